/*
 * Hands a gravity vector and a duration to the GravitySystem on activation. Deactivation does not
 * cut the effect short, since deactivate is not overridden.
 */
namespace CoinShover;

/// <summary>Changes gravity for a while.</summary>
public sealed class ActivatorGravityChange : Activator
{
    /// <summary>Seconds; 0 does nothing.</summary>
    [EditorField] internal float m_duration_of_gravity_change;
    [EditorField] internal Vector3 m_temporary_gravity_vector = Physics.Gravity;

    public override void activate()
    {
        if (m_duration_of_gravity_change > 0f)
            GravitySystem.Instance.do_gravity_effect(m_temporary_gravity_vector, m_duration_of_gravity_change);
    }
}
