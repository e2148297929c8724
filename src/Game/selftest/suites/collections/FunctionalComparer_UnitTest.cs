using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>A comparison function serves as a comparer.</summary>
public sealed class FunctionalComparer_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_invalid_inputs() => ExpectException<ArgumentNullException>(() => FunctionalComparer<int>.Create(null!));

    [UnitTestMethod]
    public void test_sort()
    {
        int[] data = [1, 3, 0, 2, 4];
        isSequence([0, 1, 2, 3, 4], data.Order(FunctionalComparer<int>.Create((x, y) => x - y)));
        isSequence([4, 3, 2, 1, 0], data.Order(FunctionalComparer<int>.Create((x, y) => y - x)));
    }
}
