/*
 * Pins down exact results of guarded routines, countdown texts, sorting, stopwatches, resource
 * amounts and XML conversion. Each test stands alone; only the guarded routine draws on a shared
 * iterator, failing. The countdown tests compare references as well as text, because the formatter
 * hands out kept strings: an equal but newly built string fails them. The stopwatch and resource
 * tests read back what the calls wrote, from a log and from a save.
 */
namespace CoinShover.Tests;

/// <summary>The foundation's helpers that a feature or a tester calls and that no rule of the game uses yet.</summary>
public sealed class HelperTests : EngineTest
{
    /// <summary>
    /// Calling this runs nothing yet: the exception comes at the third MoveNext, after both values
    /// have been handed out.
    /// </summary>
    static IEnumerator failing()
    {
        yield return 1;
        yield return 2;
        throw new InvalidOperationException("broken");
    }

    [Fact]
    public void a_guarded_routine_stops_at_the_exception_that_ends_it_and_keeps_it()
    {
        RoutineThrowable guarded = new(failing());
        List<object?> steps = [];
        // The loop ends normally, since the wrapper answers the throwing step with false and puts
        // the exception in RoutineException.
        for (IEnumerator routine = guarded.routine(); routine.MoveNext();)
            steps.Add(routine.Current);
        Assert.Equal([1, 2], steps);
        Assert.Equal("broken", guarded.RoutineException?.Message);

        // A null routine counts as one that is already over: no step and no exception.
        RoutineThrowable nothing = new(null);
        Assert.False(nothing.routine().MoveNext());
        Assert.Null(nothing.RoutineException);
    }

    [Fact]
    public void a_countdown_text_is_kept_while_its_second_lasts_and_is_right_after_many_others()
    {
        // 93784 seconds are 26 hours (93600), 3 minutes (180) and 4 seconds. The hours run on past
        // 24 instead of turning into days, and the fraction is cut off.
        string first = DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(93784.2));
        Assert.Equal("26:03:04", first);
        Assert.Same(first, DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(93784.9)));
        // More countdowns than are kept, each asked for again: every text is still its own.
        for (int round = 0; round < 2; round++)
        {
            // The second round asks for texts that others may have pushed out in the first, so a
            // slot taken over by another second must not answer with the wrong text.
            for (int seconds = 0; seconds < 20; seconds++)
                Assert.Equal($"00:00:{seconds:00}", DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(seconds)));
        }
        Assert.Equal("00:00:00", DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(0.5)));
    }

    [Fact]
    public void a_running_countdown_does_not_push_out_the_text_of_one_that_stands_still()
    {
        string standing = DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(4 * 3600));
        // Fifty different texts, from 00:08:20 down to 00:07:31, pass through while the four-hour
        // one is not asked for.
        for (int seconds = 500; seconds > 450; seconds--)
            Assert.Equal($"00:{seconds / 60:00}:{seconds % 60:00}", DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(seconds)));
        // Half a second more is still the same whole second, so the very same string must come
        // back.
        Assert.Same(standing, DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(4 * 3600 + 0.5)));
    }

    /// <summary>
    /// Smaller units are cut off, not rounded: 90,000 seconds are a day and an hour and read "1
    /// day", 59.5 reads "59 seconds". Each value plus 0.2 stays within the same unit count, which
    /// the check for the same string needs.
    /// </summary>
    [Theory]
    [InlineData(90_000, "1 day")]
    [InlineData(200_000, "2 days")]
    [InlineData(7_300, "2 hours")]
    [InlineData(61, "1 minute")]
    [InlineData(59.5, "59 seconds")]
    [InlineData(0, "0 seconds")]
    public void a_countdown_in_words_names_its_largest_unit_and_is_kept_while_it_reads_the_same(double seconds, string text)
    {
        string first = DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(seconds), verbose: true);
        Assert.Equal(text, first);
        // A moment later it reads the same, and is the same text.
        Assert.Same(first, DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(seconds + 0.2), verbose: true));
        // Other units with the same number do not take its place.
        Assert.Equal("2 minutes", DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(150), verbose: true));
        Assert.Equal("2 hours", DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(7_300), verbose: true));
    }

    [Fact]
    public void scene_objects_sort_by_name_and_compare_with_nothing_else()
    {
        ComparableSceneObject[] sorted = [.. new[] { "Chute", "Ball", "Drum" }.Select(name => new ComparableSceneObject(new SceneObject(name)))];
        Array.Sort(sorted);
        Assert.Equal(["Ball", "Chute", "Drum"], sorted.Select(each => each.SceneObject.Name));
        // Anything sorts after null, as is usual in .NET. The string "Ball" below is refused
        // although it equals the object's name, because the argument's type decides.
        Assert.Equal(1, sorted[0].CompareTo(null));
        Assert.Throws<ArgumentException>(() => sorted[0].CompareTo("Ball"));
    }

    [Fact]
    public void a_stopwatch_logs_its_time_under_its_caller_and_names_what_was_never_started_or_twice()
    {
        // Without a name, the key is the calling class and method. The second start therefore
        // meets a key in use, which is logged and not thrown.
        StopwatchHelper.start();
        StopwatchHelper.start();
        Assert.True(StopwatchHelper.exists($"{nameof(HelperTests)}.{nameof(a_stopwatch_logs_its_time_under_its_caller_and_names_what_was_never_started_or_twice)}"));
        StopwatchHelper.stop();
        StopwatchHelper.stop("Never");

        // Read only after both stops, since the elapsed time and the complaint about "Never" are
        // written by them.
        string log = File.ReadAllText(FileLogger.get_log(StopwatchHelper.PERFORMANCE_LOG_FILENAME)!.FullName);
        Assert.Contains("already exists", log);
        Assert.Contains($"--- Stopwatch {nameof(HelperTests)}.a_stopwatch", log);
        Assert.Contains("'Never' has not been started", log);
        Assert.False(StopwatchHelper.exists(null));
    }

    [Fact]
    public void an_amount_of_a_resource_keeps_its_type_through_arithmetic_and_a_save()
    {
        PlayerResourceChangeData price = new(PlayerResourceType.PremiumCurrency, 12);
        // The left operand decides the type, even when multiplied by an amount of PrimaryCurrency:
        // 12 * 2 gives 24 PremiumCurrency. Dividing by zero gives 0 and does not throw.
        Assert.Equal(
            [(PlayerResourceType.PremiumCurrency, 15), (PlayerResourceType.PremiumCurrency, 24), (PlayerResourceType.PremiumCurrency, 0),
                (PlayerResourceType.PremiumCurrency, 7)],
            new[] { price + 3, price * new PlayerResourceChangeData(PlayerResourceType.PrimaryCurrency, 2), price / 0, price - 5 }
                .Select(each => (each.PlayerResourceType, each.Amount)));

        price.save("Offer");
        // The constructor that takes a string loads what was saved under that key, both type and
        // amount.
        PlayerResourceChangeData loaded = new("Offer");
        Assert.Equal((PlayerResourceType.PremiumCurrency, 12), (loaded.PlayerResourceType, loaded.Amount));
    }

    [Fact]
    public void an_xml_node_is_written_indented_and_read_into_the_tree_form()
    {
        System.Xml.XmlDocument document = new();
        document.LoadXml("<prizes><line name=\"Bear\"><prize colour=\"Pink\"/></line></prizes>");

        // The 3 is the number of spaces per level. Line endings are evened out because the
        // writer's may differ between platforms.
        Assert.Equal("<line name=\"Bear\">\n   <prize colour=\"Pink\" />\n</line>",
            document.DocumentElement!.to_string(3).ReplaceLineEndings("\n"));
        Assert.Equal("Pink", document.to_xdocument().Descendants("prize").Single().Attribute("colour")?.Value);
    }
}
