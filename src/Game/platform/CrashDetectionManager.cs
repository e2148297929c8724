namespace CoinShover;

/// <summary>Notices that the last run ended without a pause or a quit, and reports what risky things it was doing.</summary>
public static class CrashDetectionManager
{
    public const string EMS_IDENTIFIER = "CrashDet";
    public const int GAME_SHUT_DOWN_VALUE = 0, GAME_ACTIVE_VALUE = 1;

    const string STATE_KEY = "CrashDetection:graceful_shutdown";

    internal static bool s_is_initialized;

    public static bool DidLastSessionCrash { get; private set; }
    public static string CrashLogPath => Path.Combine(Application.PersistentDataPath, "CrashLog.txt");

    public static void initialize()
    {
        if (s_is_initialized)
            return;
        s_is_initialized = true;
        EngineEventManager.Instance.on_engine_pause_event +=
            paused => save_crash_state(paused ? GAME_SHUT_DOWN_VALUE : GAME_ACTIVE_VALUE);
        EngineEventManager.Instance.on_engine_quit_event += () => save_crash_state(GAME_SHUT_DOWN_VALUE);

        string previous_log = "";
        ignoring_file_errors(() =>
        {
            if (File.Exists(CrashLogPath))
                previous_log = File.ReadAllText(CrashLogPath);
            File.WriteAllText(CrashLogPath, "");
        });

        DidLastSessionCrash = Preferences.get_int(STATE_KEY, GAME_SHUT_DOWN_VALUE) != GAME_SHUT_DOWN_VALUE;
        if (DidLastSessionCrash)
        {
            PlatformAnalytics.track("debug", nameof(CrashDetectionManager), new()
            {
                ["systemName"] = EMS_IDENTIFIER,
                ["debugAction"] = "ShutDownProblemDetected",
                ["additionalData"] = Json.encode(new Dictionary<string, string> { ["errorMessage"] = previous_log }),
            });
        }
        save_crash_state(GAME_ACTIVE_VALUE);
    }

    /// <summary>The line is on disk when this returns, so call it before the action.</summary>
    public static void log_potentially_unsafe_action(string system_name, string what_to_log)
    {
        if (s_is_initialized && File.Exists(CrashLogPath))
            ignoring_file_errors(() => File.AppendAllLines(CrashLogPath, [$"{system_name}: {what_to_log}"]));
    }

    /// <summary>Flushed at once: a run that crashes gets no later chance.</summary>
    public static void save_crash_state(int crash_state)
    {
        Preferences.set_int(STATE_KEY, crash_state);
        Preferences.flush();
    }

    static void ignoring_file_errors(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The log only adds detail; the crash check does not depend on it.
        }
    }
}
