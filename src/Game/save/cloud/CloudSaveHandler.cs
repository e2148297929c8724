namespace CoinShover;

/// <summary>
/// When the save may go to the cloud, and how the cloud's comes back. Automatic posts stop while the cloud is ahead of the
/// device or could not be read, so that they never overwrite the better game.
/// </summary>
public static class CloudSaveHandler
{
    public const string SAVE_TYPE = "CloudSaveCoinShover";
    public const string FORCED_SAVE_TIMER_IDENTIFIER = "CloudSaveHander.ForcePostTime";

    /// <summary>Seconds of game time between automatic posts.</summary>
    public const int HEARTBEAT_SECONDS = 300;

    public static readonly DateTime DEFAULT_DATE = DateTime.UnixEpoch;

    static SaveState? s_cloud_state;
    static byte[]? s_last_post_data;
    static Plinth.TimerStopwatch? s_forced_post_timer;
    static bool s_force_post;

    /// <summary>With the number of cloud saves found; 0 on failure.</summary>
    public static event Action<int>? on_header_load_finished_event;

    public static event Action? on_cloud_data_available_event;
    public static event Action? on_cloud_data_load_failed_event;
    public static event Action? on_load_begin_event;
    public static event Action? on_load_complete_event;

    // These four describe the newest cloud save that is known: the last one read, or the last one posted.
    public static DateTime CloudDataSaveDate { get; private set; } = DEFAULT_DATE;
    public static double CloudDataSecondsInGame { get; private set; }
    public static float CloudDataVersion { get; private set; }
    public static double CloudDataPlayerXP { get; private set; }

    /// <summary>The cloud was read, or found empty, without objection.</summary>
    public static bool IsAutoPostSafe { get; private set; }

    public static bool IsHeaderUsable { get; private set; }
    public static bool IsRequestingHeader { get; private set; }
    public static bool PendingPost { get; private set; }
    public static bool HasCloudData => s_cloud_state is not null;
    public static bool IsAppVersionCurrent => CloudDataVersion <= 0 || CloudDataVersion <= AppInfo.Instance.Version;
    public static string? SessionToken => AccountsManager.Instance.BMSessionToken;
    public static bool CanFetchData => !string.IsNullOrEmpty(SessionToken);
    public static int HeartbeatTimeRemaining => (int?)s_forced_post_timer?.TimeRemaining.TotalSeconds ?? HEARTBEAT_SECONDS;

    public static bool IsAutoPostActive =>
        !PendingPost && IsAutoPostSafe
        && CloudDataSecondsInGame <= TimeManager.TotalSecondsInGame && CloudDataPlayerXP <= Progression.Instance.CurrentXP
        && (s_force_post || s_forced_post_timer?.TimeRemaining <= TimeSpan.Zero);

    public static void setup()
    {
        BMCloudSaveManager.initialize();
        BMCloudSaveManager.OnSaveStatePostSuccessEvent += () => on_post_finished("[7CFC00]Cloud Save Posted.");
        BMCloudSaveManager.OnSaveStatePostFailedEvent += _ => on_post_finished("[8B0000]Cloud Save Failed to Post.");
        BMCloudSaveManager.OnHeaderInfoLoadSuccessEvent += on_headers_loaded;
        BMCloudSaveManager.OnHeaderInfoLoadFailedEvent += _ => on_header_load_failed();
        BMCloudSaveManager.OnSaveStateLoadSuccessEvent += on_save_state_loaded;
        BMCloudSaveManager.OnSaveStateLoadFailedEvent += _ => on_save_state_load_failed();
        AccountsManager.on_login_complete_event += on_login_complete;
        s_forced_post_timer = Plinth.TimerManager.add_stopwatch_timer(
            FORCED_SAVE_TIMER_IDENTIFIER, TimeSpan.FromSeconds(HEARTBEAT_SECONDS), TimeSpan.Zero, false, true, false);
        if (AccountsManager.Instance.IsLoggedIn)
            fetch_new_cloud_data();
    }

    /// <summary>What was paid for goes to the cloud with the next save.</summary>
    public static void on_purchase_completed_listener() => s_force_post = true;

    /// <param name="serialized_bytes">What the save system returned from a save.</param>
    /// <returns>Whether it was sent; if so, the cloud-save client will report the result.</returns>
    public static bool post(byte[]? serialized_bytes, bool force)
    {
        if (!force && !IsAutoPostActive)
            return false;
        PendingPost = serialized_bytes is { Length: > 0 } && IsAppVersionCurrent && CanFetchData;
        if (!PendingPost)
            return false;

        clear_cloud_data();
        (CloudDataVersion, CloudDataSaveDate) = (AppInfo.Instance.Version, TimeManager.DeviceDate);
        (CloudDataSecondsInGame, CloudDataPlayerXP) = (TimeManager.TotalSecondsInGame, Progression.Instance.CurrentXP);
        (s_last_post_data, s_force_post) = (serialized_bytes, false);
        s_forced_post_timer?.reset();
        BMCloudSaveManager.post_state(SAVE_TYPE, Convert.ToBase64String(serialized_bytes!));
        return true;
    }

    /// <summary>Starts reading the newest cloud save.</summary>
    public static void fetch_new_cloud_data()
    {
        if (!CanFetchData || IsRequestingHeader)
            return;
        IsRequestingHeader = true;
        BMCloudSaveManager.load_header();
    }

    /// <summary>Replaces the local save with the known cloud save, or else with what was last posted.</summary>
    /// <returns>False, with the local save untouched, during a post, when there is neither, or when the disk refuses.</returns>
    public static bool load()
    {
        SaveState? state = s_cloud_state
            ?? (s_last_post_data is null ? null : SaveStateExporter.load_game_state_from_data([.. s_last_post_data]));
        if (PendingPost || state is null)
            return false;

        on_load_begin_event?.Invoke();
        if (!SaveSystem.replace_game_state(state))
            return false;
        if (!HasCloudData)
            s_last_post_data = null;
        TimeManager.Instance.set_time();
        on_load_complete_event?.Invoke();
        return true;
    }

    public static void clear_cloud_data() =>
        (s_cloud_state, CloudDataVersion, CloudDataSaveDate, CloudDataSecondsInGame, CloudDataPlayerXP) =
            (null, 0, DEFAULT_DATE, 0, 0);

    internal static void on_save_state_loaded(CloudSaveInfo info, string? data)
    {
        IsAutoPostSafe = info.SaveType == SAVE_TYPE && parse(data);
        if (!IsAutoPostSafe)
        {
            on_save_state_load_failed();
            return;
        }
        CloudDataSaveDate = DEFAULT_DATE.AddSeconds(Math.Clamp(info.Timestamp, 0, uint.MaxValue));
        on_cloud_data_available_event?.Invoke();
    }

    /// <summary>A save from a newer version of the game stays known, but counts as a failure.</summary>
    static bool parse(string? data)
    {
        clear_cloud_data();
        if (data is null || !System.Buffers.Text.Base64.IsValid(data, out int length) || length == 0
            || SaveStateExporter.load_game_state_from_data(Convert.FromBase64String(data)) is not { } state
            || !state.Doubles.TryGetValue(TimeManager.PLAY_TIME_SECONDS_SAVE_KEY, out double seconds_in_game))
            return false;

        // Older versions kept the experience as a whole number.
        string xp_key = Progression.CurrentXpAsDoubleSaveKey;
        state.Doubles.TryAdd(xp_key, state.Ints.GetValueOrDefault(GameSaveKeys.get_save_key(GameSaveKeys.Ids.PlayerXp)!));
        (s_cloud_state, CloudDataSecondsInGame, CloudDataPlayerXP) = (state, seconds_in_game, state.Doubles[xp_key]);
        CloudDataVersion = state.Floats.GetValueOrDefault(Main.APP_VERSION_SAVE_KEY);
        return IsAppVersionCurrent;
    }

    static void on_login_complete(BMAccount account)
    {
        if (account.IsLoggedIn)
            fetch_new_cloud_data();
    }

    static void on_post_finished(string development_message)
    {
        PendingPost = false;
        if (Application.IsDevelopmentBuild)
            StatusMessage.show_message(development_message);
    }

    static void on_headers_loaded()
    {
        if (!IsRequestingHeader)
            return;
        int count = BMCloudSaveManager.get_available_save_states(SAVE_TYPE).Count;
        IsHeaderUsable = count > 0;
        if (IsHeaderUsable)
            BMCloudSaveManager.load_latest_save_state(SAVE_TYPE);
        else
            IsAutoPostSafe = true;
        IsRequestingHeader = false;
        on_header_load_finished_event?.Invoke(count);
    }

    static void on_header_load_failed()
    {
        if (!IsRequestingHeader)
            return;
        IsRequestingHeader = IsAutoPostSafe = false;
        on_header_load_finished_event?.Invoke(0);
    }

    static void on_save_state_load_failed()
    {
        IsAutoPostSafe = false;
        on_cloud_data_load_failed_event?.Invoke();
    }
}
