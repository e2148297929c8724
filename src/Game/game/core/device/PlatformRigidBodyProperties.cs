/*
 * Copies three per-platform values onto the rigid body of the same object at creation, after which
 * the component has no further work and destroys itself.
 */
namespace CoinShover;

/// <summary>Gives the rigid body beside it this platform's mass and drags, then removes itself.</summary>
public sealed class PlatformRigidBodyProperties : Component
{
    [EditorField] internal PlatformFloat m_platform_mass = null!;
    [EditorField] internal PlatformFloat m_platform_drag = null!;
    [EditorField] internal PlatformFloat m_platform_angular_drag = null!;

    /// <summary>
    /// Only logs what is missing and changes nothing; on_create reads the same fields without a
    /// null check.
    /// </summary>
    public void validity_checks()
    {
        check(m_platform_mass, nameof(m_platform_mass));
        check(m_platform_drag, nameof(m_platform_drag));
        check(m_platform_angular_drag, nameof(m_platform_angular_drag));

        static void check(PlatformFloat? value, string name)
        {
            if (value == null)
            {
                Log.error($"{name} not hooked up");
            }
        }
    }

    protected override void on_create()
    {
        if (SceneObject.get_component<RigidBody>() is { } body)
        {
            body.Mass = m_platform_mass.Value;
            body.Drag = m_platform_drag.Value;
            body.AngularDrag = m_platform_angular_drag.Value;
        }

        // Runs with or without a rigid body, and removes this component, not the object.
        destroy();
    }
}
