namespace CoinShover;

/// <summary>The pace that the counting bindings share.</summary>
static class CountingCurve
{
    /// <summary>How much of the way is covered when that part of the time has gone: all of it, once the time is up.</summary>
    public static float progress(AnimationCurve? curve, float elapsed) =>
        elapsed >= 1 ? 1 : Maths.clamp01(curve is { Length: > 0 } ? curve.evaluate(elapsed) : elapsed);
}
