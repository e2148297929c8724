namespace CoinShover;

/// <summary>Switches components and objects with a condition.</summary>
public sealed class ValueEnableBinding : ValueBoolBinding
{
    [EditorField] internal Component?[] m_behaviors_to_enable = [];

    /// <summary>Their own widgets, renderers and colliders are switched; their children's are not.</summary>
    [EditorField] internal SceneObject?[] m_scene_objects_to_show = [];

    [EditorField] internal SceneObject?[] m_scene_objects_to_activate = [], m_scene_objects_to_deactivate = [];
    [EditorField] internal bool m_reset_animations_on_disable, m_play_animations_on_enable;

    public override void validity_checks()
    {
        EngineObject?[][] lists =
            [m_behaviors_to_enable, m_scene_objects_to_show, m_scene_objects_to_activate, m_scene_objects_to_deactivate];
        if (!lists.Any(list => NamedValueUtility.validity_check_array(list, this, output_debug_logs: false)))
            Log.error("ValueEnableBinding: there are no behaviours or objects to change.");
    }

    /// <remarks>A binding follows a value that may change every frame in play, so its lists are walked without enumerators.</remarks>
    protected override void trigger_binding(SceneObject target, bool result)
    {
        foreach (var behavior in m_behaviors_to_enable)
        {
            if (behavior.is_live())
                enable(behavior, result);
        }
        foreach (var shown in m_scene_objects_to_show)
        {
            if (shown.is_live())
                apply_visibility(shown, result);
        }
        foreach (var activated in m_scene_objects_to_activate)
            WidgetTools.set_active(activated, result);
        foreach (var deactivated in m_scene_objects_to_deactivate)
            WidgetTools.set_active(deactivated, !result);
    }

    void enable(Component behavior, bool result)
    {
        var animation = behavior.GetType() == typeof(Animation) ? (Animation)behavior : null;
        if (animation != null && m_reset_animations_on_disable && !result)
        {
            // It needs one more frame to show its first pose.
            animation.rewind();
            this.wait_to_call(() => animation.live()?.Enabled = false);
            return;
        }
        behavior.Enabled = result;
        if (result && m_play_animations_on_enable)
            animation?.play();
    }
}
