/*
 * Starts the desktop program as a separate process with its self-test option, in both builds and
 * with and without the editor, and judges it by exit code, output and the data folder it was
 * given.
 */
namespace CoinShover.Tests;

[Collection("Self-tests")]
public sealed class SelfTestRunTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(false, "--editor")]
    [InlineData(true)]
    [InlineData(true, "--editor")]
    public void every_suite_passes_and_the_players_data_is_left_alone(bool dev, params string[] options)
    {
        using Drive player = new();
        var outcome = Drive.execute([.. Drive.program("Desktop", dev), "--self-test", "--data", player.DataFolder, .. options]);

        Assert.True(outcome is { ExitCode: 0, Errors: "" }, string.Join('\n', [.. outcome.Output, outcome.Errors]));
        Assert.NotEmpty(outcome.Output);
        // The back-reference demands that as many tests succeeded as ran, and the first digit
        // rules out a suite of none: "Ran 12 tests, 12 succeeded, 0 failed." matches.
        Assert.All(outcome.Output, line => Assert.Matches(@"^Ran ([1-9]\d*) tests, \1 succeeded, 0 failed\.$", line));
        Assert.Empty(Directory.GetFileSystemEntries(player.DataFolder));
    }
}
