namespace CoinShover;

/// <summary>
/// The daily quests: three goals at a time, drawn from the definitions, which unlock a chest of the player's tier once
/// all are done. The tier is a streak, raised by each claimed chest up to the last and lost with a set left unfinished
/// or a long absence. A set lasts a day from its start; the next one comes after that, or at once for premium currency.
/// </summary>
public sealed partial class DailyQuestManager : ComponentSingleton<DailyQuestManager>, ICallbackProvider, INamedValueProvider
{
    public const int QUEST_COUNT = 3, MAX_TIER = 6, MAX_NUM_HISTORY = 30;
    public const double QUEST_TIME_LIMIT_HOURS = 24.0, QUEST_MAX_TIME_TO_RESET_HOURS = 48.0;
    public const string REWARD_SAVE_KEY_PREFIX = "DailyQuests", REWARD_TIER_KEY = "Tier";

    public const string ACTIVE_TIER = "DailyQuests.ActiveTier", LAST_QUEST_COMPLETED = "DailyQuests.LastQuestCompleted",
        NUM_QUESTS_COMPLETE = "DailyQuests.NumQuestsComplete", IS_WAITING = "DailyQuests.IsWaiting",
        TIME_REMAINING = "DailyQuests.TimeRemaining", TOAST_STRING = "DailyQuests.ToastString",
        QUEST_TOKENS = "DailyQuests.QuestTokens", UNLOCK_NOW_COST = "DailyQuests.UnlockNowCost";

    public const string SHOW_SCREEN_CALLBACK = "DailyQuests.on_show_daily_quest_screen_receiver",
        HIDE_SCREEN_CALLBACK = "DailyQuests.on_hide_screen_receiver",
        FINISH_NOW_CALLBACK = "DailyQuests.on_force_quest_completion_receiver",
        CLAIM_CALLBACK = "DailyQuests.on_claim_reward_receiver",
        UNLOCK_NEXT_CALLBACK = "DailyQuests.on_unlock_next_receiver",
        PREMIUM_COUNTER_CALLBACK = "DailyQuests.on_premium_currency_counter_button_pressed_receiver";

    public const string NEW_QUEST_TEXT = "NEW QUEST AVAILABLE", REWARDS_UNLOCKED_TEXT = "REWARDS UNLOCKED", FREE_TEXT = "Free!";

    /// <summary>A named value of a slot's quest: "DailyQuests.Quest0.Complete".</summary>
    public static string slot_value(int slot, string name) => $"DailyQuests.Quest{slot}.{name}";

    [EditorField] internal ResourceID m_daily_quest_screen_id = null!;

    /// <summary>The definitions; drawing a set shuffles them in place.</summary>
    [EditorField] internal QuestData[] m_quest_data = [];

    private QuestBase?[]? m_current_quests;
    private DateTime m_start_date;
    private bool m_is_setup;

    private NamedValueInt? m_active_tier, m_num_quests_complete, m_quest_tokens, m_unlock_now_cost;
    private NamedValueString? m_last_quest_completed, m_time_remaining, m_toast_string;
    private NamedValueBool? m_is_waiting;
    private readonly NamedValueBool?[] m_complete = new NamedValueBool?[QUEST_COUNT];
    private readonly NamedValueFloat?[] m_fill_value = new NamedValueFloat?[QUEST_COUNT];
    private readonly NamedValueString?[] m_description = new NamedValueString?[QUEST_COUNT],
        m_sprite_name = new NamedValueString?[QUEST_COUNT], m_fill_string = new NamedValueString?[QUEST_COUNT],
        m_finish_now_cost = new NamedValueString?[QUEST_COUNT];
    private RewardedChestLootTableUI? m_loot_table;

    /// <summary>A quest seen complete for the first time in this run.</summary>
    public static event Action<QuestType, QuestDifficulty>? on_quest_completed_event;

    /// <summary>The set's chest is claimed, with the tier that it was claimed at.</summary>
    public static event Action<int>? on_quest_rewards_granted_event;

    /// <summary>The open screen's countdown has brought a new set.</summary>
    public static event Action? on_new_quests_available_event;

    public static event Action? on_daily_quest_screen_dismissed_event;

    /// <summary>How the screen was last opened.</summary>
    public static DailyQuestDisplaySource Source { get; private set; } = DailyQuestDisplaySource.Invalid;

    public bool AreRewardsClaimed { get; private set; }

    public int ActiveTier
    {
        get => m_active_tier.get_value();
        private set
        {
            m_active_tier.set_value(Math.Clamp(value, 0, MAX_TIER));
            refresh_loot_table();
        }
    }

    /// <summary>Shows what the tier's chest of this machine may hold.</summary>
    private void refresh_loot_table()
    {
        if (RewardedChestManager.Instance.live()?.get_chest(RewardedChestSource.DailyQuest, TierChest) is { } chest)
            m_loot_table?.update_loot_table_values(chest);
    }

    /// <summary>The chest of the current tier: "Tier0" to "Tier6".</summary>
    public string TierChest => REWARD_TIER_KEY + ActiveTier;

    public DateTime StartDate => m_start_date;

    public DateTime ExpiryDate => m_start_date.AddHours(QUEST_TIME_LIMIT_HOURS);

    public bool HasQuestSet => m_current_quests is not null;

    public bool IsQuestExpired => BMDateTime.Now >= ExpiryDate;

    /// <summary>
    /// No set yet, or the set has run out and is either unfinished or claimed: a finished set waits for its claim however
    /// long that takes.
    /// </summary>
    public bool IsNewQuestAvailable => !HasQuestSet || IsQuestExpired && (NumQuestsCompleted < QUEST_COUNT || AreRewardsClaimed);

    public int NumQuestsCompleted => m_num_quests_complete.get_value();

    public bool AreQuestsCompleted => NumQuestsCompleted == QUEST_COUNT;

    /// <summary>The set is done and claimed, and its day is not over: the screen counts down to the next.</summary>
    public bool IsWaiting => m_is_waiting.get_value();

    public IReadOnlyList<QuestBase?> CurrentQuests => m_current_quests ?? [];

    public QuestData[] QuestDefinitions => m_quest_data;

    public bool IsScreenOpen => m_daily_quest_screen.is_live();

    /// <summary>Runs the set-up once; the main object calls it after every machine set.</summary>
    public void init()
    {
        (DebugQuestEasy, DebugQuestMed, DebugQuestHard) = (QuestType.Invalid, QuestType.Invalid, QuestType.Invalid);
        if (m_is_setup)
            return;

        m_is_setup = true;
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        listen(() => RewardedChestManager.on_open_chest_clicked_event += on_open_chest_clicked_listener,
            () => RewardedChestManager.on_open_chest_clicked_event -= on_open_chest_clicked_listener);
        listen(() => RewardedChestManager.on_claim_rewards_clicked_event += on_claim_rewards_clicked_listener,
            () => RewardedChestManager.on_claim_rewards_clicked_event -= on_claim_rewards_clicked_listener);
        listen(() => RewardedChestManager.on_spawn_rewards_finished_event += on_spawn_rewards_finished_listener,
            () => RewardedChestManager.on_spawn_rewards_finished_event -= on_spawn_rewards_finished_listener);
        listen(() => DailyQuestRewardDialogUI.on_claim_rewards_clicked_event += on_reward_dialog_claim_listener,
            () => DailyQuestRewardDialogUI.on_claim_rewards_clicked_event -= on_reward_dialog_claim_listener);
        register_callbacks(false);
        register_named_values();
        m_loot_table = new(REWARD_SAVE_KEY_PREFIX);
        m_unlock_now_cost.set_value(ABVariables.DAILY_QUEST_UNLOCK_COST.Value);
        for (var slot = 0; slot < QUEST_COUNT; slot++)
            m_finish_now_cost[slot].set_value($"{ABVariables.DAILY_QUEST_FINISH_COST.Value}");
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        load();
        refresh_loot_table();
        if (IsNewQuestAvailable)
            generate_random_quests();
        update_quest_values();
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("DailyQuestAvailable", () =>
            AreQuestsCompleted && AreRewardsClaimed ? ExpiryDate : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("DailyQuestForgotReward", () =>
            AreQuestsCompleted && !AreRewardsClaimed ? BMDateTime.Now : DateTime.MaxValue);
    }

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_active_tier = values.set_int(ACTIVE_TIER, 0);
        m_last_quest_completed = values.set_string(LAST_QUEST_COMPLETED, "");
        m_num_quests_complete = values.set_int(NUM_QUESTS_COMPLETE, 0);
        m_is_waiting = values.set_bool(IS_WAITING, false);
        m_time_remaining = values.set_string(TIME_REMAINING, "00:00:00");
        m_toast_string = values.set_string(TOAST_STRING, NEW_QUEST_TEXT);
        m_quest_tokens = values.set_int(QUEST_TOKENS, 0);
        m_unlock_now_cost = values.set_int(UNLOCK_NOW_COST, 0);
        for (var slot = 0; slot < QUEST_COUNT; slot++)
        {
            m_complete[slot] = values.set_bool(slot_value(slot, "Complete"), false);
            m_fill_value[slot] = values.set_float(slot_value(slot, "FillValue"), 0);
            m_description[slot] = values.set_string(slot_value(slot, "Description"), "description");
            m_sprite_name[slot] = values.set_string(slot_value(slot, "SpriteName"), "");
            m_fill_string[slot] = values.set_string(slot_value(slot, "FillString"), "0/0");
            m_finish_now_cost[slot] = values.set_string(slot_value(slot, "FinishNowCost"), "");
        }
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback(SHOW_SCREEN_CALLBACK, on_show_daily_quest_screen_receiver);
        callbacks.register_callback(HIDE_SCREEN_CALLBACK, on_hide_screen_receiver);
        callbacks.register_callback(FINISH_NOW_CALLBACK, on_force_quest_completion_receiver);
        callbacks.register_callback(CLAIM_CALLBACK, on_claim_reward_receiver);
        callbacks.register_callback(UNLOCK_NEXT_CALLBACK, on_unlock_next_receiver);
        callbacks.register_callback(PREMIUM_COUNTER_CALLBACK,
            (_, _) => DialogShop.open_shop(ShopDisplaySource.DailyQuestPremiumCounter));
    }

    /// <summary>Refreshes every slot's values, and the tokens held.</summary>
    public void update_quest_values()
    {
        m_quest_tokens.set_value(PlayerResourceManager.Instance.get_amount(PlayerResourceType.QuestTokens));
        for (var slot = 0; slot < QUEST_COUNT; slot++)
        {
            update_quest_values(slot);
            var quest = quest_at(slot);
            m_description[slot].set_value(quest?.Description ?? "");
            m_sprite_name[slot].set_value(quest?.SpriteName ?? "");
        }
    }

    /// <summary>Refreshes one slot; a quest seen complete for the first time in this run is announced.</summary>
    public void update_quest_values(int slot)
    {
        if (slot is < 0 or >= QUEST_COUNT || quest_at(slot) is not { } quest)
            return;

        var was_complete = m_complete[slot].get_value();
        m_complete[slot].set_value(quest.IsComplete);
        m_fill_value[slot].set_value(quest.FillValue);
        m_fill_string[slot].set_value(quest.FillString);
        m_finish_now_cost[slot].set_value(finish_now_text(quest));
        var count = CurrentQuests.Count(each => each?.IsComplete ?? false);

        // The chest is drawn as the set is done, so that the screen can show what it holds before it is opened; a set
        // whose rewards an earlier version saved has them already.
        if (count == QUEST_COUNT && m_num_quests_complete.get_value() < QUEST_COUNT && !HasSavedRewards)
            RewardedChestManager.Instance.live()?.generate_rewards(RewardedChestSource.DailyQuest, TierChest, false);
        m_num_quests_complete.set_value(count);
        if (!was_complete && quest.IsComplete)
        {
            m_last_quest_completed.set_value(quest.SpriteName);
            on_quest_completed_event?.Invoke(quest.QuestType, quest.Difficulty);
            MetricsManagerBase.track_mission_completed(quest.Description, mission_id(quest.Difficulty), quest.QuestType, null);
        }

        m_is_waiting.set_value(!IsQuestExpired && count == QUEST_COUNT && AreRewardsClaimed);
        m_toast_string.set_value(count == QUEST_COUNT && !AreRewardsClaimed ? REWARDS_UNLOCKED_TEXT : NEW_QUEST_TEXT);
    }

    /// <summary>The tier, the milliseconds left, and each quest's type, progress and price, for reports.</summary>
    public List<object> get_aggregate_quest_data()
    {
        List<object> data = [ActiveTier, m_milliseconds_remaining];
        if (HasQuestSet)
        {
            data.Add(CurrentQuests.Select(quest => quest is null ? null : (object)(quest.QuestType,
                quest.IsComplete ? 1f : quest.FillValue, m_quest_tokens.get_value() >= 1 ? 0 : quest.FinishCost)).ToList());
        }
        return data;
    }

    protected override void on_create() => Instance = this;

    protected override void on_destroyed()
    {
        foreach (var quest in CurrentQuests)
            quest?.disconnect();
        forget_screen();
    }

    public QuestBase? quest_at(int slot) => m_current_quests is { } quests && slot >= 0 && slot < quests.Length ? quests[slot] : null;

    private string mission_id(QuestDifficulty difficulty) => $"{REWARD_TIER_KEY}{ActiveTier}{difficulty}";

    private string finish_now_text(QuestBase quest) => m_quest_tokens.get_value() >= 1 ? FREE_TEXT : $"{quest.FinishCost}";

    private void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type != PlayerResourceType.QuestTokens || delta == 0)
            return;

        m_quest_tokens.set_value(new_amount);
        for (var slot = 0; slot < QUEST_COUNT; slot++)
        {
            if (quest_at(slot) is { } quest)
                m_finish_now_cost[slot].set_value(finish_now_text(quest));
        }
    }
}
