namespace CoinShover.Engine;

// What the last pass drew: as quads for a window, and as words for those who play without one.
public static partial class Gui
{
    static readonly GuiStyle s_white = new() { Background = Texture.shaded("GuiWhite", 2, 2, _ => Color.White) };

    public static void paint(Painter painter)
    {
        foreach (var (area, clip, text, style, tint, _, _) in s_controls)
        {
            painter.place(Matrix3x2.Identity, upwards(area.cut(clip)), alpha: tint.A);
            painter.set_tint(tint);
            if (style.Background is { } background)
                painter.texture(background, upwards(area));
            if (text == "")
                continue;
            TextLayout layout = style.lay_out(text, area.Width);
            Vector2 corner = area.Position + style.Padding + (area.Size - 2 * style.Padding - layout.Size) * style.Alignment;
            painter.text(GuiTexts.picture(layout, style.TextColor), upwards(corner + layout.Size / 2));
        }
    }

    /// <summary>From front to back.</summary>
    internal static IEnumerable<Pressable> buttons() =>
        from control in Enumerable.Reverse(s_controls)
        where control.IsEnabled && s_controls.FindLast(other => other.is_button_at(control.Shown.Center)) == control
        select new Pressable(
            control.Name is "" ? control.PlainText : control.Name!, control.PlainText, upwards(control.Shown.Center));

    internal static IEnumerable<string> texts() =>
        s_controls.Where(control => control.Area.overlaps(control.Clip)).Select(control => control.PlainText)
            .Where(text => text != "");

    /// <summary>Whether a control with a background of its own hides that screen point (origin bottom left).</summary>
    internal static bool hides(Vector2 point) =>
        s_controls.Any(control => control.Style.Background is not null && control.Tint.A > 0.5f && control.Shown.contains(upwards(point)));

    static Vector2 upwards(Vector2 point) => new(point.X, Screen.Height - point.Y);

    static Box upwards(Rect rect) => new(upwards(new Vector2(rect.X, rect.YMax)), upwards(new Vector2(rect.XMax, rect.Y)));
}
