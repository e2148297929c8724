/*
 * Passes reads to the wrapped dictionary, so the owner's later changes show through, and answers
 * writes with NotSupportedException. Naming IDictionary again in the base list is what routes
 * interface calls to the explicit members below; without it they would reach the base class's own
 * versions.
 */
namespace CoinShover;

/// <summary>A live view of a dictionary that its owner keeps private. Every write is refused.</summary>
public sealed class ReadOnlyDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary_to_wrap)
    : System.Collections.ObjectModel.ReadOnlyDictionary<TKey, TValue>(
        dictionary_to_wrap ?? throw new ArgumentNullException(nameof(dictionary_to_wrap))), IDictionary<TKey, TValue>
    where TKey : notnull
{
    static NotSupportedException Refusal => new("This Dictionary is read-only");

    public new TValue this[TKey key]
    {
        // A missing key throws KeyNotFoundException, as in the wrapped dictionary.
        get => base[key];
        set => throw Refusal;
    }

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => throw Refusal;

    bool IDictionary<TKey, TValue>.Remove(TKey key) => throw Refusal;

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => throw Refusal;

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => throw Refusal;

    void ICollection<KeyValuePair<TKey, TValue>>.Clear() => throw Refusal;
}
