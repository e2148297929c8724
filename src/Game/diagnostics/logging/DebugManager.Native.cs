// The logic errors that the native logger reports back.
public static partial class DebugManager
{
    public const string JSON_KEY_LOG_LEVEL = "BM_LOG_LEVEL";
    public const string JSON_KEY_SYSTEM_IDENTIFIER = "BM_SYSTEM_IDENTIFIER";
    public const string JSON_KEY_ERROR_MESSAGE = "BM_ERROR_MESSAGE";

    /// <summary>Starts taking the native logger's reports; further calls change nothing.</summary>
    public static void initialize()
    {
        // Removing a handler that was not added does nothing, so removing before adding leaves one
        // subscription however often this runs. A second one would log every report twice.
        BMNativeLoggerAndroidCallback.NativeLogicErrorLog -= process_native_log_android;
        BMNativeLoggerAndroidCallback.NativeLogicErrorLog += process_native_log_android;
        BMNativeLoggerIosCallback.NativeLogicErrorLog -= process_native_log_ios;
        BMNativeLoggerIosCallback.NativeLogicErrorLog += process_native_log_ios;
        LoggerUtilities.initialize();
    }

    public static void process_native_log_android(string? native_log_json)
    {
        // Empty input counts as no report. A report whose message is missing, empty or not a
        // string is dropped.
        var report = string.IsNullOrEmpty(native_log_json) ? null : Json.decode_dictionary(native_log_json);
        if (report?.GetValueOrDefault(JSON_KEY_ERROR_MESSAGE) is not string { Length: > 0 } message)
            return;
        // The level passes through text, so 4 and "4" both become LogError.
        log(parse_level($"{report.GetValueOrDefault(JSON_KEY_LOG_LEVEL)}"),
            report.string_or_default(JSON_KEY_SYSTEM_IDENTIFIER, show_errors: false), message);
    }

    /// <summary>Takes "level:system:message".</summary>
    public static void process_native_log_ios(string? native_log)
    {
        // At most three pieces, so colons in the message survive: "4:Net:a:b" gives "4", "Net" and
        // "a:b". Text with fewer than two colons is ignored.
        if (native_log?.Split(':', 3) is [var level, var system_id, var message])
            log(parse_level(level), system_id, message);
    }

    /// <summary>
    /// Text that is no number becomes LogNone, which is below every usable threshold, so that
    /// report is not logged.
    /// </summary>
    static LogLevel parse_level(string text) => int.TryParse(text, out int level) ? (LogLevel)level : LogLevel.LogNone;
}
