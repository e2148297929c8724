/*
 * Keeps ints, floats and strings in a dictionary that is read from a JSON file at first use.
 * Setters and deletions change only the memory and set a time for writing; flush_if_due writes
 * once that time has come, and flush writes at once if anything is unsaved. In the file each value
 * is a text led by its type, which text_of makes and parse takes apart, so a change to one needs
 * the same change to the other.
 */
using System.Globalization;
using System.Text.Json;

namespace CoinShover.Engine;

/// <summary>
/// The typed key/value store of the device, in one file that only its owner can read. A key holds one value; reading it
/// as another type gives the default. Changes reach the disk within a few seconds, and on pause and quit.
/// </summary>
public static class Preferences
{
    const string FILE_NAME = "Preferences.json";
    const double FLUSH_SECONDS = 5;

    static Dictionary<string, object>? s_values;
    /// <summary>
    /// Null while nothing is unsaved.
    /// </summary>
    static double? s_flush_due;

    /// <summary>Every key with the name of its type: "int", "float" or "string".</summary>
    public static Dictionary<string, string> KeyTypes => Values.ToDictionary(entry => entry.Key, entry => type_name(entry.Value));

    static Dictionary<string, object> Values => s_values ??= read();
    static string FilePath => Path.Combine(Application.PersistentDataPath, FILE_NAME);

    public static bool has_key(string key) => Values.ContainsKey(key);
    /// <summary>
    /// A missing key and a value of another type both come out of the cast as null, and so as the
    /// fallback.
    /// </summary>
    public static int get_int(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;
    public static float get_float(string key, float fallback = 0) => Values.GetValueOrDefault(key) as float? ?? fallback;
    public static string get_string(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;
    public static void set_int(string key, int value) => set(key, value);
    public static void set_float(string key, float value) => set(key, value);
    public static void set_string(string key, string? value) => set(key, value ?? "");

    public static void delete_key(string key)
    {
        if (Values.Remove(key))
            note_change();
    }

    public static void delete_all()
    {
        Values.Clear();
        note_change();
    }

    /// <summary>Writes any changes now. A failure is logged, and tried again later.</summary>
    public static void flush()
    {
        if (s_flush_due is null)
            return;
        // Cleared before the write, because note_change sets a time only where there is none;
        // after a failure it thus allows five more seconds.
        s_flush_due = null;
        try
        {
            AtomicFile.write(FilePath, encoded(), owner_only: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            note_change();
            Log.warning($"Preferences: flush: {failure.Message}");
        }
    }

    /// <summary>Kept between writes, which come every few seconds while anything changes.</summary>
    static readonly System.Buffers.ArrayBufferWriter<byte> s_file = new();
    static char[] s_text = new char[256];

    /// <summary>Each value as a text after the name of its type, "int:5", written as the serializer would.</summary>
    static ReadOnlySpan<byte> encoded()
    {
        // Keeps the memory and forgets the content. The span returned below points into it and
        // holds only until the next call.
        s_file.ResetWrittenCount();
        // The writer has to be disposed before the span is read, since that is what hands its last
        // bytes to the buffer.
        using (Utf8JsonWriter writer = new(s_file))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values)
                writer.WriteString(key, text_of(value));
            writer.WriteEndObject();
        }
        return s_file.WrittenSpan;
    }

    /// <summary>
    /// Returns a view of s_text, which the next call overwrites, so it must be used up first. For 5
    /// it holds "int:" and one digit, 5 characters in all.
    /// </summary>
    static ReadOnlySpan<char> text_of(object value)
    {
        string type = type_name(value);
        int length = type.Length + 1 + ((value as string)?.Length ?? 0);
        // The 32 spare characters hold any number, the longest int taking 11. A string of 300
        // needs 7 + 300 + 32 = 339, so a buffer of 256 grows to 512.
        if (s_text.Length < length + 32)
            s_text = new char[Math.Max(2 * s_text.Length, length + 32)];
        type.CopyTo(s_text);
        s_text[type.Length] = ':';
        Span<char> rest = s_text.AsSpan(type.Length + 1);
        int written = value switch
        {
            int number => number.TryFormat(rest, out int count, default, CultureInfo.InvariantCulture) ? count : 0,
            float number => number.TryFormat(rest, out int count, default, CultureInfo.InvariantCulture) ? count : 0,
            _ => copied((string)value, rest),
        };
        return s_text.AsSpan(0, type.Length + 1 + written);
    }

    static int copied(string text, Span<char> into)
    {
        text.CopyTo(into);
        return text.Length;
    }

    internal static void flush_if_due()
    {
        // False while no time is set, as a comparison with null is.
        if (Time.UnscaledElapsed >= s_flush_due)
            flush();
    }

    /// <summary>
    /// Drops the values without writing them; the next access reads the file again.
    /// </summary>
    internal static void reset() => (s_values, s_flush_due) = (null, null);

    static void set(string key, object value)
    {
        // Boxed values are equal only if their types are too, so replacing the int 1 with the
        // float 1 counts as a change.
        if (value.Equals(Values.GetValueOrDefault(key)))
            return;
        Values[key] = value;
        note_change();
    }

    /// <summary>
    /// Later changes don't postpone the write: with changes at 10 and 13 seconds it is due at 15.
    /// </summary>
    static void note_change() => s_flush_due ??= Time.UnscaledElapsed + FLUSH_SECONDS;
    static string type_name(object value) => value switch { int => "int", float => "float", _ => "string" };

    static Dictionary<string, object> read()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            // A file that holds just a JSON null parses without error, so it is turned into damage
            // here.
            var texts = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(FilePath)) ?? throw new FormatException();
            return texts.ToDictionary(entry => entry.Key, entry => parse(entry.Value));
        }
        catch (Exception damage) when (damage is JsonException or FormatException or OverflowException)
        {
            // One bad entry condemns the whole file. The copy is made before the change is noted,
            // as the write that follows replaces the file.
            Log.warning($"Preferences: The file is damaged; it is kept as {AtomicFile.keep_damaged(FilePath)}.");
            note_change();
            return [];
        }
    }

    /// <summary>
    /// Splits at the first colon only, so "string:a:b" gives back "a:b". An unknown type or a null
    /// text throws, as does an int out of range, and read treats these as damage.
    /// </summary>
    static object parse(string? text) => text?.Split(':', 2) switch
    {
        ["int", var value] => int.Parse(value, CultureInfo.InvariantCulture),
        ["float", var value] => float.Parse(value, CultureInfo.InvariantCulture),
        ["string", var value] => value,
        _ => throw new FormatException(),
    };
}
