namespace CoinShover.Content;

// The frames of dialogs, pop-ups and whole screens. They are looks only: what opens and closes them goes on their roots.
static partial class Kit
{
    const float BULB_SPACING = 84;

    /// <summary>
    /// A column in a lit frame that grows around it, under a ribbon, with a close button that calls "CloseDialog".
    /// </summary>
    public static SceneObject dialog(string title, params IEnumerable<EngineObject?> content) =>
        dialog(title, Palette.Blue, "CloseDialog", content);

    /// <param name="close">The close button's callback; null for a dialog without that button.</param>
    /// <param name="content">Objects go into the column, components on the dialog's root.</param>
    public static SceneObject dialog(string title, Tone tone, string? close, params IEnumerable<EngineObject?> content)
    {
        EngineObject?[] parts = [.. content];
        SceneObject frame = arranged(sprite(Art.Frame, 0, 0).blocking(), columns: 1, GAP, new Vector2(104, 108),
            [area(CONTENT_WIDTH, 10).named("Headroom"), .. parts.OfType<SceneObject>()]);
        frame.with(
            bulbs(frame.the<UIWidget>().Size, inset: 44),
            ribbon(title, tone, 800).pinned(Pivot.Top, 0, -46),
            close is null ? null : close_button(close).pinned(Pivot.TopRight, -50, -46));
        return layer(title, frame).with(parts.OfType<Component>());
    }

    /// <summary>A short announcement over the machine: a golden headline and more on a plaque. It lets touches through.</summary>
    public static SceneObject popup(string headline, string? icon_name = null, params IEnumerable<EngineObject?> content) =>
        column(0,
            icon_name is null ? null : showcase(icon_name, 260),
            surface(Art.Plaque, 52, [label(headline, Lettering.Hero.sized(92), 700).named("Title"), .. content])).named("Popup");

    /// <summary>A small notice with an icon. Its message is the part "Text".</summary>
    /// <summary>
    /// A price with a red line through it, which is the label's own, so that it reads as a piece of the text and goes with it.
    /// </summary>
    /// <param name="x">Where the line's middle lies from the text's.</param>
    public static SceneObject struck_through(SceneObject price, float line_width, float x, float turn = -8) =>
        price.with(sprite(Art.Solid, line_width, 5).tinted(Palette.Red.Main).rotated(0, 0, turn).at(x, 0).named("Strike"));

    public static SceneObject toast(string icon_name, string message, float width = 620) =>
        sprite(Art.Plaque, width, 180).named("Toast").with(
            icon(icon_name, 112).at(96 - width / 2, 4),
            label(message, Lettering.LightBody.sized(40), width - 210, 112, Pivot.Left).named("Text").at(62, 4));

    /// <summary>A hint whose tail points down. Its message is the part "Text".</summary>
    public static SceneObject bubble(string message, float width = 560) =>
        surface(Art.Bubble, 40, text(message, Lettering.Body, width - 80),
            sprite(Art.BubbleTail, 72, 56).pinned(Pivot.Bottom, 0, -12));

    /// <summary>Darkens the whole screen and stops touches; it fades in when it appears.</summary>
    public static SceneObject dimmer() =>
        layer("Dimmer", new TweenAlpha { From = 0, Duration = 0.2f }, cover(Art.Solid).tinted(Palette.Shade));

    /// <summary>Darkens the whole screen as the dimmer does, but lets touches through to what holds it.</summary>
    public static SceneObject shade() =>
        layer("Shade", new TweenAlpha { From = 0, Duration = 0.2f },
            sprite(Art.Solid, CANVAS_WIDTH, CANVAS_HEIGHT).tinted(Palette.Shade).anchored(Anchor.fill(to_screen: true)));

    /// <summary>
    /// A whole screen under an awning, with a title and, given a callback, a back button. Place its parts by hand.
    /// </summary>
    public static SceneObject screen(string title, string? back, params IEnumerable<EngineObject?> parts) =>
        layer(title, cover(Art.Backdrop)).with(parts).with(
            sprite(Art.Awning, CANVAS_WIDTH, 220).pinned(Pivot.Top, 0, -110),
            ribbon(title, Palette.Blue, 740).pinned(Pivot.Top, 0, -140),
            back is null ? null : icon_button(Icons.Back, back, Palette.Orange).pinned(Pivot.TopLeft, 92, -124));

    static SceneObject cover(string art) =>
        node("Cover", new UISprite { SpriteName = art, TakesInput = true, Anchor = Anchor.fill(to_screen: true) });

    /// <summary>Two strings of bulbs along a frame's sides and foot, which glow in turn.</summary>
    static SceneObject bulbs(Vector2 size, float inset)
    {
        const float CORNER = 62, BEND = 17;
        int across = (int)(size.X / BULB_SPACING / 2) * 2, down = Math.Max((int)(size.Y / BULB_SPACING) - 1, 2);
        Anchor at(float x, float y, float dx, float dy) => new() { Min = new(x, y), Max = new(x, y), Left = dx, Bottom = dy };
        IEnumerable<Anchor> side(float x) =>
        [
            .. Enumerable.Range(0, down).Select(i => 1 - i / (down - 1f)).Select(y => at(x, y, 0, (CORNER + 26) * (1 - 2 * y))),
            at(x, 0, BEND * (1 - 2 * x), BEND + 6),
        ];
        Anchor[] places =
        [
            .. side(0),
            .. Enumerable.Range(0, across).Select(i => i / (across - 1f)).Select(x => at(x, 0, (CORNER + 26) * (1 - 2 * x), 6)),
            .. side(1).Reverse(),
        ];
        SceneObject wire(int phase) => node("Wire",
                new UIWidget { Anchor = Anchor.fill() },
                to_and_fro(new TweenAlpha { From = 1 - 0.55f * phase, To = 0.45f + 0.55f * phase }, 0.6f))
            .with(places.Where((_, i) => i % 2 == phase).Select(place => sprite(Art.Bulb, 56, 56).anchored(place)));
        return node("Bulbs", new UIWidget { Anchor = Anchor.fill(inset) }, wire(0), wire(1));
    }
}
