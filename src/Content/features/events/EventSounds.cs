/*
 * Builds the table that gives the live events' sound effects their recipes, composed in code from
 * notes, noise and glides. The short effects are jingles written in place, while the haunted
 * background is a loop that haunted() layers from melody, backing and wind. Each call of recipes()
 * makes the table afresh.
 */
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The live events' music and sounds: the haunted night's and the holiday prize's.</summary>
static class EventSounds
{
    public static Dictionary<Sound.SoundFX, Recipe> recipes() => new()
    {
        [HauntedBackground] = haunted(),
        [HauntedFullMoonTransitionIn] = jingle(glide(330, 660, 1.8, swelling, wobble: 0.015) + whoosh(250, 1200, 2) * 0.5, 0.8),
        [HauntedFullMoonTransitionOut] = jingle(
            glide(660, 300, 1.6, swelling, wobble: 0.015) + whoosh(1200, 250, 1.8) * 0.5, 0.7),
        [HauntedNormalGutter] = jingle(tune(ghost, 0.16, "Eb5 A4:2") + thud(100, 0.2).at(0.3), 0.5),
        [HauntedRareGutter] = jingle(tune(ghost, 0.2, "A5 Eb5 C5 A4:3") + thud(70, 0.5).at(0.6), 0.7),
        [HauntedWelcomeBack] = jingle(tune(organ, 0.22, "A3 C4 E4 G#4 A2+C4+E4+A4:6") + tune(bell, 0.88, "- A4:2"), 0.9),
        [HauntedNormalCollect] = jingle(tune(music_box, 0.08, "A5 C6 E6 G#6"), 0.7),
        [HauntedShakeEffect] = jingle(noise(260, 70, 1.6, fading) * 2 + scatter(knock, 500, 1100, 16, 0.9) * 0.5, 1.2),
        [Seasonal07PrizeSpawn] = jingle(fireworks(1, 0.1), 0.9),
    };

    static Recipe haunted()
    {
        const double BEAT = 0.52, BAR = 3 * BEAT;
        const string CHORDS = "Am Am F E7 Dm Am E7 E7";
        // Each group between the strokes fills three beats, as B5:2 and A5 do, and the eight
        // groups pair with the eight chords.
        var melody = tune(music_box, BEAT, "E5 A5 C6 | B5:2 A5 | C6 A5 F5 | G#5:3 | F5 A5 D6 | C6:2 E5 | D5 F5 G#5 | B5:3");
        var band = backing(bass, BAR, "1..", CHORDS) * 0.7 + backing(ghost, BAR, "x", CHORDS, hold: 0.9) * 0.35;
        var wind = whoosh(300, 700, 4).repeat(2, 4 * BAR) * 0.15;
        // The 8 counts those bars, so the loop is 8 * 1.56 = 12.48 seconds; adding bars means
        // raising it too.
        return new(melody + band + wind, Loudness: 0.45, Room: 0.7, LoopSeconds: 8 * BAR);
    }
}
