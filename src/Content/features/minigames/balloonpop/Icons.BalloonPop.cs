using static CoinShover.Content.Palette;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

// Balloon pop's art: glossy balloons in three colours, a dart with red flights, and the burst that a pop leaves.
static partial class Icons
{
    public static readonly string BalloonRed = Art.plain(160, 220, () => balloon(Red), "BalloonRed");

    public static readonly string BalloonBlue = Art.plain(160, 220, () => balloon(Blue), "BalloonBlue");

    public static readonly string BalloonGold = Art.plain(160, 220, () => balloon(Gold), "BalloonGold");

    public static readonly string Dart = icon(() =>
    [
        transformed("rotate(-45 64 64)",
            tube("M64 30V112", Gray with { Light = Color.White }, 7, 3),
            solid("M64 2L71 30H57z", Gray with { Light = Color.White, Main = Color.hex(0xD5DDEC) }, 3),
            solid("M64 90L86 118L84 126L64 112L44 126L42 118z", Red, 3),
            solid(box(58, 56, 12, 22, 4), Gold, 2.5f)),
    ]);

    /// <summary>A jagged star of rubber shreds, for the moment after a pop.</summary>
    public static readonly string BalloonBurst = icon(() =>
    [
        fill(star(64, 64, 9, 2, 62, 26), Gold.Light, 0.9f),
        fill(star(64, 64, 9, 2, 44, 18), Color.White, 0.95f),
        .. Enumerable.Range(0, 6).Select(i => transformed($"rotate({i * 60 + 20} 64 64)",
            fill(box(60, 2, 8, 20, 4), i % 2 == 0 ? Red.Main : Blue.Main))),
    ]);

    /// <summary>A balloon with its knot and string, lit from the top left, on a canvas of 160 by 220.</summary>
    static string[] balloon(Tone tone) =>
    [
        shadow(ellipse(80, 84, 62, 74), 6, 8),
        tube("M80 164C70 182 92 196 78 218", Gray with { Light = Color.White, Main = Cream.Main }, 3, 1.5f),
        solid("M80 150L92 168H68z", tone, 3),
        solid("M80 8C118 8 142 40 142 82C142 126 110 156 80 156C50 156 18 126 18 82C18 40 42 8 80 8z", tone, 5),
        radial(ellipse(62, 58, 50, 56), Color.White.with_alpha(0.55f), tone.Light.with_alpha(0.2f), tone.Main.with_alpha(0)),
        transformed("rotate(-30 54 44)", fill(ellipse(54, 44, 16, 26), Color.White, 0.85f)),
        fill(circle(42, 84, 6), Color.White, 0.6f),
        fill(ellipse(100, 136, 28, 10), tone.Dark, 0.35f),
    ];
}
