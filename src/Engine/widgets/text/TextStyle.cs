namespace CoinShover.Engine;

/// <summary>
/// How letters look, apart from their colour. Lengths are fractions of the letter size, so they shrink with it.
/// </summary>
/// <param name="Size">Canvas units.</param>
[Shared]
public sealed record TextStyle(Font Font, float Size)
{
    public static TextStyle Plain { get; } = new(Font.Default, 40);

    /// <summary>Thickens the letters' strokes on each side.</summary>
    public float Boldness { get; init; }

    /// <summary>Extra room between letters.</summary>
    public float Tracking { get; init; }

    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the shadow falls below the letters.</summary>
    public float Shadow { get; init; }

    public Color ShadowColor { get; init; } = Color.Black;

    /// <summary>Multiplies the colour at the top of each line.</summary>
    public Color GradientTop { get; init; } = Color.White;

    /// <summary>Multiplies the colour at the foot of each line.</summary>
    public Color GradientBottom { get; init; } = Color.White;
}
