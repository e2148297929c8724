using System.Text;
using Microsoft.Win32.SafeHandles;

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

    /// <summary>How many of the newest events the testers' view keeps; the file keeps them all.</summary>
    public const int KEPT_EVENTS = 400;

    /// <summary>The newest events, oldest first from <see cref="m_oldest"/>, as a ring.</summary>
    readonly (string Name, string Parameters)[] m_events = new (string, string)[KEPT_EVENTS];
    int m_oldest, m_kept;
    readonly StringBuilder m_line = new();
    readonly Encoder m_encoder = Encoding.UTF8.GetEncoder();
    byte[] m_bytes = new byte[1024];
    string? m_data_folder, m_events_path;
    bool m_has_started;
    string? m_environment_key;
    string? m_user_id;
    string? m_game_parameters;

    /// <summary>The names of this run's newest events (at most <see cref="KEPT_EVENTS"/>), in order.</summary>
    public string[] EventNames => [.. kept().Select(recorded => recorded.Name)];

    /// <summary>For testers: how many of the newest events kept are of that name.</summary>
    public int count(string event_name) => kept().Count(recorded => recorded.Name == event_name);

    /// <summary>For testers: the parameters of the newest event of that name that is kept, as JSON.</summary>
    public string? last(string event_name) => kept().LastOrDefault(recorded => recorded.Name == event_name).Parameters;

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

        keep(name, parameters_json);
        Json.quote_into(m_line.Clear().Append("{\"eventName\":"), name)
            .Append(",\"eventTimestamp\":\"").Append($"{timestamp:yyyy-MM-dd HH:mm:ss.fff}").Append("\",\"userID\":");
        Json.quote_into(m_line, m_user_id).Append(",\"environment\":");
        Json.quote_into(m_line, m_environment_key).Append(",\"eventParams\":").Append(parameters_json).Append('}')
            .Append(Environment.NewLine);
        append();
        return true;
    }

    void keep(string name, string parameters_json)
    {
        if (m_kept < KEPT_EVENTS)
            m_events[(m_oldest + m_kept++) % KEPT_EVENTS] = (name, parameters_json);
        else
        {
            m_events[m_oldest] = (name, parameters_json);
            m_oldest = (m_oldest + 1) % KEPT_EVENTS;
        }
    }

    IEnumerable<(string Name, string Parameters)> kept()
    {
        for (int i = 0; i < m_kept; i++)
            yield return m_events[(m_oldest + i) % KEPT_EVENTS];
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

    /// <summary>Adds the line that is built to the file, through buffers kept from one event to the next.</summary>
    void append()
    {
        int length = encode_line();
        try
        {
            using SafeFileHandle file = open_events_file(out long end);
            RandomAccess.Write(file, m_bytes.AsSpan(0, length), end);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.warning($"An analytics event was not written down: {error.Message}");
        }
    }

    int encode_line()
    {
        int most = Encoding.UTF8.GetMaxByteCount(m_line.Length);
        if (m_bytes.Length < most)
            m_bytes = new byte[Math.Max(most, 2 * m_bytes.Length)];
        int length = 0;
        foreach (ReadOnlyMemory<char> chunk in m_line.GetChunks())
            length += m_encoder.GetBytes(chunk.Span, m_bytes.AsSpan(length), flush: false);
        return length + m_encoder.GetBytes([], m_bytes.AsSpan(length), flush: true);
    }

    /// <summary>Opens the file to write at its end, first setting a full one aside.</summary>
    SafeFileHandle open_events_file(out long end)
    {
        string folder = Application.PersistentDataPath;
        if (!ReferenceEquals(folder, m_data_folder))
            (m_data_folder, m_events_path) = (folder, Path.Combine(folder, EVENTS_FILE));
        string path = m_events_path!;

        SafeFileHandle file;
        try
        {
            file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        }

        end = RandomAccess.GetLength(file);
        if (end > FILE_SIZE_LIMIT)
        {
            file.Dispose();
            File.Move(path, Path.ChangeExtension(path, "previous.jsonl"), overwrite: true);
            file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
            end = 0;
        }
        return file;
    }
}
