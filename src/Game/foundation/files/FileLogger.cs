namespace CoinShover;

/// <summary>
/// Plain-text logs, one file per type, each with one previous file. A manual type rotates when the app starts, an automatic
/// one when it reaches the size limit. Nothing here throws: failures go to the native log.
/// </summary>
public static class FileLogger
{
    public const string LOG_FILE_EXTENSION = ".txt";
    public const string LOG_FILE_PREV_POSTFIX = "Prev";
    public const string LOG_FILE_PREV_EXTENSION = LOG_FILE_PREV_POSTFIX + LOG_FILE_EXTENSION;
    public const string SAVE_KEY_ROTATING_LOGS = "Plinth::FileLogger::RotatingFileTypes";
    public const string SAVE_KEY_ROTATING_LOGS_UNIT_TEST = "Plinth::FileLoggerUnitTest::RotatingFileTypes";
    public const string DEFAULT_FILE_NAME = "Plinth.FileLog";

    /// <summary>Bytes.</summary>
    public const int FILE_SIZE_LIMIT = 2_500_000;

    static List<string>? s_auto_rotate_log_types;

    /// <summary>The log folder, ending in a slash. The self-tests have their own inside it.</summary>
    public static string LogPath =>
        (Application.IsEditor ? Application.ProjectPath : Application.PersistentDataPath)
        + (UnitTestManager.IsUnitTestingActive ? "/FileLogs/UnitTests/" : "/FileLogs/");

    static string AutoRotateTypesSaveKey =>
        UnitTestManager.IsUnitTestingActive ? SAVE_KEY_ROTATING_LOGS_UNIT_TEST : SAVE_KEY_ROTATING_LOGS;

    /// <summary>Empty pieces of the stored list are kept, so that saving it again writes back what was read.</summary>
    static List<string> AutoRotateLogTypes => s_auto_rotate_log_types ??=
        Preferences.get_string(AutoRotateTypesSaveKey) is { Length: > 0 } stored ? [.. stored.Split(',')] : [];

    /// <summary>Appends a time-stamped entry; it is on disk when the call returns.</summary>
    public static void log(string? message, string file_type = DEFAULT_FILE_NAME)
    {
        if (is_reserved(file_type))
        {
            report(LogLevel.LogError, $"log: cannot log file: {file_type}.  File types cannot end with \"Prev\"");
            return;
        }
        if (get_log(file_type)?.Length >= FILE_SIZE_LIMIT)
            handle_full_log(file_type);
        try
        {
            Directory.CreateDirectory(LogPath);
            File.AppendAllText(path_of(file_type), $"[{BMDateTime.Now:G}]\n{message}\n\n");
        }
        catch (Exception error)
        {
            report(LogLevel.LogError, $"log: Failed to write log: {error.Message} for file: {path_of(file_type)}");
        }
    }

    /// <summary>Null when that file does not exist.</summary>
    public static FileInfo? get_log(string file_type = DEFAULT_FILE_NAME, bool previous_file = false)
    {
        string path = path_of(file_type, previous_file);
        try
        {
            return new FileInfo(path) is { Exists: true } file ? file : null;
        }
        catch (Exception error)
        {
            report(LogLevel.LogError, $"get_log: Exception trying to get FileInfo for: {path}. {error.Message}");
            return null;
        }
    }

    /// <summary>Makes the current file the previous one. The old previous file goes even when there is no current one.</summary>
    public static void rotate_log(string file_type = DEFAULT_FILE_NAME)
    {
        if (is_reserved(file_type))
            return;
        try
        {
            get_log(file_type, previous_file: true)?.Delete();
            get_log(file_type)?.MoveTo(path_of(file_type, previous_file: true));
        }
        catch (Exception error)
        {
            report(LogLevel.LogError, $"rotate_log: Failed to cache previous log: {error.Message}");
        }
    }

    /// <summary>Rotates the given types; without any, every manual type in the folder.</summary>
    public static void rotate_logs(params IReadOnlyList<string>? file_types)
    {
        if (file_types.is_null_or_empty())
        {
            report(LogLevel.LogDebug, "rotate_logs: no files specified, rotating all present logs.");
            file_types = [.. present_types().Except(AutoRotateLogTypes)];
        }
        foreach (string file_type in file_types)
            rotate_log(file_type);
    }

    /// <summary>The choice is kept in the preferences.</summary>
    public static void set_log_rotation_type(string file_type, bool manual)
    {
        if (manual ? AutoRotateLogTypes.Remove(file_type) : AutoRotateLogTypes.add_unique(file_type))
            Preferences.set_string(AutoRotateTypesSaveKey, string.Join(',', AutoRotateLogTypes));
    }

    public static void unload_log_rotation_types(bool clear_pref = false)
    {
        s_auto_rotate_log_types = null;
        if (clear_pref)
            Preferences.delete_key(AutoRotateTypesSaveKey);
    }

    static void handle_full_log(string file_type)
    {
        if (AutoRotateLogTypes.Contains(file_type))
        {
            rotate_log(file_type);
            return;
        }
        report(LogLevel.LogWarning, $"log: {file_type} file is larger than the normal 2.5mb limit. "
            + "May want to rotate logs more often or change rotation type to size based automatic.");
    }

    static IEnumerable<string> present_types()
    {
        try
        {
            return Directory.GetFiles(LogPath).Select(path => Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static bool is_reserved(string file_type) => file_type.EndsWith(LOG_FILE_PREV_POSTFIX, StringComparison.Ordinal);

    static string path_of(string file_type, bool previous_file = false) =>
        LogPath + file_type + (previous_file ? LOG_FILE_PREV_EXTENSION : LOG_FILE_EXTENSION);

    static void report(LogLevel level, string message) =>
        LoggerUtilities.log_msg(level, DebugManager.DEFAULT_SYSTEM_IDENTIFIER, $"FileLogger: {message}");
}
