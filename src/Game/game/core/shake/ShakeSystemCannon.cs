namespace CoinShover;

/// <summary>A shake meter that also fires coins onto the field, from a cannon on the machine, after every paid shake.</summary>
public class ShakeSystemCannon : ShakeSystem
{
    public const string CANNON_OBJECT_POSITION_NAME = "CannonObject";
    public const string FIRE_POSITION_NAME = "CannonFirePosition";
    public const string FIRE_PARTICLES_NAME = "CannonFireParticles";

    [EditorField] internal int m_num_coins_per_shake_level = 1;

    /// <summary>The force on a fired coin, for one physics step.</summary>
    [EditorField] internal Vector3 m_spawn_force = new(-2.5f, 10f, -3f);

    /// <summary>Bounds a random addition to that force.</summary>
    [EditorField] internal Vector3 m_additional_spawn_force_random;

    /// <summary>Scales the force from each coin to the next.</summary>
    [EditorField] internal float m_spawn_force_multiplier = 1f;

    /// <summary>Seconds between two coins.</summary>
    [EditorField] internal float m_spawn_interval = 0.08f;

    /// <summary>The share of its size at which a coin leaves the barrel.</summary>
    [EditorField] internal float m_initial_scale_factor = 0.4f;

    /// <summary>Seconds in which it grows to full size.</summary>
    [EditorField] internal float m_scale_duration = 0.5f;

    /// <summary>The trail that is attached to each fired coin.</summary>
    [EditorField] internal SceneObject? m_prize_particle_system_template;

    public override bool try_consume_shake_meter(ShakePointsTransactionType shake_type)
    {
        ShakeLevel level = CurrentShakeLevel;
        bool shook = base.try_consume_shake_meter(shake_type);
        if (shook && FiresCannon)
        {
            start_routine(fire_cannon_routine(level));
        }

        return shook;
    }

    /// <summary>Whether a paid shake on the current machine fires the cannon.</summary>
    protected virtual bool FiresCannon => true;

    /// <summary>The cannon works without any of its optional settings, so there is nothing to report.</summary>
    public override void validity_checks()
    {
    }

    private IEnumerator fire_cannon_routine(ShakeLevel level)
    {
        int count = (int)level * m_num_coins_per_shake_level;
        if (count < 1 || MachineProxy.CurrentMachine is not { } machine)
        {
            yield break;
        }

        machine.get_named_transform(CANNON_OBJECT_POSITION_NAME).SceneObject.get_component<Animation>()?.play();
        machine.get_named_transform(FIRE_PARTICLES_NAME).SceneObject.get_component<ParticleSystem>()?.play();
        Vector3 muzzle = machine.get_named_transform(FIRE_POSITION_NAME).Position;
        float factor = 1f;
        for (int i = 0; i < count && spawn_item(muzzle)?.SceneObject.get_component<RigidBody>() is { } body; i++)
        {
            body.add_force(factor * (m_spawn_force + random_within(m_additional_spawn_force_random)));
            start_routine(scale_item_routine(body.Transform));
            factor *= m_spawn_force_multiplier;
            yield return new WaitForSeconds(m_spawn_interval);
        }
    }

    private Rizi? spawn_item(Vector3 position)
    {
        SceneObject? template = MachineProxy.CurrentMachine?.DefaultCoinTemplate;
        Rizi? coin = Rizi.spawn(template, position, Quaternion.Identity, CoinSpawnType.ShakeCannon);
        if (coin != null)
        {
            m_prize_particle_system_template?.copy(position, Quaternion.Identity).Transform.set_parent(coin.Transform);
        }

        return coin;
    }

    private IEnumerator scale_item_routine(Transform item)
    {
        Vector3 full_size = item.LocalScale;
        for (float seconds = 0f; seconds < m_scale_duration; seconds += Time.Delta)
        {
            item.LocalScale = full_size * float.Lerp(m_initial_scale_factor, 1f, seconds / m_scale_duration);
            yield return new WaitForEndOfFrame();
            if (!item.SceneObject.is_live())
            {
                yield break;
            }
        }

        item.LocalScale = full_size;
    }
}
