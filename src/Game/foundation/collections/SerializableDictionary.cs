namespace CoinShover;

/// <summary>
/// A table that content authors as pairs in a component's or an asset's field. It is the standard dictionary (hashes are
/// never stored), with a default-taking indexer and the operations on pairs in plain view.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IDictionary<TKey, TValue> where TKey : notnull
{
    public SerializableDictionary() : this(0) { }

    public SerializableDictionary(IEqualityComparer<TKey>? comparer) : this(0, comparer) { }

    /// <param name="capacity">Rounded up to a prime, 3 at the least.</param>
    public SerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer = null)
        : base(capacity == 0 ? 1 : capacity, comparer) { }

    public SerializableDictionary(IDictionary<TKey, TValue> dictionary, IEqualityComparer<TKey>? comparer = null)
        : base(dictionary, comparer) { }

    /// <summary>A copy, with the key type's default comparer.</summary>
    public Dictionary<TKey, TValue> AsDictionary => new(this);

    public bool IsReadOnly => false;

    /// <summary>A copy, so the table may change while it is walked.</summary>
    public new TKey[] Keys => [.. base.Keys];

    /// <inheritdoc cref="Keys"/>
    public new TValue[] Values => [.. base.Values];

    public TValue this[TKey key, TValue default_value] => TryGetValue(key, out var value) ? value : default_value;

    public new void Add(TKey key, TValue value)
    {
        if (!TryAdd(key, value))
            throw new ArgumentException($"Key already exists: {key}");
    }

    public void Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    public bool Contains(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, pair.Value);

    /// <summary>Removes the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> pair) => Remove(pair.Key);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"index = {index} array.Length = {array.Length}");
        if (array.Length - index < Count)
        {
            throw new ArgumentException($"The number of elements in the dictionary ({Count}) is greater than the available "
                + $"space from index to the end of the destination array {array.Length}.");
        }
        foreach (var pair in this)
            array[index++] = pair;
    }
}
