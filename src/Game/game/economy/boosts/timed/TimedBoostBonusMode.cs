/*
 * Offers each bonus factor in two forms, the configured value and the active one that is in force
 * now. Activation copies the strength of the run into a nullable field, deactivation clears it,
 * and the active properties are computed from it on each read. The separate copy is needed because
 * FactorMultiplier keeps its value after the time runs out.
 */
namespace CoinShover;

/// <summary>Makes the whole machine more generous. Every active factor is 1 while the boost is off.</summary>
public sealed class TimedBoostBonusMode : TimedBoostBase
{
    [EditorField] internal float m_factor_rare_prize_spawn_rate = 4f;
    [EditorField] internal float m_factor_special_points = 2f;
    [EditorField] internal float m_factor_silver_coin_spawn_rate = 2f;
    [EditorField] internal float m_factor_max_special_coins_on_field = 2f;
    [EditorField] internal float m_factor_max_prizes_on_field = 2f;

    /// <summary>Null while the boost is off.</summary>
    private float? m_active_multiplier;

    public float FactorRarePrizeSpawnRate => m_factor_rare_prize_spawn_rate;
    public float FactorSpecialPoints => m_factor_special_points;
    public float FactorSilverCoinSpawnRate => m_factor_silver_coin_spawn_rate;
    public float FactorMaxSpecialCoinsOnField => m_factor_max_special_coins_on_field;
    public float FactorMaxPrizesOnField => m_factor_max_prizes_on_field;

    public float ActiveFactorRarePrizeSpawnRate => active(FactorRarePrizeSpawnRate);
    public float ActiveFactorSpecialPoints => active(FactorSpecialPoints);
    public float ActiveFactorSilverCoinSpawnRate => active(FactorSilverCoinSpawnRate);
    public float ActiveFactorMaxSpecialCoinsOnField => active(FactorMaxSpecialCoinsOnField);
    public float ActiveFactorMaxPrizesOnField => active(FactorMaxPrizesOnField);

    public override void on_activate()
    {
        // Stored before the base call raises the change event, so that listeners already read the
        // new factors.
        m_active_multiplier = FactorMultiplier;
        base.on_activate();
    }

    public override void on_deactivate()
    {
        m_active_multiplier = null;
        base.on_deactivate();
    }

    /// <summary>
    /// The product is taken before the null test: 4 at strength 2 gives 8, while a null strength
    /// makes the product null and yields 1.
    /// </summary>
    private float active(float factor) => factor * m_active_multiplier ?? 1f;
}
