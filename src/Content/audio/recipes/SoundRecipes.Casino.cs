/*
 * Holds the recipes for the chip machine, the jackpot machine and the games of chance, as three
 * methods that each build a new dictionary from sound to recipe. Recipes are layered from small
 * patches: adding mixes them, multiplying sets their level and at delays them by seconds. Three
 * helpers at the end make the families that differ only in a note or a count. The chip and jackpot
 * dictionaries both define Ambient, so they cannot be joined into one set, while slots shares no
 * key with either.
 */
using static CoinShover.Content.Foley;
using static CoinShover.Content.Generators;
using static CoinShover.Content.Instruments;
using static CoinShover.Content.Score;
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

// The chip machine, the jackpot machine, and the games of chance that any machine can show.
internal static partial class SoundRecipes
{
    /// <summary>
    /// An indexer initialiser replaces an earlier entry without complaint, so a key written twice
    /// in this dictionary loses its first recipe; the check in SoundContent.joined sees only
    /// clashes between dictionaries. Numbered variants rise in step, so repeated sounds differ:
    /// chips land at 1700, 1900 and 2120, and received chips grow from 4 to 6 while the marimba
    /// climbs F5, A5, C6.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> chip_shover() => new()
    {
        [Ambient] = Music.casino(),
        [ChipShoverBarriers] = new(motor(110, 220, 0.7) + whoosh(700, 2600, 0.6) * 0.3 + (clack(900) + knock(200)).at(0.66), 0.8),
        [ChipShoverChipLanded1] = hit(chip_landing(1700)),
        [ChipShoverChipLanded2] = hit(chip_landing(1900)),
        [ChipShoverChipLanded3] = hit(chip_landing(2120)),
        [ChipShoverChipReceived1] = hit(chips(4, 0.14) + tune(marimba, 0.1, "F5") * 0.4),
        [ChipShoverChipReceived2] = hit(chips(5, 0.17) + tune(marimba, 0.1, "A5") * 0.4),
        [ChipShoverChipReceived3] = hit(chips(6, 0.2) + tune(marimba, 0.1, "C6") * 0.4),
        [ChipShoverChipGuttered] = hit(bounce(clack, 1150, 0.07, count: 3) + thud(125, 0.15).at(0.16), 0.45),
        [ChipShoverCoinLanded1] = hit(coin_landing(1850)),
        [ChipShoverCoinLanded2] = hit(coin_landing(2000)),
        [ChipShoverCoinLanded3] = hit(coin_landing(2180)),
        [ChipShoverCoinReceived1] = hit(coins(3, 0.13) + clink(880, 0.3) * 0.3),
        [ChipShoverCoinReceived2] = hit(coins(4, 0.16) + clink(930, 0.3) * 0.3),
        [ChipShoverCoinReceived3] = hit(coins(5, 0.19) + clink(990, 0.3) * 0.3),
        [ChipShoverCoinGuttered] = hit(bounce(hz => clink(hz, 0.1), 1380, 0.07, count: 3) * 0.5 + thud(120, 0.16).at(0.16), 0.45),
        [ChipShoverGiantChipLanded] = jingle(thud(60, 0.6) * 2 + bounce(knock, 310, 0.15) * 1.5 + chips(18, 0.6).at(0.04), 1.5),
        [ChipShoverGiftChipLanded] = jingle(chip_landing(1800) + tune(vibes, 0.06, "C6 F6") * 0.5, 0.8),
        [ChipShoverManyChipsClanging] = hit(chips(19, 0.45), 0.8),
        [ChipShoverManyCoinsClanging] = hit(coins(15, 0.45) + clink(860, 0.4) * 0.3, 0.8),
    };

    /// <summary>
    /// The key spelled JacpotNeonLightsSmall is the enum member's actual name. In JackpotLetter the
    /// bell rests for one step of 0.21 seconds, so its chord falls with the fourth beep, which
    /// starts after three steps of 0.07. Change one step length and the other must follow.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> jackpot() => new()
    {
        [Ambient] = Music.casino(),
        [JackpotLetter] = jingle(tune(beep, 0.07, "E5 G#5 B5 E6") + tune(bell, 0.21, "- E6+B6") + sparkle(0.5)),
        [JackpotNeonLightsLarge] = new(neon(flickers: 5, hum: 0.9), 0.6),
        [JackpotNeonLightsMedium] = new(neon(flickers: 3, hum: 0.55), 0.5),
        [JacpotNeonLightsSmall] = new(neon(flickers: 2, hum: 0.25), 0.4),
    };

    /// <summary>
    /// Layers here are timed against each other. SlotSpinningLoop must fill its LoopSeconds
    /// exactly: 24 ticks at 0.06 and 12 notes at 0.12 both come to 1.44, so a new note or tempo
    /// means changing all three or the join will be heard. SlotWinning repeats four notes of 0.07
    /// every 0.28 seconds, which leaves no gap between rounds. In ChipShoverSlotMusicStart the bass
    /// moves every 0.27 seconds, three vibes steps, so its last note falls under the final chord at
    /// 0.54.
    /// </summary>
    static Dictionary<Sound.SoundFX, Recipe> slots() => new()
    {
        [LeverPulled] = new(run(tick, 1200, 700, 7, 0.28) * 0.6 + (knock(150) + clink(700, 0.15) * 0.4).at(0.3), 0.8),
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
        [ChipShoverChanceChipStart] = jingle(whoosh(500, 3500, 0.45) * 0.5 + tune(vibes, 0.07, "C5 F5 A5 C6"), 0.8),
        [ChipShoverChanceChipTick1] = new(chance_tick("F5"), 0.55),
        [ChipShoverChanceChipTick2] = new(chance_tick("G5"), 0.55),
        [ChipShoverChanceChipTick3] = new(chance_tick("A5"), 0.55),
        [ChipShoverChanceChipTick4] = new(chance_tick("C6"), 0.55),
        [ChipShoverChanceChipTick5] = new(chance_tick("D6"), 0.55),
        [ChipShoverChanceChipFlyoff] = jingle(whoosh(900, 4800, 0.4) * 0.6 + tune(bell, 0.3, "- F6"), 0.7),
        [JackpotSlotStartSFX] = jingle(motor(80, 300, 0.7) * 0.6 + tune(beep, 0.08, "E4 B4 E5 G#5 B5 E6 G#6 B6:2"), 0.85),
        [JackpotSlotLetdown] = jingle(tune(beep, 0.16, "B4 Bb4 A4 Ab4:3"), 0.65),
        [JackpotBigWin] = jingle(fanfare(0.12, "B4 B4 B4 E5:3 B4 E5 G#5", 9, "E4+E5+G#5+B5") + coins(50, 2.2).at(0.6), 1.2),
        [JackpotFireworks] = jingle(fireworks(5, 1.8)),
        [JackpotDoubleOrNothingPrompt] = jingle(tune(vibes, 0.16, "E5 G5 Bb5 C#6+E6:3") + drum_roll(1) * 0.35, 0.8),
        [JackpotDoubleOrNothingWin] = jingle(fanfare(0.1, "E5 G#5 B5 G#5", 4, "E4+G#5+B5+E6") + coins(18, 0.9).at(0.4), 1.1),
        [JackpotDoubleOrNothingLoss] = jingle(tune(brass, 0.3, "G3 F#3 F3 E3:3"), 0.75),
    };

    /// <summary>
    /// The knock and clack stay the same for each reel and only the bell's note changes, so the
    /// three stops, C5, E5 and G5, spell out a C major chord one after another.
    /// </summary>
    static Patch reel_stop(string note) => knock(210) + clack(1000) * 0.5 + tune(bell, 0.2, note) * 0.45;

    /// <summary>
    /// Callers pass F5, G5, A5, C6 and D6 for ticks 1 to 5, so the pitch climbs with the tick's
    /// number.
    /// </summary>
    static Patch chance_tick(string note) => clack(1900) * 0.5 + tune(marimba, 0.1, note);

    /// <summary>
    /// The flicker count also sets the timing: each flicker allows 0.12 seconds of scattered ticks,
    /// and the steady hum enters at 0.13 seconds per flicker, just after them. Five flickers take
    /// 0.6 seconds with the hum from 0.65; two take 0.24 with the hum from 0.26. The hum argument
    /// is the length of that last buzz, so a bigger light both stutters and hums for longer.
    /// </summary>
    static Patch neon(int flickers, double hum) =>
        scatter(hz => tick(hz) * 0.6 + buzz(0.02), 2500, 4000, flickers, flickers * 0.12) + buzz(hum).at(flickers * 0.13) * 0.6;
}
