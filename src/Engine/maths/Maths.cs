namespace CoinShover.Engine;

/// <summary>The few numeric helpers that the base class library lacks.</summary>
public static class Maths
{
    public const float DEG_TO_RAD = MathF.PI / 180, RAD_TO_DEG = 180 / MathF.PI;

    public static float clamp01(float value) => clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, bounds in the wrong order do not throw.</summary>
    public static float clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="clamp(float, float, float)"/>
    public static int clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>The fraction is clamped to 0..1, here and in the vector forms.</summary>
    public static float lerp(float from, float to, float t) => from + (to - from) * clamp01(t);

    public static Vector2 lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * clamp01(t);
    public static Vector3 lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * clamp01(t);
    public static float inverse_lerp(float from, float to, float value) => from == to ? 0 : clamp01((value - from) / (to - from));

    public static float smooth_step(float from, float to, float t)
    {
        t = clamp01(t);
        return lerp(from, to, t * t * (3 - 2 * t));
    }

    public static float move_towards(float from, float to, float max_step) =>
        Math.Abs(to - from) <= max_step ? to : from + MathF.CopySign(1, to - from) * max_step;

    public static Vector3 move_towards(Vector3 from, Vector3 to, float max_step) =>
        Vector3.Distance(from, to) <= max_step ? to : from + (to - from).normalized() * max_step;

    /// <summary>Wraps into 0..length, also from below.</summary>
    public static float repeat(float value, float length) => clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int round_to_int(float value) => (int)MathF.Round(value);

    public static bool approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);

    public static bool approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
    public static bool approximately(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
    public static bool approximately(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > 0.999999f;

    /// <summary>Zero stays zero.</summary>
    public static Vector3 normalized(this Vector3 v) => v.Length() is > 1e-5f and var length ? v / length : Vector3.Zero;

    /// <inheritdoc cref="normalized(Vector3)"/>
    public static Vector2 normalized(this Vector2 v) => v.Length() is > 1e-5f and var length ? v / length : Vector2.Zero;

    public static Vector2 xy(this Vector3 v) => new(v.X, v.Y);

    /// <summary>Scales, then turns, then moves.</summary>
    public static Matrix4x4 placement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Matrix4x4 matrix = Matrix4x4.CreateFromQuaternion(rotation);
        matrix.X *= scale.X;
        matrix.Y *= scale.Y;
        matrix.Z *= scale.Z;
        matrix.Translation = position;
        return matrix;
    }
}
