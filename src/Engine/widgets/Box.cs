namespace CoinShover.Engine;

/// <summary>An upright rectangle by its corners, y up: what widgets are measured, laid out and clipped with.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static readonly Box Everything = new(new Vector2(-1e9f), new Vector2(1e9f));

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public static Box around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at the given fractions of the box, from its bottom left.</summary>
    public Vector2 at(Vector2 fractions) => Min + Size * fractions;

    public bool contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool overlaps(Box other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public Box grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Box joined(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Box cut(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest box that holds this one after a transformation.</summary>
    public Box transformed(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        var reach = Vector2.Abs(new(matrix.M11, matrix.M12)) * half.X + Vector2.Abs(new(matrix.M21, matrix.M22)) * half.Y;
        return around(Vector2.Transform(Center, matrix), reach * 2);
    }
}
