/*
 * Maps the balloon pop's sound identifiers to synthesised recipes, layered from shared patches by
 * adding them and scaling them by loudness. The two pieces of music come from one method and
 * differ in their step alone, while the mixing and appearing sounds scatter or run the squeak
 * patch over a range of pitches.
 */
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The balloon pop's music, for its rounds and faster for its last, and its sounds.</summary>
static class BalloonPopSounds
{
    /// <summary>
    /// Makes a new dictionary at every call. A key written twice would not throw: with this
    /// initialiser the later recipe replaces the earlier one. The squeak rises by half its pitch,
    /// so one at 500 ends at 750.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> recipes() => new()
    {
        [BalloonPopMusic] = music(step: 0.2),
        [BalloonPopFinalRound] = music(step: 0.155),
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
    /// Eight chords go with eight bars of eight steps, where ":3" holds a note for three steps:
    /// "B4:3 -" fills four. A bar added to the melody needs its chord.
    /// </summary>
    static Recipe music(double step) => Music.two_step(calliope, step, "G G C G Am D7 D7 G", """
        B4 D5 G5 - G5 A5 B5 - | A5 G5 D5 - B4:3 - | C5 E5 G5 - G5 A5 C6 - | B5 A5 G5 - D5:3 - |
        C5 E5 A5 - A5 B5 C6 - | A5 F#5 D5 - F#5:3 - | A5 B5 A5 F#5 D5 E5 F#5 A5 | G5:2 D5:2 G5:2 -:2
        """);

    /// <summary>Rubber rubbed: a balloon on a balloon.</summary>
    static Patch squeak(double hz) => glide(hz, hz * 1.5, 0.14, swelling, wobble: 0.04);
}
