/*
 * Builds the table that gives each scratch-off sound effect its recipe, composed in code from
 * short synthesised parts. Parts are layered with +, scaled with * and shifted in time with at,
 * then wrapped as music, a jingle, a hit or a plain recipe. The two chest openings share one
 * creak, whose closing knock comes at 0.3, after its run of ticks lasting 0.28.
 */
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The scratch-off's music and sounds.</summary>
static class ScratchOffSounds
{
    /// <summary>
    /// Offsets follow from the tunes, so change a tune's step and its offset together: the intro
    /// plays six notes of 0.09 before its last chord, hence the cymbal at 0.54, and the full
    /// chest's six steps of 0.1 put its coins at 0.6. The music needs one bar for each of its eight
    /// chords. A key entered twice would silently keep the later recipe.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> recipes() => new()
    {
        [ScratchOffBackground] = Music.two_step(marimba, 0.19, "Dm Dm Gm A7 Dm Bb A7 Dm", """
            D5 - F5 - A5 G#5 A5 - | F5 - D5 - A4:4 | G5 - Bb5 - D6 C#6 D6 - | C#6 - A5 - E5:4 |
            D5 - F5 - A5 G#5 A5 - | Bb5 - F5 - D5:4 | E5 F5 G5 E5 C#5 - A4 - | D5:4 -:4
            """),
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

    /// <summary>A chest's lid going up.</summary>
    static Patch creak() => run(tick, 420, 760, 14, 0.28, pace: 0.6) * 0.5 + knock(180).at(0.3);
}
