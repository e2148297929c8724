/*
 * Reads and writes the store's typed maps: the public methods pick a map and hand it to get or
 * set, which share the key check, the logging and the mark that something changed. Bools live
 * among the ints, and dates and time spans among the strings, so a key used for both kinds names
 * one entry. A refused key gives the default on reading and changes nothing on writing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CoinShover;

// Values that take one key. Bools are ints; dates and time spans are decimal texts.
public static partial class SaveSystem
{
    /// <summary>
    /// A dictionary throws on a null key, so null is looked up as the empty key, which set refuses
    /// to store.
    /// </summary>
    public static bool has_int(string? save_key) => State.Ints.ContainsKey(save_key ?? "");
    public static bool has_float(string? save_key) => State.Floats.ContainsKey(save_key ?? "");
    public static bool has_double(string? save_key) => State.Doubles.ContainsKey(save_key ?? "");

    public static int get_int(string? save_key, int default_value = 0) => get(State.Ints, save_key, default_value);
    public static float get_float(string? save_key, float default_value = 0) => get(State.Floats, save_key, default_value);
    public static double get_double(string? save_key, double default_value = 0) => get(State.Doubles, save_key, default_value);
    /// <summary>
    /// A stored number other than 0 reads as true, also one that set_int wrote under the same key.
    /// </summary>
    public static bool get_bool(string? save_key, bool default_value = false) =>
        get(State.Ints, save_key, default_value ? 1 : 0) != 0;

    /// <summary>
    /// A stored empty text wins over the default, which is used only when the key is missing or
    /// refused.
    /// </summary>
    [return: NotNullIfNotNull(nameof(default_value))]
    public static string? get_string(string? save_key, string? default_value = "") =>
        get(State.Strings, save_key, default_value!);

    public static DateTime get_date(string? save_key, DateTime default_value = default)
    {
        if (get_long(save_key, "datetime") is not { } binary)
            return default_value;

        try
        {
            // FromBinary throws when the number does not hold a valid tick count, so a bad text
            // ends in the default and not in an exception.
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException no_date)
        {
            report($"Unable to get date from key, {save_key}: {no_date.Message}");
            return default_value;
        }
    }

    public static TimeSpan get_time_span(string? save_key, TimeSpan default_value = default) =>
        get_long(save_key, "time span") is { } ticks ? new TimeSpan(ticks) : default_value;

    public static void set_int(string? save_key, int save_value) => set(State.Ints, save_key, save_value);
    public static void set_bool(string? save_key, bool save_value) => set(State.Ints, save_key, save_value ? 1 : 0);
    public static void set_string(string? save_key, string? save_value) => set(State.Strings, save_key, save_value ?? "");
    public static void set_date(string? save_key, DateTime date) => set_string(save_key, ConfigNumber.print(date.ToBinary()));

    public static void set_time_span(string? save_key, TimeSpan time_span) =>
        set_string(save_key, ConfigNumber.print(time_span.Ticks));

    /// <summary>A change within rounding error is no change, so that a board at rest is not saved again and again.</summary>
    public static void set_float(string? save_key, float save_value)
    {
        // The comparison is with the stored value, not the last one offered, so small steps add up
        // until they are stored.
        if (is_finite(save_key, save_value)
            && !(State.Floats.TryGetValue(save_key ?? "", out float stored) && ConfigNumber.are_close(stored, save_value)))
        {
            set(State.Floats, save_key, save_value);
        }
    }

    public static void set_double(string? save_key, double save_value)
    {
        if (is_finite(save_key, save_value))
            set(State.Doubles, save_key, save_value);
    }

    /// <summary>
    /// The compiler fills in operation with the calling method, so that the log names get_int, say,
    /// and not get.
    /// </summary>
    static T get<T>(Dictionary<string, T> map, string? key, T default_value, [CallerMemberName] string operation = "") =>
        is_valid(key, operation: operation) ? map.GetValueOrDefault(key, default_value) : default_value;

    /// <summary>
    /// Null stands for a refused key, a missing one and a text that is no number; only the missing
    /// key goes unlogged.
    /// </summary>
    static long? get_long(string? key, string what, [CallerMemberName] string operation = "")
    {
        if (!is_valid(key, operation: operation) || !State.Strings.TryGetValue(key, out var text))
            return null;
        if (long.TryParse(text, out var number))
            return number;

        report($"could not parse {what} from {text}", operation: operation);
        return null;
    }

    static void set<T>(Dictionary<string, T> map, string? key, T value, [CallerMemberName] string operation = "")
        where T : IEquatable<T>
    {
        if (!is_valid(key, operation: operation))
            return;

        // Written out only when it is logged: a full board's first save makes thousands of keys.
        if (IsLoggingEnabled && !map.ContainsKey(key))
            report($"New string KVP: {key}::{value}", LogLevel.LogVerbose, operation);

        // One lookup finds or adds the entry, and the ref writes straight into the map, so nothing
        // may add to the map before the assignment below. A new entry already holds the type's
        // default, hence the test of exists: a first set_int of 0 must still count as a change.
        ref T? stored = ref CollectionsMarshal.GetValueRefOrAddDefault(map, key, out bool exists);
        if (exists && value.Equals(stored))
            return;

        stored = value;
        // Callers read State to pass the map, so the start-up that clears this mark is over by
        // now.
        IsDataModified = true;
    }

    static bool is_finite(string? key, double value, [CallerMemberName] string operation = "")
    {
        if (!double.IsFinite(value))
            report($"{key} save_value is {(double.IsNaN(value) ? "NaN" : "infinity")}!", operation: operation);
        return double.IsFinite(value);
    }
}
