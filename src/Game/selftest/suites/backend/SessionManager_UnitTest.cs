/*
 * Simulates quitting, pausing and resuming, and compares the events heard with an expected list.
 * The setup subscribes four listeners that each append a line to m_heard, and assert_heard checks
 * the order and content of that whole list. Where events cannot be simulated, the list must stay
 * empty.
 */
namespace CoinShover;

/// <summary>Only a development build can simulate the application's events, so elsewhere these check nothing.</summary>
public sealed class SessionManager_UnitTest : TestCase
{
    readonly List<string> m_heard = [];

    public override void class_setup() => SessionManager.initialize();

    public override void setup()
    {
        SessionManager.OnApplicationQuitEvent += on_application_quit_listener;
        SessionManager.OnApplicationPauseEvent += on_application_pause_listener;
        SessionManager.OnApplicationResumeEvent += on_application_resume_listener;
        SessionManager.OnNewSessionCleanUpEvent += on_new_session_clean_up_listener;
    }

    /// <summary>
    /// The events are static, so a listener left behind would keep this suite alive and go on
    /// hearing later sessions.
    /// </summary>
    public override void shutdown()
    {
        SessionManager.OnApplicationQuitEvent -= on_application_quit_listener;
        SessionManager.OnApplicationPauseEvent -= on_application_pause_listener;
        SessionManager.OnApplicationResumeEvent -= on_application_resume_listener;
        SessionManager.OnNewSessionCleanUpEvent -= on_new_session_clean_up_listener;
    }

    [UnitTestMethod]
    public void test_application_quit()
    {
        SessionManager.simulate_application_quit();
        assert_heard("quit");
    }

    [EditorPlayUnitTestMethod, DeviceUnitTestMethod]
    public void test_start_new_session_flag()
    {
        int sessions = SessionManager.get_num_sessions_played();
        // In a development build this sets the flag to false, which must hold for one absence
        // only. The first pause and resume therefore report False, and the second, with no further
        // call here, brings the clean-up, then True twice.
        SessionManager.set_start_new_session_on_resume(!Application.IsDevelopmentBuild);
        for (int absence = 0; absence < 2; absence++)
        {
            SessionManager.simulate_application_pause();
            SessionManager.simulate_application_resume();
        }
        assert_heard("pause False", "resume False", "clean-up", "pause True", "resume True");
        // Two absences add just one session, since the first continued the old one. Elsewhere the
        // count must not move.
        Assert.is_equal(sessions + (Application.IsDevelopmentBuild ? 1 : 0), SessionManager.get_num_sessions_played());
    }

    /// <summary>
    /// An unexpected extra event fails the check as surely as a missing one.
    /// </summary>
    void assert_heard(params string[] events) => Assert.is_sequence(Application.IsDevelopmentBuild ? events : [], m_heard);
    void on_application_quit_listener() => m_heard.Add("quit");
    void on_application_pause_listener(bool new_session) => m_heard.Add($"pause {new_session}");
    void on_application_resume_listener(bool new_session) => m_heard.Add($"resume {new_session}");
    void on_new_session_clean_up_listener() => m_heard.Add("clean-up");
}
