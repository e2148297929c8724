/*
 * Ties the scratch-off game to the player's level, the saved game and the reward chest. on_create
 * claims the singleton and registers the named values; init then switches the listeners on, works
 * out what the level unlocks, prepares the card tables and fields, and only then loads the saved
 * progress. While an unlock still lies ahead, level changes are watched, and a move to the main
 * screen opens the game when it can be played. The static flags outlive a manager, so shutdown and
 * on_destroyed check Instance before clearing any.
 */
namespace CoinShover;

/// <summary>
/// The scratch-off game of the coin machine. It is paid with tokens, which come as token coins: once the player has
/// dropped enough coins, a token coin falls onto the field, and pushing it off credits a token. Only so many tokens
/// count within a rolling period. The manager lives with its machine, which loads it and calls <see cref="init"/>.
/// </summary>
public sealed partial class ScratchOffManager : ComponentSingleton<ScratchOffManager>
{
    public const string ITEM_GROUP_IDENTIFIER = "ScratchOff";
    public const string FORCE_DISABLED_QA_OPTION = "ScratchOffForceDisabled";

    /// <summary>
    /// These texts are the keys in the save, so changing one would leave the player's stored value
    /// unread.
    /// </summary>
    public const string CURRENT_POINTS_EARNED_SAVE_KEY = "ScratchOff::CurrentPointsEarned",
        TOTAL_TIMES_COMPLETED_SAVE_KEY = "ScratchOff::TotalTimesCompleted",
        TOTAL_TIMES_INITIATED_SAVE_KEY = "ScratchOff::TotalTimesInitiated",
        TIMES_PLAYED_CURRENT_GAME_SAVE_KEY = "ScratchOff::TimesPlayedCurrentGame",
        POINTS_MULTIPLIER_ACTIVE_SAVE_KEY = "ScratchOff::PointsMultiplierActive",
        COINS_COLLECTED_TODAY_SAVE_KEY = "ScratchOff::TotalMiniGameCoinsCollectedToday",
        DATE_LAST_COIN_COLLECTED_SAVE_KEY = "ScratchOff::DateLastCoinCollected",
        COINS_DROPPED_SAVE_KEY = "ScratchOff::CoinsDropped";

    /// <summary>The level from which a card may double its points.</summary>
    public const int DOUBLE_POINTS_LEVEL = 5;

    /// <summary>The token coin's template.</summary>
    [EditorField] internal ResourceID m_minigame_token_resource_id = new();

    private int m_coins_dropped;
    private int m_mini_game_coins_collected;
    private DateTime m_when_last_coin_collected = DateTime.MinValue;
    private Subscription[] m_init_listeners = [];

    /// <summary>
    /// Raised as the last step of init, so code that sees it set finds the saved progress loaded.
    /// </summary>
    public static bool Initialized { get; private set; }

    public static bool IsGameShowing { get; set; }

    /// <summary>The player's level has reached <see cref="UnlockLevel"/>.</summary>
    public static bool SystemEnabled { get; private set; }

    /// <summary>Testers can switch the game off with a QA option; the unlock prerequisite heeds it.</summary>
    public static bool SystemForceDisabled { get; private set; }

    public static int UnlockLevel => ABVariables.SCRATCH_OFF_UNLOCK_LEVEL.Value;

    public static int CoinDropCooldown => ABVariables.SCRATCH_OFF_COIN_DROP_COOLDOWN.Value;

    public static int MiniGameCoinCollectionLimit => ABVariables.SCRATCH_OFF_COIN_COLLECTION_LIMIT.Value;

    public int CurrentPointsEarned { get; set; }

    public int TotalTimesCompleted { get; set; }

    public int TotalTimesInitiated { get; set; }

    public int TimesPlayedCurrentGame { get; set; }

    /// <summary>Development builds aim a card at this tier; -1 for none.</summary>
    public int DebugTargetTier { get; private set; } = -1;

    public void init()
    {
        SystemForceDisabled = QAToolkitGameOptions.Instance.try_get_bool(FORCE_DISABLED_QA_OPTION, out bool disabled) && disabled;
        // Made once, so that a second start listens once, and the shutdown after it stops every one.
        if (m_init_listeners.Length == 0)
            m_init_listeners = make_init_listeners();
        foreach (var listener in m_init_listeners)
            listener.on();

        register_callbacks();
        NamedValueRegistry.Root.set_string("ScratchOff.KeepPlayingText", ABVariables.SCRATCH_OFF_KEEP_PLAYING_TUTORIAL_TEXT.Value);
        var level = Progression.Instance.CurrentLevel;
        // Set without the unlock metric and the coin attempt of on_level_change_listener, so a
        // player already past the level is not treated as newly unlocked at each start.
        SystemEnabled = level >= UnlockLevel;
        NamedValueRegistry.Root.set_bool("ScratchOff.DoublePointsAvailable", level >= DOUBLE_POINTS_LEVEL);
        // Level changes matter only while a threshold lies ahead. With an unlock level of 3, a
        // player at level 4 has the game but still waits for level 5 and its double points.
        if (!SystemEnabled || level < DOUBLE_POINTS_LEVEL)
            WaitingForLevels.on();

        set_up_card_tables();
        if (m_fields_parent_transform.live() is { } parent && m_double_points_enabled_fields_position_transform.is_live())
            m_double_points_disabled_fields_position = parent.LocalPosition;
        if (m_randomize_game_field_locations)
        {
            m_game_field_potential_locations = [.. m_game_fields.Select(field => field.ShowsMesh
                ? new FieldPositionData(field.DisplayObjectMesh)
                : new FieldPositionData(field.Transform.LocalPosition, field.ScoreCollectionAnimation))];
            randomize_fields_receiver();
        }

        load_data();
        Initialized = true;
    }

    /// <summary>
    /// Each pair adds and removes the same handler, so a new listener needs both halves. Nothing is
    /// attached until init calls on.
    /// </summary>
    private Subscription[] make_init_listeners() =>
    [
        subscription(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener),
        subscription(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,
            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener),
        subscription(() => m_game_chest.on_anim_needs_updated_values_event += update_point_values,
            () => m_game_chest.on_anim_needs_updated_values_event -= update_point_values),
        subscription(() => RewardedChestManager.on_open_chest_clicked_event += on_open_box_button_clicked_listener,
            () => RewardedChestManager.on_open_chest_clicked_event -= on_open_box_button_clicked_listener),
        subscription(
            () => RewardedChestManager.on_claim_reward_back_button_clicked_event += on_claim_reward_back_button_clicked_listener,
            () => RewardedChestManager.on_claim_reward_back_button_clicked_event -= on_claim_reward_back_button_clicked_listener),
        subscription(() => RewardedChestManager.on_claim_rewards_clicked_event += on_claim_rewards_button_clicked_listener,
            () => RewardedChestManager.on_claim_rewards_clicked_event -= on_claim_rewards_button_clicked_listener),
        subscription(() => RewardedChestManager.on_spawn_rewards_finished_event += on_spawn_rewards_finished_listener,
            () => RewardedChestManager.on_spawn_rewards_finished_event -= on_spawn_rewards_finished_listener),
    ];

    /// <summary>Stops listening; the machine unloads the manager after this.</summary>
    public void shutdown()
    {
        if (Instance == this)
            Initialized = false;
        foreach (var listener in m_init_listeners)
            listener.off();
        WaitingForLevels.off();
        unregister_callbacks();
    }

    protected override void on_create()
    {
        Instance = this;
        register_scoring_values();
        register_flow_values();
    }

    /// <summary>A machine started again has made its own manager by the time that the old one goes.</summary>
    protected override void on_destroyed()
    {
        // With a newer manager in place, both flags belong to it and stay as they are; with none
        // left, they are cleared.
        if (Instance == this || Instance == null)
            (Initialized, IsGameShowing) = (false, false);
        // May follow the same call in shutdown, so unregister_callbacks has to bear being run
        // twice.
        unregister_callbacks();
    }

    /// <summary>
    /// Made at first use and then kept, so on and off act on one subscription. It stands apart from
    /// m_init_listeners because it ends early, once both level thresholds are reached.
    /// </summary>
    Subscription WaitingForLevels => field ??= subscription(() => Progression.on_level_change_event += on_level_change_listener,
        () => Progression.on_level_change_event -= on_level_change_listener);

    /// <summary>
    /// Negative saved counts are raised to 0, so a stored -3 loads as 0. The point values are
    /// refreshed last, when the points and the multiplier are known.
    /// </summary>
    public void load_data()
    {
        CurrentPointsEarned = Math.Max(0, SaveSystemHelper.get_int(CURRENT_POINTS_EARNED_SAVE_KEY, 0));
        // Saved as a number: 1 means active, and anything else, such as 0 or 2, loads as off.
        DoublePointsActive = SaveSystemHelper.get_int(POINTS_MULTIPLIER_ACTIVE_SAVE_KEY, 0) == 1;
        TotalTimesCompleted = Math.Max(0, SaveSystemHelper.get_int(TOTAL_TIMES_COMPLETED_SAVE_KEY, 0));
        TotalTimesInitiated = Math.Max(0, SaveSystemHelper.get_int(TOTAL_TIMES_INITIATED_SAVE_KEY, 0));
        TimesPlayedCurrentGame = Math.Max(0, SaveSystemHelper.get_int(TIMES_PLAYED_CURRENT_GAME_SAVE_KEY, 0));
        load_token_data();
        if (CurrentPointsEarned > 0)
            CurrentPointsEarnedDisplay = CurrentPointsEarned;
        update_point_values();
    }

    /// <summary>
    /// Writes what load_data reads, in the same form; a value added to one method must be added to
    /// the other, or it is lost at the next start.
    /// </summary>
    public void save_data()
    {
        SaveSystemHelper.set_int(CURRENT_POINTS_EARNED_SAVE_KEY, CurrentPointsEarned);
        SaveSystemHelper.set_int(POINTS_MULTIPLIER_ACTIVE_SAVE_KEY, DoublePointsActive ? 1 : 0);
        SaveSystemHelper.set_int(TOTAL_TIMES_COMPLETED_SAVE_KEY, TotalTimesCompleted);
        SaveSystemHelper.set_int(TOTAL_TIMES_INITIATED_SAVE_KEY, TotalTimesInitiated);
        SaveSystemHelper.set_int(TIMES_PLAYED_CURRENT_GAME_SAVE_KEY, TimesPlayedCurrentGame);
        save_token_data();
    }

    /// <summary>
    /// Tests with &gt;= so that a jump over several levels misses nothing. From level 2 to 6 with
    /// an unlock level of 4, one call unlocks the game, marks double points as available and stops
    /// listening.
    /// </summary>
    private void on_level_change_listener(int new_level, int previous_level)
    {
        if (!SystemEnabled && new_level >= UnlockLevel)
        {
            // Set before the coin attempt, so that code asking SystemEnabled during that call gets
            // the new answer.
            SystemEnabled = true;
            MetricsManagerBase.track_feature_unlocked("BalloonPop", "BalloonPop");
            attempt_to_spawn_coin();
        }

        NamedValueRegistry.Root.set_bool("ScratchOff.DoublePointsAvailable", new_level >= DOUBLE_POINTS_LEVEL);
        // Both thresholds must be behind the player: with an unlock level of 8, reaching level 5
        // leaves the listener on.
        if (SystemEnabled && new_level >= DOUBLE_POINTS_LEVEL)
            WaitingForLevels.off();
    }

    private void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        // A change from Invalid does not open the game, even when it leads to the main screen.
        if (old_screen != ScreenType.Invalid && new_screen == ScreenType.Main && CanPlay)
            enable_game();
    }
}
