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

    /// <summary>Where the letters of a line are tried, as fractions of them: across their width, in their body and their top half.</summary>
    static readonly Vector2[] s_letter_probes =
        [.. from x in (float[])[0.06f, 0.28f, 0.5f, 0.72f, 0.94f] from y in (float[])[0.3f, 0.7f] select new Vector2(x, y)];

    /// <summary>The lines of a long text that are tried: its first ones, where a cover starts is seen as well.</summary>
    const int LINES_TRIED = 8;

    /// <summary>
    /// Each text that something drawn after it hides in part or in whole: a picture, a texture or the letters of another
    /// text, the testers' tools over everything, or the window's edge, which cuts off what lies beyond it. A text behind
    /// something drawn over the whole window (the shade behind a dialog, a page of its own) lies behind that on purpose and
    /// is passed over, and so is one that a scrolling panel clips.
    /// </summary>
    /// <returns>Each text once for each thing that covers it; <c>Over</c> is null for the window's edge and the testers' tools.</returns>
    public static List<(UILabel Label, string Text, Component? Over, string What)> coverings()
    {
        var shown = Shown;
        var boxes = new Box[shown.Count];
        var behind_all = -1;
        for (var i = 0; i < shown.Count; i++)
        {
            boxes[i] = shown[i].ScreenBox;
            if (shown[i] is { Part: UISprite or UITexture, Alpha: > 0.2f } && boxes[i].contains(Vector2.One)
                && boxes[i].contains(Screen.Size - Vector2.One))
                behind_all = i;
        }
        var screen = new Box(Vector2.Zero, Screen.Size).grown(0.5f);
        List<(UILabel, string, Component?, string)> found = [];
        for (var i = behind_all + 1; i < shown.Count; i++)
        {
            if (shown[i] is not { Part: UILabel label, Alpha: > 0.5f } placed || boxes[i].Size is not { X: >= 1, Y: >= 1 }
                || label.PlainText.ReplaceLineEndings(" ").Trim() is not { Length: > 0 } text)
                continue;
            var seen = new HashSet<int>();
            foreach (var point in letter_points(label, placed.ToScreen))
            {
                if (!screen.contains(point))
                {
                    seen.Add(-1);
                    continue;
                }
                if (!placed.Clip.grown(0.5f).contains(point) || is_shaded(shown, boxes, i, label, point))
                    continue;
                if (Gui.hides(point))
                    seen.Add(-2);
                for (var j = i + 1; j < shown.Count; j++)
                {
                    if (!seen.Contains(j) && boxes[j].contains(point) && cover_at(shown[j], label, point) == Cover.Hides)
                        seen.Add(j);
                }
            }
            foreach (var j in seen.Order())
            {
                found.Add(j switch
                {
                    -1 => (label, text, null, "the window's edge"),
                    -2 => (label, text, null, TESTERS_TOOLS),
                    _ => (label, text, shown[j].Part, what_is(shown[j].Part)),
                });
            }
        }
        return found;
    }

    /// <summary>Screen points in the letters of a text's lines.</summary>
    static IEnumerable<Vector2> letter_points(UILabel label, Matrix3x2 to_screen) =>
        from letters in letter_boxes(label).Take(LINES_TRIED)
        where letters.Size.X > 0
        from probe in s_letter_probes
        select Vector2.Transform(letters.at(probe), to_screen);

    /// <summary>What <see cref="coverings"/> calls the immediate-mode GUI of the testers' tools.</summary>
    public const string TESTERS_TOOLS = "the testers' tools";

    enum Cover { None, Shades, Hides }

    /// <summary>
    /// What a widget drawn after a text does to a screen point of its letters. A see-through one that lets a little through,
    /// as the shade behind a dialog does, puts them behind it on purpose; a nearly solid one hides them. The text's own
    /// pieces do neither.
    /// </summary>
    static Cover cover_at(in PlacedWidget over, UILabel label, Vector2 point)
    {
        if (over.Alpha < SHADING || over.Part.Transform.is_child_of(label.Transform) || !Matrix3x2.Invert(over.ToScreen, out var to_local))
            return Cover.None;
        var local = Vector2.Transform(point, to_local);
        var solid = over.Part switch
        {
            UISprite sprite => SpriteCover.opacity(sprite, local) >= 0.5f,
            UITexture { MainTexture: { } texture } picture =>
                (picture.KeepAspect ? Painter.fitted(picture.LocalBox, new(texture.Width, texture.Height)) : picture.LocalBox).contains(local),
            // The same words over a text are its shadow or its outline.
            UILabel other => over.Alpha > 0.5f && other.PlainText.Trim() is { Length: > 0 } words && words != label.PlainText.Trim()
                && letter_boxes(other).Any(letters => letters.contains(local)),
            _ => false,
        };
        return !solid ? Cover.None : over.Alpha >= HIDING || over.Part is UILabel ? Cover.Hides : Cover.Shades;
    }

    /// <summary>The opacity from which a widget lays a shade over what lies under it, and from which it hides it.</summary>
    const float SHADING = 0.3f, HIDING = 0.8f;

    static bool is_shaded(IReadOnlyList<PlacedWidget> shown, Box[] boxes, int text, UILabel label, Vector2 point)
    {
        for (var j = text + 1; j < shown.Count; j++)
        {
            if (boxes[j].contains(point) && cover_at(shown[j], label, point) == Cover.Shades)
                return true;
        }
        return false;
    }

    /// <summary>The room of each line's letters, in the label's own space.</summary>
    static IEnumerable<Box> letter_boxes(UILabel label)
    {
        var (layout, box) = (label.Layout, label.TextBox);
        for (var row = 0; row < layout.LineCount; row++)
        {
            var line = layout.letters_of(row);
            yield return new Box(new(box.Min.X + line.Min.X, box.Max.Y - line.Max.Y), new(box.Min.X + line.Max.X, box.Max.Y - line.Min.Y));
        }
    }

    /// <summary>A name for a widget that a person can find: its object's path below the dialog or layer that holds it.</summary>
    static string what_is(Component part)
    {
        var names = new List<string>();
        for (var at = part.Transform; at is not null && names.Count < 3; at = at.Parent)
            names.Add(at.SceneObject.Name.Replace("(Clone)", ""));
        names.Reverse();
        return part switch
        {
            UILabel label => $"\"{label.PlainText.ReplaceLineEndings(" ").Trim()}\" ({string.Join('/', names)})",
            _ => string.Join('/', names),
        };
    }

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
