/*
 * Compares DateTimeUtilities with fixed texts and dates, except for the epoch stamps, which are
 * held against the running clock. Tables of input and expected pairs go to maps along with the
 * function under test. CHRISTMAS is both the base for countdowns and day offsets and the fallback
 * for unreadable binary text. The tests share only constants, so their order does not matter.
 */
using static CoinShover.DateTimeUtilities;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Epoch stamps, the texts of dates and countdowns, and the trims.</summary>
public sealed class DateTimeUtilities_UnitTest : TestCase
{
    const string UNIX_EPOCH_BINARY = "5233041986427387904";

    static readonly DateTime CHRISTMAS = new(2020, 12, 25, 8, 30, 0);

    [UnitTestMethod]
    public void test_epoch_stamps()
    {
        double seconds = (Clock.UtcNow - new DateTime(1970, 1, 1)).TotalSeconds;
        double[] stamps =
        [
            get_timespan_since_epoch().TotalSeconds, get_milliseconds_since_epoch() / 1000.0, get_epoch_utc_timestamp_double(),
            long.Parse(get_epoch_utc_timestamp()), get_timestamp_from_epoch_double(Clock.UtcNow),
            get_timestamp_from_epoch_double(Clock.Now),
        ];
        // The stamps are read moments apart and one is parsed as whole seconds, hence a minute of
        // tolerance. That is still tight enough to expose a local time counted as UTC wherever the
        // zone offset is not zero.
        foreach (double stamp in stamps)
            is_equal(seconds, stamp, SECONDS_IN_MINUTE);
    }

    [UnitTestMethod]
    public void test_date_texts()
    {
        is_equal("12/25/2020 8:30:00 AM", CHRISTMAS.to_short_long_string());
        maps(get_date, ("12/25/2020 8:30:00 AM", CHRISTMAS), ("", DEFAULT_DATE), ("soon", DEFAULT_DATE));
    }

    [UnitTestMethod]
    public void test_get_formatted_time_remaining()
    {
        static string text(int seconds, bool verbose) =>
            get_formatted_time_remaining(CHRISTMAS, CHRISTMAS.AddSeconds(seconds), verbose);
        // Hours do not roll over into days, so 259200 seconds read 72:00:00. The worded form keeps
        // the smaller unit at exactly one day or hour: 86400 gives 24 hours, while 93784 gives 1
        // day. Negative spans show as zero.
        maps(seconds => $"{text(seconds, false)}, {text(seconds, true)}",
            (108915, "30:15:15, 1 day"), (93784, "26:03:04, 1 day"), (259200, "72:00:00, 3 days"), (86400, "24:00:00, 24 hours"),
            (22515, "06:15:15, 6 hours"), (3600, "01:00:00, 60 minutes"), (915, "00:15:15, 15 minutes"),
            (90, "00:01:30, 1 minute"), (15, "00:00:15, 15 seconds"), (1, "00:00:01, 1 second"), (-5, "00:00:00, 0 seconds"));
    }

    [UnitTestMethod]
    public void test_binary_strings()
    {
        is_equal(UNIX_EPOCH_BINARY, datetime_to_binary_string(UNIX_EPOCH));
        // long.MaxValue parses as a number but holds more ticks than a DateTime allows, so it must
        // end in the fallback just as non-numeric text does.
        maps<string?, DateTime>(text => binary_string_to_datetime(text, CHRISTMAS),
            (UNIX_EPOCH_BINARY, UNIX_EPOCH), (null, CHRISTMAS), ("", CHRISTMAS), ("asdf", CHRISTMAS),
            ($"{long.MaxValue}", CHRISTMAS));
    }

    /// <summary>
    /// Only a step backwards fails: repeats and gaps pass, as in 0, 1, 1, 3.
    /// </summary>
    [UnitTestMethod]
    public void test_is_consecutive() => maps<int[], bool>(
        days => is_consecutive([.. days.Select(day => CHRISTMAS.AddDays(day))]),
        ([], true), ([0], true), ([0, 1, 1, 3], true), ([0, 1, 2, -9], false), ([1, 0, 3, 2], false));

    [UnitTestMethod]
    public void test_trims()
    {
        // Each part differs from its trimmed value, so a trim that misses one shows up.
        DateTime date = new(2017, 6, 4, 7, 34, 12, 123);
        maps<Func<DateTime, DateTime>, string>(trim => $"{trim(date):yyyy-MM-dd HH:mm:ss.fff}",
            (DateTimeUtilities.trim_to_seconds, "2017-06-04 07:34:12.000"),
            (DateTimeUtilities.trim_to_minutes, "2017-06-04 07:34:00.000"),
            (DateTimeUtilities.trim_to_hours, "2017-06-04 07:00:00.000"),
            (DateTimeUtilities.trim_to_days, "2017-06-04 00:00:00.000"),
            (DateTimeUtilities.trim_to_months, "2017-06-01 00:00:00.000"),
            (DateTimeUtilities.trim_to_years, "2017-01-01 00:00:00.000"));
    }
}
