namespace CoinShover;

/// <summary>Drops giant coins, one after another.</summary>
public sealed class InstantBoostGiantCoinShower : InstantBoostBase
{
    public const int DEFAULT_NUM_COINS = 5;

    [EditorField] internal int m_num_coins = DEFAULT_NUM_COINS;

    /// <summary>The wait after each coin.</summary>
    [EditorField] internal float m_delay_in_seconds = 1f;

    protected override IEnumerator on_activate_routine(Machine machine)
    {
        for (var left = Math.Max(1, m_num_coins * (int)FactorMultiplier); left > 0; left--)
        {
            CoinEffectDropGiant.Instance.apply_immediately();
            yield return new WaitForSeconds(m_delay_in_seconds);
        }
    }
}
