namespace CoinShover;

/// <summary>
/// Shows the chests that features hand out, and drops what they held onto the field: coins one after another, then each
/// item. Drawn contents are held per machine until the chest is opened; opened contents that have not dropped yet are
/// pending, and survive a restart.
/// </summary>
public sealed partial class RewardedChestManager : ComponentSingleton<RewardedChestManager>
{
    public const string SAVE_KEY_PREFIX = "RewardedChestManager";
    public const string SPAWN_ALL_PENDING_REWARDS_TYPE = "PendingRewards";

    /// <summary>The rows of the dialog.</summary>
    public const int MAX_NUM_POSSIBLE_REWARDS = 5;

    private const string PAUSE_CALLER = "RewardedChestManager";

    /// <summary>What one chest holds.</summary>
    public sealed record RewardInfo(int NumCoins, int NumSeasonalCoins, List<SaveableRewardInfo>? Rewards);

    public readonly record struct ChestIdentifierInfo(RewardedChestSource Source, string ChestType);

    [EditorField] internal ResourceID m_reward_screen_id = null!;

    /// <summary>Seconds before each coin drops.</summary>
    [EditorField] internal float m_time_between_coin_spawn = 0.05f;

    /// <summary>Seconds after a drop before the flush surface goes.</summary>
    [EditorField] internal float m_lower_walls_delay = 0.5f;
    [EditorField] internal float m_default_time_between_item_spawn = 0.25f;

    /// <summary>Pushed onto every coin, prize and key dropped.</summary>
    [EditorField] internal Vector3 m_item_spawn_force;

    /// <summary>Each machine's chests are the <see cref="Chest"/> components under its object.</summary>
    [EditorField] internal DictionaryMachineRewards m_machine_reward_sets = new();

    private WaitForSeconds? m_yield_between_coin_spawns, m_yield_before_wall_lower;
    private float m_current_delay_between_item_spawns;
    private readonly Dictionary<string, RewardInfo> m_current_rewards = [], m_current_golden_rewards = [];
    private List<Chest>? m_rewarded_chests;
    private RewardedChestDialogUI? m_reward_dialog;
    private readonly Queue<ChestIdentifierInfo> m_queued_chests = new();
    private bool m_reward_in_progress, m_turned_off_hud, m_called_pause, m_locked_screen, m_initialized;

    public static event Action<RewardedChestSource, string>? on_claim_reward_back_button_clicked_event;
    public static event Action<RewardedChestSource, string, bool>? on_open_chest_clicked_event;
    public static event Action<RewardedChestSource, string>? on_claim_rewards_clicked_event;

    /// <summary>The source, the chest type and what dropped, as "BasicCoins12,P01,K03".</summary>
    public static event Action<RewardedChestSource, string, string>? on_spawn_rewards_finished_event;
    public static event Action<Machine>? on_rewarded_chests_loaded_event;

    public bool RewardsAreSpawning { get; private set; }

    public bool IsRewardInProgress => m_reward_in_progress;

    public bool IsRewardDialogOpen => ShownDialog is not null;

    public int CurrentRewardCoinAmount => ShownDialog?.RewardedCoins ?? 0;

    public int QueuedChests => m_queued_chests.Count;

    public IReadOnlyList<Chest> RewardedChests => m_rewarded_chests ?? [];

    public void init()
    {
        if (m_initialized)
            return;

        m_initialized = true;
        m_yield_between_coin_spawns = new WaitForSeconds(m_time_between_coin_spawn);
        m_yield_before_wall_lower = new WaitForSeconds(m_lower_walls_delay);
        m_current_delay_between_item_spawns = m_default_time_between_item_spawn;
        listen(() => RewardedChestDialogUI.on_claim_reward_back_button_clicked_event += on_claim_reward_back_button_clicked_listener,
            () => RewardedChestDialogUI.on_claim_reward_back_button_clicked_event -= on_claim_reward_back_button_clicked_listener);
        listen(() => RewardedChestDialogUI.on_open_chest_clicked_event += on_open_chest_clicked_listener,
            () => RewardedChestDialogUI.on_open_chest_clicked_event -= on_open_chest_clicked_listener);
        listen(() => RewardedChestDialogUI.on_claim_rewards_clicked_event += on_claim_rewards_clicked_listener,
            () => RewardedChestDialogUI.on_claim_rewards_clicked_event -= on_claim_rewards_clicked_listener);
        listen(() => RewardedChestDialogUI.on_gone_unclaimed_event += on_reward_dialog_gone_unclaimed_listener,
            () => RewardedChestDialogUI.on_gone_unclaimed_event -= on_reward_dialog_gone_unclaimed_listener);
        listen(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,
            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener);
        listen(() => Main.on_before_save_event += save_pending_rewards_data,
            () => Main.on_before_save_event -= save_pending_rewards_data);
        listen(() => MachineProxy.on_machine_close_event += on_machine_close_listener,
            () => MachineProxy.on_machine_close_event -= on_machine_close_listener);
    }

    /// <summary>Takes the machine's chests; a machine without a set keeps the last one's.</summary>
    public void load_rewarded_chests(Machine machine)
    {
        if (!m_machine_reward_sets.TryGetValue(machine.MachineNameEnum, out var set) || !set.is_live())
            return;

        m_rewarded_chests = [.. set.get_components_in_children<Chest>()];
        m_rewarded_chests.ForEach(chest => chest.init());
        on_rewarded_chests_loaded_event?.Invoke(machine);
    }

    public Chest? get_chest(RewardedChestSource source, string? chest_type) =>
        m_rewarded_chests?.Find(chest => chest.Source == source && chest.ChestType == chest_type);

    public List<Chest> get_chests(RewardedChestSource source) =>
        m_rewarded_chests?.FindAll(chest => chest.Source == source) ?? [];

    public void add_chests(List<Chest> chests) => m_rewarded_chests?.AddRange(chests);

    public void remove_chests(RewardedChestSource source) => m_rewarded_chests?.RemoveAll(chest => chest.Source == source);

    /// <summary>
    /// Shows the chest, or queues it while another is in progress. A chest that does not exist, or holds nothing, shows
    /// nothing and leaves the game as it was.
    /// </summary>
    public void show_rewarded_chest(RewardedChestSource source, string chest_type)
    {
        if (m_reward_in_progress || RewardsAreSpawning)
        {
            m_queued_chests.Enqueue(new(source, chest_type));
            return;
        }

        if (!can_show(source, chest_type))
            return;

        turn_off_hud();
        internal_show_rewarded_chest(source, chest_type);
    }

    /// <summary>Draws the chest's two sets, unless it already holds a normal one and no new draw is asked for.</summary>
    public void generate_rewards(RewardedChestSource source, string chest_type, bool force_generate)
    {
        var key = set_key(source, chest_type);
        if (!force_generate && m_current_rewards.TryGetValue(key, out var held) && held.Rewards is { Count: > 0 })
            return;
        if (get_chest(source, chest_type) is not { } chest)
            return;

        m_current_golden_rewards[key] = generate_random_chest_reward(golden_base() + "::" + key, chest);
        var first_time = chest.HasUnclaimedFTUEChests ? generate_first_time_experience_reward(key, chest) : null;
        m_current_rewards[key] = first_time is { Rewards.Count: > 0 }
            ? first_time
            : generate_random_chest_reward(normal_base() + "::" + key, chest);
        save_reward_data();
    }

    public void clear_generated_reward(RewardedChestSource source, string chest_type)
    {
        var key = set_key(source, chest_type);
        m_current_rewards.Remove(key);
        m_current_golden_rewards.Remove(key);
        save_reward_data();
    }

    /// <summary>Drops what is pending, unless a drop is under way.</summary>
    public void award_pending_claims(RewardedChestSource source)
    {
        if (HasPendingRewards)
            start_routine(spawn_reward_routine(source, SPAWN_ALL_PENDING_REWARDS_TYPE));
    }

    /// <summary>Hands the back key to the open dialog.</summary>
    public bool on_hardware_back_pressed() => ShownDialog?.on_hardware_back_pressed() ?? false;

    /// <summary>Builds the dialog ahead, as a machine loads, and keeps it: it shows over a card or a quest in play.</summary>
    public void keep_dialog() => DialogManager.Instance.live()?.keep(m_reward_screen_id);

    protected override void on_create() => Instance = this;

    /// <summary>The dialog from its showing until it has hidden; it is kept asleep between showings.</summary>
    private RewardedChestDialogUI? ShownDialog => m_reward_dialog.live() is { IsShown: true } dialog ? dialog : null;

    private static string set_key(RewardedChestSource source, string chest_type) =>
        $"{MachineProxy.CurrentMachineIdentifier}_{source}_{chest_type}";

    /// <summary>Whether the chest exists and holds something to show, drawing it when it has no set yet.</summary>
    private bool can_show(RewardedChestSource source, string chest_type)
    {
        if (get_chest(source, chest_type) is null)
            return false;

        generate_rewards(source, chest_type, false);
        return m_current_rewards.TryGetValue(set_key(source, chest_type), out var set) && set.Rewards is { Count: > 0 };
    }

    private void internal_show_rewarded_chest(RewardedChestSource source, string chest_type)
    {
        m_reward_in_progress = true;
        var key = set_key(source, chest_type);
        generate_rewards(source, chest_type, false);
        var chest = get_chest(source, chest_type);
        if (chest is null || !m_current_rewards.TryGetValue(key, out var normal) || normal.Rewards is not { Count: > 0 })
        {
            finish_chest();
            return;
        }

        var golden = m_current_golden_rewards.GetValueOrDefault(key) ?? new RewardInfo(0, 0, []);
        if (!chest.AllowBackButton)
        {
            update_time_between_spawns(chest);
            add_rewards_to_pending(normal, key);
            add_golden_rewards_to_pending(golden, key);
        }

        MachineProxy.CurrentMachine?.activate_flush_surface(true);
        m_reward_dialog = DialogManager.Instance.open_from_id(m_reward_screen_id)?.get_component<RewardedChestDialogUI>();
        if (m_reward_dialog is null)
        {
            finish_chest();
            return;
        }

        m_reward_dialog.set_values(normal, golden, chest);
        if (source is RewardedChestSource.DailyQuest or RewardedChestSource.Crafting or RewardedChestSource.CraftingEvent)
            send_reward_metric(chest_type, normal, source);
    }

    /// <summary>The chest in progress has ended: the next one asked for shows now, or the game comes back.</summary>
    private void finish_chest()
    {
        m_reward_in_progress = false;
        while (m_queued_chests.TryDequeue(out var next))
        {
            if (!can_show(next.Source, next.ChestType))
                continue;

            turn_off_hud();
            internal_show_rewarded_chest(next.Source, next.ChestType);
            return;
        }

        if (!RewardsAreSpawning)
            restore_hud();
    }

    /// <summary>Hides the HUD and stills the game while chests are shown, once for all of them.</summary>
    private void turn_off_hud()
    {
        if (m_turned_off_hud)
            return;

        m_turned_off_hud = true;
        HUDManager.Instance?.hide_hud();
        PopupManager.Instance.disable_popups();
        ShakeSystem.Instance.ShakeEnabled = false;
        AdSystemCoinShover.disable_banner("ShowRewardedChestDialog");
        Menus.IsScreenLocked = m_locked_screen = true;
        if (MachineProxy.CurrentMachine is { IsPaused: false } machine)
        {
            machine.activate_flush_surface(true);
            machine.pause(true, false, PAUSE_CALLER);
            m_called_pause = true;
        }
    }

    /// <summary>Gives the game back what <see cref="turn_off_hud"/> took.</summary>
    private void restore_hud()
    {
        if (!m_turned_off_hud)
            return;

        m_turned_off_hud = false;
        if (m_locked_screen)
            Menus.IsScreenLocked = m_locked_screen = false;
        ShakeSystem.Instance.ShakeEnabled = true;
        HUDManager.Instance?.show_hud();
        PopupManager.Instance.enable_popups(false);
        unpause();
    }

    private void unpause()
    {
        if (!m_called_pause)
            return;

        m_called_pause = false;
        MachineProxy.CurrentMachine?.pause(false, false, PAUSE_CALLER);
    }

    private void on_open_chest_clicked_listener(RewardedChestSource source, string chest_type, bool is_vault)
    {
        if (get_chest(source, chest_type) is not { } chest)
            return;

        var key = set_key(source, chest_type);
        if (chest.AllowBackButton)
        {
            update_time_between_spawns(chest);
            var held = is_vault ? m_current_golden_rewards.GetValueOrDefault(key) : m_current_rewards.GetValueOrDefault(key);
            if (held is not { Rewards.Count: > 0 } set)
                return;

            if (is_vault)
                add_golden_rewards_to_pending(set, key);
            else
                add_rewards_to_pending(set, key);
        }
        else if (is_vault)
        {
            // Its golden set went to pending as it was shown, unless the membership was bought in the dialog since.
            if (m_pending_golden_rewards.Count > 0
                || m_current_golden_rewards.GetValueOrDefault(key) is not { Rewards.Count: > 0 } set)
                return;

            add_golden_rewards_to_pending(set, key);
        }

        on_open_chest_clicked_event?.Invoke(source, chest_type, is_vault);
    }

    private void on_claim_rewards_clicked_listener(RewardedChestSource source, string chest_type)
    {
        if (m_reward_dialog is not { } dialog || !dialog.take_claim())
            return;

        if (dialog.is_live())
            DialogManager.Instance.close(dialog.SceneObject);
        this.wait_to_call(() => handle_claim_click(source, chest_type), 0f);
    }

    private void handle_claim_click(RewardedChestSource source, string chest_type)
    {
        if (get_chest(source, chest_type) is { } chest)
            chest.TimesCollected++;
        MachineProxy.CurrentMachine?.activate_flush_surface(false);
        AdSystemCoinShover.enable_banner(false);
        unpause();
        if (m_queued_chests.Count > 0)
        {
            on_claim_rewards_clicked_event?.Invoke(source, chest_type);
            finish_chest();
            return;
        }

        if (get_chest(source, chest_type) is { RewardImmediately: true })
            start_routine(spawn_reward_routine(source, chest_type));
        else
            finish_chest();
        on_claim_rewards_clicked_event?.Invoke(source, chest_type);
    }

    private void on_claim_reward_back_button_clicked_listener(RewardedChestSource source, string chest_type)
    {
        ShownDialog?.take_claim();
        on_claim_reward_back_button_clicked_event?.Invoke(source, chest_type);
        finish_chest();
    }

    /// <summary>
    /// A dialog that something else swept away ends its chest all the same, so that the game comes back: an opened chest,
    /// or one without a way back whose sets went to the drop as it showed, drops as if claimed; any other ends as its way
    /// back does.
    /// </summary>
    private void on_reward_dialog_gone_unclaimed_listener(RewardedChestDialogUI dialog)
    {
        if (dialog != m_reward_dialog || !m_reward_in_progress || dialog.Chest is not { } chest)
            return;

        m_reward_dialog = null;
        var (source, chest_type) = (chest.Source, chest.ChestType);
        if (chest.AllowBackButton && !dialog.IsOpened)
        {
            MachineProxy.CurrentMachine?.activate_flush_surface(false);
            AdSystemCoinShover.enable_banner(false);
            on_claim_reward_back_button_clicked_event?.Invoke(source, chest_type);
            this.wait_to_call(finish_chest, 0f);
        }
        else
        {
            this.wait_to_call(() => handle_claim_click(source, chest_type), 0f);
        }
    }

    /// <summary>What was left pending at the last quit drops on the way from the welcome back into the game.</summary>
    private void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        if (old_screen == ScreenType.Welcome && new_screen == ScreenType.Main && HasPendingRewards)
            award_pending_claims(RewardedChestSource.PendingRewardsLoaded);
    }

    private void on_machine_close_listener() => m_pending_data_loaded = false;

    private void update_time_between_spawns(Chest chest)
    {
        m_current_delay_between_item_spawns = m_current_delay_between_item_spawns != m_default_time_between_item_spawn
            ? Math.Max(m_current_delay_between_item_spawns, chest.TimeBetweenItemSpawns)
            : chest.TimeBetweenItemSpawns > 0 ? chest.TimeBetweenItemSpawns : m_current_delay_between_item_spawns;
        SaveSystemHelper.set_float(normal_base() + "::PendingSpawnTimeBetweenItems", m_current_delay_between_item_spawns);
    }

    private void reset_time_between_spawns()
    {
        m_current_delay_between_item_spawns = m_default_time_between_item_spawn;
        SaveSystemHelper.set_float(normal_base() + "::PendingSpawnTimeBetweenItems", m_current_delay_between_item_spawns);
    }
}
