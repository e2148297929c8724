namespace CoinShover;

/// <summary>Sorts the screen into one of the shapes for which there are layouts.</summary>
public static class AspectRatios
{
    public const float RATIO_TOLERANCE = 0.024f;

    /// <summary>Width over height. Where two tolerances overlap, the earlier row wins.</summary>
    static readonly (float Ratio, AspectRatioClass Class)[] RATIOS =
    [
        (3f / 4, AspectRatioClass.a_3_x_4),
        (4f / 5, AspectRatioClass.a_4_x_5),
        (9f / 16, AspectRatioClass.a_9_x_16),
        (10f / 16, AspectRatioClass.a_10_x_16),
        (2f / 3, AspectRatioClass.a_2_x_3),
        (3f / 5, AspectRatioClass.a_3_x_5),
        (1f / 2, AspectRatioClass.a_1_x_2),
    ];

    public static float ScreenWidth => Screen.Width;

    public static float ScreenHeight => Screen.Height;

    public static AspectRatioClass get_aspect_ratio() => classify(Screen.Width, Screen.Height);

    internal static AspectRatioClass classify(int width, int height)
    {
        if (height == 0)
            Log.error("current_height is 0.0f :(");
        return (width, height) switch
        {
            (_, 0) or (240, 320) => AspectRatioClass.a_240_x_320,
            (600, 1024) or (720, 1184) => AspectRatioClass.a_600_x_1024,
            (800, 1232) => AspectRatioClass.a_800_x_1232,
            _ => nearest_class((float)width / height),
        };
    }

    // Every row within the tolerance counts as an exact match, and of equal matches the first is taken.
    static AspectRatioClass nearest_class(float ratio) =>
        RATIOS.MinBy(row => Math.Max(Math.Abs(row.Ratio - ratio), RATIO_TOLERANCE)).Class;
}
