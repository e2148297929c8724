namespace CoinShover;

/// <summary>The root of an announcement that stays up for a while and then reports that it is done.</summary>
public class Popup : Component
{
    /// <summary>Seconds of game time.</summary>
    [EditorField] internal float m_popup_display_time = 4f;

    /// <summary>Must be the id that the pop-up is requested by.</summary>
    [EditorField] internal string m_popup_id = "";

    /// <summary>Seconds for which further requests are refused.</summary>
    [EditorField] internal float m_cooldown_time;

    /// <summary>Otherwise it takes up the animation where the pop-up that it replaces had got to.</summary>
    [EditorField] internal bool m_always_animate_from_beginning;

    /// <summary>Only a pop-up of the same or a higher priority replaces this one.</summary>
    [EditorField] internal int m_override_priority;

    public event Action<string>? on_popup_complete_event;

    public event Action<string>? on_popup_default_animation_done_event;

    public string PopupId => m_popup_id;
    public float CooldownTime => m_cooldown_time;
    public bool AlwaysAnimateFromBeginning => m_always_animate_from_beginning;
    public int OverridePriority => m_override_priority;

    internal Animation? Animation => get_component_in_children<Animation>();

    /// <summary>
    /// The game times at which it reports that it is done and that its animation is, while they are still to come. A pop-up
    /// shows for nearly every coin won, so these are deadlines rather than routines.
    /// </summary>
    double? m_complete_at, m_animation_done_at;

    protected override void on_enable()
    {
        m_complete_at = Time.Elapsed + m_popup_display_time;
        m_animation_done_at = Animation?.Clip is { Length: > 0 } clip ? Time.Elapsed + clip.Length : null;
    }

    protected override void on_frame()
    {
        if (m_animation_done_at <= Time.Elapsed)
        {
            m_animation_done_at = null;
            on_popup_default_animation_done_event?.Invoke(m_popup_id);
        }
        if (m_complete_at <= Time.Elapsed)
        {
            m_complete_at = null;
            on_popup_complete_event?.Invoke(m_popup_id);
        }
    }

    protected override void on_disable() => m_complete_at = m_animation_done_at = null;
}
