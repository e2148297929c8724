namespace CoinShover;

/// <summary>Facts about this session: whether the player is new, and when the game was first started today.</summary>
public sealed partial class StateScript : ComponentSingleton<StateScript>
{
    private static bool s_are_new_player_values_loaded;
    private static bool s_is_new_player;

    /// <summary>The local time of the first start of the current day.</summary>
    public static DateTime StartupTime { get; set; }

    /// <summary>True for the whole run in which a new player first started the game.</summary>
    public static bool IsFirstAppSession { get; set; }

    /// <summary>True until the player's first session ends. Valid before <see cref="init"/>.</summary>
    public static bool IsNewPlayer
    {
        get
        {
            load_new_player_values();
            return s_is_new_player;
        }
        set => s_is_new_player = value;
    }

    public static void debug_turn_off_new_player() => IsNewPlayer = false;

    public void init()
    {
        load_new_player_values();
        StartupTime = TimeUtility.get_date_from_key(TimeUtility.STARTUP_TIME_KEY, DateTime.MinValue);
        update_and_save_startup_time();
        listen(() => SessionManager.OnApplicationResumeEvent += on_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_resume_listener);
        listen(() => SessionManager.OnNewSessionCleanUpEvent += on_new_session_listener,
            () => SessionManager.OnNewSessionCleanUpEvent -= on_new_session_listener);
    }

    protected override void on_create() => Instance = this;

    private static void load_new_player_values()
    {
        if (s_are_new_player_values_loaded)
        {
            return;
        }

        s_are_new_player_values_loaded = true;
        s_is_new_player = IsFirstAppSession = !SaveSystemHelper.has_key(TimeUtility.LOGOFF_TIME);
    }

    void on_resume_listener(bool is_new_session) => update_and_save_startup_time();

    void on_new_session_listener() => IsNewPlayer = false;

    private static void update_and_save_startup_time()
    {
        if (StartupTime.Date != BMDateTime.Today)
        {
            StartupTime = BMDateTime.Now;
            TimeUtility.save_date_with_key(TimeUtility.STARTUP_TIME_KEY, StartupTime);
        }
    }
}
