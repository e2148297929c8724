/*
 * Runs tables of untyped inputs through the conversions and kind tests of ObjectParser.
 * Conversions to value types go through check, which calls the try form and the fallback form on
 * the same input; check_dates and check_members wrap it to pass a format or a fallback. Strings
 * and objects have tests of their own, because check needs a struct to write a refusal as null.
 * The is_ tests go through check_kind with one list to accept and one to refuse.
 */
using static CoinShover.ObjectParser;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>How <see cref="ObjectParser"/> treats every kind of untyped value. A wanted null means that it must refuse.</summary>
public sealed class ObjectExtensions_UnitTest : TestCase
{
    const string FORMAT = DateTimeUtilities.DATE_TIME_FORMAT;

    static readonly DateTime DATE = new(1955, 11, 5, 10, 4, 0);

    /// <summary>
    /// Func cannot declare an out parameter, so check needs this delegate to take the try forms.
    /// </summary>
    delegate bool TryConvert<T>(object? obj, out T value);

    enum TestEnum { Zero, One, Test = 10, Invalid = -1 }

    /// <summary>
    /// Shares the numbers 1, 10 and -1 with TestEnum under other names, while 2 exists only here,
    /// which shows that conversion between enums goes by number.
    /// </summary>
    enum TestEnumTwo { TwoOne = 1, TwoTwo = 2, TwoTest = 10, TwoInvalid = -1 }

    /// <summary>
    /// Numbers count as true unless they are zero, but numeric text is refused: 1 gives true, while
    /// "1" gives the fallback.
    /// </summary>
    [UnitTestMethod]
    public void test_convert_bool() =>
        check((obj, out value) => try_convert_to_bool(obj, out value), obj => bool_or_default(obj, true), true,
            (null, null), (false, false), (1, true), (-11, true), (6.8f, true), (0, false), ("false", false), ("False", false),
            ("1", null), ("this is not a bool", null), (TestEnum.Zero, false));

    /// <summary>
    /// Numbers are rounded, 1.8f to 2 and 2.5 to 2 rather than 3, but the text "1.2" is refused.
    /// NaN and long.MaxValue have no int value and are refused too.
    /// </summary>
    [UnitTestMethod]
    public void test_convert_int() =>
        check((obj, out value) => try_convert_to_int(obj, out value), obj => int_or_default(obj, -1), -1,
            (null, null), (1, 1), (1.8f, 2), (2.5, 2), ("8", 8), ("1.2", null), ("this is not a number", null), (true, 1),
            (TestEnum.Zero, 0), (TestEnum.Test, 10), (double.NaN, null), (long.MaxValue, null));

    /// <summary>
    /// The wanted 1.8f is widened to about 1.79999995, so the float has to arrive as it is and not
    /// as 1.8.
    /// </summary>
    [UnitTestMethod]
    public void test_convert_double() =>
        check((obj, out value) => try_convert_to_double(obj, out value), obj => double_or_default(obj, -1), -1.0,
            (null, null), (1, 1), (1.8f, 1.8f), (2.8, 2.8), ("8", 8), ("1.2", 1.2), ("this is not a number", null), (true, 1),
            (TestEnum.Zero, 0), (TestEnum.Test, 10), ("-Infinity", double.NegativeInfinity));

    /// <summary>
    /// The text "1e39" lies beyond the float range, which ends near 3.4e38, and must be refused
    /// instead of becoming infinity.
    /// </summary>
    [UnitTestMethod]
    public void test_convert_float() =>
        check((obj, out value) => try_convert_to_float(obj, out value), obj => float_or_default(obj, -1), -1f,
            (null, null), (1, 1), (1.8f, 1.8f), (2.8, 2.8f), ("8", 8), ("1.2", 1.2f), ("this is not a number", null), (true, 1),
            (TestEnum.Zero, 0), (TestEnum.Test, 10), ("1e39", null));

    [UnitTestMethod]
    public void test_convert_date_time()
    {
        check_dates(null, (null, null), (1, null), (1.0, null), (1f, null), (true, null), (new object(), null),
            (TestEnum.One, null), (DATE, DATE), ("1955-11-05 10:04:00", DATE));
        // With a format the text has to follow it: dashes pass and slashes are refused.
        check_dates(FORMAT, (1, null), ("1955-11-05 10:04:00", DATE), ("1955/11/05 10:04:00", null));

        static void check_dates(string? format, params (object?, DateTime?)[] cases) => check(
            (obj, out value) => try_convert_to_date_time(obj, out value, format),
            obj => date_time_or_default(obj, DateTime.MaxValue, format), DateTime.MaxValue, cases);
    }

    [UnitTestMethod]
    public void test_convert_enum()
    {
        // A number must belong to a member, so 20 is refused although a cast would take it.
        // TwoTest becomes Test through their shared 10, while TwoTwo finds no 2 in TestEnum.
        check_members(TestEnum.Invalid,
            (null, null), (1, TestEnum.One), (20, null), (1.8f, null), (2.8, null), ("1", TestEnum.One), ("20", null),
            ("One", TestEnum.One), ("Test", TestEnum.Test), ("this is not an enum value", null), (true, TestEnum.One),
            (false, TestEnum.Zero), (TestEnumTwo.TwoTest, TestEnum.Test), (TestEnumTwo.TwoTwo, null));
        // Converting false means looking for 0, which TestEnumTwo lacks; in TestEnum the same
        // input gives Zero.
        check_members(TestEnumTwo.TwoOne, (false, null), (TestEnumTwo.TwoInvalid, TestEnumTwo.TwoInvalid));

        static void check_members<T>(T fallback, params (object?, T?)[] cases) where T : struct => check(
            (obj, out value) => try_convert_to_enum(obj, out value), obj => enum_or_default(obj, fallback), fallback, cases);
    }

    [UnitTestMethod]
    public void test_convert_string()
    {
        is_equal((false, "", "Default"), (try_convert_to_string(null, out string none), none, string_or_default(null, "Default")));
        // Gives the text only if the try form succeeds and the fallback form agrees; otherwise it
        // gives null, which no case wants.
        maps<object, string?>(obj => try_convert_to_string(obj, out string text) && text == string_or_default(obj) ? text : null,
            ("Strings are things", "Strings are things"), (false, "False"), (-11, "-11"), (6.8f, "6.8"), (TestEnum.Test, "Test"));
    }

    /// <summary>
    /// The value must already have the type: the text "1.0" is not parsed into a Version.
    /// </summary>
    [UnitTestMethod]
    public void test_convert_object()
    {
        Version given = new(1, 0), fallback = new(2, 0);
        maps<object?, (bool, Version?, Version)>(
            obj => (try_convert_to_type(obj, out Version? value), value, type_or_default(obj, fallback)),
            (null, (false, null, fallback)), ("1.0", (false, null, fallback)), (given, (true, given, given)));
    }

    [UnitTestMethod]
    public void test_is_bool() => check_kind(is_bool, [0, -150034, 1.5f, 0.0, true, false, "true", "False"], ["0", "1", ""]);

    [UnitTestMethod]
    public void test_is_string() => check_kind(is_string, ["", "true", "0"], [0, true]);

    /// <summary>
    /// Stricter than the conversion: 1.5f is no int here, though try_convert_to_int rounds 1.8f.
    /// The text "2147483648" is one above int.MaxValue.
    /// </summary>
    [UnitTestMethod]
    public void test_is_int() =>
        check_kind(is_int, [0, -150034, 6f, 10.0, "0", "1"], [1.5f, 5.6, true, "", "false", "2147483648", "1.2", "1f", "-8d"]);

    /// <summary>
    /// Text must be a plain number within range: a suffix as in "1f" is refused, and so is E+309,
    /// which overflows a double.
    /// </summary>
    [UnitTestMethod]
    public void test_is_double() => check_kind(is_double,
        [0, -150034, 1.5f, 0.0, "0", "2147483648", "1.2", "1.643e6", "1.7976931348623157E+308"],
        [true, "", "false", "1f", "-8d", "1.7976931348623157E+309"]);

    [UnitTestMethod]
    public void test_is_float() => check_kind(is_float,
        [0, -150034, 1.5f, 0.0, "0", "2147483648", "1.2", "1.643e6", "3.40282347E+38"],
        [true, "", "false", "1f", "-8d", "3.40282347E+39"]);

    /// <summary>
    /// Bools are refused here, although try_convert_to_enum turns true into One.
    /// </summary>
    [UnitTestMethod]
    public void test_is_enum() =>
        check_kind(is_enum<TestEnum>, [1, "1", "One", "Test", TestEnum.Zero], [20, 1.8f, 2.8, "20", "no member", true, false]);

    /// <summary>Both forms of a conversion: a refusal gives the zero value from one and the fallback from the other.</summary>
    static void check<T>(TryConvert<T> try_convert, Func<object?, T> or_fallback, T fallback, params (object?, T?)[] cases)
        where T : struct
    {
        foreach (var (input, wanted) in cases)
        {
            // For int, "8" must give (true, 8, 8), and the refused "1.2" must give (false, 0, -1).
            maps(obj => (try_convert(obj, out var value), value, or_fallback(obj)),
                (input, (wanted.HasValue, wanted ?? default, wanted ?? fallback)));
        }
    }

    static void check_kind(Func<object?, bool> is_kind, object[] accepted, object[] refused)
    {
        is_sequence(accepted, accepted.Where(is_kind));
        // Null, a plain object and a member of another enum are refused by every kind, so they are
        // added here and not repeated in the lists.
        is_sequence([], refused.Concat([null, new object(), TestEnumTwo.TwoTest]).Where(is_kind));
    }
}
