/*
 * Ties the backend manager's replies to the values and events that the interface uses. init
 * registers values and callbacks, attaches the listeners, builds one UI data object for each
 * drawing type, then starts the timer routine and the first requests. Login, reconnection, resume,
 * unlocking and an ended sweepstake lead to make_requests, which waits for the login date if that
 * is not yet known. The reply to the active request stores the list, refreshes the bound values
 * and ends by raising events. update_state derives State from the stored lists, the connection and
 * the projected time, and set_state copies it to the bound value.
 */
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// The game's side of the sweepstakes. It turns the manager's picture into one state, recomputed every second, into the
/// named values that the screens, the HUD and the menus bind to, and into events that other features follow; it decides
/// when to ask the backend again, and when the feature is unlocked for the player.
/// </summary>
public sealed partial class SweepstakesClientManager : ComponentSingleton<SweepstakesClientManager>, INamedValueProvider, ICallbackProvider
{
    public const string SWEEPSTAKES_ERROR_MESSAGE_W9_ALREADY_SENT = "W9 already sent to the email provided, check your inbox and complete the form.";
    public const string SWEEPSTAKES_ERROR_MESSAGE_UPDATE_REQUIRED = "Game must be updated in order to continue playing Sweepstakes.";
    /// <summary>
    /// Marks in the save data that the unlock metric has gone out. With a different key, players
    /// who are already unlocked would send the metric again.
    /// </summary>
    public const string SWEEPSTAKES_UNLOCKED_METRICS_SAVE_KEY = "Sweepstakes.UnlockedMetricsSent";
    /// <summary>
    /// update_state looks for an available daily entry of this type alone; entries of other types
    /// do not make the daily drawing available.
    /// </summary>
    public const string SWEEPSTAKES_ENTRY_TYPE_GENERAL = "general";
    public const int SWEEPSTAKES_TIER_GRAND_PRIZE = 1, SWEEPSTAKES_TIER_2ND_PLACE = 2, SWEEPSTAKES_TIER_3RD_PLACE = 3,
        SWEEPSTAKES_TIER_HONORABLE_MENTION = 4, SWEEPSTAKES_TIER_CONSOLATION = 5;
    public const string AWARD_TYPE_AMAZON_GIFT_CARD = "AmazonGiftCard", AWARD_TYPE_PREMIUM_CURRENCY = "PremiumCurrency";
    /// <summary>
    /// Name of the QA switch that ForceNeedsUpdate reads; when it is on, update_state reports
    /// UpdateRequired before it looks at anything else.
    /// </summary>
    public const string QA_FORCE_NEEDS_UPDATE = "ForceNeedsUpdate";

    [EditorField] internal TutorialPrompt? m_ftue_prompt00, m_ftue_prompt01, m_ftue_prompt02, m_ftue_prompt03;
    [EditorField] internal ResourceID m_sweepstakes_dialog = null!, m_submit_name_dialog = null!, m_multiply_entries_video_dialog = null!,
        m_sweepstakes_help_dialog = null!, m_video_not_ready_dialog = null!, m_not_ready_dialog = null!, m_sweepstakes_hud = null!,
        m_error_dialog = null!;

    /// <summary>What the welcome-back dialog shows when it offers the sweepstakes.</summary>
    [EditorField] internal ResourceID m_welcome_back_offer = null!;

    public ResourceID WelcomeBackOffer => m_welcome_back_offer;

    /// <summary>
    /// Empty until init fills it with one object for each SweepstakesUIType, so loops over it do
    /// nothing before then and get_ui_data_by_type returns null.
    /// </summary>
    SweepstakeUIData[] m_sweepstakes_ui_data = [];
    /// <summary>
    /// The claim flag turns an otherwise available entry into EntriesPending. The results flag
    /// stops the timer routine from repeating its requests while an ended sweepstake is still in
    /// the list. The last flag makes init run once.
    /// </summary>
    bool m_waiting_for_claim_response, m_waiting_for_results_response, m_initialized;
    /// <summary>
    /// Starts at the earliest possible date, so a resume before the first request always passes the
    /// one-second test in on_application_resume_listener.
    /// </summary>
    DateTime m_last_get_sweepstakes_call;
    bool m_has_cached_force_needs_update_check, m_force_needs_update_result, m_debug_locked;

    /// <summary>
    /// These handles, and the other named values below, are null until register_named_values has
    /// run. Reach them through Values unless an earlier step in the same method has already done
    /// so.
    /// </summary>
    NamedValueInt? m_promotion_type, m_state, m_unlock_level, m_weekly_auto_entry_awarded, m_weekly_auto_entry_progress,
        m_weekly_auto_entry_requirement, m_weekly_current_entry_count;
    NamedValueString? m_disclosure, m_rules_url, m_grand_prize_amount, m_error_message, m_yearly_total;
    NamedValueBool? m_enabled, m_results_pending, m_weekly_results_pending, m_unlocked, m_ftue_active, m_entries_not_ready,
        m_results_pending_or_entries_available, m_has_active_daily, m_welcome_back_weekly, m_has_uncalculated_results,
        m_has_unclaimed_prizes, m_enabled_or_has_history, m_daily_glow_visible, m_weekly_glow_visible, m_show_weekly_on_hud;
    NamedValueFloat? m_weekly_auto_entry_fill_progress;

    /// <summary>
    /// The events are static, so a subscriber is kept alive by its handler until it unsubscribes.
    /// </summary>
    public static event Action<Sweepstake>? on_sweepstakes_entry_claimed_event;
    public static event Action<Sweepstake>? on_sweepstakes_entries_maxed_event;
    public static event Action? on_sweepstakes_history_updated_event;
    public static event Action? on_sweepstakes_results_updated_event;
    public static event Action? on_sweepstakes_entries_updated_event;
    public static event Action? on_sweepstakes_dialog_opened_event;
    public static event Action? on_sweepstakes_tutorial_skipped_event;
    /// <summary>
    /// Raised after each reply to the active request, whether it brought sweepstakes or not;
    /// listeners have to check ActiveSweepstakes for null.
    /// </summary>
    public static event Action? on_sweepstakes_get_active_complete_event;

    public SweepstakesState State { get; set; } = SweepstakesState.InActive;
    public string? LastError { get; private set; }
    public int ForceWinTier { get; set; } = -1;
    public List<Sweepstake>? ActiveSweepstakes { get; private set; }

    /// <summary>
    /// The first read goes through Values, so the named values exist before the setter uses the
    /// handles directly. Writing the same value again returns early and leaves the combined history
    /// value as it is.
    /// </summary>
    public new bool Enabled
    {
        get => Values.m_enabled.get_value();
        set
        {
            if (Values.m_enabled.get_value() == value)
                return;
            m_enabled.set_value(value);
            // A player with at least one sweepstake in a valid history keeps this value true even
            // when the feature itself is switched off.
            m_enabled_or_has_history.set_value(value || UserHistory is { IsValidObject: true, Sweepstakes.Count: > 0 });
        }
    }

    public bool IsUnlocked => Values.m_unlocked.get_value();
    public bool IsFTUEActive => Values.m_ftue_active.get_value();

    public int UnlockLevel
    {
        get => Values.m_unlock_level.get_value();
        set => Values.m_unlock_level.set_value(value);
    }

    /// <summary>
    /// The list pattern is false for null as well as for an empty list, so callers need no null
    /// check of their own.
    /// </summary>
    public bool HasActiveSweepstakes => ActiveSweepstakes is [_, ..];

    /// <summary>
    /// The event goes out on each write, also when the value stays the same, so writing it serves
    /// as a notice that results have been looked at again.
    /// </summary>
    public bool HasPendingResults
    {
        get => Values.m_results_pending.get_value();
        set
        {
            Values.m_results_pending.set_value(value);
            on_sweepstakes_results_updated_event?.Invoke();
        }
    }

    public bool HasUncalculatedResults => Values.m_has_uncalculated_results.get_value();
    public bool HasUnclaimedPrizes => Values.m_has_unclaimed_prizes.get_value();

    /// <summary>
    /// Entries are not offered while results are still being calculated, whatever the UI data says.
    /// </summary>
    public bool HasUnclaimedEntries => !HasUncalculatedResults && m_sweepstakes_ui_data.Any(data => data.HasUnclaimedEntries);

    public bool IsWeeklyDrawingToday => get_ui_data_by_type(SweepstakesUIType.weekly)?.IsDrawingToday ?? false;

    /// <summary>Writing false makes the three requests at once.</summary>
    public bool DebugLocked
    {
        get => m_debug_locked;
        set
        {
            m_debug_locked = value;
            if (!value)
                make_requests();
        }
    }

    /// <summary>
    /// Registers the named values at first use, so that properties such as IsUnlocked can be read
    /// before init. m_state serves as the test for whether registration has happened.
    /// </summary>
    SweepstakesClientManager Values
    {
        get
        {
            if (m_state is null)
                register_named_values();
            return this;
        }
    }

    static int PlayerLevel => Progression.Instance.CurrentLevel;

    protected override void on_create() => Instance = this;

    /// <summary>
    /// Creates the values with their starting contents and keeps the handles. The texts are the
    /// names that bindings look up, so renaming one here cuts off whatever is bound to it. It is
    /// called by init and, for earlier readers, by Values.
    /// </summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_promotion_type = values.set_int("Sweepstakes.PromotionType", 0);
        m_disclosure = values.set_string("Sweepstakes.Disclosure", "");
        m_rules_url = values.set_string("Sweepstakes.PromotionalRulesURL", "");
        m_enabled = values.set_bool("Sweepstakes.Enabled", false);
        m_state = values.set_int("Sweepstakes.State", 0);
        m_results_pending = values.set_bool("Sweepstakes.ResultsPending", false);
        m_weekly_results_pending = values.set_bool("Sweepstakes.WeeklyResultsPending", false);
        m_unlocked = values.set_bool("Sweepstakes.Unlocked", false);
        m_unlock_level = values.set_int("Sweepstakes.UnlockLevel", 0);
        m_ftue_active = values.set_bool("Sweepstakes.FTUEActive", false);
        m_entries_not_ready = values.set_bool("Sweepstakes.EntriesNotReady", false);
        m_results_pending_or_entries_available = values.set_bool("Sweepstakes.ResultsPendingOrEntriesAvailable", false);
        m_has_active_daily = values.set_bool("Sweepstakes.HasActiveDailySweepstakes", false);
        m_weekly_auto_entry_awarded = values.set_int("Sweepstakes.WeeklyAutoEntryAwarded", 0);
        m_weekly_auto_entry_progress = values.set_int("Sweepstakes.WeeklyAutoEntryProgress", 0);
        m_weekly_auto_entry_requirement = values.set_int("Sweepstakes.WeeklyAutoEntryRequirement", 0);
        m_weekly_auto_entry_fill_progress = values.set_float("Sweepstakes.WeeklyAutoEntryFillProgress", 0);
        m_weekly_current_entry_count = values.set_int("Sweepstakes.WeeklyCurrentEntryCount", 0);
        m_welcome_back_weekly = values.set_bool("Sweepstakes.WelcomeBackWeekly", false);
        m_has_uncalculated_results = values.set_bool("Sweepstakes.HasUncalculatedResults", false);
        m_has_unclaimed_prizes = values.set_bool("Sweepstakes.HasUnclaimedPrizes", false);
        m_enabled_or_has_history = values.set_bool("Sweepstakes.EnabledOrHasHistory", false);
        m_grand_prize_amount = values.set_string("Sweepstakes.GrandPrizeAmount", "0");
        m_yearly_total = values.set_string("Sweepstakes.LifetimeWinnings.YearlyTotal", "0");
        m_daily_glow_visible = values.set_bool("Sweepstakes.DailyGlowFXIsVisible", false);
        m_weekly_glow_visible = values.set_bool("Sweepstakes.WeeklyGlowFXIsVisible", false);
        m_show_weekly_on_hud = values.set_bool("Sweepstakes.ShowWeeklyOnHUD", false);
        m_error_message = values.set_string("Sweepstakes.ErrorMessage", "");
        m_reward_type = values.set_string("Sweepstakes.RewardType", "");
        register_result_values(values);
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback("Sweepstakes.OnOpenEntriesDialog", on_open_entries_dialog_listener);
        callbacks.register_callback("Sweepstakes.OnOpenHelpDialog", on_open_help_dialog_listener);
        callbacks.register_callback("Sweepstakes.OnWatchDoubleEntryVideo", on_watch_double_entry_video_listener);
        callbacks.register_callback("Sweepstakes.OnMissOutDoubleEntryVideo", on_miss_out_double_entry_video_listner);
        callbacks.register_callback("Sweepstakes.OnReceiveEntriesClick", on_receive_entries_click_listener);
        register_result_callbacks(callbacks);
    }

    public void init()
    {
        // A second run would attach each listener again and start a second timer routine, so each
        // reply would be handled twice.
        if (m_initialized)
            return;
        m_initialized = true;
        register_named_values();
        register_callbacks(false);
        SweepstakesManager.Instance.initialize();
        (HUDDuration, HUDCooldown, HUDCycleEnabled) = (ABVariables.SWEEPSTAKES_BANNER_DURATION.Value,
            ABVariables.SWEEPSTAKES_BANNER_COOLDOWN.Value, ABVariables.SWEEPSTAKES_BANNER_CYCLE_ENABLED.Value);
        toggle_hud();
        // Each event is handed over as a pair of add and remove actions; both must name the same
        // event and the same handler, or the handler stays attached.
        listen(() => Progression.on_level_change_event += on_level_changed_listener, () => Progression.on_level_change_event -= on_level_changed_listener);
        listen(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
        // The double-entry video's outcome comes back through the request itself (on_watch_double_entry_video_listener).
        listen(() => SweepstakesManager.on_get_active_sweepstakes_complete += on_get_active_sweepstakes_complete_listener,
            () => SweepstakesManager.on_get_active_sweepstakes_complete -= on_get_active_sweepstakes_complete_listener);
        listen(() => SweepstakesManager.on_claim_entry_complete += on_claim_entry_complete_listener,
            () => SweepstakesManager.on_claim_entry_complete -= on_claim_entry_complete_listener);
        listen(() => SweepstakesManager.on_get_sweepstakes_results_complete += on_get_sweepstakes_results_complete_listener,
            () => SweepstakesManager.on_get_sweepstakes_results_complete -= on_get_sweepstakes_results_complete_listener);
        listen(() => SweepstakesManager.on_get_user_history_complete += on_get_user_history_complete_listener,
            () => SweepstakesManager.on_get_user_history_complete -= on_get_user_history_complete_listener);
        listen(() => NetworkStateManager.OnConnectedEvent += on_network_connected_listener,
            () => NetworkStateManager.OnConnectedEvent -= on_network_connected_listener);
        listen(() => DialogManager.on_dialog_closed_event += on_dialog_closed_listener, () => DialogManager.on_dialog_closed_event -= on_dialog_closed_listener);
        listen(() => AccountsManager.on_login_complete_event += on_account_login_listener,
            () => AccountsManager.on_login_complete_event -= on_account_login_listener);
        // Built before the routine and the first requests start, because both the timers and the
        // reply listeners work on these objects.
        m_sweepstakes_ui_data = [.. Enum.GetValues<SweepstakesUIType>().Select(type => new SweepstakeUIData(type))];
        start_routine(update_timers_routine());
        // The manager learns the current level before the first requests go out;
        // on_level_changed_listener keeps it up to date afterwards.
        SweepstakesManager.set_player_value(PlayerValueType.PlayerLevel, PlayerLevel);
        check_login_state_and_make_sweepstakes_calls(null);
        register_notifications();
    }

    public SweepstakeUIData? get_ui_data_by_type(SweepstakesUIType type) => m_sweepstakes_ui_data.FirstOrDefault(data => data.UIType == type);

    /// <summary>The types' names as a sweepstake gives them, made once: the state is brought up to date ten times a second.</summary>
    static readonly string[] s_type_names = Enum.GetNames<SweepstakesUIType>();

    /// <remarks>Found by a loop, without a closure or a name made at each ask.</remarks>
    public Sweepstake? get_sweepstake_by_type(SweepstakesUIType type)
    {
        if (ActiveSweepstakes is not { } active)
            return null;
        // Uses the enum value as an index into the names, which holds because the values run from
        // 0 without gaps: daily is 0 and weekly is 1. A new member with a gap, say 5, would index
        // past the end of the array.
        string name = s_type_names[(int)type];
        foreach (var each in active)
        {
            if (each.Type == name)
                return each;
        }
        return null;
    }

    /// <summary>
    /// An end date equal to the present moment counts as ended. Entries are not considered here,
    /// unlike the CalculatingResults rule in update_state, because a drawing nobody entered also
    /// has to be replaced by a fresh list.
    /// </summary>
    bool has_ended_sweepstake()
    {
        if (ActiveSweepstakes is not { } active)
            return false;
        foreach (var each in active)
        {
            if (each.EndDate <= NetworkTime.ProjectedDate)
                return true;
        }
        return false;
    }

    // Requests, and what makes them.

    void make_requests()
    {
        get_sweepstakes();
        get_sweepstakes_results();
        get_user_history();
    }

    const string WELCOME_BACK_TOSS = "Sweepstakes.WelcomeBackWeekly";

    /// <summary>
    /// Which of two sweepstakes the welcome back shows, at even odds. The toss has a stream of its own, seeded once from
    /// the clock, so that the machine's play, which the engine's generator serves, is left as it is.
    /// </summary>
    static bool toss_for_the_welcome_back()
    {
        if (!RandomHelper.has_stream(WELCOME_BACK_TOSS))
            RandomHelper.set_random_seed(WELCOME_BACK_TOSS, BMDateTime.Now.GetHashCode());
        return RandomHelper.random(0, 2, WELCOME_BACK_TOSS) == 0;
    }

    /// <summary>
    /// The time is noted when the request is made and not when it is answered, so a resume shortly
    /// after does not send a second request while the first is still under way. A debug lock
    /// returns before the time is noted.
    /// </summary>
    public void get_sweepstakes()
    {
        if (m_debug_locked)
            return;
        m_last_get_sweepstakes_call = BMDateTime.Now;
        SweepstakesManager.Instance.get_active_sweepstakes();
    }

    public void get_sweepstakes_results()
    {
        if (!m_debug_locked)
            SweepstakesManager.Instance.get_results();
    }

    public void get_user_history()
    {
        if (!m_debug_locked)
            SweepstakesManager.Instance.get_user_history();
    }

    /// <summary>
    /// Created once at first use and then switched on and off, so that the same subscription serves
    /// both the login check and the account listener.
    /// </summary>
    Subscription WaitingForDate => field ??= subscription(() => NetworkTime.on_date_query_success_event += on_date_query_success_listener,
        () => NetworkTime.on_date_query_success_event -= on_date_query_success_listener);

    /// <summary>
    /// Dates decide which entries are open, so nothing is requested until the login date is known.
    /// Without it the request is put off to on_date_query_success_listener.
    /// </summary>
    public void check_login_state_and_make_sweepstakes_calls(string? call_source)
    {
        if (NetworkTime.IsLoginDateSet)
        {
            make_requests();
            toggle_hud();
        }
        else
        {
            WaitingForDate.on();
        }
    }

    void on_date_query_success_listener(DateTime date)
    {
        // Switched off first, so that later successful date queries do not each set off another
        // round of requests.
        WaitingForDate.off();
        make_requests();
    }

    void on_account_login_listener(BMAccount account)
    {
        if (NetworkTime.IsLoginDateSet)
            make_requests();
        else
            WaitingForDate.on();
    }

    void on_network_connected_listener(bool connected)
    {
        if (connected)
            check_login_state_and_make_sweepstakes_calls(null);
        else
            go_offline();
    }

    /// <summary>
    /// Shows the lost connection at once without waiting for the timer routine. Reading through
    /// Values in the second step makes the handle in the third usable.
    /// </summary>
    void go_offline()
    {
        State = SweepstakesState.NoConnection;
        Values.m_state.set_value((int)State);
        m_results_pending_or_entries_available.set_value(false);
    }

    void on_application_resume_listener(bool resumed)
    {
        // Being offline is handled first, however recent the last request was. Otherwise a resume
        // 0.4 seconds after the last request does nothing, and one after 1.0 second or more asks
        // again.
        if (!NetworkStateManager.IsConnected)
            go_offline();
        else if ((BMDateTime.Now - m_last_get_sweepstakes_call).TotalSeconds >= 1.0)
            check_login_state_and_make_sweepstakes_calls(null);
    }

    void on_level_changed_listener(int current_level, int previous_level)
    {
        SweepstakesManager.set_player_value(PlayerValueType.PlayerLevel, current_level);
        // Below the unlock level nothing that depends on unlocking can change, so the state and
        // the requests are left alone; the manager has already been told the new level.
        if (current_level < UnlockLevel)
            return;
        // Read before refresh_unlocked overwrites it. Comparing the two makes new requests go out
        // when the level change flips the lock, and not at each later level.
        bool was_unlocked = IsUnlocked;
        refresh_unlocked();
        update_state();
        if (was_unlocked != IsUnlocked)
            check_login_state_and_make_sweepstakes_calls(null);
    }

    /// <summary>
    /// The metric goes by level alone and is sent once for each save, with the key written before
    /// it is tracked. The bound value also needs Enabled, so call this after changing either
    /// Enabled or UnlockLevel.
    /// </summary>
    public void refresh_unlocked()
    {
        if (PlayerLevel >= UnlockLevel && !SaveSystemHelper.load_bool(SWEEPSTAKES_UNLOCKED_METRICS_SAVE_KEY))
        {
            SaveSystemHelper.save_bool(SWEEPSTAKES_UNLOCKED_METRICS_SAVE_KEY, true);
            MetricsManagerBase.track_feature_unlocked("Sweepstakes", "Sweepstakes");
        }
        Values.m_unlocked.set_value(Enabled && PlayerLevel >= UnlockLevel);
    }

    /// <summary>
    /// The QA switch is read once and its answer kept, since update_state asks on every pass.
    /// Changing the switch later has no effect on this object.
    /// </summary>
    bool ForceNeedsUpdate
    {
        get
        {
            if (!m_has_cached_force_needs_update_check)
                (m_has_cached_force_needs_update_check, m_force_needs_update_result) = (true, QAToolkit.Instance.is_qatoolkit_system_enabled(QA_FORCE_NEEDS_UPDATE));
            return m_force_needs_update_result;
        }
    }

    /// <summary>Recomputes the state from what is held; the first rule that matches wins.</summary>
    public void update_state()
    {
        if (ForceNeedsUpdate)
        {
            set_state(SweepstakesState.UpdateRequired);
            return;
        }
        // Without the login date there is no time to compare entries against. Pending rewards need
        // no clock, so they can still be reported; otherwise the previous state stays.
        if (!NetworkTime.IsLoginDateSet)
        {
            if (ActiveResults is [_, ..])
                State = SweepstakesState.RewardsPending;
            return;
        }
        if (!NetworkStateManager.IsConnected)
        {
            set_state(SweepstakesState.NoConnection);
            m_results_pending_or_entries_available.set_value(false);
            return;
        }
        DateTime now = NetworkTime.ProjectedDate;
        Sweepstake? daily = get_sweepstake_by_type(SweepstakesUIType.daily);
        EntryInfo next = default;
        // Expired entries are dropped before the next one is chosen, and the list is read again
        // after that. If no general entry remains, next keeps its default, which the IsValidObject
        // rule below tests for.
        if (daily?.AvailableEntries is [var first, ..])
        {
            if (now >= first.EndDate)
                daily.delete_expired_entries();
            next = daily.AvailableEntries.FirstOrDefault(entry => entry.EntryType == SWEEPSTAKES_ENTRY_TYPE_GENERAL);
        }
        // The order of the rules matters. Results to collect or calculate come before Locked, so a
        // player who is locked out still sees them. With 5 of 5 entries used and another one on
        // offer, the answer is HasMaxEntries. An entry that starts at 12:00 gives
        // WaitingForEntries at 11:59:59 and EntriesAvailable at 12:00:00, unless a claim is
        // awaiting its reply, which gives EntriesPending. An ended drawing counts as calculating
        // only if the player had entries in it.
        set_state(
            !SweepstakesManager.Instance.SystemEnabled ? SweepstakesState.Disabled
            : ActiveResults is [_, ..] ? SweepstakesState.RewardsPending
            : SweepstakesManager.Instance.UncalculatedSweepstakes is [_, ..] ? SweepstakesState.CalculatingResults
            : ActiveSweepstakes is null ? SweepstakesState.InActive
            : !IsUnlocked ? SweepstakesState.Locked
            : ActiveSweepstakes.Any(each => each.EndDate <= now && each.CurrentEntryCount > 0) ? SweepstakesState.CalculatingResults
            : daily is null ? SweepstakesState.EntriesUnavailable
            : daily.CurrentEntryCount >= daily.MaxEntries ? SweepstakesState.HasMaxEntries
            : !next.IsValidObject ? SweepstakesState.EntriesUnavailable
            : next.StartDate > now ? SweepstakesState.WaitingForEntries
            : m_waiting_for_claim_response ? SweepstakesState.EntriesPending
            : SweepstakesState.EntriesAvailable);
    }

    /// <summary>
    /// Keeps the property and the bound value equal; the screens see the second, code reads the
    /// first.
    /// </summary>
    void set_state(SweepstakesState state)
    {
        State = state;
        Values.m_state.set_value((int)state);
    }

    /// <summary>
    /// The UI data comes first because HasUnclaimedEntries reads it, and the state comes before the
    /// last step because that step reads State. A type without an active sweepstake passes null to
    /// its UI data.
    /// </summary>
    public void update_all(int daily_entries_awarded)
    {
        foreach (SweepstakeUIData data in m_sweepstakes_ui_data)
            data.update_values(get_sweepstake_by_type(data.UIType));
        update_state();
        update_auto_entries(daily_entries_awarded);
        update_grand_prize_values();
        refresh_results_or_entries();
    }

    /// <summary>
    /// Stays false while offline even if entries or results are held, because neither could be
    /// collected then.
    /// </summary>
    void refresh_results_or_entries() =>
        Values.m_results_pending_or_entries_available.set_value(State != SweepstakesState.NoConnection && (HasUnclaimedEntries || HasPendingResults));

    void on_get_active_sweepstakes_complete_listener(List<Sweepstake>? list, ErrorCode error_code)
    {
        // Success needs all three: a list with at least one sweepstake, no error code, and a
        // promotion. An empty list without an error therefore takes the same path as a failed
        // call.
        if (list is [_, ..] && error_code == ErrorCode.None && SweepstakesManager.Instance.Promotion is { } promotion)
        {
            // A missing level, or one that cannot be read as a whole number, leaves the previous
            // unlock level in force and the rest of the reply is still used.
            try
            {
                if (SweepstakesManager.get_player_required_value(PlayerValueType.PlayerLevel) is { } level)
                    UnlockLevel = Convert.ToInt32(level, System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException)
            {
            }
            // Enabled and UnlockLevel are both set before refresh_unlocked, which combines them;
            // in another order the unlocked value would be worked out from the old ones.
            Enabled = true;
            refresh_unlocked();
            PromotionType = get_promotion_type(promotion.RewardsType);
            m_disclosure.set_value(promotion.DisclosureText ?? "");
            m_rules_url.set_value(promotion.RulesURL ?? "");
            ActiveSweepstakes = list;
            foreach (Sweepstake sweepstake in list.Where(each => each.Type != ""))
            {
                // TryParse also accepts numbers as text, so "7" would parse to a value that has no
                // member; IsDefined turns it away.
                if (Enum.TryParse(sweepstake.Type, out SweepstakesUIType type) && Enum.IsDefined(type))
                    get_ui_data_by_type(type)?.update_values(sweepstake);
                if (sweepstake.Type == $"{SweepstakesUIType.weekly}")
                {
                    m_welcome_back_weekly.set_value(true);
                    m_weekly_current_entry_count.set_value(sweepstake.CurrentEntryCount);
                }
            }
            // Replaces the true set in the loop: a lone weekly drawing is always the one shown,
            // while with two or more the toss decides.
            if (list.Count >= 2)
                m_welcome_back_weekly.set_value(toss_for_the_welcome_back());
            update_auto_entries(0);
            m_results_pending_or_entries_available.set_value(HasUnclaimedEntries || HasPendingResults);
            m_has_active_daily.set_value(list.Any(each => each.Type == $"{SweepstakesUIType.daily}"));
            if (PlayerLevel >= UnlockLevel)
                try_show_ftue();
        }
        else
        {
            ActiveSweepstakes = null;
            // Prizes still to be collected keep the feature enabled although no sweepstake is
            // running. This has to precede refresh_unlocked, which reads Enabled.
            Enabled = ActiveResults is [_, ..];
            m_results_pending_or_entries_available.set_value(HasPendingResults);
            m_has_active_daily.set_value(false);
            refresh_unlocked();
            close_claim_entries_dialog();
        }
        // Both outcomes meet here. The events come last, so that their listeners find the state,
        // the prize values and the HUD already brought up to date.
        update_state();
        update_grand_prize_values();
        toggle_hud();
        on_sweepstakes_entries_updated_event?.Invoke();
        on_sweepstakes_get_active_complete_event?.Invoke();
    }

    /// <summary>Every second: the timers, the state, and a fresh look once a running sweepstake has ended.</summary>
    IEnumerator update_timers_routine()
    {
        while (true)
        {
            foreach (SweepstakeUIData data in m_sweepstakes_ui_data)
                data.update_timers();
            update_state();
            refresh_results_or_entries();
            // Asks once when a drawing ends. The ended sweepstake stays in the list until a reply
            // replaces it, so without the flag each pass would send the three requests again.
            if (!m_waiting_for_results_response && NetworkTime.IsLoginDateSet
                && has_ended_sweepstake())
            {
                make_requests();
                m_waiting_for_results_response = true;
            }
            yield return RoutineHelper.WAIT_FOR_SECONDS_01;
        }
    }

    /// <summary>Tells the player of the two errors that need their action; any other code changes nothing.</summary>
    public void handle_error_code(string failed_call, ErrorCode err)
    {
        string? message = err switch
        {
            ErrorCode.ServerUpdateRequired => SWEEPSTAKES_ERROR_MESSAGE_UPDATE_REQUIRED,
            ErrorCode.ServerW9AlreadySent => SWEEPSTAKES_ERROR_MESSAGE_W9_ALREADY_SENT,
            _ => null,
        };
        // Codes without a message leave here, before State, LastError or the dialog is touched.
        if (message is null)
            return;
        if (err == ErrorCode.ServerUpdateRequired)
            State = SweepstakesState.UpdateRequired;
        // The text is set before the dialog opens, as the dialog's label is bound to it. LastError
        // also names the call, for example "get_results: ServerUpdateRequired".
        Values.m_error_message.set_value(message);
        LastError = $"{failed_call}: {err}";
        DialogManager.Instance.open_from_id(m_error_dialog);
    }
}
