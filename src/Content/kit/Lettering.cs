namespace CoinShover.Content;

/// <summary>The type scale. Outlined letterings read on anything; the plain ones are for cream panels.</summary>
sealed record Lettering(TextStyle Style, Color Color)
{
    static readonly Font s_font = new(700, "Quicksand", "Lato", "DejaVu Sans");

    /// <summary>Golden and huge, for the one thing that a celebration says.</summary>
    public static readonly Lettering Hero = outlined(124).golden();

    public static readonly Lettering Title = outlined(76);
    public static readonly Lettering Button = outlined(56);
    public static readonly Lettering Number = outlined(50);
    public static readonly Lettering Small = outlined(36);

    public static readonly Lettering Heading = plain(56, Palette.Red.Dark, boldness: 0.026f);
    public static readonly Lettering Body = plain(46, Palette.Ink, boldness: 0.012f);
    public static readonly Lettering Caption = plain(36, Palette.FaintInk, boldness: 0.012f);

    /// <summary>Running text on a dark panel.</summary>
    public static readonly Lettering LightBody = Body.colored(Palette.Cream);

    public Lettering sized(float size) => this with { Style = Style with { Size = size } };

    public Lettering colored(Color color) => this with { Color = color };

    /// <summary>Outlined to suit a button or a ribbon of that tone.</summary>
    public Lettering on(Tone tone) => this with { Style = Style with { OutlineColor = tone.Edge, ShadowColor = tone.Edge } };

    public Lettering golden() =>
        (this with { Style = Style with { GradientTop = Color.hex(0xFFFBC8), GradientBottom = Color.hex(0xFFB317) } })
            .on(Palette.Red);

    static Lettering plain(float size, Color color, float boldness) =>
        new(new TextStyle(s_font, size) { Boldness = boldness, Tracking = boldness }, color);

    static Lettering outlined(float size)
    {
        TextStyle style = new(s_font, size)
        {
            Boldness = 0.024f,
            Tracking = 0.04f,
            Outline = 0.085f,
            Shadow = 0.07f,
            GradientBottom = Palette.Cream,
        };
        return new Lettering(style, Color.White).on(Palette.Night);
    }
}
