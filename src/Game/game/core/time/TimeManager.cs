namespace CoinShover;

/// <summary>The game's clock values, refreshed once a frame. Every number is in real seconds.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    public const int MINUTES_IN_DAY = 1440;
    public const int SECONDS_IN_HOUR = 3600;
    public const int SECONDS_IN_DAY = 86400;
    public const int SECONDS_IN_WEEK = 604800;
    public const int SECONDS_IN_YEAR = 31536000;
    public const double SECONDS_PER_TICK = 1e-7;
    public const string PLAY_TIME_SECONDS_SAVE_KEY = "TimeManager::PlayTimeSeconds";

    private const int DAILY_BOUNDARY_HOUR_UTC = 4;

    /// <summary>The epoch of <see cref="DeviceCurrentTime"/> and <see cref="Midnight"/>.</summary>
    public static readonly DateTime DEFAULT_DATE = new(2016, 1, 1);

    /// <summary>The clock at the last start or pause, and the latest that it has read at any of them.</summary>
    private DateTime m_login_date;
    private long m_latest_login_ticks;

    /// <summary>The time in UTC, which setting the clock back cannot take to before the last start or pause.</summary>
    public static DateTime DeviceDate { get; set; }

    public static double DeviceCurrentTime { get; set; }

    /// <summary>When the game's day next ends, at 04:00 UTC.</summary>
    public static double Midnight { get; set; }

    public static double SecondsUntilMidnight { get; set; }

    public static double SecondsCurrentSession { get; set; }

    /// <summary>Played since the app started.</summary>
    public static double SecondsInGame { get; set; }

    /// <summary>Played over all runs.</summary>
    public static double TotalSecondsInGame { get; set; }

    public static double SecondsSinceInstall { get; set; }

    public static DateTime InstallDate
    {
        get => TimeUtility.get_date_from_key(TimeUtility.INSTALL_TIME, BMDateTime.Now);
        set => TimeUtility.save_date_with_key(TimeUtility.INSTALL_TIME, value);
    }

    public void initialize()
    {
        EngineEventManager.Instance.on_engine_update_event += _ => update_times();
        EngineEventManager.Instance.on_engine_pause_event += on_pause_listener;
        SessionManager.OnApplicationResumeEvent += on_resume_listener;
        TotalSecondsInGame = SaveSystem.get_double(PLAY_TIME_SECONDS_SAVE_KEY, 0);
        set_time();
    }

    public void set_time()
    {
        m_login_date = BMDateTime.UtcNow;
        m_latest_login_ticks = Math.Max(m_latest_login_ticks, m_login_date.Ticks);
        if (!TimeUtility.has_date_with_key(TimeUtility.INSTALL_TIME))
            InstallDate = BMDateTime.Now;
        update_times();
    }

    public void update_times()
    {
        DeviceDate = m_login_date.AddTicks(Math.Max(0, BMDateTime.UtcNow.Ticks - m_latest_login_ticks));
        DeviceCurrentTime = (DeviceDate - DEFAULT_DATE).TotalSeconds;
        SecondsCurrentSession += Time.UnscaledDelta;
        SecondsInGame += Time.UnscaledDelta;
        TotalSecondsInGame += Time.UnscaledDelta;
        SecondsSinceInstall = (BMDateTime.Now - InstallDate).TotalSeconds;

        SecondsUntilMidnight = Midnight - DeviceCurrentTime;
        if (SecondsUntilMidnight is < 0 or > SECONDS_IN_DAY)
        {
            var boundary = DeviceDate.Date.AddHours(DAILY_BOUNDARY_HOUR_UTC);
            Midnight = ((boundary < DeviceDate ? boundary.AddDays(1) : boundary) - DEFAULT_DATE).TotalSeconds;
        }
    }

    public void save() => SaveSystem.set_double(PLAY_TIME_SECONDS_SAVE_KEY, TotalSecondsInGame);

    public void debug_set_seconds_in_game(double seconds)
    {
        if (seconds >= 0)
            SecondsInGame = seconds;
    }

    /// <summary>Puts the install date that many seconds from now: a negative number ages the install.</summary>
    public void debug_set_seconds_since_install(double seconds)
    {
        InstallDate = DeviceDate.AddSeconds(seconds).ToLocalTime();
        update_times();
    }

    internal static void on_resume_listener(bool is_new_session)
    {
        if (is_new_session)
            SecondsCurrentSession = 0;
    }

    private void on_pause_listener(bool paused)
    {
        if (paused)
            set_time();
    }
}
