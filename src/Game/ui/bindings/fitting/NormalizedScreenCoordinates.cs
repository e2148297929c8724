namespace CoinShover;

/// <summary>Screen points in parts of the screen's longer side.</summary>
public static class NormalizedScreenCoordinates
{
    static float LongerSide => Math.Max(Screen.Width, Screen.Height);

    public static Vector2 from_pixel(float x, float y) => new Vector2(x, y) / LongerSide;

    public static Vector2 to_pixel(float x, float y) => new(MathF.Floor(x * LongerSide), MathF.Floor(y * LongerSide));
}
