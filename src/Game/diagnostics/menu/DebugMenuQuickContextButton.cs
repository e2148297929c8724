namespace CoinShover;

/// <summary>One shortcut that the game offers a tester for as long as a situation lasts, in development builds.</summary>
public sealed class DebugMenuQuickContextButton : Component
{
    internal const string BLOCKED_AREA_NAME = "DebugMenuQuickContext.Button";

    static DebugMenuQuickContextButton? s_instance;

    readonly BlockedAreas m_blocked = new();

    /// <summary>Null outside development builds.</summary>
    GuiStyle? m_gui_style;

    /// <summary>The label and the box that the style's font size was last fitted to.</summary>
    (string Text, Rect Box) m_fitted;

    public static DebugMenuQuickContextButton Instance => PersistentHub.get(ref s_instance, nameof(DebugMenuQuickContextButton));

    public string CurrentButtonText { get; set; } = "";
    public Action? CurrentButtonAction { get; set; }

    static DebugMenuOptions Options => DebugMenuOptions.Instance;

    public void initialize()
    {
        if (Application.IsDevelopmentBuild)
            on_display_options_changed_listener();
    }

    /// <summary>Without a label or an action, the button stays as it is.</summary>
    public void set_quick_button_action(string? label, Action? action)
    {
        if (!string.IsNullOrEmpty(label) && action != null)
            (CurrentButtonText, CurrentButtonAction) = (label, action);
    }

    public void clear_quick_button() => (CurrentButtonText, CurrentButtonAction) = ("", null);

    public void on_display_options_changed_listener()
    {
        m_fitted = default;
        m_gui_style = new GuiStyle
        {
            Alignment = new Vector2(0.5f),
            RichText = true,
            WordWrap = true,
            TextColor = Options.DebugQuickTextColor,
            Background = IMGUIHelper.make_gui_texture(Options.DebugQuickBackgroundColor),
        };
    }

    protected override void on_create() => initialize();

    protected override void on_gui()
    {
        m_blocked.lift_all();
        if (m_gui_style == null || CurrentButtonText == "" || CurrentButtonAction is not { } action)
            return;

        // It grows from its anchor towards the middle of the screen.
        Rect box = Options.DebugQuickDisplayRect;
        box.X -= Options.DebugQuickDisplayScreenQuadrant.X > 0 ? box.Width : 0;
        box.Y -= Options.DebugQuickDisplayScreenQuadrant.Y < 0 ? box.Height : 0;
        if (m_fitted != (CurrentButtonText, box))
            (m_gui_style, m_fitted) = (fit(m_gui_style, box), (CurrentButtonText, box));
        if (m_blocked.button(BLOCKED_AREA_NAME, box, CurrentButtonText, m_gui_style))
            action();
    }

    /// <summary>The largest letters that the box holds without a word being broken.</summary>
    GuiStyle fit(GuiStyle style, Rect box)
    {
        string word_a_line = CurrentButtonText.Replace(' ', '\n');
        style = style with { FontSize = (int)box.Height };
        while (style.FontSize > 1
            && (style.calc_height(CurrentButtonText, box.Width) > box.Height || style.calc_size(word_a_line).X > box.Width))
            style = style with { FontSize = style.FontSize - 1 };
        return style;
    }
}
