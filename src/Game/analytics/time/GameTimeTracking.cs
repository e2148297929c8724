namespace CoinShover;

/// <summary>Counts the scaled game time played over all runs, and owns the trackers of a new player's milestones.</summary>
public sealed class GameTimeTracking : Component
{
    readonly Subscriptions m_subscriptions = new();

    public const string GAME_TIME_TRACKING_NAME = "GameTimeTracking";
    public const string TOTAL_TIME_IN_GAME_SAVE_KEY = "GameTime.Elapsed";

    static GameTimeTracking? s_instance;

    /// <summary>A float would stop growing by a frame's time after some 146 hours.</summary>
    static double s_total_seconds_in_game;

    bool m_is_initialized;

    public static GameTimeTracking Instance => PersistentHub.get(ref s_instance, GAME_TIME_TRACKING_NAME);

    public static float TotalSecondsInGame
    {
        get => (float)s_total_seconds_in_game;
        set => s_total_seconds_in_game = value;
    }

    public static void init()
    {
        if (Instance.m_is_initialized)
            return;

        Instance.load();
        Instance.m_subscriptions.add(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        Instance.m_is_initialized = true;
    }

    public static void save() => SaveSystemHelper.set_float(TOTAL_TIME_IN_GAME_SAVE_KEY, TotalSecondsInGame);

    public void destroy_tracked_object(GameTimeTrackingData tracker)
    {
        tracker.on_tracking_stopped_event -= destroy_tracked_object;
        tracker.SceneObject.destroy();
    }

    protected override void on_frame()
    {
        if (m_is_initialized)
            s_total_seconds_in_game += Time.Delta;
    }

    protected override void on_destroy() => Main.on_before_save_event -= save;

    void load()
    {
        TotalSecondsInGame = SaveSystemHelper.get_float(TOTAL_TIME_IN_GAME_SAVE_KEY);
        foreach (var template in GameTimeTrackingSettings.Instance?.TrackingDataObjects ?? [])
        {
            if (template.live()?.copy().get_component<GameTimeTrackingData>() is not { } tracker)
                continue;

            tracker.Transform.set_parent(Transform);
            tracker.on_tracking_stopped_event += destroy_tracked_object;
        }
    }
}
