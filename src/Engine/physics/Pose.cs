namespace CoinShover.Engine;

/// <summary>A position and a rotation.</summary>
readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public static Pose of(Transform transform) => new(transform.Position, transform.Rotation);

    /// <summary>Moved by an offset along its own axes.</summary>
    public Pose shifted(Vector3 offset) => this with { Position = Position + Vector3.Transform(offset, Rotation) };

    public Pose relative_to(Pose origin)
    {
        var undo = Quaternion.Conjugate(origin.Rotation);
        return new(Vector3.Transform(Position - origin.Position, undo), undo * Rotation);
    }

    /// <summary>The same but for rounding.</summary>
    public bool is_near(Pose other) =>
        Vector3.DistanceSquared(Position, other.Position) < 1e-8f
        && Math.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 0.999999f;
}
