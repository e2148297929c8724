using System.CommandLine.Parsing;
using CoinShover.Desktop;

namespace CoinShover.Tests;

/// <summary>A setting that is not understood stops the start with one line that names it, as an unknown option does.</summary>
[Collection(nameof(DamagedSettingsTests))]
public sealed class DamagedSettingsTests
{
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
        { "banana=1", "there is no setting banana" },
        { "Internet=required", "there is no setting Internet" },
    };

    [Theory, MemberData(nameof(Nonsense))]
    public void nonsense_is_refused_by_name(string setting, string takes)
    {
        ParseError error = Assert.Single(StartOptions.command("").Parse(["--set", "fps=on", "--set", setting]).Errors);
        Assert.StartsWith($"--set {setting}: {takes}", error.Message);
    }

    [Fact]
    public void the_values_in_use_are_understood()
    {
        string[] valid =
        [
            "internet=required", "network=mobile", "sign_in=ask", "log=all", "fps=on", "flavor=jackpot", "phone_account=Ann",
            "save_key=test", "qa_folder=QA", """game_parameters={"abTest":"Purse"}""", "backend_host=bm://127.0.0.1:1/",
            "config_host=http://127.0.0.1:1/", "content_host=https://localhost/content", "time_hosts=127.0.0.1,localhost",
            "time_port=123", "mail_port=1", "mail_host=localhost", "mail_user=", "mail_certificate=another",
        ];
        Assert.Empty(StartOptions.command("").Parse([.. valid.SelectMany(setting => (string[])["--set", setting])]).Errors);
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
