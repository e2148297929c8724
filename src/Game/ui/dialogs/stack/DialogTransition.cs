namespace CoinShover;

/// <summary>Grows a dialog in and shrinks it away over a darkened background, and completes each change when it ends.</summary>
public sealed class DialogTransition : DialogComponent
{
    public enum TransitionType
    {
        Scale,

        /// <summary>Every change completes at once.</summary>
        None,
    }

    public enum TransitionMode { Invalid, Showing, Hiding, Covering, Uncovering }

    public const float DARKENED_BACKGROUND_Z_SEPARATION = 10f;
    public const float MIN_SCALE = 0.01f;

    [EditorField] internal TransitionType m_transition_type;

    /// <summary>Seconds of game time, or of real time for a dialog that pauses the game.</summary>
    [EditorField] internal float m_transtion_duration = 0.3f;

    /// <summary>Measures the transition in real time, for a dialog under which the game stands still.</summary>
    [EditorField] internal bool m_ignores_time_scale;

    /// <summary>Shrink away under another dialog, and grow back afterwards.</summary>
    [EditorField] internal bool m_animate_covering = true;
    [EditorField] internal SceneObject? m_darkened_background_template;

    /// <summary>Active while the dialog shrinks away, so that a click lands on none of the buttons that are leaving. One that
    /// grows in takes its clicks at once.</summary>
    [EditorField] internal SceneObject? m_input_shield;

    SceneObject? m_darkened_background_object;
    DialogBase? m_dialog_base;
    Routine? m_animation;
    Vector3 m_original_scale = Vector3.One;
    bool m_is_hidden = true;

    /// <summary>The change whose completion is still owed.</summary>
    TransitionMode m_transition_mode;

    bool IsHideTransition => m_transition_mode is TransitionMode.Hiding or TransitionMode.Covering;

    Vector3 StartScale => IsHideTransition ? m_original_scale : new Vector3(MIN_SCALE);

    Vector3 EndScale => IsHideTransition ? new Vector3(MIN_SCALE) : m_original_scale;

    /// <summary>Growing in or shrinking away.</summary>
    public bool IsMoving => m_animation != null;

    public void start_scale_animation(TransitionMode mode)
    {
        stop_scale_animation();
        m_transition_mode = mode;
        if (m_transition_type == TransitionType.None || m_transtion_duration <= 0)
        {
            finish();
            return;
        }

        SceneObject.set_active(true);
        m_input_shield.live()?.set_active(IsHideTransition);
        m_animation = start_routine(scale_routine());
    }

    /// <summary>Jumps to the end of a running animation, and completes its change.</summary>
    public void stop_scale_animation()
    {
        if (m_animation == null)
            return;
        stop_routine(m_animation);
        finish();
    }

    public void call_base_dialog_on_finished()
    {
        // Taken first: a part that closes the dialog from its callback makes a new debt.
        TransitionMode owed = m_transition_mode;
        m_transition_mode = TransitionMode.Invalid;
        m_dialog_base?.send(owed switch
        {
            TransitionMode.Showing => part => part.on_shown(),
            TransitionMode.Hiding => part => part.on_hidden(),
            TransitionMode.Covering => part => part.on_covered(),
            TransitionMode.Uncovering => part => part.on_uncovered(),
            _ => _ => { },
        });
    }

    public void set_darkened_background_active(bool active) => m_darkened_background_object.live()?.set_active(active);

    public override void on_dialog_enable()
    {
        if (!m_darkened_background_template.is_live() || Transform.Parent is not { } parent)
            return;
        m_darkened_background_object = m_darkened_background_template.copy(parent)
            .at(Transform.LocalPosition + Vector3.UnitZ * DARKENED_BACKGROUND_Z_SEPARATION);
    }

    public override void on_dialog_disable()
    {
        m_darkened_background_object.live()?.destroy();
        m_darkened_background_object = null;
    }

    public override void on_showing()
    {
        start_scale_animation(TransitionMode.Showing);
        set_darkened_background_active(true);
    }

    public override void on_covering()
    {
        if (!m_animate_covering)
            return;
        bool at_once = m_is_hidden;
        stop_scale_animation();
        leave(TransitionMode.Covering, at_once);
    }

    public override void on_uncovering()
    {
        set_darkened_background_active(true);
        if (m_animate_covering)
            start_scale_animation(TransitionMode.Uncovering);
    }

    public override void on_hiding() => leave(TransitionMode.Hiding, at_once: m_is_hidden);

    public override void on_shown() => stop_scale_animation();

    public override void on_covered() => stop_covering_animation();

    public override void on_uncovered() => stop_covering_animation();

    public override void on_hidden() => stop_scale_animation();

    protected override void on_create()
    {
        m_original_scale = Transform.LocalScale;
        m_dialog_base = get_component<DialogBase>();
        m_dialog_base?.HandlesShowingInternally = true;
        m_dialog_base?.HandlesHidingInternally = true;
        m_dialog_base?.HandlesCoveringInternally |= m_animate_covering;
    }

    void stop_covering_animation()
    {
        if (m_animate_covering)
            stop_scale_animation();
    }

    /// <summary>Only a dialog that has fully arrived takes time to leave.</summary>
    void leave(TransitionMode mode, bool at_once)
    {
        set_darkened_background_active(false);
        if (!at_once)
        {
            start_scale_animation(mode);
            return;
        }

        stop_routine(m_animation);
        m_transition_mode = mode;
        finish();
    }

    IEnumerator scale_routine()
    {
        WaitForEndOfFrame end_of_frame = new();
        float start_time = Now;
        for (float t = 0; t < 1;)
        {
            t = Math.Clamp((Now - start_time) / m_transtion_duration, 0, 1);
            Transform.LocalScale = Vector3.Lerp(StartScale, EndScale, t * t * (3 - 2 * t));
            yield return end_of_frame;
        }
        finish();
    }

    float Now => m_ignores_time_scale ? Time.UnscaledNow : Time.Now;

    void finish()
    {
        m_animation = null;
        m_is_hidden = IsHideTransition;
        Transform.LocalScale = EndScale;
        m_input_shield.live()?.set_active(false);
        call_base_dialog_on_finished();
    }
}
