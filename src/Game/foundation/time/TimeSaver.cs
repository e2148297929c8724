/*
 * Keeps dates and spans as text under the caller's key: dates in the numeric form that
 * DateTimeUtilities writes and reads, spans in the culture-independent "c" format.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>Dates and spans in the preference store. A load that finds nothing usable gives the default, silently.</summary>
public static class TimeSaver
{
    public static DateTime load_date(string key, DateTime default_date = default)
    {
        try
        {
            // Text that is no number parses to null and takes the default here; a number that is
            // no date throws and takes it in the catch.
            return DateTimeUtilities.parse_binary(Preferences.get_string(key)) ?? default_date;
        }
        catch (ArgumentException)
        {
            return default_date;
        }
    }

    public static void save_date(string key, DateTime date) =>
        Preferences.set_string(key, DateTimeUtilities.datetime_to_binary_string(date));

    public static TimeSpan load_time_span(string key, TimeSpan default_time = default) =>
        TimeSpan.TryParse(Preferences.get_string(key), CultureInfo.InvariantCulture, out var time) ? time : default_time;

    public static void save_time_span(string key, TimeSpan time) => Preferences.set_string(key, time.ToString("c"));

    public static bool has_data(string key) => Preferences.has_key(key);

    public static void delete_data(string key) => Preferences.delete_key(key);
}
