namespace CoinShover;

public sealed partial class Main
{
    private const int SOLVER_ITERATIONS = 4;

    /// <summary>
    /// Units per second squared. A coin is 0.37 units across; under the usual 9.81 it fell and settled as slowly as a
    /// saucer would, rode the shoved pile for a second or more before it lay still, and the bed felt light.
    /// </summary>
    private const float GRAVITY = 17;

    private float m_init_complete_time;
    private List<StartUpStep> m_feature_steps = [];
    private bool m_deffered_initializations_run_once;

    /// <summary>Raised at the end of <see cref="init"/>, with the real seconds since the application started.</summary>
    public static event Action<float>? on_initialized_event;

    /// <summary>Raised one frame after <see cref="init"/>, with the real seconds since the application started.</summary>
    public static event Action<float>? on_first_draw_call_event;

    /// <summary>
    /// Starts every manager that the first frame needs and loads the machine last played. The order matters. In a window
    /// the steps are spread over frames, some a frame, while the world waits for them (<see cref="WorldHold"/>), so that
    /// the picture of the loading scene stays up and no one frame holds them all; without one, they run at once.
    /// </summary>
    public void init()
    {
        EnableSaving = true;
        m_feature_steps = StartUpStep.of_features();
        IEnumerator steps = in_turns(StartUpStep.with_features(start_up_steps(), m_feature_steps));
        if (Application.HasWindow)
        {
            WorldHold.start(steps);
            return;
        }
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>Each step of start-up a piece of the hold, then the end of it.</summary>
    private IEnumerator in_turns(List<StartUpStep> steps)
    {
        foreach (StartUpStep step in steps)
        {
            if (step.Pieces is { } pieces)
            {
                for (IEnumerator work = pieces(); work.MoveNext();)
                    yield return null;
            }
            else
            {
                step.Run?.Invoke();
            }
            yield return null;
        }
        finish_init();
    }

    private void finish_init()
    {
        m_init_complete_time = Time.RealtimeSinceStartup;
        Log.info($"----- Main init finished ----- {m_init_complete_time}");
        this.wait_to_call(() => qa_log("--- Game Initialized ---"), 0f, false);
        on_initialized_event?.Invoke(m_init_complete_time);
        this.wait_to_call(on_first_draw_call, 0f, false);
        start_routine(ping_routine());
    }

    /// <summary>
    /// The services, then the player and the interface, then the features, each step named after its manager, and last
    /// the machine, the HUD of a new player and the testers' menu. The places are the features' managers, which their
    /// folders fill.
    /// </summary>
    private StartUpStep[] start_up_steps() =>
    [
        new("CloudSaveHandler", CloudSaveHandler.setup),
        new("TimeManager", () => TimeManager.Instance.initialize()),
        new("SocialGamesManager", () => SocialGamesManager.Instance.init()),
        new("UserPacketManager", () => UserPacketManager.Instance.initialize()),
        new("CustomerServiceHelper", CustomerServiceHelper.initialize),
        new("Vibration", () => Utility.VibrationEnabled =
            SaveSystemHelper.load_bool(GameSaveKeys.get_save_key(GameSaveKeys.Ids.VibrationEnabled)!, true)),
        new("LocalizationManager", LocalizationManager.init),
        new("UIOverrideManager", () => UIOverrideManager.Instance?.init()),
        new("GameTimeTracking", GameTimeTracking.init),
        new("LogoffTimeTracking", LogoffTimeTracking.init),
        new("TimerManager", Plinth.TimerManager.init),
        new("BonusSystem", () => BonusSystem.Instance.init()),
        new("GameSpeed", GameSpeed.init),
        new("Progression", () => Progression.Instance.init()),
        new("AssetBundleManager", AssetBundleManager.setup),
        StartUpStep.place("EventCalendar"),
        new("CoinShoverDLCManager", () => CoinShoverDLCManager.Instance.init()),
        new("PlowSpeedManager", () => PlowSpeedManager.Instance.init()),
        new("NetworkTime", NetworkTime.initialize),
        StartUpStep.place("SweepstakesClientManager"),
        StartUpStep.place("AdSystemCoinShover"),
        StartUpStep.place("InHouseInterstitials"),
        StartUpStep.place("TimeBasedMembershipManager"),

        new("DialogManager", () => DialogManager.Instance.init()),
        new("BoostManager", () => BoostManager.Instance.init()),
        StartUpStep.place("CollectionsManager"),
        new("CoinRewardTable", () => CoinRewardTable.Instance?.init()),
        new("CoinManagerUI", () => CoinManagerUI.Instance.init()),
        new("PlayerResourceManager", () => PlayerResourceManager.Instance.init()),
        StartUpStep.place("PremiumCurrencyUI"),
        new("Statistics", Statistics.init),
        StartUpStep.place("CoinShoverAppsFlyerEventHandler"),
        StartUpStep.place("OfferWallManagerCoinShover"),
        new("RegenManager", () => RegenManager.Instance.init()),
        new("RegenManagerUI", () => RegenManagerUI.Instance.init()),
        new("StateScript", () => StateScript.Instance.init()),
        new("DisplayValueManager", () => DisplayValueManager.Instance.init()),
        new("GameVersion", () => GameVersion.Instance.init()),
        new("Menus", () => Menus.Instance.init()),

        new("Physics", () =>
        {
            Physics.SolverIterations = SOLVER_ITERATIONS;
            Physics.Gravity = new(0, -GRAVITY, 0);
            Application.TargetFrameRate = APP_TARGET_FRAMERATE;
        }),
        new("AutomaticSaves", start_automatic_saves),
        new("DeferredStartUp", () => DeferredStartUp.on()),

        new("TutorialManager", () => TutorialManager.Instance.init()),
        StartUpStep.place("SeasonalContentManager"),
        StartUpStep.place("ShopManager"),
        StartUpStep.place("ENPManager"),
        StartUpStep.place("OfferPackManager"),
        StartUpStep.place("IncentiveManager"),
        StartUpStep.place("SpinWheelManager"),
        new("FTUESpawnManager", () => FTUESpawnManager.Instance.init()),
        new("DialogWelcomeBack", DialogWelcomeBack.new_player_init),
        new("LevelBonusManager", () => LevelBonusManager.Instance.init()),
        StartUpStep.place("PuzzleManager"),
        new("CoinEffectPrizeBox", () => CoinEffectPrizeBox.Instance.init()),
        StartUpStep.place("CraftingManager"),
        new("ShakeSystem", () => ShakeSystem.Instance.init()),
        new("CoinDropSystem", () => CoinDropSystem.Instance.init()),
        new("Sound", () => Sound.Instance.init()),

        new("MachineSetUp", setup_machine),
        // The first machine's templates are made a step ahead of it, so that its load, a step in itself, only copies them.
        new("MachineTemplate", () => MachineProxy.Instance.prepare_machine(MachineInfo.LastMachinePlayed)),
        StartUpStep.in_pieces("FirstPlayerInteraction", () => Menus.Instance.show_first_player_interaction()),
        new("ABTestLog", () =>
        {
            if (Application.IsEditor)
                ABTestManager.debug_log_variable_values();
        }),

        // A returning player's HUD waits for the deferred steps.
        new("NewPlayerHUD", () =>
        {
            if (StateScript.IsNewPlayer)
                HUDManager.Instance?.init();
        }),
        new("DebugMenuDisplay", () =>
        {
            if (Application.IsDevelopmentBuild)
                DebugMenuDisplay.Instance.initialize();
        }),
    ];

    /// <summary>All the steps of start-up, for a check that each feature's step names one.</summary>
    public IEnumerable<StartUpStep> start_up_tables() =>
        start_up_steps().Concat(machine_steps()).Concat(first_machine_steps()).Concat(deferred_steps());

    /// <summary>The less urgent managers, spread over frames once the first has been drawn.</summary>
    private StartUpStep[] deferred_steps() =>
    [
        // A new player's HUD started with the rest; the HUD gets a frame to itself.
        new("HUDManager", () =>
        {
            if (!StateScript.IsNewPlayer)
                HUDManager.Instance?.init();
        }),
        StartUpStep.next_frame(),
        StartUpStep.next_frame(),

        new("GameUpdateManager", () => GameUpdateManager.Instance.init()),
        new("ProgressionUI", () => ProgressionUI.Instance.init()),
        new("LevelBonusManagerUI", () => LevelBonusManagerUI.Instance.init()),
        new("PopupManager", () => PopupManager.Instance.init()),
        StartUpStep.place("PuzzleBoardSpawnTimer"),
        StartUpStep.place("RewardedChestManager"),
        StartUpStep.next_frame(),

        new("CoinBonusSystem", () => CoinBonusSystem.Instance.init()),
        new("EarthquakeSystem", () => EarthquakeSystem.Instance.init()),
        new("GravitySystem", () => GravitySystem.Instance.init()),
        StartUpStep.next_frame(),
        StartUpStep.place("CrossPromoManager"),
        StartUpStep.next_frame(),

        new("PrizelineSpawnEffect", () => PrizelineSpawnEffect.Instance.init()),
        new("RateUsSystem", () => RateUsSystem.Instance.init()),
        new("Leaderboards", () => Leaderboards.Instance.initialize()),
        StartUpStep.place("PuzzleManagerUI"),
        new("ItemBomb", () => ItemBomb.set_explosion_target(m_item_bomb_explosion_target)),
        new("CoinEffectGiant", () => CoinEffectGiant.Instance.init()),
        new("CoinEffectShower", () => CoinEffectShower.Instance.init()),
        new("CoinEffectDropGiant", () => CoinEffectDropGiant.Instance.init()),
        new("ItemBurst", () => ItemBurst.Instance.init()),
        new("CoinEffectGift", () => CoinEffectGift.Instance.init()),
        StartUpStep.next_frame(),
        StartUpStep.place("MysteryBoxManager"),
        StartUpStep.next_frame(),
        StartUpStep.place("CraftingChestManager"),
        new("MenuNotifications", () => MenuNotifications.Instance.init()),
        StartUpStep.place("CollectionsManagerUI"),
        StartUpStep.place("NotEnoughCurrencyDialogManager"),
        StartUpStep.place("PuzzleBoardUI"),
        StartUpStep.next_frame(),

        new("GameplayHeartbeatEvent", GameplayHeartbeatEvent.init),
        StartUpStep.next_frame(),

        new("MetricsManagerBase", MetricsManagerBase.setup),
        new("Ambient", () => start_routine(start_ambient_routine())),
        new("Notifications", initialize_notifications),

        // The first save of a process is several times slower than the rest, so it happens here and not during play.
        new("FirstSave", save_game_in_background),
        StartUpStep.next_frame(),
    ];

    private static void run(List<StartUpStep> steps) => steps.ForEach(step => step.Run?.Invoke());

    private void on_welcome_back_displayed_listener()
    {
        start_routine(deferred_initializations());
        DeferredStartUp.off();
    }

    /// <summary>Once, when the welcome-back dialog first shows.</summary>
    Subscription DeferredStartUp => field ??= subscription(
        () => DialogWelcomeBack.on_welcome_back_displayed_event += on_welcome_back_displayed_listener,
        () => DialogWelcomeBack.on_welcome_back_displayed_event -= on_welcome_back_displayed_listener);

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
        foreach (StartUpStep step in StartUpStep.with_features(deferred_steps(), m_feature_steps))
        {
            if (step.Run == null)
                yield return m_wait_for_end_of_frame;
            else
                step.Run();
        }

        foreach (StartUpStep unplaced in m_feature_steps)
            Log.error($"Main: {unplaced.Name} has no place in start-up");

        qa_log("--- Deferred Initializations End ---");
        IsDoneInitializing = true;
        Log.info($"Load Time: Ready to play: {Time.RealtimeSinceStartup}");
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
        LocalNotificationBase.DefaultIconName = Edition.Current.NotificationIconName;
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
