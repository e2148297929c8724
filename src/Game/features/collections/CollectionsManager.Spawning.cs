namespace CoinShover;

// Putting prizes on the playfield.
public sealed partial class CollectionsManager
{
    /// <summary>
    /// init reads this key back into HasSpawnedBefore, so with a changed text the flag in existing
    /// saves would no longer be found.
    /// </summary>
    public const string HAS_SPAWNED_A_PRIZE_SAVE_KEY = "got_prize_once";
    public const int MAX_PRIZES_IN_PLAY = 2;
    /// <summary>
    /// Negative Z runs toward the player and the front ledge, so this throws a prize forward.
    /// </summary>
    public const float PRIZE_VELOCITY_Z_ADJUST = -1.15f;

    /// <summary>A prize is light while it settles, so that it does not scatter the pile.</summary>
    public const float PRIZE_RIGIDBODY_MASS = 0.05f, PRIZE_RIGIDBODY_DRAG = 0.05f;

    /// <summary>Added to a settled prize for each kind of bonus that the player has unlocked.</summary>
    public const float PRIZE_MASS_BONUS_MULTIPLIER = 0.1f, PRIZE_DRAG_BONUS_MULTIPLIER = 0.5f;
    public const float PRIZE_SPAWN_POSITION_X_RANGE = 0.03f;

    /// <summary>Degrees, either way.</summary>
    public const float PRIZE_RANDOM_ROTATE_RANGE = 45f;
    public const float GIANT_COIN_SPAWN_POSITION_YZ_OFFSET_BASE = 0.08f, PRIZE_BONUS_SPAWN_DISTANCE_Z_MULTIPLIER = -0.75f;

    /// <summary>
    /// Looked up for its height alone, when the pose gives none and no random point was picked.
    /// </summary>
    private const string SPAWN_POINT_NAME = "TrinketSpawnTransform";
    private const int NOT_SCRIPTED = -1;

    /// <summary>Follows a new prize until it has settled. It waits, and plays as the prize comes.</summary>
    [EditorField] internal SceneObject? m_template_fx_new_prize_sparkle;

    /// <summary>Why a prize was spawned. A member's name is the spawn's source in statistics.</summary>
    public enum PrizeSpawnType
    {
        Normal,
        GiantCoinPrizeLineBonus,
        Debug,
        BonusItemPrizeBox,
        RewardPrizeSpawn,
        FeaturedNewPrizeLine,
        FTUE,
        FullMoonTransform,
        FullMoonTransformRevert,
        FullMoonTransformNearMiss,
        ScratchOffReward,
        SpinWheel,
        DailyQuestReward,
        RewardedChest,
        PrizelineSpawn,
    }

    /// <summary>Carries the prize's metrics id, why it came, and its place in the first-time script or -1.</summary>
    public static event Action<string, PrizeSpawnType, int>? on_prize_spawned_event;

    public bool HasSpawnedBefore { get; private set; }

    /// <summary>Spawns a random prize, unless the playfield already has its share.</summary>
    public SceneObject? spawn_random_prize_within_limits(PrizeSpawnType spawn_type)
    {
        // With no bonus mode the limit is 2: a count of 0 or 1 lets one more come, a count of 2
        // does not. A factor of 1.5 makes it 3. spawn_random_prize itself checks no limit.
        var limit = MAX_PRIZES_IN_PLAY * (BoostManager.BonusMode?.ActiveFactorMaxPrizesOnField ?? 1f);
        return limit > ItemStorage.Instance.count_items(ITEM_SYSTEM_IDENTIFIER)
            ? spawn_random_prize(spawn_type, ALL_PRIZE_TYPES, ALL_PRIZE_RARITIES)
            : null;
    }

    public SceneObject? spawn_random_prize(
        PrizeSpawnType spawn_type, PrizeLineType prize_types = 0, Rarity rarities = 0, bool use_random_spawn_location = false)
    {
        // Other spawn types skip this question, so a reward is not replaced. Null here means that
        // no prize came, though the feature may have put something else on the field.
        if (spawn_type is PrizeSpawnType.Normal or PrizeSpawnType.Debug
            && GameFeature.filling<IPrizeSpawnStandIn>().Any(feature => feature.spawns_instead_of_prize(spawn_type)))
        {
            return null;
        }

        // The index is read before get_next_prize runs, so listeners get its value from before
        // that call. A scripted prize is reported as FTUE instead of Normal, and takes nothing
        // from the forced queue.
        if (spawn_type == PrizeSpawnType.Normal && FTUESpawnManager.Instance is { CurrentPrizeIndex: var index } script
            && script.get_next_prize() is { } scripted)
        {
            return spawn_trinket_from_template(PrizeSpawnType.FTUE, scripted, use_random_spawn_location, index);
        }

        return spawn_trinket_from_template(spawn_type, get_random_prize(prize_types, rarities), use_random_spawn_location);
    }

    public SceneObject? spawn_specific_prize(
        string? group_id, int item_index, PrizeSpawnType spawn_type, bool use_random_spawn_location = false) =>
        spawn_trinket_from_template(spawn_type, find_prize(group_id, item_index), use_random_spawn_location);

    public SceneObject? spawn_specific_prize(
        string? group_id, string? item_id, PrizeSpawnType spawn_type, bool use_random_spawn_location = false) =>
        spawn_trinket_from_template(spawn_type, find_prize(group_id, item_id), use_random_spawn_location);

    private static ItemTypePrize create_on_field(Machine machine, ItemTypePrize template, bool use_random_spawn_location)
    {
        var pose = template.get_component<DisplayTransformModifiers>()?.find(DisplayTransformType.SpawnOnField)?.DefaultTransform;
        var position = pose?.Position ?? template.Transform.LocalPosition;
        var rotation = pose?.Rotation ?? template.Transform.LocalRotation;
        var random_point = use_random_spawn_location ? machine.get_random_transform() : null;
        // The random point gives X and Z; the height stays that of the pose, and so does the
        // rotation.
        if (random_point is not null)
            position = random_point.Position with { Y = position.Y };
        // A height of about 0 counts as not set, and is taken from the random point or else from
        // the machine's spawn point.
        if (Maths.approximately(position.Y, 0f))
            position.Y = (random_point ?? machine.get_named_transform(SPAWN_POINT_NAME)).Position.Y;

        var instance = template.SceneObject.copy(position, rotation);
        PhysicsMaterialSystem.Instance.live()?.replace_instantiated_physic_material(instance);
        return instance.get_component<ItemTypePrize>()!;
    }

    private static void scatter(Transform prize, PrizeSpawnType spawn_type, bool use_random_spawn_location)
    {
        // Turned about the world's vertical axis, so that a template that is itself tilted keeps
        // its tilt.
        prize.rotate(Vector3.UnitY, Rng.range(-PRIZE_RANDOM_ROTATE_RANGE, PRIZE_RANDOM_ROTATE_RANGE), Space.World);
        if (spawn_type == PrizeSpawnType.BonusItemPrizeBox || use_random_spawn_location)
            return;

        // X is replaced, not shifted: the prize comes down within 0.03 of the middle line wherever
        // its pose stood.
        var position = prize.Position with { X = Rng.range(-PRIZE_SPAWN_POSITION_X_RANGE, PRIZE_SPAWN_POSITION_X_RANGE) };
        if (spawn_type == PrizeSpawnType.GiantCoinPrizeLineBonus)
        {
            // With a multiplier of 1 this adds 0.08 to the height and -0.06 to Z; a larger one
            // moves the prize further up and forward in the same proportion.
            position += new Vector3(0f, 1f, PRIZE_BONUS_SPAWN_DISTANCE_Z_MULTIPLIER) * GIANT_COIN_SPAWN_POSITION_YZ_OFFSET_BASE
                * BonusSystem.Instance.GiantCoinRewardPrizeSpawnDistanceMultiplier.Value;
        }

        prize.Position = position;
    }

    /// <summary>Tosses the prize forward, light as a feather, and gives it its weight once it has landed.</summary>
    private static IEnumerator adjust_trinket_properties_routine(ItemTypePrize prize, RigidBody body, SceneObject? sparkle)
    {
        var bonuses = prize.AdjustDrag ? BonusSystem.Instance.NumBonusesUnlocked : 0;
        // Must be worked out before the light values overwrite the body's own. Two unlocked
        // bonuses add 0.2 to its mass and 1 to its drag; a prize without AdjustDrag gets its own
        // values back.
        var settled = (body.Mass + bonuses * PRIZE_MASS_BONUS_MULTIPLIER, body.Drag + bonuses * PRIZE_DRAG_BONUS_MULTIPLIER);

        // A drag activator slows the prize by itself, and must find the lasting drag to come back to.
        var has_drag_activator = prize.get_component<ActivatorDrag>() is not null;
        (body.Mass, body.Drag) = has_drag_activator ? settled : (PRIZE_RIGIDBODY_MASS, PRIZE_RIGIDBODY_DRAG);
        body.Velocity = body.Velocity with { Z = PRIZE_VELOCITY_Z_ADJUST };
        yield return new WaitForSeconds(GameSpeed.Speed);

        // The wait is a fixed time, not a test for landing, and the prize may have been collected
        // or guttered meanwhile, so the body is checked again. With a drag activator nothing is
        // written here, which would undo what the activator has done to the drag.
        if (!has_drag_activator && body.is_live())
            (body.Mass, body.Drag) = settled;
        sparkle.live()?.get_component_in_children<ParticleSystem>()?.stop();
    }

    private SceneObject? spawn_trinket_from_template(
        PrizeSpawnType spawn_type, ItemTypePrize? template, bool use_random_spawn_location, int ftue_index = NOT_SCRIPTED)
    {
        // The template is null when the draw had no candidates or the lookup found nothing.
        if (template is null || MachineProxy.CurrentMachine is not { } machine)
            return null;

        var prize = create_on_field(machine, template, use_random_spawn_location);
        prize.FTUEIndex = ftue_index;
        // Registered by hand because a copy from create_on_field is not yet in storage; collecting
        // the prize later removes it from there.
        ItemStorage.Instance.add_item_collectable(prize);
        scatter(prize.Transform, spawn_type, use_random_spawn_location);
        var sparkle = m_template_fx_new_prize_sparkle.live()?.copy(prize.Transform);
        sparkle?.get_component_in_children<ParticleSystem>()?.play();
        if (!HasSpawnedBefore)
        {
            HasSpawnedBefore = true;
            SaveSystemHelper.set_int(HAS_SPAWNED_A_PRIZE_SAVE_KEY, 1);
        }

        if (prize.get_component<RigidBody>() is { } body)
        {
            start_routine(adjust_trinket_properties_routine(prize, body, sparkle));
            // Steering waits two physics steps before it reads the velocity, so it turns the throw
            // that the routine above has set.
            start_routine(PrizeLanding.steer_routine(prize, body));
        }
        // Activators and listeners come last, when the prize is already registered, placed and has
        // its script index.
        Activator.activate_all_activators(prize, Activator.TriggerType.OnSpawn);
        on_prize_spawned_event?.Invoke(prize.MetricsId, spawn_type, ftue_index);
        prize.fire_on_spawn_event(spawn_type.ToString());
        Utility.automation_log_spawn_info(ITEM_SYSTEM_IDENTIFIER, prize.MetricsId, spawn_type.ToString());
        return prize.SceneObject;
    }
}
