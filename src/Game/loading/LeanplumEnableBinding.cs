/*
 * Applies one on/off state to four lists of targets. The base class works out the state and calls
 * trigger_binding when it finds the variable and on later enables or value changes; until then the
 * targets keep their scene state.
 */
namespace CoinShover;

/// <summary>Switches components and objects on or off by a remote value.</summary>
public sealed class LeanplumEnableBinding : LeanplumBoolBinding
{
    [EditorField] internal Component[] m_behaviors_to_enable = [];

    /// <summary>These stay active; their colliders, renderers and widgets are switched.</summary>
    [EditorField] internal SceneObject[] m_scene_objects_to_show = [];
    [EditorField] internal SceneObject[] m_scene_objects_to_activate = [];
    [EditorField] internal SceneObject[] m_scene_objects_to_deactivate = [];

    public override void validity_checks()
    {
        base.validity_checks();
        object[][] targets =
            [m_behaviors_to_enable, m_scene_objects_to_show, m_scene_objects_to_activate, m_scene_objects_to_deactivate];
        // One list that passes the check is enough; the error needs all four to fail.
        if (!targets.Any(array => Utility.validity_check_array(array, output_debug_logs: false)))
            Log.error("No behaviors or game objects to change!");
    }

    protected override void trigger_binding(SceneObject scene_object, bool value)
    {
        var shown = m_scene_objects_to_show
            .SelectMany(target => target.live()?.get_components<Component>() ?? [])
            .Where(component => component is Collider or Renderer or UIWidget);
        foreach (var component in m_behaviors_to_enable.Concat(shown))
            component.live()?.Enabled = value;
        foreach (var target in m_scene_objects_to_activate)
            target.live()?.set_active(value);
        // Runs last with the state reversed, so an object also listed in
        // m_scene_objects_to_activate ends up inactive when value is true.
        foreach (var target in m_scene_objects_to_deactivate)
            target.live()?.set_active(!value);
    }
}
