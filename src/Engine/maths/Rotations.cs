namespace CoinShover.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DEG_TO_RAD, x * Maths.DEG_TO_RAD, z * Maths.DEG_TO_RAD);

    public static Quaternion euler(Vector3 degrees) => euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion angle_axis(float degrees, Vector3 axis) =>
        axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Maths.DEG_TO_RAD);

    /// <summary>Each angle is in 0..360.</summary>
    public static Vector3 euler_angles(this Quaternion rotation)
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation.normalized());
        Vector3 radians = Math.Abs(m.M32) < 0.999999f
            ? new(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new(MathF.CopySign(MathF.PI / 2, -m.M32), MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(positive_degrees(radians.X), positive_degrees(radians.Y), positive_degrees(radians.Z));
    }

    /// <summary>The shortest turn from one direction onto another; opposite directions in the xy plane turn about z.</summary>
    public static Quaternion from_to(Vector3 from, Vector3 to)
    {
        (from, to) = (from.normalized(), to.normalized());
        float cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f)
            return new Quaternion(Vector3.Cross(from, to), 1 + cosine).normalized();
        return new Quaternion(Math.Abs(from.Z) < 0.9f ? (Vector3.UnitZ - from * from.Z).normalized() : Vector3.UnitY, 0);
    }

    /// <summary>Turns +z onto <paramref name="forward"/>, keeping +y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.normalized(), x = Vector3.Cross(up, z).normalized(), y = Vector3.Cross(z, x);
        return x == Vector3.Zero
            ? from_to(Vector3.UnitZ, z)
            : Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>Zero becomes the identity.</summary>
    public static Quaternion normalized(this Quaternion q) => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

    static float positive_degrees(float radians) => radians < -1e-6f ? radians * Maths.RAD_TO_DEG + 360 : Math.Abs(radians) * Maths.RAD_TO_DEG;
}
