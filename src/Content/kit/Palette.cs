namespace CoinShover.Content;

/// <summary>
/// A colour in the four shades that make a thing look round and glossy. As a plain colour it is its main shade.
/// </summary>
/// <param name="Edge">For outlines, and for the letters' outline on a thing of this tone.</param>
sealed record Tone(string Name, Color Light, Color Main, Color Dark, Color Edge)
{
    public static implicit operator Color(Tone tone) => tone.Main;
}

/// <summary>The game's colours: a fairground at dusk. Green means go, blue is neutral, red closes, grey declines, gold rewards.</summary>
static class Palette
{
    public static readonly Tone Gold = tone("Gold", 0xFFF3A0, 0xFFC82E, 0xE88A0C, 0x7A3A06);
    public static readonly Tone Orange = tone("Orange", 0xFFC873, 0xFF9124, 0xD95A0B, 0x742705);
    public static readonly Tone Red = tone("Red", 0xFF8A78, 0xEE3440, 0xB5142F, 0x5E0A22);
    public static readonly Tone Pink = tone("Pink", 0xFFB0D6, 0xFF62A8, 0xD12C7E, 0x6B1044);
    public static readonly Tone Purple = tone("Purple", 0xD3A0FF, 0x9B51EC, 0x6529B8, 0x32125F);
    public static readonly Tone Blue = tone("Blue", 0x8FE0FF, 0x2CA6F5, 0x1668CC, 0x0D3470);
    public static readonly Tone Teal = tone("Teal", 0x94F7E4, 0x22CDB8, 0x0C9290, 0x06484F);
    public static readonly Tone Green = tone("Green", 0xC2F76B, 0x62CE2B, 0x2C9420, 0x154E14);
    public static readonly Tone Gray = tone("Gray", 0xE2DDE6, 0xABA3B5, 0x7B7289, 0x3F374D);
    public static readonly Tone Ice = tone("Ice", 0xFFFFFF, 0xCDF1FF, 0x7CC6F2, 0x1B4F8F);
    public static readonly Tone Cream = tone("Cream", 0xFFFFFF, 0xFFF4DC, 0xF2D3A0, 0x5A2A22);
    public static readonly Tone Wood = tone("Wood", 0xE3A565, 0xB86F35, 0x86451F, 0x47200F);

    /// <summary>
    /// A button that turns an offer down or puts it off ("No Thanks", "Later"), alike everywhere: quiet beside the offer, and
    /// never the red of an action that leaves or overwrites.
    /// </summary>
    public static readonly Tone Decline = Gray;

    /// <summary>
    /// A button that overwrites a game, signs out or leaves ("Load", "Sign Out", "Quit"), alike everywhere, so that a player
    /// learns it once and never meets it on a harmless answer.
    /// </summary>
    public static readonly Tone Destructive = Red;

    /// <summary>The evening sky: behind light text, and under the bright things.</summary>
    public static readonly Tone Night = tone("Night", 0x7B359B, 0x4E1C72, 0x321050, 0x1D0830);

    /// <summary>Text on cream.</summary>
    public static readonly Color Ink = Color.hex(0x63301F);

    /// <summary>Lesser text on cream.</summary>
    public static readonly Color FaintInk = Color.hex(0x9C6B48);

    /// <summary>What darkens the game behind a dialog.</summary>
    public static readonly Color Shade = Night.Edge.with_alpha(0.72f);

    /// <summary>The tones in which buttons, ribbons and bars exist.</summary>
    public static readonly Tone[] Brights = [Gold, Orange, Red, Pink, Purple, Blue, Teal, Green, Gray];

    static Tone tone(string name, uint light, uint main, uint dark, uint edge) =>
        new(name, Color.hex(light), Color.hex(main), Color.hex(dark), Color.hex(edge));
}
