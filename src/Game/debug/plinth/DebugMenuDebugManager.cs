/*
 * Lets a tester change logging while the game runs: the global level, the lowest level for stack
 * traces, and levels per system or per filter. The pages keep no settings of their own; their
 * actions read and write DebugManager, and next supplies the level that a choice steps to. A new
 * filter is typed in: the Add action subscribes a listener to SimpleTextInput and starts the
 * input, and the listener turns the text into a filter.
 */
namespace CoinShover;

/// <summary>The "DebugManager" page: the logging levels, the stack traces, and each system's level and filters.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuDebugManager
{
    const float REFRESH_SECONDS = 1;

    static readonly SecondaryLines s_secondary_menu_functions = new();

    /// <summary>The level after this one, from the last back to the first.</summary>
    public static LogLevel next(LogLevel level) => (LogLevel)(((int)level + 1) % (int)(LogLevel.LogError + 1));

    [DebugMenuMainFunction("DebugManager", PlinthPage.BY_NAME)]
    public static void debug_manager_debug_menu_items() => DebugPage.open(debug_manager_debug_menu_items, page =>
    {
        // The new level is worked out from the one in force when the action runs, not from the
        // label. The remainder by LogError + 1 takes LogError itself to 0, and a lower level to
        // the one above it.
        page.insert_action($"LogLevel: {DebugManager.LogLevel}", () => DebugManager.LogLevel = next(DebugManager.LogLevel));
        page.insert_action($"StackTrace Min: {DebugManager.StackTraceMinLogLevel}",
            () => DebugManager.StackTraceMinLogLevel = next(DebugManager.StackTraceMinLogLevel));
        page.insert_action($"Detailed StackTraces: {PlinthPage.flag(DebugManager.DetailedStackTracesEnabled)}",
            () => DebugManager.DetailedStackTracesEnabled = !DebugManager.DetailedStackTracesEnabled);
        page.insert_menu("Systems", systems_sub_menu);
        page.insert_menu("System Filters", system_filters_sub_menu);
        if (Application.IsEditor)
            page.insert_menu("Console Colors", editor_console_colors_sub_menu);
        s_secondary_menu_functions.insert_into(page);
    }, REFRESH_SECONDS);

    public static void systems_sub_menu() => DebugPage.open(systems_sub_menu, page =>
    {
        // The copy lets the loop run over a snapshot, so a change to the statuses cannot upset it.
        // Each action captures its own system and level and sends them as a list of one pair.
        foreach (var (system, level) in DebugManager.CurrentSystemStatuses.ToList())
            page.insert_action($"{system}: {level}",
                () => DebugManager.set_per_system_logging_level([new KeyValuePair<string, LogLevel>(system, next(level))]));
    }, REFRESH_SECONDS);

    public static void system_filters_sub_menu() => DebugPage.open(system_filters_sub_menu, page =>
    {
        page.insert_action("Add", () =>
        {
            // Subscribed before the input starts, so that its end cannot be missed.
            SimpleTextInput.on_input_finished_event += on_system_filter_input_finished_listener;
            SimpleTextInput.start_input("");
        });
        // Clearing hands an empty collection to the overload that the Systems page calls with a
        // single pair.
        page.insert_action("Clear", () => DebugManager.set_per_system_logging_level([]));
        foreach (var (filter, level) in DebugManager.SystemFilters.ToList())
            page.insert_action($"{filter}: {level}", () => DebugManager.set_per_system_logging_level(filter, next(level)));
    }, REFRESH_SECONDS);

    /// <summary>The typed identifier, which may end in a "*", becomes a filter at errors only; an empty one adds none.</summary>
    public static void on_system_filter_input_finished_listener(string text) =>
        DebugManager.set_per_system_logging_level(text, LogLevel.LogError);

    public static void editor_console_colors_sub_menu() => DebugPage.open(editor_console_colors_sub_menu, page =>
    {
        page.insert_info($"Verbose: {colored(DebugManager.EditorConsoleColorVerbose)}");
        page.insert_info($"Debug: {colored(DebugManager.EditorConsoleColorDebug)}");
        page.insert_info($"Warning: {colored(DebugManager.EditorConsoleColorWarning)}");
        page.insert_info($"Error: {colored(DebugManager.EditorConsoleColorError)}");
    }, REFRESH_SECONDS);

    /// <summary>
    /// A null colour gives "none". Otherwise the first six hex digits make the tag, leaving out any
    /// alpha after them; to_hex must return at least six characters, or the range throws.
    /// </summary>
    static string colored(Color? color) =>
        color is { } set ? $"<color=#{set.to_hex()[..6].ToUpperInvariant()}>{set}</color>" : "none";

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);
}
