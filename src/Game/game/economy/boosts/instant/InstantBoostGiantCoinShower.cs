namespace CoinShover;

/// <summary>Drops giant coins, one after another.</summary>
public sealed class InstantBoostGiantCoinShower : InstantBoostBase
{
    public const int DEFAULT_NUM_COINS = 5;

    /// <summary>
    /// From the giant coin's drop point, where each is let go in turn: down the middle lane toward the ledge, each about half
    /// a giant's width from those before, so that they come down overlapping, shingled, rather than each onto the last.
    /// </summary>
    private static readonly Vector3[] PLACES = [Vector3.Zero, new(0, 0, -0.9f), new(0, 0, -0.45f), new(0, 0, -0.2f), new(0, 0, -0.7f)];

    [EditorField] internal int m_num_coins = DEFAULT_NUM_COINS;

    /// <summary>The wait after each coin.</summary>
    [EditorField] internal float m_delay_in_seconds = 1f;

    protected override IEnumerator on_activate_routine(Machine machine)
    {
        for (var dropped = 0; dropped < Math.Max(1, m_num_coins * (int)FactorMultiplier); dropped++)
        {
            CoinEffectDropGiant.Instance.apply_immediately(PLACES[dropped % PLACES.Length]);
            yield return new WaitForSeconds(m_delay_in_seconds);
        }
    }
}
