using System.Threading;

namespace CoinShover.Phone;

/// <summary>
/// Stands in for the phone's system log with a file that holds one run; in the editor, lines go to the engine's log instead.
/// A fatal assertion does not end the game: it is written down and reported back as a logic error.
/// </summary>
public sealed class NativeLogger(string log_path)
{
    public const string CLASS_NAME = "com.brightmoor.NativeLogger";
    public const string FILE_NAME = "NativeLog.txt";

    const int NONE = 0;
    const int WARNING = 3;
    const int ERROR = 4;
    const string LEVEL_LETTERS = "-VDWE";

    readonly Lock m_file_lock = new();
    Dictionary<string, int> m_system_levels = [];
    PluginProxy? m_callback;
    int m_level = NONE;
    bool m_has_written;

    public static void register() =>
        Plugins.register(CLASS_NAME, new NativeLogger(Path.Combine(Application.PersistentDataPath, FILE_NAME)));

    public void initialize(PluginProxy callback) => m_callback = callback;

    public void set_log_level(int level) => m_level = level;

    public void update_system_statuses(string[] system_ids, string[] log_levels) =>
        m_system_levels = system_ids.Zip(log_levels.Select(int.Parse)).ToDictionary();

    /// <summary>Errors are always kept, so that a player's log shows them.</summary>
    public void log_msg_from_game(int level, string system, string message)
    {
        int threshold = m_system_levels.GetValueOrDefault(system, m_level);
        if (level == ERROR || (threshold != NONE && level >= threshold))
            write(level, $"[{system}] {message}");
    }

    public void log_raw(int level, string message, string? tag) => write(level, message);

    public void fatal_assert(string message)
    {
        write(ERROR, $"Fatal assertion: {message}");
        m_callback?.call("native_logic_error_log_callback", Json.encode(new Dictionary<string, object>
        {
            ["BM_LOG_LEVEL"] = ERROR,
            ["BM_SYSTEM_IDENTIFIER"] = nameof(NativeLogger),
            ["BM_ERROR_MESSAGE"] = message,
        }));
    }

    void write(int level, string text)
    {
        if (Application.IsEditor)
            Log.write(level switch { ERROR => LogType.Error, WARNING => LogType.Warning, _ => LogType.Log }, text);
        else
            append($"{Clock.Now:MM-dd HH:mm:ss.fff} {LEVEL_LETTERS[Math.Clamp(level, NONE, ERROR)]} {text}");
    }

    void append(string line)
    {
        lock (m_file_lock)
        {
            try
            {
                using StreamWriter file = new(log_path, append: m_has_written);
                file.WriteLine(line);
                m_has_written = true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // This is the log of last resort: there is nowhere left to report its own failure.
            }
        }
    }
}
