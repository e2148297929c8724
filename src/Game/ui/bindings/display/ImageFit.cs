namespace CoinShover;

/// <summary>Sizes pictures to limits.</summary>
static class ImageFit
{
    /// <summary>The largest whole size of the image's shape within the limits; one of 0 or less does not count.</summary>
    public static Vector2 within(Vector2 image, int max_width, int max_height, bool never_enlarge)
    {
        static float scale_to(int limit, float length) => limit > 0 ? limit / Math.Max(length, 1) : float.MaxValue;
        float factor = Math.Min(scale_to(max_width, image.X), scale_to(max_height, image.Y));
        return Vector2.Truncate(image * (never_enlarge || factor == float.MaxValue ? Math.Min(factor, 1) : factor));
    }
}
