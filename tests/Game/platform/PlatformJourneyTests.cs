/*
 * Drives the whole game through scripts handed to Drive.run, which returns the lines that the
 * script's calls and gets print. A test then checks those lines, or the files left in the drive's
 * data folder. xUnit builds a new instance for each test, so the data folder is fresh per test but
 * shared by the runs within it, and the order of those runs matters.
 */
namespace CoinShover.Tests;

/// <summary>The whole game against the phone and the local services.</summary>
[Collection("Platform journeys")]
public sealed class PlatformJourneyTests : IDisposable
{
    const string START = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        """;

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void feedback_reaches_the_mailbox_escaped_with_its_reports_and_without_the_mail_login()
    {
        // The setting is the one thing this script prints, so Single takes it as the password to
        // look for later. The expect at 1.8 seconds shows that the mail does not leave at once.
        string password = m_drive.run($"""
            {START}
            call Application.setting mail_password
            call UserFeedback.send_feedback me@example.org Help "<script>hi" "some info"
            wait 1.8
            expect UserFeedback.NumEmailSent 0
            until UserFeedback.NumEmailSent 1 1
            """).Single();

        using var mail = MimeKit.MimeMessage.Load(
            Directory.GetFiles(Path.Combine(m_drive.DataFolder, "Services", "Mail")).Single());
        Assert.Equal(Deployment.SUPPORT_ADDRESS, mail.To.ToString());
        Assert.Contains("&lt;script&gt;hi", mail.HtmlBody);
        var files = mail.Attachments.Cast<MimeKit.MimePart>()
            .ToDictionary(part => part.FileName!, part => new StreamReader(part.Content!.Open()).ReadToEnd());
        Assert.Contains("some info", files["GameData.html"]);
        // Compared with the password that this same run used, so a report that copied the settings
        // out would be caught.
        Assert.DoesNotContain(files.Values, text => text.Contains(password));
        Assert.False(Directory.Exists(Path.Combine(m_drive.DataFolder, "TempFeedback")));
    }

    [Fact]
    public void feedback_is_not_sent_to_a_server_with_an_unknown_certificate()
    {
        // NumEmailSent still reaches 1 here, so it counts a failed attempt too; FailCount and the
        // absent mail folder tell that nothing was delivered.
        m_drive.run($"""
            {START}
            call UserFeedback.send_feedback me@example.org Help hello ""
            until UserFeedback.NumEmailSent 1
            expect UserFeedback.FailCount 1
            """, "--set", "mail_certificate=another");
        Assert.False(Directory.Exists(Path.Combine(m_drive.DataFolder, "Services", "Mail")));
    }

    [Fact]
    public void only_a_run_that_dies_in_the_foreground_counts_as_a_crash()
    {
        // Ends in a line break so that further commands can be appended. The flag it prints
        // concerns the session before, so each run below gives the verdict on how the previous one
        // ended.
        const string CHECK = $"{START}\ncall CrashDetectionManager.initialize\nget CrashDetectionManager.DidLastSessionCrash\n";

        Assert.Equal(["false"], m_drive.run(CHECK + "minimize\nkill"));
        Assert.Equal(["false"],
            m_drive.run(CHECK + "call CrashDetectionManager.log_potentially_unsafe_action Loader risky\nkill"));
        // The run before was killed without being minimised, hence true. This one ends with its
        // script, so the next prints false again.
        Assert.Equal(["true"], m_drive.run(CHECK));
        Assert.Contains("Loader: risky", File.ReadAllText(Path.Combine(m_drive.DataFolder, Phone.AnalyticsPlugin.EVENTS_FILE)));
        Assert.Equal(["false"], m_drive.run(CHECK));
    }

    [Fact]
    public void a_support_packet_is_granted_once()
    {
        const string DOLLARS = "call PlayerResourceManager.get_amount PremiumCurrency";

        // Prints two lines: the account's id, then its balance before the packet.
        string[] player = m_drive.run($"{START}\nuntil AccountsManager.IsLoggedIn True\nget AccountsManager.BMID\n{DOLLARS}");
        m_drive.run($"""
            {START}
            until AccountsManager.IsLoggedIn True
            call CustomerServiceTool.set_SelectedBMID {player[0]}
            call CustomerServiceTool.set_amount PremiumCurrency 50
            call CustomerServiceTool.send_packet
            until CustomerServiceTool.LastAlert "Packet Create Result: None"
            """, "--dev");
        // The packet is picked up during the wait, so a balance of 10 would print as 60. The last
        // run waits longer and must print that same 60.
        string[] after = m_drive.run($"{START}\nwait 2\n{DOLLARS}\ntexts");
        Assert.Equal(int.Parse(player[1]) + 50, int.Parse(after[0]));
        Assert.Contains(after, line => line.StartsWith("+50 "));
        Assert.Equal([after[0]], m_drive.run($"{START}\nwait 5\n{DOLLARS}"));
    }
}
