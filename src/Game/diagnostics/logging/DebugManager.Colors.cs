// Colours of the editor's console, by level. A level without one is left plain.
#pragma warning disable CA1050 // no namespace, so that traces give the full names of the game's classes
public static partial class DebugManager
#pragma warning restore CA1050
{
    public static Color? EditorConsoleColorVerbose { get; set; }

    public static Color? EditorConsoleColorDebug { get; set; }

    public static Color? EditorConsoleColorWarning { get; set; }

    public static Color? EditorConsoleColorError { get; set; }

    public static Color? get_default_console_color(LogLevel level) => level switch
    {
        LogLevel.LogVerbose => EditorConsoleColorVerbose,
        LogLevel.LogDebug => EditorConsoleColorDebug,
        LogLevel.LogWarning => EditorConsoleColorWarning,
        LogLevel.LogError => EditorConsoleColorError,
        _ => null,
    };

    /// <summary>The first two lines get tags of their own, since a console's list shows only those.</summary>
    public static string add_color_tags_to_msg(string msg, Color color)
    {
        int cut = msg.get_nth_index('\n', 2);
        return cut < 0
            ? msg.add_color_html_markup(color)
            : $"{msg[..cut].add_color_html_markup(color)}\n{msg[(cut + 1)..].add_color_html_markup(color)}";
    }
}
