/*
 * Checks the small script language used in configuration conditions, from its postfix form to its
 * results. The constructor reads one layer into a fresh configuration, and the scripts then look
 * names up in, and assign them to, that registry. Results are compared as floats, with 1 and 0 for
 * true and false.
 */
using System.Text;

namespace CoinShover.Tests;

public class ExpressionTests : ConfigTest
{
    public ExpressionTests() => read("""
        {"contents": {"int:x": 5, "country": "US", "yes": true, "no": false, "Demographics.Location.Country": "DE"}}
        """);

    /// <summary>
    /// Tokens come out in the order they are evaluated, operands first. The logical operators share
    /// one precedence and group from the left, so a || b &amp;&amp; c means (a || b) &amp;&amp; c.
    /// </summary>
    [Theory]
    [InlineData("a + b * 2", "a b 2 * +")]
    [InlineData("max(x, 3) > 1", "x 3 , max 1 >")]
    [InlineData("a || b && c", "a b || c &&")]
    [InlineData("x = 5; return x * 2", "x 5 = ; x 2 * return")]
    [InlineData("1.5.2 ? 3abc", "1.5 .2 3 abc")]
    public void scripts_compile_to_postfix(string script, string program) =>
        Assert.Equal(program, string.Join(' ', Expression.compile(script)!.Select(token => token.RawString)));

    /// <summary>
    /// Whole operands divide as integers, so 7 / 2 is 3. Dividing int.MinValue by -1, which throws
    /// in plain C#, has to give int.MinValue here. An assignment keeps the type of an existing
    /// variable: x was read as an int, so 2.6 is stored as 3.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3", 7)]
    [InlineData("7 / 2", 3)]
    [InlineData("7.0 / 2", 3.5f)]
    [InlineData("7.5 % 2", 0.75f)]
    [InlineData("5 / 0 + 7 % 0", 7)]
    [InlineData("(0 - 2147483647 - 1) / (0 - 1)", int.MinValue)]
    [InlineData("country == 'US' && 'US' != 5", 1)]
    [InlineData("'a\\n' + \"b\" == 'a\\x0ab'", 1)]
    [InlineData("is_android() && x > 3", 1)]
    [InlineData("is_ios() || is_country('US')", 0)]
    [InlineData("is_country('DE')", 1)]
    [InlineData("yes && no", 1)]
    [InlineData("no == 0", 1)]
    [InlineData("min(2, 3) + max(2, 3.5) + max(2) + lerp(0, 10, 1.5)", 20.5f)]
    [InlineData("y = 5; y += 1; ++y; y", 6)]
    [InlineData("x = 2.6; x", 3)]
    [InlineData("unknown() == 0", 1)]
    [InlineData("return 4; 5", 4)]
    [InlineData("(1 + 2", 3)]
    [InlineData("1 + 2)", 0)]
    [InlineData("-1", 0)]
    [InlineData("local_between_dates('2020-01-01', '10d', '2020-01-05')", 1)]
    [InlineData("local_between_dates('2020-01-01', '10d', '1/12/2020')", 0)]
    [InlineData("local_before_date('2020-01-01') && local_after_date('2030-01-01')", 1)]
    [InlineData("add_to_date('2020-01-31', '1d12h') == '2020-02-01T12:00:00'", 1)]
    [InlineData("add_to_date('9999-12-31', '400d')", 0)]
    public void scripts_evaluate(string script, float expected) => Assert.Equal(expected, Expression.execute(script, Registry));

    [Fact]
    public void names_expand_from_the_environment()
    {
        Dictionary<string, string> names = new() { ["a"] = "1", ["bc"] = "2" };

        // Braces, parentheses and a bare dollar sign all expand a name. The unknown $no becomes
        // empty text, which leaves two dots in a row, and the unclosed ${a stays as written.
        Assert.Equal("1.2.2..${a", Token.expand_vars("${a}.$(bc).$bc.$no.${a", names));
    }

    [Fact]
    public void damaged_scripts_never_throw()
    {
        var script = "x = max(99999999999, x % 2.5); s += 'a\\q'; return local_between_dates('2020-01-01', '5d12h') || f()"u8;
        // There is no assertion because an exception is the failure. Bytes that are no longer
        // valid UTF-8 decode to replacement characters, so the parser meets those as well.
        foreach (var damaged in Mutations.at_least(script.ToArray()).each_in_time())
            Expression.execute(Encoding.UTF8.GetString(damaged), Registry, null, new Token());
    }
}
