/*
 * Composes the fragments for the same five places that CasinoPictures fills, so the keys and the
 * picture sizes have to agree with PaintSheet here too. Several shapes exist only through overlap:
 * a plain rectangle laid over a row of discs leaves a scalloped edge, so moving a term changes the
 * drawing.
 */
using static CoinShover.Content.Signwriter;

namespace CoinShover.Content;

/// <summary>The paintwork of the fairground machine, by the names of the <see cref="PaintSheet"/>'s places.</summary>
static class FairgroundPictures
{
    const string RED = "#E02A3C", CREAM = "#FFF1D2", GOLD = "#FFC93A", NIGHT = "#220A38";

    public static Dictionary<string, string> all() => new()
    {
        ["Bed"] = bed(),
        ["Pit"] = chute(NIGHT, "#C2375A", "#FFC24A"),
        ["Pusher"] = pusher(),
        ["Wing"] = wing(),
        ["Backboard"] = backboard(),
    };

    /// <summary>
    /// The 16 small stars stand 22.5 degrees apart on a circle of radius 74, clear of the disc of
    /// radius 58.
    /// </summary>
    static string bed() =>
        fill("#1670C8") + rays(124, 215, 16, "#3CA4F0", 0.6f) + glow("bed-lamp", 124, 215, 130, "#8FE0FF", 0.55f, 0)
        + disc(124, 215, 58, "#12519F", CREAM, 3) + disc(124, 215, 50, "none", GOLD, 1.5f) + mark(STAR, 124, 217, 84, GOLD)
        + repeat(16, i =>
            mark(STAR, 124 + 74 * MathF.Sin(i * MathF.Tau / 16), 215 + 74 * MathF.Cos(i * MathF.Tau / 16), 9, CREAM, 0.8f))
        + line("M20 0V345Q20 351 26 351H222Q228 351 228 345V0", CREAM, 1.6f, 0.7f)
        + glow("bed-edge", 124, 230, 260, "#0A1F5C", 0, 0.55f);

    /// <summary>
    /// The discs are 20 apart with radius 10, so they just touch; the red band starts at their
    /// centres and leaves only the upper halves as scallops. Nine stripes at 27.56 fill the width
    /// of 248.
    /// </summary>
    static string pusher() =>
        fill(CREAM) + repeat(9, i => $"<rect x='{i * 27.56f + 6.9f}' y='-2' width='13.8' height='120' fill='#F9D9A6'/>")
        + repeat(10, i => mark(CHEVRON, 124 + (i % 5 - 2) * 46, 40 + i / 5 * 42, 26, RED, 0.9f))
        + repeat(13, i => disc(4 + i * 20, 120, 10, RED)) + $"<rect y='120' width='250' height='25' fill='{RED}'/>"
        + repeat(12, i => mark(STAR, 14 + i * 20, 129, 10, GOLD));

    /// <summary>
    /// The shade comes before the blue trim, so it darkens the stripes but not the trim.
    /// </summary>
    static string wing() =>
        fill(CREAM) + repeat(13, i => $"<path d='M-2 {i * 40 - 6}l94-34v20l-94 34Z' fill='{RED}'/>")
        + wash("wing-shade", (14, 0), (80, 0), NIGHT, 0.05f, 0.6f)
        + repeat(24, i => disc(15, 10 + i * 20, 10, "#1459B8", GOLD, 1.6f))
        + "<rect x='-2' width='17' height='470' fill='#1459B8'/>";

    /// <summary>
    /// Multiplying by 37 and taking the remainder by 56 scatters the stars the same way each time,
    /// at 18 different heights from 112 to 167. The awning's dark copies are drawn first and reach
    /// 4 units lower, so they show beneath it as a shadow.
    /// </summary>
    static string backboard() =>
        fill("#8C1838") + rays(200, 200, 30, "#E8483E") + glow("board-lamp", 200, 160, 150, "#FFB03A", 0.9f, 0)
        + repeat(18, i => mark(STAR, 12 + i * 22.1f, 112 + i * 37 % 56, 6 + i * 7 % 6, CREAM, 0.9f, i * 23))
        + repeat(17, i => $"<path d='M{i * 25 - 12.5f} 4v84a12.5 12.5 0 0 0 25 0V4Z' fill='{NIGHT}' opacity='0.35'/>")
        + repeat(17, i => $"<path d='M{i * 25 - 12.5f} -2v86a12.5 12.5 0 0 0 25 0V-2Z' fill='{(i % 2 == 0 ? RED : CREAM)}' "
            + $"stroke='{GOLD}' stroke-width='1.2'/>")
        + wash("board-dusk", (0, 20), (0, 100), NIGHT, 0.85f, 0);
}
