/*
 * Does the work behind the public reads. A read hands over a Conversion, which knows the type, and
 * a Complaints, which knows whether and under what name to log. Null is refused first, an
 * unexpected form only earns a warning, and then the conversion is tried. Dates with a format and
 * enumerations take paths of their own.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace CoinShover;

public static partial class ObjectParser
{
    const string NO_VALUE = "Invalid obj provided";

    static bool convert<T>(Conversion<T> conversion, object? obj, T zero, out T value, Complaints complaints)
    {
        // Set first, so that each failing path below leaves the zero in the out parameter.
        value = zero;
        if (!is_present(conversion, obj, complaints))
            return false;
        try
        {
            value = conversion.Convert(obj!);
            return true;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return complaints.fail($"Error converting object: {text_of(obj)} to type. Exception: {error.Message}");
        }
    }

    /// <summary>
    /// False only for null. An unexpected form still goes on to the conversion: 2.7 read as an int
    /// is warned about and then rounded to 3.
    /// </summary>
    static bool is_present<T>(Conversion<T> conversion, object? obj, Complaints complaints)
    {
        if (obj == null)
            return complaints.fail(NO_VALUE);
        if (complaints.AreShown && !conversion.IsExpected(obj))
        {
            Log.warning($"ObjectExtensions: {complaints.Operation}: "
                + $"value does not match expected {conversion.Kind} formats: {text_of(obj)}");
        }
        return true;
    }

    static bool convert_date(object? obj, string? format, out DateTime value, Complaints complaints)
    {
        if (string.IsNullOrEmpty(format))
            return convert(TO_DATE_TIME, obj, default, out value, complaints);

        value = default;
        if (!is_present(TO_DATE_TIME, obj, complaints))
            return false;
        // A value that is not a string is matched by its ToString text, and logs a further warning
        // under string_or_default.
        string text = string_or_default(obj, "", complaints.AreShown);
        if (text == "")
            return complaints.fail($"Error converting object: {text} to formatted string.");
        return DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out value)
            || complaints.fail($"Could not parse date string: {text} using format: {format}");
    }

    static bool convert_enum<T>(object? obj, out T value, string name_in_warning, Complaints complaints) where T : struct
    {
        value = default;
        var type = typeof(T);
        if (obj == null)
            return complaints.fail(NO_VALUE);
        if (complaints.AreShown && !is_enum<T>(obj))
        {
            Log.warning($"DictionaryExtensions: {name_in_warning}: "
                + $"value does not match expected formats for enum type: {type.Name} value: {text_of(obj)}");
        }
        if (!type.IsEnum)
            return complaints.fail($"provided Type is not an enum, type: {type}");

        int number = 0;
        // Text must be a whole number to count as one; other objects go through Convert, so a
        // boxed member yields its number. The inner read is silent because failing here just means
        // trying names.
        bool is_number = obj is string text ? int.TryParse(text, out number) : try_convert_to_int(obj, out number, false);
        if (!is_number)
        {
            // Names separated by commas are combined by TryParse.
            return Enum.TryParse(text_of(obj), out value)
                || complaints.fail($"Could not parse string: {obj} to enum type: {type}");
        }

        // IsDefined throws on an int if the enumeration has another underlying type, so the number
        // becomes a member first. With members 1 and 2 in an int enumeration, 3 is refused.
        object member = Enum.ToObject(type, number);
        if (!Enum.IsDefined(type, member))
            return complaints.fail($"Could not parse int: {number} to enum type: {type}");
        value = (T)member;
        return true;
    }

    static T to_real<T>(object obj, Func<object, IFormatProvider, T> to_type) where T : INumberBase<T>
    {
        // Text is read in the invariant culture, so "1.5" means the same on every device. The text
        // "1e999" comes out infinite and is turned into an exception for convert to catch, whereas
        // "Infinity" has no digit and passes.
        var number = to_type(obj, CultureInfo.InvariantCulture);
        return obj is string text && has_overflowed(number, text) ? throw new OverflowException() : number;
    }

    static bool reads_as_real<T>(string text) where T : INumberBase<T> =>
        T.TryParse(text, null, out var number) && !has_overflowed(number, text);

    // The parsers answer infinity to digits that are out of range.
    static bool has_overflowed<T>(T number, string text) where T : INumberBase<T> =>
        T.IsInfinity(number) && text.Any(char.IsDigit);

    static string text_of(object? obj) => obj?.ToString() ?? "";

    static string wrong_type<T>(object obj) => $"Could not convert obj {obj} to type: {typeof(T)}";

    /// <summary>
    /// IsExpected decides just the warning; Convert reports failure by throwing.
    /// </summary>
    sealed record Conversion<T>(string Kind, Func<object, bool> IsExpected, Func<object, T> Convert);

    /// <summary>Whether one call's problems are logged, and under which operation's name.</summary>
    readonly record struct Complaints(bool AreShown, string Operation)
    {
        /// <summary>
        /// The compiler fills in the calling method's name, so call this directly in the public
        /// method that the log should name.
        /// </summary>
        public static Complaints of(bool show_errors, [CallerMemberName] string operation = "") =>
            new(show_errors && Application.IsDevelopmentBuild, operation);

        /// <summary>
        /// Returns false even when silent, so callers can return it or put it after "||". The
        /// message is built by the caller either way.
        /// </summary>
        public bool fail(string problem, string separator = ": ")
        {
            if (AreShown)
                Log.error($"ObjectExtensions: {Operation}{separator}{problem}");
            return false;
        }
    }
}
