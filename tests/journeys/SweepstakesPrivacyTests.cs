using System.Text;
using CoinShover.Protocol;

namespace CoinShover.Tests;

/// <summary>
/// A winner claims a prize with the whole log on. Their full name and e-mail address may then be found nowhere in the data
/// folder, in plain text: not in the log, the save, the analytics, the preferences (which keep them only enciphered), the
/// service's database (which keeps only keyed hashes) nor the feedback mail and its reports.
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
        // Then the player sends feedback, which carries the status report and the logs.
        string claim = journey[..journey.IndexOf("\nquit\n", StringComparison.Ordinal)] + """

            call UserFeedback.send_feedback me@example.org Help "A question about my prize" "some info"
            until UserFeedback.NumEmailSent 1 10
            """;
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
        using var mail = MimeKit.MimeMessage.Load(Directory.GetFiles(Path.Combine(folder, "Services", "Mail")).Single());
        places = [.. places, ("the feedback mail", mail.HtmlBody ?? ""),
            .. mail.Attachments.Cast<MimeKit.MimePart>().Select(part => ($"the feedback's {part.FileName}", new StreamReader(part.Content!.Open()).ReadToEnd()))];
        Assert.Contains(places, place => place.Item1.StartsWith(Path.Combine("Services", "Backend"), StringComparison.Ordinal));
        Assert.Contains(places, place => place.Item1.StartsWith("the feedback's ", StringComparison.Ordinal));
        foreach ((string place, string text) in places)
        {
            foreach (string detail in (string[])["ann@example.org", "Ann Lee"])
                Assert.False(text.Contains(detail, StringComparison.OrdinalIgnoreCase), $"{place} holds the winner's {detail}");
        }
    }
}
