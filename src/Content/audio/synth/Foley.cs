
namespace CoinShover.Content;

/// <summary>Everyday noises and stock gestures that recipes are put together from.</summary>
internal static class Foley
{
    /// <summary>
    /// A coin's ring. The ratios are the modes of a free metal disc; the stamped faces split each into a close pair, whose
    /// beating is the shimmer that tells a coin from a bell.
    /// </summary>
    public static Patch clink(double hz, double seconds = 0.28) =>
        struck(hz, seconds, (1, 0.6, 1), (1.008, 0.45, 0.85), (1.73, 0.45, 0.5), (2.33, 0.6, 0.7), (2.347, 0.4, 0.6),
            (3.91, 0.3, 0.3), (4.11, 0.3, 0.4), (4.14, 0.2, 0.35), (6.3, 0.15, 0.2))
        + noise(6000, 4000, 0.012, fading) * 0.8;

    /// <summary>A clay chip: the same disc, but dead almost at once.</summary>
    public static Patch clack(double hz) =>
        struck(hz, 0.06, (1, 1, 1), (1.73, 0.7, 0.7), (2.33, 0.6, 0.6), (3.91, 0.3, 0.4)) + noise(3200, 2200, 0.016, fading);

    public static Patch knock(double hz) => struck(hz, 0.11, (1, 1, 1), (1.59, 0.5, 0.6), (2.65, 0.35, 0.4), (4.2, 0.15, 0.25));

    public static Patch tick(double hz) => struck(hz, 0.035, (1, 1, 1), (2.4, 0.4, 0.6)) + noise(hz * 2, hz, 0.012, fading) * 0.5;

    public static Patch thud(double hz, double seconds) =>
        glide(hz * 1.7, hz * 0.7, seconds, fading) + noise(hz * 5, hz * 2, seconds / 2, fading) * 0.4;

    public static Patch pop(double hz) => glide(hz, hz * 2.4, 0.08, fading);

    public static Patch whoosh(double from, double to, double seconds) => noise(from, to, seconds, swelling, focus: 2.5);

    public static Patch cymbal(double seconds) => noise(8000, 5500, seconds, fading, focus: 1.5) * 0.5;

    public static Patch snare() => noise(3000, 1800, 0.14, fading, focus: 0.8) + knock(190) * 0.5;

    public static Patch bang(double seconds) => noise(2400, 300, seconds, fading, focus: 0.7) + thud(80, seconds);

    public static Patch motor(double from, double to, double seconds) =>
        Patch.mix(Enumerable.Range(1, 6).Select(n => glide(from * n, to * n, seconds, swelling, wobble: 0.01) * (0.5 / n)));

    public static Patch buzz(double seconds) => blown(120, seconds, 0.004, 0, 0.3, 0.3, 0.25, 0.2, 0.2, 0.15, 0.15, 0.1, 0.1);

    /// <summary>Something dropped: it strikes again and again, sooner and softer each time.</summary>
    public static Patch bounce(Func<double, Patch> strike, double hz, double first_gap, int count = 4) =>
        Patch.mix(Enumerable.Range(0, count).Select(i =>
            strike(hz * (1 + 0.004 * i)).at(first_gap * (1 - Math.Pow(0.68, i)) / 0.32) * Math.Pow(0.55, i)));

    /// <summary>Many strikes at uneven times, pitches and strengths; the same ones in every run.</summary>
    public static Patch scatter(Func<double, Patch> strike, double low, double high, int count, double seconds)
    {
        var dice = new Random(count * 7919 + (int)low);
        return Patch.mix(Enumerable.Range(0, count).Select(i =>
            strike(double.Lerp(low, high, dice.NextDouble())).at(i == 0 ? 0 : (i + dice.NextDouble()) * seconds / count)
            * (0.4 + 0.6 * dice.NextDouble())));
    }

    /// <summary>A run of strikes between two pitches; a pace above 1 slows down and one below 1 speeds up.</summary>
    public static Patch run(Func<double, Patch> strike, double from, double to, int count, double seconds, double pace = 1) =>
        Patch.mix(Enumerable.Range(0, count).Select(i => (double)i / count).Select(course =>
            strike(double.Lerp(from, to, course)).at(seconds * double.Lerp(course, course * course, pace - 1))));

    public static Patch coin_landing(double hz) => bounce(pitch => clink(pitch, 0.2), hz, 0.055) + knock(hz / 11) * 0.7;

    public static Patch chip_landing(double hz) => bounce(clack, hz, 0.045, count: 3) + knock(hz / 9) * 0.5;

    public static Patch coins(int count, double seconds) => scatter(hz => clink(hz), 1900, 3300, count, seconds) * 0.5;

    public static Patch chips(int count, double seconds) => scatter(clack, 1500, 2500, count, seconds) * 0.8;

    public static Patch sparkle(double seconds) =>
        scatter(hz => struck(hz, 0.25, (1, 1, 1), (2, 0.2, 0.5)), 3200, 7000, (int)(seconds * 26), seconds) * 0.2;

    public static Patch drum_roll(double seconds) =>
        Patch.mix(Enumerable.Range(0, (int)(seconds * 22)).Select(i =>
            noise(2600 + 37 * i, 1800, 0.12, fading, focus: 0.8).at(i / 22.0) * (0.2 + 0.6 * i / (seconds * 22))));

    public static Patch fireworks(int count, double seconds) => scatter(
        hz => glide(hz, hz * 2.5, 0.4, rising) * 0.15 + bang(0.7).at(0.4) + sparkle(0.5).at(0.5), 700, 1200, count, seconds);

    /// <summary>Paper: a ticket, or a handful of them.</summary>
    public static Patch rustle(double hz) => noise(hz, hz * 1.3, 0.07, swelling, focus: 1.4);

    /// <summary>A call on the trumpets, then a held chord under a cymbal.</summary>
    public static Patch fanfare(double beat, string call, double call_beats, string chord) =>
        tune(brass, beat, call)
        + (tune(brass, 0.9, chord) * 1.2 + cymbal(1.2) * 0.6 + thud(90, 0.35) + sparkle(0.9)).at(beat * call_beats);
}
