namespace CoinShover;

/// <summary>
/// A game of the machine that is played with consumables: one pays for one play. Its prizes are the
/// <see cref="MiniGameReward"/>s beneath it. The machine hands its games to <see cref="MiniGameManager"/>, which starts them.
/// </summary>
public abstract partial class MiniGame : Component, INamedValueProvider
{
    /// <summary>Awarding consumables also tries to open the game.</summary>
    [EditorField] internal bool m_start_game_on_consumable_award;

    /// <summary>The object, less its "Loader" suffix, whose loader creates the game's view.</summary>
    [EditorField] internal string m_hud_loader_name = "";

    /// <summary>What the manager finds the game by; it leads the names of the game's values.</summary>
    [EditorField] internal string m_game_name = "";
    [EditorField] internal string m_metrics_identifier = "";

    /// <summary>Prize identifiers that the next plays pay, oldest first.</summary>
    protected readonly Queue<string> m_forced_reward_result_queue = new();

    NamedValueInt? m_consumable_count;

    /// <summary>Raised with the number of consumables that an award gave.</summary>
    public static event Action<int>? on_consumables_gained_event;

    public MiniGameReward[] Rewards { get; set; } = [];

    /// <summary>The prizes that may be drawn and shown now.</summary>
    public List<MiniGameReward> AvailableRewards { get; set; } = [];

    /// <summary>From the moment the game is put on screen until it has left it.</summary>
    public bool IsGameShowing { get; set; }

    public string GameName => m_game_name;

    public string MetricsIdentifier => m_metrics_identifier;

    public int ConsumableCount
    {
        get => m_consumable_count?.get_value() ?? 0;
        set => m_consumable_count?.set_value(value);
    }

    public virtual bool HasPendingReward => false;

    public IReadOnlyCollection<string> ForcedRewards => m_forced_reward_result_queue;

    /// <summary>Whether a game that opens by itself may open now.</summary>
    public bool ReadyForPlay =>
        !IsGameShowing
        && Menus.CurrentScreen == ScreenType.Main
        && !Progression.Instance.IsPendingLevelUp
        && !DialogManager.IsAnyDialogOpen
        && !Menus.IsScreenLocked
        && Time.Scale > 0.0001f
        && RewardedChestManager.Instance.live() is not { RewardsAreSpawning: true }
        && !IncentiveManager.IsLoadingScreenShown
        && !Menus.IsScreenChanging;

    public abstract void shutdown();
    public abstract void load_data();
    public abstract void save_data();
    public abstract void display_game();
    public abstract void initiate_game();
    public abstract void end_game();
    public abstract void hide_game();

    public virtual void register_named_values() =>
        m_consumable_count = NamedValueRegistry.Root.set_int(m_game_name + ".ConsumableCount", 0);

    public virtual void validity_checks()
    {
        if (Rewards.Length == 0)
            Log.error("Rewards is empty!");
        for (int i = 0; i < Rewards.Length; i++)
        {
            if (!Rewards[i].is_live())
                Log.error($"Rewards[{i}] is null!");
        }
    }

    public virtual void init() => update_available_rewards();

    public virtual void enable_game() => update_available_rewards();

    public virtual void resume_game() { }

    public virtual void award_consumable(int num_awarded)
    {
        ConsumableCount += num_awarded;
        save_data();
        on_consumables_gained_event?.Invoke(num_awarded);
        if (m_start_game_on_consumable_award)
            enable_game();
    }

    public virtual void enqueue_forced_reward(int num_to_enqueue, string? winning_reward)
    {
        if (string.IsNullOrEmpty(winning_reward))
            return;
        for (int i = 0; i < num_to_enqueue; i++)
            m_forced_reward_result_queue.Enqueue(winning_reward);
        save_data();
    }

    public void force_set_consumable_count(int num_consumables)
    {
        ConsumableCount = num_consumables;
        save_data();
    }

    protected override void on_create()
    {
        register_named_values();
        Rewards = get_components_in_children<MiniGameReward>();
        validity_checks();
    }

    /// <summary>The game's view: its existing instance or a new one, or null when there is no loader or nothing to load.</summary>
    protected SceneObject? load_view() => ResourceLoader.get_loader_from_name(m_hud_loader_name).live()?.load();

    protected void unload_view() => ResourceLoader.get_loader_from_name(m_hud_loader_name).live()?.unload();

    protected SceneObject? LoadedView => ResourceLoader.get_loader_from_name(m_hud_loader_name).live()?.CachedResource;

    /// <summary>Reads a saved queue into one that is cleared first, so that a second load does not pay twice.</summary>
    /// <remarks>
    /// A negative count reads as none, and an item that names no prize of the game is dropped. The items are saved one
    /// after another, so the reading stops at the first position that holds none: a damaged count far beyond them costs
    /// no long loop.
    /// </remarks>
    protected void load_queue(Queue<string> queue, GameSaveKeys.Ids count_key, GameSaveKeys.Ids item_key)
    {
        queue.Clear();
        string item_prefix = GameSaveKeys.get_save_key(item_key)!;
        int count = Math.Max(0, SaveSystemHelper.get_int(GameSaveKeys.get_save_key(count_key), 0));
        for (int i = 0; i < count; i++)
        {
            string key = item_key_at(item_prefix, i);
            if (!SaveSystemHelper.has_key(key))
                break;
            string? item = SaveSystemHelper.get_string(key, "");
            if (string.IsNullOrEmpty(item))
                continue;
            if (Array.Exists(Rewards, reward => reward.is_live() && reward.Identifier == item))
                queue.Enqueue(item);
            else
                Log.info($"{m_game_name}: dropped the saved result {item}, which is no prize of the game");
        }
    }

    protected static void save_queue(Queue<string> queue, GameSaveKeys.Ids count_key, GameSaveKeys.Ids item_key)
    {
        string item_prefix = GameSaveKeys.get_save_key(item_key)!;
        int i = 0;
        foreach (string item in queue)
            SaveSystemHelper.set_string(item_key_at(item_prefix, i++), item);
        SaveSystemHelper.set_int(GameSaveKeys.get_save_key(count_key), queue.Count);
    }

    static string item_key_at(string prefix, int position) => $"{prefix}{position:00}";
}
