/*
 * Turns game events into counters and appends them to a CSV file as one row per level.
 * Subscriptions made in initialize feed m_counts and m_group_spawns; a level change leads to
 * write_level, which joins those counters with figures read live from other systems. The base
 * class's write_row then stores the row and appends it at once. After that the per-level counters
 * are dropped, while the running totals stay.
 */
namespace CoinShover;

/// <summary>Writes a row at every level change, with what happened on the board during the level.</summary>
public sealed class AnalyticsSamplerCoinShover : AnalyticsSampler
{
    public const string FILE_NAME = "LevelProgress.csv";

    /// <summary>
    /// Compared with a coin's GroupId, so spelling and case must match. The heading is the group
    /// plus "Spawning", as in "GiftSpawning". A group not listed here is still counted, but gets no
    /// column.
    /// </summary>
    static readonly string[] COIN_GROUPS =
    [
        "Blue", "Dollar", "Giant", "GiantRewarder", "Gift", "Red", "Shower", "Silver", "SilverBurst", "Slots", "Speed", "Wall",
        "XP", "ScratchOff", "Seasonal", "InstantBoostFrost",
    ];

    /// <summary>The columns that run on from level to level.</summary>
    static readonly Column[] RUNNING_TOTALS =
        [Column.PuzzlePiecesCollected, Column.TotalPuzzlesCompleted, Column.PrizesCollected];

    /// <summary>
    /// An absent column counts as 0. The counts live in memory, so even the running totals begin at
    /// 0 with a new sampler.
    /// </summary>
    readonly Dictionary<Column, int> m_counts = [];
    readonly Dictionary<string, int> m_group_spawns = [];

    /// <summary>The file's headings, as spelt there and in their order. A column for each coin group follows.</summary>
    enum Column
    {
        /// <summary>
        /// A member's name becomes its heading through ToString, odd spellings included. Headings
        /// are written only when the file does not exist yet, so after a rename, insertion or
        /// reordering, an older file gets rows that no longer fit its first line.
        /// </summary>
        Level, Xp, SecondsPlayed, ReturnToPlayer, CoinsRemaining, CoinsDropped, ReturnToPLayerLifetimeCoinsDropped,
        BoxColliderCoinsDropped, CoinsCollected, ReturnToPlayerLifetimeItemsCollected, CoinsGuttered, CoinOnField,
        SpecialCoinsSpawned, SpecialCoinsCollected, SpecialCoinsGuttered, SpecialCoinsOnField, PuzzlePiecesCollected,
        PrizelineIncreases, PrizesSpawned, PrizesGuttered, PuzzlePiecesGuttered, TotalPuzzlesCompleted, PrizesCollected,
        CoinBonusCounterTriggered, DoubleCoins, TrippleCoins, CoinAttacks, Shakes, Sessions, MysteryBoxSpawns,
    }

    /// <summary>
    /// Call once: a second call would attach the handlers again and count every event twice. The
    /// subscriptions also keep the sampler alive, so the caller need not hold a reference.
    /// </summary>
    public void initialize()
    {
        initialize(FILE_NAME);
        CoinDropSystem.coin_drop_event += on_coin_dropped_listener;
        CoinManager.on_coin_collected_event += (coin, _, _) =>
            count(coin.IsCategoryBasicCoin ? Column.CoinsCollected : Column.SpecialCoinsCollected);
        CoinManager.on_coin_guttered_event += coin =>
            count(coin.IsCategoryBasicCoin ? Column.CoinsGuttered : Column.SpecialCoinsGuttered);
        Rizi.on_special_coin_spawned_event += on_special_coin_spawned_listener;
        CollectionsManager.on_prize_spawned_event += (_, _, _) => count(Column.PrizesSpawned);
        CollectionsManager.on_prize_collected_event += (_, _, _) => count(Column.PrizesCollected);
        CollectionsManager.on_prize_guttered_event += _ => count(Column.PrizesGuttered);
        Collection.on_prize_bonus_level_changed_event += (_, _, _) => count(Column.PrizelineIncreases);
        CoinBonusSystem.on_spawn_prize_event += () => count(Column.CoinBonusCounterTriggered);
        CoinBonusSystem.on_multicoin_bonus_event += on_multicoin_bonus_listener;
        ShakeSystem.on_shake_applied_event += _ => count(Column.Shakes);
        // A resume that continues the old session adds 0.
        SessionManager.OnApplicationResumeEvent += is_new_session => count(Column.Sessions, is_new_session);
        SessionManager.OnApplicationQuitEvent += output_csv;
        Progression.on_level_change_event += (level, _) => write_level(level);
        MysteryBoxManager.on_mystery_box_spawned_event += () => count(Column.MysteryBoxSpawns);
        PuzzleManager.on_puzzle_piece_collected_event += (_, _, _, _, _) => count(Column.PuzzlePiecesCollected);
        PuzzleManager.on_puzzle_piece_guttered_event += (_, _, _) => count(Column.PuzzlePiecesGuttered);
        PuzzleManager.on_puzzle_board_completed_event += (_, _, _, _, _, _) => count(Column.TotalPuzzlesCompleted);

        // With no XP yet, a row for level 1 is written at once as a starting point, without
        // waiting for a level change.
        if (Progression.Instance.CurrentXP == 0)
            write_level(1);
    }

    /// <summary>
    /// A false condition adds 0, which lets callers pass a test instead of branching.
    /// </summary>
    void count(Column column, bool happened = true) => m_counts[column] = m_counts.GetValueOrDefault(column) + (happened ? 1 : 0);

    void on_coin_dropped_listener(Rizi coin)
    {
        count(Column.CoinsDropped);
        count(Column.BoxColliderCoinsDropped, coin.uses_box_collider());
    }

    void on_special_coin_spawned_listener(Rizi coin)
    {
        count(Column.SpecialCoinsSpawned);
        m_group_spawns[coin.GroupId] = m_group_spawns.GetValueOrDefault(coin.GroupId) + 1;
    }

    /// <summary>
    /// A bonus falls in at most one column: 2 coins count as double, 3 as triple, 5 as an attack,
    /// and 1 as none of them.
    /// </summary>
    void on_multicoin_bonus_listener(int coins)
    {
        count(Column.DoubleCoins, coins == 2);
        count(Column.TrippleCoins, coins == 3);
        count(Column.CoinAttacks, coins >= 4);
    }

    void write_level(int level)
    {
        // Every column and group is written, zeros included, so that each row has the same cells
        // in the same order as the headings.
        write_row([
            .. Enum.GetValues<Column>().Select(column => (column.ToString(), value_of(column, level))),
            .. COIN_GROUPS.Select(group => (group + "Spawning", (object?)m_group_spawns.GetValueOrDefault(group))),
        ]);
        m_group_spawns.Clear();
        // Clearing has to follow the write. If 3 prizes are spawned and collected in one level and
        // 2 in the next, PrizesSpawned reads 3 then 2, but the running total PrizesCollected reads
        // 3 then 5.
        foreach (var column in Enum.GetValues<Column>().Except(RUNNING_TOTALS))
            m_counts.Remove(column);
    }

    /// <summary>
    /// Columns named here are read at the moment of writing; the rest fall through to the event
    /// counters, with 0 for one that has not been touched.
    /// </summary>
    object? value_of(Column column, int level) => column switch
    {
        Column.Level => level,
        Column.Xp => Progression.Instance.CurrentXP,
        Column.SecondsPlayed => GameTimeTracking.TotalSecondsInGame,
        Column.ReturnToPlayer => $"{Statistics.CurrentReturnToPlayer:F2}",
        Column.CoinsRemaining => PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency),
        Column.ReturnToPLayerLifetimeCoinsDropped => Statistics.ReturnToPlayerCoinsDroppedLifetime,
        Column.ReturnToPlayerLifetimeItemsCollected => Statistics.ReturnToPlayerItemsCollectedLifetime,
        Column.CoinOnField => ItemStorage.Instance.NumCoinsOnBoard,
        Column.SpecialCoinsOnField => ItemStorage.Instance.count_special_coins(),
        _ => m_counts.GetValueOrDefault(column),
    };
}
