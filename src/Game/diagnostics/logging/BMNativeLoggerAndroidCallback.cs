namespace CoinShover;

/// <summary>What the native logger calls, on a thread of its own, to report a logic error.</summary>
public sealed class BMNativeLoggerAndroidCallback() : PluginProxy("com.brightmoor.BMNativeLoggerAndroidCallback")
{
    /// <summary>Raised on the main thread, with the report as JSON.</summary>
    public static event Action<string>? NativeLogicErrorLog;

    public void native_logic_error_log_callback(string native_log_json) =>
        LoggerUtilities.s_pending_callbacks.Enqueue(() => NativeLogicErrorLog?.Invoke(native_log_json));
}
