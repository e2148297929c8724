namespace CoinShover;

/// <summary>
/// Decides when to ask the player for a rating. The legacy flow asks every ten levels until they have rated; the current
/// one asks at good moments, with a cool-down, and takes one rating for each version.
/// </summary>
public sealed partial class RateUsSystem : ComponentSingleton<RateUsSystem>
{
    const string SHOULD_ASK_KEY = "RateUs::ShouldAskForReview", DO_NOT_ASK_KEY = "RateUs::DoNotAskAgain";
    const string LAST_SHOWN_KEY = "RateUs::LastShownDate", PREVIOUSLY_SHOWN_KEY = "RateUs::PreviouslyLastShownDate";
    const int TOP_RATING = 5;

    /// <summary>The dialogs of the legacy flow and of the current one.</summary>
    [EditorField] internal ResourceID m_rate_us_dialog_resource_id = null!, m_rate_us_refactor_dialog_resource_id = null!;

    /// <summary>The least days between two prompts.</summary>
    [EditorField] internal int m_rate_us_cool_down;

    /// <summary>Coins that must have been dropped in this run.</summary>
    [EditorField] internal int m_rate_us_coin_drop_welcome_back_threshold;

    /// <summary>Coins that must have been dropped since <see cref="VersionStartCoinsDropped"/>.</summary>
    [EditorField] internal int m_rate_us_coin_drop_version_threshold;

    /// <summary>Seconds for which the chip machine is left to be enjoyed before the prompt may show over it.</summary>
    [EditorField] internal int m_rate_us_chip_shover_seconds_passed_minimum;

    [EditorField] internal string m_rate_us_dialog_text = "", m_rate_us_send_feedback_text = "", m_rate_us_reward_text = "";

    bool m_should_ask_for_review = true, m_routine_running;
    int m_coins_dropped_welcome_back;
    float m_seconds_in_app_first_time_chip_shover_played;

    public static bool RateUsRefactorEnabled => ABVariables.RATE_US_ENABLED.Value;

    /// <summary>Games that must not be interrupted switch it off meanwhile.</summary>
    public bool IsEnabled { get; set; }

    /// <summary>The last choice in the dialog's box. Decisions go by the recorded rating.</summary>
    public bool DoNotAskAgain { get; private set; }

    public RateUsState CurrentState { get; private set; }
    public RateUsTrigger CurrentTrigger { get; set; }
    public DateTime LastShownDate { get; private set; }
    public DateTime PreviouslyLastShownDate { get; private set; }
    public int VersionStartCoinsDropped { get; private set; }
    public string DialogText => m_rate_us_dialog_text;
    public string SendFeedbackText => m_rate_us_send_feedback_text;
    public string RewardText => m_rate_us_reward_text;

    /// <summary>What a rating is recorded under.</summary>
    internal static string VersionKey => CloudSaveHandler.CloudDataVersion.ToString();

    internal static bool IsWallDown => MachineProxy.CurrentMachine.live()?.get_coin_wall_status() == CoinWall.WallState.FullyLowered;

    int CoinsDroppedThisRun => Statistics.CoinsDroppedLifetime - m_coins_dropped_welcome_back;
    int CoinsDroppedThisVersion => Statistics.CoinsDroppedLifetime - VersionStartCoinsDropped;

    bool IsChipMachineNew =>
        MachineProxy.CurrentMachineNameEnum == MachineNames.ChipShover
        && SessionManager.TotalSecondsInGame - m_seconds_in_app_first_time_chip_shover_played
            < m_rate_us_chip_shover_seconds_passed_minimum;

    public void init()
    {
        IsEnabled = true;
        m_should_ask_for_review = SaveSystemHelper.load_bool(SHOULD_ASK_KEY, true);
        DoNotAskAgain = SaveSystemHelper.load_bool(DO_NOT_ASK_KEY);
        LastShownDate = SaveSystemHelper.get_date(LAST_SHOWN_KEY);
        PreviouslyLastShownDate = SaveSystemHelper.get_date(PREVIOUSLY_SHOWN_KEY);
        CurrentState = get_last_rating_state();
        m_coins_dropped_welcome_back = Statistics.CoinsDroppedLifetime;
        register_triggers();
    }

    /// <summary>In the current flow, asks at the next quiet moment if <see cref="CurrentTrigger"/> passes every gate.</summary>
    public void on_rate_us_trigger()
    {
        bool passes = RateUsRefactorEnabled
            && Progression.Instance.CurrentLevel >= ABVariables.RATE_US_LEVEL_UNLOCK.Value
            && was_last_shown_over(m_rate_us_cool_down)
            && IsWallDown
            && !Statistics.VersionRatingLifetimeData.ContainsKey(VersionKey)
            && CoinsDroppedThisRun >= m_rate_us_coin_drop_welcome_back_threshold
            && CoinsDroppedThisVersion >= m_rate_us_coin_drop_version_threshold;
        if (!passes)
            return;
        m_should_ask_for_review = true;
        CurrentState = get_last_rating_state();
        if (CurrentState != RateUsState.Disabled)
            show_when_quiet();
    }

    /// <param name="force">Also offline, and to a player who has rated.</param>
    public void show_rate_us_dialog(bool force)
    {
        if (TutorialManager.IgnorePlayerRedirects || !IsEnabled)
            return;
        if (!force && !(m_should_ask_for_review && NetworkStateManager.IsConnected))
            return;
        set_shown_dates(BMDateTime.Now, LastShownDate);
        DialogManager.Instance.open_from_id(
            RateUsRefactorEnabled ? m_rate_us_refactor_dialog_resource_id : m_rate_us_dialog_resource_id);
    }

    public RateUsState get_last_rating_state() => Statistics.VersionRatingLifetimeData.Values.LastOrDefault() switch
    {
        [_, not 0, ..] => RateUsState.Disabled,
        [TOP_RATING, _, not 0, ..] => RateUsState.Happy,
        [> 0, ..] => RateUsState.PossiblyUnhappy,
        _ => RateUsState.NoState,
    };

    /// <param name="shared">The player went to the store or sent feedback.</param>
    public RateUsState get_post_rating_state(int stars, bool do_not_ask_again, bool shared) => (stars, CurrentState) switch
    {
        (TOP_RATING, RateUsState.NoState or RateUsState.PossiblyUnhappy) =>
            shared ? RateUsState.Happy : RateUsState.PossiblyUnhappy,
        ( < 1, _) => CurrentState,
        _ when do_not_ask_again => RateUsState.Disabled,
        (_, RateUsState.Happy) => RateUsState.Happy,
        _ => RateUsState.PossiblyUnhappy,
    };

    public void on_share_hit_listener() => open_store(CurrentTrigger);

    public void on_do_not_ask_again_hit_listener(bool value) => SaveSystemHelper.save_bool(DO_NOT_ASK_KEY, DoNotAskAgain = value);

    internal static void track_displayed(string trigger_name) => track("Displayed", trigger_name, null);

    protected override void on_create() => Instance = this;

    static void open_store(RateUsTrigger trigger)
    {
        Application.open_url(URLData.Instance.get_url_by_app_type(PXFlavor.AppType));
        track("Pressed", trigger.ToString(), "RateUsNowBtn");
    }

    static void track(string action, string source, string? location)
    {
        Dictionary<string, object?> parameters =
            new() { ["uiName"] = "RateUs", ["uiAction"] = action, ["uiType"] = "Popup", ["uiSource"] = source };
        if (location is not null)
            parameters["uiLocation"] = location;
        PlatformAnalytics.track("uiInteraction", null, parameters);
    }

    bool was_last_shown_over(int days_ago) => BMDateTime.Now - LastShownDate > TimeSpan.FromDays(days_ago);

    void set_shown_dates(DateTime last, DateTime previous)
    {
        SaveSystemHelper.set_date(LAST_SHOWN_KEY, LastShownDate = last);
        SaveSystemHelper.set_date(PREVIOUSLY_SHOWN_KEY, PreviouslyLastShownDate = previous);
    }

    void show_when_quiet()
    {
        if (!m_routine_running)
            start_routine(show_rate_us_dialog_routine());
    }

    IEnumerator show_rate_us_dialog_routine()
    {
        m_routine_running = true;
        while (!PlayerAttention.IsOnMachine || (RateUsRefactorEnabled && IsChipMachineNew)
               || GameFeature.any_holds_back(Hold.RatingPrompt))
            yield return RateUsRefactorEnabled ? RoutineHelper.WAIT_FOR_SECONDS_05 : RoutineHelper.WAIT_FOR_SECONDS_01;
        show_rate_us_dialog(force: false);
        m_routine_running = false;
    }

    void on_rating_complete(int stars, bool do_not_ask_again, bool shared, string trigger_name)
    {
        unregister_triggers();
        CurrentState = get_post_rating_state(stars, do_not_ask_again, shared);
        SaveSystemHelper.save_bool(SHOULD_ASK_KEY, m_should_ask_for_review = false);
        if (!RateUsRefactorEnabled)
            open_store(RateUsTrigger.LevelDisplay);
        track_displayed(trigger_name);
    }
}
