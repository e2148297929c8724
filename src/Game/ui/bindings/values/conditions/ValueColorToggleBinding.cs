/*
 * Swaps the widget's colour between the toggled one and the one it had at creation.
 */
namespace CoinShover;

/// <summary>Gives its widget another colour while a condition holds.</summary>
public sealed class ValueColorToggleBinding : ValueBoolBinding
{
    [EditorField] internal Color m_toggled_color = Color.White;

    Color m_default_color;

    protected override void on_create()
    {
        // Read before base.on_create, so that no result applied there is taken for the default.
        m_default_color = get_component<UIWidget>()?.Color ?? Color.White;
        base.on_create();
    }

    protected override void trigger_binding(SceneObject target, bool result) =>
        get_component<UIWidget>()?.Color = result ? m_toggled_color : m_default_color;
}
