using System.Globalization;

namespace CoinShover;

/// <summary>
/// Turns pause, resume and quit into session events, and counts sessions and the real time played. Every resume begins
/// a new session unless <see cref="set_start_new_session_on_resume"/> said otherwise since the last one.
/// </summary>
public sealed class SessionManager : Component
{
    const string SESSION_OBJECT_NAME = "SessionManager";
    const string SESSION_NUMBER_SAVE_KEY = "Sessions:num_played";
    const string TOTAL_ELAPSED_GAME_TIME_SAVE_KEY = "SessionManager.GameTime.Elapsed";
    const string TIME_OF_FIRST_RUN_SAVE_KEY = "SessionManager.GameTime.TimeOfFirstRun";

    internal static bool s_start_new_session_on_next_resume = true;
    static bool s_initialized;
    static SessionManager? s_instance;
    static double? s_time_of_first_run;

    // A float would stop growing by a frame's length after some 146 hours.
    static double? s_total_seconds_in_game;

    Action<bool>? m_on_application_pause_event, m_on_application_resume_event;
    Action? m_on_new_session_clean_up_event, m_on_application_quit_event;
    int m_num_sessions;

    /// <summary>Carries whether the next resume will begin a new session.</summary>
    public static event Action<bool> OnApplicationPauseEvent
    {
        add => Instance.m_on_application_pause_event += value;
        remove => Instance.m_on_application_pause_event -= value;
    }

    /// <summary>Carries whether this resume begins a new session.</summary>
    public static event Action<bool> OnApplicationResumeEvent
    {
        add => Instance.m_on_application_resume_event += value;
        remove => Instance.m_on_application_resume_event -= value;
    }

    /// <summary>Raised at a pause after which a new session will begin, before the pause event.</summary>
    public static event Action OnNewSessionCleanUpEvent
    {
        add => Instance.m_on_new_session_clean_up_event += value;
        remove => Instance.m_on_new_session_clean_up_event -= value;
    }

    public static event Action OnApplicationQuitEvent
    {
        add => Instance.m_on_application_quit_event += value;
        remove => Instance.m_on_application_quit_event -= value;
    }

    public static bool IsApplicationQuittingNow { get; private set; }

    /// <summary>Real seconds over all runs; -1 before <see cref="initialize"/>.</summary>
    public static float TotalSecondsInGame => s_initialized ? (float)TotalSeconds : -1;

    /// <summary>Seconds since the Unix epoch; 0 until the component has started.</summary>
    public static double TimeOfFirstRun => s_time_of_first_run ?? 0;

    static double TotalSeconds => s_total_seconds_in_game ??= Preferences.get_float(TOTAL_ELAPSED_GAME_TIME_SAVE_KEY);

    static SessionManager Instance => PersistentHub.get(ref s_instance, SESSION_OBJECT_NAME);

    public static void initialize()
    {
        if (s_initialized)
            return;
        Instance.increment_session_played();
        Application.Quitting += () => IsApplicationQuittingNow = true;
        s_initialized = true;
    }

    /// <summary>Clear it before handing the screen to something outside the game for a moment, such as the store.</summary>
    public static void set_start_new_session_on_resume(bool start_new_session) =>
        s_start_new_session_on_next_resume = start_new_session;

    /// <summary>-1 before <see cref="initialize"/>.</summary>
    public static int get_num_sessions_played()
    {
        if (!s_initialized)
            return -1;
        if (Instance.m_num_sessions <= 0)
            Instance.increment_session_played();
        return Instance.m_num_sessions;
    }

    public static void simulate_application_pause() => in_development(() => Instance.on_pause(true));
    public static void simulate_application_resume() => in_development(() => Instance.on_pause(false));
    public static void simulate_application_quit() => in_development(Instance.on_quit);

    protected override void on_start()
    {
        if (s_instance.is_live() && s_instance != this)
            destroy();
        else
            s_time_of_first_run ??= read_time_of_first_run();
    }

    protected override void on_frame() => s_total_seconds_in_game = TotalSeconds + Time.UnscaledDelta;

    protected override void on_pause(bool paused)
    {
        save();
        if (paused)
        {
            if (s_start_new_session_on_next_resume)
                m_on_new_session_clean_up_event?.Invoke();
            m_on_application_pause_event?.Invoke(s_start_new_session_on_next_resume);
            return;
        }

        bool is_new_session = s_start_new_session_on_next_resume;
        s_start_new_session_on_next_resume = true;
        if (is_new_session)
            increment_session_played();
        m_on_application_resume_event?.Invoke(is_new_session);
    }

    protected override void on_quit()
    {
        save();
        m_on_application_quit_event?.Invoke();
    }

    static void save() => Preferences.set_float(TOTAL_ELAPSED_GAME_TIME_SAVE_KEY, (float)TotalSeconds);

    static double read_time_of_first_run()
    {
        if (Preferences.get_string(TIME_OF_FIRST_RUN_SAVE_KEY) == "")
        {
            Preferences.set_string(TIME_OF_FIRST_RUN_SAVE_KEY, DateTimeUtilities.get_epoch_utc_timestamp());
            Preferences.flush();
        }
        string stored = Preferences.get_string(TIME_OF_FIRST_RUN_SAVE_KEY);
        return double.TryParse(stored, CultureInfo.InvariantCulture, out double time) ? time : 0;
    }

    static void in_development(Action action)
    {
        if (Application.IsDevelopmentBuild)
            action();
    }

    void increment_session_played()
    {
        m_num_sessions = Preferences.get_int(SESSION_NUMBER_SAVE_KEY) + 1;
        Preferences.set_int(SESSION_NUMBER_SAVE_KEY, m_num_sessions);
    }
}
