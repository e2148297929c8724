namespace CoinShover;

/// <summary>
/// A clock that the player cannot move: the last date confirmed by a time server, carried forward by the time that the
/// game has run since. It is unconfirmed at the start, after every resume, and after a date that is not later than the last.
/// </summary>
public static class NetworkTime
{
    const string LAST_NETWORK_CONNECT_DATE_KEY = "NetworkStateManager::LastNetworkDate";
    const string HISTORY_SAVE_KEY = "NetworkStateManager::NetworkDateHistory";
    const float REQUERY_SECONDS = 120;
    const int MAX_NUM_HISTORY = 100;

    static bool s_is_initialized, s_is_login_date_set;
    static float s_query_heartbeat;

    /// <summary>Raised with each date that is accepted.</summary>
    public static event Action<DateTime>? on_date_query_success_event;

    /// <summary>Raised when a date is refused, or is asked for while offline.</summary>
    public static event Action? on_date_query_fail_event;

    public static DateTime LastConfirmedDate { get; private set; }

    /// <summary>The unscaled running time, in seconds, at which <see cref="LastConfirmedDate"/> was accepted.</summary>
    public static float TimeOfLastConfirmedDate { get; private set; }

    public static DateTime? TestLastConfirmedDate { get; set; }
    public static float? TestTimeOfLastConfirmedDate { get; set; }
    public static bool IsLoginDateSet => s_is_login_date_set || TestLastConfirmedDate.HasValue;
    public static HistoryBuffer NetworkDateHistory => field ??= new HistoryBuffer(MAX_NUM_HISTORY, HISTORY_SAVE_KEY);

    /// <summary>The trusted "now" in whole seconds since the confirmation; the zero date while unconfirmed.</summary>
    public static DateTime ProjectedDate => IsLoginDateSet
        ? (TestLastConfirmedDate ?? LastConfirmedDate)
            .AddSeconds(Math.Floor(Time.UnscaledNow - (TestTimeOfLastConfirmedDate ?? TimeOfLastConfirmedDate)))
        : DateTime.MinValue;

    public static void initialize()
    {
        if (s_is_initialized)
            return;
        SessionManager.OnApplicationResumeEvent += on_application_resume_listener;
        SessionManager.OnApplicationPauseEvent += _ => save_last_confirmed_date();
        SessionManager.OnApplicationQuitEvent += save_last_confirmed_date;
        NetworkStateManager.OnConnectedEvent += on_connected_listener;
        NetworkStateManager.on_date_set_event += on_date_set_listener;
        EngineEventManager.Instance.on_engine_update_event += on_engine_update_listener;
        StatusReport.subscribe(on_request_status_listener);
        LastConfirmedDate =
            DateTimeUtilities.binary_string_to_datetime(Preferences.get_string(LAST_NETWORK_CONNECT_DATE_KEY, "0"));
        update_network_date();
        s_is_initialized = true;
    }

    /// <summary>Asks for a date now.</summary>
    public static void update_network_date()
    {
        s_query_heartbeat = 0;
        if (NetworkStateManager.IsConnected)
        {
            NetworkStateManager.query_network_date();
        }
        else if (on_date_query_fail_event is not null)
        {
            s_is_login_date_set = false;
            on_date_query_fail_event();
        }
    }

    static void on_application_resume_listener(bool is_new_session)
    {
        s_is_login_date_set = false;
        update_network_date();
    }

    static void on_connected_listener(bool connected)
    {
        if (connected)
            update_network_date();
    }

    static void on_engine_update_listener(float delta)
    {
        if (!NetworkStateManager.IsConnected || IsLoginDateSet)
            return;
        if (s_query_heartbeat < REQUERY_SECONDS)
            s_query_heartbeat += delta;
        else
            update_network_date();
    }

    static void on_date_set_listener(DateTime received)
    {
        DateTime date = BMDateTime.NetworkTimeNow ?? received;
        s_query_heartbeat = 0;
        s_is_login_date_set = date > LastConfirmedDate;
        LastConfirmedDate = date;
        if (!s_is_login_date_set)
        {
            on_date_query_fail_event?.Invoke();
            return;
        }

        TimeOfLastConfirmedDate = Time.UnscaledNow;
        save_last_confirmed_date();
        DateTime device = BMDateTime.UtcNow;
        string entry = $"NetworkTime {date} - DeviceTime: {device}";
        NetworkDateHistory.Add((date - device).Duration() > TimeSpan.FromMinutes(1) ? $"<b>{entry}</b>" : entry);
        on_date_query_success_event?.Invoke(date);
    }

    static void save_last_confirmed_date()
    {
        if (IsLoginDateSet)
            Preferences.set_string(LAST_NETWORK_CONNECT_DATE_KEY, DateTimeUtilities.datetime_to_binary_string(ProjectedDate));
    }

    static void on_request_status_listener(out string system, out string subsystem, out string status, out List<FileInfo>? files)
    {
        (system, subsystem, files) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, nameof(NetworkTime), null);
        status = "\tNetwork Time History:\n"
            + string.Concat(NetworkDateHistory.Where(entry => !string.IsNullOrEmpty(entry)).Select(entry => $"\t\t{entry}\n"));
    }
}
