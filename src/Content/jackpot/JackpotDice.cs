using static CoinShover.Activator.TriggerType;

namespace CoinShover.Content;

/// <summary>The die that a shake throws: an ivory cube with rounded edges and red pips, heavy enough to roll the bed.</summary>
static class JackpotDice
{
    public const string DIE_PATH = "Jackpot/Die";

    /// <summary>Suits the launch force, which lasts one game step: the die hops about half a metre and rolls.</summary>
    const float SIDE = 0.36f, MASS = 6;

    /// <summary>Each face's pips, on a grid of -1 to 1.</summary>
    static readonly (int X, int Y)[][] s_faces =
    [
        [(0, 0)],
        [(-1, -1), (1, 1)],
        [(-1, -1), (0, 0), (1, 1)],
        [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
    ];

    /// <summary>Which way each face looks, opposite faces adding to seven.</summary>
    static readonly Vector3[] s_turns = [new(0, 0, 0), new(0, 90, 0), new(90, 0, 0), new(-90, 0, 0), new(0, -90, 0), new(0, 180, 0)];

    public static void register(Catalog catalog) => catalog.add(DIE_PATH, die);

    public static SceneObject manager() => node("DiceManager", new DiceManager { m_die_resource_id = Ids.of(DIE_PATH) });

    static SceneObject die()
    {
        RewardJackpotDie reward = new();
        float pip = SIDE * 0.09f, step = SIDE * 0.26f, out_of = SIDE / 2 + 0.004f;
        Mesh pips = Meshes.merge(s_faces.SelectMany((face, i) => face.Select(spot =>
            Meshes.sphere(pip, 10).stretched(1, 1, 0.4f).moved(spot.X * step, spot.Y * step, -out_of)
                .turned(s_turns[i].X, s_turns[i].Y, s_turns[i].Z))));
        return node("JackpotDie",
                new ItemCollectable { m_item_meta_data_type_id = ItemMetaDataTypeID.JackpotDie, m_display_name = "Die" },
                new RigidBody { Mass = MASS, Drag = 0.1f, AngularDrag = 1.5f, Interpolation = RigidBodyInterpolation.Interpolate },
                new BoxCollider { Size = new Vector3(SIDE), SharedMaterial = Frictions.COINS[0] },
                reward,
                new ActivatorReward { m_trigger_type = OnCollection, m_rewards = [reward] },
                new ActivatorRandomSound { m_trigger_type = OnCollection, m_sounds_to_play = [Sound.SoundFX.RareCollect] },
                new ActivatorRandomSound { m_trigger_type = OnGutter, m_sounds_to_play = [Sound.SoundFX.GutterPrize] },
                Models.part("Cube", Meshes.rounded_box(SIDE, SIDE, SIDE, 0.06f), Materials.plastic(Color.hex(0xFFF8E8))),
                Models.part("Pips", pips, Materials.plastic(Color.hex(0xD9182E)), casts_shadows: false),
                into_the_slot())
            .on_layer(Layers.IGNORE_RAYCAST);
    }

    /// <summary>
    /// Left to roll off the ledge, a die rolled over the edge onto its front, leaning out at the player, before it fell; it
    /// drops on a face instead, once clear of the ledge. Turned on the ground, it reaches back from its middle as far as
    /// half its diagonal.
    /// </summary>
    static LedgeTip into_the_slot() => new()
    {
        m_ledge_z = MachineGeometry.LEDGE_Z, m_pose = LedgeTip.Pose.OnAFace, m_held_within = SIDE / 2 + 0.1f,
        m_reach = SIDE / 2 * MathF.Sqrt(2),
    };
}
