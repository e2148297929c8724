/*
 * Maps the sounds of the live events and side games to recipes, in one dictionary per feature that
 * is built anew at each call. An entry adds up patches from Foley, Generators, Instruments and
 * Score, and its wrapper says how they are finished: hit is dry with some pitch spread, jingle
 * adds reverberation, a bare new does neither. Gains inside a patch set the balance of its layers,
 * since Recipe scales the finished samples to its Loudness. No samples are computed here.
 */
using static CoinShover.Content.Foley;
using static CoinShover.Content.Generators;
using static CoinShover.Content.Instruments;
using static CoinShover.Content.Score;
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

// Live events and the side games.
internal static partial class SoundRecipes
{
    /// <summary>
    /// SpinWheelSpin slows down because its pace is above 1: run puts strike i at 4 * (0.15c +
    /// 0.85c²) seconds, where c = i / 48, so the gaps grow from about 0.014 s to 0.15 s and the
    /// last tick falls at 3.85 s.
    /// </summary>
    static Dictionary<Sound.SoundFX, Recipe> events() => new()
    {
        [HauntedBackground] = Music.haunted(),
        [HauntedFullMoonTransitionIn] = jingle(glide(330, 660, 1.8, swelling, wobble: 0.015) + whoosh(250, 1200, 2) * 0.5, 0.8),
        [HauntedFullMoonTransitionOut] = jingle(
            glide(660, 300, 1.6, swelling, wobble: 0.015) + whoosh(1200, 250, 1.8) * 0.5, 0.7),
        [HauntedNormalGutter] = jingle(tune(ghost, 0.16, "Eb5 A4:2") + thud(100, 0.2).at(0.3), 0.5),
        [HauntedRareGutter] = jingle(tune(ghost, 0.2, "A5 Eb5 C5 A4:3") + thud(70, 0.5).at(0.6), 0.7),
        [HauntedWelcomeBack] = jingle(tune(organ, 0.22, "A3 C4 E4 G#4 A2+C4+E4+A4:6") + tune(bell, 0.88, "- A4:2"), 0.9),
        [HauntedNormalCollect] = jingle(tune(music_box, 0.08, "A5 C6 E6 G#6"), 0.7),
        [HauntedShakeEffect] = jingle(noise(260, 70, 1.6, fading) * 2 + scatter(knock, 500, 1100, 16, 0.9) * 0.5, 1.2),
        [SpinWheelSpin] = new(run(hz => tick(hz) + knock(hz / 3) * 0.5, 1500, 1200, 48, 4, pace: 1.85), 0.6),
        [Seasonal07PrizeSpawn] = jingle(fireworks(1, 0.1), 0.9),
        [FrostEffect] = jingle(whoosh(2500, 7000, 1.2) * 0.4 + tune(bell, 0.09, "B6 F#6 E6 B5 F#6") * 0.6 + sparkle(1.2), 0.75),
        [FrostChestOpen] = jingle(scatter(clack, 2600, 4200, 9, 0.25) + tune(bell, 0.08, "-:3 B5 E6 F#6 B6:9") + sparkle(1)),
        [CraftingEventSuperCoinCollectSpawnEffect] = jingle(glide(300, 1500, 0.5, rising) * 0.5 + tune(bell, 0.5, "- G5+D6+G6")),
        [CraftingEventSuperGiantCoinFallingImpactSound] = jingle(bang(1.1) * 2 + clink(300, 1.6) + coins(28, 1).at(0.06), 1.6),
        [CraftingEventSuperCoinShowerSparklySound] = jingle(
            sparkle(1.8) * 2 + tune(bell, 0.1, "C7 G6 E6 C6 G6 E6 C6") * 0.4, 0.7),
    };

    /// <summary>
    /// Later layers are timed to earlier ones: ScratchOffIntro has six notes of 0.09 s before its
    /// chord, so the cymbal comes at 0.54 s. The four tapped sounds climb D5, F5, A5, D6 without
    /// hit's pitch spread, which would blur those steps. A run stops one step short of its second
    /// pitch: ScratchOffBarFill ends at 440 + 735 * 11 / 12, about 1114 Hz.
    /// </summary>
    static Dictionary<Sound.SoundFX, Recipe> scratch_off() => new()
    {
        [ScratchOffBackground] = Music.scratch_off(),
        [ScratchOffIntro] = jingle(tune(marimba, 0.09, "D4 F4 A4 D5 F5 A5 D5+D6:4") + cymbal(0.8).at(0.54) * 0.5),
        [ScratchOffFieldReveal] = hit(whoosh(1500, 4200, 0.1).repeat(3, 0.07) * 0.6 + pop(520).at(0.22)),
        [ScratchOffFieldHide] = hit(whoosh(3000, 700, 0.22) * 0.6 + knock(260).at(0.18), 0.55),
        [ScratchOffFieldRattle] = hit(scatter(knock, 380, 620, 9, 0.42), 0.55),
        [ScratchOffFieldObjectIdle] = hit(glide(420, 560, 0.22, swelling, wobble: 0.05), 0.3),
        [ScratchOffFieldObjectTapped1] = new(pop(400) + tune(marimba, 0.1, "D5"), 0.7),
        [ScratchOffFieldObjectTapped2] = new(pop(470) + tune(marimba, 0.1, "F5"), 0.7),
        [ScratchOffFieldObjectTapped3] = new(pop(590) + tune(marimba, 0.1, "A5"), 0.7),
        [ScratchOffFieldObjectTapped4] = new(pop(780) + tune(marimba, 0.1, "D6"), 0.7),
        [ScratchOffFieldObjectTaunt] = new(tune(calliope, 0.11, "A5 F#5 B5 A5:2 F#5:2"), 0.55),
        [ScratchOffFieldObjectCollection] = jingle(tune(bell, 0.06, "A5 D6 F#6") + sparkle(0.3), 0.75),
        [ScratchOffShuffle] = new(run(hz => whoosh(hz, hz * 2, 0.11), 900, 1900, 9, 0.85), 0.55),
        [ScratchOffChestLevelUp] = jingle(tune(brass, 0.09, "A4 D5 F#5 D5+A5:4") + sparkle(0.6)),
        [ScratchOffLowLevelChestOpen] = jingle(creak() + tune(bell, 0.08, "-:4 D6 F#6 A6") + coins(6, 0.3).at(0.35), 0.9),
        [ScratchOffMaxLevelChestOpen] = jingle(creak() + fanfare(0.1, "-:3 A4 D5 F#5", 6, "D4+F#5+A5+D6") + coins(24, 1).at(0.6)),
        [ScratchOffChestSpawn] = new(whoosh(1600, 400, 0.25) * 0.5 + (thud(90, 0.3) + bounce(knock, 220, 0.1)).at(0.22)),
        [ScratchOffRewardSequence] = jingle(tune(bell, 0.09, "D5 F#5 A5 D6 E5 G5 B5 E6 F#5 A5 D6 F#6+A6:9") + sparkle(1.4)),
        [ScratchOffFieldMultiply] = jingle(run(pop, 400, 1000, 5, 0.3) + tune(bell, 0.3, "- D6+A6") * 0.7, 0.8),
        [ScratchOffBarFill] = new(run(hz => beep(hz, 0.03), 440, 1175, 12, 0.7), 0.45),
    };

    /// <summary>
    /// A fanfare's chord enters at beat * call_beats, so that number must follow the call: the
    /// player's win has 1+1+1+2+1+2+1+1 = 10 beats, or 1.2 s. Its fireworks start at 0.9 s, but a
    /// bang comes 0.4 s into each, so the first is heard at 1.3 s, just after the chord.
    /// </summary>
    static Dictionary<Sound.SoundFX, Recipe> sweepstakes() => new()
    {
        [SweepstakesMusic] = Music.sweepstakes(),
        [SweepstakesDrawingAnticipation] = jingle(drum_roll(2.6) + glide(58, 87, 2.6, rising) * 0.4, 0.85),
        [SweepstakesTicketsTumbling] = new(scatter(rustle, 1800, 5200, 44, 2) + scatter(knock, 130, 190, 8, 2) * 0.4, 0.5),
        [SweepstakesRevealWinner] = jingle(fanfare(0.13, "F4+D5", 1.2, "Bb3+F4+D5+Bb5")),
        [SweepstakesRevealWinnerPlayer] = jingle(
            fanfare(0.12, "F4 Bb4 D5 F5:2 D5 F5:2 G5 A5", 10, "Bb3+D5+F5+Bb5") + fireworks(3, 1.2).at(0.9) * 0.6, 1.2),
        [SweepstakesTicketEarned] = jingle(rustle(3000) + tune(bell, 0.09, "- F6 Bb6"), 0.7),
        [SweepstakesTicketFlyoff] = hit(whoosh(1400, 4600, 0.28) + rustle(3600).at(0.2), 0.4),
    };

    /// <summary>
    /// GrandPrizePromo's brass rests for one step of 0.35 s, the time that the bell's five notes of
    /// 0.07 s take, so a new tempo for one needs a new tempo for the other.
    /// </summary>
    static Dictionary<Sound.SoundFX, Recipe> balloons() => new()
    {
        [BalloonPopMusic] = Music.balloons(step: 0.2),
        [BalloonPopFinalRound] = Music.balloons(step: 0.155),
        [BalloonsMixing] = new(scatter(squeak, 500, 1000, 10, 1.2) * 0.6 + whoosh(400, 1100, 1.3) * 0.5, 0.5),
        [BalloonsAppearing] = new(run(squeak, 380, 900, 7, 0.6), 0.55),
        [FromShuffleToCTA] = jingle(whoosh(600, 3000, 0.3) * 0.4 + tune(marimba, 0.1, "-:2 D5 G5"), 0.7),
        [DartFlying] = hit(noise(4200, 1500, 0.26, swelling, focus: 6), 0.5),
        [BalloonPopping] = hit(noise(2600, 900, 0.09, fading, focus: 0.7) * 1.5 + thud(190, 0.09), 1),
        [TicketCollection] = jingle(run(rustle, 2400, 4000, 5, 0.3) + tune(bell, 0.08, "-:2 D6 G6"), 0.7),
        [RoundStart] = jingle(tune(calliope, 0.14, "D5 D5 G5+B5:3") + tune(bell, 0.28, "- G6") * 0.5, 0.85),
        [RoundRewardPresentAppears] = jingle(pop(340) * 1.5 + tune(music_box, 0.08, "- G5 B5 D6 G6") + sparkle(0.5), 0.85),
        [RoundRewardComplete] = jingle(fanfare(0.1, "D5 E5 F#5", 3, "G4+B4+D5+G5")),
        [GrandPrizePromo] = jingle(tune(bell, 0.07, "G5 B5 D6 G6 B6") + tune(brass, 0.35, "- G4+D5+B5:2") * 0.8 + sparkle(1)),
        [GrandPrizeBalloonMaster] = jingle(
            fanfare(0.12, "D5 D5 D5 G5:3 E5 G5 A5", 9, "G3+D5+G5+B5") + fireworks(4, 1.5).at(0.8) * 0.6, 1.2),
        [GrandPrizeCoinFlyoff] = jingle(coins(30, 1.3) + sparkle(1.3), 0.8),
    };

    /// <summary>
    /// A pace of 0.6 draws the ticks together, from about 27 ms apart to 14 ms; the last starts
    /// near 0.27 s, so the knock at 0.3 s closes the creak.
    /// </summary>
    static Patch creak() => run(tick, 420, 760, 14, 0.28, pace: 0.6) * 0.5 + knock(180).at(0.3);

    /// <summary>
    /// Calls in this class bind here, ahead of Foley's method of the same name, so a change there
    /// does not reach these recipes. The noise is seeded from its pitches: one hz gives the same
    /// grain each time.
    /// </summary>
    static Patch rustle(double hz) => noise(hz, hz * 1.3, 0.07, swelling, focus: 1.4);

    /// <summary>
    /// Takes a pitch alone, so that run and scatter can use it as their strike; 500 Hz slides up to
    /// 750.
    /// </summary>
    static Patch squeak(double hz) => glide(hz, hz * 1.5, 0.14, swelling, wobble: 0.04);
}
