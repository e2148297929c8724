/*
 * Flips the visibility of the widgets and renderers under its object whenever the time since the
 * start enters the other half of a round of two intervals. Each frame compares the present half
 * with the remembered one, which gives one flip for each change seen. Hiding only suspends the
 * flips, while running out of time or being told to disable ends them until a restart.
 */
namespace CoinShover;

/// <summary>Blinks its object, and all below it, from the moment it is enabled.</summary>
public sealed class BlinkPulseOnEnable : Component
{
    /// <summary>Seconds between flips, and until it stops.</summary>
    [EditorField] internal float m_interval = 1, m_duration = float.MaxValue;

    float m_start_time;
    bool m_is_pulsing = true, m_is_visible = true, m_is_hidden, m_is_second_half;

    public void restart()
    {
        (m_is_pulsing, m_is_second_half, m_start_time) = (true, false, Time.Now);
        show(true);
    }

    public void hide(bool should_hide)
    {
        m_is_hidden = should_hide;
        show(!should_hide);
    }

    public void disable()
    {
        m_is_pulsing = false;
        show(false);
    }

    public void validity_checks()
    {
        if (m_interval < 0)
            Log.error("m_interval is negative!");
        if (m_duration < 0)
            Log.error("m_duration is negative!");
    }

    protected override void on_enable() => m_start_time = Time.Now;

    protected override void on_frame()
    {
        if (m_is_hidden || !m_is_pulsing)
            return;
        // Once the time is up no flip follows, and the parts stay as the last one left them. An
        // interval of 0 also stops here, before it can be used as a divisor.
        m_is_pulsing = Time.Now - m_start_time < m_duration && m_interval > 0;
        // With an interval of 1, 0.4 s is in the first half, 1.3 s in the second and 2.1 s in the
        // first again.
        if (!m_is_pulsing || Attention.is_second_half(m_start_time, m_interval) == m_is_second_half)
            return;
        m_is_second_half = !m_is_second_half;
        show(!m_is_visible);
    }

    void show(bool visible)
    {
        // The walk through the descendants is made only when the visibility really changes.
        if (visible != m_is_visible)
            Attention.set_visible(SceneObject.descendants(true), m_is_visible = visible);
    }
}
