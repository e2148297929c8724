/*
 * Covers building the ring, overwriting when it is full, and indexing after it has wrapped.
 * Contents are compared through enumeration, to_array and the indexer, which must agree that
 * position 0 is the oldest item kept.
 */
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
        is_sequence(five, full);
        is_sequence(five, roomy);

        // The capacity must be at least 1 and the source not null. A source longer than the
        // capacity is refused, not trimmed, whether it comes as an array or as a plain sequence.
        expect_exception<ArgumentException>(() => _ = new CircularBuffer<int>(-1));
        expect_exception<ArgumentException>(() => _ = new CircularBuffer<int>(0));
        expect_exception<ArgumentNullException>(() => _ = new CircularBuffer<int>(1, null!));
        expect_exception<ArgumentException>(() => _ = new CircularBuffer<int>(1, five));
        expect_exception<ArgumentException>(() => _ = new CircularBuffer<int>(1, five.create_pure_enumerable()));
    }

    [UnitTestMethod]
    public void test_adding_elements()
    {
        CircularBuffer<int> ring = new(4);
        is_sequence([], ring.to_array());
        for (int newest = 1; newest <= 10; newest++)
        {
            ring.Add(newest);
            // After 6 is added, the ring of four must hold 3, 4, 5, 6.
            var kept = Enumerable.Range(1, newest).TakeLast(4);
            is_sequence(kept, ring);
            is_sequence(kept, ring.to_array());
            // Cast reads through the non-generic enumerator, which the checks above do not touch.
            is_sequence(kept.Cast<object>(), ring.Cast<object>());
        }
    }

    [UnitTestMethod]
    public void test_indexer()
    {
        // The initializer calls Add for each item, so 1 and 2 are already overwritten in the first
        // ring.
        CircularBuffer<int> wrapped = new(4) { 1, 2, 3, 4, 5, 6 }, half_full = new(4) { 1, 2 };
        maps(index => wrapped[index], (0, 3), (1, 4), (2, 5), (3, 6));
        (wrapped[0], wrapped[3]) = (30, 60);
        is_sequence([30, 4, 5, 60], wrapped);

        // The limit is the count, not the capacity: index 3 fits a ring of four but fails when it
        // holds two items. Reading and writing must both throw.
        foreach (var (ring, index) in new[] { (wrapped, -1), (wrapped, 4), (half_full, 3) })
        {
            expect_exception<IndexOutOfRangeException>(() => _ = ring[index]);
            expect_exception<IndexOutOfRangeException>(() => ring[index] = 0);
        }
    }
}
