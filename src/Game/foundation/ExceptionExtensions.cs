using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>Searches along the chain of inner exceptions.</summary>
public static class ExceptionExtensions
{
    [return: NotNullIfNotNull(nameof(ex))]
    public static Exception? get_innermost_exception(this Exception? ex) => chain_of(ex).LastOrDefault();

    /// <summary>The outermost exception of that type; an exact match refuses derived types.</summary>
    public static T? get_exception_of_type<T>(this Exception? ex, bool exact_match = false) where T : Exception =>
        chain_of(ex).OfType<T>().FirstOrDefault(link => !exact_match || link.GetType() == typeof(T));

    static IEnumerable<Exception> chain_of(Exception? ex)
    {
        for (; ex != null; ex = ex.InnerException)
            yield return ex;
    }
}
