using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Searches in a chain of three exceptions.</summary>
public sealed class ExceptionExtensions_UnitTest : TestCase
{
    static readonly Exception INNERMOST = new FileNotFoundException();
    static readonly Exception MIDDLE = new FormatException("one", INNERMOST);
    static readonly Exception CHAIN = new InvalidOperationException("two", MIDDLE);

    [UnitTestMethod]
    public void test_get_innermost_exception() => isEqual(INNERMOST, CHAIN.get_innermost_exception());

    [UnitTestMethod]
    public void test_get_exception_of_type()
    {
        isNull(CHAIN.get_exception_of_type<DivideByZeroException>());
        isEqual(MIDDLE, CHAIN.get_exception_of_type<FormatException>(exact_match: true));
        isNull(CHAIN.get_exception_of_type<IOException>(exact_match: true));
        isEqual(INNERMOST, CHAIN.get_exception_of_type<IOException>());
    }
}
