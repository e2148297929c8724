/*
 * Drives the real game with scripted commands and checks the analytics events that it leaves in
 * its data folder. A test composes a script from START, DROP and further commands, runs it once or
 * twice through the same Drive, and then asks recorded for the parameters of the events. Runs of
 * one test share a data folder, so saved state and the events file carry over from one to the
 * next.
 */
using System.Text.Json.Nodes;
using CoinShover.Phone;

namespace CoinShover.Tests;

/// <summary>Plays the game, and reads what the analytics stand-in wrote down.</summary>
public sealed class RecordedEventsTests : IDisposable
{
    const string START = "until Main.IsDoneInitializing True\ncall TutorialManager.debug_skip_tutorials\nwait 1\n";
    const string DROP = "tap 0.5 0.6\nwait 1\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void events_open_with_the_options_and_are_numbered_across_runs()
    {
        m_drive.run(START + "call Progression.debug_enable_level_up_dialog false\n"
            + "call Progression.debug_increase_level 1\nwait 3");
        // The second start appends to the same events file, and its numbers must go on from the
        // last one of the first run.
        m_drive.run(START);

        var all = recorded();
        Assert.Equal(("PlayerMetrics", "Set"), ($"{all[0]["option"]}", $"{all[0]["action"]}"));
        Assert.Equal(Enumerable.Range(1, all.Length), all.Select(parameters => (int)parameters["sequenceID"]!));
        var level_up = Assert.Single(recorded("levelUp"));
        Assert.Equal((2, 40), ((int)level_up["userLevel"]!, (int)level_up["primaryBalance"]!));
        Assert.Equal("""[{"item":{"itemName":"CoinWall","itemType":"Effect","itemAmount":1}}]""",
            level_up["reward"]!["rewardProducts"]!["items"]!.ToJsonString());
    }

    [Fact]
    public void unbroken_play_is_sent_ten_rows_at_a_time()
    {
        // Eleven rounds of 34 seconds, each with one drop, go past ten half minutes; the tenth row
        // fills an event, and kill ends the game before another is sent.
        var half_minutes = string.Concat(Enumerable.Repeat(DROP + "wait 33\n", 11));
        m_drive.run($"{START}call Progression.debug_enable_level_up_dialog false\n{half_minutes}kill");

        // The interactions are a text that itself holds JSON, so they are parsed a second time.
        Assert.Equal(10, JsonNode.Parse($"{Assert.Single(recorded("coreInteraction"))["interactions"]}")!.AsArray().Count);
    }

    [Fact]
    public void leaving_the_machine_sends_a_row_for_each_half_minute_of_play()
    {
        // Five drops take about five seconds and fall in the first half minute; the wait of 30
        // puts the sixth in the second, hence the rows 5 and 1. Changing the screen sends them
        // without waiting for ten.
        var five_drops = string.Concat(Enumerable.Repeat(DROP, 5));
        m_drive.run(START + five_drops + "wait 30\n" + DROP + "call Menus.set_screen NewPrizeScreen\nwait 1\nkill");

        var heartbeat = Assert.Single(recorded("coreInteraction"));
        Assert.Equal("MachineHeartbeat", $"{heartbeat["actionName"]}");
        Assert.Equal([5, 1], JsonNode.Parse($"{heartbeat["interactions"]}")!.AsArray().Select(row => (int)row!["cDrp"]!));
    }

    [Fact]
    public void a_player_who_was_saved_before_a_crash_is_not_new_again()
    {
        // The game is killed, so the next start knows the player only from what was saved during
        // these forty seconds.
        m_drive.run(START + "wait 40\nkill");
        m_drive.run("until Main.IsDoneInitializing True\nexpect StateScript.IsNewPlayer False");
    }

    [Fact]
    public void game_parameters_switch_a_segment_on()
    {
        const string PARAMETERS = """game_parameters={"abTest":"Trial","abSegment":"B"}""";

        // The registry is asked by the hash of the key, and its answer is the last line printed.
        var printed = m_drive.run(
            $"{START}call RemoteConfig.Registry.get_string {Hash.h("ABTest.Trial.Segment")}", "--set", PARAMETERS);

        Assert.Equal("B", printed[^1]);
    }

    /// <summary>
    /// Gives the parameters in the order in which the events were written, of all events when no
    /// name is given.
    /// </summary>
    JsonNode[] recorded(string? name = null) =>
    [
        .. File.ReadLines(Path.Combine(m_drive.DataFolder, AnalyticsPlugin.EVENTS_FILE))
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => name is null || $"{line["eventName"]}" == name)
            .Select(line => line["eventParams"]!),
    ];
}
