/*
 * Checks how bad and good values on the command line are answered, at two levels. Some tests hand
 * arguments to the command that StartOptions builds and read the errors of the parse in this
 * process, without starting a program. The others run a program through Drive and judge its exit
 * code, output and error text, which shows that a parse error also reaches the player as a refused
 * start. The tests share no state: one that needs a data folder makes its own Drive and disposes
 * of it.
 */
using System.CommandLine.Parsing;
using CoinShover.Desktop;

namespace CoinShover.Tests;

/// <summary>A setting that is not understood stops the start with one line that names it, as an unknown option does.</summary>
[Collection(nameof(DamagedSettingsTests))]
public sealed class DamagedSettingsTests
{
    /// <summary>
    /// Each row pairs a whole --set argument with the words that must follow it in the message. The
    /// rows probe edges as well as plain nonsense: a number too long for an int, port 0, an empty
    /// value, a lone or trailing comma, an address with no host, and names in the wrong case, since
    /// both setting names and network names are matched by case.
    /// </summary>
    public static TheoryData<string, string> Nonsense => new()
    {
        { "internet=banana", "internet takes required or optional" },
        { "fps=banana", "fps takes on or off" },
        { "profiler=yes", "profiler takes on or off" },
        { "network=5g", "network takes wifi or mobile" },
        { "sign_in=maybe", "sign_in takes auto, ask or fail" },
        { "log=everything", "log takes all or errors" },
        { "flavor=bogus", "flavor takes vanilla or jackpot" },
        { "time_port=-5", "time_port takes a port" },
        { "time_port=80x", "time_port takes a port" },
        { "daytime_port=0", "daytime_port takes a port" },
        { "mail_port=99999999999", "mail_port takes a port" },
        { "mail_port=", "mail_port takes a port" },
        { "backend_host=ftp://x/", "backend_host takes a bm:// or bms:// address" },
        { "backend_host=http://x/", "backend_host takes a bm:// or bms:// address" },
        { "config_host=not an address", "config_host takes an http:// or https:// address" },
        { "content_host=ftp://x/", "content_host takes an http:// or https:// address" },
        { "content_storage_host=//x", "content_storage_host takes an http:// or https:// address" },
        { "content_development_host=http://", "content_development_host takes an http:// or https:// address" },
        { "time_hosts=a b", "time_hosts takes host names" },
        { "daytime_hosts=,", "daytime_hosts takes host names" },
        { "mail_host=x y", "mail_host takes a host name" },
        { "game_parameters={", "game_parameters takes a JSON object" },
        { "game_parameters=[1]", "game_parameters takes a JSON object" },
        { "save_key=", "save_key takes any text but an empty one" },
        { "account_key=", "account_key takes any text but an empty one" },
        { "cloud_save_key=", "cloud_save_key takes any text but an empty one" },
        { "phone_account=", "phone_account takes any text but an empty one" },
        { "ad_nofill=nobody", "ad_nofill takes all, or networks among IronSource, Tapjoy, FyberOfferwall" },
        { "ad_nofill=Tapjoy,", "ad_nofill takes all, or networks among" },
        { "ad_nofill=tapjoy", "ad_nofill takes all, or networks among" },
        { "banana=1", "there is no setting banana" },
        { "Internet=required", "there is no setting Internet" },
    };

    [Theory, MemberData(nameof(Nonsense))]
    public void nonsense_is_refused_by_name(string setting, string takes)
    {
        // The valid fps=on comes first, so Single also proves that a good setting adds no error
        // beside the bad one. Only the start of the message is compared, which lets a row stop
        // short: "ad_nofill takes all, or networks among" matches without the list of networks.
        ParseError error = Assert.Single(StartOptions.command("").Parse(["--set", "fps=on", "--set", setting]).Errors);
        Assert.StartsWith($"--set {setting}: {takes}", error.Message);
    }

    [Fact]
    public void the_values_in_use_are_understood()
    {
        // Several entries mark the near side of a limit in Nonsense: port 1 passes where 0 fails,
        // mail_user may be empty where save_key may not, and a space after the comma in ad_nofill
        // is accepted where a trailing comma is not.
        string[] valid =
        [
            "internet=required", "network=mobile", "sign_in=ask", "log=all", "fps=on", "flavor=jackpot", "phone_account=Ann",
            "save_key=test", "qa_folder=QA", """game_parameters={"abTest":"Purse"}""", "backend_host=bm://127.0.0.1:1/",
            "config_host=http://127.0.0.1:1/", "content_host=https://localhost/content", "time_hosts=127.0.0.1,localhost",
            "time_port=123", "mail_port=1", "mail_host=localhost", "mail_user=", "mail_certificate=another",
            "ad_nofill=all", "ad_nofill=Tapjoy, IronSource",
        ];
        // Each setting becomes two arguments, "--set" and its text, and all go into one parse.
        // This also holds that --set may be repeated, even for the same name, as ad_nofill is
        // here.
        Assert.Empty(StartOptions.command("").Parse([.. valid.SelectMany(setting => (string[])["--set", setting])]).Errors);
    }

    /// <summary>Any other value that an option does not take is refused alike, in the option's own words.</summary>
    [Theory]
    [InlineData("--seed", "abc", "--seed 'abc': it takes a whole number.")]
    [InlineData("--seed", "1.5", "--seed '1.5': it takes a whole number.")]
    [InlineData("--data", "", "--data '': the data folder needs a name that a folder can have.")]
    [InlineData("--data", " ", "--data ' ': the data folder needs a name that a folder can have.")]
    [InlineData("--flavor", "bogus", "--flavor 'bogus': it takes vanilla or jackpot.")]
    public void a_bad_option_is_refused_in_its_words(string option, string value, string message) =>
        Assert.StartsWith(message, Assert.Single(StartOptions.command("").Parse([option, value]).Errors).Message);

    /// <summary>One plain line, and nothing written: not a trace, nor the help after it, nor a folder.</summary>
    [Fact]
    public void the_program_refuses_a_bad_value_in_one_line_and_writes_nothing()
    {
        using Drive drive = new();
        Drive.Outcome outcome = Drive.execute([.. Drive.program("Desktop"), "--data", "", "--seed", "7"]);
        // The help would appear in the standard output, so that must be empty.
        Assert.Equal((1, ""), (outcome.ExitCode, string.Concat(outcome.Output)));
        // Equality over the whole error text, with its one newline, is what rules out a trace or a
        // second line.
        Assert.Equal("--data '': the data folder needs a name that a folder can have.\n", outcome.Errors);
        // The bad value is now the seed and the folder is a real one, so that anything written
        // before the refusal would show up in it.
        Assert.Equal(1, Drive.execute([.. Drive.program("Desktop"), "--seed", "abc", "--data", drive.DataFolder]).ExitCode);
        Assert.Empty(Directory.GetFileSystemEntries(drive.DataFolder));
    }

    [Fact]
    public void the_help_names_the_command_and_every_setting_with_what_it_takes()
    {
        Drive.Outcome outcome = Drive.execute(["env", $"{StartOptions.COMMAND_VARIABLE}=./play", .. Drive.program("Desktop"), "--help"]);
        string help = string.Join('\n', outcome.Output);
        Assert.Contains("Usage: ./play [options]", help);
        Assert.DoesNotContain("CoinShover.Desktop", help);
        // The spaces round the name keep time_port from being found inside daytime_port. Reading
        // StartSettings.Names means that a setting added there must also appear in the help.
        Assert.All(StartSettings.Names, name => Assert.Contains($"  {name} ", help));
        Assert.Contains("store_delay", help);
        Assert.Contains("seconds, 0 to 600", help);
    }

    [Fact]
    public void the_start_stops_with_the_line()
    {
        using Drive drive = new();
        Drive.Outcome outcome = drive.attempt("", "--set", "fps=banana");
        Assert.NotEqual(0, outcome.ExitCode);
        Assert.Contains("--set fps=banana: fps takes on or off.", outcome.Errors);
    }
}
