/*
 * Builds the widget trees of the phone's own screens and keeps no state but its static colours and
 * atlas. Display calls build for its top sheet and banner for a passing line, places the result
 * under the scene's root and destroys it later. Rows and buttons hand their action to the press
 * callback instead of running it, so that Display can close the sheet before the action runs. A
 * strip belongs to no sheet, and its tap runs the given action directly. A finished tree holds
 * copies of the sheet's words, so different content needs a new build.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Phone;

/// <summary>Turns sheets into widgets. They look plain on purpose, so that nobody takes them for a part of the game.</summary>
static class SheetView
{
    const float WIDTH = 820, ROW_HEIGHT = 150, MARGIN = 32;

    /// <summary>In front of all that the game shows.</summary>
    const float DEPTH = -1950;

    const string ROUNDED = "PhoneRounded";

    static readonly Color s_paper = Color.hex(0xFAFAFC), s_tile = Color.hex(0xE9EDF4), s_accent = Color.hex(0x1F62D0);
    static readonly Color s_ink = Color.hex(0x1E2228), s_faint_ink = Color.hex(0x5C6470);

    /// <summary>
    /// The art is white so that a sprite's Color can tint it. The border of 40 is wider than the
    /// corner radius of 36, which keeps the round corners out of the stretched middle.
    /// </summary>
    static readonly UIAtlas s_atlas = new UIAtlas().add(
        new Sprite(ROUNDED, 96, 96, () => "<rect width='96' height='96' rx='36' fill='#fff'/>") { Border = new Vector2(40) });

    /// <param name="press">Is given the action of whatever is pressed.</param>
    public static SceneObject build(Sheet sheet, Action<Action?> press)
    {
        // Takes input but carries no Tappable, so a tap beside the card calls nothing.
        UISprite scrim = rounded(Color.Black.with_alpha(0.7f), 0, 0);
        (scrim.TakesInput, scrim.Anchor) = (true, Anchor.fill(-60, to_screen: true));
        SceneObject card = node("Card", rounded(s_paper, 0, 0), table(columns: 1, gap: 26, padding: 56),
            paragraph($"SIMULATED PHONE  ·  {sheet.App}", 30, s_accent, bold: true),
            paragraph(sheet.Title, 54, s_ink, bold: true),
            paragraph(sheet.Message, 38, s_faint_ink))
            .with(sheet.Rows.Select(row => list_row(row, press)))
            .with(node("Buttons", new UIWidget(), table(columns: 0, gap: 24, padding: 0))
                .with(sheet.Buttons.Select(button => action_button(button, sheet.Buttons.Count, press))));
        return panel(sheet.App, node("Scrim", scrim), card);
    }

    /// <summary>
    /// A line near the foot of the screen that lets touches through. The top is the game's own, where its notices hang
    /// under its balances and a dialog has its title.
    /// </summary>
    public static SceneObject banner(string app, string text)
    {
        UISprite plate = rounded(s_paper, WIDTH, 140);
        plate.Anchor = Anchor.pin(Pivot.Bottom, 0, 170, to_screen: true);
        return panel(app, node("Banner", plate,
            line($"SIMULATED PHONE  ·  {app}", 26, s_accent, WIDTH - 2 * MARGIN, Pivot.Center, bold: true).at(0, 30),
            line(text, 40, s_ink, WIDTH - 2 * MARGIN, Pivot.Center).at(0, -18)));
    }

    /// <summary>
    /// A strip across the whole width at the top or bottom edge, that advertises in the phone's own look and takes a tap;
    /// it stands behind the sheets.
    /// </summary>
    public static SceneObject strip(string app, string title, string detail, float height, Pivot edge, Action press)
    {
        // Greater values lie farther back: -1950 + 40 is -1910, behind the sheets. As panel uses
        // DEPTH itself, strip puts its own UIPanel together.
        const float STRIP_DEPTH = DEPTH + 40;
        UISprite plate = rounded(s_paper, 0, height);
        plate.TakesInput = true;
        // The plate's width is 0 because the anchors from 0 to 1 stretch it. Bottom shifts it
        // inwards by half its height: a height of 200 gives -100 at the top edge and 100 at the
        // bottom one.
        plate.Anchor = new Anchor
        {
            Min = new Vector2(0, edge == Pivot.Top ? 1 : 0),
            Max = new Vector2(1, edge == Pivot.Top ? 1 : 0),
            Bottom = edge == Pivot.Top ? -height / 2 : height / 2,
            ToScreen = true,
        };
        float text_width = 1080 - 2 * MARGIN;
        return node($"Phone {app} Banner", new UIPanel(), node("Banner", plate, new Tappable(press),
            line($"SIMULATED PHONE  ·  {app}  ·  Ad", 28, s_accent, text_width, Pivot.Left, bold: true).at(0, height * 0.28f),
            line(title, 38, s_ink, text_width, Pivot.Left, bold: true).at(0, 0),
            line(detail, 28, s_faint_ink, text_width, Pivot.Left).at(0, -height * 0.3f))).at(0, 0, STRIP_DEPTH);
    }

    static SceneObject list_row(SheetRow row, Action<Action?> press)
    {
        const float TRAILING_WIDTH = 170, INNER = WIDTH - 2 * MARGIN;
        UISprite tile = rounded(s_tile, WIDTH, ROW_HEIGHT);
        // Goes together with the Tappable below: a row without an action gets neither.
        tile.TakesInput = row.OnPress is not null;
        // Without a detail the title moves to the middle of the tile.
        float title_y = row.Detail == "" ? 0 : 28;
        // Title and trailing text share the inner width of 820 - 64 = 756. The title is 586 wide
        // around -85 and the trailing text 170 wide around 293, so the two meet at 208 without
        // overlapping.
        return node(row.Title, tile,
            row.OnPress is null ? null : new Tappable(() => press(row.OnPress)),
            line(row.Title, 42, s_ink, INNER - TRAILING_WIDTH, Pivot.Left, bold: true).at(-TRAILING_WIDTH / 2, title_y),
            line(row.Trailing, 38, s_accent, TRAILING_WIDTH, Pivot.Right, bold: true).at((INNER - TRAILING_WIDTH) / 2, title_y),
            line(row.Detail, 34, s_faint_ink, INNER, Pivot.Left).at(0, -28));
    }

    static SceneObject action_button(SheetButton button, int among, Action<Action?> press)
    {
        // Shares the card's width among the buttons. The 24 must equal the gap of the "Buttons"
        // table in build: two buttons get 844 / 2 - 24 = 398 each, and 398 + 24 + 398 is 820
        // again.
        UISprite face = rounded(button.IsEmphasised ? s_accent : s_tile, (WIDTH + 24) / among - 24, 120);
        face.TakesInput = true;
        return node(button.Text, face, new Tappable(() => press(button.OnPress)),
            line(button.Text, 42, button.IsEmphasised ? s_paper : s_accent, face.Width - MARGIN, Pivot.Center, bold: true));
    }

    static SceneObject panel(string name, params IEnumerable<EngineObject?> parts) =>
        node($"Phone {name}", new UIPanel()).with(parts).at(0, 0, DEPTH);

    static UISprite rounded(Color color, float width, float height) =>
        new() { Atlas = s_atlas, SpriteName = ROUNDED, Color = color, Width = width, Height = height };

    static UITable table(int columns, float gap, float padding) => new()
    {
        Columns = columns,
        Gap = new Vector2(gap),
        Padding = new Vector2(padding),
        Pivot = Pivot.Center,
        Continuous = true,
        ClampsScrollView = false,
    };

    /// <summary>
    /// Empty text gives null rather than an empty label, so a sheet without a message has no blank
    /// entry in its column.
    /// </summary>
    static SceneObject? paragraph(string text, float size, Color color, bool bold = false)
    {
        if (text == "")
            return null;
        // The height from lettering is that of a single line; wrapping needs ResizeHeight to make
        // room for more.
        UILabel label = lettering(text, size, color, WIDTH, Pivot.Left, bold);
        (label.Wraps, label.Overflow) = (true, UILabel.OverflowMode.ResizeHeight);
        return node("Text", label);
    }

    static SceneObject line(string text, float size, Color color, float width, Pivot align, bool bold = false) =>
        node("Text", lettering(text, size, color, width, align, bold));

    /// <summary>
    /// Markup is off so that titles and messages appear exactly as written.
    /// </summary>
    static UILabel lettering(string text, float size, Color color, float width, Pivot align, bool bold) => new()
    {
        Text = text,
        Style = TextStyle.Plain with { Size = size, Boldness = bold ? 0.015f : 0 },
        Color = color,
        Width = width,
        Height = size * TextLayout.LINE_HEIGHT,
        Alignment = align,
        Wraps = false,
        ReadsMarkup = false,
    };

    sealed class Tappable(Action action) : Component
    {
        /// <summary>
        /// Private and without a caller in the class, so it is reached by its name only: a rename
        /// would compile and leave taps without effect.
        /// </summary>
        void on_click() => action();
    }
}
