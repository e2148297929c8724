namespace CoinShover.Engine;

/// <summary>How much the renderer spends on looks, from 0 (least) to 5 (all that it chose for this machine).</summary>
public static class QualitySettings
{
    public const int HIGHEST = 5;

    /// <summary>The renderer takes a new level at its next frame.</summary>
    public static int Level { get; set => field = Math.Clamp(value, 0, HIGHEST); } = HIGHEST;
}
