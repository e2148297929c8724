/*
 * Looks its named bool up in each frame until it is found, holds it through a ValueLink, and
 * starts a pulse when the link reports a change. During a pulse on_frame flips the visibility
 * whenever the half of the interval changes. When the duration is over, settle ends the pulse and
 * applies the state that the bool asks for.
 */
namespace CoinShover;

/// <summary>Blinks when a named bool changes, and then stays visible exactly while the bool is false.</summary>
public sealed class VisibilityPulse : Component, INamedValueConsumer
{
    [EditorField] internal string m_named_value_trigger = "";

    /// <summary>Seconds between flips, and of the whole pulse.</summary>
    [EditorField] internal float m_interval = 0.3f, m_duration = 3;

    [EditorField] internal bool m_toggle_children_only;

    readonly ValueLink m_link;
    float m_start_time;
    bool m_is_pulsing, m_is_second_half, m_is_visible;

    public VisibilityPulse() => m_link = new ValueLink(() => start_pulse(!Trigger));

    public IEnumerable<string> NamedValues => [m_named_value_trigger];

    /// <summary>
    /// False also while nothing is bound, so settle then shows the objects.
    /// </summary>
    bool Trigger => m_link.Value is NamedValueBool { Value: true };

    protected override void on_frame()
    {
        if (m_link.Value == null)
            bind();
        if (!m_is_pulsing)
            return;
        if (Time.Now - m_start_time >= m_duration || m_interval <= 0)
        {
            settle();
        }
        else if (Attention.is_second_half(m_start_time, m_interval) != m_is_second_half)
        {
            m_is_second_half = !m_is_second_half;
            show(!m_is_visible);
        }
    }

    /// <summary>
    /// A pulse that is cut short must not leave the objects in the wrong half of a blink.
    /// </summary>
    protected override void on_disable() => settle();

    protected override void on_destroy() => m_link.release();

    void bind()
    {
        if (NamedValueRegistry.Root.get_named_value(m_named_value_trigger) is not NamedValueBool value)
            return;
        m_link.hold(value);
        // A change less than a second before the binding still gets its pulse, which starts from
        // the opposite of the state that it settles in.
        if (value.SecondsSinceLastChange < 1)
            start_pulse(Trigger);
        else
            settle();
    }

    void start_pulse(bool visible)
    {
        (m_is_pulsing, m_start_time) = (true, Time.Now);
        show(visible);
    }

    void settle()
    {
        m_is_pulsing = false;
        show(!Trigger);
    }

    void show(bool visible) =>
        Attention.set_visible(SceneObject.descendants(true).Skip(m_toggle_children_only ? 1 : 0), m_is_visible = visible);
}
