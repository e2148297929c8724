namespace CoinShover.Phone;

/// <summary>
/// Stands in for the analytics service's client. Nothing is uploaded: each event is a line of JSON in Analytics/Events.jsonl
/// in the data folder. The service's game parameters are the JSON object in the setting "game_parameters", or else in
/// Analytics/GameParameters.json.
/// </summary>
public sealed class AnalyticsPlugin(bool online)
{
    public const string CLASS_NAME = "com.brightmoor.Analytics";
    public const string EVENTS_FILE = "Analytics/Events.jsonl";
    public const string GAME_PARAMETERS_FILE = "Analytics/GameParameters.json";

    /// <summary>Bytes. A fuller file is set aside, in place of the last one that was.</summary>
    const long FILE_SIZE_LIMIT = 5_000_000;

    readonly List<(string Name, string Parameters)> m_events = [];
    bool m_has_started;
    string? m_environment_key;
    string? m_user_id;
    string? m_game_parameters;

    /// <summary>The names of this run's events, in order.</summary>
    public string[] EventNames => [.. m_events.Select(recorded => recorded.Name)];

    static string EventsPath => Path.Combine(Application.PersistentDataPath, EVENTS_FILE);

    /// <summary>For testers: how many events of that name this run has recorded.</summary>
    public int count(string event_name) => m_events.Count(recorded => recorded.Name == event_name);

    /// <summary>For testers: the parameters of this run's last event of that name, as JSON.</summary>
    public string? last(string event_name) => m_events.FindLast(recorded => recorded.Name == event_name).Parameters;

    /// <summary>For testers: the service answers the next event with these game parameters.</summary>
    public void set_game_parameters(string json) => m_game_parameters = json;

    public bool has_started() => m_has_started;

    public bool is_uploading() => false;

    public string? get_user_id() => m_user_id;

    /// <summary>Without a user id, the last one is kept or one is made up.</summary>
    public void start(string? environment_key, string? user_id, PluginProxy listener)
    {
        m_has_started = true;
        m_environment_key = environment_key;
        m_user_id = string.IsNullOrEmpty(user_id) ? m_user_id ?? "anonymous" : user_id;
        MainThread.post(() => configure_session(listener));
    }

    public void stop() => m_has_started = false;

    public void clear_persistent_data() => m_user_id = null;

    public bool record_event(string name, DateTime timestamp, string parameters_json)
    {
        if (!m_has_started)
            return false;

        m_events.Add((name, parameters_json));
        var header = Json.encode(
            new Dictionary<string, object?>
            {
                ["eventName"] = name,
                ["eventTimestamp"] = $"{timestamp:yyyy-MM-dd HH:mm:ss.fff}",
                ["userID"] = m_user_id,
                ["environment"] = m_environment_key,
            },
            compact: true);
        append($"{header[..^1]},\"eventParams\":{parameters_json}}}");
        return true;
    }

    /// <summary>The game parameters that the game has not been given yet, or null.</summary>
    public string? take_game_parameters()
    {
        var parameters = m_game_parameters;
        m_game_parameters = null;
        return parameters;
    }

    void configure_session(PluginProxy listener)
    {
        if (!online)
        {
            listener.call("on_session_configuration_failed");
            return;
        }

        var path = Path.Combine(Application.PersistentDataPath, GAME_PARAMETERS_FILE);
        m_game_parameters = Application.setting("game_parameters") ?? (File.Exists(path) ? File.ReadAllText(path) : null);
        listener.call("on_session_configured", false);
    }

    static void append(string line)
    {
        try
        {
            FileInfo file = new(EventsPath);
            file.Directory?.Create();
            if (file is { Exists: true, Length: > FILE_SIZE_LIMIT })
                File.Move(EventsPath, Path.ChangeExtension(EventsPath, "previous.jsonl"), overwrite: true);
            File.AppendAllLines(EventsPath, [line]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.warning($"An analytics event was not written down: {error.Message}");
        }
    }
}
