namespace CoinShover;

/// <summary>A sinking text. When its end is not below its origin, it flies its path shifted to finish at the origin.</summary>
public sealed class FlyoffTextDown : FlyoffTextUp
{
    protected override bool needs_shift(float end_y, float origin_y) => end_y >= origin_y;
}
