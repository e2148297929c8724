/*
 * Stores items in a fixed array and moves a start index instead of shifting them. The indexer,
 * enumeration and Add go through slot_of, which turns an age-ordered index into an array slot and
 * refuses one outside Count. Enumeration reads the live buffer, so an Add midway shifts what it
 * yields next.
 */
namespace CoinShover;

/// <summary>A ring that keeps the last items added. Index 0 is the oldest, and enumeration starts there.</summary>
public class CircularBuffer<T> : IReadOnlyList<T>
{
    readonly T[] m_buffer;
    int m_start_index;

    public CircularBuffer(int capacity) : this(capacity, []) { }

    public CircularBuffer(int capacity, IEnumerable<T> source)
    {
        if (capacity < 1)
            throw new ArgumentException("Capacity must be greater than zero.", nameof(capacity));
        ArgumentNullException.ThrowIfNull(source);
        m_buffer = new T[capacity];
        foreach (var item in source)
        {
            // Checked before each Add, so an exact fit passes and a longer source is refused
            // instead of pushing out its oldest items.
            if (Count == capacity)
                throw new ArgumentException("Source has too many items for the specified capacity.", nameof(source));
            Add(item);
        }
    }

    public int Count { get; private set; }

    public int Capacity => m_buffer.Length;

    public T this[int index]
    {
        get => m_buffer[slot_of(index)];
        set => m_buffer[slot_of(index)] = value;
    }

    /// <summary>Appends the item; a full ring drops its oldest.</summary>
#pragma warning disable IDE1006 // the name that a collection initializer calls
    public void Add(T item)
#pragma warning restore IDE1006
    {
        if (Count < Capacity)
            Count++;
        else
            m_start_index = (m_start_index + 1) % Capacity;
        // Count or the start must move first, since slot_of depends on both. In a full ring of 3
        // starting at 0, the start becomes 1 and index 2 maps to slot (1 + 2) % 3 = 0, which held
        // the oldest item.
        this[Count - 1] = item;
    }

    public T[] to_array() => [.. this];

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int slot_of(int index) => MathHelper.within(index, 0, Count)
        ? (m_start_index + index) % Capacity
#pragma warning disable CA2201 // what an array throws, as callers expect of a buffer indexed like one
        : throw new IndexOutOfRangeException($"Index {index} is out of range. The number of elements is {Count}.");
#pragma warning restore CA2201
}
