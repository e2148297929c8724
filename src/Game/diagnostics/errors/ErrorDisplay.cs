using System.Text.RegularExpressions;

namespace CoinShover;

/// <summary>
/// Collects the warnings, errors and exceptions of a run. Every build writes them to a file log that goes out with feedback;
/// a development build also shows them in a banner (<see cref="ErrorDisplayDrawer"/>).
/// </summary>
public sealed partial class ErrorDisplay : Singleton<ErrorDisplay>
{
    public const string SYSTEM_IDENTIFIER = "Plinth.ErrorDisplay";
    public const string LOG_FILE_NAME = "Plinth.ErrorDisplay";
    public const string GAME_OBJECT_NAME = "ErrorDisplayDrawer";
    public const string NULL_MESSAGE = "NULL_MESSAGE";

    const string COLOR_CODE_POSTFIX = "</color>";

    static readonly string FILE_IO_SEPARATOR = new('=', 75);

    /// <summary>These shorten the paths in a trace, in this order.</summary>
    static readonly (string Find, string Replace)[] s_message_format_strings =
        [("\\", "/"), ("//", "/"), ("C:/", ""), ("P4Depot/", ""), ("(at Assets/", "(at "), (Application.DataPath, "")];

    Func<string, bool>? m_custom_is_white_listed_function;
    ErrorDisplayDrawer? m_drawer_instance;
    bool m_is_initialized;

    /// <summary>While set, messages count as dismissed at once, and are not written down.</summary>
    public bool SilentModeActive { get; set; }

    public bool AutomaticFileWriteEnabled => Options.AutoOutputToFile;

    internal ErrorDisplayOptions Options { get; init; } = ErrorDisplayOptions.Instance;

    [GeneratedRegex(@"<color=#\w{6}>")]
    private static partial Regex ColorCodePrefix { get; }

    /// <summary>Reports the exception and each of its inner ones to the engine's log. False when there is none.</summary>
    public static bool log_exception(Exception? exception)
    {
        try
        {
            for (Exception? link = exception; link != null; link = link.InnerException)
                Log.write(LogType.Exception, $"{link.GetType().Name}: {link.Message}", link.StackTrace ?? "");
        }
        catch (Exception)
        {
            Log.error("ErrorManager: log_exception: Exception thrown while logging an exception");
        }
        return exception != null;
    }

    /// <summary>Only the first call counts.</summary>
    public void initialize(Func<string, bool>? is_whitelisted_function = null)
    {
        if (m_is_initialized)
            return;
        (m_is_initialized, m_custom_is_white_listed_function) = (true, is_whitelisted_function);

        if (Options.TargetEngineLogs)
            Log.MessageReceived += handle_log;

        // In the editor the engine's log carries these lines already.
        if (Options.TargetDebugManagerLogs && !(Application.IsEditor && Options.TargetEngineLogs))
            DebugManager.OnLogEvent += on_debug_log_listener;
        if (Options.TargetUIExceptions)
            EventDelegate.on_event_delegate_exception_event += on_event_delegate_exception_listener;
        if (Options.AutoOutputToFile)
        {
            FileLogger.set_log_rotation_type(LOG_FILE_NAME, manual: false);
            FileLogger.log($"\n{FILE_IO_SEPARATOR}\nNew Session\n{FILE_IO_SEPARATOR}\n", LOG_FILE_NAME);
        }
        EngineEventManager.Instance.on_engine_quit_event += on_engine_quit_listener;
        if ((Application.IsDevelopmentBuild || Application.IsEditor) && Application.IsPlaying)
            PersistentHub.get(ref m_drawer_instance, GAME_OBJECT_NAME).Overlay = this;
        StatusReport.subscribe(on_request_status_listener);
    }

    static string format_message(string? message, string? stack_trace = null) => s_message_format_strings.Aggregate(
        (string.IsNullOrEmpty(message) ? NULL_MESSAGE : message) + (string.IsNullOrEmpty(stack_trace) ? "" : $"\n\n{stack_trace}"),
        (text, pair) => text.Replace(pair.Find, pair.Replace));

    static void on_request_status_listener(out string system, out string subsystem, out string text, out List<FileInfo>? files)
    {
        (system, subsystem, text) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, SYSTEM_IDENTIFIER, "");
        files = FileLogger.get_log(LOG_FILE_NAME) is { } log ? [log] : null;
    }

    void on_engine_quit_listener()
    {
        Log.MessageReceived -= handle_log;
        DebugManager.OnLogEvent -= on_debug_log_listener;
        EventDelegate.on_event_delegate_exception_event -= on_event_delegate_exception_listener;
        EngineEventManager.Instance.on_engine_quit_event -= on_engine_quit_listener;
    }

    void on_event_delegate_exception_listener(Exception exception) => log_exception(exception);

    void handle_log(string message, string stack_trace, LogType log_type)
    {
        if (log_type != LogType.Log)
            debug_display_error(log_type, format_message(message, stack_trace), is_dev_log: true);
    }

    void on_debug_log_listener(LogLevel log_level, string message)
    {
        if (log_level is LogLevel.LogWarning or LogLevel.LogError)
            debug_display_error(log_level == LogLevel.LogError ? LogType.Error : LogType.Warning, format_message(message), false);
    }

    void debug_display_error(LogType log_type, string text, bool is_dev_log)
    {
        if (!Application.IsPlaying)
            return;
        if (Application.IsEditor && text.Contains(COLOR_CODE_POSTFIX))
            text = ColorCodePrefix.Replace(text.Replace(COLOR_CODE_POSTFIX, ""), "");
        bool is_whitelisted = m_custom_is_white_listed_function?.Invoke(text) == true || Options.Whitelist.Any(text.Contains);
        Message message = new(log_type, text, is_dev_log, is_whitelisted);
        if (UnitTestManager.IsUnitTestingActive || SilentModeActive)
        {
            add_dismissed(message);
            return;
        }

        if (Options.AutoOutputToFile && (!message.IsWarning || Options.OutputWarningsToFile))
            FileLogger.log($"{message.MarkedText}\n\n{FILE_IO_SEPARATOR}\n\n", LOG_FILE_NAME);
        if (!Application.IsDevelopmentBuild)
            return;

        if (!Options.ShowDuplicateMessages && get_duplicate_message(message) is { } earlier)
            earlier.Count++;
        else if (is_whitelisted || (message.IsWarning && !Options.ShowWarnings))
            add_dismissed(message);
        else
            add_displayed(message);
    }

    /// <summary>
    /// Writes to the log file what the player should know of, such as a save that could not be loaded or written, whatever
    /// the options say of warnings; a development build lists it among the warnings too.
    /// </summary>
    public static void record(string text)
    {
        FileLogger.log($"{text}\n\n{FILE_IO_SEPARATOR}\n\n", LOG_FILE_NAME);
        Log.warning(text);
    }

    /// <summary>One entry of the overlay.</summary>
    /// <param name="is_dev_log">It came from the engine's log.</param>
    public sealed class Message(LogType log_type, string? text, bool is_dev_log = false, bool is_whitelisted = false)
    {
        public LogType LogType => log_type;
        public string Text { get; } = string.IsNullOrEmpty(text) ? NULL_MESSAGE : text;
        public bool IsDevLog => is_dev_log;
        public bool IsWhitelisted => is_whitelisted;

        /// <summary>How often this text arrived.</summary>
        public int Count { get; internal set; } = 1;

        public string Time { get; } = $"{BMDateTime.Now:d}_{BMDateTime.Now:t}";

        internal bool IsWarning => LogType == LogType.Warning;
        internal string MarkedText => (IsWhitelisted ? "WHITELISTED: " : "") + (IsDevLog ? "ENGINE: " : "") + Text;
    }
}
