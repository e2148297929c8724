namespace CoinShover;

public sealed partial class Main
{
    private const int SOLVER_ITERATIONS = 4;

    private float m_init_complete_time;
    private bool m_deffered_initializations_run_once;

    /// <summary>Raised at the end of <see cref="init"/>, with the real seconds since the application started.</summary>
    public static event Action<float>? on_initialized_event;

    /// <summary>Raised one frame after <see cref="init"/>, with the real seconds since the application started.</summary>
    public static event Action<float>? on_first_draw_call_event;

    /// <summary>Starts every manager that the first frame needs and loads the machine last played. The order matters.</summary>
    public void init()
    {
        EnableSaving = true;
        init_services();
        init_player_and_interface();

        Physics.SolverIterations = SOLVER_ITERATIONS;
        Application.TargetFrameRate = APP_TARGET_FRAMERATE;
        start_automatic_saves();
        DialogWelcomeBack.on_welcome_back_displayed_event += on_welcome_back_displayed_listener;

        init_features();
        setup_machine();
        Menus.Instance.show_first_player_interaction();
        if (Application.IsEditor)
        {
            ABTestManager.debug_log_variable_values();
        }

        if (StateScript.IsNewPlayer)
        {
            HUDManager.Instance?.init();
        }

        if (Application.IsDevelopmentBuild)
        {
            DebugMenuDisplay.Instance.initialize();
        }

        m_init_complete_time = Time.RealtimeSinceStartup;
        Log.info($"----- Main init finished ----- {m_init_complete_time}");
        this.wait_to_call(() => qa_log("--- Game Initialized ---"), 0f, false);
        on_initialized_event?.Invoke(m_init_complete_time);
        this.wait_to_call(on_first_draw_call, 0f, false);
        start_routine(ping_routine());
    }

    private static void init_services()
    {
        CloudSaveHandler.setup();
        TimeManager.Instance.initialize();
        SocialGamesManager.Instance.init();
        UserPacketManager.Instance.initialize();
        CustomerServiceHelper.initialize();
        Utility.VibrationEnabled =
            SaveSystemHelper.load_bool(GameSaveKeys.get_save_key(GameSaveKeys.Ids.VibrationEnabled)!, true);
        LocalizationManager.init();
        UIOverrideManager.Instance?.init();
        GameTimeTracking.init();
        LogoffTimeTracking.init();
        Plinth.TimerManager.init();
        BonusSystem.Instance.init();
        GameSpeed.init();
        Progression.Instance.init();
        AssetBundleManager.setup();
        // TODO(events): EventCalendar.load_event_data()
        CoinShoverDLCManager.Instance.init();
        PlowSpeedManager.Instance.init();
        NetworkTime.initialize();
        // TODO(sweepstakes): SweepstakesClientManager.init()
        // TODO(ads): AdSystemCoinShover.init()
        // TODO(shop): TimeBasedMembershipManager.init()
    }

    private static void init_player_and_interface()
    {
        DialogManager.Instance.init();
        BoostManager.Instance.init();
        CollectionsManager.Instance.init();
        CoinRewardTable.Instance?.init();
        CoinManagerUI.Instance.init();
        PlayerResourceManager.Instance.init();
        // TODO(shop): PremiumCurrencyUI.init()
        Statistics.init();
        // TODO(shop): CoinShoverAppsFlyerEventHandler.init()
        // TODO(ads): OfferWallManagerCoinShover.init()
        RegenManager.Instance.init();
        RegenManagerUI.Instance.init();
        StateScript.Instance.init();
        DisplayValueManager.Instance.init();
        GameVersion.Instance.init();
        Menus.Instance.init();
    }

    private static void init_features()
    {
        TutorialManager.Instance.init();
        // TODO(events): SeasonalContentManager.init()
        // TODO(shop): ShopManager.init()
        // TODO(shop): ENPManager.init()
        // TODO(shop): OfferPackManager.init()
        // TODO(ads): IncentiveManager.init()
        // TODO(features/rewards): SpinWheelManager.init()
        FTUESpawnManager.Instance.init();
        DialogWelcomeBack.new_player_init();
        LevelBonusManager.Instance.init();
        // TODO(puzzles): PuzzleManager.init()
        CoinEffectPrizeBox.Instance.init();
        // TODO(crafting): CraftingManager.init()
        ShakeSystem.Instance.init();
        CoinDropSystem.Instance.init();
        Sound.Instance.init();
    }

    private void on_welcome_back_displayed_listener()
    {
        start_routine(deferred_initializations());
        DialogWelcomeBack.on_welcome_back_displayed_event -= on_welcome_back_displayed_listener;
    }

    /// <summary>The less urgent start-up work, spread over ten frames.</summary>
    private IEnumerator deferred_initializations()
    {
        if (m_deffered_initializations_run_once)
        {
            yield break;
        }

        m_deffered_initializations_run_once = true;
        yield return m_wait_for_end_of_frame;

        qa_log("--- Deferred Initializations Begin ---");
        if (!StateScript.IsNewPlayer)
        {
            HUDManager.Instance?.init();
        }

        yield return m_wait_for_end_of_frame;

        // The HUD gets a frame to itself.
        yield return m_wait_for_end_of_frame;

        GameUpdateManager.Instance.init();
        ProgressionUI.Instance.init();
        LevelBonusManagerUI.Instance.init();
        PopupManager.Instance.init();
        // TODO(puzzles): PuzzleBoardSpawnTimer.init()
        // TODO(features/rewards): RewardedChestManager.init()
        yield return m_wait_for_end_of_frame;

        CoinBonusSystem.Instance.init();
        EarthquakeSystem.Instance.init();
        GravitySystem.Instance.init();
        yield return m_wait_for_end_of_frame;

        // TODO(ads): CrossPromoManager.init()
        yield return m_wait_for_end_of_frame;

        PrizelineSpawnEffect.Instance.init();
        RateUsSystem.Instance.init();
        Leaderboards.Instance.initialize();
        // TODO(puzzles): PuzzleManagerUI.init()
        ItemBomb.set_explosion_target(m_item_bomb_explosion_target);
        CoinEffectGiant.Instance.init();
        CoinEffectShower.Instance.init();
        CoinEffectDropGiant.Instance.init();
        ItemBurst.Instance.init();
        CoinEffectGift.Instance.init();
        yield return m_wait_for_end_of_frame;

        // TODO(features/rewards): MysteryBoxManager.init()
        yield return m_wait_for_end_of_frame;

        // TODO(crafting): CraftingChestManager.init()
        MenuNotifications.Instance.init();
        CollectionsManagerUI.Instance.init();
        // TODO(shop): NotEnoughCurrencyDialogManager.init()
        // TODO(puzzles): PuzzleBoardUI.init()
        yield return m_wait_for_end_of_frame;

        GameplayHeartbeatEvent.init();
        yield return m_wait_for_end_of_frame;

        MetricsManagerBase.setup();
        start_routine(start_ambient_routine());
        initialize_notifications();

        // The first save of a process is several times slower than the rest, so it happens here and not during play.
        save_game(false, in_background: true);
        yield return m_wait_for_end_of_frame;

        qa_log("--- Deferred Initializations End ---");
        IsDoneInitializing = true;
        SaveRecoveryNotice.Instance.tell_if_needed();
        // The common sprites that start-up did not show are read on the worker too, before play first shows them.
        foreach (Sprite sprite in UIAtlas.Common.Sprites)
        {
            sprite.read_ahead();
        }

        Ahead.start();
    }

    /// <summary>A loop is refused while the sound is off, so for a player who starts muted it waits.</summary>
    private static IEnumerator start_ambient_routine()
    {
        while (Sound.Instance.MasterVolume <= 0f)
        {
            yield return null;
        }

        Sound.Instance.play_sfx_looping(Sound.SoundFX.Ambient);
    }

    private static void initialize_notifications()
    {
        LocalNotificationBase.FireTimeLookup = LocalNotificationsCallbackHandler.get_notification_fire_time;
        LocalNotificationBase.ExpireTimeLookup = LocalNotificationsCallbackHandler.get_notification_expire_time;
        LocalNotificationBase.TextVariableLookup = LocalNotificationsCallbackHandler.get_notification_variable;
        LocalNotificationBase.DefaultIconName = PXFlavor.IsJackpot ? "pxc_status_bar_icon" : "default_notification_icon";
        LocalNotificationsCallbackHandler.init();
        const string TABLE = LocalNotificationsManager.TABLE_RESOURCE_PATH;
        LocalNotificationsManager.reload_local_notifications(
            LocalNotificationsManager.retrieve_local_notifications_from_text_resource(TABLE));
        LocalNotificationsManager.Instance.initialize();
        PushNotificationsCoinShover.initialize();
    }

    private static void on_first_draw_call()
    {
        float seconds = Time.RealtimeSinceStartup;
        Log.info($"Load Time: Game Load Complete: {seconds}");
        on_first_draw_call_event?.Invoke(seconds);
    }
}
