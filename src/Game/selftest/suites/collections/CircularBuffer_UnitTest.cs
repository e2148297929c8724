using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The ring keeps its newest items, oldest first.</summary>
public sealed class CircularBuffer_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_constructors()
    {
        int[] five = [1, 2, 3, 4, 5];
        CircularBuffer<int> empty = new(10), full = new(5, five), roomy = new(10, five.create_pure_enumerable());
        maps(ring => (ring.Capacity, ring.Count), (empty, (10, 0)), (full, (5, 5)), (roomy, (10, 5)));
        isSequence(five, full);
        isSequence(five, roomy);

        ExpectException<ArgumentException>(() => _ = new CircularBuffer<int>(-1));
        ExpectException<ArgumentException>(() => _ = new CircularBuffer<int>(0));
        ExpectException<ArgumentNullException>(() => _ = new CircularBuffer<int>(1, null!));
        ExpectException<ArgumentException>(() => _ = new CircularBuffer<int>(1, five));
        ExpectException<ArgumentException>(() => _ = new CircularBuffer<int>(1, five.create_pure_enumerable()));
    }

    [UnitTestMethod]
    public void test_adding_elements()
    {
        CircularBuffer<int> ring = new(4);
        isSequence([], ring.ToArray());
        for (int newest = 1; newest <= 10; newest++)
        {
            ring.Add(newest);
            var kept = Enumerable.Range(1, newest).TakeLast(4);
            isSequence(kept, ring);
            isSequence(kept, ring.ToArray());
            isSequence(kept.Cast<object>(), ring.Cast<object>());
        }
    }

    [UnitTestMethod]
    public void test_indexer()
    {
        CircularBuffer<int> wrapped = new(4) { 1, 2, 3, 4, 5, 6 }, half_full = new(4) { 1, 2 };
        maps(index => wrapped[index], (0, 3), (1, 4), (2, 5), (3, 6));
        (wrapped[0], wrapped[3]) = (30, 60);
        isSequence([30, 4, 5, 60], wrapped);

        foreach (var (ring, index) in new[] { (wrapped, -1), (wrapped, 4), (half_full, 3) })
        {
            ExpectException<IndexOutOfRangeException>(() => _ = ring[index]);
            ExpectException<IndexOutOfRangeException>(() => ring[index] = 0);
        }
    }
}
