namespace CoinShover.Engine;

public enum KeyboardType { Default, NumberPad }

public enum KeyboardStatus { Visible, Done, Canceled, LostFocus }

/// <summary>
/// Stands in for the phone's on-screen keyboard: a one-line text box that has all the input while it is open. Enter ends the
/// entry, Escape cancels it, and a click beside the box or a pause takes its focus.
/// </summary>
public sealed class ScreenKeyboard
{
    const float BLINK_SECONDS = 1;

    readonly KeyboardType m_type;

    ScreenKeyboard(string text, KeyboardType type) => (Text, m_type) = (text, type);

    /// <summary>The one that is open.</summary>
    public static ScreenKeyboard? Current { get; private set; }

    public string Text { get; private set; }
    public KeyboardStatus Status { get; private set; }

    public static ScreenKeyboard open(string text, KeyboardType type = KeyboardType.Default)
    {
        Current?.close(KeyboardStatus.LostFocus);
        return Current = new ScreenKeyboard(text, type);
    }

    /// <summary>Does nothing once it is closed.</summary>
    public void close(KeyboardStatus status = KeyboardStatus.Canceled)
    {
        if (Current == this)
            (Status, Current) = (status, null);
    }

    internal void take_input()
    {
        bool is_pasting = Input.key_pressed(Key.V) && (Input.key_held(Key.LeftControl) || Input.key_held(Key.RightControl));
        Text += string.Concat((is_pasting ? Input.Clipboard.Text : Input.TypedText).Where(has_key_for));
        if (Input.key_pressed(Key.Backspace) && Text != "")
            Text = Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) ? 2 : 1)];

        // The game's back key acts on release, so the box stays for that.
        if (Input.key_pressed(Key.Enter))
            close(KeyboardStatus.Done);
        else if (Input.key_released(Key.Escape))
            close(KeyboardStatus.Canceled);
        Input.swallow();
    }

    internal void draw()
    {
        float unit = Screen.Height / 40f;
        Rect screen = new(0, 0, Screen.Width, Screen.Height), panel = new(unit, 14 * unit, Screen.Width - 2 * unit, 7 * unit);
        GuiStyle button = Gui.Skin.Button with { FontSize = (int)unit };
        Gui.fill(screen, new Color(0, 0, 0, 0.6f));
        if (Gui.button(screen, "", Gui.Skin.Label, "Keyboard.Outside"))
            close(KeyboardStatus.LostFocus);
        Gui.fill(panel, Color.hex(0x1c1d24));
        Gui.button(panel, "", Gui.Skin.Label, "Keyboard.Panel");

        Rect field = new(panel.X + unit, panel.Y + unit, panel.Width - 2 * unit, 2.2f * unit);
        draw_field(field, unit);
        Rect half = new(field.X, field.YMax + 0.8f * unit, (field.Width - unit) / 2, 2 * unit);
        if (Gui.button(half, "Cancel", button))
            close(KeyboardStatus.Canceled);
        if (Gui.button(half with { X = half.XMax + unit }, "Done", button))
            close(KeyboardStatus.Done);
    }

    /// <summary>A text too long for the field shows its end.</summary>
    void draw_field(Rect field, float unit)
    {
        GuiStyle style = new() { FontSize = (int)(1.2f * unit), TextColor = Color.Black, Padding = new(unit / 2, 0) };
        float width = style.calc_size(Text).X;
        Gui.fill(field, Color.White);
        Gui.label(field, Text, style with { Alignment = new(width > field.Width ? 1 : 0, 0.5f) });
        if (Time.RealtimeSinceStartup % BLINK_SECONDS < 0.6f * BLINK_SECONDS)
            Gui.fill(new(field.X + Math.Min(width, field.Width) - unit / 2, field.Y + 0.4f * unit, unit / 12, 1.4f * unit),
                Color.Black);
    }

    bool has_key_for(char character) =>
        m_type == KeyboardType.NumberPad ? char.IsAsciiDigit(character) || character is '-' or '.' : !char.IsControl(character);
}
