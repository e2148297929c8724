namespace CoinShover;

/// <summary>What the pulsing and blinking effects share.</summary>
static class Attention
{
    /// <summary>Seconds.</summary>
    public const float DEFAULT_PULSE_INTERVAL = 1.75f;

    /// <summary>The maximum at the start of each period of game time, falling evenly to the minimum half-way.</summary>
    public static float wave(float period, float min, float max) =>
        float.Lerp(min, max, Math.Abs((Time.Now % period / period - 0.5f) * 2));

    public static bool is_zero(float period) => Math.Abs(period) <= 1e-7f;

    /// <summary>Whether a blink that began at that game time is in the second half of a round.</summary>
    public static bool is_second_half(float start_time, float interval) => (Time.Now - start_time) % (2 * interval) > interval;

    public static void set_visible(IEnumerable<SceneObject> objects, bool visible)
    {
        foreach (var part in objects.SelectMany(each => each.Components).Where(part => part is UIWidget or Renderer))
            part.Enabled = visible;
    }
}
