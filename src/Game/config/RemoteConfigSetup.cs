using static CoinShover.ContentDepotItem;

namespace CoinShover;

/// <summary>
/// Wires remote configuration up once: fills the depot with every source of layer files, feeds what it delivers into the
/// stack, and says when the files, the analytics session and the network services have all answered.
/// </summary>
public sealed partial class RemoteConfigSetup
{
    public const string PUBLISHED_ASSET = "Published";
    public const string PUBLISHED_RESOURCE = "RConfig/" + PUBLISHED_ASSET;

    /// <summary>How long downloads may take before their cached copies are used.</summary>
    public const int NETWORK_TIMEOUT_SEC = 15;

    const string ASSET_TYPE_RCFG = RemoteConfig.LAYER_FILE_TYPE;
    const string BUILT_IN_URL = RESOURCE_SCHEME + PUBLISHED_RESOURCE + ".bytes";

    readonly ContentDepot m_content_depot;
    ValueRegistry? m_registry;
    bool m_network_services_loaded;
    bool m_remote_config_loaded;
    bool m_ddna_config_loaded;

    internal RemoteConfigSetup(IContentHost host) => m_content_depot = new ContentDepot { Host = host };

    /// <summary>Raised when all three have answered, and again whenever one of them answers anew.</summary>
    public event Action? OnConfigLoaded;

    public static RemoteConfigSetup Instance { get; internal set; } = new(new RelayContentHost());

    /// <summary>Whether the configuration host refused this run's download, so that the configuration came from the cache.</summary>
    public bool HostRefused { get; private set; }

    /// <summary>Whether this run stopped waiting for an answer that did not come, and went on with what it had.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>Whether <see cref="OnConfigLoaded"/> has been raised.</summary>
    public bool IsLoaded => m_ddna_config_loaded && m_remote_config_loaded && m_network_services_loaded;

    /// <summary>Without a host, as when playing offline, the copy that a host gave last; before any, the built-in one.</summary>
    string PublishedUrl => Deployment.ConfigHostUrl is { } host
        ? $"{host.TrimEnd('/')}/{AppIDs.AbbreviatedGameName?.ToLowerInvariant()}/{PUBLISHED_ASSET}.{ASSET_TYPE_RCFG}"
        : m_content_depot.has_downloaded_copy(PUBLISHED_ASSET)
            ? FILE_SCHEME + m_content_depot.get_cache_path(PUBLISHED_ASSET)
            : BUILT_IN_URL;

    /// <summary>Only the first call counts. Nothing is loaded until <see cref="reload_assets"/>.</summary>
    /// <param name="registry_in">What split tests resolve into; by default the configuration's own registry.</param>
    public void init(ValueRegistry? registry_in = null)
    {
        if (m_registry is not null)
            return;

        var config = RemoteConfig.Instance;
        m_registry = registry_in ?? config.Registry;
        m_content_depot.Callback += on_config_loaded;
        m_content_depot.OnAllLoaded += on_all_remote_config_loaded_listener;
        m_content_depot.OnHostRefused += () => HostRefused = true;

        QueryNetworkServices.OnServicesLoaded += on_network_services_loaded_listener;
        QueryNetworkServices.initialize(config);
        RemoteConfig.init();

        DDNA.Instance.Settings.MultipleActionsForEventTriggerEnabled = true;
        DDNA.Instance.OnSessionConfigured += on_ddna_configured_listener;
        DDNA.Instance.OnSessionConfigurationFailed += on_ddna_configured_failed_listener;
        DeltaDNAManager.Instance.on_game_parameters_received_event += set_split_test;

        config.find_or_create_layer(RemoteConfig.MEMORY_SOURCE, ABVariableBase.CODE_DEFINED_LAYER_NAME, 0, true);
        Deployment.add_mail_layer(config);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        DebugMenuABTest.ReloadVariablesDelegate = request_new_values_from_server;
        OnConfigLoaded += DebugMenuABTest.refresh_menus;
        fill_depot();

        if (NetworkStateManager.HasStarted && !NetworkStateManager.IsConnected)
            m_content_depot.cancel_outstanding_downloads();

        // Also when offline: the reload that follows asks the host again, and nothing else would end that wait.
        RoutineManager.Instance.wait_to_call(on_network_timeout, NETWORK_TIMEOUT_SEC);
    }

    /// <summary>Loads, or validates against the host, every layer file and delivers it again.</summary>
    public void reload_assets()
    {
        m_content_depot.refresh(true);

        // Offline, what lives on the web comes from its cache at once, as at init; the time-out covers what has no copy.
        if (NetworkStateManager.HasStarted && !NetworkStateManager.IsConnected)
            m_content_depot.cancel_outstanding_downloads();
    }

    /// <inheritdoc cref="reload_assets"/>
    public void request_new_values_from_server() => reload_assets();

    internal void on_ddna_configured_listener(bool cached_response) => note_answer(out m_ddna_config_loaded);

    internal void on_ddna_configured_failed_listener()
    {
        if (!IsLoaded)
            note_answer(out m_ddna_config_loaded);
    }

    internal void on_network_services_loaded_listener() => note_answer(out m_network_services_loaded);

    static void on_config_loaded(string name_in, string type_in, byte[] buffer_in) =>
        RemoteConfig.Instance.read_buffer(name_in, type_in, Files.as_text(buffer_in));

    void on_all_remote_config_loaded_listener() => note_answer(out m_remote_config_loaded);

    void note_answer(out bool has_answered)
    {
        has_answered = true;
        if (!IsLoaded)
            return;

        report_ab_tests();
        OnConfigLoaded?.Invoke();
    }

    void report_ab_tests()
    {
        Dictionary<string, object?> place = new()
        {
            ["userCountry"] = QueryNetworkServices.Location.CountryCode,
            ["userRegion"] = QueryNetworkServices.Location.Region,
        };
        Metrics.track_event(new MetricEventData("gameABTests", place.Where(part => part.Value is not (null or "-")).ToDictionary()));
        Metrics.track_event(new MetricEventData(MetricsKeysCore.EVENT_DEBUG, new Dictionary<string, object?>
        {
            [MetricsKeysCore.PARAM_SYSTEM_NAME] = "ABVs",
            [MetricsKeysCore.PARAM_DEBUG_ACTION] = "ABVsReported",
            [MetricsKeysCore.PARAM_ADDITIONAL_DATA] = get_debug_values_json(),
        }));
    }

    void fill_depot()
    {
        m_content_depot.init(new ValueRegistry(), Application.IsDevelopmentBuild ? "Debug" : "Release");
        m_content_depot.CacheDirectory = RemoteConfig.get_config_cache_directory();
        m_content_depot.register_resource_directory("RConfig/Release", ASSET_TYPE_RCFG);
        m_content_depot.register_directory(RemoteConfig.get_config_save_directory(), $"*.{ASSET_TYPE_RCFG}");
        if (Application.IsDevelopmentBuild)
            m_content_depot.register_resource_directory("RConfig/Debug", ASSET_TYPE_RCFG);

        // Seeded without a version, so that the first answer from the host replaces it.
        var cache_path = m_content_depot.get_cache_path(PUBLISHED_ASSET);
        if (!File.Exists(cache_path) && get_buffer_from_resource(BUILT_IN_URL) is { } built_in)
            Files.write_copy(cache_path, built_in);

        add_published(PublishedUrl);
    }

    void add_published(string release_url)
    {
        m_content_depot.remove_asset(PUBLISHED_ASSET);
        m_content_depot.add_asset(
            PUBLISHED_ASSET, ASSET_TYPE_RCFG, new() { ["Debug"] = BUILT_IN_URL, ["Release"] = release_url });
    }

    void on_network_timeout()
    {
        if (!IsLoaded)
        {
            // Before the cancelling, which may deliver the configuration at once.
            TimedOut = NetworkStateManager.IsConnected;
            m_content_depot.cancel_outstanding_downloads();
        }

        // Without a cached copy either (a full disk), the built-in one still lets the game start.
        if (!m_remote_config_loaded)
        {
            add_published(BUILT_IN_URL);
            m_content_depot.refresh(false);
        }
    }
}
