namespace CoinShover;

/// <summary>Gives its widget the colour of a UI override while there is one.</summary>
public sealed class ValueColorUIBinding : ValueBindingBase<ComparableColor>
{
    /// <summary>Notes for the author: which override the value's name stands for.</summary>
    [EditorField] internal string m_screen_type = "", m_color_override_type = "";

    [EditorField] internal Color m_default_color = Color.White;

    public void set_color() => get_component<UIWidget>()?.Color = Content?.Color ?? m_default_color;

    protected override void on_value_changed_listener() => set_color();
}
