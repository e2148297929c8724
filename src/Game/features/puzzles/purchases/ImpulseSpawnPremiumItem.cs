namespace CoinShover;

/// <summary>A boost that drops the next puzzle piece at once.</summary>
public sealed class ImpulseSpawnPremiumItem : PremiumItem
{
    public const string IDENTIFIER = "ImpulseSpawnPuzzle";

    [EditorField] internal int m_impulse_spawn_premium_cost = 12;

    /// <summary>The piece that it would drop now.</summary>
    public static ItemTypePuzzle? ItemToSpawn => PuzzleManager.Instance.get_next_puzzle_template();

    /// <summary>Nothing is sold while no piece can be given.</summary>
    public override bool can_activate() => PuzzleManager.Instance.get_next_puzzle_template() is not null && base.can_activate();

    public override int PremiumCurrencyBaseCost => m_impulse_spawn_premium_cost;

    public override void apply_effects()
    {
        PuzzleManager.Instance.spawn_next_puzzle_item(PuzzleManager.PuzzleSpawnType.ImpulseSpawn);
        count_activation();
        base.apply_effects();
    }
}
