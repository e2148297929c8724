/*
 * Checks the enum helpers on two small enums: the type test, the step to the next member and the
 * spelling of names as words.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Stepping through members and turning their names into words.</summary>
public sealed class EnumExtensions_UnitTest : TestCase
{
    enum TestEnum { One, Two, Three }

    /// <summary>
    /// The first four members spell the same three words differently and must all give "Enum Value
    /// One"; the others cover digits, capitals, outer underscores and a single word.
    /// </summary>
    enum Spelling { EnumValueOne, enumValueOne, enum_value_one, enum_Value_One, enum_Value_1, ENUM_VALUE_9000, __invalid__, one }

    [UnitTestMethod]
    public void test_is_enum() => is_sequence(
        [false, true, false, true],
        [EnumExtensions.is_enum<Vector2>(), EnumExtensions.is_enum<TestEnum>(), Vector2.One.is_enum(), TestEnum.One.is_enum()]);

    [UnitTestMethod]
    public void test_get_next()
    {
        // The step past the last member wraps, so Three gives One; 9 is no member and gives One
        // too.
        maps(member => member.get_next(),
            (TestEnum.One, TestEnum.Two), (TestEnum.Three, TestEnum.One), ((TestEnum)9, TestEnum.One));
        // Without cycling the last member stays where it is, and a value that is no enum comes
        // back unchanged.
        is_equal(TestEnum.Three, TestEnum.Three.get_next(allow_cycling: false));
        is_equal(Vector2.One, Vector2.One.get_next());
    }

    [UnitTestMethod]
    public void test_enum_formatting_string() => maps(member => member.to_formatted_string(),
        (Spelling.EnumValueOne, "Enum Value One"), (Spelling.enumValueOne, "Enum Value One"),
        (Spelling.enum_value_one, "Enum Value One"), (Spelling.enum_Value_One, "Enum Value One"),
        (Spelling.enum_Value_1, "Enum Value 1"), (Spelling.ENUM_VALUE_9000, "ENUM VALUE 9000"),
        (Spelling.__invalid__, "Invalid"), (Spelling.one, "One"));
}
