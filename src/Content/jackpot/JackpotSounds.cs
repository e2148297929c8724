/*
 * Two tables tie jackpot sound effects to the recipes that synthesise them, each recipe layering a
 * few instruments and setting a level. Both methods build a fresh dictionary at each call, and no
 * effect appears in both.
 */
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The jackpot machine's sounds: its slot's, heard wherever its dialogs open, and the machine's own.</summary>
static class JackpotSounds
{
    /// <summary>
    /// Layers start at their own offset: the lever's ticks run first, and its knock and clink come
    /// in at 0.3.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> recipes() => new()
    {
        [LeverPulled] = new(run(tick, 1200, 700, 7, 0.28) * 0.6 + (knock(150) + clink(700, 0.15) * 0.4).at(0.3), 0.8),
        [JackpotSlotStartSFX] = jingle(motor(80, 300, 0.7) * 0.6 + tune(beep, 0.08, "E4 B4 E5 G#5 B5 E6 G#6 B6:2"), 0.85),
        [JackpotSlotLetdown] = jingle(tune(beep, 0.16, "B4 Bb4 A4 Ab4:3"), 0.65),
        [JackpotBigWin] = jingle(fanfare(0.12, "B4 B4 B4 E5:3 B4 E5 G#5", 9, "E4+E5+G#5+B5") + coins(50, 2.2).at(0.6), 1.2),
        [JackpotFireworks] = jingle(fireworks(5, 1.8)),
        [JackpotDoubleOrNothingPrompt] = jingle(tune(vibes, 0.16, "E5 G5 Bb5 C#6+E6:3") + drum_roll(1) * 0.35, 0.8),
        [JackpotDoubleOrNothingWin] = jingle(fanfare(0.1, "E5 G#5 B5 G#5", 4, "E4+G#5+B5+E6") + coins(18, 0.9).at(0.4), 1.1),
        [JackpotDoubleOrNothingLoss] = jingle(tune(brass, 0.3, "G3 F#3 F3 E3:3"), 0.75),
    };

    /// <summary>Heard only on the jackpot machine: the casino's loop, the marquee's letters and its neon.</summary>
    public static Dictionary<Sound.SoundFX, Recipe> machine() => new()
    {
        [Ambient] = Music.casino(),
        [JackpotLetter] = jingle(tune(beep, 0.07, "E5 G#5 B5 E6") + tune(bell, 0.21, "- E6+B6") + sparkle(0.5)),
        [JackpotNeonLightsLarge] = new(neon(flickers: 5, hum: 0.9), 0.6),
        [JackpotNeonLightsMedium] = new(neon(flickers: 3, hum: 0.55), 0.5),
        [JacpotNeonLightsSmall] = new(neon(flickers: 2, hum: 0.25), 0.4),
    };

    /// <summary>
    /// The hum is placed at flickers * 0.13, just after the flickers * 0.12 that the scattered
    /// ticks are given, so it settles once they end. With 5 flickers that is 0.65 against 0.6.
    /// </summary>
    static Patch neon(int flickers, double hum) =>
        scatter(hz => tick(hz) * 0.6 + buzz(0.02), 2500, 4000, flickers, flickers * 0.12) + buzz(hum).at(flickers * 0.13) * 0.6;
}
