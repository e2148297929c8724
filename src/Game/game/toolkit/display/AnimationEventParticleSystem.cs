namespace CoinShover;

/// <summary>Lets an animation event show and play a particle effect.</summary>
public sealed class AnimationEventParticleSystem : Component
{
    [EditorField] internal ParticleSystem m_particle_system = null!;

    public void play_particle_system()
    {
        m_particle_system.SceneObject.set_active(true);
        m_particle_system.play();
    }
}
