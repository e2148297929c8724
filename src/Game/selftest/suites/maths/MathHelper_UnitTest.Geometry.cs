/*
 * Covers the vector, angle, rectangle and circle helpers of MathHelper, as one part of a test
 * class whose other part holds the scalar cases. Results that carry rounding error are compared
 * through Maths.approximately, while flags are compared exactly. The tables lean on boundaries,
 * ties, zero vectors and NaN, because those fix the conventions that callers see.
 */
using static CoinShover.MathHelper;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

public sealed partial class MathHelper_UnitTest
{
    [UnitTestMethod]
    public void test_comp_mult() =>
        maps<Vector3, Vector3>(left => comp_mult(left, new(4.5f, 5.4f, 6.3f)), Maths.approximately,
            (VECTOR3_UP, new(0, 5.4f, 0)), (new(-1.8f, -2.7f, -3.6f), new(-8.099999f, -14.58f, -22.68f)));

    [UnitTestMethod]
    public void test_abs()
    {
        Vector3 vector = new(-7, 5, -3);
        abs(ref vector);
        is_equal(new Vector3(7, 5, 3), vector);
    }

    [UnitTestMethod]
    public void test_aabb_intersection()
    {
        // Sharing an edge is not an intersection: the last rectangle starts at x = 10, just where
        // the first one ends.
        maps<Rect, bool>(other => aabb_intersection(new(0, 0, 10, 10), other),
            (new(20, 20, 10, 10), false), (new(5, 5, 10, 10), true), (new(-5, 5, 10, 10), true), (new(10, 0, 10, 10), false));
        is_false(aabb_intersection(default, default));
    }

    [UnitTestMethod]
    public void test_angles()
    {
        // Results lie from -180 up to but not including 180, which is why 180 itself becomes -180.
        maps(convert_360_degrees_to_180_degrees, Maths.approximately,
            (0f, 0f), (300, -60), (-360, 0), (42.1f, 42.1f), (180, -180), (720, 0));
        // The result is To minus From, wrapped into the same half-open range: 10 - 350 = -340
        // becomes 20, and a half turn gives -180.
        maps<(float From, float To), float>(turn => get_difference_between_angles(turn.From, turn.To), Maths.approximately,
            ((0, 360), 0), ((1, 0), -1), ((0, 182), -178), ((350, 10), 20), ((10, 350), -20), ((0, 180), -180),
            ((0, 127.2f), 127.2f));
    }

    /// <summary>
    /// The points differ by 3 and 4, so they are exactly 5 apart, and a radius of 5 must still
    /// exclude the point.
    /// </summary>
    [UnitTestMethod]
    public void test_is_point_in_circle() =>
        maps(radius => is_point_in_circle(4, 5, 1, 1, radius), (0f, false), (5, false), (5.01f, true));

    /// <summary>
    /// Positive angles turn counter-clockwise: a quarter turn, 1.5707964, takes right to up.
    /// </summary>
    [UnitTestMethod]
    public void test_rotate() => maps(radians => rotate(VECTOR2_RIGHT, radians), Maths.approximately,
        (0f, VECTOR2_RIGHT), (4.712389f, VECTOR2_DOWN), (3.1415927f, VECTOR2_LEFT), (1.5707964f, VECTOR2_UP),
        (5.4977875f, new(0.707107f, -0.7071065f)), (4.1887903f, new(-0.4999999f, -0.8660254f)));

    /// <summary>
    /// The length of the normal has no effect, as the tripled one shows, and a zero normal returns
    /// the vector unchanged.
    /// </summary>
    [UnitTestMethod]
    public void test_reflect() => maps<Vector2, Vector2>(normal => reflect(new(5.5f, 10), normal), Maths.approximately,
        (VECTOR2_UP, new(5.5f, -10)), (VECTOR2_DOWN * 3, new(5.5f, -10)), (VECTOR2_RIGHT, new(-5.5f, 10)),
        (VECTOR2_LEFT, new(-5.5f, 10)), (VECTOR2_ZERO, new(5.5f, 10)));

    /// <summary>
    /// The component with the larger magnitude wins and keeps its sign. A tie such as (1, 1) goes
    /// to the vertical axis, a NaN x leaves the choice to y, and zero has no axis.
    /// </summary>
    [UnitTestMethod]
    public void test_nearest_axis() => maps(nearest_axis, Maths.approximately,
        (VECTOR2_ZERO, VECTOR2_ZERO), (VECTOR2_ONE, VECTOR2_UP), (VECTOR2_RIGHT, VECTOR2_RIGHT), (new(-3, 2), VECTOR2_LEFT),
        (new(-5.5f, -10), VECTOR2_DOWN), (new(5.5f, 10), VECTOR2_UP), (new(float.NaN, -10), VECTOR2_DOWN));

    [UnitTestMethod]
    public void test_is_nan()
    {
        const float NAN = float.NaN;
        maps<Vector3, bool>(is_nan, (VECTOR3_ONE, false), (new(NAN, 0, 0), true), (new(0, NAN, 0), true), (new(0, 0, NAN), true));
        maps<Quaternion, bool>(is_nan, (QUATERNION_IDENTITY, false), (new(NAN, 0, 0, 0), true), (new(0, 0, 0, NAN), true));
    }

    [UnitTestMethod]
    public void test_approximately_vectors()
    {
        (float, bool)[] factors = [(1.0000001f, true), (2, false), (0.5f, false), (-1, false)];
        foreach (var vector in new[] { VECTOR2_ONE, VECTOR2_UP, VECTOR2_LEFT })
            maps(factor => approximately(vector, vector * factor), factors);
        foreach (var vector in new[] { VECTOR3_ONE, VECTOR3_DOWN, VECTOR3_RIGHT, VECTOR3_FORWARD })
            maps(factor => approximately(vector, vector * factor), factors);
        // Zero stands apart from the loops because scaling it changes nothing, so the factors that
        // expect false would fail.
        is_true(approximately(VECTOR3_ZERO, VECTOR3_ZERO));
    }
}
