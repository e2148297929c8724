namespace CoinShover;

/// <summary>A jackpot on any machine: walls, a shower and a gift, then rounds of three giant coins and a wave.</summary>
public sealed class InstantBoostJackpotSequence : InstantBoostBase
{
    private const int GIANT_COINS_PER_ROUND = 3;

    /// <summary>The wait before each giant coin.</summary>
    [EditorField] internal float m_giant_coin_spawn_delay_in_seconds = 1f;
    [EditorField] internal float m_coin_wave_spawn_delay_in_seconds = 1f;

    /// <summary>The wait after each round.</summary>
    [EditorField] internal float m_cooldown_in_seconds = 1f;

    protected override void on_activate(Machine machine)
    {
        machine.raise_walls();
        CoinEffectShower.Instance.apply();
        CoinEffectGift.Instance.apply();
    }

    protected override IEnumerator on_activate_routine(Machine machine)
    {
        for (var rounds = Math.Max(1, (int)FactorMultiplier); rounds > 0; rounds--)
        {
            for (var i = 0; i < GIANT_COINS_PER_ROUND; i++)
            {
                yield return new WaitForSeconds(m_giant_coin_spawn_delay_in_seconds);
                CoinEffectDropGiant.Instance.apply_immediately();
            }

            yield return new WaitForSeconds(m_coin_wave_spawn_delay_in_seconds);
            CoinEffectWave.Instance.activate(0f, false, false);
            yield return new WaitForSeconds(m_cooldown_in_seconds);
        }
    }
}
