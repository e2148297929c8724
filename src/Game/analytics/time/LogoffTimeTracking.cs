namespace CoinShover;

/// <summary>Remembers when the player last left the game, so that coins can be paid for their absence.</summary>
public sealed class LogoffTimeTracking : Singleton<LogoffTimeTracking>
{
    bool m_is_initialized;
    bool m_is_away;
    DateTime m_logoff_time;

    /// <summary>The last pause or quit; for a new player, when this run began.</summary>
    public static DateTime LogoffTime
    {
        get
        {
            init();
            return Instance.m_logoff_time;
        }
    }

    public static void init()
    {
        if (Instance.m_is_initialized)
            return;

        Instance.m_is_initialized = true;
        load();
        SessionManager.OnApplicationPauseEvent += _ => Instance.leave();
        SessionManager.OnApplicationQuitEvent += Instance.leave;
        SessionManager.OnApplicationResumeEvent += _ => Instance.m_is_away = false;

        // The date goes with every saved balance: otherwise, after a crash, the same absence would be paid again.
        Main.on_before_save_event += () =>
            TimeUtility.save_date_with_key(TimeUtility.LOGOFF_TIME, Instance.m_is_away ? Instance.m_logoff_time : BMDateTime.Now);
    }

    public static void load() => Instance.m_logoff_time = TimeUtility.get_date_from_key(TimeUtility.LOGOFF_TIME, BMDateTime.Now);

    public static void save()
    {
        Instance.m_logoff_time = BMDateTime.Now;
        TimeUtility.save_date_with_key(TimeUtility.LOGOFF_TIME, Instance.m_logoff_time);
    }

    /// <summary>A window that is closed while it is minimised was left when it was minimised.</summary>
    void leave()
    {
        if (!m_is_away)
            save();
        m_is_away = true;
    }
}
