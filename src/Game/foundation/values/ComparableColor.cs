namespace CoinShover;

/// <summary>A colour as the content of a named value: equal by all four channels, ordered by red alone.</summary>
public sealed record ComparableColor(Color Color) : IComparable
{
    public ComparableColor(float r, float g, float b, float a = 1f) : this(new Color(r, g, b, a)) { }

    public Color Color { get; set; } = Color;

    public int CompareTo(object? other) => other switch
    {
        null => 1,
        ComparableColor wrapper => Color.R.CompareTo(wrapper.Color.R),
        _ => throw new ArgumentException("Object is not a ComparableColor"),
    };
}
