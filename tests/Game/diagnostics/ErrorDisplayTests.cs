/*
 * Drives the error overlay through input and the screen: each test starts an overlay, logs or
 * throws something, then checks the visible texts, the overlay's message lists or the written
 * file. OverlayTest marks the run as a development build before the test body begins, so a test of
 * release behaviour must clear that flag before it calls start().
 */
namespace CoinShover.Tests;

public sealed class ErrorDisplayTests : OverlayTest
{
    /// <summary>
    /// The log is looked up and read anew at each use, so an assertion sees what has been written
    /// up to then. It must exist by that time, as a null result would throw here.
    /// </summary>
    static string FileLog => File.ReadAllText(FileLogger.get_log(ErrorDisplay.LOG_FILE_NAME)!.FullName);

    [Fact]
    public void an_exception_in_a_button_shows_the_banner_is_written_down_and_can_be_dismissed()
    {
        ErrorDisplay overlay = start();
        // The exception has to be caught and logged inside execute; if it escaped, the test would
        // end here.
        EventDelegate.execute([new(() => throw new InvalidOperationException("No coins"))]);
        frames();

        Assert.Equal(["InvalidOperationException: No coins"], take_logged(LogType.Exception));
        Assert.Contains(ScreenReader.texts(), text => text.StartsWith("ENGINE: InvalidOperationException: No coins"));
        Assert.Contains("ENGINE: InvalidOperationException: No coins", FileLog);
        // The point lies under the banner, so the game must not receive input there until the
        // banner is gone. The same point is tried again after the dismissal.
        Assert.False(InputManager.Instance.is_input_valid(new Vector2(100, 10)));

        press("ErrorDisplay.Display");
        Assert.Empty(ScreenReader.texts());
        Assert.Single(overlay.DismissedMessages);
        Assert.True(InputManager.Instance.is_input_valid(new Vector2(100, 10)));
    }

    [Fact]
    public void errors_are_paged_through_and_go_only_after_their_delay()
    {
        ErrorDisplay overlay = start();
        // The repeated A is counted on the first one instead of being listed again, so four errors
        // make three messages: A (twice), B and C. Next then shows B, with one message before it
        // and one after.
        Array.ForEach(["A", "B", "A", "C"], text => Log.write(LogType.Error, text));
        Log.warning("Hidden");
        press("ErrorDisplay.Next");
        Assert.Equal(["ENGINE: B", "1 <--", "Locked", "--> 1", "X", "-"], ScreenReader.texts());
        Assert.Equal(2, overlay.DisplayedMessages[0].Count);

        press("ErrorDisplay.Display");
        // This tap came while the messages were still locked, so all three are left. Once the
        // delay has been played through, Dismiss takes them together, behind the warning, which
        // went to the dismissed list without being shown.
        Assert.Equal(3, overlay.NumMessages);
        play(1);
        press("ErrorDisplay.Dismiss");
        Assert.Equal(["Hidden", "A", "B", "C"], overlay.DismissedMessages.Select(message => message.Text));
    }

    [Fact]
    public void a_long_message_scrolls_by_wheel_and_bar()
    {
        start();
        Log.write(LogType.Error, string.Join('\n', Enumerable.Range(0, 60)));
        float first = bottom_of_text();
        Input.feed_mouse(new Vector2(100, 100), down: false);
        Input.feed_wheel(-1);
        float second = bottom_of_text();
        Input.feed_mouse(new Vector2(Screen.Width - 5, 1), down: true);
        float last = bottom_of_text();
        Assert.True(first < second && second < last, $"{first} {second} {last}");

        // Reads the scroll position from what is painted: the first stroke that draws a text
        // picture shows a section of it, and the Uv.Y of its first vertex grows as the text
        // scrolls on.
        float bottom_of_text()
        {
            frames();
            Painter painter = new();
            Gui.paint(painter);
            return painter.Vertices[painter.Strokes.First(stroke => stroke.Raster.Picture is TextPicture).FirstVertex].Uv.Y;
        }
    }

    [Fact]
    public void a_release_build_only_writes_the_file()
    {
        Application.IsDevelopmentBuild = false;
        ErrorDisplay overlay = start();
        Log.error("Quietly");
        frames();
        Assert.Contains("Quietly", FileLog);
        Assert.Empty(ScreenReader.texts());
        Assert.False(overlay.HasMessages);
    }

    /// <summary>
    /// An empty name falls back to the default one, a folder in the name is dropped, and any ending
    /// but .txt gets .txt added, so typing the save's name cannot overwrite the save.
    /// </summary>
    [Theory]
    [InlineData("", "Plinth.ErrorDisplay.txt")]
    [InlineData("../notes.txt", "notes.txt")]
    [InlineData("CoinShoverSave.sav", "CoinShoverSave.sav.txt")]
    public void a_typed_name_only_ever_writes_a_text_file_in_the_folder(string typed, string written)
    {
        ErrorDisplay overlay = start();
        Log.write(LogType.Error, "Broken");
        overlay.save_to_file(typed);
        Assert.Matches(@"^Current\n={75}\n.+ \[x1\]\nBroken\n\nPrevious\n$", File.ReadAllText(Path.Combine(DataFolder, written)));
    }

    [Fact]
    public void unreadable_options_keep_their_defaults()
    {
        // Each value is judged by itself: "no" leaves AllowMinimize true, the string "2.5" is
        // still read as a number, the 1 is dropped from the list, a numeric colour stays null, and
        // "Instance" does no harm.
        var options = ErrorDisplayOptions.from_json(
            """{ "AllowMinimize": "no", "ErrorDismissibleDelay": "2.5", "Whitelist": ["a", 1], "ButtonColor": 3, "Instance": 1 }""");
        Assert.Equal((true, 2.5f, null), (options.AllowMinimize, options.ErrorDismissibleDelay, options.ButtonColor));
        Assert.Equal(["a"], options.Whitelist);
    }

    static ErrorDisplay start()
    {
        ErrorDisplay overlay = new();
        overlay.initialize();
        return overlay;
    }
}
