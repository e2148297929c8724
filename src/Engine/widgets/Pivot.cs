namespace CoinShover.Engine;

/// <summary>The point of a rectangle that sits at its object's position.</summary>
public enum Pivot
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class PivotExtensions
{
    /// <summary>The point as fractions of the rectangle, from its bottom left.</summary>
    public static Vector2 offset(this Pivot pivot) => new((int)pivot % 3 * 0.5f, 1f - (int)pivot / 3 * 0.5f);

    public static bool is_top(this Pivot pivot) => pivot <= Pivot.TopRight;
}
