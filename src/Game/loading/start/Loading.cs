namespace CoinShover;

/// <summary>
/// Drives the start-up: diagnostics, services, a connection, sign-in, remote configuration, consent, and at last the main
/// scene, once. Its account and configuration listeners outlive it, so a later sign-in reloads the configuration; they are
/// static, so that they do not keep the loading scene alive after the main scene has replaced it.
/// </summary>
public partial class Loading : Component, ICallbackProvider
{
    const float CONSENT_RETRY_DELAY = 1;

    static bool s_main_scene_loaded;

    /// <summary>The component while its scene lasts: the listeners that outlive it reach its art and routines through this.</summary>
    static Loading? s_scene;

    [EditorField] internal string m_scene_to_load = "Main";

    /// <summary>Whether the start-up stops while the device is offline.</summary>
    [EditorField] internal bool m_internet_required;

    [EditorField] internal SceneObject m_internet_required_dialog = null!;
    [EditorField] internal SceneObject? m_internet_required_debug_continue_button;

    /// <summary>How long the dialog stays away after a Retry that found no connection.</summary>
    [EditorField] internal float m_minimum_connection_timer_wait_seconds = 15;

    [EditorField] internal SceneObject? m_ad_tracking_transparency_dialog;

    readonly Timer m_connection_timer = new();
    bool m_has_begun_login;

    public static bool LoadingSceneShown { get; private set; }
    public static TimeSpan VariableDownloadTime { get; set; }

    const string RETRY_CALLBACK = "Loading.OnRetryInternetConnection", CONTINUE_CALLBACK = "Loading.DebugLoadAnyway";

    public virtual void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(RETRY_CALLBACK, on_retry_pressed_listener);
        DefaultCallbackRegistry.Instance.register_callback(CONTINUE_CALLBACK, on_debug_continue_pressed_listener);
    }

    public void on_ad_tracking_show_finished_listener()
    {
        m_ad_tracking_transparency_dialog.live()?.set_active(false);
        load_scene();
    }

    protected override void on_create()
    {
        s_scene = this;
        // A system that logs before the level is set would stay muted.
        if (Application.IsDevelopmentBuild)
            DebugManager.LogLevel = LogLevel.LogVerbose;
        DebugManager.initialize();
        ErrorDisplay.Instance.initialize();
        DebugManager.EditorConsoleColorDebug = new Color(0, 1, 0);
        DebugManager.EditorConsoleColorWarning = new Color(1, 0.922f, 0.016f);
        DebugManager.EditorConsoleColorError = new Color(0.859f, 0, 0);
        QAToolkit.Instance.initialize(AppIDs.InternalGameID);
        TextAlertDisplay.Instance.initialize();
        MainThreadDispatcher.initialize();
    }

    protected override void on_start() => start_routine(start_services_routine());

    IEnumerator start_services_routine()
    {
        // A tester's clock, options and seed save must be in place before the first service reads them.
        while (QAToolkit.Instance is { IsAvailable: true, HasStarted: false })
            yield return null;

        LoadingSceneShown = true;
        FileLogger.rotate_logs();
        LocalizationManager.init();
        m_loading_text.ReadsMarkup = true;
        show_stage();
        if (Application.IsDevelopmentBuild)
            BMDevicePermissions.request_permission(DevicePermissions.WRITE_EXTERNAL_STORAGE);
        register_callbacks(for_validation: false);

        // In a window, a frame apiece, so that the poster keeps moving while the services start.
        foreach (Action start in (Action[])[CrashDetectionManager.initialize, UserIDs.initialize, SessionManager.initialize,
            NetworkStateManager.Instance.initialize])
        {
            if (Application.HasWindow)
                yield return null;
            start();
        }
        CurrentStage = Stage.ServicesStarted;

        NetworkStateManager.OnConnectedEvent += on_internet_connectivity_resolved;
        if (NetworkStateManager.HasStarted)
            on_internet_connectivity_resolved(NetworkStateManager.IsConnected);
    }

    protected override void on_frame()
    {
        m_connection_timer.update();
        show_whether_still_connecting();
    }

    protected override void on_destroy()
    {
        NetworkStateManager.OnConnectedEvent -= on_internet_connectivity_resolved;
        DefaultCallbackRegistry.Instance.unregister_callback(RETRY_CALLBACK, on_retry_pressed_listener);
        DefaultCallbackRegistry.Instance.unregister_callback(CONTINUE_CALLBACK, on_debug_continue_pressed_listener);
        if (s_scene == this)
            s_scene = null;
    }

    static void on_advertiser_id_obtained_listener(string advertiser_id)
    {
        DeltaDNAManager.Instance.initialize();
        Metrics.initialize(advertiser_id, StateScript.IsNewPlayer, test_mode: false);
        UserIDs.on_user_id_changed_event -= on_user_id_changed_listener;
        UserIDs.on_user_id_changed_event += on_user_id_changed_listener;
    }

    static void on_user_id_changed_listener(UserIDType id_type)
    {
        if (id_type != UserIDType.PlayerID || UserIDs.get_user_id(id_type) is not [_, ..] player_id)
            return;
        ABTestManager.Instance.set_user_id(player_id);
        Metrics.set_user_id(player_id);
    }

    void on_internet_connectivity_resolved(bool is_connected)
    {
        CurrentStage = Stage.ConnectivityResolved;
        if (is_connected || !m_internet_required)
            begin_login();
        else
            show_internet_required_dialog();
    }

    void show_internet_required_dialog()
    {
        m_internet_required_dialog.live()?.set_active(true);
        m_internet_required_debug_continue_button.live()?.set_active(Application.IsDevelopmentBuild);
    }

    void on_retry_pressed_listener(int index, SceneObject? sender)
    {
        m_internet_required_dialog.live()?.set_active(false);
        if (NetworkStateManager.IsConnected)
        {
            begin_login();
            return;
        }
        m_connection_timer.init_one_shot_timer(m_minimum_connection_timer_wait_seconds, () =>
        {
            if (!NetworkStateManager.IsConnected && !m_has_begun_login)
                show_internet_required_dialog();
        });
    }

    void on_debug_continue_pressed_listener(int index, SceneObject? sender) => begin_login();

    void begin_login()
    {
        if (m_has_begun_login)
            return;
        m_has_begun_login = true;
        m_internet_required_dialog.live()?.set_active(false);
        NetworkStateManager.OnConnectedEvent -= on_internet_connectivity_resolved;
        RoutineManager.Instance.start_routine(this, nameof(dots_routine), dots_routine());

        // First, because a sign-in can fail at once, and what follows it needs the A/B tests.
        ABTestManager.Instance.initialize(RemoteConfig.Instance, UserIDs.get_user_id(UserIDType.PlayerID));
        ABTestStatusReport.initialize();

        AccountsManager.on_login_complete_event -= on_account_login_listener;
        AccountsManager.on_login_complete_event += on_account_login_listener;
        AccountsManager.on_login_failed_event -= on_account_login_failed_listener;
        AccountsManager.on_login_failed_event += on_account_login_failed_listener;
        AccountsManager.on_credential_choice_needed -= on_account_choice_needed_listener;
        AccountsManager.on_credential_choice_needed += on_account_choice_needed_listener;
        AccountsManager.Instance.initialize();
        SocialManager.Instance.initialize();
        SocialManager.Instance.login_all();
    }

    static void on_account_choice_needed_listener(List<BMAccount> accounts)
    {
        if (accounts is [var first, ..])
            AccountsManager.Instance.login_with_credentials(first);
        else
            on_account_login_listener(null);
    }

    static void on_account_login_failed_listener(BMServerCall.ErrorCode error_code, string error_message)
    {
        note_service_fault(SERVICES_UNREACHABLE);
        on_account_login_listener(null);
    }

    static void on_account_login_listener(BMAccount? account)
    {
        CurrentStage = Stage.LoginFinished;
        ExpressionFnCoinShover.register();
        RemoteConfigSetup.Instance.OnConfigLoaded -= on_configuration_loaded;
        RemoteConfigSetup.Instance.OnConfigLoaded += on_configuration_loaded;
        RemoteConfigSetup.Instance.init();
        RemoteConfigSetup.Instance.reload_assets();
        ABVariables.initialize();
        UserIDs.OnAdvertiserIDObtained -= on_advertiser_id_obtained_listener;
        UserIDs.OnAdvertiserIDObtained += on_advertiser_id_obtained_listener;
    }

    static void on_configuration_loaded()
    {
        CurrentStage = Stage.ConfigurationLoaded;
        if (RemoteConfigSetup.Instance.HostRefused)
            note_service_fault(SERVICES_UNREACHABLE);
        else if (RemoteConfigSetup.Instance.TimedOut)
            note_service_fault(SERVICES_SILENT);
        s_scene.live()?.show_seasonal_art();
        ask_for_consent();
    }

    static void ask_for_consent()
    {
        CurrentStage = Stage.Consent;
        TermsOfServiceManager.initialize(local_control_enabled: false);
        TermsOfServiceManager.OnGDPRPermissionObtained -= on_gdpr_prompt_resolved;
        if (ABVariables.GDPR_PROMPT_ENABLED.Value)
            TermsOfServiceManager.OnGDPRPermissionObtained += on_gdpr_prompt_resolved;
        else
            on_gdpr_prompt_resolved(is_prompt_accepted: true);
    }

    static void on_gdpr_prompt_resolved(bool is_prompt_accepted)
    {
        TermsOfServiceManager.OnGDPRPermissionObtained -= on_gdpr_prompt_resolved;
        if (!is_prompt_accepted)
        {
            s_scene.wait_to_call(ask_for_consent, CONSENT_RETRY_DELAY);
            return;
        }
        CurrentStage = Stage.AdTracking;
        // Only an iPhone asks for leave to track, with the scene's prompt; elsewhere the flow would end at once anyway.
        if (!Platforms.IsiOS || s_scene.live()?.m_ad_tracking_transparency_dialog is not { } prompt)
        {
            load_scene();
            return;
        }
        IOSAdTrackingManager.on_show_finished_event += on_ad_tracking_finished;
        IOSAdTrackingManager.Instance.initialize(prompt);
        IOSAdTrackingManager.Instance.show_launch_placement();
    }

    static void on_ad_tracking_finished()
    {
        IOSAdTrackingManager.on_show_finished_event -= on_ad_tracking_finished;
        if (s_scene.live() is { } scene)
            scene.on_ad_tracking_show_finished_listener();
    }

    static void load_scene()
    {
        CurrentStage = Stage.SceneRequested;
        if (s_main_scene_loaded || s_scene.live() is not { } scene)
            return;
        s_main_scene_loaded = true;
        AppsFlyer.initialize(ad_tracking_init_delay: 0);
        Scenes.load(scene.m_scene_to_load);
    }
}
