/*
 * Keeps its state in the singleton, which the static members reach through Instance. initialize
 * stores the options and bans, then starts the adapters; as each reports back, the hub checks
 * whether all are ready. The last one triggers finish_initializing, which runs the listeners,
 * sends the opening "options" event and then releases the waiting events in order. Filtering and
 * stamping happen at sending, so a dropped event uses up no sequence number.
 */
using System.Globalization;
using static CoinShover.MetricsKeys;

namespace CoinShover;

/// <summary>
/// The hub that every analytics event passes through. It holds events back until all adapters are ready, drops the
/// unwanted ones, stamps the rest and hands them to each adapter.
/// </summary>
public sealed partial class Metrics : Singleton<Metrics>
{
    const string SEQUENCE_ID_KEY = "Plinth.Metrics.SequenceIDNumber";
    const string FIRST_RUN_VERSION_KEY = "PL.Leanplum.FirstRunVersion";
    const string VERBOSE_LOG_SYSTEM = "PL.Metrics.verbose_event_data";

    /// <summary>
    /// Events compare by name, so one entry disables all events of that name, whatever their data.
    /// </summary>
    readonly HashSet<MetricEventData> m_disabled_events = [];
    readonly HashSet<string> m_banned_tags = [];
    readonly List<string> m_offline_parameters = [];
    readonly List<MetricEventData> m_waiting_events = [];
    IReadOnlyList<IMetricsAdapter>? m_adapters;
    IReadOnlyDictionary<string, object?>? m_initial_options;
    Action? m_on_initialized;
    int? m_sequence_id;
    bool m_is_starting;

    /// <summary>A listener added after the hub is ready runs at once.</summary>
    public static event Action OnInitializedEvent
    {
        // A late listener is called but not stored.
        add
        {
            if (Instance.Initialized)
                value();
            else
                Instance.m_on_initialized += value;
        }
        remove => Instance.m_on_initialized -= value;
    }

    /// <summary>
    /// The list is fixed at the first read, even when it is empty because there was no
    /// configuration.
    /// </summary>
    public static IReadOnlyList<IMetricsAdapter> MetricsAdapters =>
        Instance.m_adapters ??= MetricsAdapterConfig.Instance?.MetricsAdapters ?? [];

    /// <summary>Parameters that an adapter may leave out while offline.</summary>
    public static IReadOnlyList<string> OfflineParameterBlacklist => Instance.m_offline_parameters;

    /// <summary>Each read hands out the next number. Numbering starts at 1 and continues across runs.</summary>
    public static int SequenceID
    {
        // Reading has a side effect: with 41 stored, it saves and returns 42. The stored number is
        // read only once a run.
        get
        {
            var next = (Instance.m_sequence_id ?? Preferences.get_int(SEQUENCE_ID_KEY)) + 1;
            Instance.m_sequence_id = next;
            Preferences.set_int(SEQUENCE_ID_KEY, next);
            return next;
        }
    }

    public bool Initialized { get; private set; }

    internal static string ClientVersion => $"{AppInfo.Instance.VersionString}.{AppInfo.Instance.RevisionString}";

    /// <summary>Only the first call counts. The options only replace parameters of the opening "options" event.</summary>
    public static void initialize(
        string? advertising_id,
        bool new_player,
        bool test_mode,
        IReadOnlyDictionary<string, object?>? options_values = null,
        MetricEventData[]? blacklisted_metrics = null,
        string[]? offline_blacklisted_parameters = null,
        string[]? filter_tag_ban_list = null)
    {
        var hub = Instance;
        if (hub.m_is_starting)
            return;

        hub.m_is_starting = true;
        // Must be stored before the adapters start, because the opening event may be built while
        // they do.
        hub.m_initial_options = options_values;
        DebugManager.set_per_system_logging_level(VERBOSE_LOG_SYSTEM, LogLevel.LogNone);
        hub.disable_metric_event(blacklisted_metrics);
        hub.disable_parameter_when_offline(offline_blacklisted_parameters);
        hub.m_banned_tags.UnionWith(filter_tag_ban_list ?? []);

        // With no adapter to report back, nothing else would open the hub and events would wait
        // forever.
        if (MetricsAdapters.Count == 0)
            hub.finish_initializing();
        foreach (var adapter in MetricsAdapters)
        {
            // Subscribed before init, which may raise the event before it returns.
            adapter.OnInitFinishedEvent += hub.on_adapter_init_finished_listener;
            adapter.init(advertising_id, new_player, test_mode);
        }
    }

    /// <summary>Sends the event, or keeps it until the hub is ready. The stamps are written into the event itself.</summary>
    public static void track_event(
        MetricEventData event_data, bool was_queued = false, bool force_ignore_blacklisted_parameters = false)
    {
        var hub = Instance;
        if (!hub.Initialized)
        {
            hub.m_waiting_events.Add(event_data);
            return;
        }

        // Waiting events get here only on release, so a ban added in the meantime still applies to
        // them.
        if (hub.m_disabled_events.Contains(event_data) || event_data.FilterTags?.Overlaps(hub.m_banned_tags) == true)
            return;

        // The stamps replace parameters of the same name. For an event that waited, they show the
        // time and number of its release.
        event_data.EventData[PARAM_TIME_IN_APP] = SessionManager.TotalSecondsInGame;
        event_data.EventData[PARAM_SEQUENCE_ID] = SequenceID;
        event_data.EventData[PARAM_CLIENT_VERSION] = ClientVersion;
        if (QAToolkit.Instance.IsAvailable)
            FileLogger.log(event_data.ToString(), "Plinth.Metrics.FileLog");
        // The adapters share one event object, so a change made by one would be seen by the next.
        foreach (var adapter in MetricsAdapters.Where(adapter => !was_queued || adapter.AcceptsQueuedEvents))
            adapter.track_event(event_data);
    }

    /// <summary>
    /// Goes to the adapters at once, even before the hub is ready; it is not queued.
    /// </summary>
    public static void set_user_id(string? user_id)
    {
        foreach (var adapter in MetricsAdapters)
            adapter.set_user_id(user_id);
    }

    public void disable_metric_event(params MetricEventData[]? events) => m_disabled_events.UnionWith(events ?? []);

    /// <summary>
    /// Except also removes repeats within the argument, so each name is listed once.
    /// </summary>
    public void disable_parameter_when_offline(params string[]? parameters) =>
        m_offline_parameters.AddRange([.. (parameters ?? []).Except(m_offline_parameters)]);

    void on_adapter_init_finished_listener(string adapter_name)
    {
        // An adapter must show IsInitialized before it raises the event; if the last one did not,
        // the hub would stay closed. The first condition keeps a later report from opening it
        // twice.
        if (!Initialized && MetricsAdapters.All(adapter => adapter.IsInitialized))
            finish_initializing();
    }

    void finish_initializing()
    {
        // Set first, or the options event would join the waiting list instead of being sent. It
        // also keeps events tracked during the release out of that list, as ForEach throws when
        // its list changes.
        Initialized = true;
        m_on_initialized?.Invoke();
        m_on_initialized = null;
        // Not marked as queued, so it also reaches adapters that refuse queued events.
        track_event(build_options_event());
        m_waiting_events.ForEach(waiting => track_event(waiting, was_queued: true));
        m_waiting_events.Clear();
    }

    MetricEventData build_options_event()
    {
        // Written only when absent, so later versions keep reporting the one first recorded.
        if (!Preferences.has_key(FIRST_RUN_VERSION_KEY))
        {
            Preferences.set_float(FIRST_RUN_VERSION_KEY, AppInfo.Instance.Version);
            Preferences.flush();
        }

        Dictionary<string, object?> parameters = new()
        {
            [PARAM_OPTION] = "PlayerMetrics",
            [PARAM_ACTION] = "Set",
            [PARAM_OPTION_TYPE] = "Client",
            [PARAM_FIRST_RUN_VERSION] = Preferences.get_float(FIRST_RUN_VERSION_KEY).ToString(CultureInfo.InvariantCulture),
            [PARAM_INSTALL_ID] = UserIDs.get_user_id(UserIDType.InstallID),
        };
        // The options are added last so that they win, and those with keys not listed above are
        // dropped.
        return new MetricEventData(EVENT_OPTIONS, parameters)
            .add_data(m_initial_options?.Where(option => parameters.ContainsKey(option.Key)).ToDictionary());
    }
}
