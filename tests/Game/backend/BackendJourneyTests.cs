/*
 * Starts the real game several times against its backend and checks what survives from one run to
 * the next: sign-in, account, packets and the trusted date. Each run takes a script of commands
 * and returns the lines they print, such as values asked for with get or the journal printed by
 * backend_calls. Runs of one Drive share a data folder, so a later run depends on what the earlier
 * ones left there. The last test instead gives each phone its own folder and one server process to
 * share.
 */
using System.Diagnostics;

namespace CoinShover.Tests;

/// <summary>The whole game against its services, across real restarts.</summary>
[Collection(nameof(BackendJourneyTests))]
public sealed class BackendJourneyTests : IDisposable
{
    /// <summary>
    /// The blank line at the end makes the text end in a line break, so that further commands can
    /// be appended directly.
    /// </summary>
    const string START = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        wait 0.5

        """;

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void only_the_first_start_signs_in_and_an_expired_token_is_renewed_unnoticed()
    {
        // Account calls count with or without an error code after the name, but the two session
        // calls only when they succeeded.
        static bool is_sign_in(string call) => call.StartsWith("account/") || call is "session/keys" or "session/start";

        Assert.Equal(["account/create", "session/keys", "session/start"], m_drive.run(START + "backend_calls").Where(is_sign_in));
        string[] second = m_drive.run(START + "wait 2\nbackend_calls");
        Assert.DoesNotContain(second, is_sign_in);
        Assert.Contains("get_packets", second);

        // Everything before the first refusal with 16 belongs to the time when the token was still
        // good. After it come the renewal and, without a code, the packets call that got through.
        string[] third =
            [.. m_drive.run(START + "backend_expire\nwait 4\nbackend_calls").SkipWhile(call => call != "get_packets 16")];
        Assert.Equal(["account/token_renew", "session/keys", "session/start"], third.Where(is_sign_in));
        Assert.Contains("get_packets", third);
        // File.GetUnixFileMode is not supported on Windows. Elsewhere only the owner may read or
        // write the preferences.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(m_drive.DataFolder, "Preferences.json")));
    }

    /// <summary>The local services' folder lost between two starts: the game's own identity is registered again.</summary>
    [Fact]
    public void a_backend_that_lost_the_account_has_it_registered_again_under_the_same_name()
    {
        const string WHO = "wait 2\nget AccountsManager.Instance.AccountMain.BMUsername\nget AccountsManager.IsLoggedIn\n";
        string[] first = m_drive.run(START + WHO);
        // The run before has ended, so no game is using the folder; the identity kept outside it
        // remains.
        Directory.Delete(Path.Combine(m_drive.DataFolder, "Services"), recursive: true);
        string[] second = m_drive.run(START + WHO + "backend_calls");
        Assert.Equal(first, second[..2]);
        Assert.Equal("true", first[1]);
        // Calls sent on the lost session come back refused and sign in once more, before or after the account is made
        // again, as the services answer; each such sign-in succeeds.
        string[] accounts = [.. second.Where(call => call.StartsWith("account/"))];
        // The login is refused with 15 because the backend no longer knows the account, and only
        // then is it created.
        Assert.Equal(["account/login 15", "account/create"], accounts[..2]);
        Assert.All(accounts[2..], call => Assert.Equal("account/login", call));
        // A further start shows that the new registration lasts.
        Assert.Equal(first, m_drive.run(START + WHO));
    }

    [Fact]
    public void a_customer_service_packet_is_granted_once()
    {
        const string READ = "wait 10\ncall PlayerResourceManager.get_amount PremiumCurrency\n";
        // Four amounts are read: before the packet, ten and twenty seconds after it, and after a
        // restart. The last two must both be exactly 70 above the first, so a second grant in
        // either run would show.
        int[] amounts =
            [.. m_drive.run(START + READ + """backend_packet CustomerService "{\"PremiumCurrency\": 70}" """ + "\n" + READ + READ)
            .Concat(m_drive.run(START + READ)).Select(int.Parse)];
        Assert.Equal([amounts[0] + 70, amounts[0] + 70], amounts[2..]);
    }

    /// <summary>
    /// The options are split at the space, so the second case becomes --set and its value. It names
    /// a host that cannot answer, while the first case asks for no connection at all.
    /// </summary>
    [Theory]
    [InlineData("--offline")]
    [InlineData("--set backend_host=bm://127.0.0.1:1/")]
    public void the_game_loads_without_a_backend(string options) =>
        m_drive.run(START + "wait 5\nexpect AccountsManager.IsLoggedIn False", options.Split(' '));

    [Fact]
    public void the_trusted_date_ignores_the_device_clock_and_is_confirmed_anew_after_a_resume()
    {
        // Four readings are taken: at the start, ten seconds later with the device clock a day
        // ahead, straight after a resume, and once the date is confirmed again.
        const string READ = "get NetworkTime.ProjectedDate.Ticks\n", CONFIRMED = "until NetworkTime.IsLoginDateSet True 2\n";
        DateTime[] dates =
        [
            .. m_drive.run(
                $"{START}{CONFIRMED}{READ}clock 86400\nwait 10\n{READ}clock -86400\nminimize\nrestore\n{READ}{CONFIRMED}{READ}")
                .Select(ticks => new DateTime(long.Parse(ticks))),
        ];
        Assert.Equal(new DateTime(2026, 6, 10), dates[0].Date);
        // The clock was moved by 86400 seconds, yet only the ten seconds waited may show.
        Assert.InRange((dates[1] - dates[0]).TotalSeconds, 9, 11);
        // After the resume the old projection is dropped, and the date stays at its minimum until
        // the server confirms it.
        Assert.Equal(DateTime.MinValue, dates[2]);
        Assert.InRange((dates[3] - dates[1]).TotalSeconds, 0, 2);
    }

    [Fact]
    public void data_folders_share_a_backend_that_runs_by_itself()
    {
        string[] command = [.. Drive.program("Desktop"), "--serve", "0", "--data", Path.Combine(m_drive.DataFolder, "Server")];
        using Process server = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })!;
        try
        {
            // The first line that the server prints holds the options with which a game reaches
            // it; reading it also waits until the server is up.
            string[] options = server.StandardOutput.ReadLine()!.Split(' ');
            string account_on_a_new_phone_of(string person)
            {
                using Drive phone = new();
                // Each phone is a new Drive with no stored account, so only the person given as
                // phone_account can lead back to an earlier one.
                return phone.run(START + "get AccountsManager.BMID", [.. options, "--set", $"phone_account={person}"]).Single();
            }
            // Ann's second phone gets account 1 again, while Bob gets an account of his own.
            Assert.Equal(["1", "2", "1"], ((string[])["Ann", "Bob", "Ann"]).Select(account_on_a_new_phone_of).ToArray());
        }
        finally
        {
            // Disposing a Process does not end it, so it is killed here even when an assertion
            // fails.
            server.Kill();
            server.WaitForExit();
        }
    }
}
