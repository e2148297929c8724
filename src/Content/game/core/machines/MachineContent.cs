using static CoinShover.Content.MachineGeometry;

namespace CoinShover.Content;

/// <summary>The working parts of the two machines: all that coins touch or that the rules look up.</summary>
static class MachineContent
{
    /// <summary>The machines that can be played, the default one first; the jackpot machine only in its own edition.</summary>
    public static readonly MachineNames[] ALL = [MachineNames.RovIdide, MachineNames.Jackpot, MachineNames.ChipShover];

    /// <summary>Walls are this thick and this tall, so that nothing passes through or over them.</summary>
    const float THICK = 0.4f;
    const float TALL = 3f;

    static readonly (string Name, int Sign)[] SIDES = [("Left", -1), ("Right", 1)];

    /// <summary>Where features put things on the field. Prizes that may fall anywhere pick among the random ones.</summary>
    static readonly (string Name, Vector3 Position, bool IsRandom)[] NAMED_POINTS =
    [
        ("ItemSpawnTransform", new(0f, 1f, 0f), true),
        ("ItemSpawnTransformLeft", new(-0.45f, 1f, -0.1f), true),
        ("ItemSpawnTransformRight", new(0.45f, 1f, -0.1f), true),
        ("ItemSpawnTransformCenter", new(0f, 1f, -0.6f), false),
        ("InitialItemSpawnTransform", new(-0.77f, 0f, LEDGE_Z), false), // Showers fall at a fixed offset from it.
        ("GiantItemSpawnTransform", new(0f, 1.4f, -0.3f), false),
        ("BoxSpawnTransform", new(0f, 1.1f, -0.1f), false),
        ("TrinketSpawnTransform", new(0f, 1.1f, 0f), false),
        ("KeySpawnTransformLeft", new(-0.4f, 1.1f, -0.2f), false),
        ("KeySpawnTransformRight", new(0.4f, 1.1f, -0.2f), false),
        ("KeySpawnTransformCenter", new(0f, 1.1f, -0.4f), false),
        ("CoinShoverPuzzlePieceTransform", new(0f, 1.1f, -0.1f), false),
        ("SlotMachineItemSpawnTransform", new(0f, 1.1f, -0.2f), false),
        (ShakeSystemCannon.FIRE_POSITION_NAME, CANNON_MUZZLE, false),
    ];

    public static string path(MachineNames machine) => $"Machines/{machine}";

    public static SceneObject build(MachineNames name, Cabinet cabinet)
    {
        SceneObject floor = solid("Floor",
            span((-FLOOR_HALF_WIDTH, FLOOR_HALF_WIDTH), (-FLOOR_THICKNESS, 0f), (LEDGE_Z, BACK_Z + THICK)), Frictions.FLOORS[0]);
        SceneObject left = tracker("Left", (-CABINET_HALF_WIDTH, -0.75f), (LEDGE_Z, PUSHER_REACH_Z));
        SceneObject right = tracker("Right", (0.75f, CABINET_HALF_WIDTH), (LEDGE_Z, PUSHER_REACH_Z));
        SceneObject rear = tracker("Rear", (-REAR_HALF_WIDTH, REAR_HALF_WIDTH), (PUSHER_REACH_Z, BACK_Z));
        SceneObject body = cabinet.body();
        SceneObject pusher = MachineContent.pusher(cabinet);

        Machine machine = name switch
        {
            MachineNames.RovIdide => new RovIdideMachine
            {
                m_scratch_off_mini_game_resource_id = Ids.of(MiniGamesContent.SCRATCH_OFF_PATH),
                m_balloon_pop_mini_game_resource_id = Ids.of(BalloonPopScreen.PATH),
            },
            MachineNames.Jackpot => new MachineJackpot { m_scratch_off_mini_game_resource_id = Ids.of(MiniGamesContent.SCRATCH_OFF_PATH) },
            _ => new ChipShoverMachine(),
        };
        machine.m_identifier = name.ToString();
        machine.m_machine_type = name switch
        {
            MachineNames.RovIdide => MachineType.First,
            MachineNames.Jackpot => MachineType.Third,
            _ => MachineType.Second,
        };
        machine.m_has_shake_meter = true;
        machine.m_floor_collider = floor.the<BoxCollider>();
        machine.m_left_field_item_tracker = left.the<ItemCollisionTracker>();
        machine.m_right_field_item_tracker = right.the<ItemCollisionTracker>();
        machine.m_rear_field_item_tracker = rear.the<ItemCollisionTracker>();
        machine.m_renderers_machine = cabinet.fading_renderers(body);
        machine.m_coin_resource_id_list = [.. CoinTemplates.resource_ids(name)];
        machine.m_basic_coin_layout_data = [.. StartingLayouts.bed(name)];
        machine.m_variable_layout_data_sets = [.. StartingLayouts.variants(name)];

        return node(name.ToString(), machine, new AutoCoinDropper(), body, floor, left, right, rear,
            solid("Back Wall", span((-CABINET_HALF_WIDTH, CABINET_HALF_WIDTH), (0f, TALL), (BACK_Z, BACK_Z + THICK))),
            solid("Glass", span((-CABINET_HALF_WIDTH, CABINET_HALF_WIDTH), (-TALL, TALL), (FRONT_Z - THICK, FRONT_Z))),
            pusher,
            drop_zone(),
            trigger("Landing", span((-REAR_HALF_WIDTH, REAR_HALF_WIDTH), (0f, PUSHER_HEIGHT + 0.06f), (LEDGE_Z, BACK_Z)),
                new CoinLandingTrigger()),
            collector(),
            cannon(cabinet),
            node("Sides", SIDES.Select(side => one_side(side.Name, side.Sign, cabinet, pusher.the<Plow>()))),
            MiniGamesContent.games(name, machine),
            node("Named Points", NAMED_POINTS.Select(point => named_point(point.Name, point.IsRandom).at(point.Position))));
    }

    static SceneObject pusher(Cabinet cabinet)
    {
        SceneObject pusher = node("Pusher", new Plow { m_max_z = PUSHER_REACH_Z, m_min_z = PUSHER_START_Z },
            new RigidBody { IsKinematic = true, UseGravity = false },
            box(span((-CABINET_HALF_WIDTH, CABINET_HALF_WIDTH), (-FLOOR_THICKNESS, PUSHER_HEIGHT), (0f, PUSHER_LENGTH)),
                Frictions.PUSHER));
        return pusher.with(new BedTidy { m_top = pusher.the<BoxCollider>(), m_coin_radius = CoinModels.RADIUS,
                m_coin_half_thickness = CoinModels.THICKNESS / 2, m_side_lane_x = LANE_RAIL_X + LANE_RAIL_HALF_THICKNESS,
                m_side_wall_x = REAR_HALF_WIDTH, m_side_wall_front_z = GUTTER_START_Z, m_ledge_z = LEDGE_Z })
            .with(new GiantSettle { m_coin_radius = CoinModels.RADIUS, m_coin_half_thickness = CoinModels.THICKNESS / 2,
                m_side_lane_x = LANE_RAIL_X + LANE_RAIL_HALF_THICKNESS })
            .with(new PrizePerch(), new GiantReach { m_coin_radius = CoinModels.RADIUS })
            .with(new CoinsOffPrizes { m_coin_half_thickness = CoinModels.THICKNESS / 2 })
            .on_layer(Layers.IGNORE_RAYCAST)
            .with(cabinet.pusher())
            .at(0f, 0f, PUSHER_START_Z);
    }

    /// <summary>The only collider that touches can hit. On screen it covers the field and part of the back wall.</summary>
    static SceneObject drop_zone()
    {
        SceneObject front = node("Front").at(0f, 0f, DROP_FRONT_Z);
        SceneObject back = node("Back").at(0f, 0f, DROP_BACK_Z);
        Bounds plane = span((-DROP_ZONE_HALF_WIDTH, DROP_ZONE_HALF_WIDTH), (DROP_ZONE_Y - 0.01f, DROP_ZONE_Y), (LEDGE_Z, 2.4f));
        return trigger("Drop Zone", plane,
            new CoinDropButton { m_drop_zone_front = front, m_drop_zone_back = back, m_coin_radius = CoinModels.RADIUS },
            new CoinDropIndicatorConfig(), front, back)
            .on_layer(0);
    }

    /// <summary>
    /// Lies under the whole machine, so that nothing can fall for ever; and, as the chute, just under the ledge, so that
    /// what goes over it drops out of sight into the cabinet and does not tumble on toward the glass and the player.
    /// </summary>
    static SceneObject collector()
    {
        // Over the chute's lid, just in front of the slot that takes the winnings.
        SceneObject sparks = ParticlePresets.waiting(ParticlePresets.burst()).at(0f, 0.05f, LEDGE_Z - 0.22f);
        var effect = sparks.the<ParticleSystem>();
        return trigger("Collector", span((-3f, 3f), (COLLECTOR_Y - 2f, COLLECTOR_Y), (-4.5f, 3f)),
            new DetectorCollection { m_item_collection_fx = effect }).with(sparks,
            trigger("Chute", span((-CABINET_HALF_WIDTH, CABINET_HALF_WIDTH), (COLLECTOR_Y, CHUTE_Y), (FRONT_Z, LEDGE_Z - 0.02f)),
                new DetectorCollection { m_item_collection_fx = effect, m_won_in_front_of_z = LEDGE_Z }));
    }

    static SceneObject one_side(string name, int sign, Cabinet cabinet, Plow plow)
    {
        (float, float) across(float from, float to) => (sign * from, sign * to);
        (float, float) rear = (GUTTER_START_Z, BACK_Z + THICK);
        const float OUTSIDE = CABINET_HALF_WIDTH + THICK;

        SceneObject rail = solid("Lane Rail", span(across(LANE_RAIL_X - LANE_RAIL_HALF_THICKNESS, LANE_RAIL_X + LANE_RAIL_HALF_THICKNESS),
            (-FLOOR_THICKNESS, LANE_RAIL_HEIGHT), (LANE_RAIL_FRONT_Z, BACK_Z)));
        rail.with(new RailNudge { m_plow = plow, m_rail = rail.the<BoxCollider>(), m_coin_radius = CoinModels.RADIUS,
            m_coin_half_thickness = CoinModels.THICKNESS / 2,
            m_side_lane_width = REAR_HALF_WIDTH - LANE_RAIL_X - LANE_RAIL_HALF_THICKNESS });

        return node(name,
            solid("Side Wall", span(across(REAR_HALF_WIDTH, OUTSIDE), (-FLOOR_THICKNESS, TALL), rear)),
            solid("Shoulder", span(across(FLOOR_HALF_WIDTH, OUTSIDE), (-FLOOR_THICKNESS, -0.004f), rear)),
            solid("Outer Wall", span(across(CABINET_HALF_WIDTH, OUTSIDE), (-TALL, TALL), (FRONT_Z, GUTTER_START_Z))),
            rail,
            // The gutter runs on to the ledge's line: a coin that slides off a side at the front corner is lost, not won. Its
            // puffs wait for a coin to fall: one idle in its pool would puff again where its last coin fell whenever it is
            // enabled again.
            trigger("Gutter",
                span(across(FLOOR_HALF_WIDTH + 0.05f, OUTSIDE), (GUTTER_Y - 0.4f, GUTTER_Y), (LEDGE_Z, GUTTER_START_Z)),
                new DetectorGutter
                {
                    m_on_gutter_particle_template = ParticlePresets.waiting(ParticlePresets.smoke()), m_particle_offset_y = 0.2f,
                }),
            coin_wall(span(across(REAR_HALF_WIDTH, CABINET_HALF_WIDTH), (-COIN_WALL_HEIGHT, 0f), (LEDGE_Z, GUTTER_START_Z)),
                cabinet));
    }

    /// <summary>
    /// A wall's origin is level with its top. It waits out of sight, below the gutter's trigger. Raised, only its gate is
    /// solid, so that a coin thrown over it drops into the gutter instead of lying on a top that nobody sees; the whole
    /// width over the gutter is solid only as the flush surface, level with the floor.
    /// </summary>
    static SceneObject coin_wall(Bounds shape, Cabinet cabinet)
    {
        const float LOWERED_Y = -0.3f, GATE_THICKNESS = 0.05f;
        float inner = MathF.Abs(shape.Min.X) < MathF.Abs(shape.Max.X) ? shape.Min.X : shape.Max.X;
        (float, float) height = (shape.Min.Y - FLOOR_THICKNESS, 0f), along = (shape.Min.Z, shape.Max.Z);
        SceneObject flush_surface = solid("Flush Surface", span((shape.Min.X, shape.Max.X), height, along)).inactive();
        return solid("Coin Wall", span((inner, inner + MathF.Sign(shape.Center.X) * GATE_THICKNESS), height, along))
            .with(new CoinWall
            {
                m_active_position_y = COIN_WALL_HEIGHT, m_inactive_position_y = LOWERED_Y,
                m_flush_surface_collection_collider = flush_surface,
            })
            .with(flush_surface, cabinet.coin_wall(shape))
            .at(0f, LOWERED_Y, 0f);
    }

    static SceneObject cannon(Cabinet cabinet)
    {
        SceneObject flash = ParticlePresets.waiting(ParticlePresets.burst()).at(CANNON_MUZZLE);
        return node("Cannon",
            cabinet.cannon().with(new NamedTransform { m_name = ShakeSystemCannon.CANNON_OBJECT_POSITION_NAME }),
            flash.with(new NamedTransform { m_name = ShakeSystemCannon.FIRE_PARTICLES_NAME }));
    }

    static SceneObject named_point(string name, bool is_random) =>
        node(name, new NamedTransform { m_name = name, m_add_to_random_transform_list = is_random });

    static SceneObject tracker(string name, (float, float) x, (float, float) z) =>
        trigger($"{name} Tracker", span(x, (0f, 0.6f), z), new ItemCollisionTracker());

    static SceneObject solid(string name, Bounds shape, PhysicsMaterial? material = null) =>
        node(name, box(shape, material ?? Frictions.WALL)).on_layer(Layers.IGNORE_RAYCAST);

    static SceneObject trigger(string name, Bounds shape, params EngineObject[] parts) =>
        node(name, new BoxCollider { Center = shape.Center, Size = shape.Size, IsTrigger = true })
            .with(parts)
            .on_layer(Layers.IGNORE_RAYCAST);

    static BoxCollider box(Bounds shape, PhysicsMaterial material) =>
        new() { Center = shape.Center, Size = shape.Size, SharedMaterial = material };
}
