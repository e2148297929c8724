namespace CoinShover.Engine;

/// <summary>Something that can be pressed now.</summary>
/// <param name="Label">The texts on it; empty when it has none.</param>
/// <param name="Point">A screen point at which a touch reaches it.</param>
public readonly record struct Pressable(string Name, string Label, Vector2 Point);

/// <summary>Says what a player could read and press at this moment, for those who play without eyes.</summary>
public static class ScreenReader
{
    /// <summary>Where a widget is tried, as fractions of it: the middle first, then around it in case that is covered.</summary>
    static readonly Vector2[] s_probes = [new(0.5f), new(0.15f, 0.5f), new(0.85f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f)];

    static IReadOnlyList<PlacedWidget> Shown => UICamera.Main?.Root.survey() ?? [];

    /// <summary>The widgets that answer a click or a press and that a touch can reach, from front to back.</summary>
    public static List<Pressable> buttons()
    {
        var shown = Shown;
        var found = Gui.buttons().ToList();
        if (ScreenKeyboard.Current is not null)
            return found;
        foreach (var placed in shown.Reverse().Where(placed => placed.Part is UIWidget { TakesInput: true }))
        {
            var owner = placed.Part.SceneObject;
            if (!is_answering(owner))
                continue;
            var label = string.Join(' ', texts_of(shown.Where(other => other.Part.Transform.is_child_of(owner.Transform))));
            var points = s_probes.Select(placed.ScreenBox.at).Where(point => UICamera.hit(shown, point) == owner);
            found.AddRange(points.Take(1).Select(point => new Pressable(owner.Name.Replace("(Clone)", ""), label, point)));
        }
        return found;
    }

    /// <summary>The texts on the screen, from back to front, each as one line.</summary>
    public static List<string> texts() => [.. texts_of(Shown), .. Gui.texts()];

    /// <summary>
    /// The texts of <see cref="texts"/> whose middle no picture or text drawn after them covers: those a player can see.
    /// </summary>
    public static List<string> texts_in_sight()
    {
        var shown = Shown;
        List<string> found = [];
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].Part is not UILabel label || shown[i].ScreenBox is not { Size: { X: >= 1, Y: >= 1 } } box)
                continue;
            var text = label.PlainText.ReplaceLineEndings(" ").Trim();
            var middle = box.at(new Vector2(0.5f));
            if (text.Length > 0 && !shown.Skip(i + 1).Any(over => covers(over, label, middle)))
                found.Add(text);
        }
        return [.. found, .. Gui.texts()];
    }

    /// <summary>Whether a widget drawn after a text hides that point of it: its own pieces do not.</summary>
    static bool covers(PlacedWidget over, UILabel label, Vector2 point) =>
        over is { Part: UISprite or UITexture or UILabel, Alpha: > 0.5f }
        && !over.Part.Transform.is_child_of(label.Transform) && over.ScreenBox.contains(point);

    /// <summary>
    /// Each text on the screen with the size of its letters as drawn, in the units of the canvas: a label's, and the words
    /// that a picture writes, scaled as far as the picture is.
    /// </summary>
    public static List<(UIWidget Widget, string Text, float Size)> text_sizes()
    {
        var per_unit = UICamera.Main?.Root.PixelsPerUnit ?? 1;
        List<(UIWidget, string, float)> found = [];
        foreach (var placed in Shown)
        {
            if (placed.ScreenBox.Size is not { X: >= 1, Y: >= 1 })
                continue;
            var upright = new Vector2(placed.ToScreen.M21, placed.ToScreen.M22).Length() / per_unit;
            if (placed.Part is UILabel label && label.PlainText.ReplaceLineEndings(" ").Trim() is { Length: > 0 } text)
                found.Add((label, text, label.Layout.FontSize * upright));
            else if (placed.Part is UISprite { Sprite: { Lettering.Count: > 0 } picture } sprite)
            {
                var drawn = sprite.KeepAspect ? Painter.fitted(sprite.LocalBox, picture.Size).Size.Y : sprite.Height;
                var scale = drawn / picture.Size.Y * upright;
                found.AddRange(picture.Lettering.Select(words => ((UIWidget)sprite, words.Text, words.Size * scale)));
            }
        }
        return found;
    }

    /// <summary>
    /// Each label's text on the screen with the rectangle that its letters take, in screen pixels: the room of its laid-out
    /// lines, less the spacing above and below each line, which lies over the next text without hiding any of it.
    /// </summary>
    public static List<(UILabel Label, string Text, Box Box)> text_boxes()
    {
        List<(UILabel, string, Box)> found = [];
        foreach (var placed in Shown)
        {
            if (placed.Part is not UILabel label || label.PlainText.ReplaceLineEndings(" ").Trim() is not { Length: > 0 } text)
                continue;
            Box lines = label.TextBox;
            float spacing = Math.Max(0, lines.Size.Y - label.Layout.LineCount * label.Layout.FontSize) / 2;
            Box letters = new(lines.Min + new Vector2(0, spacing), lines.Max - new Vector2(0, spacing));
            Box box = letters.transformed(placed.ToScreen).cut(placed.Clip);
            if (box.Size is { X: >= 1, Y: >= 1 })
                found.Add((label, text, box));
        }
        return found;
    }

    static bool is_answering(SceneObject owner) =>
        !UICamera.is_switched_off(owner) && (owner.understands("on_click") || owner.understands("on_press"));

    static IEnumerable<string> texts_of(IEnumerable<PlacedWidget> widgets) =>
        from placed in widgets
        where placed.Part is UILabel && placed.ScreenBox.Size is { X: >= 1, Y: >= 1 }
        let text = ((UILabel)placed.Part).PlainText.ReplaceLineEndings(" ").Trim()
        where text.Length > 0
        select text;
}
