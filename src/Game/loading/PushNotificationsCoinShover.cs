namespace CoinShover;

/// <summary>The game's hook for remote notifications. None carries a reward, so there is nothing to process.</summary>
public static class PushNotificationsCoinShover
{
    public static void initialize() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener;

    public static void on_application_resume_listener(bool should_start_new_session) { }

    public static void process_rewards() { }
}
