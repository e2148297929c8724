
namespace CoinShover.Content;

/// <summary>
/// The machines' loops, and a form for the side games' own. They play for a long time under everything else, so they are
/// soft and set back in the hall.
/// </summary>
internal static class Music
{
    /// <summary>A carousel waltz: the tune on the calliope, a middle on the music box, and the tune again on both.</summary>
    public static Recipe fairground()
    {
        const double BEAT = 0.37, BAR = 3 * BEAT, VERSE = 16 * BAR;
        const string TUNE_CHORDS = "C C G7 G7 G7 G7 C C | C C7 F Fm C G7 C C ";
        const string MIDDLE_CHORDS = "F F C C G7 G7 C C7 | F F C A7 Dm G7 C G7 ";
        const string CHORDS = TUNE_CHORDS + MIDDLE_CHORDS + TUNE_CHORDS;
        const string TUNE = """
            E5 G5 C6 | B5:1.5 A5:.5 G5 | F5:2 D5 | B4:2 - | D5 F5 B5 | A5:1.5 G5:.5 F5 | E5:2 G5 | C5:2 - |
            E5 G5 C6 | E6:1.5 D6:.5 C6 | A5:2 C6 | Ab5:2 F5 | E5 G5 C6 | B5 A5:.5 G5:.5 D5 | C5:3
            """;
        const string MIDDLE = """
            A5:2 G5:.5 A5:.5 | C6 A5 F5 | G5:2 F#5:.5 G5:.5 | C6 G5 E5 | F5 E5:.5 F5:.5 G5 | B5 A5 F5 | E5:1.5 F5:.5 G5 | Bb5:3 |
            A5:2 G5:.5 A5:.5 | C6 D6 C6 | G5:2 E5 | C#5 E5 A5 | F5:1.5 E5:.5 D5 | B4 D5 G5 | C5:3 | - D5 D#5
            """;
        var melody = tune(calliope, BEAT, TUNE).repeat(2, 2 * VERSE) * 0.7
            + tune(music_box, BEAT, MIDDLE).at(VERSE) * 0.9
            + tune((hz, seconds) => bell(2 * hz, seconds), BEAT, TUNE).at(2 * VERSE) * 0.22;
        var band = backing(tuba, BAR, "1..", CHORDS) * 0.5 + backing(organ, BAR, ".xx", CHORDS, hold: 0.35) * 0.42;
        var drums = rhythm(cymbal(0.09), BAR, ".xx", 48) * 0.1;
        return new(melody + band + drums, Loudness: 0.45, Room: 0.45, LoopSeconds: 3 * VERSE);
    }

    /// <summary>A lounge trio, swung: three steps to the beat.</summary>
    public static Recipe casino()
    {
        const double STEP = 0.175, BAR = 12 * STEP;
        const string CHORDS = "Fmaj7 D7 Gm7 C7 Am7 D7 Gm7 C7 | Cm7 F7 Bbmaj7 Eb7 Am7 D7 Gm7 C7";
        const string TUNE = """
            A4:2 C5 E5:5 D5 C5:3 | -:2 A4 C5:2 D5 F#5:6 | F5:2 D5 Bb4:5 A4 G4:3 | -:5 G4 Bb4:2 C5 E5:3 |
            G5:5 E5 C5:3 A4:3 | -:2 F#4 A4:2 C5 Eb5:2 D5:4 | Bb4:2 D5 F5:3 A5:5 G5 | E5:9 -:3 |
            G5:2 Eb5 C5:3 Bb4:2 C5 Eb5:3 | D5:5 C5 A4:6 | D5:2 F5 A5:5 G5 F5:3 | G5:5 F5 Db5:6 |
            C5:2 E5 G5:3 E5:2 C5:4 | F#5:2 E5 D5:3 C5:2 A4:4 | Bb4:3 D5:2 F5:4 D5:3 | E5:2 C5 G4:6 -:2 Ab4
            """;
        var band = backing(bass, BAR, "1353", CHORDS) * 0.65 + backing(piano, BAR, "x....x......", CHORDS, hold: 1.6) * 0.45;
        var drums = rhythm(cymbal(0.22), BAR, "x..x.xx..x.x", 16) * 0.16
            + rhythm(noise(2400, 3600, 0.16, swelling), BAR, ".x.x", 16) * 0.05;
        return new(tune(vibes, STEP, TUNE) * 0.55 + band + drums, Loudness: 0.5, Room: 0.35, LoopSeconds: 16 * BAR);
    }

    /// <summary>Eight bouncing bars of eight steps, for the side games' loops.</summary>
    public static Recipe two_step(Instrument lead, double step, string chords, string notes)
    {
        double bar = 8 * step;
        var band = backing(bass, bar, "1.5.", chords) * 0.7 + backing(piano, bar, ".x.x", chords, hold: 0.2) * 0.5;
        var drums = rhythm(cymbal(0.06), bar, "xxxxxxxx", 8) * 0.12 + rhythm(snare(), bar, ".x.x", 8) * 0.12;
        return new(tune(lead, step, notes) * 0.7 + band + drums, Loudness: 0.5, Room: 0.3, LoopSeconds: 8 * bar);
    }
}
