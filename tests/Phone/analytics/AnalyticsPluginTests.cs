/*
 * Runs the plugin offline and reads back the file it writes, one JSON object to a line, as well as
 * the list of recent events it keeps in memory. The plugin must be started before it takes events.
 * The tests cover escaping and null fields, the change to a new file when the old one is full, and
 * the limit on the events held in memory.
 */
using System.Text.Json.Nodes;
using CoinShover.Phone;

namespace CoinShover.Tests;

public sealed class AnalyticsPluginTests : EngineTest
{
    string EventsPath => Path.Combine(DataFolder, AnalyticsPlugin.EVENTS_FILE);

    [Fact]
    public void each_event_is_a_line_of_json_with_its_header_and_parameters_escaped_or_null()
    {
        AnalyticsPlugin plugin = new(online: false);
        // An event before start is refused with false and leaves no line, which is why just two
        // lines are counted below.
        Assert.False(plugin.record_event("early", DateTime.UnixEpoch, "{}"));
        // The null key must come out as a JSON null for the environment, and the quote in the user
        // ID must be escaped for the line to parse.
        plugin.start(null, "p\"1", new Listener());

        var at = new DateTime(2026, 6, 10, 12, 30, 5, 7);
        Assert.True(plugin.record_event("coin\ndrop", at, """{"name":"Rizi é"}"""));
        // Clearing drops the user ID, so the next event has null there, but the line already
        // written stays in the file.
        plugin.clear_persistent_data();
        Assert.True(plugin.record_event(new string('x', 3000), at, "{}"));

        JsonNode[] lines = [.. File.ReadLines(EventsPath).Select(line => JsonNode.Parse(line)!)];
        Assert.Equal(2, lines.Length);
        Assert.Equal("""{"eventName":"coin\ndrop","eventTimestamp":"2026-06-10 12:30:05.007","userID":"p\"1","environment":null,"eventParams":{"name":"Rizi é"}}""",
            lines[0].ToJsonString(new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        Assert.Equal((3000, null), ($"{lines[1]["eventName"]}".Length, lines[1]["userID"]));
    }

    [Fact]
    public void a_full_file_is_set_aside_and_a_new_one_begun()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(EventsPath)!);
        // The spaces and the line break make 5,000,002 bytes, the length looked for in the
        // set-aside file. It is moved whole by the first event, and the second joins the first in
        // the new file.
        File.WriteAllText(EventsPath, new string(' ', 5_000_001) + "\n");
        AnalyticsPlugin plugin = new(online: false);
        plugin.start("key", "player", new Listener());

        plugin.record_event("first", DateTime.UnixEpoch, "{}");
        plugin.record_event("second", DateTime.UnixEpoch, "{}");

        Assert.Equal(["first", "second"], File.ReadLines(EventsPath).Select(line => $"{JsonNode.Parse(line)!["eventName"]}"));
        Assert.Equal(5_000_002, new FileInfo(Path.ChangeExtension(EventsPath, "previous.jsonl")).Length);
    }

    /// <summary>Over a long session the testers' view keeps the newest events only, in order, while the file has them all.</summary>
    [Fact]
    public void the_testers_view_keeps_the_newest_events_and_the_file_all_of_them()
    {
        AnalyticsPlugin plugin = new(online: false);
        plugin.start("key", "player", new Listener());
        // With 25 more than fit, events 0 to 24 drop out and 25 is the oldest kept. If the limit
        // were 100, 125 would be sent, the last numbered 124 and so "even", and 50 of each name
        // would be left; the sums below rely on an even limit.
        int sent = AnalyticsPlugin.KEPT_EVENTS + 25;
        for (int i = 0; i < sent; i++)
            plugin.record_event(i % 2 == 0 ? "even" : "odd", DateTime.UnixEpoch, $$"""{"i":{{i}}}""");

        Assert.Equal([.. Enumerable.Range(25, AnalyticsPlugin.KEPT_EVENTS).Select(i => i % 2 == 0 ? "even" : "odd")],
            plugin.EventNames);
        Assert.Equal((AnalyticsPlugin.KEPT_EVENTS / 2, $$"""{"i":{{sent - 1}}}"""), (plugin.count("even"), plugin.last("even")));
        Assert.Null(plugin.last("never"));
        Assert.Equal(sent, File.ReadLines(EventsPath).Count());
    }

    sealed class Listener() : PluginProxy(AnalyticsPlugin.CLASS_NAME + "$SessionListener");
}
