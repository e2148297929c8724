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
    /// <returns>The bytes written; null when nothing had changed; none at all while saving is off.</returns>
    public byte[]? save_game(bool force_write)
    {
        if (!EnableSaving)
        {
            return [];
        }

        gather_state();
        float start = Time.RealtimeSinceStartup;
        byte[]? bytes = SaveSystem.save_game_state(SaveSystem.SAVE_FILE_NAME_DEFAULT, force_write);
        finish_save(start, bytes);
        return bytes;
    }

    /// <summary>Saves the whole game, and leaves the file to a worker thread, so that the frame goes on.</summary>
    public void save_game_in_background()
    {
        if (!EnableSaving)
        {
            return;
        }

        gather_state();
        float start = Time.RealtimeSinceStartup;
        ReadOnlyMemory<byte>? body = SaveSystem.save_game_state_in_background(SaveSystem.SAVE_FILE_NAME_DEFAULT);
        // The post keeps what it sends, and the next save writes over this body: only a post takes a copy of it, and
        // most periodic saves fall between two posts.
        finish_save(start, body is { } sent && CanPostToCloud && CloudSaveHandler.IsAutoPostActive ? sent.ToArray() : null);
    }

    static bool CanPostToCloud => AccountsManager.Instance.IsLoggedIn && NetworkStateManager.IsConnected;

    static void gather_state()
    {
        SaveSystem.save_system_log("Main: save_game: starting a full save.", LogLevel.LogVerbose);
        SaveSystemDataAppVersion = GameVersion.CurrentVersion;
        Progression.Instance.save();
        ItemStorage.Instance.save_collectables_on_field();
        TimeManager.Instance.save();
        raise_before_save();
    }

    /// <param name="bytes">What the save wrote, for the cloud; null when nothing had changed.</param>
    static void finish_save(float start, byte[]? bytes)
    {
        float seconds = Time.RealtimeSinceStartup - start;
        if (SaveSystem.IsLoggingEnabled)
        {
            SaveSystem.save_system_log($"Main: save_game: finished a full save in {seconds} seconds.",
                seconds > SLOW_SAVE_SECONDS ? LogLevel.LogWarning : LogLevel.LogVerbose);
        }

        if (bytes != null && CanPostToCloud)
        {
            CloudSaveHandler.post(bytes, force: false);
        }

        Plinth.TimerManager.save_data();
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
            save_game_in_background();
        }
        finally
        {
            IsSavingPeriodically = false;
        }
    }

    void on_pause_listener(bool paused) => save_game(false);

    void on_quit_listener() => save_game(false);
}
