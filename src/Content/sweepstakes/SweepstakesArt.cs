using static CoinShover.Content.Palette;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

/// <summary>The sweepstakes' own pictures: the two kinds of ticket and the drawing's badge.</summary>
static class SweepstakesArt
{
    /// <summary>A gold ticket for the daily drawing, and a purple one for the weekly, each with its punched ends.</summary>
    public static readonly string DailyTicket = Icons.icon(() => ticket(Gold, "D"), "SweepstakesDailyTicket"),
        WeeklyTicket = Icons.icon(() => ticket(Purple, "W"), "SweepstakesWeeklyTicket");

    /// <summary>A glossy drum of tickets on its stand: the sweepstakes' sign on the HUD and in menus.</summary>
    public static readonly string Drum = Icons.icon(() =>
    [
        shadow(ellipse(64, 112, 44, 8), 4, 2),
        solid("M30 110L42 74H86L98 110z", Wood, 3),
        solid(circle(64, 56, 44), Gold, 5),
        fill(circle(64, 56, 34), Night.Main, 0.9f),
        transformed("rotate(-24 50 52)", solid(box(34, 44, 30, 16, 3), Pink, 2)),
        transformed("rotate(18 76 64)", solid(box(60, 56, 30, 16, 3), Blue, 2)),
        transformed("rotate(40 62 38)", solid(box(48, 32, 28, 14, 3), Green, 2)),
        line(circle(64, 56, 34), Gold.Edge, 4),
        around(64, 56, 8, i => solid(circle(64, 14, 4), Cream, 1.5f)),
        glint(44, 30, 12),
    ], "SweepstakesDrum");

    /// <summary>
    /// The results machine's side lights: a column of bulbs lit in alternate halves, all lit, or dark. The show names them
    /// as it runs.
    /// </summary>
    public static readonly string LightsEven = Art.plain(64, 512, () => lights(i => i % 2 == 0), "SideLights00"),
        LightsOdd = Art.plain(64, 512, () => lights(i => i % 2 == 1), "SideLights01"),
        LightsOff = Art.plain(64, 512, () => lights(_ => false), "SideLightsOff"),
        LightsAll = Art.plain(64, 512, () => lights(_ => true), "SideLightsAll"),
        LightsDark = Art.plain(64, 512, () => lights(_ => false), "SpriteLightsOff");

    /// <summary>The prize cards of Shover Dollars, gold for the daily drawing and purple for the weekly.</summary>
    public static readonly string DailyDollarCard = Art.plain(256, 160, () => card(Gold, "$"), "ShoverDollarGiftCardDaily"),
        WeeklyDollarCard = Art.plain(256, 160, () => card(Purple, "$"), "ShoverDollarGiftCardWeekly");

    /// <summary>Plain simulated gift cards, each showing its value: they stand for no retailer.</summary>
    public static readonly string[] GiftCards =
    [
        .. new (string Name, string Value, Tone Tone)[] {
            ("AmazonGiftCardStroke1", "$1", Teal), ("AmazonGiftCardStroke2", "$2", Teal), ("AmazonGiftCardStroke5", "$5", Blue),
            ("AmazonGiftCardStroke10", "$10", Blue), ("AmazonGiftCardStroke20", "$20", Green), ("AmazonGiftCardStroke40", "$40", Green),
            ("AmazonGiftCardStroke100", "$100", Orange), ("AmazonGiftCardStroke500", "$500", Red), ("AmazonGiftCardStroke1000", "$1000", Purple) }
            .Select(card_of => Art.plain(256, 160, () => card(card_of.Tone, card_of.Value), card_of.Name)),
    ];

    /// <summary>The winnings button: lit while a prize waits to be claimed, plain otherwise.</summary>
    public static readonly string WinningsLit = Art.plain(200, 200, () =>
        [shadow(circle(100, 104, 88), 6, 4), solid(circle(100, 100, 88), Gold, 6), glint(70, 64, 22)], "Button08"),
        WinningsPlain = Art.plain(200, 200, () =>
        [shadow(circle(100, 104, 88), 6, 4), solid(circle(100, 100, 88), Gray, 6), glint(70, 64, 22)], "Button10");

    static string[] lights(Func<int, bool> lit) =>
    [
        solid(box(8, 4, 48, 504, 22), Night, 4),
        .. Enumerable.Range(0, 8).Select(i => lit(i)
            ? string.Concat(fill(circle(32, 36 + i * 63, 24), Gold.Light, 0.45f), solid(circle(32, 36 + i * 63, 15), Gold, 2), glint(27, 30 + i * 63, 5))
            : fill(circle(32, 36 + i * 63, 14), Gold.Edge, 0.9f)),
    ];

    /// <summary>The game's own lettering, white and centred on its place.</summary>
    const string LETTERING = "font-family='Quicksand, Lato, sans-serif' font-weight='bold' text-anchor='middle' fill='white'";

    /// <summary>
    /// A card that shows its value alone, large enough to read where the card is smallest, beside a prize's name in a list;
    /// the words around it say what kind of card it is, and its colour which drawing.
    /// </summary>
    static string[] card(Tone tone, string value) =>
    [
        shadow(box(8, 10, 240, 142, 18), 5, 4),
        solid(box(8, 6, 240, 142, 18), tone, 5),
        fill(box(20, 100, 216, 16, 4), Color.White, 0.35f),
        $"<text x='128' y='88' font-size='64' {LETTERING}>{value}</text>",
        glint(40, 30, 10),
    ];

    static string[] ticket(Tone tone, string letter) =>
    [
        transformed("rotate(-14 64 64)",
            shadow("M10 36H118V54a10 10 0 0 0 0 20V92H10V74a10 10 0 0 0 0-20z", 4, 4),
            solid("M10 36H118V54a10 10 0 0 0 0 20V92H10V74a10 10 0 0 0 0-20z", tone),
            line(box(24, 44, 80, 40, 5), Color.White, 3, 0.85f),
            line("M50 38V90", Color.White, 2, 0.5f),
            fill(star(37, 64, 5, 2, 10, 4.5f), Color.White),
            // Large enough to read where the ticket is smallest, on the claiming button: most of the stub's height.
            $"<text x='77' y='79' font-size='40' {LETTERING}>{letter}</text>",
            glint(26, 44, 8)),
    ];
}
