namespace CoinShover;

/// <summary>
/// A page of the debug menu. Pages are built, never edited: a builder makes a page that names it as <see cref="Populate"/>,
/// inserts the lines and opens it, and a refresh runs the builder again.
/// </summary>
/// <param name="auto_refresh_interval">Seconds of real time between rebuilds, so that a paused game does not freeze it while it shows; 0 or less for none.</param>
/// <param name="function_identifier">Needed when there is no builder.</param>
public sealed class DebugMenuFunction(Action? populate, float? auto_refresh_interval = null, string? function_identifier = null)
{
    /// <summary>A line without a priority gets this plus its place, and so keeps that place.</summary>
    public const int UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY = 100_000;

    public const int UNPRIORITIZED_SECONDARY_MENU_ITEM_BASE_PRIORITY = 1_000_000;
    public const string SEPARATOR_LINE = "-----";
    public const string INDENTATION = " ";

    int m_line_count;

    public static float DefaultAutoRefreshInterval { get; set; } = -1;

    public List<MenuFunction> FunctionList { get; set; } = [];
    public Action? Populate { get; set; } = populate;
    public float AutoRefreshInterval { get; set; } = auto_refresh_interval ?? DefaultAutoRefreshInterval;

    /// <summary>A page that is opened over one of the same identifier takes its place.</summary>
    public string Identifier { get; set; } = function_identifier ?? $"{populate?.Method.DeclaringType}.{populate?.Method.Name}";

    /// <summary>What a line without an action does: its text goes to the clipboard.</summary>
    public static void no_operation(string item_name) => Input.Clipboard.Text = item_name;

    public void insert(MenuFunction menu_item)
    {
        string name = menu_item.Name;
        bool has_priority = menu_item.Priority >= 0;
        menu_item.ID = ++m_line_count;
        if (menu_item.Function == null)
            (menu_item.Function, menu_item.LineItemType) = (() => no_operation(name), DebugMenuLineType.Info);
        if (!has_priority)
            menu_item.Priority = UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY + FunctionList.Count;
        FunctionList.Add(menu_item);
        if (has_priority)
            FunctionList = [.. FunctionList.OrderBy(line => line.Priority)];
    }

    public void insert(
        string item_name, Action? action_to_execute, bool refresh_on_action, int priority, Func<bool>? allowed_state,
        DebugMenuLineType line_item_type, DebugMenuLineState line_item_state = DebugMenuLineState.Active, int indent_level = 0)
    {
        if (line_item_type == DebugMenuLineType.Menu)
            item_name = string.Format(DebugMenuOptions.Instance.MenuItemFormat, item_name);
        item_name = string.Concat(Enumerable.Repeat(INDENTATION, Math.Max(indent_level, 0))) + item_name;
        insert(new MenuFunction(item_name, 0, action_to_execute, refresh_on_action, priority, allowed_state, line_item_type, line_item_state));
    }

    public void insert_action(
        string item_name, Action? action_to_execute, bool refresh_on_action = true, int priority = -1, Func<bool>? allowed_state = null,
        DebugMenuLineState line_item_state = DebugMenuLineState.Active, int indent_level = 0) =>
        insert(item_name, action_to_execute, refresh_on_action, priority, allowed_state, DebugMenuLineType.Action, line_item_state, indent_level);

    public void insert_menu(
        string item_name, Action? action_to_execute, int priority = -1, Func<bool>? allowed_state = null,
        DebugMenuLineState line_item_state = DebugMenuLineState.Active, int indent_level = 0) =>
        insert(item_name, action_to_execute, false, priority, allowed_state, DebugMenuLineType.Menu, line_item_state, indent_level);

    public void insert_info(
        string item_name, Action? action_to_execute = null, int priority = -1, Func<bool>? allowed_state = null,
        DebugMenuLineState line_item_state = DebugMenuLineState.Active, int indent_level = 0) =>
        insert(item_name, action_to_execute, false, priority, allowed_state, DebugMenuLineType.Info, line_item_state, indent_level);

    public void insert_separator(string? prefix = null, string? postfix = null, int indent_level = 0) =>
        insert_info(prefix + SEPARATOR_LINE + postfix, indent_level: indent_level);

    /// <summary>Groups the lines by priority, with separators between the groups and the framework's entry last.</summary>
    public void sort_as_menu()
    {
        var lines = FunctionList.Where(line => line.Name != SEPARATOR_LINE)
            .ToLookup(line => line.Name.Contains(DebugMenuDisplay.LINE_ITEM_NAME_PLINTH));
        MenuFunction separator = new(
            SEPARATOR_LINE, m_line_count, () => no_operation(SEPARATOR_LINE), Priority: 0, LineItemType: DebugMenuLineType.Info);

        FunctionList = [.. groups_of(lines[false]).SelectMany(group => group.Prepend(separator)).Skip(1)];
        if (lines.Contains(true))
            FunctionList.AddRange(separator, lines[true].First());
    }

    /// <summary>
    /// Lines that share a priority are a group, by name, and so are those without one. Neighbours with priorities of their
    /// own run together, in that order.
    /// </summary>
    static List<List<MenuFunction>> groups_of(IEnumerable<MenuFunction> lines)
    {
        List<List<MenuFunction>> groups = [];
        bool is_in_run = false;
        foreach (var peers in lines.GroupBy(line => Math.Min(line.Priority, UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY)).OrderBy(peers => peers.Key))
        {
            bool stands_alone = peers.Key < UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY && peers.Count() == 1;
            if (!(is_in_run && stands_alone))
                groups.Add([]);
            groups[^1].AddRange(peers.OrderBy(line => line.Name, StringComparer.CurrentCulture));
            is_in_run = stands_alone;
        }
        return groups;
    }
}
