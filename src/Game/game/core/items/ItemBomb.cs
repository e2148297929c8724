namespace CoinShover;

/// <summary>Makes its item explode at its first touch: coins nearby fly off, prizes are thrown toward the target.</summary>
public sealed class ItemBomb : Saveable
{
    public const string EXPLODED_SAVE_KEY_SUFFIX = ".exploded";
    public const string LAYER_SAVE_KEY_SUFFIX = ".layer";

    [EditorField] internal float m_explosion_radius = 0.4f;

    /// <summary>The impulse given to an ordinary body.</summary>
    [EditorField] internal float m_explosion_force = 2f;

    /// <summary>The impulse given to a body with one of the special tags.</summary>
    [EditorField] internal float m_explosion_force_on_prizes_or_puzzles = 10f;

    /// <summary>Added to the height of the direction away from the bomb, so that bodies are lifted.</summary>
    [EditorField] internal float m_explosion_direction_vertical_modifier = 1.6f;

    /// <summary>A sideways impulse weaker than this is strengthened by it.</summary>
    [EditorField] internal float m_maximum_lateral_impulse = 0.5f;
    [EditorField] internal float m_random_torque_magnitude = 80f;

    /// <summary>The mass and drag of specially tagged bodies until the clean-up.</summary>
    [EditorField] internal float m_explosion_effect_rigid_body_mass = 1f;
    [EditorField] internal float m_explosion_effect_rigid_body_drag = 2f;

    /// <summary>Seconds from the explosion until the item is an ordinary one.</summary>
    [EditorField] internal float m_post_explosion_clean_up_delay = 1f;
    [EditorField] internal ShakeSystem.ShakeLevel m_shake_level = ShakeSystem.ShakeLevel.Small;
    [EditorField] internal string[] m_special_tags = ["Trinket", "Puzzle"];
    [EditorField] internal GameSaveKeys.Ids m_instance_data_save_key = GameSaveKeys.Ids.ItemBombInstanceData;

    private static Transform? s_explosion_target;

    private bool m_exploded;

    internal bool IsExploded => m_exploded;
    private bool m_is_inited;
    private int m_layer = Layers.IGNORE_RAYCAST;

    private string? SaveKeyBase => GameSaveKeys.get_save_key(m_instance_data_save_key);

    public static void set_explosion_target(Transform? target) => s_explosion_target = target;

    public string build_game_save_key(int index) => $"{SaveKeyBase}[{index}]";

    public override void save_instance_data(int index)
    {
        var key = build_game_save_key(index);
        SaveSystemHelper.save_bool(key + EXPLODED_SAVE_KEY_SUFFIX, m_exploded);
        SaveSystemHelper.set_int(key + LAYER_SAVE_KEY_SUFFIX, m_layer);
    }

    public override void load_instance_data(int index)
    {
        if (IsDataLoaded || m_is_inited)
            return;

        // A spent bomb has removed itself and saves nothing, so a slot without data is one that has exploded.
        var key = build_game_save_key(index);
        m_exploded = SaveSystemHelper.load_bool(key + EXPLODED_SAVE_KEY_SUFFIX, true);
        m_layer = SaveSystemHelper.get_int(key + LAYER_SAVE_KEY_SUFFIX, Layers.IGNORE_RAYCAST);
        IsDataLoaded = true;
    }

    /// <summary>Kicks each body within the radius once.</summary>
    public void apply_effect()
    {
        if (!s_explosion_target.is_live())
            return;

        var to_restore = new List<ObjectPhysicsInfoToRestore>();
        var objects_hit = Physics.overlap_sphere(Transform.Position, m_explosion_radius)
            .Select(hit => hit.SceneObject).Distinct();
        foreach (var hit in objects_hit)
        {
            if (hit == SceneObject || hit.get_component<RigidBody>() is not { } body)
                continue;

            Vector3 impulse;
            if (m_special_tags.Contains(hit.Tag))
            {
                impulse = (s_explosion_target.Position - body.Position).normalized() * m_explosion_force_on_prizes_or_puzzles;
                to_restore.Add(new(body, body.Mass, body.Drag));
                body.Mass = m_explosion_effect_rigid_body_mass;
                body.Drag = m_explosion_effect_rigid_body_drag;
            }
            else
            {
                var lift = Vector3.UnitY * m_explosion_direction_vertical_modifier;
                impulse = (body.Position - Transform.Position + lift).normalized() * m_explosion_force;
            }

            body.add_torque(new(random_torque(), random_torque(), random_torque()));
            body.add_force(adjust_impulse(impulse), ForceMode.Impulse);
        }

        start_routine(clean_up_routine(to_restore));
    }

    public void apply_effect_ui()
    {
        ShakeSystem.Instance.apply_shake(m_shake_level);

        // The landing trigger reports a coin as well, and the coin sees to it that it lands only once.
        if (get_component<Rizi>() is { } coin)
            coin.do_coin_landed_effects();
        else
            Activator.activate_all_activators(this, Activator.TriggerType.OnLanding);
        Utility.vibrate();
    }

    public Vector3 adjust_impulse(Vector3 impulse) => new(strengthen(impulse.X), impulse.Y, strengthen(impulse.Z));

    public void validity_checks()
    {
        if (m_instance_data_save_key == GameSaveKeys.Ids.Invalid)
            Log.error("m_instance_data_save_key is invalid");
    }

    protected override void on_start()
    {
        SceneObject.Layer = IsDataLoaded ? m_layer : Layers.ITEM_BOMB_EXPLOSION;
        m_is_inited = true;
    }

    protected override void on_collision_enter(Collider other)
    {
        if (m_exploded)
            return;

        apply_effect();
        apply_effect_ui();
        m_exploded = true;

        // What it saved while live would arm it again at the next load. Other live bombs write theirs anew at each save.
        SaveSystem.delete_matching_keys($"{SaveKeyBase}[");
    }

    private float random_torque() => Rng.range(-m_random_torque_magnitude, m_random_torque_magnitude);

    private float strengthen(float lateral) =>
        MathF.Abs(lateral) < m_maximum_lateral_impulse ? lateral + MathF.Sign(lateral) * m_maximum_lateral_impulse : lateral;

    private IEnumerator clean_up_routine(List<ObjectPhysicsInfoToRestore> to_restore)
    {
        yield return new WaitForSeconds(m_post_explosion_clean_up_delay);
        foreach (var (body, mass, drag) in to_restore.Where(saved => saved.Body.is_live()))
        {
            body.Mass = mass;
            body.Drag = drag;
        }

        SceneObject.Layer = m_layer = Layers.IGNORE_RAYCAST;
        destroy();
    }

    private readonly record struct ObjectPhysicsInfoToRestore(RigidBody Body, float Mass, float Drag);
}
