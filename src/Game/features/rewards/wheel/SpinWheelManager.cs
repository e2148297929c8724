/*
 * Builds the wedges of the three wheel faces from remote payout tables, decides when the wheel
 * unlocks, and opens its screen. Everything depends on init having run: it creates the named
 * values, loads, builds the wedges, and only then tries to unlock, since unlocking requires long
 * enough tables. show_spin_wheel_screen stores the opened wheel in m_spin_wheel, and Mode, IsOpen,
 * SpinRewards and the arrow are read through that field. A pending wedge and its face form a pair:
 * while a wedge is pending, opening the screen goes to its face and spins to it, whichever face
 * was asked for.
 */
namespace CoinShover;

/// <summary>
/// The fortune wheel: a daily face and, from a later level, a premium one, each spun with its own tokens. It draws the
/// wedge that a spin pays before the token is taken, keeps that wedge until it has paid, also across a restart, and
/// unlocks the wheel at a level.
/// </summary>
public sealed partial class SpinWheelManager : ComponentSingleton<SpinWheelManager>, ICallbackProvider, INamedValueProvider
{
    public const string IS_UNLOCKED_SAVE_KEY = "SpinWheelManager::IsUnlocked",
        FIRST_SPIN_TIME_SAVE_KEY = "SpinWheelManager::FirstSpinTime",
        NEXT_SPIN_TIME_SAVE_KEY = "SpinWheelManager::NextSpinTime",
        FTUE_REWARD_INDEX_SAVE_KEY = "SpinWheelManager::FTUERewardIndex",
        PENDING_REWARD_SAVE_KEY = "SpinWheelManager::PendingReward",
        WHEEL_MODE_SAVE_KEY = "SpinWheelManager::WheelMode";

    /// <summary>Names of the remote texts that name the spin offers.</summary>
    [EditorField] internal string m_daily_spins_iap_leanplum_product_id = "", m_premium_spins_iap_leanplum_product_id = "",
        m_event_spins_iap_leanplum_product_id = "";
    [EditorField] internal ResourceID m_spin_wheel_screen_resource_id = null!;

    /// <summary>The wedges that the first daily spins pay, in order.</summary>
    [EditorField] internal SpinWheelReward[] m_ftue_rewards = [];
    [EditorField] internal TutorialPrompt? m_spin_wheel_tutorial_prompt, m_spin_wheel_screen_button_tutorial_prompt;

    /// <summary>The wedges of each face, in wheel order: wedge i is paid by row i of its payout table.</summary>
    [EditorField] internal SpinWheelReward[] m_daily_spin_rewards = [], m_premium_spin_rewards = [], m_festival_spin_rewards = [];

    public const string FESTIVAL_SPIN_CALLBACK = "SpinWheel.festival_spin_receiver";

    /// <summary>Seconds between the prizes that won prizes put on the field.</summary>
    [EditorField] internal float m_prize_reward_interval = 1f;

    private SpinWheel? m_spin_wheel;
    /// <summary>
    /// The validity flag starts true and is settled by init: a daily or premium table that is too
    /// short turns it false, and try_unlock_spin_wheel_feature then refuses to unlock.
    /// </summary>
    private bool m_reward_data_is_valid = true, m_initialized, m_reward_prizes_routine_active;
    private int m_ftue_reward_index;
    /// <summary>
    /// Belongs with m_pending_mode: set or clear the two together, because the wedge is looked for
    /// on that face when the screen reopens.
    /// </summary>
    private SpinWheelReward? m_pending_reward;

    /// <summary>The face that the pending wedge belongs to; it is finished there.</summary>
    private SpinWheelMode m_pending_mode;
    private SpinWheelMode m_last_mode;
    private DateTime m_first_spin_time, m_next_spin_time;
    private NamedValueBool? m_is_daily_mode_available, m_is_premium_mode_available, m_can_afford_premium_spin;
    private NamedValueBool? m_screen_button_visible, m_arrow_visible;
    private NamedValueInt? m_unlock_level;
    private NamedValueString? m_jackpot_reward_text;

    public static event Action? on_spin_wheel_screen_shown_event, on_spin_wheel_screen_dismiss_event;

    /// <summary>Raised once, when the wheel unlocks.</summary>
    public static event Action? on_spin_wheel_unlocked_event;

    public bool IsUnlocked { get; set; }

    public bool WasAutoShown { get; private set; }

    public bool IsSpinning => m_spin_wheel.live()?.IsSpinning ?? false;

    public bool IsOpen => m_spin_wheel.is_live();

    /// <summary>The open wheel, or null.</summary>
    public SpinWheel? View => m_spin_wheel.live();

    /// <summary>
    /// Invalid whenever no wheel is open, so code that needs the face of a spin has to read it
    /// before the screen goes.
    /// </summary>
    public SpinWheelMode Mode => m_spin_wheel.live()?.Mode ?? SpinWheelMode.Invalid;

    /// <summary>
    /// With no wheel open the mode is Invalid, for which rewards_of falls back to the daily wedges;
    /// the result is therefore not proof that a wheel is showing.
    /// </summary>
    public SpinWheelReward[] SpinRewards => rewards_of(Mode);

    public bool IsPremiumModeAvailable => m_is_premium_mode_available.get_value();

    public bool IsArrowVisible
    {
        get => m_arrow_visible.get_value();
        set => m_arrow_visible.set_value(value);
    }

    public SpinWheelReward? PendingReward => m_pending_reward;

    public int FTUERewardIndex => m_ftue_reward_index;

    public Dictionary<SpinWheelReward, int> SimulatedSpins { get; } = [];

    private static PlayerResourceManager Wallet => PlayerResourceManager.Instance;

    public void init()
    {
        // A second run would subscribe each listener again and add another set of reward
        // components to the wedges, so later calls end here.
        if (m_initialized)
            return;

        m_initialized = true;
        read_offer_names();
        var daily = ABVariables.SPIN_WHEEL_PAYOUTS_DAILY.Value ?? [];
        var premium = ABVariables.SPIN_WHEEL_PAYOUTS_PREMIUM.Value ?? [];
        var festival = ABVariables.SPIN_WHEEL_PAYOUTS_FESTIVAL.Value ?? [];
        // A payout table is one flat list with three cells per wedge: type, amount, weight. Eight
        // wedges thus need at least 24 cells; extra cells are ignored. The festival table is left
        // out of this check and tested on its own below, so a short one does not stop the wheel
        // from unlocking.
        m_reward_data_is_valid = daily.Length >= 3 * m_daily_spin_rewards.Length && premium.Length >= 3 * m_premium_spin_rewards.Length;
        register_callbacks(false);
        // Creates the handles that the set_value calls below write to, so it has to come before
        // them.
        register_named_values();
        load();
        m_unlock_level.set_value(ABVariables.SPIN_WHEEL_UNLOCK_LEVEL.Value);
        refresh_can_afford();
        m_is_daily_mode_available.set_value(true);
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => SpinWheel.on_spin_finished_event += on_spin_finished_listener,
            () => SpinWheel.on_spin_finished_event -= on_spin_finished_listener);
        listen(() => SpinWheel.on_spin_wheel_mode_changed_event += on_spin_wheel_mode_changed_listener,
            () => SpinWheel.on_spin_wheel_mode_changed_event -= on_spin_wheel_mode_changed_listener);
        listen(() => SpinWheelReward.on_give_reward_event += on_give_reward_listener,
            () => SpinWheelReward.on_give_reward_event -= on_give_reward_listener);
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        // The daily and premium faces are built together or not at all. If either table is short,
        // the wedges of both keep no reward and a weight of 0.
        if (m_reward_data_is_valid)
        {
            build_table(m_daily_spin_rewards, daily, PlayerResourceChangeType.WheelStandard);
            build_table(m_premium_spin_rewards, premium, PlayerResourceChangeType.WheelPremium);
        }

        // The festival face's wedges grow each time they pay, and remember how often they have.
        if (festival.Length >= 3 * m_festival_spin_rewards.Length)
        {
            build_table(m_festival_spin_rewards, festival, PlayerResourceChangeType.WheelFestival);
            // Has to follow build_table, which creates the rewards with a count of 0. Loaded
            // earlier, the saved counts would be overwritten and the grown amounts lost.
            load_times_landed();
        }

        // For a wheel that is already unlocked this line alone decides the button, because the
        // unlock attempt below returns early without touching it. Otherwise a successful unlock
        // shows the button.
        m_screen_button_visible.set_value(TutorialManager.Instance.get_has_been_shown(m_spin_wheel_tutorial_prompt));
        try_unlock_spin_wheel_feature();
        listen(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
        // Either condition is enough: with an unlock level of 10, a level 3 player who holds one
        // premium token still gets the premium face.
        m_is_premium_mode_available.set_value(Progression.Instance.CurrentLevel >= ABVariables.SPIN_WHEEL_PREMIUM_UNLOCK_LEVEL.Value
            || Wallet.get_amount(PlayerResourceType.PremiumSpinWheelSpins) >= 1);
        listen(() => IncentiveRewardSpinWheel.on_video_complete_event += on_video_complete_listener,
            () => IncentiveRewardSpinWheel.on_video_complete_event -= on_video_complete_listener);
        listen(() => IncentiveRewardSpinWheel.on_video_failed_event += on_video_failed_listener,
            () => IncentiveRewardSpinWheel.on_video_failed_event -= on_video_failed_listener);
        // Kept in a variable because unsubscribing needs the same delegate that was subscribed.
        // Writing the lambda twice would make two different delegates, and the removal would do
        // nothing. The same goes for the resume handler below.
        Action<string, string> available = (_, _) => update_video_status();
        listen(() => IncentiveManager.on_video_available_updated_event += available,
            () => IncentiveManager.on_video_available_updated_event -= available);
        Action<bool> resumed = _ => update_video_status();
        listen(() => SessionManager.OnApplicationResumeEvent += resumed, () => SessionManager.OnApplicationResumeEvent -= resumed);
        update_video_status();
        register_notifications();
        listen_to_store();
        listen_to_festival_videos();
        SpinWheelEventManager.Instance.live()?.init();
    }

    /// <summary>
    /// The defaults given here hold until init sets the real values. Premium availability starts as
    /// true, while the daily mode, the button and the arrow start as false.
    /// </summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_is_daily_mode_available = values.set_bool("SpinWheel.IsDailyModeAvailable", false);
        m_is_premium_mode_available = values.set_bool("SpinWheel.IsPremiumModeAvailable", true);
        m_can_afford_premium_spin = values.set_bool("SpinWheel.CanAffordPremiumSpin", false);
        m_unlock_level = values.set_int("SpinWheel.UnlockLevel", 0);
        m_screen_button_visible = values.set_bool("SpinWheel.SpinWheelScreenButtonVisible", false);
        m_arrow_visible = values.set_bool("SpinWheel.ArrowVisible", false);
        m_jackpot_reward_text = values.set_string("SpinWheel.JackpotRewardText", "");
        register_spin_named_values(values);
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback("SpinWheel.spin", on_spin_receiver);
        callbacks.register_callback("SpinWheel.premium_spin_receiver", on_premium_spin_receiver);
        callbacks.register_callback("SpinWheel.on_show_spin_wheel_screen_receiver", on_show_spin_wheel_screen_receiver);
        callbacks.register_callback("SpinWheel.on_hide_screen_receiver", on_hide_screen_receiver);
        callbacks.register_callback("SpinWheel.on_watch_video_receiver", on_watch_video_receiver);
        callbacks.register_callback(FESTIVAL_SPIN_CALLBACK, on_festival_spin_receiver);
        register_spin_callbacks(callbacks);
    }

    /// <summary>True when the wheel is unlocked, now or before.</summary>
    public bool try_unlock_spin_wheel_feature()
    {
        // This early return keeps the lessons, the tracking and the unlock event from running
        // again on later level changes.
        if (IsUnlocked)
            return true;
        if (Progression.Instance.CurrentLevel < ABVariables.SPIN_WHEEL_UNLOCK_LEVEL.Value)
            return false;

        // Reaching the level is not enough: with bad tables the wheel stays locked, and nothing
        // below runs. The flag is set before the lessons start because the first one ends by
        // calling show_spin_wheel_screen, which refuses while the wheel is locked.
        IsUnlocked = m_reward_data_is_valid;
        if (!IsUnlocked)
            return false;

        update_video_status();
        m_screen_button_visible.set_value(true);
        var tutorials = TutorialManager.Instance;
        // Each lesson leads on once it has gone, and with it the lock that it holds on the screens.
        tutorials.add_tutorial(m_spin_wheel_tutorial_prompt,
            () => this.wait_to_call(() => show_spin_wheel_screen(SpinWheelMode.Standard, false), 0f));
        tutorials.add_tutorial(m_spin_wheel_screen_button_tutorial_prompt, () => this.wait_to_call(() => on_spin_receiver(0, null), 0f));
        tutorials.show_tutorial(m_spin_wheel_tutorial_prompt);
        MetricsManagerBase.track_feature_unlocked($"{Mode}Wheel", "SpinWheel");
        on_spin_wheel_unlocked_event?.Invoke();
        return true;
    }

    /// <summary>Opens the wheel, unless it is locked or the screen may not change; a spin cut short is finished at once.</summary>
    public void show_spin_wheel_screen(SpinWheelMode mode, bool is_auto_show)
    {
        // IsOpen prevents a second wheel from replacing the one in m_spin_wheel, and the screen
        // lock, set further down, also blocks a repeated request.
        if (!IsUnlocked || Menus.IsScreenLocked || IsOpen || GameFeature.any_holds_back(Hold.SpinWheel))
            return;

        // Getting the wheel comes before any change of state, so a failure here returns with the
        // screen lock, HUD, popups and banner as they were.
        if (DialogManager.Instance.open_from_id(m_spin_wheel_screen_resource_id) is not { } dialog
            || dialog.get_component<SpinWheel>() is not { } wheel)
        {
            return;
        }

        WasAutoShown = is_auto_show;
        // Marked as shown however the screen was opened, so a player who finds the wheel alone is
        // not taught to open it; init reads the same mark for the button.
        TutorialManager.Instance.set_has_been_shown(m_spin_wheel_tutorial_prompt, true);
        Menus.IsScreenLocked = true;
        HUDManager.Instance?.hide_hud();
        ShakeSystem.Instance.ShakeEnabled = false;
        PopupManager.Instance.disable_popups();
        AdSystemCoinShover.disable_banner("ShowSpinWheelDialog");
        update_video_status();
        // Must be stored before update_arrow_visibility, which takes the face from Mode and would
        // otherwise see Invalid.
        m_spin_wheel = wheel;
        // The pending face wins over the requested one. If a premium wedge is still owed and the
        // standard face is asked for, the wheel opens on premium, where the spin below can find
        // that wedge.
        wheel.set_mode(m_pending_reward is not null ? m_pending_mode : mode);
        wheel.update_footer();
        update_arrow_visibility();
        dialog.get_component<DialogBase>()?.on_hidden_event += on_spin_wheel_screen_hidden_listener;
        // The arrow was worked out just before this lesson started, so it is hidden again here by
        // hand.
        if (!TutorialManager.Instance.get_has_been_shown(m_spin_wheel_screen_button_tutorial_prompt))
        {
            TutorialManager.Instance.show_tutorial(m_spin_wheel_screen_button_tutorial_prompt);
            IsArrowVisible = false;
        }

        on_spin_wheel_screen_shown_event?.Invoke();
        if (wheel.Mode == SpinWheelMode.Festival)
            SpinWheelEventManager.Instance.live()?.show_spin_prompt_ftue();
        MetricsManagerBase.track_ui_interaction($"{Mode}Wheel", "Displayed", "Screen",
            ui_source: DialogWelcomeBack.IsDisplayed ? "WelcomeBack" : null);
        // Comes last so that the face is set and the shown event has been raised before the owed
        // spin starts. No new wedge is drawn.
        if (m_pending_reward is not null)
            wheel.spin(m_pending_reward);
    }

    public void update_arrow_visibility()
    {
        if (TutorialManager.IsAnyTutorialShowing)
        {
            IsArrowVisible = false;
            return;
        }

        // Invalid has no case, so with no wheel open the arrow keeps its last value. On the
        // standard face, an available video counts as much as a token: 0 tokens with a video ready
        // still shows the arrow.
        switch (Mode)
        {
            case SpinWheelMode.Premium:
                IsArrowVisible = Wallet.get_amount(PlayerResourceType.PremiumSpinWheelSpins) >= 1;
                break;
            case SpinWheelMode.Standard:
                IsArrowVisible = Wallet.get_amount(PlayerResourceType.SpinWheelSpins) >= 1 || CanWatchVideoForSpins;
                break;
            case SpinWheelMode.Festival:
                IsArrowVisible = false;
                break;
        }
    }

    protected override void on_create() => Instance = this;

    /// <summary>The wedges of a face.</summary>
    internal SpinWheelReward[] rewards_of(SpinWheelMode mode) => mode switch
    {
        SpinWheelMode.Premium => m_premium_spin_rewards,
        SpinWheelMode.Festival => m_festival_spin_rewards,
        _ => m_daily_spin_rewards,
    };

    /// <summary>
    /// The identifier is part of the save key, so renaming a wedge loses its count, and two
    /// festival wedges with one identifier would share it. An identifier of "Wedge3" gives
    /// "SpinWheelManager::Festival.Wedge3.TimesLanded".
    /// </summary>
    string times_landed_key(SpinWheelReward wedge) => $"{SAVE_KEY_PREFIX_FESTIVAL}{wedge.Identifier}.TimesLanded";

    const string SAVE_KEY_PREFIX_FESTIVAL = "SpinWheelManager::Festival.";

    /// <summary>
    /// Counts below 0 are raised to 0, so a wedge with a positive increment cannot start under its
    /// base amount. Assigning TimesLanded also recomputes the prize and its shown text.
    /// </summary>
    void load_times_landed()
    {
        foreach (var wedge in m_festival_spin_rewards)
            wedge.TimesLanded = Math.Max(0, SaveSystemHelper.get_int(times_landed_key(wedge)));
    }

    /// <summary>The festival face's wedges start again from their first amounts, as each festival does.</summary>
    public void reset_times_landed()
    {
        foreach (var wedge in m_festival_spin_rewards)
        {
            // The setter puts the prize back to its base amount at once; the line after it writes
            // the 0 to the save, so that the next load does not bring the old count back.
            wedge.TimesLanded = 0;
            SaveSystemHelper.set_int(times_landed_key(wedge), 0);
        }
    }

    /// <summary>Each wedge's reward from its row; the weights of those that parse become their shares.</summary>
    private static void build_table(SpinWheelReward[] wedges, string?[] payouts, PlayerResourceChangeType change_type)
    {
        // Only rows that gave a reward count towards the total. With weights 50 and 30 and a third
        // row that does not parse, the total is 80 and the shares are 0.625, 0.375 and 0.
        var total = 0f;
        for (var i = 0; i < wedges.Length; i++)
        {
            // Registers the wedge's named values, which creating the reward already writes to.
            wedges[i].init(i);
            if (SpinWheelReward.parse_row(payouts, i) is { } row
                && wedges[i].try_to_create_reward(row.Type, row.Amount, 0, row.Weight, change_type))
            {
                total += row.Weight;
            }
        }

        // Needs its own pass, because the total is known only after the last row. The pass after
        // it refreshes the shown percentages, which until then were based on raw weights.
        foreach (var wedge in wedges.Where(wedge => wedge.HasReward))
            wedge.normalize_weights(total);
        foreach (var wedge in wedges)
            wedge.update_reward_values();
    }

    /// <summary>
    /// The threshold of one token matches the premium case of update_arrow_visibility; change both
    /// together, or the arrow and this value will disagree.
    /// </summary>
    private void refresh_can_afford() =>
        m_can_afford_premium_spin.set_value(Wallet.get_amount(PlayerResourceType.PremiumSpinWheelSpins) >= 1);
}
