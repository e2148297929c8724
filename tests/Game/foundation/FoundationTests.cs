/*
 * Exercises the engine's basic services one by one: component singletons, touch input, shifted
 * clocks, saved values, store links, logging and argument search. The tests share no fields; each
 * sets up its own state and then steps the engine with frames() where a result needs a frame to
 * pass. Much of what they touch is reached through static members, so a test that overrides
 * something reads its results first and compares them afterwards. Saved values are checked by
 * reading them back under the same key, through a second object or a fresh load.
 */
using System.Runtime.CompilerServices;
using CoinShover.Phone;

namespace CoinShover.Tests;

public sealed class FoundationTests : EngineTest
{
    [Fact]
    public void a_component_singleton_is_found_in_the_scene_and_is_null_once_destroyed()
    {
        // With no Manager in the scene, reading Instance gives null and creates none, so the null
        // after the destroy shows that the lookup really let go.
        Assert.Null(Manager.Instance);
        var manager = new SceneObject().add_component<Manager>();
        Assert.Same(manager, Manager.Instance);
        manager.SceneObject.destroy_now();
        Assert.Null(Manager.Instance);
    }

    /// <summary>
    /// A screen's manager, destroyed with the screen, lets the screen go at once, though no one asks for the manager again.
    /// </summary>
    [Fact]
    public void a_destroyed_component_singleton_is_not_kept_alive_by_its_registration()
    {
        var screen = register_and_destroy();
        // The first collection finds what is unreachable, the wait lets finalizers finish, and the
        // second collects objects that only a pending finalizer still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(screen.TryGetTarget(out _));
    }

    /// <summary>
    /// Kept out of line so that the local manager lives in a stack frame that is gone before the
    /// collection. Inlined, the caller's frame could still hold the screen and the weak reference
    /// would keep its target.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<SceneObject> register_and_destroy()
    {
        var manager = new SceneObject("Screen").add_component<Manager>();
        Assert.Same(manager, Manager.Instance);
        manager.SceneObject.destroy_now();
        frames();
        return new(manager.SceneObject);
    }

    /// <summary>A finger's result is renewed in each frame: one that slides off the target finds nothing under it.</summary>
    [Fact]
    public void a_touch_hits_what_the_camera_sees_and_passes_through_the_ignored_layer()
    {
        new SceneObject("Camera").add_component<Camera>();
        // Glass at distance 3 stands in front of Target at 6 on the camera's axis, so a touch at
        // the screen's centre can only report Target if the ignored layer is skipped.
        foreach (var (name, layer, distance) in new[] { ("Glass", InputManager.IGNORE_RAYCAST_LAYER, 3), ("Target", 0, 6) })
            new SceneObject(name) { Layer = layer, Transform = { Position = new(0, 0, distance) } }.add_component<BoxCollider>();
        List<(string?, int, TouchPhase)> seen = [];
        // The names are read inside the callback, so every tuple keeps what the touch had hit at
        // that moment, whatever the touch holds later.
        InputManager.OnTouchResultEvent += touches =>
            seen.AddRange(touches.Select(touch => (touch.TouchedObject?.Name, touch.TouchIndex, touch.Phase)));
        frames(3);

        Input.feed_mouse(new Vector2(Screen.Width, Screen.Height) / 2, down: true);
        frames();
        InputManager.simulate_touch(Vector2.Zero, TouchPhase.Ended);
        Input.feed_mouse(new Vector2(2, 2), down: true);
        frames();
        // The simulated touch has index 1 beside the mouse's 0. The list is compared from its
        // start, so the three frames before the press must have reported nothing; entries past the
        // fourth are left open.
        Assert.Equal([("Target", 0, TouchPhase.Began), ("Target", 0, TouchPhase.Began), (null, 1, TouchPhase.Ended),
            (null, 0, TouchPhase.Moved)], seen[..4]);
    }

    [Fact]
    public void clock_overrides_shift_the_game_and_the_network_time_apart()
    {
        Assert.Null(BMDateTime.NetworkTimeNow);
        BMDateTime.set_startup_date(TimeSpan.FromDays(2));
        BMDateTime.set_network_startup_date(TimeSpan.FromHours(1));
        // Both times are taken before the overrides are cleared and compared after it, so a failed
        // comparison leaves no shift behind.
        var shifted = (BMDateTime.UtcNow, BMDateTime.NetworkTimeNow);
        BMDateTime.clear_startup_date();
        BMDateTime.clear_network_startup_date();

        Assert.Equal((Clock.UtcNow.AddDays(2), Clock.UtcNow.AddHours(1)), shifted);
        Assert.Equal(Clock.UtcNow, BMDateTime.UtcNow);
    }

    [Fact]
    public void histories_and_times_come_back_from_the_preferences()
    {
        HistoryBuffer history = new(3, "history") { "a" };
        // A new buffer starts with an empty entry, hence two entries after one Add. It sees "a"
        // without a separate save call, so Add itself stores the history.
        Assert.Equal(["", "a"], new HistoryBuffer(3, "history"));
        history.Add("b");
        // Three entries are stored by now: "", "a" and "b". Read with room for two, the oldest is
        // dropped.
        Assert.Equal(["a", "b"], new HistoryBuffer(2, "history"));

        // Negative in every part, down to the milliseconds, so that a lost sign or fraction would
        // show.
        TimeSpan span = new(-1, -2, -3, -4, -5);
        TimeSaver.save_date("date", Clock.UtcNow);
        TimeSaver.save_time_span("span", span);
        Assert.Equal((Clock.UtcNow, span), (TimeSaver.load_date("date"), TimeSaver.load_time_span("span")));
        // The key exists but holds a history rather than a date, and the given default comes back
        // instead of an exception.
        Assert.Equal(DateTime.MaxValue, TimeSaver.load_date("history", DateTime.MaxValue));
    }

    [Fact]
    public void store_links_exist_for_the_apps_of_this_store_only()
    {
        var links = URLData.Instance;
        Assert.EndsWith($"id={links.get_package_by_app_type(URLType.CoinShover)}", links.get_url_by_app_type(URLType.CoinShover));
        // A type without a link gives an empty string, which the counts rely on. Adding or
        // removing an app means adjusting these totals.
        Assert.Equal(22 + 2, Enum.GetValues<URLType>().Count(id => links.get_url_by_app_type(id) != ""));
        Assert.Equal(28 + 2, Enum.GetValues<URLType>().Count(id => links.get_package_by_app_type(id, Platform.iPad) != ""));

        // get_url_by_app_type is given no platform below, so it follows this setting; the count
        // above had to come before the switch.
        Application.Platform = RuntimePlatform.IPhone;
        // GetValue(null) works for static properties only, so a public instance property whose
        // name ends in "URL" would make this throw.
        var apps = typeof(URLData).GetProperties().Where(property => property.Name.EndsWith("URL"))
            .ToDictionary(property => property.Name, property => (string)property.GetValue(null)!);
        Assert.Equal(28 + 2, apps.Count);
        Assert.All(Enum.GetValues<URLType>().Skip(1), id => Assert.Equal(links.get_url_by_app_type(id), apps[$"{id}URL"]));
        Assert.Equal(apps.Count, apps.Values.Distinct().Count());
    }

    [Fact]
    public void the_native_log_takes_raw_lines_and_errors_whatever_the_level()
    {
        NativeLogger.register();
        LoggerUtilities.log_raw("raw", "Tag");
        LoggerUtilities.log_msg(LogLevel.LogDebug, "Quiet", "dropped");
        LoggerUtilities.assert(false);

        // The split drops the first two space-separated fields of each line and keeps the rest
        // whole, spaces included. The quiet debug message is missing, while the one failed
        // assertion leaves two lines.
        Assert.Equal(
            ["D Tag: raw", "E [LoggerUtilities] Debug Assertion Failed!", "E Fatal assertion: Debug Assertion Failed!"],
            File.ReadLines(Path.Join(DataFolder, NativeLogger.FILE_NAME)).Select(line => line.Split(' ', 3)[2]));
        Assert.Empty(take_logged(LogType.Error));
    }

    [Theory]
    [InlineData(null, "Plinth.ErrorDisplay")]
    [InlineData("Plinth.Network,,Plinth.Metrics", "Plinth.Network,,Plinth.Metrics,Plinth.ErrorDisplay")]
    public void the_stored_automatic_types_are_written_back_as_they_were_read(string? stored, string saved)
    {
        if (stored != null)
            Preferences.set_string(FileLogger.SAVE_KEY_ROTATING_LOGS, stored);
        // Dropping the loaded types while keeping the preference makes the next call start from
        // the stored string. The empty entry between the two commas must survive that round trip.
        FileLogger.unload_log_rotation_types(clear_pref: false);
        FileLogger.set_log_rotation_type("Plinth.ErrorDisplay", manual: false);
        FileLogger.unload_log_rotation_types(clear_pref: false);
        Assert.Equal(saved, Preferences.get_string(FileLogger.SAVE_KEY_ROTATING_LOGS));
    }

    [Fact]
    public void a_developer_can_wipe_the_preferences_and_is_told_so()
    {
        Preferences.set_int("Test.Volume", 3);
        Preferences.set_string("Test.Name", "Rizi");

        PreferenceHelper.delete_preferences();

        Assert.False(Preferences.has_key("Test.Volume") || Preferences.has_key("Test.Name"));
        Assert.Contains("PreferenceHelper: the preferences were deleted.", take_logged(LogType.Log));
    }

    [Fact]
    public void mixed_arguments_are_searched_through_nested_arrays()
    {
        // The index counts only values of the wanted type: the int 1 and "x" are passed over, 2.5
        // is number 0 and 3.5 number 1.
        Assert.Equal(3.5, CollectionHelper.get_double([1, 2.5, "x", 3.5], 1));
        Assert.Equal(-1, CollectionHelper.get_double([Array.Empty<object>(), 1.5]));
        Assert.Equal("b", CollectionHelper.get_string(["a", new object[] { "b" }, "c"], 1));
        Assert.Equal(["a", "b"], CollectionHelper.get_all<string>([null, "a", new object[] { 5, "b" }]));
    }

    sealed class Manager : ComponentSingleton<Manager>;
}
