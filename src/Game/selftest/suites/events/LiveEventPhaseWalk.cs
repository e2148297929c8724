using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>
/// What the two live-event phase suites share. Each builds its event's manager with test settings on the test machine,
/// with its theme built in; then a player who can meet the event, and dates moved just ahead of now, let the manager's
/// once-a-second check walk it through Inactive, Preview, Active, Claim and Inactive, each step checked as it comes.
/// </summary>
sealed class LiveEventPhaseWalk<T>(
    string loader_name, string template_path, AssetBundleType theme, string theme_save_key, ABVariableBool enabled)
    where T : EventContentManager<T>
{
    public const int UNLOCK_LEVEL = 8;

    /// <summary>Seconds that hold at least one of the manager's checks after the dates moved.</summary>
    public const float FIRST_WAIT = 1.1f, WAIT = 2.1f;

    bool m_was_new_player;
    ResourceLoader? m_loader;
    Progression m_progression = null!;

    public T Manager { get; private set; } = null!;

    public AssetBundleType Theme => theme;

    /// <summary>
    /// The event switched on for the run, its theme the last one saved, a new player's progression, the test machine loaded,
    /// and the manager made with its content built in, so that its theme counts as on the device. The calendar is not read
    /// in a self-test run: the theme and the dates are the save's and the test's.
    /// </summary>
    /// <param name="fields">The manager's settings, given the loader of its built-in theme.</param>
    public void set_up(Func<ResourceLoader, Dictionary<string, object?>> fields)
    {
        RemoteConfig.init();
        ABTestManager.Instance.initialize(RemoteConfig.Instance, "PlayerIDForUnitTest");
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        enabled.Value = true;
        RemoteConfig.Instance.resolve_stack();

        SaveSystemHelper.set_int(theme_save_key, (int)theme);
        // Active, so that a level earned is taken at once.
        m_progression = Progression.create_unit_test_instance();
        m_progression.SceneObject.set_active(true);
        m_progression.init();
        MachineProxyUnitTests.generate_test_object_for_unit_tests();
        MachineProxy.Instance.load_machine(MachineTest.IDENTIFIER, "UnitTest");

        var resources = ResourceManager.Instance;
        m_loader = ResourceLoader.create_new_loader(loader_name, resources.SceneObject, resources.load_template(template_path));
        AssetBundleManager.link_bundle_type_to_non_dlc_resource(theme, m_loader);
        Manager = EngineObjectCreator.create_object<T>(null, new(fields(m_loader))
        {
            ["m_unlock_level"] = UNLOCK_LEVEL,
            ["m_event_content_enabled_leanplum_id"] = enabled.Name,
        });
        Manager.SceneObject.set_active(true);
        m_was_new_player = StateScript.IsNewPlayer;
        StateScript.IsNewPlayer = !SaveSystemHelper.has_key(TimeUtility.LOGOFF_TIME);
    }

    public void shut_down()
    {
        Manager.SceneObject.destroy();
        Manager = null!;
        m_loader.live()?.SceneObject.destroy();
        m_progression.SceneObject.destroy();
        MachineProxy.Instance.live()?.destroy();
        ResourceManager.Instance.live()?.destroy();
        StateScript.IsNewPlayer = m_was_new_player;
        enabled.clear_debug_override();
        RemoteConfig.Instance.resolve_stack();
    }

    /// <summary>A player back for another session, at the event's level.</summary>
    public static void make_returning_player_at_unlock_level()
    {
        TimeUtility.save_date_with_key(TimeUtility.LOGOFF_TIME, BMDateTime.Now);
        StateScript.IsNewPlayer = false;
        Progression.Instance.LevelUpDialogEnabled = false;
        Progression.Instance.debug_increase_level_to(UNLOCK_LEVEL);
    }

    /// <summary>The checks that both events share after <c>init</c>, the player made able to meet the event on the way.</summary>
    public void check_initial_state()
    {
        var manager = Manager;
        manager.init();
        is_false(manager.IsUnlocked, "A new player below the unlock level does not meet the event.");
        is_equal(EventContentPhase.Inactive, manager.CurrentPhase);
        make_returning_player_at_unlock_level();
        is_true(manager.IsUnlocked, $"A returning player at the unlock level meets the event.");
        is_false(CoinShoverDLCManager.IsFakeDownloadErrorEnabled);
        is_equal(AssetBundleType.Invalid, manager.ActiveAssetBundle);
        is_equal(theme, manager.AssetBundle);
        is_true(manager.IsCurrentAssetBundleDownloaded, "A built-in theme is on the device.");
        is_false(manager.IsCurrentAssetBundleDownloadInProgress);
        is_false(manager.IsPhaseActive);
        is_false(manager.IsCurrentEventContentAvailable, "An event publishes its content from its preview on.");
    }

    /// <summary>The preview began a second ago; start, end and claim's end come later.</summary>
    public void move_dates_to_preview()
    {
        var now = BMDateTime.Now;
        (Manager.PreviewStartDate, Manager.StartDate, Manager.EndDate, Manager.ClaimEndDate) =
            (now.AddSeconds(-1), now.AddSeconds(100), now.AddSeconds(200), now.AddSeconds(300));
        Manager.AssetBundle = theme;
    }

    public void check_preview(bool phase_changed, AssetBundleType theme_type, bool event_started)
    {
        is_true(phase_changed, "The phase changed.");
        is_true(Manager.IsCurrentEventContentAvailable, "The theme's content was made for its preview.");
        is_equal(theme, Manager.AssetBundle);
        is_equal(EventContentPhase.Preview, Manager.CurrentPhase);
        is_equal(theme, theme_type);
        is_true(Manager.IsEnabled);
        is_true(Manager.IsCurrentAssetBundleDownloaded);
        is_false(Manager.IsCurrentAssetBundleDownloadInProgress);
        is_false(event_started, "The event has not started in its preview.");
        Manager.StartDate = BMDateTime.Now.AddSeconds(1);
    }

    public void check_active(bool event_started)
    {
        is_true(event_started, "The event started.");
        is_equal(EventContentPhase.Active, Manager.CurrentPhase);
        is_true(Manager.IsPhaseActive);
        Manager.EndDate = BMDateTime.Now.AddSeconds(1);
    }

    public void check_claim(bool event_over)
    {
        is_false(event_over, "The event is not over while its rewards can be claimed.");
        is_equal(EventContentPhase.Claim, Manager.CurrentPhase);
        Manager.ClaimEndDate = BMDateTime.Now.AddSeconds(1);
    }

    public void check_over(bool event_over)
    {
        is_true(event_over, "The event is over.");
        is_equal(EventContentPhase.Inactive, Manager.CurrentPhase);
    }
}
