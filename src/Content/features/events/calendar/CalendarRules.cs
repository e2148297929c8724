using System.Globalization;
using static CoinShover.AssetBundleType;

namespace CoinShover.Content;

/// <summary>
/// The schedule of the live events, made from rules so that it never runs out: each year the thirteen seasonal themes
/// at their holidays, and every month a festival of the wheel and a crafting event, the four crafting themes in turn.
/// The same rules always give the same rows, so an occurrence keeps its start, which names it.
/// </summary>
static class CalendarRules
{
    /// <summary>Rows are opened a day before they start and can be claimed from for two days after they end.</summary>
    const int PREVIEW_DAYS = 1, CLAIM_DAYS = 2;

    public sealed record Row(string Category, AssetBundleType Theme, DateTime Start, DateTime End)
    {
        public DateTime Preview => Start.AddDays(-PREVIEW_DAYS);
        public DateTime ClaimEnd => End.AddDays(CLAIM_DAYS);
    }

    /// <summary>The first and last days of each seasonal theme in a year; Easter's and the Sundays' days move.</summary>
    static IEnumerable<(AssetBundleType Theme, DateOnly First, DateOnly Last)> holidays(int year)
    {
        DateOnly day(int month, int number) => new(year, month, number);
        var easter = easter_sunday(year);
        var mothers = nth(year, 5, DayOfWeek.Sunday, 2);
        var fathers = nth(year, 6, DayOfWeek.Sunday, 3);
        var labor = nth(year, 9, DayOfWeek.Monday, 1);
        var thanksgiving = nth(year, 11, DayOfWeek.Thursday, 4);

        // The jamboree fills April when Easter leaves it, and late February otherwise.
        var jamboree_in_april = easter <= day(4, 3);
        yield return (SeasonalNewYear, day(1, 1), day(1, 2));
        yield return (SeasonalValentine, day(2, 12), day(2, 14));
        if (!jamboree_in_april)
            yield return (SeasonalJamboree, day(2, 25), day(2, 28));
        yield return (SeasonalStPatrick, day(3, 15), day(3, 17));
        yield return (SeasonalEaster, easter.AddDays(-2), easter);
        if (jamboree_in_april)
            yield return (SeasonalJamboree, day(4, 15), day(4, 18));
        yield return (SeasonalMothersDay, mothers.AddDays(-2), mothers);
        yield return (SeasonalFathersDay, fathers.AddDays(-2), fathers);
        yield return (SeasonalFourthOfJuly, day(7, 2), day(7, 4));
        yield return (SeasonalSummerSale, day(8, 7), day(8, 11));
        yield return (SeasonalLaborDay, labor.AddDays(-2), labor);
        yield return (SeasonalHalloween, day(10, 28), day(10, 31));
        yield return (SeasonalThanksgiving, thanksgiving.AddDays(-1), thanksgiving.AddDays(3));
        yield return (SeasonalChristmas, day(12, 20), day(12, 25));
    }

    static readonly AssetBundleType[] CRAFTING_THEMES =
        [CraftingEventFrostCoin, CraftingEventSuperGiantCoin, CraftingEventSuperCoinShower, CraftingEventSuperSilverBurst];

    /// <summary>The rows of those years, in the order of their starts.</summary>
    public static List<Row> rows(int first_year, int last_year)
    {
        List<Row> seasonal = [], monthly = [];
        for (var year = first_year; year <= last_year; year++)
        {
            foreach (var (theme, first, last) in holidays(year))
                seasonal.Add(after(seasonal.LastOrDefault(), new("Seasonal", theme, start_of(first), end_of(last))));
            for (var month = 1; month <= 12; month++)
            {
                monthly.Add(new("Wheel", SpinWheelEvent, start_of(new(year, month, 8)), end_of(new(year, month, 12))));
                monthly.Add(new("Crafting", CRAFTING_THEMES[(year * 12 + month - 1) % CRAFTING_THEMES.Length],
                    start_of(new(year, month, 18)), end_of(new(year, month, 24))));
            }
        }
        return [.. seasonal.Concat(monthly).OrderBy(row => row.Start)];
    }

    /// <summary>The schedule's text, with the pack, last-chance pack and sale inside each row's active days.</summary>
    public static string json(int first_year, int last_year) => Json.encode(rows(first_year, last_year).Select(row =>
        (object?)new Dictionary<string, object?>
        {
            ["Category"] = row.Category,
            ["Theme"] = (int)row.Theme,
            ["PreviewDate"] = text(row.Preview),
            ["StartDate"] = text(row.Start),
            ["EndDate"] = text(row.End),
            ["ClaimEndDate"] = text(row.ClaimEnd),
            ["PackStart"] = text(row.Start),
            ["PackEnd"] = text(row.End),
            ["SaleStart"] = text(row.Start),
            ["SaleEnd"] = text(row.End),
            ["LastPackStart"] = text(row.End.AddDays(-1).AddSeconds(1)),
            ["LastPackEnd"] = text(row.End),
        }).ToList(), compact: true);

    /// <summary>A row whose preview would open before the last one's claim is over starts later, by as little as it must.</summary>
    static Row after(Row? previous, Row row)
    {
        if (previous is null || row.Preview > previous.ClaimEnd)
            return row;

        var start = previous.ClaimEnd.AddSeconds(1).AddDays(PREVIEW_DAYS);
        return row with { Start = start };
    }

    static DateTime start_of(DateOnly day) => day.ToDateTime(TimeOnly.MinValue);

    static DateTime end_of(DateOnly day) => day.ToDateTime(new TimeOnly(23, 59, 59));

    static string text(DateTime date) => date.ToString(EventCalendar.DATE_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The nth weekday of the month, counted from its first day.</summary>
    static DateOnly nth(int year, int month, DayOfWeek weekday, int n)
    {
        DateOnly first = new(year, month, 1);
        return first.AddDays(((int)weekday - (int)first.DayOfWeek + 7) % 7 + 7 * (n - 1));
    }

    /// <summary>Western Easter Sunday, by the anonymous Gregorian computus.</summary>
    static DateOnly easter_sunday(int year)
    {
        int a = year % 19, b = year / 100, c = year % 100, d = b / 4, e = b % 4, f = (b + 8) / 25, g = (b - f + 1) / 3;
        int h = (19 * a + b - d - g + 15) % 30, i = c / 4, k = c % 4, l = (32 + 2 * e + 2 * i - h - k) % 7;
        int m = (a + 11 * h + 22 * l) / 451, month = (h + l - 7 * m + 114) / 31, day = (h + l - 7 * m + 114) % 31 + 1;
        return new(year, month, day);
    }
}
