using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The three ways to fill a pair.</summary>
public sealed class SerializablePair_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_pair()
    {
        SerializablePair<int, int> set = new(), built = new(15, 20), assigned = new() { First = 25, Second = 30 };
        set.set(5, 10);
        maps(pair => (pair.First, pair.Second), (set, (5, 10)), (built, (15, 20)), (assigned, (25, 30)));
    }
}
