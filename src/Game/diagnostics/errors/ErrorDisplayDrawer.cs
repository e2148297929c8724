/*
 * Each GUI pass draws the message that ErrorDisplay last handed over through set_current_display,
 * and turns clicks into calls on that overlay. on_gui builds upwards from the lower edge: first
 * the text or the minimised gap, then the row of buttons on top of it. An action on the overlay
 * hands a new text back at once, even in the middle of a pass. Nothing is drawn until Overlay is
 * set, which ErrorDisplay.initialize does.
 */
namespace CoinShover;

/// <summary>The error overlay's banner at the screen's lower edge: a row of buttons over the shown message.</summary>
public sealed class ErrorDisplayDrawer : Component
{
    /// <summary>Of the screen's longer side.</summary>
    const float FONT_SIZE_PER_PIXEL = 0.019f;

    /// <summary>Pixels.</summary>
    const float BUTTON_GAP = 5;

    /// <summary>Undoes the GUI's fading of what is disabled: such a button has a colour of its own.</summary>
    static readonly Color DISABLED_GUI_COLOR = new(1, 1, 1, 2);

    readonly BlockedAreas m_blocked = new();
    string m_text = "";
    LogType m_log_type = LogType.Log;
    Vector2 m_scroll_position;
    bool m_minimized;

    public static bool IsSystemHidden { get; set; }

    /// <summary>
    /// Pixels that the banner took over the screen's lower edge when it was last drawn, above what the features take there,
    /// so that the HUD's foot can stand above it; 0 while it draws nothing.
    /// </summary>
    public static float HeightTaken { get; private set; }

    internal ErrorDisplay? Overlay { get; set; }

    /// <summary>
    /// On a 1920 x 1080 screen this is 1920 * 0.019 = 36.48, cut to 36.
    /// </summary>
    static int FontSize => (int)(Math.Max(Screen.Width, Screen.Height) * FONT_SIZE_PER_PIXEL);

    bool ShowsError => m_log_type is LogType.Error or LogType.Exception;

    /// <summary>
    /// The scroll position goes back to zero so that a new message starts at its top, not where the
    /// last one was left.
    /// </summary>
    public void set_current_display(string message, LogType log_type) =>
        (m_text, m_log_type, m_scroll_position) = (message, log_type, Vector2.Zero);

    protected override void on_gui()
    {
        // Both resets come before the early return; otherwise a banner that is now hidden or empty
        // would go on blocking touches and holding up the HUD.
        m_blocked.lift_all();
        HeightTaken = 0;
        if (!Application.IsDevelopmentBuild || IsSystemHidden || m_text == "" || Overlay is not { Options: var options } overlay)
            return;

        float bottom = Screen.Height;
        foreach (GameFeature feature in GameFeature.Each)
            bottom -= feature.ScreenBottomTaken;
        // A negative fraction counts as 0. With 0.1 on a screen 1080 high, the minimised row of
        // buttons floats 108 pixels above the features.
        float taken = m_minimized ? Math.Max(options.MinimizedPositionBufferPercent, 0) * Screen.Height : draw_text(overlay, bottom);
        HeightTaken = taken + draw_buttons(overlay, bottom - taken);
    }

    protected override void on_disable() => HeightTaken = 0;

    static Color color_of(string? text) => Color.try_parse(text, out Color color) ? color : Color.Clear;

    static Color faded(Color color)
    {
        return new Color(inwards(color.R), inwards(color.G), inwards(color.B), color.A);

        // Moves a channel towards the middle, so dark and light colours both change visibly: 0
        // becomes 0.25 and 0.9 becomes 0.65.
        static float inwards(float channel) => channel > 0.5f ? channel - 0.25f : channel + 0.25f;
    }

    /// <summary>Gives the height that it took: a longer text than a third of the screen scrolls.</summary>
    float draw_text(ErrorDisplay overlay, float bottom)
    {
        ErrorDisplayOptions options = overlay.Options;
        GuiStyle style = new()
        {
            WordWrap = options.WordWrapEnabled,
            FontSize = FontSize,
            Alignment = Vector2.UnitY,
            Padding = new Vector2(FontSize / 3),
            Background = IMGUIHelper.make_gui_texture(color_of(ShowsError ? options.ErrorBackgroundColor : options.WarningBackgroundColor)),
        };
        float bar = 0.05f * Math.Min(Screen.Width, Screen.Height), tallest = Screen.Height / 3;
        // Wrapped text is measured with room left for the vertical scrollbar: 1920 - 54 = 1866 on
        // a 1920 x 1080 screen. If it stays under a third of the height, no such bar is needed and
        // the text gets the full width, hence the second measurement.
        float width = style.WordWrap ? Screen.Width - bar : style.calc_size(m_text).X;
        if (style.calc_height(m_text, width) < tallest)
            width = Math.Max(width, Screen.Width);
        Rect content = new(0, 0, width, style.calc_height(m_text, width));
        // Only unwrapped text can be wider than the screen; its sideways scrollbar then needs
        // height of its own.
        float height = Math.Min(tallest, content.Height + (width > Screen.Width ? bar : 0));
        Rect view = new(0, bottom - height, style.WordWrap ? Screen.Width : Math.Min(Screen.Width, width + bar), height);

        using var skin = new IMGUIScopes.Skin(Gui.Skin with { ScrollbarThickness = bar, ScrollbarColor = Color.White });
        m_blocked.block("ErrorDisplay.Display", view);
        m_scroll_position = Gui.begin_scroll_view(view, m_scroll_position, content.Size, scrolls_sideways: !style.WordWrap);
        // The whole text is one button. dismiss_current itself checks whether the delay is over,
        // so an early click does nothing.
        if (Gui.button(content, m_text, style, "ErrorDisplay.Display"))
            overlay.dismiss_current();
        Gui.end_scroll_view();
        return height;
    }

    /// <summary>Gives the height of the row.</summary>
    float draw_buttons(ErrorDisplay overlay, float bottom)
    {
        Rect first = new(0, bottom - Screen.Height / 28, Screen.Width / 9, Screen.Height / 28);
        Rect from_right(int place) => first with { X = Screen.Width - first.Width - place * (first.Width + BUTTON_GAP) };
        // With five messages and index 1, the labels count 1 before and 3 after. A forced message
        // stands outside the list, so all five count as after it, and Next then only ends the
        // forcing.
        int before = overlay.ForcedDisplay ? 0 : overlay.CurrentMessageIndex;
        int after = overlay.NumMessages - (overlay.ForcedDisplay ? 0 : before + 1);

        if (button("Previous", first, before > 0 ? $"{before} <--" : " <--", before > 0))
            overlay.cycle_displayed_text(-1);
        Rect toggle = first with { X = first.Width + BUTTON_GAP, Width = 1.5f * first.Width };
        overlay.IndexLocked ^= button("LockToggle", toggle, overlay.IndexLocked ? "Locked" : "Unlocked");
        if (button("Next", from_right(0), after > 0 ? $"--> {after}" : "--> ", after > 0))
            overlay.cycle_displayed_text(1);

        // With nothing but a plain log type on show, the button stays disabled. dismiss_all checks
        // each message's kind again, so a click may leave some behind.
        bool may_dismiss = ShowsError ? overlay.ErrorDismissable : m_log_type == LogType.Warning && overlay.WarningDismissable;
        if (overlay.Options.AllowDismissAll && button("Dismiss", from_right(1), "X", may_dismiss))
            overlay.dismiss_all();
        // Without the dismiss button, this one moves into its place.
        if (overlay.Options.AllowMinimize)
            m_minimized ^= button("Minimize", from_right(overlay.Options.AllowDismissAll ? 2 : 1), "-");
        return first.Height;

        bool button(string name, Rect area, string label, bool enabled = true)
        {
            using var state = new IMGUIScopes.Enabled(enabled);
            using var tint = new IMGUIScopes.GUIColor(enabled ? null : DISABLED_GUI_COLOR);
            Color color = color_of(overlay.Options.ButtonColor);
            Texture background = IMGUIHelper.make_gui_texture(enabled ? color : faded(color));
            return m_blocked.button($"ErrorDisplay.{name}", area, label, Gui.Skin.Button with { FontSize = FontSize, Background = background });
        }
    }
}
