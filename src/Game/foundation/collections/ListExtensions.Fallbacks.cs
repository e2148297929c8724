/*
 * Gives a substitute where a list is null or an index lies outside it. The first and last variants
 * only choose another index and then go through the generic value_or_default, where is_index_valid
 * decides between item and default. The overloads for int, uint, float and double change nothing
 * but that default. The compiler picks the overload from the static type: code that is itself
 * generic in T binds to the generic method, so a list of ints then falls back to zero unless the
 * caller names a default. Ranges share padded_range in the same way.
 */
using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

// Reads with a fallback. Lists of numbers fall back to -1 (all bits set) where other lists fall back to zero or null.
public static partial class ListExtensions
{
    /// <summary>The item at the index, or the default when the index is not valid.</summary>
    [return: NotNullIfNotNull(nameof(default_value))]
    public static T? value_or_default<T>(this IReadOnlyList<T>? source, int index, T? default_value = default) =>
        source.is_index_valid(index) ? source[index] : default_value;

    /// <summary>
    /// Zero stays the fallback even for numbers: T is open here, so the call binds to the generic
    /// method and not to the int overload. For the ints 5 and 7, index 9 gives 0, where
    /// value_or_default gives -1.
    /// </summary>
    public static T value_or_default_struct<T>(this IReadOnlyList<T>? source, int index, T default_value = default)
        where T : struct => source.value_or_default(index, default_value);

    /// <summary>
    /// The explicit type argument selects the generic method; without it this overload would be the
    /// better match and would call itself without end.
    /// </summary>
    public static int value_or_default(this IReadOnlyList<int>? source, int index, int default_value = -1) =>
        source.value_or_default<int>(index, default_value);

    /// <summary>
    /// An item that really is 4294967295 looks the same as a missing one; where that matters, ask
    /// is_index_valid.
    /// </summary>
    public static uint value_or_default(this IReadOnlyList<uint>? source, int index, uint default_value = uint.MaxValue) =>
        source.value_or_default<uint>(index, default_value);

    public static float value_or_default(this IReadOnlyList<float>? source, int index, float default_value = -1f) =>
        source.value_or_default<float>(index, default_value);

    public static double value_or_default(this IReadOnlyList<double>? source, int index, double default_value = -1.0) =>
        source.value_or_default<double>(index, default_value);

    /// <summary>The item at the index, else the first item; the default only for a list without items.</summary>
    [return: NotNullIfNotNull(nameof(default_value))]
    public static T? value_or_first<T>(this IReadOnlyList<T>? source, int index, T? default_value = default) =>
        source.value_or_default(source.is_index_valid(index) ? index : 0, default_value);

    public static T value_or_first_struct<T>(this IReadOnlyList<T>? source, int index, T default_value = default)
        where T : struct => source.value_or_first(index, default_value);

    /// <summary>
    /// With the items 5 and 7, index 9 gives 5. The default is reached when the list is null or
    /// empty, since index 0 is then invalid too.
    /// </summary>
    public static int value_or_first(this IReadOnlyList<int>? source, int index, int default_value = -1) =>
        source.value_or_first<int>(index, default_value);

    public static uint value_or_first(this IReadOnlyList<uint>? source, int index, uint default_value = uint.MaxValue) =>
        source.value_or_first<uint>(index, default_value);

    public static float value_or_first(this IReadOnlyList<float>? source, int index, float default_value = -1f) =>
        source.value_or_first<float>(index, default_value);

    public static double value_or_first(this IReadOnlyList<double>? source, int index, double default_value = -1.0) =>
        source.value_or_first<double>(index, default_value);

    /// <summary>The item at the index, else the last item; the default only for a list without items.</summary>
    [return: NotNullIfNotNull(nameof(default_value))]
    public static T? value_or_last<T>(this IReadOnlyList<T>? source, int index, T? default_value = default) =>
        source.value_or_default(source.is_index_valid(index) ? index : (source?.Count ?? 0) - 1, default_value);

    public static T value_or_last_struct<T>(this IReadOnlyList<T>? source, int index, T default_value = default)
        where T : struct => source.value_or_last(index, default_value);

    /// <summary>
    /// With the items 5 and 7, index 9 or -1 gives 7. For a null or empty list the substitute index
    /// is 0 - 1 = -1, which is_index_valid refuses, so the default is returned.
    /// </summary>
    public static int value_or_last(this IReadOnlyList<int>? source, int index, int default_value = -1) =>
        source.value_or_last<int>(index, default_value);

    public static uint value_or_last(this IReadOnlyList<uint>? source, int index, uint default_value = uint.MaxValue) =>
        source.value_or_last<uint>(index, default_value);

    public static float value_or_last(this IReadOnlyList<float>? source, int index, float default_value = -1f) =>
        source.value_or_last<float>(index, default_value);

    public static double value_or_last(this IReadOnlyList<double>? source, int index, double default_value = -1.0) =>
        source.value_or_last<double>(index, default_value);

    /// <summary>Exactly <paramref name="count"/> items, padded past the end; null when the index is not valid.</summary>
    public static List<T?>? get_range<T>(this IReadOnlyList<T>? source, int index, int count) =>
        padded_range<T?>(source, index, count, default);

    /// <summary>
    /// Pads with the zero of T, for ints too, where get_range on a list of ints pads with -1.
    /// </summary>
    public static List<T>? get_range_struct<T>(this IReadOnlyList<T>? source, int index, int count) where T : struct =>
        padded_range(source, index, count, default);

    public static List<int>? get_range(this IReadOnlyList<int>? source, int index, int count) =>
        padded_range(source, index, count, -1);

    public static List<uint>? get_range(this IReadOnlyList<uint>? source, int index, int count) =>
        padded_range(source, index, count, uint.MaxValue);

    public static List<float>? get_range(this IReadOnlyList<float>? source, int index, int count) =>
        padded_range(source, index, count, -1f);

    public static List<double>? get_range(this IReadOnlyList<double>? source, int index, int count) =>
        padded_range(source, index, count, -1.0);

    /// <summary>
    /// Only the start has to lie in the list: from 5, 7 and 9, index 2 and count 3 with the filler
    /// -1 give 9, -1, -1. A count of 0 gives an empty list, and a negative one makes
    /// Enumerable.Range throw, but an invalid index returns null before the count is looked at.
    /// </summary>
    static List<T>? padded_range<T>(IReadOnlyList<T>? source, int index, int count, T filler) =>
        source.is_index_valid(index)
            ? [.. Enumerable.Range(index, count).Select(i => i < source.Count ? source[i] : filler)]
            : null;
}
