using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>A comparison function serves as a comparer.</summary>
public sealed class FunctionalComparer_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_invalid_inputs() => expect_exception<ArgumentNullException>(() => FunctionalComparer<int>.create(null!));

    [UnitTestMethod]
    public void test_sort()
    {
        int[] data = [1, 3, 0, 2, 4];
        is_sequence([0, 1, 2, 3, 4], data.Order(FunctionalComparer<int>.create((x, y) => x - y)));
        is_sequence([4, 3, 2, 1, 0], data.Order(FunctionalComparer<int>.create((x, y) => y - x)));
    }
}
