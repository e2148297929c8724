
/*
 * Turns a pitch and a note's length into a patch, through struck for bodies that ring and die away
 * and through blown for held notes. A struck instrument stretches the length, by a minimum or by a
 * fixed time plus twice the note, so quick notes overlap; a blown one ends 0.07 s after the length
 * it is given.
 */
namespace CoinShover.Content;

/// <summary>The band. Each method is an <see cref="Instrument"/>; struck ones ring on however short their note is.</summary>
internal static class Instruments
{
    public static Patch bell(double hz, double seconds) =>
        struck(hz, Math.Max(0.6, seconds), (1, 1, 1), (1.003, 0.3, 0.9), (2.76, 0.3, 0.45), (5.4, 0.12, 0.2), (8.93, 0.05, 0.1));

    public static Patch music_box(double hz, double seconds) =>
        struck(hz, Math.Max(1.1, seconds), (1, 1, 1), (2, 0.25, 0.6), (3, 0.08, 0.4), (6.27, 0.1, 0.08));

    public static Patch marimba(double hz, double seconds) =>
        struck(hz, Math.Max(0.32, seconds), (1, 1, 1), (3.98, 0.35, 0.3), (9.9, 0.1, 0.1));

    /// <summary>
    /// The second mode works out at hz + 4.5, so it beats against the first 4.5 times a second at
    /// any pitch; a fixed ratio would beat faster on higher notes.
    /// </summary>
    public static Patch vibes(double hz, double seconds) =>
        struck(hz, 0.8 + 2 * seconds, (1, 1, 1), (1 + 4.5 / hz, 0.25, 1), (4, 0.25, 0.35), (10, 0.05, 0.08));

    public static Patch piano(double hz, double seconds) =>
        struck(hz, 0.35 + 2 * seconds, (1, 1, 1), (2.001, 0.5, 0.7), (3.004, 0.25, 0.5), (4.01, 0.12, 0.35), (5.02, 0.06, 0.25));

    public static Patch bass(double hz, double seconds) =>
        struck(hz, 0.3 + 2 * seconds, (1, 1, 1), (2, 0.7, 0.7), (3, 0.4, 0.45), (4, 0.2, 0.3), (5, 0.1, 0.2));

    /// <summary>Two ranks of steam whistles, slightly out of tune with each other.</summary>
    public static Patch calliope(double hz, double seconds) =>
        blown(hz, seconds, 0.025, 0.005, 0.6, 0.12, 0.16, 0.03, 0.03) + blown(hz * 1.004, seconds, 0.035, 0.003, 0.22, 0.08);

    public static Patch organ(double hz, double seconds) => blown(hz, seconds, 0.015, 0.001, 0.5, 0.3, 0.2, 0.12, 0.05, 0.05);

    public static Patch tuba(double hz, double seconds) => blown(hz, seconds, 0.025, 0, 0.5, 0.5, 0.32, 0.18, 0.09, 0.04);

    public static Patch brass(double hz, double seconds) =>
        blown(hz, seconds, 0.035, 0.004, 0.35, 0.34, 0.28, 0.2, 0.14, 0.09, 0.06, 0.04, 0.02)
        + blown(hz * 0.996, seconds, 0.05, 0.002, 0.14, 0.12, 0.09, 0.06, 0.03);

    /// <summary>The hollow beep of an arcade cabinet.</summary>
    public static Patch beep(double hz, double seconds) => blown(hz, seconds * 0.6, 0.003, 0, 0.6, 0, 0.16, 0, 0.06);

    /// <summary>
    /// The slow attack is capped at half the note, so that short ones still reach full level: 0.16
    /// s gives an attack of 0.08 s.
    /// </summary>
    public static Patch ghost(double hz, double seconds) => blown(hz, seconds, Math.Min(0.25, seconds / 2), 0.02, 0.6, 0.06);
}
