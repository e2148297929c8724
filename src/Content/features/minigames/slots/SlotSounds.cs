/*
 * Maps the slot machine's sound effects to recipes layered from synthesised parts, with one helper
 * shared by the three reel stops.
 */
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The slot cabinet's sounds, which the jackpot machine's slot plays too.</summary>
static class SlotSounds
{
    /// <summary>
    /// The spinning loop's layers must both fill LoopSeconds or the seam is heard: 24 ticks of 0.06
    /// and 12 notes of 0.12 each make 1.44.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> recipes() => new()
    {
        [ReelSpin] = new(run(tick, 1500, 1100, 30, 1.8, pace: 1.7) + motor(120, 70, 1.8) * 0.25, 0.55),
        [SlotSpinningLoop] = new(
            tick(1250).repeat(24, 0.06) * 0.6 + tune(beep, 0.12, "C5 E5 G5 C6 G5 E5 D5 F5 A5 D6 A5 F5") * 0.5,
            Loudness: 0.5, LoopSeconds: 1.44),
        [SlotReelStop1] = new(reel_stop("C5"), 0.8),
        [SlotReelStop2] = new(reel_stop("E5"), 0.8),
        [SlotReelStop3] = new(reel_stop("G5"), 0.8),
        [SlotWinning] = jingle(tune(bell, 0.07, "C6 E6 G6 C7").repeat(4, 0.28) + coins(26, 1.3).at(0.2)),
        [ChipShoverSlotLeverDown] = new(run(tick, 1300, 750, 6, 0.22) * 0.6 + knock(160).at(0.24), 0.75),
        [ChipShoverSlotLeverUp] = new(glide(180, 420, 0.25, fading, wobble: 0.08) * 0.6 + clack(850).at(0.2), 0.6),
        [ChipShoverSlotMusicStart] = jingle(tune(vibes, 0.09, "F5 A5 C6 D6:2 C6 D6+F6:3") + tune(bass, 0.27, "F2 A2 C3")),
    };

    /// <summary>
    /// Only the bell's note differs between reels, so the stops climb C5, E5, G5 as a major chord.
    /// </summary>
    static Patch reel_stop(string note) => knock(210) + clack(1000) * 0.5 + tune(bell, 0.2, note) * 0.45;
}
