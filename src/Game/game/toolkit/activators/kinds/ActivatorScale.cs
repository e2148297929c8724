/*
 * Moves its object's scale from one value to another in physics steps; activating again restarts
 * it from the beginning.
 */
namespace CoinShover;

/// <summary>Grows or shrinks its object at an even pace.</summary>
public sealed class ActivatorScale : Activator
{
    [EditorField] internal Vector3 m_scale_from = Vector3.One;
    [EditorField] internal Vector3 m_scale_to = Vector3.One;

    /// <summary>Seconds of game time.</summary>
    [EditorField] internal float m_duration = 1f;

    bool m_is_scaling;
    float m_timespan;

    public override void activate()
    {
        Transform.LocalScale = m_scale_from;
        m_timespan = 0f;
        m_is_scaling = true;
    }

    protected override void on_physics_step()
    {
        if (!m_is_scaling)
            return;
        // Tested before the division, so a duration of 0 goes straight to the final scale. With
        // duration 1 and steps of 0.25, the fifth step sets m_scale_to exactly.
        m_is_scaling = m_timespan < m_duration;
        Transform.LocalScale = m_is_scaling ? Vector3.Lerp(m_scale_from, m_scale_to, m_timespan / m_duration) : m_scale_to;
        m_timespan += Time.FixedStep;
    }
}
