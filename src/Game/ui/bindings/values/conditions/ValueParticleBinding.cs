/*
 * Starts or stops a set of particle systems with each result of the condition. The set is gathered
 * at creation from this object or the handler's system; if the handler has none yet, its event
 * fills the set later.
 */
namespace CoinShover;

/// <summary>
/// Plays its object's particles, or those that its <see cref="UIParticleHandler"/> makes, while a condition holds.
/// </summary>
public sealed class ValueParticleBinding : ValueBoolBinding
{
    /// <summary>Also activates and deactivates the systems' object.</summary>
    [EditorField] internal bool m_force_enable_disable;

    /// <summary>
    /// Null while the handler has yet to report its system; a result that comes then only logs a
    /// warning.
    /// </summary>
    ParticleSystem[]? m_particle_systems;

    protected override void on_create()
    {
        if (get_component<UIParticleHandler>() is not { } handler)
            m_particle_systems = get_components<ParticleSystem>();
        else if (handler.ParticleSystem is { } system)
            on_particle_system_created_listener(system);
        else
            handler.on_particle_system_created_event += on_particle_system_created_listener;
        base.on_create();
    }

    protected override void trigger_binding(SceneObject target, bool result)
    {
        if (m_particle_systems == null)
            Log.warning("m_particle_systems is null");
        foreach (var system in m_particle_systems ?? [])
        {
            // Stop goes before the switch and play after it, so that play finds the object already
            // activated.
            if (!result)
                system.stop();
            if (m_force_enable_disable)
                system.SceneObject.set_active(result);
            if (result)
                system.play();
        }
    }

    void on_particle_system_created_listener(ParticleSystem system) =>
        m_particle_systems = system.get_components<ParticleSystem>();
}
