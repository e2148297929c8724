/*
 * Checks the event schedule by writing it out with CalendarRules.json and reading it back through
 * Json.decode_list and EventCalendar.from, so the rules and the reader are tested together. The
 * rows for 2025 to 2125 are built once and shared, unchanged, by the tests of dates, overlaps and
 * yearly themes. One test generates shorter spans of its own to compare them, and the last feeds
 * the reader hand-written rows to pin down its defaults and the limits of an open period.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The schedule that the rules make, read back as the game reads it, over a century.</summary>
public sealed class CalendarRulesTests
{
    const int FIRST = 2025, LAST = 2125;

    /// <summary>
    /// A schedule that does not decode becomes an empty array; Assert.All would pass over it, but
    /// the searches for a row in each month and year would fail.
    /// </summary>
    static readonly EventCalendar[] s_rows =
        [.. (Json.decode_list(CalendarRules.json(FIRST, LAST)) ?? []).Select(EventCalendar.from)];

    static IEnumerable<EventCalendar> of(string category) => s_rows.Where(row => row.Category == category);

    [Fact]
    public void every_row_is_previewed_a_day_before_it_starts_claimed_two_days_after_it_ends_and_sells_within_its_days()
    {
        Assert.All(s_rows, row =>
        {
            Assert.Equal(row.StartDate.AddDays(-1), row.PreviewDate);
            Assert.Equal(row.EndDate.AddDays(2), row.ClaimEndDate);
            Assert.True(row.StartDate < row.EndDate);
            foreach (var (from, to) in new[] { (row.PackStart, row.PackEnd), (row.SaleStart, row.SaleEnd), (row.LastPackStart, row.LastPackEnd) })
                Assert.True(row.StartDate <= from && from < to && to <= row.EndDate, $"{row.Theme} {row.StartDate}");
        });
    }

    [Theory]
    [InlineData("Seasonal")]
    [InlineData("Wheel")]
    [InlineData("Crafting")]
    public void no_two_rows_of_a_category_are_open_at_once_and_each_month_has_one(string category)
    {
        var rows = of(category).OrderBy(row => row.StartDate).ToArray();
        // Sorted by start, each row is paired with its successor. The comparison is strict: a
        // preview beginning at the very moment the previous claim period ends counts as an
        // overlap.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.Second.PreviewDate > pair.First.ClaimEndDate,
            $"{pair.First.Theme} {pair.First.StartDate} and {pair.Second.Theme} {pair.Second.StartDate}"));
        for (DateTime month = new(FIRST, 1, 1); month.Year <= LAST; month = month.AddMonths(1))
        {
            var next = month.AddMonths(1);
            // A row counts for each month it touches, so one running from 28 January to 3 February
            // serves both.
            Assert.Contains(rows, row => row.StartDate < next && row.EndDate >= month);
        }
    }

    [Fact]
    public void each_year_has_every_seasonal_theme_once_its_fixed_holidays_all_day_and_a_week_free_for_newcomers()
    {
        int[] themes = [.. Enumerable.Range(1, 12), 15];
        (int Month, int Day, AssetBundleType Theme)[] fixed_days =
        [
            (1, 1, AssetBundleType.SeasonalNewYear), (2, 14, AssetBundleType.SeasonalValentine),
            (3, 17, AssetBundleType.SeasonalStPatrick), (7, 4, AssetBundleType.SeasonalFourthOfJuly),
            (10, 31, AssetBundleType.SeasonalHalloween), (12, 25, AssetBundleType.SeasonalChristmas),
        ];
        for (var year = FIRST; year <= LAST; year++)
        {
            var seasonal = of("Seasonal").Where(row => row.StartDate.Year == year).OrderBy(row => row.StartDate).ToArray();
            // Comparing sorted lists catches a repeated theme as well as a missing one: exactly
            // thirteen rows may start in the year.
            Assert.Equal(themes, seasonal.Select(row => row.Theme).Order());
            foreach (var (month, day, theme) in fixed_days)
            {
                // The night is 23:59:59 of the same day, so an event ending at that second still
                // covers the whole holiday.
                DateTime morning = new(year, month, day), night = morning.AddDays(1).AddSeconds(-1);
                Assert.Contains(seasonal, row => row.Theme == (int)theme && row.StartDate <= morning && night <= row.EndDate);
            }

            // Only gaps between rows starting in the same year count, not the one across New Year.
            Assert.Contains(seasonal.Zip(seasonal.Skip(1)), pair => pair.Second.PreviewDate - pair.First.ClaimEndDate >= TimeSpan.FromDays(7));
        }
    }

    [Fact]
    public void the_same_rules_give_the_same_rows_whatever_the_years_asked_for()
    {
        static string[] starts(int first, int last, int year) => [.. (Json.decode_list(CalendarRules.json(first, last)) ?? [])
            .Select(EventCalendar.from).Where(row => row.StartDate.Year == year)
            .Select(row => $"{row.Category} {row.Theme} {row.StartDate:O} {row.EndDate:O}")];

        // 2031 ends one span and lies inside the other, so its rows may depend on neither the
        // first nor the last year requested.
        Assert.Equal(starts(2030, 2031, 2031), starts(2025, 2040, 2031));
        Assert.Equal(AssetBundleType.SeasonalHalloween, (AssetBundleType)s_rows.First(row => row.Category == "Seasonal"
            && row.is_open(new DateTime(2046, 10, 31, 12, 0, 0))).Theme);
    }

    /// <summary>What the schedule's reader makes of a row, key by key: what does not read keeps its default.</summary>
    [Fact]
    public void a_row_keeps_the_defaults_of_the_keys_that_do_not_read_and_is_open_from_its_preview_to_its_claim_s_end()
    {
        var rows = Json.decode_list("""
            [{ "Category": "Seasonal", "Theme": 10.4, "PreviewDate": "2026-10-27T00:00:00", "StartDate": "2026-10-28T00:00:00",
               "EndDate": "2026-10-31T23:59:59", "ClaimEndDate": "2026-11-02T23:59:59", "Extra": 1 },
             { "Category": 5, "Theme": "ten", "StartDate": "not a date", "ClaimEndDate": "2026-11-02T23:59:59" },
             [], {}]
            """)!.Select(EventCalendar.from).ToArray();

        Assert.Equal(("Seasonal", 10), (rows[0].Category, rows[0].Theme));
        // Both ends are inclusive: the row is closed one second before its preview and one second
        // after its claim end.
        Assert.Equal([false, true, true, false], new[] { new DateTime(2026, 10, 26, 23, 59, 59), new DateTime(2026, 10, 27),
            new DateTime(2026, 11, 2, 23, 59, 59), new DateTime(2026, 11, 3) }.Select(rows[0].is_open));
        // A category of the wrong type reads as null, whereas a missing one stays empty, as the
        // last two rows show.
        Assert.Equal((null, -1, DateTime.MinValue, DateTime.MinValue), (rows[1].Category, rows[1].Theme, rows[1].StartDate, rows[1].PackStart));
        // The claim end did read and is still ahead on 30 October, yet without a preview date the
        // row stays closed.
        Assert.False(rows[1].is_open(new DateTime(2026, 10, 30)));
        Assert.All(rows[2..], row => Assert.Equal(("", -1, DateTime.MinValue), (row.Category, row.Theme, row.ClaimEndDate)));
    }
}
