namespace CoinShover.Engine;

/// <summary>Tweens the opacity of the widget or panel on its object, and so of all below it.</summary>
public sealed class TweenAlpha() : UITweener<float>(1)
{
    public override float Value
    {
        get => SceneObject.get_component<UIRect>()?.Alpha ?? 1;
        set => SceneObject.get_component<UIRect>()?.Alpha = value;
    }

    protected override float blend(float factor) => Math.Clamp(float.Lerp(From, To, factor), 0, 1);
}
