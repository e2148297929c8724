namespace CoinShover;

/// <summary>
/// The "ABTest" page: every resolved configuration value as a tree of dotted names, the tester's overrides of them in the
/// "debug-override" layer, saving and loading those, and fetching the configuration again. The mail credentials are never
/// shown, never put on the keyboard and never saved with the overrides.
/// </summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuABTest
{
    public const string MENU_SEPARATOR = "-----";
    public const string COLOR_ACTIVE = DebugPage.COLOR_ACTIVE;
    public const char RCV_SEPARATOR = '.';
    public const string VARIABLE_VALUE_FORMAT = " = {0}{1}";
    public const string VARIABLE_VALUE_OVERRIDE_FORMAT = " = <color={0}>{1}</color>";

    const string VARIABLE_PAGE = "on_ab_test_variable_menu";

    static List<ValueElem>? s_variables;
    static bool s_overrides_only_fiter_active;
    static readonly SecondaryLines s_secondary_menu_functions = new();

    /// <summary>Fetches the configuration files again; the remote configuration's set-up puts its own here.</summary>
    public static Action? ReloadVariablesDelegate { get; set; }

    static ABTestManager Manager => ABTestManager.Instance;

    [DebugMenuMainFunction("ABTest", PlinthPage.BY_NAME)]
    public static void build_menu_abtest()
    {
        DebugPage.open(build_menu_abtest, page =>
        {
            load_variables();
            page.insert_menu("Variables", () => build_menu_variables(""));
            page.insert_info(MENU_SEPARATOR);
            page.insert_action("Write Variables to Log", () => ABTestManager.debug_log_variable_values());
            page.insert_action("Reload Variables From Server", reload_variables, line_item_state:
                ReloadVariablesDelegate == null ? DebugMenuLineState.Disabled : DebugMenuLineState.Active);
            page.insert_action("Save Overrides", Manager.save_override_layer);
            page.insert_action("Load Overrides", () => Manager.load_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER));
            page.insert_action("Clear Overrides", clear_overrides);
            s_secondary_menu_functions.insert_into(page);
        });
        RemoteConfig.Instance.OnResolveStack -= on_resolve_stack_listener;
        RemoteConfig.Instance.OnResolveStack += on_resolve_stack_listener;
    }

    /// <summary>One level of the tree: a line for each value alone under its key, a folder for each key that several share.</summary>
    public static void build_menu_variables(string name_root) => DebugPage.open(() => build_menu_variables(name_root), page =>
    {
        load_variables();
        string prefix = add_rcv_separator(name_root);
        if (name_root != "")
            page.insert_info(prefix);
        var pairs = (s_variables ?? [])
            .Where(cell => Manager.get_elem_name(cell).StartsWith(prefix, StringComparison.Ordinal)
                && (!s_overrides_only_fiter_active || elem_has_override(cell.NameHash)))
            .Select(cell => (Key: get_next_name_part(name_root, Manager.get_elem_name(cell)), Cell: cell))
            .ToList();
        for (int start = 0; start < pairs.Count;)
        {
            int end = start + 1;
            while (end < pairs.Count && pairs[end].Key == pairs[start].Key)
                end++;
            var (key, cell) = pairs[start];
            if (end - start == 1)
                page.insert_menu(get_elem_value_string(cell, prefix), () => debug_menu_variable(cell.NameHash));
            else
                page.insert_menu($"{key} >", () => build_menu_variables(prefix + key));
            start = end;
        }
        page.insert_action($"Overrides Only: {PlinthPage.flag(s_overrides_only_fiter_active)}",
            () => s_overrides_only_fiter_active = !s_overrides_only_fiter_active);
    }, identifier: name_root);

    /// <summary>Nothing for the hash 0.</summary>
    public static void debug_menu_variable(uint elem_name_hash)
    {
        if (elem_name_hash == 0)
            return;
        DebugPage.open(() => debug_menu_variable(elem_name_hash), page =>
        {
            if (Manager.get_value_elem(elem_name_hash) is not { } cell)
                return;
            string current = cell.get_string() ?? "";
            page.insert_action(get_elem_value_string(cell, ""), () => change_abv_value(elem_name_hash, current));
            if (Manager.get_base_segment() is { } published)
                foreach (string piece in shown(elem_name_hash, published.Contents.get_string(elem_name_hash)).Split('\n'))
                    page.insert_info($"{ABVariableBase.BASE_LAYER_NAME} layer : {piece}");
            if (elem_has_override(elem_name_hash))
                page.insert_action("Clear Override", () =>
                {
                    ABVariableBase.clear_debug_override(elem_name_hash);
                    Manager.resolve_remote_config();
                });
        }, identifier: VARIABLE_PAGE);
    }

    /// <summary>
    /// A boolean flips at once; anything else is typed, and a text that does not convert to the value's kind changes
    /// nothing. A secret's keyboard opens empty, and an empty or given-up entry leaves it as it was.
    /// </summary>
    public static void change_abv_value(uint elem_name_hash, string base_value)
    {
        if (Manager.get_override_segment() is not { } overrides || Manager.get_value_elem(elem_name_hash) is not { } cell)
            return;
        string name = Manager.get_elem_name(cell);
        if (cell.Type == ValueElem.TYPE_BOOL)
        {
            overrides.Contents.set_bool(name, !cell.get_bool());
            resolve_and_refresh();
            return;
        }
        bool is_secret = ABTestManager.is_secret(elem_name_hash);
        bool is_number = cell.Type == ValueElem.TYPE_INT || cell.Type == ValueElem.TYPE_FLOAT || cell.Type == ValueElem.TYPE_DOUBLE;
        PlinthPage.ask(is_secret ? "" : base_value, text =>
        {
            if ((is_secret && text == "") || !converts(cell, text))
                return;
            overrides.Contents.set_clone(cell);
            overrides.Contents.set_string(name, text);
            Manager.resolve_remote_config();
        }, is_number ? KeyboardType.NumberPad : KeyboardType.Default);
    }

    static bool converts(ValueElem cell, string text) =>
        cell.Type == ValueElem.TYPE_INT ? ConfigNumber.try_parse(text, out int _)
        : cell.Type == ValueElem.TYPE_FLOAT || cell.Type == ValueElem.TYPE_DOUBLE ? ConfigNumber.try_parse(text, out double _)
        : true;

    public static void load_variables() => s_variables ??= ABTestManager.get_all_variables_sorted();

    public static void on_resolve_stack_listener()
    {
        s_variables = null;
        load_variables();
    }

    public static void reload_variables() => ReloadVariablesDelegate?.Invoke();

    /// <summary>The page shown is built again, as configuration arrives.</summary>
    public static void refresh_menus()
    {
        if (Application.IsDevelopmentBuild)
            DebugMenuDisplay.Instance.refresh_menu();
    }

    public static void clear_overrides()
    {
        load_variables();
        Manager.delete_override_layer();
    }

    public static string add_rcv_separator(string? name) => string.IsNullOrEmpty(name) ? "" : name + RCV_SEPARATOR;

    public static bool elem_has_override(uint name_hash) => Manager.get_override_segment()?.Contents.has_key(name_hash) == true;

    /// <summary>The part of the name after the root and its separator, up to the next separator; never shorter than one letter.</summary>
    public static string get_next_name_part(string base_name, string name)
    {
        int start = base_name.Length + (base_name.Length != 0 ? 1 : 0);
        if (start >= name.Length)
            return "";
        int end = start + 1 < name.Length ? name.IndexOf(RCV_SEPARATOR, start + 1) : -1;
        return end < 0 ? name[start..] : name[start..end];
    }

    /// <summary>The name after the root, then the value, in the overrides' colour when overridden.</summary>
    public static string get_elem_value_string(ValueElem cell, string root_name)
    {
        string name = Manager.get_elem_name(cell);
        if (root_name.Length > 0)
            name = name[Math.Min(root_name.Length, name.Length)..];
        string value = shown(cell.NameHash, cell.get_string());
        return name + (elem_has_override(cell.NameHash)
            ? string.Format(VARIABLE_VALUE_OVERRIDE_FORMAT, COLOR_ACTIVE, value)
            : string.Format(VARIABLE_VALUE_FORMAT, "", value));
    }

    static string shown(uint name_hash, string? value) =>
        ABTestManager.is_secret(name_hash) ? PlinthPage.mask(value) : value ?? "";

    static void resolve_and_refresh()
    {
        Manager.resolve_remote_config();
        DebugMenuDisplay.Instance.refresh_menu();
    }

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);
}
