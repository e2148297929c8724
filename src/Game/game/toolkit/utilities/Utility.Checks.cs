/*
 * Checks that configured values are usable and reports what is wrong with them. The validity
 * checks build a problem text, or null when all is well, and pass it to report, which logs it if
 * asked and turns it into true or false. serialized_field_null_check works differently: it walks
 * an object's fields by reflection, logs an error for each absent one and returns nothing.
 */
using System.Reflection;

namespace CoinShover;

// Checks of settings. Each stops at its first failure, and warns about it only when asked to.
public static partial class Utility
{
    /// <summary>
    /// NonPublic is needed because fields marked with EditorField may be internal, and
    /// is_serialized then picks the wanted ones.
    /// </summary>
    const BindingFlags INSTANCE_FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Whether the field is one that a scene sets.</summary>
    public static bool is_serialized(FieldInfo field_info) =>
        field_info.IsDefined(typeof(EditorFieldAttribute))
        || (field_info.IsPublic && !field_info.IsDefined(typeof(NonSerializedAttribute)));

    /// <summary>Logs an error for every scene-set field that is empty or holds something destroyed.</summary>
    public static void serialized_field_null_check(object object_to_check)
    {
        foreach (var field in object_to_check.GetType().GetFields(INSTANCE_FIELDS).Where(is_serialized))
        {
            if (is_absent(field.GetValue(object_to_check)))
                Log.error($"{object_to_check}: {field.Name} is null!");
        }
    }

    /// <summary>
    /// The minimum itself passes: with min_value 3, a value of 3 gives true and 2 gives false.
    /// </summary>
    public static bool validity_check<T>(T value, T min_value, object? context = null, bool output_debug_logs = true)
        where T : IComparable<T> =>
        report(value.CompareTo(min_value) < 0 ? "Value is below min_value!" : null, context, output_debug_logs);

    /// <summary>
    /// For [5, 0, 2] and a minimum of 1 the problem reads "array[1] &lt; 1"; the 2 is not looked
    /// at.
    /// </summary>
    public static bool validity_check_array(int[]? array, int min_value, object? context = null, bool output_debug_logs = true) =>
        report(find_problem(array, entry => entry < min_value, $"< {min_value}"), context, output_debug_logs);

    public static bool validity_check_array<T>(T?[]? array, object? context = null, bool output_debug_logs = true)
        where T : class =>
        report(find_problem(array, is_absent, "is null"), context, output_debug_logs);

    /// <summary>
    /// T has no enum constraint, so its type is tested at run time, before the value.
    /// </summary>
    public static bool validity_check_enum<T>(T value, T invalid_value, object? context = null, bool output_debug_logs = true) =>
        report(
            not_an_enum<T>() ?? (Equals(value, invalid_value) ? $"value is invalid! value is {value}" : null),
            context, output_debug_logs);

    public static bool validity_check_enum_array<T>(
        T[]? array, T invalid_value, object? context = null, bool output_debug_logs = true) =>
        report(
            not_an_enum<T>() ?? find_problem(array, entry => Equals(entry, invalid_value), "is invalid"),
            context, output_debug_logs);

    /// <summary>
    /// Objects of the engine can be destroyed while a reference remains, so they are asked whether
    /// they are live. A null matches neither type pattern and reaches the last case.
    /// </summary>
    static bool is_absent(object? value) => value switch
    {
        SceneObject scene_object => !scene_object.is_live(),
        Component component => !component.is_live(),
        _ => value == null,
    };

    static string? not_an_enum<T>() => typeof(T).IsEnum ? null : $"T is not an enum! T is type of {typeof(T).Name}";

    /// <summary>
    /// A null or empty array counts as a problem. FindIndex gives -1 when no entry is bad, which
    /// fails the pattern and yields null.
    /// </summary>
    static string? find_problem<T>(T[]? array, Predicate<T> is_bad, string complaint) => array switch
    {
        null => "array is null!",
        [] => "array.Length == 0!",
        _ => Array.FindIndex(array, is_bad) is >= 0 and int index ? $"array[{index}] {complaint}" : null,
    };

    /// <summary>
    /// The result does not depend on output_debug_logs: a silent check still returns false on a
    /// problem.
    /// </summary>
    static bool report(string? problem, object? context, bool output_debug_logs)
    {
        if (problem != null && output_debug_logs)
            Log.warning(context == null ? problem : $"{problem} ({context})");
        return problem == null;
    }
}
