/*
 * Drives the local scale between From and To, both one until set, so an unset tween holds unit
 * scale.
 */
namespace CoinShover.Engine;

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale() : UITweener<Vector3>(Vector3.One)
{
    public override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override Vector3 blend(float factor) => Vector3.Lerp(From, To, factor);
}
