namespace CoinShover;

/// <summary>
/// The handle that the player pulls down. It follows the drag, and either swings back or completes the pull. Its tween
/// controllers move it into view and out, and call <see cref="lever_tween_complete"/> when they are done.
/// </summary>
public sealed class Lever : Component
{
    public const string LEVER_PULL_ANIMATION = "Slots_LeverPull";
    public const string LEVER_RETURN_ANIMATION = "LeverReturn";
    public const string LEVER_IDLE_ANIMATION = "LeverIdle";

    /// <summary>Whether the lever is in view, for the hint that asks for a pull.</summary>
    public const string IS_SHOWN = "SlotMachine.LeverShown";

    /// <summary>What the finger takes hold of.</summary>
    [EditorField] internal SceneObject m_lever_button = null!;
    [EditorField] internal Animation m_lever_animation = null!;

    /// <summary>Switched on, they move the lever into view; off, out of it.</summary>
    [EditorField] internal SceneObject[] m_tween_controllers = [];

    bool m_showing_lever;
    Routine? m_return;

    /// <summary>Raised when the lever has moved in (true) or out (false).</summary>
    public event Action<bool>? on_lever_visible_event;

    public bool IsVisible => m_showing_lever;

    public SceneObject LeverButton => m_lever_button;

    public void show_lever()
    {
        m_showing_lever = true;
        WidgetTools.set_active(m_tween_controllers, true);
        NamedValueRegistry.Root.set_bool(IS_SHOWN, true);
    }

    public void hide_lever()
    {
        m_showing_lever = false;
        WidgetTools.set_active(m_tween_controllers, false);
        NamedValueRegistry.Root.set_bool(IS_SHOWN, false);
    }

    public void lever_tween_complete()
    {
        if (m_showing_lever)
            enable_lever();
        on_lever_visible_event?.Invoke(m_showing_lever);
    }

    public void enable_lever() => m_lever_animation.play(LEVER_IDLE_ANIMATION);

    /// <summary>Holds the pose of that share of the pull.</summary>
    public void set_lever_rotation(float anim_percent)
    {
        if (anim_percent <= 0)
            return;
        foreach (AnimationState state in pull_states())
            (state.NormalizedTime, state.Speed) = (Math.Min(anim_percent, 1), 0);
        m_lever_animation.play(LEVER_PULL_ANIMATION);
        m_lever_animation.sample();
    }

    /// <summary>After a pull, the return; else the lever swings back from where it stands, and idles.</summary>
    public void reset_lever_animation(bool initiated_spin)
    {
        if (initiated_spin)
        {
            m_lever_animation.play(LEVER_RETURN_ANIMATION);
            hide_lever();
            return;
        }
        float time = 0;
        foreach (AnimationState state in pull_states())
        {
            state.Speed = -1;
            time = state.Time;
        }
        m_lever_animation.play(LEVER_PULL_ANIMATION);
        this.wait_to_call(enable_lever, ref m_return, time);
    }

    IEnumerable<AnimationState> pull_states() =>
        m_lever_animation.States.Where(state => state.Name.Contains(LEVER_PULL_ANIMATION, StringComparison.Ordinal));
}
