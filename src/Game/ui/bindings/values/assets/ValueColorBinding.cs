namespace CoinShover;

/// <summary>Gives its widget the colour that a value holds, or white.</summary>
public sealed class ValueColorBinding : ValueBindingBase<ComparableColor>
{
    protected override bool BindsWhenCreated => false;

    public void set_color() => get_component<UIWidget>()?.Color = Content?.Color ?? Color.White;

    protected override void on_value_changed_listener() => set_color();
}
