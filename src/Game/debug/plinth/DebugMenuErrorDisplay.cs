namespace CoinShover;

/// <summary>The "ErrorDisplay" page: the overlay's dismissed messages by kind, saving them, and test entries of each kind.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuErrorDisplay
{
    const float REFRESH_SECONDS = 1;
    const int LABEL_TEXT_LENGTH = 30;

    public const string TEST_ERROR = "DebugMenuErrorDisplay test error";
    public const string TEST_EXCEPTION = "DebugMenuErrorDisplay test exception";
    public const string TEST_WARNING = "DebugMenuErrorDisplay test warning";

    static readonly SecondaryLines s_secondary_menu_functions = new();

    [DebugMenuMainFunction("ErrorDisplay", PlinthPage.BY_NAME)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_menu("All Logs", () => on_errors_and_warnings_submenu(LogType.Log));
        page.insert_menu("Errors", () => on_errors_and_warnings_submenu(LogType.Error));
        page.insert_menu("Exceptions", () => on_errors_and_warnings_submenu(LogType.Exception));
        page.insert_menu("Warnings", () => on_errors_and_warnings_submenu(LogType.Warning));
        page.insert_info(DebugPage.SEPARATOR);
        if (!ErrorDisplay.Instance.AutomaticFileWriteEnabled)
            page.insert_action("Save To File", () =>
            {
                SimpleTextInput.on_input_finished_event += on_input_finished_listener;
                SimpleTextInput.start_input("");
            });
        page.insert_menu("Generate Test Logs", on_generate_logs_submenu);
        page.insert_info(DebugPage.SEPARATOR);
        s_secondary_menu_functions.insert_into(page);
    });

    /// <summary>A name keeps only its last part and becomes a text file in the overlay's folder; an empty one, its usual file.</summary>
    public static void on_input_finished_listener(string text) => ErrorDisplay.Instance.save_to_file(text);

    /// <summary>Every kind for <see cref="LogType.Log"/>.</summary>
    public static void on_errors_and_warnings_submenu(LogType log_type) => DebugPage.open(() => on_errors_and_warnings_submenu(log_type), page =>
    {
        foreach (var (label, message) in labels_of(ErrorDisplay.Instance.DismissedMessages, log_type))
            page.insert_action(label, () =>
            {
                DebugMenuDisplay.close_open_menu();
                ErrorDisplay.Instance.force_show_message(message);
            });
    }, REFRESH_SECONDS, $"{nameof(on_errors_and_warnings_submenu)}.{log_type}");

    /// <summary>"KIND_NN: " and the start of the text on one line, numbered within the list.</summary>
    public static IEnumerable<(string Label, ErrorDisplay.Message Message)> labels_of(
        IEnumerable<ErrorDisplay.Message?> messages, LogType log_type) =>
        messages.OfType<ErrorDisplay.Message>()
            .Where(message => log_type == LogType.Log || message.LogType == log_type)
            .Select((message, n) => (
                $"{message.LogType.ToString().ToUpperInvariant()}_{n:00}: {message.Text[..Math.Min(message.Text.Length, LABEL_TEXT_LENGTH)]}  [x{message.Count}]"
                    .Replace("\n", ""),
                message));

    public static void on_generate_logs_submenu() => DebugPage.open(on_generate_logs_submenu, page =>
    {
        page.insert_action("Generate Error", () => Log.error(TEST_ERROR));
        page.insert_action("Generate Exception", generate_exception);
        page.insert_action("Generate Warning", () => Log.warning(TEST_WARNING));
        page.insert_info(DebugPage.SEPARATOR);
    });

    /// <summary>Thrown and reported as an uncaught one would be, so that the overlay shows it and play goes on.</summary>
    public static void generate_exception()
    {
        try
        {
            throw new ArgumentException(TEST_EXCEPTION);
        }
        catch (ArgumentException exception)
        {
            ErrorDisplay.log_exception(exception);
        }
    }

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);
}
