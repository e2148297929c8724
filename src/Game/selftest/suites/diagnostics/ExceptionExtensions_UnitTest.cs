/*
 * Builds one chain of nested exceptions and checks that the extensions find the innermost one and
 * search by type, where a derived type counts unless an exact match is asked for.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Searches in a chain of three exceptions.</summary>
public sealed class ExceptionExtensions_UnitTest : TestCase
{
    static readonly Exception INNERMOST = new FileNotFoundException();
    static readonly Exception MIDDLE = new FormatException("one", INNERMOST);
    static readonly Exception CHAIN = new InvalidOperationException("two", MIDDLE);

    [UnitTestMethod]
    public void test_get_innermost_exception() => is_equal(INNERMOST, CHAIN.get_innermost_exception());

    [UnitTestMethod]
    public void test_get_exception_of_type()
    {
        is_null(CHAIN.get_exception_of_type<DivideByZeroException>());
        is_equal(MIDDLE, CHAIN.get_exception_of_type<FormatException>(exact_match: true));
        // FileNotFoundException derives from IOException, so the exact search misses it and the
        // default search finds it.
        is_null(CHAIN.get_exception_of_type<IOException>(exact_match: true));
        is_equal(INNERMOST, CHAIN.get_exception_of_type<IOException>());
    }
}
