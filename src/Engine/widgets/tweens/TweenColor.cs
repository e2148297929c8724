namespace CoinShover.Engine;

/// <summary>Tweens the colour of the widget on its object.</summary>
public sealed class TweenColor() : UITweener<Color>(Color.White)
{
    public override Color Value
    {
        get => SceneObject.get_component<UIWidget>()?.Color ?? Color.White;
        set => SceneObject.get_component<UIWidget>()?.Color = value;
    }

    protected override Color blend(float factor) => Color.lerp(From, To, factor);
}
