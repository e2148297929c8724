/*
 * Checks how mouse events become touches, how preferences pass through a JSON file, and which
 * links may be opened. The preference tests look at Preferences.json in DataFolder directly, while
 * the static Preferences answers from memory once loaded. A test therefore flushes or shuts down
 * before it reads the file, and resets or restarts before values have to come from the file again.
 */
namespace CoinShover.Tests;

public sealed class DeviceTests : EngineTest
{
    [Fact]
    public void a_click_shorter_than_a_frame_still_begins_and_ends()
    {
        // Press and release both arrive before a frame runs. Touches must spread them out: Began
        // in the first frame, Ended in the second, none in the third.
        Input.feed_mouse(new Vector2(5, 5), down: true);
        Input.feed_mouse(new Vector2(5, 5), down: false);
        foreach (TouchPhase[] expected in new TouchPhase[][] { [TouchPhase.Began], [TouchPhase.Ended], [] })
        {
            frames();
            Assert.Equal(expected, Input.Touches.Select(touch => touch.Phase));
        }
    }

    [Fact]
    public void preferences_keep_their_types_across_a_restart_and_are_private()
    {
        Preferences.set_int("i", 7);
        Preferences.set_float("f", 0.1f);
        // The text starts like a stored int and holds a quote and an accented letter, so it must
        // come back neither parsed as a number nor cut.
        Preferences.set_string("s", "int:\"é\"");
        FrameLoop.shut_down();
        restart_engine();
        Assert.Equal((7, 0.1f, "int:\"é\""), (Preferences.get_int("i"), Preferences.get_float("f"), Preferences.get_string("s")));
        // The key exists but holds a float, so the default is returned instead of a converted 0.1.
        Assert.Equal(-1, Preferences.get_int("f", -1));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(DataFolder, "Preferences.json")));
    }

    /// <summary>The file is written as the serializer would write it, long and escaped texts included.</summary>
    [Fact]
    public void preferences_are_written_as_texts_after_the_names_of_their_types()
    {
        // The snowman, quote and angle bracket are characters that the default serializer escapes.
        string text = new string('x', 600) + "\u2603\"<";
        Preferences.set_int("i", -12);
        Preferences.set_float("f", 1.5e-7f);
        Preferences.set_string("s", text);
        Preferences.flush();

        string written = File.ReadAllText(Path.Combine(DataFolder, "Preferences.json"));
        var read = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(written)!;
        Assert.Equal(("int:-12", "float:" + 1.5e-7f.ToString(System.Globalization.CultureInfo.InvariantCulture), "string:" + text),
            (read["i"], read["f"], read["s"]));
        // Equal text also proves that entry order, spacing and escapes match, which comparing the
        // values alone would not.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(read), written);
    }

    [Theory, InlineData(""), InlineData("null"), InlineData("{\"a\":\"int:x\"}"), InlineData("{\"a\":1")]
    public void damaged_preferences_are_kept_aside(string text)
    {
        // Written before Preferences is first asked, so that has_key meets the damaged text when
        // it loads.
        File.WriteAllText(Path.Combine(DataFolder, "Preferences.json"), text);
        Assert.False(Preferences.has_key("a"));
        Assert.Equal(text, File.ReadAllText(Path.Combine(DataFolder, "Preferences.json.damaged")));
    }

    [Fact]
    public void damaged_preference_files_never_throw()
    {
        string path = Path.Combine(DataFolder, "Preferences.json");
        byte[] good = System.Text.Encoding.UTF8.GetBytes("""{"i":"int:7","f":"float:0.1","s":"string:int:\u0022\u00e9","":"string:"}""");
        var random = new Random(2);
        foreach (int made in Enumerable.Range(0, Mutations.Count).each_in_time())
        {
            File.WriteAllBytes(path, random.Next(2) == 0 ? Mutations.damage_bytes(good, random) : Mutations.damage_json(good, random));
            // Without this, values remembered from the previous round would answer and the damaged
            // file would go unread.
            Preferences.reset();
            _ = (Preferences.get_int("i"), Preferences.get_float("f"), Preferences.get_string("s"), Preferences.KeyTypes);
            Preferences.set_int("f", made);
            Preferences.flush();
            foreach (string kept in Directory.GetFiles(DataFolder, "*.damaged*"))
                File.Delete(kept);
        }
        // Forgets the values in memory, so the number of the last round has to come from the file
        // that flush wrote.
        Preferences.reset();
        Assert.Equal(Mutations.Count - 1, Preferences.get_int("f"));
    }

    [Theory]
    [InlineData("https://example.com/?a=1", true), InlineData("market://details?id=x", true)]
    [InlineData("file:///etc/passwd", false), InlineData("/bin/sh", false), InlineData("--help", false), InlineData(null, false)]
    public void only_web_and_store_links_open(string? url, bool opens) => Assert.Equal(opens, Application.open_url(url));
}
