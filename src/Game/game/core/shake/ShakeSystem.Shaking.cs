namespace CoinShover;

public partial class ShakeSystem
{
    // Degrees of one jolt of the camera, for each level above None and one more.
    public const float SHAKE_MOVEMENT_SMALL = 0.2f;
    public const float SHAKE_MOVEMENT_LARGE = 0.3f;

    [EditorField] internal Camera m_camera_to_shake = null!;

    /// <summary>With fewer coins than this off the floor, kicks get the extra factor below.</summary>
    [EditorField] internal int m_max_non_flat_coins = 3;
    [EditorField] internal float m_flat_coin_multiplier = 1.5f;

    // Factors on the forward part of a kick, by the meter's level, and one more for slow devices.
    [EditorField] internal float m_shake_multiplier_small = 1.5f;
    [EditorField] internal float m_shake_multiplier_medium = 2.5f;
    [EditorField] internal float m_shake_multiplier_large = 4.2f;
    [EditorField] internal float m_shake_multiplier_performance_2 = 0.9f;

    // World heights: an item lies flat below the first, leans below the second and is falling above the third.
    [EditorField] internal float m_flat_coin_ty_threshold = 0.09f;
    [EditorField] internal float m_leaning_coin_ty_threshold = 0.13f;
    [EditorField] internal float m_falling_coin_ty_threshold = 0.4f;

    /// <summary>An item with a smaller z lies at the front edge.</summary>
    [EditorField] internal float m_shake_front_edge_tz_threshold = -1.6f;

    // The kick by where an item lies, as a force for one physics step; x bounds a random sideways part.
    [EditorField] internal Vector3 m_shake_force_front_edge = new(7f, 7f, -16f);
    [EditorField] internal Vector3 m_shake_force_flat_coin = new(6f, 9f, -12f);
    [EditorField] internal Vector3 m_shake_force_leaning_coin = new(5f, 6f, -14f);
    [EditorField] internal Vector3 m_shake_force_other = new(5f, 3f, -16f);

    /// <summary>Bounds the random torque about each axis.</summary>
    [EditorField] internal Vector3 m_shake_torque = new(100f, 100f, 100f);
    [EditorField] internal List<Sound.SerializableSoundData> m_small_shake_sounds = [];
    [EditorField] internal List<Sound.SerializableSoundData> m_medium_shake_sounds = [];
    [EditorField] internal List<Sound.SerializableSoundData> m_large_shake_sounds = [];

    private Vector3 m_starting_camera_rotation;

    /// <summary>Raised after every shake with the meter's level, whatever level was applied.</summary>
    public static event Action<ShakeLevel>? on_shake_applied_event;

    /// <summary>Whether the camera is shaking.</summary>
    public bool IsShaking { get; set; }

    /// <summary>The shake itself, free of cost and checks. The level sets sounds and camera; the meter sets the kick.</summary>
    public virtual void apply_shake(ShakeLevel shake_level)
    {
        (ShakeLevel level, List<Sound.SerializableSoundData> sounds) = shake_level switch
        {
            ShakeLevel.Large => (shake_level, m_large_shake_sounds),
            ShakeLevel.Medium => (shake_level, m_medium_shake_sounds),
            _ => (ShakeLevel.Small, m_small_shake_sounds),
        };
        sounds.ForEach(sound => Sound.Instance.play_sfx(sound, false));
        if (level == ShakeLevel.Large)
        {
            Utility.vibrate();
        }

        ItemCollectable[] items = [.. ItemStorage.Instance.CollectablesOnField.Where(item => item.is_live())];
        int num_flat_coins = items.Count(item => item is Rizi && item.Transform.Position.Y < m_flat_coin_ty_threshold);
        foreach (ItemCollectable item in items.Where(item => item.IsAffectedByShake))
        {
            apply_shake_forces(item, num_flat_coins);
        }

        Sound.Instance.play_sfx(Sound.SoundFX.ShakeButtonPressed, allow_overlap: false);
        start_routine(camera_shake_routine(level));
        on_shake_applied_event?.Invoke(CurrentShakeLevel);
    }

    protected static Vector3 random_within(Vector3 bound) =>
        new(Rng.range(-bound.X, bound.X), Rng.range(-bound.Y, bound.Y), Rng.range(-bound.Z, bound.Z));

    private void apply_shake_forces(ItemCollectable item, int num_flat_coins)
    {
        Vector3 position = item.Transform.Position;
        bool is_new_prize = item is not Rizi && item.SceneObject.get_component<IsNew>().is_live();
        bool is_falling = item is not ItemTypePuzzle && position.Y > m_falling_coin_ty_threshold;
        if (is_new_prize || is_falling || item.SceneObject.get_component<RigidBody>() is not { } body)
        {
            return;
        }

        float multiplier = calc_shake_level_force_multiplier();
        if (ItemStorage.Instance.NumCoinsOnBoard - num_flat_coins < m_max_non_flat_coins && MathF.Abs(position.Y) > 1e-7f)
        {
            multiplier *= m_flat_coin_multiplier;
        }

        Vector3 force = position switch
        {
            _ when position.Z < m_shake_front_edge_tz_threshold => m_shake_force_front_edge,
            _ when position.Y < m_flat_coin_ty_threshold => m_shake_force_flat_coin,
            _ when position.Y < m_leaning_coin_ty_threshold => m_shake_force_leaning_coin,
            _ => m_shake_force_other,
        };
        body.add_force(new Vector3(Rng.range(-force.X, force.X), force.Y, multiplier * force.Z));
        body.add_torque(random_within(m_shake_torque));
    }

    private float calc_shake_level_force_multiplier()
    {
        float multiplier = CurrentShakeLevel switch
        {
            ShakeLevel.Large => m_shake_multiplier_large,
            ShakeLevel.Medium => m_shake_multiplier_medium,
            _ => m_shake_multiplier_small,
        };
        return Utility.get_performance_level() == 2 ? multiplier * m_shake_multiplier_performance_2 : multiplier;
    }

    private IEnumerator camera_shake_routine(ShakeLevel level)
    {
        float small = SHAKE_MOVEMENT_SMALL * ((int)level + 1);
        float large = SHAKE_MOVEMENT_LARGE * ((int)level + 1);
        Vector3[] jolts =
        [
            new(small, small, 0f), new(-large, 0f, 0f), new(large, -large, 0f), new(-large, 0f, 0f),
            new(-small, -small, 0f), new(small, small, 0f),
        ];
        Transform camera = m_camera_to_shake.Transform;

        IsShaking = true;
        for (int pass = 0; pass < 2; pass++)
        {
            // Four jolts at Small, and one more for each level above it.
            foreach (Vector3 jolt in jolts[..(3 + (int)level)])
            {
                camera.rotate(jolt);
                yield return new WaitForEndOfFrame();
            }

            camera.EulerAngles = m_starting_camera_rotation;
        }

        IsShaking = false;
    }
}
