/*
 * Turns each logger operation into a call by name on one shared plugin object. Levels cross as the
 * numbers of LogLevel, so reordering that enum would change what the plugin receives.
 */
namespace CoinShover;

/// <summary>The calls into the native logger's plugin. The first of them hands it the callback proxy.</summary>
static class LoggerUtilities_Android
{
    static readonly PluginObject s_plugin = new("com.brightmoor.NativeLogger");

    /// <summary>
    /// Runs once, after the field above is set and before any method here, so the plugin is
    /// initialized before its first other call.
    /// </summary>
    static LoggerUtilities_Android() => s_plugin.call("initialize", new BMNativeLoggerAndroidCallback());

    public static void set_log_level(LogLevel level) => s_plugin.call("set_log_level", (int)level);

    public static void log_msg(LogLevel level, string system, string message) =>
        s_plugin.call("log_msg_from_game", (int)level, system, message);

    public static void log_raw(LogLevel level, string message, string? tag) => s_plugin.call("log_raw", (int)level, message, tag);

    public static void update_system_statuses(string[] system_ids, string[] log_levels) =>
        s_plugin.call("update_system_statuses", system_ids, log_levels);

    public static void fatal_assert(string message) => s_plugin.call("fatal_assert", message);
}
