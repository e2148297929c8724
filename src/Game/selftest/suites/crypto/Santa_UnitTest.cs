using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The scrambler of values in memory gives back what it was given.</summary>
public sealed class Santa_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_wrap_int()
    {
        Santa.init();
        foreach (int value in (int[])[0, 1, 2, 4000000, 17234, 756014, 53518, 3653210])
        {
            is_true(Santa.wrap(value) != value);
            is_equal(value, Santa.unwrap(Santa.wrap(value)));
        }
    }

    [UnitTestMethod]
    public void test_wrap_string()
    {
        Santa.init();
        is_sequence(CryptoTestData.TEXTS, CryptoTestData.TEXTS.Select(text => Santa.unwrap(Santa.wrap(text))));
    }
}
