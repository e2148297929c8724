/*
 * Checks the text helpers on fixed sample strings, and on null through NOTHING or a null argument
 * where a helper accepts it. As extension methods they can be called on null, and the wanted
 * answer depends on the helper: false, null, -1 or no lines. Many expected numbers are positions
 * in the samples, so editing a sample means counting again.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The null-safe operations on text.</summary>
public sealed class StringExtensions_UnitTest : TestCase
{
    const string GOOD = "No good can come of this string.";
    const string PIZZA = "Pizza is not a vegetable!";
    const string SODA = "Free soda at work is great for tooth decay and weight gain.";
    const string CASE = "abc123!@#ABC";
    const string SPACES = "Test String With Enough Spaces";
    const string? NOTHING = null;

    [UnitTestMethod]
    public void test_contains()
    {
        maps<string?, (bool, bool)>(
            text => (GOOD.contains(text, StringComparison.InvariantCulture),
                GOOD.contains(text, StringComparison.InvariantCultureIgnoreCase)),
            ("good", (true, true)), ("GOOD", (false, true)), (null, (false, false)));
        is_false(NOTHING.contains("good", StringComparison.Ordinal));
    }

    [UnitTestMethod]
    public void test_replace()
    {
        is_null(NOTHING.replace(9, 5, "the best"));
        // Positions 9 to 13 hold "not a", the five characters that are replaced.
        is_equal("Pizza is the best vegetable!", PIZZA.replace(9, 5, "the best"));
        expect_exception<ArgumentOutOfRangeException>(() => PIZZA.replace(-9, 5, "the best"));
    }

    [UnitTestMethod]
    public void test_truncate()
    {
        is_null(NOTHING.truncate(3));
        // The first 26 characters end with "great". A length past the end gives the whole text,
        // while a negative one throws.
        maps(SODA.truncate, (26, "Free soda at work is great"), (0, ""), (SODA.Length + 26, SODA));
        expect_exception<ArgumentOutOfRangeException>(() => SODA.truncate(-26));
    }

    [UnitTestMethod]
    public void test_is_null_or_white_space() => maps<string?, bool>(StringExtensions.is_null_or_white_space,
        ("HereIsSomeText", false), ("    ", true), ("  \n \t\t \r", true), (null, true));

    [UnitTestMethod]
    public void test_is_email_address_format_valid() => maps<string?, bool>(StringExtensions.is_email_address_format_valid,
        ("a@b.example", true), ("a b@c.example", false), ("a@b", false), ("b.example", false), (null, false),
        (StringExtensions.GENERIC_EMAIL_FORMAT.ToUpper(), false));

    [UnitTestMethod]
    public void test_split_lines()
    {
        // Here \r and \n each end a line, which leaves a line of six spaces between them;
        // remove_empty_lines drops it as empty.
        const string LINES = "First.\nSecond.\r      \nThird!";
        is_sequence([], NOTHING.split_lines().Concat("".split_lines()));
        is_sequence(["First.", "Second.", "      ", "Third!"], LINES.split_lines());
        is_sequence(["First.", "Second.", "Third!"], LINES.split_lines(remove_empty_lines: true));
    }

    [UnitTestMethod]
    public void test_change_case()
    {
        // The text has 12 characters, so -3 and 15 lie outside and change nothing. Neither do the
        // digit at 4, the sign at 7 or the A at 9, which is a capital already.
        maps(index => CASE.change_case(index, to_upper: true),
            (-3, CASE), (15, CASE), (0, "Abc123!@#ABC"), (2, "abC123!@#ABC"), (4, CASE), (7, CASE), (9, CASE));
        maps(index => CASE.change_case(index, to_upper: false),
            (-3, CASE), (15, CASE), (0, CASE), (4, CASE), (7, CASE), (9, "abc123!@#aBC"), (11, "abc123!@#ABc"));
    }

    [UnitTestMethod]
    public void test_get_nth_index()
    {
        is_equal(-1, NOTHING.get_nth_index(' ', 3));
        // Counting starts at 1: the spaces lie at 4, 11, 16 and 23, so 0 and 5 find nothing.
        maps(count => SPACES.get_nth_index(' ', count), (0, -1), (1, 4), (2, 11), (3, 16), (4, 23), (5, -1));
        // The second small s is the last letter, at 29; with case ignored it is the S of "String",
        // at 5.
        maps(ignore_case => SPACES.get_nth_index('s', 2, ignore_case), (false, 29), (true, 5));
    }
}
