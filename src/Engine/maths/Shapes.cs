namespace CoinShover.Engine;

public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Position + Size / 2;

    /// <summary>The minimum edges belong to the rectangle, the maximum edges do not.</summary>
    public readonly bool contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>What the two have in common; its width or height is negative when that is nothing.</summary>
    public readonly Rect cut(Rect other)
    {
        float x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        return new Rect(x, y, Math.Min(XMax, other.XMax) - x, Math.Min(YMax, other.YMax) - y);
    }
}

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds from_corners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly Bounds including(Vector3 point) => from_corners(Vector3.Min(Min, point), Vector3.Max(Max, point));
    public readonly Bounds including(Bounds other) => including(other.Min).including(other.Max);

    /// <summary>The box along the axes that holds this one once it is transformed.</summary>
    public readonly Bounds transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z).AsVector3());
}

public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    /// <summary>Of length 1.</summary>
    public Vector3 Direction { get; } = direction.normalized();

    public Vector3 point_at(float distance) => Origin + Direction * distance;
}
