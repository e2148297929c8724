namespace CoinShover.Engine;

/// <summary>The 9:16 area that the game is drawn in, in pixels. Screen points count from its bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;
    public static int Height { get; private set; } = 960;
    public static Vector2 Size => new(Width, Height);

    /// <summary>
    /// Whether the phone shows a passing line of its own over the foot of the game, as its store does when a payment goes
    /// through. What the game would put there waits for it to go, so that the two never stand one on the other.
    /// </summary>
    public static bool IsFootTakenByPhone { get; set; }

    public static void resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
