namespace CoinShover.Engine;

/// <summary>
/// The immediate-mode GUI of the testers' tools, drawn over everything else. Components call it from <c>on_gui</c>, once a
/// frame; what is drawn later lies on top. Rectangles are screen pixels from the top left.
/// </summary>
public static partial class Gui
{
    static readonly List<Control> s_controls = [];
    static Vector2 s_press_point;

    /// <summary>How many buttons under the pointer are still to be drawn before the top one, which takes the click.</summary>
    static int s_buttons_until_click;

    /// <summary>Multiplies all that follows.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>While false, controls are drawn at half their opacity and take no click.</summary>
    public static bool Enabled { get; set; } = true;

    public static GuiSkin Skin { get; set; } = GuiSkin.Default;

    static Vector2 Pointer { get; set; }
    static bool IsPointerHeld { get; set; }

    public static void label(Rect rect, string text, GuiStyle? style = null) => add(rect, text, style ?? Skin.Label, null);

    /// <summary>True in the frame in which a press that began on it ends on it.</summary>
    /// <param name="name">What <see cref="ScreenReader"/> calls it, if not by its text.</param>
    public static bool button(Rect rect, string text, GuiStyle? style = null, string? name = null)
    {
        Control control = add(rect, text, style ?? Skin.Button, name ?? "");
        if (!control.Shown.contains(Pointer))
            return false;
        bool is_pressed = Enabled && control.Shown.contains(s_press_point);
        if (is_pressed && IsPointerHeld)
            fill(rect, new Color(1, 1, 1, 0.15f));
        return --s_buttons_until_click == 0 && is_pressed;
    }

    /// <summary>A button that turns the value over, and gives it.</summary>
    public static bool toggle(Rect rect, bool value, string text, GuiStyle? style = null) => value ^ button(rect, text, style);

    /// <summary>Reads the input, ahead of the game: an open keyboard keeps it all for itself.</summary>
    internal static void begin_frame()
    {
        Pointer = new Vector2(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y);
        IsPointerHeld = Input.MouseHeld;
        if (Input.MousePressed)
            s_press_point = Pointer;
        s_buttons_until_click = Input.MouseReleased ? s_controls.Count(control => control.is_button_at(Pointer)) : 0;
        ScreenKeyboard.Current?.take_input();
    }

    internal static void run_pass()
    {
        s_controls.Clear();
        GuiTexts.begin_frame();
        restore_defaults();
        World.Gui.run();
        restore_defaults();
        ScreenKeyboard.Current?.draw();
    }

    internal static void reset()
    {
        s_controls.Clear();
        restore_defaults();
        ScreenKeyboard.Current?.close(KeyboardStatus.LostFocus);
    }

    internal static void fill(Rect rect, Color color) =>
        s_controls.Add(new Control(on_screen(rect), Clip, "", s_white, Color * color, Name: null, IsEnabled: true));

    static void restore_defaults()
    {
        (Color, Enabled, Skin) = (Color.White, true, GuiSkin.Default);
        s_scroll_views.Clear();
        GuiLayout.reset();
    }

    static Control add(Rect rect, string text, GuiStyle style, string? name)
    {
        Color tint = Enabled ? Color : Color.with_alpha(Color.A / 2);
        s_controls.Add(new Control(on_screen(rect), Clip, text, style, tint, name, Enabled));
        return s_controls[^1];
    }

    /// <summary>One thing drawn in this frame. Only a button has a name, which may be empty.</summary>
    readonly record struct Control(Rect Area, Rect Clip, string Text, GuiStyle Style, Color Tint, string? Name, bool IsEnabled)
    {
        public Rect Shown => Area.cut(Clip);

        public string PlainText =>
            (Style.RichText ? string.Concat(Markup.parse_tags(Text).Select(piece => piece.Text)) : Text).ReplaceLineEndings(" ")
                .Trim();

        public bool is_button_at(Vector2 point) => Name is not null && Shown.contains(point);
    }
}
