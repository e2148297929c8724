using System.Text;
using CoinShover.Protocol;

namespace CoinShover.Tests;

/// <summary>
/// A winner claims a prize with the whole log on. Their full name and e-mail address may then be found nowhere in the data
/// folder, in plain text: not in the log, the save, the analytics, the preferences (which keep them only enciphered) nor
/// the service's database (which keeps only keyed hashes).
/// </summary>
[Collection("SecretTests")]
public sealed class SweepstakesPrivacyTests
{
    const string KEY = "a-save-key-of-the-winner";

    [Fact]
    public void a_winner_s_name_and_address_are_kept_nowhere_in_plain_text()
    {
        // The winner's journey up to the prize claimed, which sends the details twice.
        string journey = File.ReadAllText(Path.Combine(Drive.Root, "tests", "journeys", "sweepstakes-winner.drive"));
        string claim = journey[..journey.IndexOf("\nquit\n", StringComparison.Ordinal)];
        using Drive drive = new();
        Drive.Outcome outcome = drive.attempt(claim, "--set", "sweepstakes_win_tier=3", "--set", "ad_nofill=all", "--set", "log=all",
            "--set", $"{SaveSystem.ENCRYPTION_KEY_SETTING}={KEY}");
        Assert.True(outcome.ExitCode == 0, outcome.Errors[^Math.Min(2000, outcome.Errors.Length)..]);

        string folder = drive.DataFolder;
        byte[] save = File.ReadAllBytes(Path.Combine(folder, $"{SaveSystem.SAVE_FILE_NAME_DEFAULT}.sav"))[SaveStateExporter.FILE_HEADER_SIZE..];
        CryptoLibrary.bmapi_arc4_byte_decrypt(KEY, save);
        IEnumerable<(string, string)> places =
        [
            ("the log", outcome.Errors),
            ("the save", Encoding.UTF8.GetString(save)),
            .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(path => (Path.GetRelativePath(folder, path), Encoding.UTF8.GetString(File.ReadAllBytes(path)))),
        ];
        Assert.Contains(places, place => place.Item1.StartsWith(Path.Combine("Services", "Backend"), StringComparison.Ordinal));
        foreach ((string place, string text) in places)
        {
            foreach (string detail in (string[])["ann@example.org", "Ann Lee"])
                Assert.False(text.Contains(detail, StringComparison.OrdinalIgnoreCase), $"{place} holds the winner's {detail}");
        }
    }
}
