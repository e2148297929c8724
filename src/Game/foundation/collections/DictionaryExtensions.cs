/*
 * Reads a value in two steps: find fetches the stored object, then an ObjectParser converter turns
 * it into the requested type. The steps are joined with &&, so a failed find skips the conversion.
 * The try_get methods report whether both steps succeeded, while the or_default methods swap a
 * failure for the caller's default. Overloads with a lookup go through translate, which adds a
 * third step from text to a mapped value. Failures found here end in fail, whose false result
 * closes the chain; show_errors is also handed to the converters.
 */
using System.Diagnostics.CodeAnalysis;
using UntypedMap = System.Collections.Generic.IDictionary<string, object?>;

namespace CoinShover;

/// <summary>
/// Typed reads of one key of a decoded JSON object, through <see cref="ObjectParser"/>. A read never throws; with
/// <c>show_errors</c> a development build logs why it failed.
/// </summary>
public static class DictionaryExtensions
{
    /// <summary>
    /// No keys, or a null key array, gives true for a dictionary that exists. A null key gives
    /// false without reaching Contains, which throws on null in the standard dictionaries.
    /// </summary>
    public static bool contains_all_keys(this IDictionary? dict, params object?[]? keys) =>
        dict != null && (keys ?? []).All(key => key != null && dict.Contains(key));

    public static bool try_get_bool(this UntypedMap? dict, string key, out bool value, bool show_errors = true)
    {
        // Needed because a failed find skips the converter, which would otherwise be the only code
        // to assign value. Once the converter runs, value is whatever it wrote, even when it
        // reports failure. The other try_get methods follow the same pattern.
        value = false;
        return find(dict, key, "try_get_bool", show_errors, out var stored)
            && ObjectParser.try_convert_to_bool(stored, out value, show_errors);
    }

    public static bool try_get_string(this UntypedMap? dict, string key, out string value, bool show_errors = true)
    {
        // Empty instead of null, so a caller that ignores the result after a missing key still
        // holds a usable string.
        value = "";
        return find(dict, key, "try_get_string", show_errors, out var stored)
            && ObjectParser.try_convert_to_string(stored, out value, show_errors);
    }

    public static bool try_get_int(this UntypedMap? dict, string key, out int value, bool show_errors = true)
    {
        value = 0;
        return find(dict, key, "try_get_int", show_errors, out var stored)
            && ObjectParser.try_convert_to_int(stored, out value, show_errors);
    }

    public static bool try_get_double(this UntypedMap? dict, string key, out double value, bool show_errors = true)
    {
        value = 0;
        return find(dict, key, "try_get_double", show_errors, out var stored)
            && ObjectParser.try_convert_to_double(stored, out value, show_errors);
    }

    public static bool try_get_float(this UntypedMap? dict, string key, out float value, bool show_errors = true)
    {
        value = 0;
        return find(dict, key, "try_get_float", show_errors, out var stored)
            && ObjectParser.try_convert_to_float(stored, out value, show_errors);
    }

    public static bool try_get_date_time(
        this UntypedMap? dict, string key, out DateTime value, string? string_format = null, bool show_errors = true)
    {
        value = default;
        return find(dict, key, "try_get_date_time", show_errors, out var stored)
            && ObjectParser.try_convert_to_date_time(stored, out value, string_format, show_errors);
    }

    public static bool try_get_enum<T>(this UntypedMap? dict, string key, out T value, bool show_errors = true) where T : struct
    {
        value = default;
        return find(dict, key, "try_get_enum", show_errors, out var stored)
            && ObjectParser.try_convert_to_enum(stored, out value, show_errors);
    }

    /// <summary>Translates the stored value's text through the lookup.</summary>
    public static bool try_get_enum<T>(
        this UntypedMap? dict, string key, IReadOnlyDictionary<string, T>? lookup_dict, out T value, bool show_errors = true)
        where T : struct => translate(dict, key, lookup_dict, "try_get_enum", show_errors, out value);

    public static bool try_get_type<T>(
        this UntypedMap? dict, string key, [NotNullWhen(true)] out T? value, bool show_errors = true)
        where T : class
    {
        // Null is allowed only together with a false result; the attribute on value promises
        // callers a non-null object on true.
        value = null;
        return find(dict, key, "try_get_type", show_errors, out var stored)
            && ObjectParser.try_convert_to_type(stored, out value, show_errors);
    }

    /// <summary>
    /// The &amp;&amp; binds tighter than the conditional, so value is read only when both steps
    /// succeeded. With a default of true, a missing key gives true, but a stored false still gives
    /// false. The operation name serves only the log text.
    /// </summary>
    public static bool bool_or_default(this UntypedMap? dict, string key, bool default_value = false, bool show_errors = true) =>
        find(dict, key, "value_or_default_bool", show_errors, out var stored)
        && ObjectParser.try_convert_to_bool(stored, out var value, show_errors) ? value : default_value;

    /// <summary>
    /// The attribute tells the compiler that a non-null default gives a non-null result. Passing
    /// null as the default lets the caller recognise a failed read.
    /// </summary>
    [return: NotNullIfNotNull(nameof(default_value))]
    public static string? string_or_default(
        this UntypedMap? dict, string key, string? default_value = "", bool show_errors = true) =>
        find(dict, key, "value_or_default_string", show_errors, out var stored)
        && ObjectParser.try_convert_to_string(stored, out var value, show_errors) ? value : default_value;

    /// <summary>
    /// With the default of 0, a stored 0 and a failed read look alike; try_get_int tells them
    /// apart.
    /// </summary>
    public static int int_or_default(this UntypedMap? dict, string key, int default_value = 0, bool show_errors = true) =>
        find(dict, key, "value_or_default_int", show_errors, out var stored)
        && ObjectParser.try_convert_to_int(stored, out var value, show_errors) ? value : default_value;

    public static double double_or_default(
        this UntypedMap? dict, string key, double default_value = 0, bool show_errors = true) =>
        find(dict, key, "value_or_default_double", show_errors, out var stored)
        && ObjectParser.try_convert_to_double(stored, out var value, show_errors) ? value : default_value;

    public static float float_or_default(this UntypedMap? dict, string key, float default_value = 0, bool show_errors = true) =>
        find(dict, key, "value_or_default_float", show_errors, out var stored)
        && ObjectParser.try_convert_to_float(stored, out var value, show_errors) ? value : default_value;

    /// <summary>
    /// Without a default from the caller, a failed read gives DateTime.MinValue.
    /// </summary>
    public static DateTime date_time_or_default(
        this UntypedMap? dict, string key, DateTime default_value = default, string? string_format = null,
        bool show_errors = true) =>
        find(dict, key, "value_or_default_date_time", show_errors, out var stored)
        && ObjectParser.try_convert_to_date_time(stored, out var value, string_format, show_errors) ? value : default_value;

    /// <summary>
    /// An omitted default is the enum's zero value, whether or not the enum names one.
    /// </summary>
    public static T enum_or_default<T>(this UntypedMap? dict, string key, T default_value = default, bool show_errors = true)
        where T : struct =>
        find(dict, key, "value_or_default_enum", show_errors, out var stored)
        && ObjectParser.try_convert_to_enum(stored, out T value, show_errors) ? value : default_value;

    /// <summary>
    /// The default covers each way that translate can fail: no dictionary, no lookup entries, a
    /// missing key, a value that does not convert to text, or text that the lookup lacks.
    /// </summary>
    public static T enum_or_default<T>(
        this UntypedMap? dict, string key, IReadOnlyDictionary<string, T>? lookup_dict, T default_value = default,
        bool show_errors = true) where T : struct =>
        translate(dict, key, lookup_dict, "value_or_default_enum", show_errors, out var value) ? value : default_value;

    [return: NotNullIfNotNull(nameof(default_value))]
    public static T? type_or_default<T>(this UntypedMap? dict, string key, T? default_value = null, bool show_errors = true)
        where T : class =>
        find(dict, key, "value_or_default_type", show_errors, out var stored)
        && ObjectParser.try_convert_to_type(stored, out T? value, show_errors) ? value : default_value;

    /// <summary>
    /// Succeeds when the key exists, even if null is stored under it; the converter then decides
    /// what null means. On failure stored is null.
    /// </summary>
    static bool find(UntypedMap? dict, string? key, string operation, bool show_errors, out object? stored)
    {
        stored = null;
        if (dict == null)
            return fail(operation, "dictionary was null!", show_errors);
        // A null key is reported as not found and kept from TryGetValue, which throws on null in a
        // standard Dictionary.
        return (key != null && dict.TryGetValue(key, out stored))
            || fail(operation, $"Key not found in dictionary: {key}", show_errors);
    }

    static bool translate<T>(
        UntypedMap? dict, string key, IReadOnlyDictionary<string, T>? lookup, string operation, bool show_errors, out T value)
        where T : struct
    {
        value = default;
        // Checked only when there is a dictionary, so that a null dictionary is reported by find
        // under its own message. Past this point a successful find implies a lookup with entries,
        // which is what the null-forgiving operator below relies on.
        if (dict != null && lookup.is_null_or_empty())
            return fail(operation, "lookup was null!", show_errors);
        // The stored value becomes text first, because the lookup is keyed by string. Whether case
        // matters depends on the comparer the lookup was built with.
        return find(dict, key, operation, show_errors, out var stored)
            && ObjectParser.try_convert_to_string(stored, out string text, show_errors)
            && (lookup!.TryGetValue(text, out value)
                || fail(operation, $"Lookup Key not found in lookup dictionary: {text}", show_errors));
    }

    /// <summary>
    /// Returns false in every case, so callers can return it directly or place it after || as the
    /// last operand.
    /// </summary>
    static bool fail(string operation, string problem, bool show_errors)
    {
        if (show_errors && Application.IsDevelopmentBuild)
            Log.error($"DictionaryExtensions: {operation}: {problem}");
        return false;
    }
}
