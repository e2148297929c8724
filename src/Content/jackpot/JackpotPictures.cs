/*
 * Composes each surface's picture as a string of SVG shapes, joined from the sign writer's helpers
 * and a few raw elements. Later shapes paint over earlier ones, so the order of the terms is the
 * order of the layers. The repeats derive position and colour from their index alone, which gives
 * the same picture on every call.
 */
using static CoinShover.Content.Signwriter;

namespace CoinShover.Content;

/// <summary>The jackpot machine's paintwork, chrome and neon on midnight, by the names of the <see cref="PaintSheet"/>'s places.</summary>
static class JackpotPictures
{
    const string MIDNIGHT = "#0B0A24", INK = "#16124A", NEON_PINK = "#FF3FB4", NEON_CYAN = "#3FF0FF", GOLD = "#FFD24A", CHROME = "#DDE6F4";

    public static Dictionary<string, string> all() => new()
    {
        ["Bed"] = bed(),
        ["Pit"] = chute(MIDNIGHT, "#3A1A8A", NEON_CYAN),
        ["Pusher"] = pusher(),
        ["Wing"] = wing(),
        ["Backboard"] = backboard(),
    };

    /// <summary>
    /// The twelve lamps stand 30 degrees apart on a circle of radius 92: lamp 0 at (124, 307), lamp
    /// 3 at (216, 215). The sevens start at x 94, 116 and 138; their scale applies before the
    /// translation, so it leaves those positions alone.
    /// </summary>
    static string bed() =>
        fill("#1A1266") + rays(124, 215, 24, "#2C1E92", 0.8f) + glow("bed-lamp", 124, 215, 150, "#7A5CFF", 0.6f, 0)
        + repeat(12, i => disc(124 + 92 * MathF.Sin(i * MathF.Tau / 12), 215 + 92 * MathF.Cos(i * MathF.Tau / 12), 6,
            i % 2 == 0 ? NEON_PINK : NEON_CYAN))
        + disc(124, 215, 64, INK, NEON_PINK, 4) + disc(124, 215, 54, "none", NEON_CYAN, 2)
        + repeat(3, i => $"<path d='{JackpotSymbols.LETTERS['7']}' fill='{GOLD}' stroke='{MIDNIGHT}' stroke-width='0.5' "
            + $"transform='translate({94 + i * 22} 196) scale(2.6)'/>")
        + line("M20 0V345Q20 351 26 351H222Q228 351 228 345V0", NEON_CYAN, 2f, 0.8f)
        + line("M28 0V339Q28 343 32 343H216Q220 343 220 339V0", NEON_PINK, 1.2f, 0.6f)
        + glow("bed-edge", 124, 230, 260, MIDNIGHT, 0, 0.6f);

    /// <summary>
    /// Integer division splits the ten chevrons into two rows of five: index 7 falls in column 2,
    /// row 1, at (124, 82). The stripes end at y 118, where the chrome band begins.
    /// </summary>
    static string pusher() =>
        fill(INK) + repeat(9, i => $"<rect x='{i * 27.56f + 6.9f}' y='-2' width='13.8' height='120' fill='#221A66'/>")
        + repeat(10, i => mark(CHEVRON, 124 + (i % 5 - 2) * 46, 40 + i / 5 * 42, 26, i / 5 == 0 ? NEON_CYAN : NEON_PINK, 0.95f))
        + $"<rect y='118' width='250' height='27' fill='{CHROME}'/>"
        + repeat(12, i => mark(DIAMOND, 14 + i * 20, 131, 11, i % 2 == 0 ? NEON_PINK : "#5A3CFF"));

    /// <summary>
    /// The ink strip comes last because it covers the bulbs' left halves up to x 15, leaving them
    /// peeping out from its edge.
    /// </summary>
    static string wing() =>
        fill(MIDNIGHT) + repeat(13, i => $"<path d='M-2 {i * 40 - 6}l94-34v6l-94 34Z' fill='{(i % 2 == 0 ? NEON_PINK : NEON_CYAN)}'/>")
        + wash("wing-shade", (14, 0), (80, 0), "#000000", 0.05f, 0.6f)
        + repeat(24, i => disc(15, 10 + i * 20, 8, i % 2 == 0 ? GOLD : "#FFF6D0", CHROME, 1.6f))
        + $"<rect x='-2' width='17' height='470' fill='{INK}'/>";

    /// <summary>
    /// The remainders scatter the suits without chance: index 3 is a diamond at y 123, size 11.
    /// Spades and clubs fall on even indexes and so are cyan, hearts and diamonds pink.
    /// </summary>
    static string backboard() =>
        fill("#120C40") + rays(200, 210, 36, "#2A1C7A") + glow("board-lamp", 200, 170, 170, "#B03CFF", 0.8f, 0)
        + repeat(20, i => mark(i % 4 == 0 ? SPADE : i % 4 == 1 ? HEART : i % 4 == 2 ? CLUB : DIAMOND,
            14 + i * 19.5f, 116 + i * 37 % 52, 8 + i * 7 % 6, i % 2 == 0 ? NEON_CYAN : NEON_PINK, 0.9f))
        + repeat(17, i => $"<path d='M{i * 25 - 12.5f} -2v86a12.5 12.5 0 0 0 25 0V-2Z' fill='{(i % 2 == 0 ? "#2A1C7A" : INK)}' "
            + $"stroke='{NEON_CYAN}' stroke-width='1.4'/>")
        + wash("board-dusk", (0, 20), (0, 100), MIDNIGHT, 0.85f, 0);
}
