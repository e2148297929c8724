/*
 * Covers the scalar helpers of MathHelper: ranges, rounding, tolerances, bits, ordinals and
 * comparisons. Each test feeds a table of inputs and expected results to maps, often packing
 * several related functions into one tuple so that their differences show side by side. Where a
 * helper has overloads for several number types, one table is run through each of them with casts.
 * The tests keep no state, and many rows pin down what happens on NaN, zero, reversed or
 * out-of-range input.
 */
using static CoinShover.MathHelper;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The numeric helpers, case by case.</summary>
public sealed partial class MathHelper_UnitTest : TestCase
{
    /// <summary>
    /// NaN in either position must come out of both functions, which a plain less-than comparison
    /// would not ensure.
    /// </summary>
    [UnitTestMethod]
    public void test_double_max_min() => maps(pair => (min(pair.Item1, pair.Item2), max(pair.Item1, pair.Item2)),
        ((6.5, 4.0), (4, 6.5)), ((4, 6.5), (4, 6.5)), ((-6.5, 4), (-6.5, 4)), ((4, 4), (4, 4)),
        ((0, double.MinValue), (double.MinValue, 0)),
        ((double.NaN, 0), (double.NaN, double.NaN)), ((0, double.NaN), (double.NaN, double.NaN)));

    [UnitTestMethod]
    public void test_wrap()
    {
        // The period is Max - Min, so 17 in 5 to 10 steps down through 12 to 7. A value inside the
        // range stays put, and one that wraps up from below onto a boundary comes out as Max: -50
        // in -10 to 10 gives 10. With Min above Max the value is returned as it is.
        maps<(int Value, int Min, int Max), int>(c => wrap(c.Value, c.Min, c.Max),
            ((17, 5, 10), 7), ((25, 100, 50), 25), ((0, 0, 0), 0), ((-1, -5, 5), -1), ((-50, -10, 10), 10),
            ((-10, -15, -5), -10), ((-20, -15, -5), -10), ((0, -15, -5), -10));

        ((double Value, double Min, double Max), double)[] cases =
        [
            ((17.5, 5.2, 10.7), 6.5), ((25.4, 100.1, 50.8), 25.4), ((0, 0, 0), 0), ((-1.4, -5.2, 5.3), -1.4),
            ((-50.7, -10.5, 10.6), -8.5), ((-10, -15.8, -5.9), -10), ((-20.3, -15.1, -5.2), -10.4), ((-50, -10, 10), 10),
        ];
        maps(c => wrap(c.Value, c.Min, c.Max), (a, b) => approximately(a, b), cases);
        // The same cases are narrowed to float, so they need the float comparison: 17.5 - 2 * 5.5
        // = 6.5 is not exact there.
        maps(c => wrap((float)c.Value, (float)c.Min, (float)c.Max), (a, b) => Maths.approximately((float)a, (float)b), cases);
    }

    [UnitTestMethod]
    public void test_within()
    {
        // The lower bound belongs to both ranges, the upper one only to the inclusive range.
        maps(value => (within(value, 0, 5), within_inclusive(value, 0, 5)),
            (-1, (false, false)), (0, (true, true)), (4, (true, true)), (5, (false, true)), (6, (false, false)));
        // NaN is in neither range, as comparisons with it are false.
        maps(value => (within(value, -0.5f, 0.5f), within_inclusive(value, -0.5, 0.5)),
            (-0.5f, (true, true)), (0.5f, (false, true)), (0.51f, (false, false)), (float.NaN, (false, false)));
    }

    [UnitTestMethod]
    public void test_compute_percent()
    {
        // The result is a fraction, not a figure out of 100, and is not clamped: -4.2 of 42 gives
        // -0.1.
        maps(value => compute_percent(value, 42), Maths.approximately, (0f, 0f), (42, 1), (-4.2f, -0.1f), (17.3f, 0.41190475f));
        // A zero total yields 0 instead of the infinity that a float division would give.
        is_equal(0, compute_percent(5, 0));
    }

    [UnitTestMethod]
    public void test_conversions_to_seconds()
    {
        maps(hours_to_seconds, Maths.approximately, (0f, 0f), (-4, -14400), (2.37f, 8532), (17, 61200));
        maps(minutes_to_seconds, Maths.approximately, (0f, 0f), (-4, -240), (2.37f, 142.2f), (17, 1020));
    }

    /// <summary>
    /// Numbers ending in 11, 12 or 13 take th even past a hundred, so 111 differs from 101. A
    /// negative number gives a marker text and does not throw.
    /// </summary>
    [UnitTestMethod]
    public void test_make_ordinal() => maps(make_ordinal,
        (0, "0th"), (1, "1st"), (2, "2nd"), (3, "3rd"), (4, "4th"), (11, "11th"), (12, "12th"), (13, "13th"), (14, "14th"),
        (21, "21st"), (22, "22nd"), (23, "23rd"), (24, "24th"), (101, "101st"), (111, "111th"), (112, "112th"), (113, "113th"),
        (-1, "INVALID VALUE"));

    /// <summary>
    /// The step is not clamped, so 2 runs on past the end to -20.
    /// </summary>
    [UnitTestMethod]
    public void test_double_lerp() => maps(step => lerp(0, -10, step), (0.0, 0.0), (1, -10), (0.5, -5), (0.25, -2.5), (2, -20));

    [UnitTestMethod]
    public void test_bitwise_values()
    {
        // Index 32 lands on bit 0 again, in line with C#, which uses only the low five bits of a
        // shift count on a uint.
        foreach (var (index, bit) in new[] { (0, 1u), (31, 0x80000000), (2, 4u), (16, 0x10000u), (32, 1u) })
        {
            // One call sets a bit in an empty word and the other clears it in a full one, so the
            // two results are complements.
            is_equal((bit, ~bit), (bitwise_value_set(0, index, true), bitwise_value_set(uint.MaxValue, index, false)));
            is_equal((true, false), (bitwise_value_get(bit, index), bitwise_value_get(~bit, index)));
        }
    }

    [UnitTestMethod]
    public void test_is_zero()
    {
        maps(value => is_zero(value), (0f, true), (0.1f, false), (1e-7f, true), (-1e-7f, true), (5e-8f, true));
        // An explicit tolerance replaces the default and applies to both signs.
        maps(value => is_zero(value, 1), (0.9f, true), (-0.9f, true), (5, false));
    }

    [UnitTestMethod]
    public void test_approximately()
    {
        ((double A, double B, double Tolerance), bool)[] cases =
        [
            ((0, 1e-7, 1e-7), true), ((0, -1e-7, -1e-7), true), ((0.576, 0.57677777, 1e-7), false), ((0, 2e-5, 1e-7), false),
            ((-0.576, 0.576, 1e-7), false), ((-0.5, -0.5, 1e-7), true), ((0, 1e-7, 1e-17), false), ((0, 1e-18, 1e-17), true),
        ];
        // A difference equal to the tolerance still matches, and a negative tolerance works like a
        // positive one, as the row with -1e-7 shows.
        maps(c => approximately(c.A, c.B, c.Tolerance), cases);
        maps(c => approximately((float)c.A, (float)c.B, (float)c.Tolerance), cases);
        maps(c => approximately((float)c.A, c.B, c.Tolerance), cases);
        maps(c => approximately((double?)c.A, c.B, c.Tolerance), cases);
        // Null matches nothing, not even another null, unlike the == operator on nullable values.
        is_false(approximately(null, 0) || approximately(0, null) || approximately(null, null));
    }

    /// <summary>
    /// With step 2, 0.12 lies between 0 and 2 and rounds to 0. A step of 0 acts as rounding to
    /// whole numbers, so -1.5 gives -2, -1 and -1. Values that no int can hold do not throw: NaN
    /// gives int.MinValue from all three functions.
    /// </summary>
    [UnitTestMethod]
    public void test_floor_round_and_ceil_to_multiple() => maps<(float Value, int Step), (int, int, int)>(
        c => (floor_to_multiple(c.Value, c.Step), round_to_multiple(c.Value, c.Step), ceil_to_multiple(c.Value, c.Step)),
        ((7.03f, 7), (7, 7, 14)), ((7.64f, 8), (0, 8, 8)), ((0.12f, 2), (0, 0, 2)), ((0, 0), (0, 0, 0)),
        ((-1.5f, 0), (-2, -1, -1)), ((-0.12f, -2), (0, 0, 0)), ((-7.1f, -7), (-7, -7, -7)), ((-7.6f, -8), (-8, -8, 8)),
        ((float.NaN, 1), (int.MinValue, int.MinValue, int.MinValue)),
        ((float.MaxValue, 42), (-2147483646, -2147483604, -2147483604)),
        ((float.MinValue, 1000), (-2147483000, -2147483000, -2147482000)));

    [UnitTestMethod]
    public void test_floor_and_ceil_to_time()
    {
        DateTime date = new(2017, 10, 9, 3, 28, 47);
        // Floor finds the last moment at or before the date with the given time of day, ceil the
        // first at or after it. As 04:00 is later than 03:28:47, floor falls back to the 8th; an
        // exact hit returns the date from both.
        maps<(int H, int M, int S), string>(
            t => $"{floor_to_time(date, t.H, t.M, t.S):dd HH:mm:ss}, {ceil_to_time(date, t.H, t.M, t.S):dd HH:mm:ss}",
            ((0, 0, 0), "09 00:00:00, 10 00:00:00"), ((4, 0, 0), "08 04:00:00, 09 04:00:00"),
            ((6, 10, 5), "08 06:10:05, 09 06:10:05"), ((3, 28, 47), "09 03:28:47, 09 03:28:47"));
        // Parts outside the clock, such as hour 24 or second 60, give DateTime.MinValue instead of
        // an exception.
        is_equal((DateTime.MinValue, DateTime.MinValue), (floor_to_time(date, 24), ceil_to_time(date, 0, 0, 60)));
    }

    /// <summary>
    /// Each triple holds the results for a left value below, equal to and above the right one.
    /// </summary>
    [UnitTestMethod]
    public void test_compare() => maps(type => (compare(0, 1, type), compare(1, 1, type), compare(2, 1, type)),
        (CompareType.Equal, (false, true, false)),
        (CompareType.GreaterThan, (false, false, true)), (CompareType.GreaterThanOrEqual, (false, true, true)),
        (CompareType.LessThan, (true, false, false)), (CompareType.LessThanOrEqual, (true, true, false)));

    [UnitTestMethod]
    public void test_is_numeric()
    {
        object[] numbers = [(short)1, (ushort)1, 1, 1u, 1L, 1ul, 0.1f, 50.8, 1.901m];
        object[] others = ['s', "1", (byte)1, Vector2.One, new(), CompareType.Equal];
        // One comparison checks both directions: a rejected number or an accepted other, such as
        // byte or char, would change the sequence.
        is_sequence(numbers, numbers.Concat(others).Where(value => is_numeric(value.GetType())));
    }

    /// <summary>
    /// The sign is ignored, and 0 gives 0 although its logarithm is not finite.
    /// </summary>
    [UnitTestMethod]
    public void test_get_exponent() =>
        maps(get_exponent, (0.0, 0), (10, 1), (150, 2), (-1, 0), (-10, 1), (-150, 2), (double.MaxValue, 308));
}
