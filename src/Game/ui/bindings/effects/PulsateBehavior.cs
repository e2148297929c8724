/*
 * Sets the object's Y in each frame to the value of Attention.wave for the two amplitudes, as a
 * position and not as an offset from where it started.
 */
namespace CoinShover;

/// <summary>Makes its object bob between two heights.</summary>
public sealed class PulsateBehavior : Component
{
    /// <summary>Seconds.</summary>
    [EditorField] internal float m_pulse_interval = Attention.DEFAULT_PULSE_INTERVAL;

    [EditorField] internal float m_min_amplitude, m_max_amplitude = 0.5f;

    public void validity_checks()
    {
        if (Attention.is_zero(m_pulse_interval))
            Log.error("m_pulse_interval is zero!");
    }

    protected override void on_frame()
    {
        // With an interval of zero the object stays where it is.
        if (!Attention.is_zero(m_pulse_interval))
            TransformUtil.set_y_pos(Transform, Attention.wave(m_pulse_interval, m_min_amplitude, m_max_amplitude));
    }
}
