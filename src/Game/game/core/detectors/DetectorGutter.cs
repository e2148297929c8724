namespace CoinShover;

/// <summary>The trigger in a side gutter: reports every item that falls into it as lost, with a burst.</summary>
public sealed class DetectorGutter : Component
{
    [EditorField] internal SceneObject? m_on_gutter_particle_template;

    /// <summary>How far above the item the burst shows.</summary>
    [EditorField] internal float m_particle_offset_y = 1f;

    /// <summary>The most bursts that this gutter shows at once.</summary>
    [EditorField] internal int m_particle_pool_max = 10;
    [EditorField] internal Sound.SoundFX m_particle_sfx = Sound.SoundFX.None;

    private readonly List<ParticleSystem> m_particle_pool = [];

    public static event Action<ItemCollectable>? on_gutter_event;

    protected override void on_trigger_enter(Collider other)
    {
        if (!other.Enabled || other.SceneObject.get_component<ItemCollectable>() is not { } item)
        {
            return;
        }

        if (get_idle_burst() is { } burst)
        {
            burst.Transform.Position = other.Transform.Position + (Vector3.UnitY * m_particle_offset_y);
            burst.stop();
            burst.play();
            if (m_particle_sfx != Sound.SoundFX.None)
            {
                Sound.Instance.play_sfx(m_particle_sfx);
            }
        }

        on_gutter_event?.Invoke(item);
    }

    private ParticleSystem? get_idle_burst()
    {
        ParticleSystem? burst = m_particle_pool.Find(pooled => !pooled.IsPlaying);
        if (burst == null && m_particle_pool.Count < m_particle_pool_max && m_on_gutter_particle_template.is_live())
        {
            burst = m_on_gutter_particle_template.copy().get_component<ParticleSystem>()!;
            burst.Transform.set_parent(Transform);
            m_particle_pool.Add(burst);
        }

        return burst;
    }
}
