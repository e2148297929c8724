namespace CoinShover;

/// <summary>
/// Gives its board a piece on a clock of game time, which runs only while the board is open, unfinished, has pieces to
/// give and no piece of its machine lies on the field. The wait can be skipped for premium currency.
/// </summary>
public sealed class PuzzleBoardSpawnTimer : Component
{
    /// <summary>The remote integer that prices a skip when no piece is for sale.</summary>
    [EditorField, ConfigKey(typeof(int))] internal string m_shover_dollar_cost_leanplum_id = "";
    [EditorField] internal GameSaveKeys.Ids m_save_key_id;

    /// <summary>An older key, in whole seconds, read when the timer's own holds nothing.</summary>
    [EditorField] internal GameSaveKeys.Ids m_legacy_save_key_id;

    /// <summary>When not empty, this is the key, whatever the id says.</summary>
    [EditorField] internal string m_save_key = "";

    private static readonly List<PuzzleBoardSpawnTimer> s_spawn_timers = [];

    private readonly Subscriptions m_subscriptions = new();
    private PuzzleBoard? m_cached_puzzle_board;
    private FeatureLock? m_cached_feature_lock;
    private bool m_paused = true;
    private bool m_loaded;
    private bool m_listening;

    public Timer SpawnTimer { get; private set; } = new();

    public static IReadOnlyList<PuzzleBoardSpawnTimer> SpawnTimers => s_spawn_timers;

    public bool IsPaused => m_paused;

    /// <summary>The price of a piece when one is for sale, so that both ways of buying one share it; else the board's own.</summary>
    public int TimerOverrideShoverDollarCost =>
        BonusItemsManager.Instance.live()?.get_item(PuzzleManagerUI.PUZZLE_PREMIUM_ITEM_IDENTIFER) is { } item
            ? item.PremiumCurrencyCost
            : ABVariables.get_int(m_shover_dollar_cost_leanplum_id, 0);

    private string? SaveKey => m_save_key != "" ? m_save_key : GameSaveKeys.get_save_key(m_save_key_id);

    /// <summary>Every timer is saved with the game, those of the machine now played.</summary>
    public static void init()
    {
        Main.on_before_save_event -= save_all;
        Main.on_before_save_event += save_all;
    }

    private static void save_all()
    {
        foreach (var timer in s_spawn_timers)
            timer.save();
    }

    public void save() => SpawnTimer.save();

    protected override void on_create()
    {
        s_spawn_timers.Add(this);
        m_cached_feature_lock = get_component<FeatureLock>();
        m_cached_puzzle_board = get_component<PuzzleBoard>();
        init_new_timer();
    }

    /// <summary>Its board set is going: what it has counted is kept, and it leaves the list that the game saves.</summary>
    protected override void on_destroy()
    {
        if (m_loaded)
            save();
        s_spawn_timers.Remove(this);
        m_cached_feature_lock?.on_feature_lock_change_event -= on_puzzle_lock_change_listener;
        m_subscriptions.undo_all();
    }

    protected override void on_frame()
    {
        if (!m_loaded)
        {
            load();
            m_loaded = true;
        }

        if (!m_paused)
            SpawnTimer.update();
    }

    private void init_new_timer()
    {
        SpawnTimer = new(save_key: SaveKey);
        SpawnTimer.init_repeating_timer(BonusSystem.Instance.PuzzleSpawnRateModifier.Value, item_spawn_heartbeat_listener);
    }

    private void load()
    {
        SpawnTimer.load(GameSaveKeys.get_save_key(m_legacy_save_key_id));

        // A count below zero, or one that is not a number, would hold the clock back for ever: it starts afresh.
        if (!(SpawnTimer.TimeCounter > 0))
            init_new_timer();
        update_paused_status();
        if (m_cached_puzzle_board is not { } board)
            return;
        if (board.IsLocked)
        {
            m_cached_feature_lock?.on_feature_lock_change_event += on_puzzle_lock_change_listener;
            return;
        }

        if (!board.IsComplete)
            subscribe_puzzle_event_listeners();
    }

    public void update_paused_status() => m_paused = m_cached_puzzle_board is not { } board || board.IsComplete
        || board.IsLocked || PuzzleManager.Instance.CurrentPuzzleBoardSet is { ArePiecesOnField: true } || !board.HasPiecesToSpawn;

    private void subscribe_puzzle_event_listeners()
    {
        if (m_listening)
            return;
        m_listening = true;
        m_cached_puzzle_board!.on_puzzle_board_completed_event += on_puzzle_board_completed_listener;
        m_subscriptions.add(() => PuzzleManager.on_puzzle_piece_created_event += on_puzzle_piece_listener,
            () => PuzzleManager.on_puzzle_piece_created_event -= on_puzzle_piece_listener);
        m_subscriptions.add(() => PuzzleManager.on_puzzle_piece_collected_event += on_puzzle_piece_collected_listener,
            () => PuzzleManager.on_puzzle_piece_collected_event -= on_puzzle_piece_collected_listener);
        m_subscriptions.add(() => PuzzleManager.on_puzzle_piece_guttered_event += on_puzzle_piece_listener,
            () => PuzzleManager.on_puzzle_piece_guttered_event -= on_puzzle_piece_listener);
        m_subscriptions.add(() => PuzzleManager.on_puzzle_piece_discarded_event += on_puzzle_piece_discarded_listener,
            () => PuzzleManager.on_puzzle_piece_discarded_event -= on_puzzle_piece_discarded_listener);
        m_subscriptions.add(() => PuzzleManager.on_puzzle_piece_spawned_event += on_puzzle_piece_spawned_listener,
            () => PuzzleManager.on_puzzle_piece_spawned_event -= on_puzzle_piece_spawned_listener);
    }

    private void unsubscribe_puzzle_event_listeners()
    {
        m_listening = false;
        m_cached_puzzle_board?.on_puzzle_board_completed_event -= on_puzzle_board_completed_listener;
        m_subscriptions.undo_all();
    }

    private ItemTypePuzzle? next_piece() => m_cached_puzzle_board?.try_to_get_item(display_only: false);

    private void item_spawn_heartbeat_listener()
    {
        PuzzleManager.Instance.spawn_puzzle_item(next_piece(), PuzzleManager.PuzzleSpawnType.TimerDone);
        init_new_timer();
    }

    /// <summary>The skip: a piece now, and the clock from the start. A board with nothing to give charges nothing.</summary>
    public void pay_to_override_spawn_timer(int shover_dollar_cost)
    {
        if (next_piece() is not { } item)
            return;
        init_new_timer();
        PuzzleManager.Instance.spawn_puzzle_item(item, PuzzleManager.PuzzleSpawnType.TimerPaid);
        PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, shover_dollar_cost,
            PlayerResourceChangeType.SpawnPuzzlePiece, null, $"Spawn{item.MetricsId}");
        BonusItemsManager.Instance.live()?.get_item(PuzzleManagerUI.PUZZLE_PREMIUM_ITEM_IDENTIFER)?.purchase_completed();
    }

    /// <summary>Lets the whole remaining wait but that many seconds pass, on every running timer.</summary>
    public static void debug_force_spawn_time_remaining(float seconds_remaining)
    {
        foreach (var timer in s_spawn_timers.Select(each => each.SpawnTimer).Where(timer => timer.TimeCounter != 0))
        {
            var difference = timer.get_remaining_time() - seconds_remaining;
            if (difference > 0)
                timer.add_to_time_counter(difference);
        }
    }

    /// <summary>An opened board gives its first piece at once; its clock starts once that piece has left the field.</summary>
    private void on_puzzle_lock_change_listener(bool is_locked)
    {
        if (is_locked)
            return;
        init_new_timer();
        PuzzleManager.Instance.spawn_puzzle_item(next_piece(), PuzzleManager.PuzzleSpawnType.BoardUnlocked);
        m_cached_feature_lock?.on_feature_lock_change_event -= on_puzzle_lock_change_listener;
        subscribe_puzzle_event_listeners();
    }

    private void on_puzzle_board_completed_listener(string board_id, int coins, int xp, int premium, string metrics_id, int mastery)
    {
        init_new_timer();
        m_paused = true;
        unsubscribe_puzzle_event_listeners();
    }

    private void on_puzzle_piece_listener(string board_id, string piece_id, string metrics_id) => update_paused_status();

    private void on_puzzle_piece_collected_listener(string board_id, string piece_id, int count, bool ride, string metrics_id) =>
        update_paused_status();

    private void on_puzzle_piece_discarded_listener(string board_id, string piece_id) => update_paused_status();

    private void on_puzzle_piece_spawned_listener(string board_id, string piece_id, string metrics_id,
        PuzzleManager.PuzzleSpawnType spawn_type) => update_paused_status();
}
