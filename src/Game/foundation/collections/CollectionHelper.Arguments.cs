namespace CoinShover;

// Typed reads from an array of mixed arguments, which may hold nulls and nested argument arrays.
public static partial class CollectionHelper
{
    const int ANY_OFFSET = -1;

    /// <summary>The first <typeparamref name="T"/>, depth first.</summary>
    public static T? get<T>(object?[]? array) where T : class =>
        array?.Select(item => item as T ?? get<T>(item as object?[])).FirstOrDefault(found => found != null);

    /// <summary>An item of <see cref="get_all"/>; a nested array that is itself a T is the answer at any index.</summary>
    public static T? get<T>(object?[]? array, int index) where T : class =>
        array?.OfType<object?[]>().OfType<T>().FirstOrDefault() ?? get_all<T>(array).value_or_default(index);

    /// <summary>Every <typeparamref name="T"/>, nested arrays flattened; null for an array without items.</summary>
    public static List<T?>? get_all<T>(object?[]? array) where T : class
    {
        if (array.is_null_or_empty())
            return null;
        var found = new List<T?>(array.Length);
        foreach (var item in array)
        {
            if (item is object?[] nested)
                found.AddRange(item is T ? nested.Select(inner => inner as T) : get_all<T>(nested) ?? []);
            else if (item is T match)
                found.Add(match);
        }
        return found;
    }

    /// <summary>The double at that offset among the doubles. A nested array takes over the search.</summary>
    public static double get_double(object?[]? array, int offset = ANY_OFFSET, double default_value = -1.0)
    {
        int passed = 0;
        foreach (var item in array ?? [])
        {
            if (item is object?[] nested)
                return get_double(nested, offset, default_value);
            if (item is double number && (offset == ANY_OFFSET || offset == passed++))
                return number;
        }
        return default_value;
    }

    /// <summary>The text at that offset among the texts. A nested array answers with its first text.</summary>
    public static string? get_string(object?[]? array, int offset = ANY_OFFSET, string? default_value = null) =>
        find_string(array, offset) ?? default_value;

    public static string? get_string(object?[]? array, int offset, string? default_value, ref bool is_success)
    {
        string? text = find_string(array, offset);
        is_success = text != null;
        return text ?? default_value;
    }

    static string? find_string(object?[]? array, int offset)
    {
        int passed = 0;
        foreach (var item in array ?? [])
        {
            if (item is object?[] nested && find_string(nested, 0) is { } inner)
                return inner;
            if (item is string text && (offset == ANY_OFFSET || offset == passed++))
                return text;
        }
        return null;
    }
}
