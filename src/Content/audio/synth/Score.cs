using System.Globalization;

namespace CoinShover.Content;

/// <summary>Plays a note of a pitch in hertz, held for some seconds.</summary>
internal delegate Patch Instrument(double hz, double seconds);

/// <summary>Turns written music into patches.</summary>
internal static class Score
{
    /// <summary>The share of its written length for which a note is held.</summary>
    const double ARTICULATION = 0.88;

    /// <summary>Semitones above the root, by the chord name's ending.</summary>
    static readonly Dictionary<string, int[]> s_chords = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    /// <summary>
    /// Notes in turn, as in "C5 Eb5:2 - C5+G5:.5 |": a note lasts one beat or the beats after its colon, "-" is a rest,
    /// "+" joins a chord, and bar lines are for the reader.
    /// </summary>
    public static Patch tune(Instrument instrument, double beat, string notes)
    {
        var played = new List<Patch>();
        double time = 0;
        foreach (string word in words(notes))
        {
            string[] halves = word.Split(':');
            double seconds = beat * (halves.Length > 1 ? double.Parse(halves[1], CultureInfo.InvariantCulture) : 1);
            if (halves[0] != "-")
                played.Add(chord(instrument, seconds * ARTICULATION, halves[0].Split('+').Select(key_of)).at(time));
            time += seconds;
        }
        return Patch.mix(played);
    }

    /// <summary>
    /// An accompaniment to chord names such as "C G7 Am", one to a bar. Each sign of a pattern is an equal step of the bar:
    /// "1", "3" and "5" are those notes of the chord in the bass, "x" is the chord around middle C and "." is a rest.
    /// </summary>
    public static Patch backing(Instrument instrument, double bar, string pattern, string chords, double hold = 0.7)
    {
        double step = bar / pattern.Length;
        return Patch.mix(
            from measure in words(chords).Index()
            let keys = chord_keys(measure.Item)
            from sign in pattern.Index()
            where sign.Item != '.'
            let played = sign.Item == 'x' ? keys.Select(key => fold(key, 55)) : [fold(keys[(sign.Item - '1') / 2], 40)]
            select chord(instrument, step * hold, played).at(measure.Index * bar + sign.Index * step));
    }

    /// <summary>A drum that sounds on each "x" of the pattern, bar after bar.</summary>
    public static Patch rhythm(Patch drum, double bar, string pattern, int bars) =>
        Patch.mix(from sign in pattern.Index() where sign.Item == 'x' select drum.at(sign.Index * bar / pattern.Length))
            .repeat(bars, bar);

    static string[] words(string text) => text.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    static Patch chord(Instrument instrument, double seconds, IEnumerable<int> keys) =>
        Patch.mix(keys.Select(key => instrument(440 * Math.Pow(2, (key - 69) / 12.0), seconds))) * Math.Pow(keys.Count(), -0.5);

    /// <summary>The number of a note such as "F#5", in semitones; middle C, "C4", is 60.</summary>
    static int key_of(string note) => 12 * (note[^1] - '0' + 1) + read_root(note).Semitone;

    static int[] chord_keys(string name)
    {
        var (root, ending) = read_root(name);
        return [.. s_chords[ending].Select(interval => root + interval)];
    }

    static (int Semitone, string Ending) read_root(string name)
    {
        int accidental = name[1..] switch { ['#', ..] => 1, ['b', ..] => -1, _ => 0 };
        return ("C.D.EF.G.A.B".IndexOf(name[0]) + accidental, name[(1 + Math.Abs(accidental))..]);
    }

    /// <summary>The same note in the octave that starts at the given key.</summary>
    static int fold(int key, int lowest) => lowest + ((key - lowest) % 12 + 12) % 12;
}
