/*
 * Composes five SVG fragments from Signwriter's motifs, and all returns them under the names that
 * PaintSheet.texture asks for. Pieces are concatenated, so later ones cover earlier ones and the
 * order of the terms matters. Coordinates are in the units of the matching Place, such as 248 by
 * 365 for the bed. The five end up in a single SVG, so gradient ids must differ between them.
 */
using static CoinShover.Content.Signwriter;

namespace CoinShover.Content;

/// <summary>The paintwork of the casino machine, by the names of the <see cref="PaintSheet"/>'s places.</summary>
static class CasinoPictures
{
    const string GOLD = "#F2C14E", IVORY = "#FFF4DC", RED = "#D3213C", BLACK = "#17101F", VELVET = "#5C0F2E";

    /// <summary>
    /// Black and red suits alternate: the pusher and the cards take an even index as black and an
    /// odd one as red.
    /// </summary>
    static readonly string[] s_suits = [SPADE, HEART, CLUB, DIAMOND];

    public static Dictionary<string, string> all() => new()
    {
        ["Bed"] = bed(),
        ["Pit"] = chute(BLACK, "#6A22B0", "#FF6FC8"),
        ["Pusher"] = pusher(),
        ["Wing"] = wing(),
        ["Backboard"] = backboard(),
    };

    /// <summary>
    /// The suits stand in 13 rows of 9; as 9 is one more than a multiple of 4, each row starts one
    /// suit further on. The wheel's wedges span about 20 degrees and are turned by 40, which leaves
    /// gaps as wide, and the green disc then hides their points.
    /// </summary>
    static string bed() =>
        fill("#12804F") + glow("bed-lamp", 124, 215, 170, "#45D08A", 0.7f, 0)
        + repeat(117, i => mark(s_suits[i % 4], 12 + i % 9 * 28, 14 + i / 9 * 28, 11, "#063D27", 0.2f))
        + disc(124, 215, 62, BLACK, GOLD, 3)
        + repeat(9, i =>
            $"<path d='M0 0-10.4-59A60 60 0 0 1 10.4-59Z' transform='translate(124 215) rotate({i * 40})' fill='{RED}'/>")
        + disc(124, 215, 40, "#0C5E3A", GOLD, 2) + mark(SPADE, 124, 214, 48, GOLD)
        + line("M22 0V300Q22 348 124 348T226 300V0", GOLD, 1.6f, 0.85f) + glow("bed-edge", 124, 230, 260, "#032014", 0, 0.55f);

    static string pusher() =>
        fill(VELVET) + repeat(24, i => line($"M{i * 20 - 140} 0l140 140M{i * 20} 0l-140 140", "#8E2148", 1.2f))
        + $"<rect y='104' width='250' height='40' fill='{IVORY}'/>" + line("M0 104H250", GOLD, 3)
        + repeat(9, i => mark(s_suits[i % 4], 16 + i * 27, 122, 20, i % 2 == 0 ? BLACK : RED));

    /// <summary>
    /// Both sets of diagonals are 22 units apart, as are the studs, which puts each stud within a
    /// unit of a crossing: lines meet at (23, 21), and a stud lies at (22, 21).
    /// </summary>
    static string wing() =>
        fill(VELVET) + repeat(26, i => line($"M0 {i * 22 - 90}l90 90M0 {i * 22}l90-90", "#2E0618", 1.6f))
        + repeat(88, i => disc(22 + i % 4 * 22, i / 4 * 22 - 1, 1.8f, GOLD))
        + wash("wing-shade", (14, 0), (90, 0), BLACK, 0, 0.6f)
        + $"<rect x='-2' width='19' height='470' fill='{BLACK}'/>" + line("M17 0V470", GOLD, 1.8f);

    /// <summary>
    /// Cards 0 and 1 lean left at x 62 and 45; cards 2 and 3 mirror them about the middle, x 200,
    /// at 338 and 355.
    /// </summary>
    static string backboard() =>
        fill("#24103F") + rays(200, 190, 36, "#5B23A0") + glow("board-lamp", 200, 165, 160, "#E0459C", 0.8f, 0)
        + repeat(4, i => card(i < 2 ? 62 - i * 17 : 338 + (i - 2) * 17, 146 + i % 2 * 5, (i < 2 ? -1 : 1) * (12 + i % 2 * 18), i))
        + repeat(8, i => $"<path d='M{i * 50} -2v76q25 34 50 0V-2Z' fill='{VELVET}' stroke='{GOLD}' stroke-width='2'/>"
            + line($"M{i * 50 + 4} 62q21 30 42 0M{i * 50 + 8} 50q17 26 34 0", "#9B2450", 2.5f))
        + wash("board-dusk", (0, 20), (0, 95), BLACK, 0.85f, 0);

    static string card(float x, float y, float degrees, int suit) =>
        $"<g transform='translate({x} {y}) rotate({degrees})'>"
        + $"<rect x='-15' y='-21' width='30' height='42' rx='3' fill='{IVORY}' stroke='{BLACK}' stroke-width='0.8'/>"
        + $"{mark(s_suits[suit], 0, 0, 19, suit % 2 == 0 ? BLACK : RED)}</g>";
}
