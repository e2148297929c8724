namespace CoinShover;

/// <summary>
/// The mystery box: a board item of its own system that lands on the field once the player has spent enough coins, and
/// pays one drawn reward when it is pushed into the collector. Only so many boxes can be claimed in a period.
/// </summary>
public sealed partial class MysteryBoxManager : ComponentSingleton<MysteryBoxManager>, INamedValueProvider, ICallbackProvider, IComposedKeys
{
    public const string ITEM_SYSTEM_IDENTIFIER = "MysteryBox";

    public const string COIN_COUNTER_SAVE_KEY = "MysteryBoxManager::CoinCounter",
        REWARDS_SPAWNED_COUNT_SAVE_KEY = "MysteryBoxManager::RewardsSpawnedCount",
        REWARDS_COLLECTED_COUNT_SAVE_KEY = "MysteryBoxManager::RewardsCollectedCount",
        LAST_RESET_DATE_SAVE_KEY = "MysteryBoxManager::LastResetDate",
        CURRENT_REWARD_SAVE_KEY = "MysteryBoxManager::CurrentReward",
        CURRENT_GOLDEN_REWARD_SAVE_KEY = "MysteryBoxManager::CurrentGoldenReward",
        FTUE_REWARD_INDEX_SAVE_KEY = "MysteryBoxManager::FTUERewardIndex";

    /// <summary>
    /// Which list the pending rewards came from, so that a first-time reward comes back as itself and not as the pool's
    /// reward of the same name. A save without it looks in the pool first.
    /// </summary>
    public const string CURRENT_REWARD_IS_FTUE_SAVE_KEY = "MysteryBoxManager::CurrentRewardIsFTUE",
        CURRENT_GOLDEN_REWARD_IS_FTUE_SAVE_KEY = "MysteryBoxManager::CurrentGoldenRewardIsFTUE";

    private const string SPAWN_POINT_NAME = "TrinketSpawnTransform";

    [EditorField] internal ResourceID m_reward_dialog = null!;
    [EditorField] internal ResourceID m_mystery_box_resource_id = null!;

    /// <summary>Paid in order by the first boxes collected.</summary>
    [EditorField] internal RewardBase[] m_ftue_rewards = [];

    /// <summary>The seasonal-points bonus of a box, both bounds included.</summary>
    [EditorField] internal int m_seasonal_coin_reward_amount_min = 5, m_seasonal_coin_reward_amount_max = 20;

    private int m_coin_counter;
    private DateTime m_last_reset_date = DateTime.MinValue;
    private int m_rewards_spawned_count;
    private int m_rewards_collected_count;
    private TimeSpan m_rewards_collected_reset_time_span = TimeSpan.MinValue;
    private int m_ftue_reward_index;
    private bool m_initialized;

    /// <summary>A forced index into <see cref="Rewards"/> for the debug page; -1 draws at random.</summary>
    private int m_debug_reward_index = -1;

    /// <summary>The box is on the field.</summary>
    public static event Action? on_mystery_box_spawned_event;

    /// <summary>The reward and the golden reward (or null) that a collected box won, before they are claimed.</summary>
    public static event Action<RewardBase?, RewardBase?>? on_mystery_box_collected_event;

    public static event Action? on_mystery_box_guttered_event;

    /// <summary>The reward's identifier and amount, the golden one's ("" and 0 without one), and "Normal" or "Double".</summary>
    public static event Action<string, int, string, int, string>? on_mystery_box_reward_claimed_event;

    /// <summary>The reward of the last box collected, until it is claimed.</summary>
    public RewardBase? CurrentReward { get; private set; }

    public RewardBase? CurrentGoldenReward { get; private set; }

    /// <summary>The pool: the reward components of the manager's own object.</summary>
    public RewardBase[] Rewards { get; private set; } = [];

    public int CoinCounter => m_coin_counter;
    public int RewardsSpawnedCount => m_rewards_spawned_count;
    public int RewardsCollectedCount => m_rewards_collected_count;
    public int FTUERewardIndex => m_ftue_reward_index;
    public DateTime LastResetDate => m_last_reset_date;

    public bool IsBoxOnField => ItemStorage.Instance.count_items(ITEM_SYSTEM_IDENTIFIER) > 0;

    private static int UnlockLevel => ABVariables.MYSTERY_BOX_UNLOCK_LEVEL.Value;

    public void init()
    {
        if (m_initialized)
            return;

        m_initialized = true;
        Rewards = [.. get_components<RewardBase>()];
        register_named_values();
        m_rewards_collected_reset_time_span = reset_time_span(ABVariables.MYSTERY_BOX_RESET_TIMEHOURS.Value);
        load();
        register_callbacks(false);
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        listen(() => IncentiveRewardMysteryBox.on_video_complete_event += on_video_complete_listener,
            () => IncentiveRewardMysteryBox.on_video_complete_event -= on_video_complete_listener);
        listen(() => IncentiveRewardMysteryBox.on_video_failed_event += on_video_failed_listener,
            () => IncentiveRewardMysteryBox.on_video_failed_event -= on_video_failed_listener);
        listen(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,
            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener);
        if (Progression.Instance.CurrentLevel < UnlockLevel)
            WaitingForUnlock.on();
    }

    Subscription WaitingForUnlock => field ??= subscription(() => Progression.on_level_change_event += on_level_change_listener,
        () => Progression.on_level_change_event -= on_level_change_listener);

    /// <summary>
    /// The length of a period from its remote hours: a length too long for a span is held at the longest, so that the
    /// period never ends, and one that is no number falls back to the default.
    /// </summary>
    static TimeSpan reset_time_span(float hours) =>
        float.IsNaN(hours) ? TimeSpan.FromHours(ABVariables.MYSTERY_BOX_RESET_TIMEHOURS.Default)
        : hours >= TimeSpan.MaxValue.TotalHours ? TimeSpan.MaxValue
        : hours <= TimeSpan.MinValue.TotalHours ? TimeSpan.MinValue
        : TimeSpan.FromHours(hours);

    /// <summary>The weight and the amount of each of the box's rewards.</summary>
    public IEnumerable<string> ComposedKeys => get_components<RewardBase>().SelectMany(reward => new[]
    {
        string.Format(ABVariables.MYSTERY_BOX_WEIGHTS_STRING_FORMAT, reward.Identifier),
        string.Format(ABVariables.MYSTERY_BOX_AMOUNTS_STRING_FORMAT, reward.Identifier),
    });

    public static int get_mystery_box_weight(string identifier) =>
        ABVariables.get_int(string.Format(ABVariables.MYSTERY_BOX_WEIGHTS_STRING_FORMAT, identifier));

    public static int get_mystery_box_amount(string identifier) =>
        ABVariables.get_int(string.Format(ABVariables.MYSTERY_BOX_AMOUNTS_STRING_FORMAT, identifier));

    /// <summary>Starts a new period when the last one has run out, or when the clock has gone back past its start.</summary>
    public bool are_conditions_met()
    {
        if (Progression.Instance.CurrentLevel < UnlockLevel)
            return false;

        var since = BMDateTime.UtcNow - m_last_reset_date;
        if (since >= m_rewards_collected_reset_time_span || since < TimeSpan.Zero)
        {
            m_last_reset_date = BMDateTime.UtcNow;
            m_rewards_collected_count = 0;
        }

        return m_rewards_collected_count < ABVariables.MYSTERY_BOX_COLLECTION_LIMIT.Value && !IsBoxOnField;
    }

    public bool can_spawn() => m_coin_counter >= ABVariables.MYSTERY_BOX_COIN_DROP_COOLDOWN.Value && are_conditions_met();

    public void try_spawn()
    {
        if (can_spawn())
            spawn();
    }

    /// <summary>Puts a box on the field, whatever the counter holds; without a machine the spawn is only counted.</summary>
    public void spawn()
    {
        m_coin_counter = 0;
        m_rewards_spawned_count++;
        if (create_item(null, null, false) is not { } box)
            return;

        ItemStorage.Instance.add_item_collectable(box);
        // It falls where prizes fall, and would come down on one, or just in front of one, hiding it.
        if (box.get_component<RigidBody>() is { } body)
            start_routine(PrizeLanding.steer_routine(box, body));
        Activator.activate_all_activators(box, Activator.TriggerType.OnSpawn);
        on_mystery_box_spawned_event?.Invoke();
        box.fire_on_spawn_event();
        MetricsManagerBase.track_item_action(box.DisplayName, ITEM_SYSTEM_IDENTIFIER, ITEM_SYSTEM_IDENTIFIER, "Spawned");
        Utility.automation_log_spawn_info(ITEM_SYSTEM_IDENTIFIER, box.MetricsId, "MysteryBox");
    }

    /// <summary>The box as a saved board needs it, or the template itself for display. The ids are not used.</summary>
    public ItemCollectable? create_item(string? group_id, string? item_id, bool display_only)
    {
        if (MachineProxy.CurrentMachine is not { } machine
            || ResourceManager.Instance.load_template(m_mystery_box_resource_id) is not { } template)
        {
            return null;
        }

        if (display_only)
            return template.get_component<ItemCollectable>();

        var box = template.copy(machine.get_named_transform(SPAWN_POINT_NAME).Position, Quaternion.Identity);
        PhysicsMaterialSystem.Instance.live()?.replace_instantiated_physic_material(box);
        return box.get_component<ItemCollectable>();
    }

    public void collect_item(ItemCollectable? item)
    {
        if (!is_box(item))
            return;

        Activator.activate_all_activators(item!, Activator.TriggerType.OnCollection);
        take_off_the_board(item!);

        // A reward still waiting is paid first, at the level that its dialog reached, so that nothing is lost and an open
        // dialog never pays a reward other than the one it shows.
        if (CurrentReward is not null)
            settle_earlier_reward();

        var pool = get_filtered_reward_pool();
        if (m_ftue_reward_index >= 0 && m_ftue_reward_index < m_ftue_rewards.Length)
            CurrentReward = m_ftue_rewards[m_ftue_reward_index++];
        else if (m_debug_reward_index >= 0 && m_debug_reward_index < Rewards.Length)
            CurrentReward = Rewards[m_debug_reward_index];
        else
            CurrentReward = WeightedObjectHelper.get_random_weighted_entry(pool);

        if (IsGoldenBoxGranted)
            CurrentGoldenReward = WeightedObjectHelper.get_random_weighted_entry(pool);
        if (CurrentReward is not null && !m_routine_running)
            start_routine(show_reward_dialog_routine());
        on_mystery_box_collected_event?.Invoke(CurrentReward, CurrentGoldenReward);
    }

    public void gutter_item(ItemCollectable? item)
    {
        if (!is_box(item))
            return;

        Activator.activate_all_activators(item!, Activator.TriggerType.OnGutter);
        take_off_the_board(item!);
        on_mystery_box_guttered_event?.Invoke();
    }

    public void discard_item(ItemCollectable? item)
    {
        if (!is_box(item))
            return;

        ItemStorage.discard(item!);
    }

    public void save()
    {
        SaveSystemHelper.set_int(COIN_COUNTER_SAVE_KEY, m_coin_counter);
        SaveSystemHelper.set_int(REWARDS_SPAWNED_COUNT_SAVE_KEY, m_rewards_spawned_count);
        SaveSystemHelper.set_int(REWARDS_COLLECTED_COUNT_SAVE_KEY, m_rewards_collected_count);
        TimeUtility.save_date_with_key(LAST_RESET_DATE_SAVE_KEY, m_last_reset_date);
        SaveSystemHelper.set_string(CURRENT_REWARD_SAVE_KEY, CurrentReward?.Identifier ?? "");
        SaveSystemHelper.set_string(CURRENT_GOLDEN_REWARD_SAVE_KEY, CurrentGoldenReward?.Identifier ?? "");
        SaveSystemHelper.save_bool(CURRENT_REWARD_IS_FTUE_SAVE_KEY, is_ftue(CurrentReward));
        SaveSystemHelper.save_bool(CURRENT_GOLDEN_REWARD_IS_FTUE_SAVE_KEY, is_ftue(CurrentGoldenReward));
        SaveSystemHelper.set_int(FTUE_REWARD_INDEX_SAVE_KEY, m_ftue_reward_index);
    }

    /// <summary>Takes the remote weights and amounts into the pool; a pending reward shows at the next main screen.</summary>
    public void load()
    {
        m_coin_counter = Math.Max(0, SaveSystemHelper.get_int(COIN_COUNTER_SAVE_KEY, 0));
        m_rewards_spawned_count = Math.Max(0, SaveSystemHelper.get_int(REWARDS_SPAWNED_COUNT_SAVE_KEY, 0));
        m_rewards_collected_count = Math.Max(0, SaveSystemHelper.get_int(REWARDS_COLLECTED_COUNT_SAVE_KEY, 0));
        m_last_reset_date = TimeUtility.get_date_from_key(LAST_RESET_DATE_SAVE_KEY, DateTime.MinValue);

        // The golden reward comes back whether or not the membership has been checked yet: it was won.
        CurrentReward = find_saved(CURRENT_REWARD_SAVE_KEY, CURRENT_REWARD_IS_FTUE_SAVE_KEY);
        CurrentGoldenReward = CurrentReward is null ? null : find_saved(CURRENT_GOLDEN_REWARD_SAVE_KEY,
            CURRENT_GOLDEN_REWARD_IS_FTUE_SAVE_KEY);
        m_ftue_reward_index = Math.Max(0, SaveSystemHelper.get_int(FTUE_REWARD_INDEX_SAVE_KEY, 0));
        foreach (var reward in Rewards)
        {
            reward.Weight = get_mystery_box_weight(reward.Identifier);
            var amount = get_mystery_box_amount(reward.Identifier);
            reward.AmountPerLevel = [amount, 2 * amount];
        }
    }

    protected override void on_create() => Instance = this;

    protected override void on_destroyed() => stop_listening_to_dialog();

    private static bool is_box(ItemCollectable? item) => item.is_live() && item!.SystemId == ITEM_SYSTEM_IDENTIFIER;

    private static void take_off_the_board(ItemCollectable box) => ItemStorage.Instance.take_off_the_board(box);

    private bool is_ftue(RewardBase? reward) => reward is not null && m_ftue_rewards.Contains(reward);

    private RewardBase? find_saved(string identifier_key, string is_ftue_key)
    {
        var identifier = SaveSystemHelper.get_string(identifier_key, "");
        if (string.IsNullOrEmpty(identifier))
            return null;

        RewardBase? in_pool = Array.Find(Rewards, reward => reward.Identifier == identifier);
        RewardBase? in_ftue = Array.Find(m_ftue_rewards, reward => reward.live()?.Identifier == identifier);
        return SaveSystemHelper.load_bool(is_ftue_key) ? in_ftue ?? in_pool : in_pool ?? in_ftue;
    }

    private void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type != PlayerResourceType.PrimaryCurrency || delta >= 0 || !are_conditions_met())
            return;

        m_coin_counter += -delta;
        try_spawn();
    }

    /// <summary>The first box comes with the level that unlocks it, for a player who has never had one.</summary>
    private void on_level_change_listener(int new_level, int previous_level)
    {
        if (new_level < UnlockLevel || m_rewards_spawned_count != 0 || m_rewards_collected_count != 0)
            return;

        WaitingForUnlock.off();
        MetricsManagerBase.track_feature_unlocked(ITEM_SYSTEM_IDENTIFIER, ITEM_SYSTEM_IDENTIFIER);
        spawn();
    }

    /// <summary>Opens the won reward's dialog once nothing else is in front of the machine, looking again each second.</summary>
    private IEnumerator show_reward_dialog_routine()
    {
        m_routine_running = true;
        while (!can_show_dialog())
            yield return new WaitForSeconds(1f);

        show_reward_dialog();
        m_routine_running = false;
    }

    private static bool can_show_dialog() => !TutorialManager.IsAnyTutorialShowing && !DialogManager.IsAnyDialogOpen
        && !MiniGameManager.IsMiniGameShowing && !ScratchOffManager.IsGameShowing;

    private void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        if (new_screen == ScreenType.Main && CurrentReward is not null && !m_routine_running && !IsDialogOpen)
            start_routine(show_reward_dialog_routine());
    }
}
