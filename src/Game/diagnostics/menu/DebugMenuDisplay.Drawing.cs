/*
 * Draws the debug menu and takes its clicks, anew in each GUI pass. on_gui draws the main button
 * and, while the menu is open, draw_column adds the visible lines with the expand and scroll
 * buttons beside them. Positions are offsets from the anchor that from_anchor turns into screen
 * rectangles, so one layout serves all four directions of growth. Areas that the menu covers are
 * registered in m_blocked and lifted at the start of the next pass.
 */
namespace CoinShover;

// The button and the column. Both grow from the anchor towards the middle of the screen, sideways and up or down.
public sealed partial class DebugMenuDisplay
{
    const float HEIGHT_BUFFER = 4;
    const float WIDTH_BUFFER = 6;
    const string LINE_ITEM_NAME_GO_BACK = "Go Back";
    const string BUTTON_LABEL_EXPAND_MENU = ">";
    const string BUTTON_LABEL_SHRINK_MENU = "<";

    /// <summary>The name that the button that opens the menu is pressed by.</summary>
    public const string MAIN_BUTTON_NAME = "DebugMenu.Button";

    readonly BlockedAreas m_blocked = new();
    /// <summary>
    /// Base for all other styles, which are made from it by "with" and change only their copy.
    /// </summary>
    GuiStyle m_gui_style = new();

    /// <summary>Long lines may use the whole screen's width.</summary>
    bool m_menu_expanded = true;

    /// <summary>
    /// Sides follow the screen's height: at 1080 they are 108 for scrolling and 54 for expanding.
    /// </summary>
    static float ScrollButtonSide => 0.1f * Screen.Height;
    static float ExpandButtonSide => 0.05f * Screen.Height;

    /// <summary>White for a state that has no table.</summary>
    public Color get_line_color(DebugMenuLineType line_type, DebugMenuLineState line_state = DebugMenuLineState.Active) =>
        line_state is >= DebugMenuLineState.Active and <= DebugMenuLineState.Disabled
            ? Options.get_text_color(line_type, line_state)
            : Color.White;

    /// <summary>Takes the colours anew. Place and size follow the options and the screen by themselves.</summary>
    public void on_display_options_changed_listener() => m_gui_style = new GuiStyle
    {
        RichText = true,
        Alignment = new Vector2(0.5f),
        TextColor = get_line_color(DebugMenuLineType.Menu),
        Background = IMGUIHelper.make_gui_texture(Options.BackgroundColor),
    };

    protected override void on_gui()
    {
        // Comes before the early return, so that a menu just hidden leaves no area blocked.
        m_blocked.lift_all();
        if (IsSystemHidden || !m_system_enabled || SystemVisible != true)
            return;

        GuiStyle style = m_gui_style with { FontSize = Options.MainButtonFontSize };
        Vector2 size = Vector2.Round(style.calc_size(Options.MainButtonText) + 2 * new Vector2(WIDTH_BUFFER, HEIGHT_BUFFER));
        // The button stands first in the condition because it must be drawn during a move too;
        // only its press is ignored then.
        if (m_blocked.button(MAIN_BUTTON_NAME, from_anchor(Vector2.Zero, size), Options.MainButtonText, style) && !m_reposition_active)
        {
            m_menu_open = !m_menu_open;
            // Counts openings with no accepted click on a line or side button in between. Enough
            // of them in a row put the menu back in its place.
            if (m_menu_open && ++m_reposition_force_reset_count >= REPOSITION_RESET_TIMES_MENU_OPENED)
                reset_position();
        }
        if (m_menu_open)
            draw_column(size.Y);
        if (m_reposition_active)
            m_blocked.block("DebugMenu.Menu", new Rect(0, 0, Screen.Width, Screen.Height));
    }

    /// <summary>The rectangle that begins that far from the anchor, in the directions in which the menu grows.</summary>
    static Rect from_anchor(Vector2 offset, Vector2 size)
    {
        // With the anchor at (1000, 100), right-handed and descending, offset (0, 40) and size
        // (200, 30) give a rectangle at (800, 140).
        Vector2 anchor = Vector2.Truncate(Options.DisplayLocation);
        return new Rect(
            Options.LeftHandOriented ? anchor.X + offset.X : anchor.X - offset.X - size.X,
            Options.Ascending ? anchor.Y - offset.Y - size.Y : anchor.Y + offset.Y,
            size.X, size.Y);
    }

    /// <summary>From the button outwards: the back line, then the page, which reads downwards wherever the menu is.</summary>
    IEnumerable<MenuFunction> lines_in_view()
    {
        // The page is cut before invalid lines are left out, so it may show fewer than MaxLines,
        // and m_function_index counts hidden lines too.
        var lines = Lines.Skip(m_function_index).Take(Options.MaxLines).Where(is_function_state_requirement_valid);
        // Rows are stacked from the button outwards, which is upwards when ascending, so the order
        // is turned to read downwards.
        lines = Options.Ascending ? lines.Reverse() : lines;
        string back = string.Format(Options.GoBackFormat, LINE_ITEM_NAME_GO_BACK);
        return MenuStackCount > 1 ? lines.Prepend(new MenuFunction(back, -1, go_back_a_menu, LineItemType: DebugMenuLineType.Menu)) : lines;
    }

    void draw_column(float start)
    {
        float beside_anchor = Options.LeftHandOriented ? Screen.Width - Options.DisplayLocation.X : Options.DisplayLocation.X;
        // Keeps space free for the side buttons, by the wider kind once there are enough lines to
        // fill a page.
        float room = beside_anchor - WIDTH_BUFFER - (Lines.Count < Options.MaxLines ? ExpandButtonSide : ScrollButtonSide);
        var rows = lines_in_view().Select(line => measure(line, m_menu_expanded ? room : Options.MaxLineWidth)).ToList();
        // DefaultIfEmpty yields a zero-sized entry when no line is visible, since Max would throw
        // on an empty sequence.
        float width = MathF.Ceiling(rows.Select(row => row.Size.X).DefaultIfEmpty().Max()) + WIDTH_BUFFER, end = start;

        // A click is only remembered here and run after everything is drawn, because the action
        // may change the lines that the rest of this pass still uses.
        MenuFunction? clicked = null;
        foreach (Row row in rows)
        {
            float height = MathF.Ceiling(row.Size.Y) + HEIGHT_BUFFER;
            if (accepts(Gui.button(from_anchor(new(0, end), new(width, height)), row.Line.Name, row.Style)))
                clicked = row.Line;
            end += height;
        }
        m_blocked.block("DebugMenu.Menu", from_anchor(new(0, start), new(width, end - start)));

        if (rows.Exists(row => row.IsLong))
        {
            // The arrow shows where the column's edge will move. Expanded and left-handed gives
            // "<", expanded and right-handed ">", both towards the anchor.
            string label = Options.LeftHandOriented == m_menu_expanded ? BUTTON_LABEL_SHRINK_MENU : BUTTON_LABEL_EXPAND_MENU;
            // Centred on the column: from 40 to 240 with a side of 54, it begins at 113 and ends
            // at 167.
            Vector2 middle = new(width, (start + end - ExpandButtonSide) / 2);
            m_menu_expanded ^= side_button("DebugMenu.Expand", middle, ExpandButtonSide, label, DebugMenuLineType.Menu);
        }
        // The button at the outer end leads to the lines beyond it. When ascending those are the
        // earlier ones, so "DebugMenu.Next" then scrolls by -1.
        int outwards = Options.Ascending ? -1 : 1;
        draw_scroll_button("DebugMenu.Next", new(width, end - ScrollButtonSide), outwards);
        draw_scroll_button("DebugMenu.Previous", new(width, start), -outwards);
        if (clicked is { } line)
            run(line);
    }

    /// <summary>A line wider than the limit gets smaller letters.</summary>
    Row measure(MenuFunction line, float limit)
    {
        GuiStyle style = m_gui_style with
        {
            FontSize = Options.BaseFontSize,
            Alignment = new Vector2(Options.LeftHandOriented ? 0 : 1, 0.5f),
            Padding = new Vector2(WIDTH_BUFFER, 0),
            TextColor = get_line_color(line.LineItemType, line.LineItemState),
        };
        // During a move every row is highlighted, to show that the menu as a whole is held.
        if (m_reposition_active || m_highlighted?.ID == line.ID)
        {
            bool is_usable = m_highlighted?.LineItemState != DebugMenuLineState.Disabled;
            style = style with { Background = IMGUIHelper.make_gui_texture(is_usable ? Options.HighlightColor : Options.HighlightColorInactive) };
        }

        Vector2 size = style.calc_size(line.Name);
        // Measured against the smaller limit even when expanded, or the button to shrink the menu
        // again would vanish.
        bool is_long = size.X > Math.Min(Options.MaxLineWidth, limit);
        // The padding does not shrink with the letters, so it is taken off both widths. Font 30,
        // width 500 and limit 300 give 30 * 288 / 488, cut to 17.
        if (size.X > limit)
            style = style with { FontSize = (int)(style.FontSize * (limit - 2 * WIDTH_BUFFER) / (size.X - 2 * WIDTH_BUFFER)) };
        // The width is measured again, but the height stays that of the full-sized letters, so
        // shrunken rows are as tall as before.
        return new Row(line, style, size with { X = style.calc_size(line.Name).X }, is_long);
    }

    /// <param name="direction">-1 towards the first line.</param>
    void draw_scroll_button(string name, Vector2 offset, int direction)
    {
        // With 20 lines and 8 to a page, scrolling on is offered up to index 11, and index 12
        // shows the last page.
        bool has_more = direction < 0 ? m_function_index > 0 : m_function_index < Lines.Count - Options.MaxLines;
        if (has_more && side_button(name, offset, ScrollButtonSide, direction < 0 ? "+" : "-", DebugMenuLineType.Action))
            scroll(direction);
    }

    /// <summary>Its one sign fills half the square, so that a thumb finds it.</summary>
    bool side_button(string name, Vector2 offset, float side, string label, DebugMenuLineType colored_as) => accepts(m_blocked.button(
        name, from_anchor(offset, new Vector2(side)), label,
        m_gui_style with { FontSize = Math.Max(Options.BaseFontSize, (int)(side / 2)), TextColor = get_line_color(colored_as) }));

    /// <summary>Nothing reacts while the menu is being moved.</summary>
    bool accepts(bool is_clicked)
    {
        if (!is_clicked || m_reposition_active)
            return false;
        // An accepted click shows that the menu can be reached, so the count of openings begins
        // again.
        m_reposition_force_reset_count = 0;
        return true;
    }

    readonly record struct Row(MenuFunction Line, GuiStyle Style, Vector2 Size, bool IsLong);
}
