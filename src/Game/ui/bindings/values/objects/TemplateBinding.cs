namespace CoinShover;

/// <summary>Keeps, below its object, one copy of the template that a value holds.</summary>
public abstract class TemplateBinding : ValueBindingBase<SceneObject>
{
    protected SceneObject? m_current_scene_object;

    protected virtual SceneObject? Template => Content.live();

    protected override bool BindsWhenCreated => false;

    /// <summary>A copy that has the template's very name is kept; a copy has that name only when it is given it.</summary>
    public void set_object()
    {
        var template = Template;
        if (Bound == null || (template != null && m_current_scene_object.live()?.Name == template.Name))
            return;
        m_current_scene_object.live()?.set_active(false);
        m_current_scene_object.live()?.destroy();
        var copy = m_current_scene_object = template?.copy_inert();
        if (copy != null)
        {
            copy.Name += " (copy)";
            copy.set_layer_recursively(SceneObject.Layer);
            show(copy);
        }
        on_replaced();
    }

    /// <summary>Prepares an inert copy and places it below this object.</summary>
    protected abstract void show(SceneObject copy);

    protected virtual void on_replaced() { }

    protected override void on_value_changed_listener() => set_object();
}
