/*
 * Plays the game from start to finish through its command scripts and compares the lines each run
 * prints. The two constants wait for initialization before they read a value, since a read any
 * earlier could come before the configuration is in place. Runs within a test share the data
 * folder of one Drive, so whatever a run saves there is what the next one finds; the order of the
 * runs is therefore part of each test.
 */
namespace CoinShover.Tests;

/// <summary>The whole game against the local configuration host.</summary>
[Collection("Configuration journeys")]
public sealed class ConfigJourneyTests : IDisposable
{
    const string STARTED = "until Main.IsDoneInitializing True\n";
    const string READ_COINS = STARTED + "get CoinDropSystem.Primary";
    const string READ_VARIABLE = STARTED + "get ABVariables.PRIMARY_CURRENCY_STARTING_AMOUNT.Value";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void a_published_layer_reaches_a_new_player_and_is_then_served_from_the_cache()
    {
        // The development build never asks the host.
        if (Desktop.StartOptions.IsDevelopmentBuild)
            return;

        write("Services/Config/Published.rcfg", published(100));
        Assert.Equal(["100"], m_drive.run(READ_COINS));

        // A download would put the host's text back.
        write("rconfig_cache/Release/Published.rcfg", published(77));
        // The host still publishes 100, so printing 77 proves that the edited cache was used and
        // no new download replaced it.
        Assert.Equal(["77"], m_drive.run(READ_VARIABLE));
        Assert.Equal(["77"], m_drive.run(READ_VARIABLE, "--set", "config_host=http://127.0.0.1:1/"));
        Assert.Equal(["77"], m_drive.run(READ_VARIABLE, "--offline"));

        static string published(int coins) =>
            $$$"""{"name": "published", "order": 10, "contents": {"int:PrimaryCurrencyStartingAmount": {{{coins}}}}}""";
    }

    [Fact]
    public void a_test_segment_and_an_override_above_it_each_survive_a_restart()
    {
        write("rconfigs/purse.rcfg", """
            {"name": "Purse", "order": 20, "enabled": "check_ab_test_enabled()", "segments": [
              {"segname": "A", "prereq": "matches_ab_seg_name()", "contents": {"int:PrimaryCurrencyStartingAmount": 11}},
              {"segname": "B", "prereq": "matches_ab_seg_name()", "contents": {"int:PrimaryCurrencyStartingAmount": 22}}]}
            """);
        // Only this run is given the game parameters; the next has to find segment B from what
        // this one stored.
        Assert.Equal(["22"], m_drive.run(READ_COINS, "--set", """game_parameters={"abTest":"Purse","abSegment":"B"}"""));

        // The read comes before the write, so this run prints 22 although it leaves 9 behind in
        // the saved override.
        Assert.Equal(["22"], m_drive.run($"""
            {READ_VARIABLE}
            call ABVariables.PRIMARY_CURRENCY_STARTING_AMOUNT.set_Value 9
            call ABTestManager.save_override_layer
            """));

        Assert.Equal(["9"], m_drive.run(READ_VARIABLE));
    }

    void write(string path, string text) => AtomicFile.write(Path.Combine(m_drive.DataFolder, path), text);
}
