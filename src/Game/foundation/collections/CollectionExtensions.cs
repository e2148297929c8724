using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace CoinShover;

/// <summary>Null-safe questions about any collection.</summary>
public static class CollectionExtensions
{
    [OverloadResolutionPriority(1)]
    public static bool is_null_or_empty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? source) =>
        source is not { Count: > 0 };

    public static bool is_null_or_empty<T>([NotNullWhen(false)] this ICollection<T>? source) => source is not { Count: > 0 };

    /// <summary>Scans with the item type's own equality, whatever comparer the collection was built with.</summary>
    public static bool contains<T>(this IEnumerable<T>? source, T value) =>
        source != null && source.Any(item => EqualityComparer<T>.Default.Equals(item, value));
}
