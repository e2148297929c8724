namespace CoinShover;

/// <summary>A particle effect on a screen that is created late, in its turn, so that opening the screen stays smooth.</summary>
public sealed class UIParticleHandler : Component
{
    [EditorField] internal ResourceID? m_particle_system_resource_id;

    /// <summary>The template; loaded by the id when unset.</summary>
    [EditorField] internal SceneObject? m_particle_system_object;

    /// <summary>Whether it should play; null until somebody says so or it is created.</summary>
    bool? m_active;

    public event Action<ParticleSystem>? on_particle_system_created_event;
    public event Action? on_particle_system_destroyed_event;

    public ParticleSystem? ParticleSystem { get; private set; }

    /// <summary>Plays or pauses, now or as soon as the effect exists.</summary>
    public void set_enabled(bool enable)
    {
        if (m_active == enable)
            return;
        m_active = enable;
        apply_state();
    }

    internal void create_particle_system()
    {
        ParticleSystem = m_particle_system_object.live()?.copy(Transform).get_component<ParticleSystem>();
        if (ParticleSystem == null)
        {
            on_particle_system_destroyed_event?.Invoke();
            return;
        }
        apply_state();
        m_active ??= ParticleSystem.IsPlaying;
        on_particle_system_created_event?.Invoke(ParticleSystem);
    }

    protected override void on_create()
    {
        m_particle_system_object ??= ResourceManager.Instance?.load_template(m_particle_system_resource_id);
        if (m_particle_system_object != null)
            UIParticleManager.Instance.queue_particle_system(this);
    }

    protected override void on_destroy()
    {
        if (ParticleSystem != null)
            on_particle_system_destroyed_event?.Invoke();
    }

    void apply_state()
    {
        if (m_active == true)
            ParticleSystem.live()?.play();
        else if (m_active == false)
            ParticleSystem.live()?.pause();
    }
}
