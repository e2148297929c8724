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

    static string[] ticket(Tone tone, string letter) =>
    [
        transformed("rotate(-14 64 64)",
            shadow("M10 36H118V54a10 10 0 0 0 0 20V92H10V74a10 10 0 0 0 0-20z", 4, 4),
            solid("M10 36H118V54a10 10 0 0 0 0 20V92H10V74a10 10 0 0 0 0-20z", tone),
            line(box(30, 46, 68, 36, 5), Color.White, 3, 0.85f),
            line("M64 38V90", Color.White, 2, 0.5f),
            fill(star(47, 64, 5, 2, 12, 5.5f), Color.White),
            $"<text x='81' y='76' font-family='sans-serif' font-weight='bold' font-size='30' text-anchor='middle' fill='white'>{letter}</text>",
            glint(26, 44, 8)),
    ];
}
