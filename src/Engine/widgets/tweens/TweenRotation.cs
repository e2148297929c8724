namespace CoinShover.Engine;

/// <summary>Tweens the local Euler angles, in degrees; it can make whole turns.</summary>
public sealed class TweenRotation() : UITweener<Vector3>(Vector3.Zero)
{
    public override Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    protected override Vector3 blend(float factor) => Vector3.Lerp(From, To, factor);
}
