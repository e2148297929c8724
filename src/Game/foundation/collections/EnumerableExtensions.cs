namespace CoinShover;

/// <summary>Lazy views of a sequence.</summary>
public static class EnumerableExtensions
{
    /// <summary>The same items in a sequence that cannot be cast back to its source.</summary>
    public static IEnumerable<T> create_pure_enumerable<T>(this IEnumerable<T>? source)
    {
        foreach (var item in source ?? [])
            yield return item;
    }

    public static IEnumerable<T> without_last<T>(this IEnumerable<T>? source) => source?.SkipLast(1) ?? [];
}
