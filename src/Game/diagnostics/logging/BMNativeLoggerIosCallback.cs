namespace CoinShover;

/// <summary>
/// What the native logger of an iPhone calls, on a thread of its own, to report a logic error. There it is a plain function,
/// not an object as on Android.
/// </summary>
public static class BMNativeLoggerIosCallback
{
    /// <summary>Raised on the main thread, with the report as "level:system:message".</summary>
    public static event Action<string>? NativeLogicErrorLog;

    public static void native_logic_error_log_callback(string native_log) =>
        LoggerUtilities.s_pending_callbacks.Enqueue(() => NativeLogicErrorLog?.Invoke(native_log));
}
