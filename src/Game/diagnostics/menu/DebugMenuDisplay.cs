using static CoinShover.DebugMenuReflectionHelper;

namespace CoinShover;

/// <summary>
/// The debug menu of development builds: a button that opens a column with the top page of a stack. It comes to be when
/// <see cref="Instance"/> is first read, and gathers its main page then, once.
/// </summary>
public sealed partial class DebugMenuDisplay : Component
{
    public const string COLOR_STRING_FORMAT = "<color={0}>{1}</color>";
    public const string LINE_ITEM_NAME_PLINTH = "Plinth";
    public const string GAME_OPTION_SYSTEM_HIDDEN = "DebugMenuHidden";

    /// <summary>Seconds of real time that a clicked line stays lit.</summary>
    const float LINE_ITEM_HIGHLIGHT_TIME = 0.25f;

    static DebugMenuDisplay? s_instance;

    readonly Stack<DebugMenuFunction> m_menu_stack = [];
    DebugMenuFunction? m_main_menu, m_plinth_menu, m_current_menu;
    bool m_initialized, m_system_enabled, m_menu_open;
    float m_last_refresh_time;

    /// <summary>The first line in view.</summary>
    int m_function_index;

    internal int FirstLineInView => m_function_index;

    MenuFunction? m_highlighted;
    float m_highlight_time;

    public static DebugMenuDisplay Instance
    {
        get
        {
            PersistentHub.get(ref s_instance, nameof(DebugMenuDisplay)).initialize();
            return s_instance!;
        }
    }

    public static bool? SystemVisible { get; set; }

    /// <summary>The tester's choice, which starts as the QA option.</summary>
    public static bool IsSystemHidden { get; set; }

    public int MenuStackCount => m_menu_stack.Count;

    static DebugMenuOptions Options => DebugMenuOptions.Instance;

    List<MenuFunction> Lines => m_current_menu?.FunctionList ?? [];

    public static string get_colored_string(string color_code, string text) =>
        string.Format(COLOR_STRING_FORMAT, color_code, text);

    public static string get_colored_string(Color color, string text) => get_colored_string($"#{color.to_hex()}", text);

    public static bool is_function_state_requirement_valid(MenuFunction line) => line.AllowedState?.Invoke() ?? true;

    public static void toggle_display(bool retain_across_sessions = false)
    {
        IsSystemHidden = !IsSystemHidden;
        if (retain_across_sessions)
            QAToolkitGameOptions.Instance.set_option(GAME_OPTION_SYSTEM_HIDDEN, IsSystemHidden);
        if (IsSystemHidden && Application.IsPlaying)
            clear_all_input_blockers();
    }

    /// <summary>What is still drawn blocks its area again in the next pass.</summary>
    public static void clear_all_input_blockers()
    {
        s_instance.live()?.m_blocked.lift_all();
        InputManager.Instance.remove_invalid_rect(DebugMenuQuickContextButton.BLOCKED_AREA_NAME);
    }

    public void initialize()
    {
        if (m_initialized)
            return;
        (m_initialized, m_system_enabled) = (true, Application.IsDevelopmentBuild);
        if (!m_system_enabled)
            return;
        IsSystemHidden = QAToolkitGameOptions.Instance.try_get_bool(GAME_OPTION_SYSTEM_HIDDEN, out bool is_hidden) && is_hidden;
        SystemVisible ??= true;
        on_display_options_changed_listener();
        populate_main_menu();
    }

    /// <summary>Shows the page: in place of the shown one if that has the same identifier, else on top of it.</summary>
    public void open_sub_menu(DebugMenuFunction menu)
    {
        if (!m_menu_stack.TryPeek(out var top) || top.Identifier != menu.Identifier)
        {
            (m_function_index, m_highlighted) = (0, null);
            m_menu_stack.Push(menu);
        }
        set_current_menu(menu);
    }

    /// <summary>A page that has become shorter than the scroll position shows its end.</summary>
    public void set_current_menu(DebugMenuFunction menu)
    {
        m_current_menu = menu;
        m_function_index = Math.Clamp(m_function_index, 0, Math.Max(Lines.Count - Options.MaxLines, 0));
    }

    public void go_back_a_menu()
    {
        m_function_index = 0;
        if (m_menu_stack.Count <= 1)
            return;
        m_menu_stack.Pop();
        m_highlighted = null;
        set_current_menu(m_menu_stack.Peek());
        refresh_menu();
    }

    public void refresh_menu()
    {
        m_current_menu?.Populate?.Invoke();
        m_last_refresh_time = Time.UnscaledNow;
    }

    public void close_menu() => m_menu_open = false;

    internal bool IsMenuOpen { get => m_menu_open; set => m_menu_open = value; }

    /// <summary>What the shown page is built by: the same for every way into it.</summary>
    internal string PageIdentifier => m_current_menu?.Identifier ?? "";

    /// <summary>The lines of the shown page that are not left out, in its order.</summary>
    internal List<MenuFunction> AvailableLines => Lines.FindAll(line => is_function_state_requirement_valid(line));

    /// <summary>Acts as a tap on the line does.</summary>
    internal void press(MenuFunction line) => run(line);

    /// <summary>Closes the menu where one is open, as the tester's own tap on its button does.</summary>
    public static void close_open_menu() => s_instance.live()?.close_menu();

    /// <summary>Adds a line to the main page, unless one runs that method already.</summary>
    public void add_main_menu_method(string label, Action method, int priority = -1, Func<bool>? allowed_state = null)
    {
        if (m_main_menu == null || m_main_menu.FunctionList.Exists(line => line.Function == method))
            return;
        m_main_menu.insert_menu(label, method, priority, allowed_state);
        m_main_menu.sort_as_menu();
    }

    protected override void on_frame()
    {
        update_reposition();
        if (!m_menu_open)
            return;
        if (Input.Wheel != 0)
            scroll(-Math.Sign(Input.Wheel));
        else if (m_current_menu?.AutoRefreshInterval is > 0 and var interval && Time.UnscaledNow - m_last_refresh_time >= interval)
            refresh_menu();
        // The back line has no number of its own and stays lit.
        if (m_highlighted?.ID >= 1 && (m_highlight_time += Time.UnscaledDelta) > LINE_ITEM_HIGHLIGHT_TIME)
            m_highlighted = null;
    }

    static void add_marked_pages(
        Type marker, DebugMenuFunction menu, Dictionary<string, List<MenuFunction>>? secondary_items = null)
    {
        foreach (Type type in get_tagged_classes(marker))
            add_tagged_instanced_methods(type, add_tagged_static_methods(type, menu, secondary_items), secondary_items);
        menu.sort_as_menu();
    }

    void populate_main_menu()
    {
        m_main_menu = new DebugMenuFunction(null, -1, "main_menu");
        if (Application.IsPlaying)
        {
            add_marked_pages(typeof(DebugMenuMainFunctionClass), m_main_menu);
            populate_plinth_menu();
            m_main_menu.insert_menu(LINE_ITEM_NAME_PLINTH, plinth_menu_display_function);
        }
        open_sub_menu(m_main_menu);
    }

    void populate_plinth_menu()
    {
        m_plinth_menu = new DebugMenuFunction(null, -1, "plinth_menu");
        m_plinth_menu.insert_action("Reposition", activate_reposition);
        m_plinth_menu.insert_action("Reset Position", reset_position);
        Dictionary<string, List<MenuFunction>> secondary_items = [];
        populate_secondary_plinth_items(secondary_items);
        add_marked_pages(typeof(DebugMenuPlinthFunctionClass), m_plinth_menu, secondary_items);
    }

    void plinth_menu_display_function() => open_sub_menu(m_plinth_menu!);

    /// <param name="screenfuls">Negative towards the first line.</param>
    void scroll(int screenfuls)
    {
        m_function_index += screenfuls * Options.MaxLines;
        set_current_menu(m_current_menu!);
        refresh_menu();
    }

    void run(MenuFunction line)
    {
        (m_highlighted, m_highlight_time) = (line, 0);
        if (line.LineItemState != DebugMenuLineState.Disabled)
            line.Function?.Invoke();
        if (line.ShouldRefreshMenuOnAction)
            refresh_menu();
    }
}
