namespace CoinShover.Tests;

public sealed class DeviceTests : EngineTest
{
    [Fact]
    public void a_click_shorter_than_a_frame_still_begins_and_ends()
    {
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
        Preferences.set_string("s", "int:\"é\"");
        FrameLoop.shut_down();
        restart_engine();
        Assert.Equal((7, 0.1f, "int:\"é\""), (Preferences.get_int("i"), Preferences.get_float("f"), Preferences.get_string("s")));
        Assert.Equal(-1, Preferences.get_int("f", -1));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(DataFolder, "Preferences.json")));
    }

    [Theory, InlineData(""), InlineData("null"), InlineData("{\"a\":\"int:x\"}"), InlineData("{\"a\":1")]
    public void damaged_preferences_are_kept_aside(string text)
    {
        File.WriteAllText(Path.Combine(DataFolder, "Preferences.json"), text);
        Assert.False(Preferences.has_key("a"));
        Assert.Equal(text, File.ReadAllText(Path.Combine(DataFolder, "Preferences.json.damaged")));
    }

    [Theory]
    [InlineData("https://example.com/?a=1", true), InlineData("market://details?id=x", true)]
    [InlineData("file:///etc/passwd", false), InlineData("/bin/sh", false), InlineData("--help", false), InlineData(null, false)]
    public void only_web_and_store_links_open(string? url, bool opens) => Assert.Equal(opens, Application.open_url(url));
}
