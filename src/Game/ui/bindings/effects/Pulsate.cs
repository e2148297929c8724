/*
 * Sets the scale in each frame to the one held at creation times the value of Attention.wave, so a
 * scale that other code sets later is overwritten.
 */
namespace CoinShover;

/// <summary>Makes its object swell and shrink.</summary>
public sealed class Pulsate : Component
{
    /// <summary>Seconds.</summary>
    [EditorField] internal float m_pulse_interval = Attention.DEFAULT_PULSE_INTERVAL;

    /// <summary>Times the scale that it started with.</summary>
    [EditorField] internal float m_min_size = 1, m_max_size = 1.5f;

    /// <summary>
    /// Taken once in on_create, so that the factors do not pile up from frame to frame.
    /// </summary>
    Vector3 m_starting_scale;

    public void validity_checks()
    {
        if (m_pulse_interval <= 0)
            Log.error("m_pulse_interval is invalid!");
    }

    protected override void on_create() => m_starting_scale = Transform.LocalScale;

    protected override void on_frame() =>
        Transform.LocalScale = m_starting_scale * Attention.wave(m_pulse_interval, m_min_size, m_max_size);
}
