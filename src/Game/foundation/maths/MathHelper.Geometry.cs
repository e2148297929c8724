/*
 * Adds vector, rectangle and angle arithmetic to the numeric helpers of MathHelper. The vector
 * comparisons go through Maths.approximately, not the fixed-tolerance overloads that this class
 * has for plain numbers. Rotation takes radians, while the two angle functions work in degrees.
 * Results are returned as new values, except that abs and one jitter overload write to the
 * caller's variable. Only jitter is random, drawing from RandomHelper.
 */
namespace CoinShover;

public static partial class MathHelper
{
    /// <summary>
    /// Static readonly fields, because C# allows no const of a struct type.
    /// </summary>
    public static readonly Vector2 VECTOR2_ZERO = new(0, 0);
    public static readonly Vector2 VECTOR2_ONE = new(1, 1);
    public static readonly Vector2 VECTOR2_UP = new(0, 1);
    public static readonly Vector2 VECTOR2_DOWN = new(0, -1);
    public static readonly Vector2 VECTOR2_LEFT = new(-1, 0);
    public static readonly Vector2 VECTOR2_RIGHT = new(1, 0);
    public static readonly Vector3 VECTOR3_ZERO = new(0, 0, 0);
    public static readonly Vector3 VECTOR3_ONE = new(1, 1, 1);
    public static readonly Vector3 VECTOR3_UP = new(0, 1, 0);
    public static readonly Vector3 VECTOR3_DOWN = new(0, -1, 0);
    public static readonly Vector3 VECTOR3_LEFT = new(-1, 0, 0);
    public static readonly Vector3 VECTOR3_RIGHT = new(1, 0, 0);
    public static readonly Vector3 VECTOR3_FORWARD = new(0, 0, 1);
    public static readonly Vector3 VECTOR3_BACK = new(0, 0, -1);
    public static readonly Quaternion QUATERNION_IDENTITY = Quaternion.Identity;

    /// <summary>Each component is compared relative to its size.</summary>
    public static bool approximately(Vector2 compare_this, Vector2 to_that) =>
        Maths.approximately(compare_this.X, to_that.X) && Maths.approximately(compare_this.Y, to_that.Y);

    /// <inheritdoc cref="approximately(Vector2, Vector2)"/>
    public static bool approximately(Vector3 compare_this, Vector3 to_that) =>
        approximately(compare_this.AsVector2(), to_that.AsVector2()) && Maths.approximately(compare_this.Z, to_that.Z);

    /// <summary>
    /// NaN is unequal even to itself, so == cannot find it. Infinite components do not count.
    /// </summary>
    public static bool is_nan(Vector3 vect) => float.IsNaN(vect.X) || float.IsNaN(vect.Y) || float.IsNaN(vect.Z);

    public static bool is_nan(Quaternion quat) => is_nan(new Vector3(quat.X, quat.Y, quat.Z)) || float.IsNaN(quat.W);

    /// <summary>
    /// Multiplies axis by axis: (1, 2, 3) and (4, 5, 6) give (4, 10, 18).
    /// </summary>
    public static Vector3 comp_mult(Vector3 left, Vector3 right) => left * right;

    public static void abs(ref Vector3 vector) => vector = Vector3.Abs(vector);

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public static bool aabb_intersection(Rect a, Rect b) =>
        Math.Abs(a.Center.X - b.Center.X) < (a.Width + b.Width) / 2
        && Math.Abs(a.Center.Y - b.Center.Y) < (a.Height + b.Height) / 2;

    /// <summary>The rim is outside.</summary>
    public static bool is_point_in_circle(float point_x, float point_y, float circle_center_x, float circle_center_y, float r) =>
        new Vector2(point_x - circle_center_x, point_y - circle_center_y).LengthSquared() < r * r;

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 rotate(Vector2 vector, float radians)
    {
        // A quarter turn, with sin 1 and cos 0, takes (1, 0) to (0, 1), give or take rounding.
        var (sin, cos) = MathF.SinCos(radians);
        return new(vector.X * cos - vector.Y * sin, vector.Y * cos + vector.X * sin);
    }

    /// <summary>
    /// Vector2.Reflect needs a unit normal, so any length may be passed: (1, -1) against (0, 2)
    /// gives (1, 1).
    /// </summary>
    public static Vector2 reflect(Vector2 vector, Vector2 surface_normal) => Vector2.Reflect(vector, surface_normal.normalized());

    /// <summary>The unit vector along the axis that the vector leans to; y wins a tie.</summary>
    public static Vector2 nearest_axis(Vector2 vector) =>
        (Math.Abs(vector.X) > Math.Abs(vector.Y) ? vector with { Y = 0 } : vector with { X = 0 }).normalized();

    /// <summary>Maps [0, 360) into [-180, 180). Negative angles keep their sign.</summary>
    public static float convert_360_degrees_to_180_degrees(float in_angle)
    {
        // The remainder takes the sign of the input, so 630 becomes 270 and then -90, while -270
        // stays -270.
        float angle = in_angle % 360;
        return angle >= 180 ? angle - 360 : angle;
    }

    /// <summary>The smallest signed turn from the first angle to the second, in [-180, 180) degrees.</summary>
    public static float get_difference_between_angles(float angle1, float angle2)
    {
        // The half turn added before the remainder and taken off after it centres the result on
        // zero: from 10 to 350 gives 520, then 160, then -20.
        float turn = (angle2 - angle1 + 180) % 360 - 180;
        // A negative remainder can leave the turn below -180, and one full circle brings it back:
        // from 350 to 10 gives -340, then 20.
        return turn < -180 ? turn + 360 : turn;
    }

    /// <summary>The vector moved by up to the range, either way, along each axis.</summary>
    public static Vector3 jitter(Vector3 vector, Vector3 range, string system_identifier = "")
    {
        // Taking the absolute value keeps the lower bound below the upper when a range component
        // is negative.
        float offset(float reach) => RandomHelper.random(-Math.Abs(reach), Math.Abs(reach), system_identifier);
        return vector + new Vector3(offset(range.X), offset(range.Y), offset(range.Z));
    }

    /// <summary>
    /// Replaces the caller's vector with the jittered one.
    /// </summary>
    public static void jitter(ref Vector3 vector, Vector3 range, string system_identifier = "") =>
        vector = jitter(vector, range, system_identifier);
}
