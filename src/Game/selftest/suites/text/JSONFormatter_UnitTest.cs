/*
 * Formats short texts with "_" as the indent and shows line breaks as "|", so that a whole layout
 * can be compared on one line.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Re-indenting leaves the insides of strings alone.</summary>
public sealed class JSONFormatter_UnitTest : TestCase
{
    /// <summary>
    /// In the last case the two backslashes are one escaped backslash, so the quote after them
    /// closes the string and the comma breaks the line.
    /// </summary>
    [UnitTestMethod]
    public void test_format() => maps(json => JSONFormatter.format(json, "_").Replace('\n', '|'),
        ("", ""),
        ("{}", "{|_|}"),
        ("""{"a" : 1, "b":[true,false]}""", """{|_"a": 1,|_"b": [|__true,|__false|_]|}"""),
        ("""["a, \"b\": [c]"]""", """[|_"a, \"b\": [c]"|]"""),
        ("""["ends in \\", "a, b"]""", """[|_"ends in \\",|_"a, b"|]"""));
}
