/*
 * Reads start times from a JSON file in the QA storage and hands each to BMDateTime as an offset
 * from the present. Control runs from initialize through parse_config_file to apply, once for the
 * device clock and once for the network clock. QAToolkit must have its settings before initialize
 * is called, since until then every system counts as off.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>Moves the game clock to the moments in a QA file, from which it runs on at the device's pace.</summary>
public static class DateTimeOverrides
{
    public const string OVERRIDES_DATETIME_ENABLED_KEY = "DateTimeOverridesEnabled";
    public const string OVERRIDES_DATETIME_FILE_NAME = "DateTimeOverrides.txt";

    public static bool IsEnabled { get; private set; }

    public static void initialize()
    {
        IsEnabled = QAToolkit.Instance.is_qatoolkit_system_enabled(OVERRIDES_DATETIME_ENABLED_KEY);
        if (!IsEnabled)
        {
            QAToolkit.log("DateTimeOverrides: initialize: DateTimeOverrides system is not enabled.");
            return;
        }
        // A failed read and an empty file both end here, with IsEnabled still true.
        if (QAToolkit.FileHandler.read_file(OVERRIDES_DATETIME_FILE_NAME) is not [_, ..] contents)
            return;
        TextAlertDisplay.Instance.display_debug_alert("DateTime File Overrides Active!");
        parse_config_file(contents);
    }

    static void parse_config_file(string override_contents)
    {
        if (Json.decode_dictionary(override_contents) is not { } overrides)
        {
            QAToolkit.log($"DateTimeOverrides: parse_config_file: NULL JSON read from: {OVERRIDES_DATETIME_FILE_NAME}");
            return;
        }
        try
        {
            // One try covers both clocks: a bad device value also skips the network one, while a
            // bad network value leaves the device shift in place.
            apply(overrides, "DeviceDateTime", BMDateTime.set_startup_date);
            apply(overrides, "NetworkDateTime", BMDateTime.set_network_startup_date);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            QAToolkit.log(
                $"DateTimeOverrides: parse_config_file: Error parsing json.  Error: {error.Message}, json: {override_contents}");
        }
    }

    /// <summary>A value is a prefix as long as its key, then milliseconds since the epoch.</summary>
    static void apply(Dictionary<string, object?> overrides, string key, Action<TimeSpan> shift_clock)
    {
        // A missing key and a null value both become empty text, which leaves that clock alone.
        if ($"{overrides.GetValueOrDefault(key)}" is not [_, ..] value)
            return;
        // For DeviceDateTime the first 14 characters are cut, so "DeviceDateTime86400000" gives
        // 86400000, which is 2 January 1970. A value shorter than its key throws
        // ArgumentOutOfRangeException, which the caller logs.
        long milliseconds = long.Parse(value[key.Length..], CultureInfo.InvariantCulture);
        shift_clock(DateTimeUtilities.UNIX_EPOCH.AddMilliseconds(milliseconds) - Clock.UtcNow);
    }
}
