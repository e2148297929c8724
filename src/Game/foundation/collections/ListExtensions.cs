using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>Lenient list operations: none fails on a missing list or on an index out of range.</summary>
public static partial class ListExtensions
{
    public static bool is_index_valid<T>([NotNullWhen(true)] this IReadOnlyList<T>? source, int index) =>
        source != null && index >= 0 && index < source.Count;

    /// <summary>The marker for "no valid item": -1 for numbers and enumerations, otherwise the type's zero.</summary>
    public static T? default_value<T>(this IReadOnlyList<T>? source) => NoItem<T>.VALUE;

    public static T? first<T>(this IReadOnlyList<T>? source) => source.value_or_default(0);

    public static T? last<T>(this IReadOnlyList<T>? source) => source.is_null_or_empty() ? default : source[^1];

    /// <summary>The item nearest to the index, or <see cref="default_value"/> for a list without items.</summary>
    public static T? clamped_value_or_default<T>(this IReadOnlyList<T>? source, int index) =>
        source.is_null_or_empty() ? NoItem<T>.VALUE : source[Math.Clamp(index, 0, source.Count - 1)];

    /// <summary>On failure the value is <see cref="default_value"/>.</summary>
    public static bool try_get_value<T>(this IReadOnlyList<T>? source, int index, [MaybeNullWhen(false)] out T value)
    {
        value = source.value_or_default(index, NoItem<T>.VALUE)!;
        return source.is_index_valid(index);
    }

    /// <summary>Takes an item out: the last one unless the index is valid.</summary>
    public static T? pop<T>(this IList<T>? source, int index = -1)
    {
        if (source is not { Count: > 0 })
            return default;
        if (index < 0 || index >= source.Count)
            index = source.Count - 1;
        var item = source[index];
        source.RemoveAt(index);
        return item;
    }

    /// <summary>Calls the action for every item, from the last to the first.</summary>
    public static void modify_all_values<T>(this IReadOnlyList<T>? source, Action<T>? action)
    {
        if (source == null || action == null)
            return;
        for (int i = source.Count - 1; i >= 0; i--)
            action(source[i]);
    }

    public static void remove_elements<T>(this List<T>? source, Predicate<T>? func_remove_element)
    {
        if (func_remove_element != null)
            source?.RemoveAll(func_remove_element);
    }

    /// <summary>Any index with equal chance; -1, without a draw, for a list without items.</summary>
    public static int get_random_index<T>(this IReadOnlyList<T>? source, string system_identifier = "") =>
        source.is_null_or_empty() ? -1 : RandomHelper.random(0, source.Count, system_identifier);

    public static T? get_random_entry<T>(this IReadOnlyList<T>? source) => source.value_or_default(source.get_random_index());

    public static void shuffle<T>(this IList<T>? source, string system_identifier = "")
    {
        for (int unplaced = source?.Count ?? 0; unplaced > 1; unplaced--)
        {
            int pick = RandomHelper.random(0, unplaced, system_identifier);
            (source![pick], source[unplaced - 1]) = (source[unplaced - 1], source[pick]);
        }
    }

    /// <summary>Appends the value unless it is there already. Null and the empty text need the flag.</summary>
    public static bool add_unique<T>(this List<T>? source, T? value, bool is_null_allowed = false)
    {
        if (source == null || is_refused(value, is_null_allowed) || source.Contains(value!))
            return false;
        source.Add(value!);
        return true;
    }

    /// <summary>On success the result is a longer copy; otherwise it is left as it was.</summary>
    public static bool add_unique<T>(this T[]? source, T? value, ref T[] result, bool is_null_allowed = false)
    {
        if (source == null || is_refused(value, is_null_allowed) || Array.IndexOf(source, value) >= 0)
            return false;
        result = [.. source, value!];
        return true;
    }

    /// <summary>Tries every value. For numbers, flags and texts the result says whether all were added.</summary>
    public static bool add_unique<T>(this List<T>? source, IReadOnlyList<T>? values, bool is_null_allowed = false)
    {
        if (source == null || values == null)
            return false;
        bool all_added = true;
        foreach (var value in values)
            all_added &= source.add_unique(value, is_null_allowed);
        return all_added || !(typeof(T).IsPrimitive || typeof(T) == typeof(string));
    }

    public static bool add_unique_enum<T>(this List<T>? source, T value) where T : struct, Enum => source.add_unique(value);

    static bool is_refused<T>(T value, bool is_null_allowed) => !is_null_allowed && value is null or "";

    static class NoItem<T>
    {
        public static readonly T? VALUE = default(T) switch
        {
            Enum => (T)Enum.ToObject(typeof(T), -1),
            short or int or long or float or double or decimal => (T)Convert.ChangeType(-1, typeof(T)),
            ushort => (T)(object)ushort.MaxValue,
            uint => (T)(object)uint.MaxValue,
            ulong => (T)(object)ulong.MaxValue,
            _ => default,
        };
    }
}
