/*
 * Offers each type as a try method, which reports success, and as an "or default" method, which
 * swaps any failure for the caller's value. Both hand the same Conversion to the shared convert
 * method, so they accept the same input. The "is" tests tell which forms are expected; apart from
 * the enumeration and class reads, they are wired into the Conversions below and trigger warnings,
 * not failures.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace CoinShover;

/// <summary>
/// Typed reads of untyped values (decoded JSON, preference text, boxed fields). Nothing throws: a failure gives false and
/// the type's zero, or the caller's default. With <c>show_errors</c> a development build logs what went wrong.
/// </summary>
public static partial class ObjectParser
{
    /// <summary>
    /// Convert turns a null object into false, zero or the earliest date, so null has to be refused
    /// before these are called. ToBoolean takes numbers, with nonzero as true, and the words true
    /// and false, but fails on the text "1".
    /// </summary>
    static readonly Conversion<bool> TO_BOOL = new("bool", is_bool, Convert.ToBoolean);
    static readonly Conversion<string> TO_STRING = new("string", is_string, text_of);
    /// <summary>
    /// Halves round to the even number: 2.5 gives 2 and 3.5 gives 4. The text "2.5" fails.
    /// </summary>
    static readonly Conversion<int> TO_INT = new("int", is_int, Convert.ToInt32);
    static readonly Conversion<double> TO_DOUBLE = new("double", is_double, obj => to_real(obj, Convert.ToDouble));
    static readonly Conversion<float> TO_FLOAT = new("float", is_float, obj => to_real(obj, Convert.ToSingle));

    static readonly Conversion<DateTime> TO_DATE_TIME =
        new("DateTime", is_date_time, obj => Convert.ToDateTime(obj, CultureInfo.InvariantCulture));

    public static bool try_convert_to_bool(object? obj, out bool value, bool show_errors = true) =>
        convert(TO_BOOL, obj, false, out value, Complaints.of(show_errors));

    /// <summary>
    /// Fails only on null, since other objects have a text form; 5 gives "5", with a warning in a
    /// development build.
    /// </summary>
    public static bool try_convert_to_string(object? obj, out string value, bool show_errors = true) =>
        convert(TO_STRING, obj, "", out value, Complaints.of(show_errors));

    public static bool try_convert_to_int(object? obj, out int value, bool show_errors = true) =>
        convert(TO_INT, obj, 0, out value, Complaints.of(show_errors));

    /// <summary>
    /// Text with digits beyond the range fails instead of giving infinity.
    /// </summary>
    public static bool try_convert_to_double(object? obj, out double value, bool show_errors = true) =>
        convert(TO_DOUBLE, obj, 0, out value, Complaints.of(show_errors));

    public static bool try_convert_to_float(object? obj, out float value, bool show_errors = true) =>
        convert(TO_FLOAT, obj, 0, out value, Complaints.of(show_errors));

    /// <summary>With a format the value's text must match it exactly.</summary>
    public static bool try_convert_to_date_time(
        object? obj, out DateTime value, string? string_format = null, bool show_errors = true) =>
        convert_date(obj, string_format, out value, Complaints.of(show_errors));

    /// <summary>Takes a number that the enumeration defines, or member names in their exact case.</summary>
    public static bool try_convert_to_enum<T>(object? obj, out T value, bool show_errors = true) where T : struct =>
        convert_enum(obj, out value, "try_convert_to_enum<T>", Complaints.of(show_errors));

    /// <summary>
    /// A plain cast, without any parsing: it succeeds exactly when the object already is a T.
    /// </summary>
    public static bool try_convert_to_type<T>(object? obj, [NotNullWhen(true)] out T? value, bool show_errors = true)
        where T : class
    {
        value = obj as T;
        if (obj == null)
            Complaints.of(show_errors, "try_convert_to_object").fail(NO_VALUE);
        else if (value == null)
            Complaints.of(show_errors, "try_convert_to_object<T>").fail(wrong_type<T>(obj), separator: ":");
        return value != null;
    }

    /// <summary>
    /// The default also replaces null. The false passed to convert is never returned on failure, as
    /// the default is chosen instead.
    /// </summary>
    public static bool bool_or_default(object? obj, bool default_value = false, bool show_errors = true) =>
        convert(TO_BOOL, obj, false, out var value, Complaints.of(show_errors)) ? value : default_value;

    /// <summary>
    /// A number does not lead to the default but to its text. Null can come back only when the
    /// default itself is null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(default_value))]
    public static string? string_or_default(object? obj, string? default_value = "", bool show_errors = true) =>
        convert(TO_STRING, obj, "", out var value, Complaints.of(show_errors)) ? value : default_value;

    public static int int_or_default(object? obj, int default_value = 0, bool show_errors = true) =>
        convert(TO_INT, obj, 0, out var value, Complaints.of(show_errors)) ? value : default_value;

    public static double double_or_default(object? obj, double default_value = 0, bool show_errors = true) =>
        convert(TO_DOUBLE, obj, 0, out var value, Complaints.of(show_errors)) ? value : default_value;

    public static float float_or_default(object? obj, float default_value = 0, bool show_errors = true) =>
        convert(TO_FLOAT, obj, 0, out var value, Complaints.of(show_errors)) ? value : default_value;

    /// <summary>
    /// With a format, text that does not match it exactly gives the default, even if it is a
    /// readable date.
    /// </summary>
    public static DateTime date_time_or_default(
        object? obj, DateTime default_value = default, string? string_format = null, bool show_errors = true) =>
        convert_date(obj, string_format, out var value, Complaints.of(show_errors)) ? value : default_value;

    /// <summary>
    /// An undefined number gives the default, which itself is not checked against the members.
    /// </summary>
    public static T enum_or_default<T>(object? obj, T default_value = default, bool show_errors = true) where T : struct =>
        convert_enum(obj, out T value, "enum_or_default", Complaints.of(show_errors)) ? value : default_value;

    /// <summary>
    /// A wrong type is logged even though a default stands in for it; pass false for show_errors
    /// where that is normal.
    /// </summary>
    [return: NotNullIfNotNull(nameof(default_value))]
    public static T? type_or_default<T>(object? obj, T? default_value = null, bool show_errors = true) where T : class
    {
        if (obj is not T)
            Complaints.of(show_errors).fail(obj == null ? NO_VALUE : wrong_type<T>(obj));
        return obj as T ?? default_value;
    }

    /// <summary>
    /// Lower-casing makes "TRUE" expected too. Text with blanks around it, such as " true ", is
    /// unexpected yet still converts.
    /// </summary>
    public static bool is_bool(object? obj) =>
        obj is bool || MathHelper.is_numeric(obj?.GetType()) || (obj as string)?.ToLowerInvariant() is "true" or "false";

    public static bool is_string(object? obj) => obj is string;

    /// <summary>
    /// Judged by the text form, so a boxed long of 5 is expected and 5.5 is not.
    /// </summary>
    public static bool is_int(object? obj) => obj is int || int.TryParse(text_of(obj), out _);

    public static bool is_double(object? obj) => obj is double || reads_as_real<double>(text_of(obj));

    /// <summary>
    /// A double of 1E+300 is unexpected here, because its text overflows a float.
    /// </summary>
    public static bool is_float(object? obj) => obj is float || reads_as_real<float>(text_of(obj));

    public static bool is_date_time(object? obj) => obj is DateTime || DateTime.TryParse(text_of(obj), out _);

    /// <summary>
    /// The IsEnum test must come first, as Enum.TryParse throws for other structs. It also accepts
    /// numbers without a member, hence IsDefined.
    /// </summary>
    public static bool is_enum<T>(object? obj) where T : struct =>
        obj is T || (typeof(T).IsEnum && Enum.TryParse(text_of(obj), out T value) && Enum.IsDefined(typeof(T), value));
}
