/*
 * Turns each script file into a test case of one of four lane classes, all of which hand the
 * file's name to play. There the script is cut at its "#!" lines, and the pieces run in order on
 * one Drive, so a restarted game finds the data of the piece before.
 */
using System.Text.RegularExpressions;

namespace CoinShover.Tests;

/// <summary>Plays each script of this folder. A line "#! OPTIONS" restarts the game with those options.</summary>
public static class JourneyTests
{
    static readonly string s_folder = Path.Combine(Drive.Root, "tests", "journeys");

    /// <summary>The scripts are dealt into lanes, which run side by side.</summary>
    static TheoryData<string> lane(int number) =>
        [.. Directory.GetFiles(s_folder, "*.drive").Order().Where((_, i) => i % 4 == number).Select(path => Path.GetFileName(path))];

    /// <summary>
    /// xUnit runs a collection's tests one after another but different collections in parallel,
    /// hence one for each lane. The number of lanes must match the 4 in lane, or scripts are left
    /// out.
    /// </summary>
    [Collection("Journeys 0")]
    public sealed class Lane0
    {
        public static TheoryData<string> Scripts => lane(0);

        [Theory, MemberData(nameof(Scripts))]
        public void journey(string name) => play(name);
    }

    [Collection("Journeys 1")]
    public sealed class Lane1
    {
        public static TheoryData<string> Scripts => lane(1);

        [Theory, MemberData(nameof(Scripts))]
        public void journey(string name) => play(name);
    }

    [Collection("Journeys 2")]
    public sealed class Lane2
    {
        public static TheoryData<string> Scripts => lane(2);

        [Theory, MemberData(nameof(Scripts))]
        public void journey(string name) => play(name);
    }

    [Collection("Journeys 3")]
    public sealed class Lane3
    {
        public static TheoryData<string> Scripts => lane(3);

        [Theory, MemberData(nameof(Scripts))]
        public void journey(string name) => play(name);
    }

    static void play(string name)
    {
        string script = File.ReadAllText(Path.Combine(s_folder, name));
        using Drive drive = new();
        int lines_before = 0;
        // The lookahead matches no characters, so each "#!" line stays at the head of its piece. A
        // script that opens with one gives an empty first piece, which is skipped below.
        foreach (string run in Regex.Split(script, "(?m)^(?=#!)"))
        {
            string[] lines = run.Split('\n');
            // "#! --seed 2" becomes the options "--seed" and "2".
            string[] options = run.StartsWith("#!") ? lines[0][2..].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];

            // Padded, so that a failure names the line as the file counts it.
            if (lines.Any(line => line is not ("" or ['#', ..])))
                drive.run(new string('\n', lines_before) + run, options);
            // Counts line breaks: a piece of three ended lines splits into four, so the next is
            // padded by three more.
            lines_before += lines.Length - 1;
        }
    }
}
