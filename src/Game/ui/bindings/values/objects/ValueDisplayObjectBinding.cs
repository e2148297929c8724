namespace CoinShover;

/// <summary>Shows a copy of the template that a value holds as an exhibit: at rest, and posed for the place.</summary>
public sealed class ValueDisplayObjectBinding : TemplateBinding
{
    /// <summary>0 leaves the scale alone.</summary>
    [EditorField] internal float m_scale_multiplier = 1;

    /// <summary>When not empty, the copy's name.</summary>
    [EditorField] internal string m_scene_object_name = "";

    [EditorField] internal DisplayTransformType m_transform_type;
    [EditorField] internal bool m_disable_particles;

    /// <summary>Has the receiver on this object follow the device's tilt while something is shown.</summary>
    [EditorField] internal bool m_device_rotation_enabled;

    RotatingObjectReceiver? Receiver => m_device_rotation_enabled ? get_component<RotatingObjectReceiver>() : null;

    public void update_ui()
    {
        foreach (var layout in get_components_in_children<UILayout>())
            layout.RepositionNow = true;
    }

    protected override void show(SceneObject copy)
    {
        foreach (var body in copy.get_components_in_children<RigidBody>(include_inactive: true))
            body.IsKinematic = true;
        foreach (var particles in m_disable_particles ? copy.get_components_in_children<ParticleSystem>(true) : [])
            particles.destroy_now();
        if (m_scene_object_name != "")
            copy.Name = m_scene_object_name;
        copy.place(Transform);
        copy.get_component<DisplayTransformModifiers>()?.apply_transform_modifiers(m_transform_type);
        Receiver?.activate_rotation();
        Activator.activate_all_activators(copy, Activator.TriggerType.OnDisplay);
        if (m_scale_multiplier != 0)
            copy.Transform.LocalScale *= m_scale_multiplier;
    }

    protected override void on_replaced()
    {
        if (m_current_scene_object == null)
            Receiver?.deactivate_rotation();
        this.wait_to_call(update_ui, end_of_frame: true);
    }
}
