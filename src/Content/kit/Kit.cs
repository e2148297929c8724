namespace CoinShover.Content;

/// <summary>
/// The words in which screens are written, on a canvas of 1080 by 1920 units with its origin in the middle and y up.
/// Each returns an inert object, centred on its position and as large as it looks, so that rows and columns can place it.
/// Later siblings draw in front; so does a lower z. These are the root and the plain things to look at.
/// </summary>
static partial class Kit
{
    public const int CANVAS_WIDTH = 1080, CANVAS_HEIGHT = 1920;

    /// <summary>The width of what goes into a dialog.</summary>
    public const float CONTENT_WIDTH = 780;

    public const int UI_LAYER = 9;

    /// <summary>The HUD's layer while a screen covers the machine.</summary>
    public const int COVERED_UI_LAYER = 14;

    /// <summary>How far the camera stands in front of the canvas, and sees behind it.</summary>
    public const float CAMERA_DISTANCE = 2000;

    /// <summary>The root of all widgets, with the camera that shows them over the world.</summary>
    public static SceneObject ui_root(params IEnumerable<EngineObject?> children)
    {
        Camera camera = new()
        {
            Orthographic = true,
            Depth = 10,
            ClearFlags = ClearFlags.Depth,
            CullingMask = 1 << UI_LAYER | 1 << COVERED_UI_LAYER,
            FarClip = 2 * CAMERA_DISTANCE,
        };
        UIRoot root = new() { Camera = camera, ManualWidth = CANVAS_WIDTH, ManualHeight = CANVAS_HEIGHT };
        return node("UI", root, node("UICamera", camera, new UICamera { Root = root }).at(0, 0, -CAMERA_DISTANCE))
            .with(children).on_layer(UI_LAYER);
    }

    /// <summary>A panel of the screen's size: what its children are pinned to, and what fades or hides them together.</summary>
    public static SceneObject layer(string name, params IEnumerable<EngineObject?> parts) =>
        node(name, new UIPanel { Width = CANVAS_WIDTH, Height = CANVAS_HEIGHT }).with(parts);

    /// <summary>An invisible rectangle in which the parts are placed by hand, on top of each other.</summary>
    public static SceneObject area(float width, float height, params IEnumerable<EngineObject?> parts) =>
        node("Area", new UIWidget { Width = width, Height = height }).with(parts);

    /// <param name="name">One of <see cref="Art"/>.</param>
    public static SceneObject sprite(string name, float width, float height) =>
        node(name, new UISprite { SpriteName = name, Width = width, Height = height });

    /// <param name="name">One of <see cref="Icons"/>.</param>
    public static SceneObject icon(string name, float size = 128) =>
        node("Icon", new UISprite { SpriteName = name, Width = size, Height = size, KeepAspect = true });

    public static SceneObject picture(Texture? texture, float width, float height) =>
        node("Picture", new UITexture { MainTexture = texture, Width = width, Height = height, KeepAspect = true });

    /// <summary>Text in a fixed room; it shrinks to fit. Without a height it is one line.</summary>
    public static SceneObject label(
        string text, Lettering? lettering = null, float width = CONTENT_WIDTH, float? height = null, Pivot align = Pivot.Center)
    {
        lettering ??= Lettering.Body;
        return node("Label", new UILabel
        {
            Text = text,
            Style = lettering.Style,
            Color = lettering.Color,
            Width = width,
            Height = height ?? lettering.Style.Size * TextLayout.LINE_HEIGHT,
            Wraps = height is not null,
            Alignment = align,
        });
    }

    /// <summary>A paragraph that is as tall as it needs to be.</summary>
    public static SceneObject text(
        string text, Lettering? lettering = null, float width = CONTENT_WIDTH, Pivot align = Pivot.Center) =>
        label(text, lettering, width, 0, align).named("Text")
            .change<UILabel>(label => label.Overflow = UILabel.OverflowMode.ResizeHeight);

    /// <summary>A few words that are as wide as they need to be, for use in a row.</summary>
    public static SceneObject words(string text, Lettering? lettering = null) =>
        label(text, lettering).change<UILabel>(label => label.Overflow = UILabel.OverflowMode.ResizeFreely);

    public static SceneObject heading(string text, float width = CONTENT_WIDTH) =>
        label(text, Lettering.Heading, width).named("Heading");

    public static SceneObject divider(float width = CONTENT_WIDTH) => sprite(Art.Divider, width, 8);

    /// <summary>Its text is the part "Title".</summary>
    public static SceneObject ribbon(string title, Tone? tone = null, float width = 860)
    {
        tone ??= Palette.Red;
        return sprite(Art.ribbon(tone), width, 180).named("Ribbon")
            .with(label(title, Lettering.Title.on(tone), width - 230).named("Title").at(0, 20));
    }

    /// <summary>An icon and an amount side by side, as a price or a reward. The number is the part "Value".</summary>
    public static SceneObject amount(string icon_name, string value, Lettering? lettering = null)
    {
        lettering ??= Lettering.Number;
        return row(10, icon(icon_name, lettering.Style.Size * 1.5f), words(value, lettering).named("Value")).named("Amount");
    }

    /// <summary>A balance on the HUD. The number is the part "Value"; with a callback it has a button to get more.</summary>
    public static SceneObject counter(string icon_name, string value = "0", float width = 330, string? callback = null)
    {
        // The "+" keeps to the pill's end, so that the number has room for a few digits beside it.
        float right = callback is null ? 26 : 64;
        return area(width, 104,
            sprite(Art.Pill, width - 30, 88).at(15, 0),
            label(value, Lettering.Number, width - 108 - right).named("Value").at((108 - right) / 2, 3),
            icon(icon_name, 108).at(52 - width / 2, 0),
            callback is null ? null : icon_button(Icons.Plus, callback, Palette.Green, 72).at(width / 2 - 34, -1))
                .named("Counter");
    }

    /// <summary>A progress bar. Its parts are the filled sprite "Fill" and, with a caption, the label "Value".</summary>
    public static SceneObject bar(
        float fill = 0, Tone? tone = null, float width = 600, float height = 60, string? caption = null) =>
        sprite(Art.Track, width, height).named("Bar").with(
            sprite(Art.bar(tone ?? Palette.Green), width - height * 0.2f, height * 0.75f).named("Fill").at(0, height * 0.025f)
                .change<UISprite>(sprite => sprite.FillAmount = fill),
            caption is null ? null : label(caption, Lettering.Small.sized(height * 0.6f), width - height).named("Value")
                .at(0, 3));

    /// <summary>A red count for the top right corner of its parent. The number is the part "Value".</summary>
    public static SceneObject badge(string value = "!") =>
        sprite(Art.Badge, 64, 64).named("Badge").pinned(Pivot.TopRight, -16, -14)
            .with(label(value, Lettering.Small.on(Palette.Red), 42).named("Value").at(0, 2));

    public static SceneObject sticker(string text, float size = 170) =>
        sprite(Art.Sticker, size, size).rotated(0, 0, 12)
            .with(label(text, Lettering.Number.sized(size * 0.32f).golden(), size * 0.8f, size * 0.56f).at(0, 4));

    public static SceneObject glow(float size, Color? color = null) => sprite(Art.Glow, size, size).tinted(color ?? Palette.Gold);

    public static SceneObject rays(float size, Color? color = null) =>
        sprite(Art.Rays, size, size).tinted(color ?? Palette.Gold).spinning(seconds_per_turn: 24);

    public static SceneObject spinner(float size = 128) => sprite(Art.Spinner, size, size).spinning(seconds_per_turn: 1.1f);

    /// <summary>Something won or offered, floating before turning rays. The rays take no room in a layout.</summary>
    public static SceneObject showcase(SceneObject subject, float size = 300)
    {
        SceneObject sparkle(float x, float y, float seconds) =>
            sprite(Art.Sparkle, size * 0.22f, size * 0.22f).at(x * size, y * size).pulsing(-0.8f, seconds);
        return area(size, size, rays(size * 1.75f), node("Float", subject).bobbing(size * 0.02f),
            sparkle(-0.5f, 0.3f, 0.7f), sparkle(0.52f, 0.12f, 0.9f), sparkle(-0.36f, -0.38f, 1.1f)).named("Showcase");
    }

    public static SceneObject showcase(string icon_name, float size = 300) => showcase(icon(icon_name, size * 0.85f), size);

    /// <summary>A hand that taps on its own position.</summary>
    public static SceneObject pointing_hand(float size = 180) =>
        node("Hand", node("Tap", icon(Icons.Hand, size).at(size * 0.09f, -size * 0.55f)).bobbing(size * 0.1f, 0.45f))
            .rotated(0, 0, 20);
}
