namespace CoinShover;

public sealed partial class Main
{
    /// <summary>Seconds of game time between two periodic saves.</summary>
    public const float SAVE_GAME_INTERVAL_SEC = 31f;
    public const string APP_VERSION_SAVE_KEY = "Main.AppVersion";

    private const float SLOW_SAVE_SECONDS = 1f;

    private Timer? m_save_game_timer;

    /// <summary>Raised just before the save is written: everything that keeps state writes its keys here.</summary>
    public static event Action? on_before_save_event;

    /// <summary>The version of the app that wrote the save.</summary>
    public static float SaveSystemDataAppVersion
    {
        get => SaveSystem.get_float(APP_VERSION_SAVE_KEY, 0f);
        set => SaveSystem.set_float(APP_VERSION_SAVE_KEY, value);
    }

    /// <summary>Whether the save under way is the periodic one, which leaves the file to a worker.</summary>
    public static bool IsSavingPeriodically { get; private set; }

    /// <summary>While false, nothing is saved. Loading a cloud save turns it off.</summary>
    public bool EnableSaving { get; set; }

    /// <summary>Saves the whole game.</summary>
    /// <param name="in_background">Leaves the file to a worker thread, so that the frame goes on.</param>
    /// <returns>The bytes written; null when nothing had changed; none at all while saving is off.</returns>
    public byte[]? save_game(bool force_write, bool in_background = false)
    {
        if (!EnableSaving)
        {
            return [];
        }

        SaveSystem.save_system_log("Main: save_game: starting a full save.", LogLevel.LogVerbose);
        SaveSystemDataAppVersion = GameVersion.CurrentVersion;
        Progression.Instance.save();
        ItemStorage.Instance.save_collectables_on_field();
        TimeManager.Instance.save();
        raise_before_save();

        float start = Time.RealtimeSinceStartup;
        byte[]? bytes = SaveSystem.save_game_state(SaveSystem.SAVE_FILE_NAME_DEFAULT, force_write, in_background);
        float seconds = Time.RealtimeSinceStartup - start;
        SaveSystem.save_system_log($"Main: save_game: finished a full save in {seconds} seconds.",
            seconds > SLOW_SAVE_SECONDS ? LogLevel.LogWarning : LogLevel.LogVerbose);

        if (bytes != null && AccountsManager.Instance.IsLoggedIn && NetworkStateManager.IsConnected)
        {
            CloudSaveHandler.post(bytes, force: false);
        }

        Plinth.TimerManager.save_data();
        return bytes;
    }

    /// <summary>Calls the listeners one by one, so that one that fails cannot cost the player what the others keep.</summary>
    internal static void raise_before_save()
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(on_before_save_event))
        {
            try
            {
                listener();
            }
            catch (Exception error)
            {
                SaveSystem.save_system_log(
                    $"Main: save_game: exception while saving the game state. StackTrace: {error}", LogLevel.LogError);
            }
        }
    }

    private void start_automatic_saves()
    {
        m_save_game_timer = new Timer(null, null);
        m_save_game_timer.init_repeating_timer(SAVE_GAME_INTERVAL_SEC, save_periodically);
        listen(() => SessionManager.OnApplicationPauseEvent += on_pause_listener,
            () => SessionManager.OnApplicationPauseEvent -= on_pause_listener);
        listen(() => SessionManager.OnApplicationQuitEvent += on_quit_listener,
            () => SessionManager.OnApplicationQuitEvent -= on_quit_listener);
    }

    void save_periodically()
    {
        IsSavingPeriodically = true;
        try
        {
            save_game(false, in_background: true);
        }
        finally
        {
            IsSavingPeriodically = false;
        }
    }

    void on_pause_listener(bool paused) => save_game(false);

    void on_quit_listener() => save_game(false);
}
