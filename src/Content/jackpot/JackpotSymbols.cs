/*
 * Draws each slot symbol by joining strings of SVG, later strings painting over earlier ones. A
 * symbol goes through markup, which picks its motif and hands it to tile for the ivory background
 * and the gradients that motifs name as url(#gold) and the like. The result leaves either as a
 * whole SVG document for the reels or as a bare fragment inside a sprite. Glyphs all pass through
 * letter, which centres and scales the outlines in LETTERS.
 */
using static CoinShover.Content.Signwriter;

namespace CoinShover.Content;

/// <summary>The pictures of the slot machine's symbols: glossy motifs on ivory tiles, as SVG of 100 by 100.</summary>
static class JackpotSymbols
{
    /// <summary>Block letters on a grid of 10 by 14, with their holes cut out.</summary>
    public static readonly Dictionary<char, string> LETTERS = new()
    {
        ['J'] = "M6 0H10V10Q10 14 5 14Q0 14 0 10V8H4V10Q4 11 5 11Q6 11 6 10Z",
        ['A'] = "M3 0H7L10 14H7L6.4 11H3.6L3 14H0ZM4.1 8H5.9L5 3.5Z",
        ['C'] = "M10 4.5H6.6Q6.2 3 5 3Q3 3 3 7Q3 11 5 11Q6.2 11 6.6 9.5H10Q9.5 14 5 14Q0 14 0 7Q0 0 5 0Q9.5 0 10 4.5Z",
        ['K'] = "M0 0H3V5.5L6.5 0H10L5.8 6.3L10 14H6.5L3.8 8.8L3 10V14H0Z",
        ['P'] = "M0 0H6Q10 0 10 4.5Q10 9 6 9H3V14H0ZM3 3V6H5.8Q7 6 7 4.5Q7 3 5.8 3Z",
        ['O'] = "M5 0Q10 0 10 7Q10 14 5 14Q0 14 0 7Q0 0 5 0ZM5 3Q3 3 3 7Q3 11 5 11Q7 11 7 7Q7 3 5 3Z",
        ['T'] = "M0 0H10V3H6.5V14H3.5V3H0Z",
        ['2'] = "M0.5 4Q1 0 5 0Q9.5 0 9.5 4Q9.5 6.5 6 9L4.8 11H10V14H0V11.5L5 7Q6.5 5.6 6.5 4Q6.5 3 5 3Q3.8 3 3.5 4.5Z",
        ['X'] = "M0 0H3.2L5 3.3L6.8 0H10L6.6 6L10 12H6.8L5 8.7L3.2 12H0L3.4 6Z",
        ['7'] = "M0 0H10V3L5.5 14H2.2L6.4 3H0Z",
        ['W'] = "M0 0H2.8L3.8 8.5L5 3H7L8.2 8.5L9.2 0H12L10 14H7.2L6 8.6L4.8 14H2Z",
    };

    /// <summary>
    /// A letter symbol finds its character by its distance from LetterJ, so the enum's letters must
    /// run on without a gap in this order: LetterJ + 4 gives P. Every character here also needs an
    /// outline in LETTERS, or the lookup throws.
    /// </summary>
    public const string WORD = "JACKPOT";

    /// <summary>The picture of a symbol as a document, for the reels' textures.</summary>
    public static string document(JackpotSlotMachineIconType icon) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='256' height='256' viewBox='0 0 100 100'>{markup(icon)}</svg>";

    /// <summary>The name of a symbol's sprite, for the payout table.</summary>
    public static string sprite_name(JackpotSlotMachineIconType icon) => $"JackpotSymbol{icon}";

    /// <summary>
    /// Passes the drawing as a function, not as finished text. The size of 100 by 100 matches the
    /// units that the motifs are drawn in, as the viewBox does in document.
    /// </summary>
    public static Sprite sprite(JackpotSlotMachineIconType icon) => new(sprite_name(icon), 100, 100, () => markup(icon));

    /// <summary>The picture of each symbol, in units of 100 by 100.</summary>
    static string markup(JackpotSlotMachineIconType icon) => tile(icon switch
    {
        JackpotSlotMachineIconType.GoldBar => gold_bar(),
        JackpotSlotMachineIconType.Clover => clover(),
        JackpotSlotMachineIconType.Plum => fruit("#7A2BB8", "#C98BFF", "#3F8F2E"),
        JackpotSlotMachineIconType.Horseshoe => horseshoe(),
        JackpotSlotMachineIconType.Cherry => cherries(),
        JackpotSlotMachineIconType.Bell => bell(),
        JackpotSlotMachineIconType.Seven => letter('7', 50, 52, 6.2f, "url(#red)", "#7A0A1C"),
        JackpotSlotMachineIconType.Diamond => diamond(),
        JackpotSlotMachineIconType.Brightmoor => crest(),
        JackpotSlotMachineIconType.Wild => wild(),
        JackpotSlotMachineIconType.FreeSpins => free_spins(),
        JackpotSlotMachineIconType.Double => disc(50, 50, 40, "url(#green)", "#0B5E2A", 4)
            + letter('X', 31, 54, 3, "#FFFFFF", "#0B5E2A") + letter('2', 63, 52, 3.6f, "#FFFFFF", "#0B5E2A"),
        JackpotSlotMachineIconType.Nothing => disc(50, 50, 40, "url(#red)", "#7A0A1C", 4) + letter('O', 50, 52, 4.4f, "#FFFFFF", "#7A0A1C"),
        _ when JackpotSlotMachine.is_letter(icon) => letter_plaque(WORD[(int)icon - (int)JackpotSlotMachineIconType.LetterJ]),
        _ => "",
    });

    /// <summary>A letter of the marquee's word, gold on a red plaque.</summary>
    public static string letter_plaque(char glyph) =>
        $"<rect x='14' y='10' width='72' height='80' rx='14' fill='url(#red)' stroke='url(#gold)' stroke-width='5'/>"
        + letter(glyph, 50, 52, 4.2f, "url(#gold)", "#5A0714");

    /// <summary>A glyph centred on a point, scaled, with a dark outline.</summary>
    public static string letter(char glyph, float x, float y, float scale, string paint, string outline)
    {
        // W is drawn 12 wide and X only 12 high, unlike the other outlines on the 10 by 14 grid.
        // Without these cases a W would sit one grid unit too far right and an X one too high,
        // which at scale 3 is 3 units of the tile.
        float width = glyph == 'W' ? 12 : 10, height = glyph == 'X' ? 12 : 14;
        // The transform scales the stroke too, so dividing by the scale keeps the outline 2.4 wide
        // at any size. The shift puts the glyph's middle on the point: the seven, at 50, 52 and
        // scale 6.2, starts at 50 - 31 = 19 and 52 - 43.4 = 8.6. The even-odd rule is what leaves
        // the inner contours of A, P and O open.
        return $"<path d='{LETTERS[glyph]}' fill-rule='evenodd' fill='{paint}' stroke='{outline}' stroke-width='{2.4f / scale}' "
            + $"stroke-linejoin='round' transform='translate({x - width * scale / 2} {y - height * scale / 2}) scale({scale})'/>";
    }

    /// <summary>
    /// The gradients' ids are a contract with the motifs: renaming one here leaves every url(#...)
    /// that names it without its paint. The motif comes last so that it lies over the background
    /// and border. An empty motif, as for an unknown symbol, gives a plain ivory tile.
    /// </summary>
    static string tile(string motif) =>
        $"""
        <defs>
        <linearGradient id="ivory" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFFDF6"/><stop offset="1" stop-color="#E9DCC0"/></linearGradient>
        <linearGradient id="gold" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFF0A0"/><stop offset="0.5" stop-color="#F5B82E"/><stop offset="1" stop-color="#B86E0E"/></linearGradient>
        <linearGradient id="red" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FF6A74"/><stop offset="0.55" stop-color="#D9182E"/><stop offset="1" stop-color="#8A0A1C"/></linearGradient>
        <linearGradient id="green" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8CF0A0"/><stop offset="0.55" stop-color="#22B04C"/><stop offset="1" stop-color="#0B6A2E"/></linearGradient>
        <linearGradient id="blue" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#B8F4FF"/><stop offset="0.5" stop-color="#3BB8F0"/><stop offset="1" stop-color="#1256A8"/></linearGradient>
        <linearGradient id="purple" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#E6B4FF"/><stop offset="0.55" stop-color="#9A3CE0"/><stop offset="1" stop-color="#4E1488"/></linearGradient>
        <radialGradient id="shine" cx="0.35" cy="0.25" r="0.6"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.9"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient>
        </defs>
        <rect width="100" height="100" fill="url(#ivory)"/>
        <rect width="100" height="100" fill="none" stroke="#C9B48A" stroke-width="3"/>
        {motif}
        """;

    /// <summary>
    /// The front and top faces share the edge from 28 to 72 at height 40, so moving it means
    /// editing both paths.
    /// </summary>
    static string gold_bar() =>
        "<path d='M18 70L28 40H72L82 70Z' fill='url(#gold)' stroke='#8A5208' stroke-width='2.5' stroke-linejoin='round'/>"
        + "<path d='M28 40L33 30H67L72 40Z' fill='#FFE9A0' stroke='#8A5208' stroke-width='2.5' stroke-linejoin='round'/>"
        + "<path d='M40 52H60V58H40Z' fill='#C98314' opacity='0.7'/>";

    /// <summary>
    /// One leaf, with its tip at the centre, is turned about 50, 50 by quarter turns to make four.
    /// The stalk is drawn after them and so covers the point where they meet.
    /// </summary>
    static string clover() =>
        repeat(4, i => $"<path d='M50 50C38 40 36 24 44 22Q50 20 50 30Q50 20 56 22C64 24 62 40 50 50Z' "
            + $"transform='rotate({i * 90} 50 50)' fill='url(#green)' stroke='#0B5E2A' stroke-width='2'/>")
        + "<path d='M50 52Q56 70 66 80' fill='none' stroke='#0B5E2A' stroke-width='5' stroke-linecap='round'/>";

    /// <summary>
    /// Only the body, highlight and leaf take colours from the caller; the outlines stay dark
    /// purple and dark green. The leaf's root at height 30 lies just inside the body, whose top is
    /// at 56 - 28 = 28, so no gap shows between them.
    /// </summary>
    static string fruit(string body, string light, string leaf) =>
        $"<ellipse cx='50' cy='56' rx='26' ry='28' fill='{body}' stroke='#2A0A48' stroke-width='2.5'/>"
        + $"<ellipse cx='40' cy='46' rx='9' ry='6' fill='{light}' opacity='0.8'/>"
        + $"<path d='M50 30Q62 16 74 22Q64 32 50 30Z' fill='{leaf}' stroke='#1C4A14' stroke-width='2'/>";

    /// <summary>
    /// Both arcs are half circles, so their radii of 24 and 10 must stay half the distance between
    /// the arms' outer and inner edges. The nail holes run down the middle of each arm, three to a
    /// side and 13 apart: i = 4 lands on the right arm at 67, 74 - 13 = 61.
    /// </summary>
    static string horseshoe() =>
        "<path d='M26 80V46A24 24 0 0 1 74 46V80H60V46A10 10 0 0 0 40 46V80Z' fill='url(#blue)' stroke='#0C3A78' stroke-width='2.5'/>"
        + repeat(6, i => disc(i < 3 ? 33 : 67, 74 - (i % 3) * 13, 2.6f, "#FFFFFF"));

    /// <summary>
    /// The stems come first so that the fruits hide their lower ends. Each white highlight sits 5
    /// left of and 6 above the centre of its cherry, and has to move with it.
    /// </summary>
    static string cherries() =>
        "<path d='M34 64Q44 30 62 20M66 62Q62 36 62 20' fill='none' stroke='#2E7A22' stroke-width='4' stroke-linecap='round'/>"
        + "<path d='M62 20Q76 14 84 24Q72 30 62 20Z' fill='#3F9F2E'/>"
        + disc(34, 68, 16, "url(#red)", "#6A0614", 2.5f) + disc(66, 66, 16, "url(#red)", "#6A0614", 2.5f)
        + disc(29, 62, 4, "#FFFFFF", "none", 0) + disc(61, 60, 4, "#FFFFFF", "none", 0);

    /// <summary>
    /// The rim is painted over the foot of the body and reaches 4 units beyond it on either side.
    /// The clapper's top, at 82 - 6 = 76, just meets the rim's lower edge.
    /// </summary>
    static string bell() =>
        "<path d='M50 18Q70 18 72 46L76 70H24L28 46Q30 18 50 18Z' fill='url(#gold)' stroke='#8A5208' stroke-width='2.5'/>"
        + "<rect x='20' y='68' width='60' height='8' rx='4' fill='#E29A1E' stroke='#8A5208' stroke-width='2'/>"
        + disc(50, 82, 6, "#C98314", "#8A5208", 2) + disc(50, 15, 4, "#C98314", "#8A5208", 2)
        + "<path d='M38 30Q34 44 34 60' fill='none' stroke='#FFFBE0' stroke-width='4' stroke-linecap='round' opacity='0.8'/>";

    /// <summary>
    /// The facet lines reuse the corners of the outline, so a changed corner must be changed in
    /// both paths.
    /// </summary>
    static string diamond() =>
        "<path d='M24 38L36 22H64L76 38L50 82Z' fill='url(#blue)' stroke='#0C3A78' stroke-width='2.5' stroke-linejoin='round'/>"
        + "<path d='M24 38H76M36 22L44 38L50 82L56 38L64 22' fill='none' stroke='#E6FBFF' stroke-width='1.8'/>";

    /// <summary>
    /// The last path retraces the right half of the shield and closes down the middle. Painted over
    /// the star as well, its faint white makes that whole side look lighter.
    /// </summary>
    static string crest() =>
        "<path d='M50 12L80 24V50Q80 76 50 88Q20 76 20 50V24Z' fill='url(#purple)' stroke='url(#gold)' stroke-width='5'/>"
        + mark(STAR, 50, 50, 46, "url(#gold)") + "<path d='M50 12L80 24V50Q80 76 50 88Z' fill='#FFFFFF' opacity='0.12'/>";

    /// <summary>
    /// Turns each 600 in the rays' markup into 60, to suit a tile of 100 units. The replacement
    /// touches only the rays, not the disc and letter joined on afterwards, and does nothing if
    /// that number is absent from their text.
    /// </summary>
    static string wild() =>
        rays(50, 50, 12, "#FFD84A", 0.55f).Replace("600", "60") + disc(50, 50, 30, "url(#purple)", "url(#gold)", 4)
        + letter('W', 50, 51, 3.3f, "url(#gold)", "#3A0A60");

    /// <summary>
    /// The arc's flags send it the long way round, clockwise from the top to the left side. The
    /// arrowhead covers its end and points up, which carries on the same direction.
    /// </summary>
    static string free_spins() =>
        disc(50, 50, 38, "url(#blue)", "url(#gold)", 4)
        + "<path d='M50 24A26 26 0 1 1 26 44' fill='none' stroke='#FFFFFF' stroke-width='7' stroke-linecap='round'/>"
        + "<path d='M16 46L26 34L36 48Z' fill='#FFFFFF'/>" + mark(STAR, 50, 52, 26, "url(#gold)");
}
