using System.Text.RegularExpressions;

namespace CoinShover.Tests;

/// <summary>Plays each script of this folder. A line "#! OPTIONS" restarts the game with those options.</summary>
public sealed class JourneyTests
{
    static readonly string s_folder = Path.Combine(Drive.Root, "tests", "journeys");

    public static TheoryData<string> Journeys => [.. Directory.GetFiles(s_folder, "*.drive").Select(path => Path.GetFileName(path))];

    [Theory, MemberData(nameof(Journeys))]
    public void journey(string name)
    {
        string script = File.ReadAllText(Path.Combine(s_folder, name));
        using Drive drive = new();
        int lines_before = 0;
        foreach (string run in Regex.Split(script, "(?m)^(?=#!)"))
        {
            string[] lines = run.Split('\n');
            string[] options = run.StartsWith("#!") ? lines[0][2..].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];

            // Padded, so that a failure names the line as the file counts it.
            if (lines.Any(line => line is not ("" or ['#', ..])))
                drive.run(new string('\n', lines_before) + run, options);
            lines_before += lines.Length - 1;
        }
    }
}
