/*
 * Blends the local position from From to To by the shaped progress the base tween hands to blend.
 */
namespace CoinShover.Engine;

/// <summary>Tweens the local position.</summary>
public sealed class TweenPosition() : UITweener<Vector3>(Vector3.Zero)
{
    public override Vector3 Value
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    protected override Vector3 blend(float factor) => Vector3.Lerp(From, To, factor);
}
