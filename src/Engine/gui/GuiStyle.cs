namespace CoinShover.Engine;

/// <summary>How one immediate-mode control looks. Lengths are screen pixels.</summary>
public sealed record GuiStyle
{
    static readonly Font s_font = new(600, "Lato", "DejaVu Sans", "Arial");

    public int FontSize { get; init; } = 16;
    public Color TextColor { get; init; } = Color.White;

    /// <summary>Where the text sits in the control, as fractions from its top left.</summary>
    public Vector2 Alignment { get; init; }

    public bool WordWrap { get; init; }

    /// <summary>Whether "&lt;color=#RRGGBB&gt;" tags colour the text, instead of showing.</summary>
    public bool RichText { get; init; }

    /// <summary>Kept free on each side of the text.</summary>
    public Vector2 Padding { get; init; }

    public Texture? Background { get; init; }

    public Vector2 calc_size(string text) => lay_out(text, float.PositiveInfinity).Size + 2 * Padding;

    public float calc_height(string text, float width) => lay_out(text, width).Size.Y + 2 * Padding.Y;

    internal TextLayout lay_out(string text, float width) => GuiTexts.layout(new TextRequest(
        text, new TextStyle(s_font, Math.Max(FontSize, 1)),
        new Vector2(WordWrap ? Math.Max(width - 2 * Padding.X, FontSize) : float.PositiveInfinity, float.PositiveInfinity),
        WordWrap, Alignment.X, ReadsMarkup: false, ReadsTags: RichText));
}
