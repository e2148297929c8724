namespace CoinShover;

/// <summary>Shows what is visible of an item, such as a prize in a dialog, and turns it slowly.</summary>
public sealed class RotatingObject : Component
{
    public const float ROTATION_DEGREES_PER_SECOND = 20f;

    const int DISPLAY_LAYER = 9;

    /// <summary>The kind of screen that it is on, which picks the item's pose.</summary>
    [EditorField] internal DisplayTransformType m_transform_type;

    SceneObject? m_child_3d_object;

    /// <summary>The copy of the item that it shows.</summary>
    internal SceneObject? Displayed => m_child_3d_object;

    public void create_display_object(ResourceID? resource_id) =>
        set_up(ResourceManager.Instance.create(resource_id, null, reset_transform: true));

    public void create_display_object(SceneObject? template)
    {
        if (template.is_live())
            set_up(template.copy());
    }

    protected override void on_physics_step() => Transform.rotate(Vector3.UnitY, ROTATION_DEGREES_PER_SECOND * Time.FixedStep);

    void set_up(SceneObject? display)
    {
        m_child_3d_object.live()?.destroy();
        m_child_3d_object = display;
        if (display == null)
            return;

        EngineHelper.set_parent_preserve_scale(display.Transform, Transform);
        display.Transform.Position = Transform.Position;
        display.get_component<DisplayTransformModifiers>()?.apply_transform_modifiers(m_transform_type);
        EngineHelper.destroy_non_visual_components_recursive(
            display, Application.IsEditor ? [typeof(DisplayTransformModifiers)] : []);

        foreach (var child in display.Transform.Children.Select(child => child.SceneObject).ToList())
        {
            if (child.get_component<MeshRenderer>() == null)
                child.destroy();
            else
                child.set_layer_recursively(DISPLAY_LAYER);
        }
        display.Tag = SceneObject.UNTAGGED;
        display.Layer = SceneObject.Layer;
    }
}
