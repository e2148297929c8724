/*
 * Adapts a function to IComparer; null items reach the function unchecked, so it must order them
 * itself if they can occur.
 */
namespace CoinShover;

/// <summary>A comparer made from a comparison function.</summary>
public sealed class FunctionalComparer<T>(Func<T, T, int> comparer) : IComparer<T>
{
    readonly Func<T, T, int> m_comparer = comparer ?? throw new ArgumentNullException(nameof(comparer));

    public static IComparer<T> create(Func<T, T, int> comparer) => new FunctionalComparer<T>(comparer);

    public int Compare(T? x, T? y) => m_comparer(x!, y!);
}
