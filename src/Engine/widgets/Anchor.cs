namespace CoinShover.Engine;

/// <summary>
/// Ties a rectangle's edges to the nearest rectangle above it in the hierarchy, or to the screen. Each edge lies at a
/// fraction of the target plus an offset in canvas units (right and up are positive).
/// </summary>
public sealed class Anchor
{
    /// <summary>Where the left and bottom edges lie, as fractions of the target.</summary>
    public Vector2 Min;

    /// <summary>Where the right and top edges lie. On an axis where it equals Min, only the position is tied.</summary>
    public Vector2 Max = Vector2.One;

    public float Left, Right, Bottom, Top;

    /// <summary>The target is a rectangle of the screen's size, centred on the parent object.</summary>
    public bool ToScreen;

    /// <summary>Puts the object at a point of the target plus an offset, and leaves its size alone.</summary>
    public static Anchor pin(Pivot point, float x = 0, float y = 0, bool to_screen = false) =>
        new() { Min = point.offset(), Max = point.offset(), Left = x, Bottom = y, ToScreen = to_screen };

    /// <summary>Covers the target, less a margin all round.</summary>
    public static Anchor fill(float margin = 0, bool to_screen = false) =>
        new() { Left = margin, Right = -margin, Bottom = margin, Top = -margin, ToScreen = to_screen };

    /// <summary>Places a rectangle against a target given in the space of its parent object.</summary>
    internal void apply(UIRect rect, Box target)
    {
        var low = target.at(Min) + new Vector2(Left, Bottom);
        var high = target.at(Max) + new Vector2(Right, Top);
        var stretches = new Vector2(Min.X == Max.X ? 0 : 1, Min.Y == Max.Y ? 0 : 1);
        var span = Vector2.Max(high - low, Vector2.Zero);
        rect.Size = span * stretches + rect.Size * (Vector2.One - stretches);
        rect.Transform.move_to(low + span * stretches * rect.Pivot.offset());
    }
}
