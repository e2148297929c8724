using System.Globalization;

namespace CoinShover;

/// <summary>
/// One occurrence of a live event in the schedule that ships with the game: its category, its theme and its dates, in
/// the game clock's local time. The schedule is read once at start-up and never written.
/// </summary>
public sealed class EventCalendar
{
    public const string RESOURCES_PATH_EVENT_CALENDAR_DATA = "EventCalendar/EventCalendarData";

    /// <summary>The format of the dates that the schedule is written in.</summary>
    public const string DATE_FORMAT = "yyyy-MM-ddTHH:mm:ss";

    private static List<EventCalendar>? s_event_calendars;

    /// <summary>The rows in the schedule's order; null until a schedule was found.</summary>
    public static IReadOnlyList<EventCalendar>? Events => s_event_calendars;

    /// <summary>Null when the schedule gave something other than a text.</summary>
    public string? Category { get; private set; } = "";

    /// <summary>The theme's bundle type, as a number that need not be one.</summary>
    public int Theme { get; private set; } = -1;

    public DateTime PreviewDate { get; private set; } = DateTime.MinValue;
    public DateTime StartDate { get; private set; } = DateTime.MinValue;
    public DateTime EndDate { get; private set; } = DateTime.MinValue;
    public DateTime ClaimEndDate { get; private set; } = DateTime.MinValue;
    public DateTime PackStart { get; private set; } = DateTime.MinValue;
    public DateTime PackEnd { get; private set; } = DateTime.MinValue;
    public DateTime SaleStart { get; private set; } = DateTime.MinValue;
    public DateTime SaleEnd { get; private set; } = DateTime.MinValue;
    public DateTime LastPackStart { get; private set; } = DateTime.MinValue;
    public DateTime LastPackEnd { get; private set; } = DateTime.MinValue;

    /// <summary>
    /// Reads the schedule. Without one, there is no schedule at all; one that is not a list is an empty schedule, and
    /// a row that cannot be read ends the reading with the rows read so far.
    /// </summary>
    public static void load_event_data()
    {
        if (Resources.load<TextAsset>(RESOURCES_PATH_EVENT_CALENDAR_DATA) is not { } asset)
            return;

        s_event_calendars = [];
        try
        {
            foreach (var element in Json.decode_list(asset.Text) ?? [])
                s_event_calendars.Add(from(element));
        }
        catch (Exception failure)
        {
            // Whatever the failure, the game goes on with the rows read before it.
            Log.warning($"EventCalendar: the schedule stops at row {s_event_calendars.Count}: {failure.Message}");
        }
    }

    /// <summary>
    /// The rows open at that moment, from their preview to the end of their claim, both included. A row without either
    /// date is never open.
    /// </summary>
    public static List<EventCalendar> get_active_events_by_date(DateTime date) =>
        s_event_calendars?.Where(row => row.is_open(date)).ToList() ?? [];

    /// <summary>Whether the row is open at that moment; one without its preview or its claim's end never is.</summary>
    public bool is_open(DateTime date) => PreviewDate != DateTime.MinValue && ClaimEndDate != DateTime.MinValue
        && PreviewDate <= date && date <= ClaimEndDate;

    /// <summary>The first row open now of the category, or null.</summary>
    /// <remarks>A plain loop: several managers ask this once a second, and the game idles without allocating.</remarks>
    public static EventCalendar? first_open(string category, DateTime now)
    {
        if (s_event_calendars is null)
            return null;
        foreach (EventCalendar row in s_event_calendars)
        {
            if (row.is_open(now) && row.Category == category)
                return row;
        }
        return null;
    }

    /// <summary>A row from one element of the schedule; each key that does not read leaves its property as it was.</summary>
    public static EventCalendar from(object? element)
    {
        EventCalendar row = new();
        if (element is not Dictionary<string, object?> keys)
            return row;

        foreach (var (key, value) in keys)
        {
            switch (key)
            {
                case "Category": row.Category = value as string; break;
                case "Theme": row.Theme = theme(value, row.Theme); break;
                case "PreviewDate": row.PreviewDate = date(value, row.PreviewDate); break;
                case "StartDate": row.StartDate = date(value, row.StartDate); break;
                case "EndDate": row.EndDate = date(value, row.EndDate); break;
                case "ClaimEndDate": row.ClaimEndDate = date(value, row.ClaimEndDate); break;
                case "PackStart": row.PackStart = date(value, row.PackStart); break;
                case "PackEnd": row.PackEnd = date(value, row.PackEnd); break;
                case "SaleStart": row.SaleStart = date(value, row.SaleStart); break;
                case "SaleEnd": row.SaleEnd = date(value, row.SaleEnd); break;
                case "LastPackStart": row.LastPackStart = date(value, row.LastPackStart); break;
                case "LastPackEnd": row.LastPackEnd = date(value, row.LastPackEnd); break;
            }
        }
        return row;
    }

    /// <summary>A number, rounded to the nearest whole one; one beyond the whole numbers names no theme.</summary>
    private static int theme(object? value, int fallback)
    {
        if (!Json.is_numeric(value))
            return fallback;

        var number = Math.Round(Convert.ToDouble(value, CultureInfo.InvariantCulture));
        return number is >= int.MinValue and <= int.MaxValue ? (int)number : -1;
    }

    private static DateTime date(object? value, DateTime fallback) =>
        value is string text && DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var parsed)
            ? parsed
            : fallback;
}
