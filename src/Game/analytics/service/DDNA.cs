using System.Text;

namespace CoinShover;

/// <summary>Which account of the analytics service to report to, and where.</summary>
public sealed class DDNAConfiguration
{
    public const int DEVELOPMENT = 0, LIVE = 1;

    public int EnvironmentKey { get; set; }
    public string? EnvironmentKeyDev { get; set; }
    public string? EnvironmentKeyLive { get; set; }
    public string? CollectUrl { get; set; }
    public string? EngageUrl { get; set; }
}

/// <summary>How the analytics service's client behaves.</summary>
public sealed class DDNASettings
{
    public GameParametersHandler? DefaultGameParameterHandler { get; set; }
    public bool MultipleActionsForEventTriggerEnabled { get; set; }
    public int HttpRequestConfigurationMaxRetries { get; set; }
}

/// <summary>Receives the game parameters that the analytics service has for this player.</summary>
public delegate void GameParametersHandler(Dictionary<string, object?>? parameters);

/// <summary>What the analytics service wants done in answer to a recorded event.</summary>
public sealed class EventAction(Action action)
{
    public void run() => action();
}

/// <summary>The game's side of the analytics service's plugin. On a host without the plugin it never starts.</summary>
public sealed class DDNA : Singleton<DDNA>
{
    readonly PluginObject m_plugin = new("com.brightmoor.Analytics");
    Func<DateTime> m_timestamp = () => Clock.UtcNow;
    readonly StringBuilder m_json = new();
    EventAction? m_deliver_game_parameters;

    /// <summary>Says whether the answer came from a cache.</summary>
    public event Action<bool>? OnSessionConfigured;

    public event Action? OnSessionConfigurationFailed;

    public DDNAConfiguration Configuration { get; } = new();

    public DDNASettings Settings { get; } = new();

    public string? ClientVersion { get; set; }

    public bool HasStarted => m_plugin.call<bool>("has_started");

    public bool IsUploading => m_plugin.call<bool>("is_uploading");

    public string? UserID => m_plugin.call<string>("get_user_id");

    public void set_timestamp_func(Func<DateTime> timestamp) => m_timestamp = timestamp;

    /// <summary>Starts at once. One of the two session events follows in a later frame.</summary>
    public void start_sdk(DDNAConfiguration configuration, string? user_id)
    {
        var is_live = configuration.EnvironmentKey == DDNAConfiguration.LIVE;
        var key = is_live ? configuration.EnvironmentKeyLive : configuration.EnvironmentKeyDev;
        m_plugin.call("start", key, user_id, new SessionListener(this));
    }

    public void stop_sdk() => m_plugin.call("stop");

    public void clear_persistent_data() => m_plugin.call("clear_persistent_data");

    /// <summary>The parameters go to the plugin as JSON written in a builder kept between events.</summary>
    public EventAction? record_event(string name, Dictionary<string, object?> parameters) =>
        m_plugin.call<bool>("record_event", name, m_timestamp(), Json.encode_into(m_json.Clear(), parameters, compact: true).ToString())
            ? m_deliver_game_parameters ??= new EventAction(deliver_game_parameters)
            : null;

    void deliver_game_parameters()
    {
        if (m_plugin.call<string>("take_game_parameters") is { } json)
            Settings.DefaultGameParameterHandler?.Invoke(Json.decode_dictionary(json));
    }

    sealed class SessionListener(DDNA client) : PluginProxy("com.brightmoor.Analytics$SessionListener")
    {
        public void on_session_configured(bool cached)
        {
            client.deliver_game_parameters();
            client.OnSessionConfigured?.Invoke(cached);
        }

        public void on_session_configuration_failed() => client.OnSessionConfigurationFailed?.Invoke();
    }
}
