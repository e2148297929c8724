using System.Globalization;

namespace CoinShover;

/// <summary>Time constants, epoch stamps, stored dates and the texts of countdowns.</summary>
public static class DateTimeUtilities
{
    public const double DECISECOND = 0.1;
    public const double HOURS_IN_DAY = 24;
    public const double SECONDS_IN_MINUTE = 60;
    public const double SECONDS_IN_MINUTES_15 = 900;
    public const double SECONDS_IN_MINUTES_30 = 1800;
    public const double SECONDS_IN_HOUR = 3600;
    public const double SECONDS_IN_HOURS_02 = 7200;
    public const double SECONDS_IN_HOURS_04 = 14400;
    public const double SECONDS_IN_DAY = 86400;
    public const double SECONDS_IN_WEEK = 7 * SECONDS_IN_DAY;
    public const double SECONDS_IN_MONTH = 30 * SECONDS_IN_DAY;
    public const double SECONDS_IN_YEAR = 365 * SECONDS_IN_DAY;
    public const string DATE_TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";

    public static readonly DateTime DEFAULT_DATE = DateTime.MinValue;
    public static readonly DateTime UNIX_EPOCH = DateTime.UnixEpoch;
    public static readonly CultureInfo CULTURE = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Reads an American date; <see cref="DEFAULT_DATE"/> when there is none.</summary>
    public static DateTime get_date(string? date_string)
    {
        try
        {
            return string.IsNullOrEmpty(date_string) ? DEFAULT_DATE : DateTime.Parse(date_string, CULTURE);
        }
        catch (FormatException error)
        {
            Log.error(error.ToString());
            return DEFAULT_DATE;
        }
    }

    /// <summary>By the device's clock, not the game's; so are the stamps made from it.</summary>
    public static TimeSpan get_timespan_since_epoch() => Clock.UtcNow - UNIX_EPOCH;

    public static long get_milliseconds_since_epoch() => (long)get_timespan_since_epoch().TotalMilliseconds;

    public static double get_epoch_utc_timestamp_double() => get_timespan_since_epoch().TotalSeconds;

    /// <summary>Whole seconds.</summary>
    public static string get_epoch_utc_timestamp() => $"{(long)get_epoch_utc_timestamp_double()}";

    /// <summary>A date of unspecified kind is taken as local.</summary>
    public static double get_timestamp_from_epoch_double(DateTime date) => (date.ToUniversalTime() - UNIX_EPOCH).TotalSeconds;

    public static string get_formatted_time_remaining(DateTime start_date, DateTime end_date, bool verbose = false) =>
        get_formatted_time_span(end_date > start_date ? end_date - start_date : TimeSpan.Zero, verbose);

    public static string get_formatted_time_span(float seconds, bool verbose = false) =>
        get_formatted_time_span(TimeSpan.FromSeconds(seconds > 0 ? seconds : 0), verbose);

    /// <summary>"26:03:04", or when verbose the largest unit that the span exceeds: "1 day".</summary>
    public static string get_formatted_time_span(TimeSpan time_span, bool verbose = false)
    {
        if (!verbose)
            return clock_text(time_span);

        var (amount, unit) = time_span.TotalSeconds switch
        {
            > SECONDS_IN_DAY => (time_span.TotalDays, "day"),
            > SECONDS_IN_HOUR => (time_span.TotalHours, "hour"),
            > SECONDS_IN_MINUTE => (time_span.TotalMinutes, "minute"),
            _ => (time_span.TotalSeconds, "second"),
        };
        double whole = Math.Floor(amount);
        foreach (WordText? kept in s_word_texts)
        {
            if (kept is not null && kept.Whole == whole && ReferenceEquals(kept.Unit, unit))
                return kept.Text;
        }
        string text = $"{whole} {unit}{(whole == 1 ? "" : "s")}";
        s_word_texts[(uint)++s_next_word_text % s_word_texts.Length] = new WordText(whole, unit, text);
        return text;
    }

    /// <summary>The last few texts in words, kept as the clock's are: "1 day" stays the same for a whole day.</summary>
    sealed record WordText(double Whole, string Unit, string Text);

    static readonly WordText?[] s_word_texts = new WordText?[8];
    static int s_next_word_text;

    /// <summary>
    /// Countdowns ask for their text many times a second, and several run at once: the last few texts are kept, so that a
    /// text that has not changed since it was last asked for costs nothing.
    /// </summary>
    sealed record ClockText(long Seconds, string Text);

    static readonly ClockText?[] s_clock_texts = new ClockText?[8];
    static int s_next_clock_text;

    static string clock_text(TimeSpan time_span)
    {
        if (time_span.Ticks < 0)
            return format_clock(time_span);
        long seconds = time_span.Ticks / TimeSpan.TicksPerSecond;
        foreach (ClockText? kept in s_clock_texts)
        {
            if (kept is not null && kept.Seconds == seconds)
                return kept.Text;
        }
        string text = format_clock(time_span);
        s_clock_texts[slot_for(seconds)] = new ClockText(seconds, text);
        return text;
    }

    /// <summary>
    /// A running countdown takes the place of the second that it has just left, so that it does not push out the texts of
    /// those that stand still; any other text takes the places in turn.
    /// </summary>
    static int slot_for(long seconds)
    {
        for (int i = 0; i < s_clock_texts.Length; i++)
        {
            if (s_clock_texts[i]?.Seconds == seconds + 1)
                return i;
        }
        return (int)((uint)++s_next_clock_text % s_clock_texts.Length);
    }

    static string format_clock(TimeSpan time_span) =>
        $"{Math.Floor(time_span.TotalHours):00}:{time_span.Minutes:00}:{time_span.Seconds:00}";

    /// <summary>The form in which dates are stored; it keeps the kind.</summary>
    public static string datetime_to_binary_string(DateTime date) => date.ToBinary().ToString(CultureInfo.InvariantCulture);

    public static DateTime binary_string_to_datetime(string? binary_date_string, DateTime default_date = default)
    {
        try
        {
            return parse_binary(binary_date_string) ?? default_date;
        }
        catch (ArgumentException error)
        {
            Log.error("DateTimeUtilities: binary_string_to_datetime: error parsing DateTime from "
                + $"{binary_date_string}Exception: {error}");
            return default_date;
        }
    }

    /// <summary>Whether no date is later than the one after it.</summary>
    public static bool is_consecutive(params DateTime[] check_these_times) =>
        check_these_times.Zip(check_these_times.Skip(1)).All(pair => pair.First <= pair.Second);

    /// <summary>"12/25/2020 8:30:00 AM".</summary>
    public static string to_short_long_string(this DateTime date) => date.ToString("M/d/yyyy h:mm:ss tt", CULTURE);

    public static DateTime trim_to_seconds(this DateTime date) => trim(date, TimeSpan.TicksPerSecond);

    public static DateTime trim_to_minutes(this DateTime date) => trim(date, TimeSpan.TicksPerMinute);

    public static DateTime trim_to_hours(this DateTime date) => trim(date, TimeSpan.TicksPerHour);

    public static DateTime trim_to_days(this DateTime date) => trim(date, TimeSpan.TicksPerDay);

    public static DateTime trim_to_months(this DateTime date) => new(date.Year, date.Month, 1);

    public static DateTime trim_to_years(this DateTime date) => new(date.Year, 1, 1);

    /// <summary>Null for text that is no number.</summary>
    /// <exception cref="ArgumentException">The number is no date.</exception>
    internal static DateTime? parse_binary(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out long binary) ? DateTime.FromBinary(binary) : null;

    static DateTime trim(DateTime date, long ticks_per_unit) => new(date.Ticks - date.Ticks % ticks_per_unit);
}
