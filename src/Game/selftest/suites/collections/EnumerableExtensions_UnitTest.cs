using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The lazy views of a sequence.</summary>
public sealed class EnumerableExtensions_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_create_pure_enumerable()
    {
        foreach (var source in (IEnumerable<int>[])[new List<int> { 1, 2, 3 }, new[] { 1, 2, 3 }])
        {
            is_sequence(source, source.create_pure_enumerable());
            is_false(source.create_pure_enumerable() is IList<int>);
        }
    }

    [UnitTestMethod]
    public void test_without_last() => is_sequence([5, 10, 15, 20], new[] { 5, 10, 15, 20, 25 }.without_last());
}
