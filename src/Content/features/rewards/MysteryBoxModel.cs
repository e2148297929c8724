using static CoinShover.Activator.TriggerType;

namespace CoinShover.Content;

/// <summary>The mystery box: a glowing purple crate with a gold frame and a question mark on every face.</summary>
static class MysteryBoxModel
{
    public const string ICON = "IconMysteryBox";

    /// <summary>A crate a little wider than a coin, heavy enough that the pile pushes it and does not ride over it.</summary>
    const float SIDE = 0.5f, EDGE = 0.05f, MASS = 0.2f;

    /// <summary>
    /// Its weight lies in its floor, so that one that lands on the pile, or is tipped by it onto an edge or a corner, rocks
    /// back onto its base, and does not rest leaning on the coins under one side.
    /// </summary>
    const float BASE_WEIGHT = 1;

    /// <summary>
    /// Degrees per second at which one that rests tipped on the pile turns back toward its base, as a giant coin does: its
    /// weight alone lets it ride tipped on the coins that the pusher shoves under one side, for strokes on end.
    /// </summary>
    const float RIGHTING = 60;

    /// <summary>The crate alone, standing on its base, as its icon shows it.</summary>
    public static SceneObject crate() => node("Crate",
        Models.part("Body", body(), Materials.Plastic),
        Models.part("Frame", frame(), Materials.Gold),
        Models.part("Marks", marks(), Materials.bulb(Palette.Gold.Main)));

    /// <summary>
    /// The box as it lies on the field: it glows, glitters, is shaken off a lane rail as a coin is, lets no coin rest on it or
    /// against it, and is heard arriving, collected and lost.
    /// </summary>
    public static SceneObject item() => node("MysteryBox",
            new ItemCollectable { m_item_meta_data_type_id = ItemMetaDataTypeID.MysteryBox, m_display_name = "Mystery Box" },
            new RigidBody
            {
                Mass = MASS, Drag = 0.1f, AngularDrag = 4, BaseWeight = BASE_WEIGHT, Righting = RIGHTING,
                Interpolation = RigidBodyInterpolation.Interpolate,
            },
            new BoxCollider { Size = new Vector3(SIDE), SharedMaterial = Frictions.COINS[0] },
            new RailNudged(),
            new ShedsCoins { m_coin_radius = CoinModels.RADIUS, m_coin_half_thickness = CoinModels.THICKNESS / 2 },
            into_the_slot(),
            sound(OnSpawn, Sound.SoundFX.RareSpawn),
            sound(OnCollection, Sound.SoundFX.RareCollect),
            sound(OnGutter, Sound.SoundFX.GutterPrize),
            node("Model", crate()).at(0, -SIDE / 2, 0),
            ParticlePresets.glint(Palette.Gold.Light).at(0, SIDE / 2, 0),
            ParticlePresets.sparkle(Palette.Purple.Light).at(0, 0, 0))
        .on_layer(Layers.IGNORE_RAYCAST).at(0, SIDE / 2, 0.1f);

    /// <summary>
    /// It is a little wider than a gutter, so one pushed off a side at the front corner bridges the gutter, leaning on its
    /// outer wall with its front over the slot, until it goes on over the ledge. Turned on the ground, it reaches back from
    /// its middle as far as half its diagonal.
    /// </summary>
    static LedgeTip into_the_slot() => new()
    {
        m_ledge_z = MachineGeometry.LEDGE_Z, m_pose = LedgeTip.Pose.OnAFace, m_held_within = SIDE / 2 + 0.1f,
        m_reach = SIDE / 2 * MathF.Sqrt(2), m_gutters_beyond_x = MachineGeometry.FLOOR_HALF_WIDTH,
    };

    static Mesh body() => Meshes.rounded_box(SIDE - EDGE, SIDE - EDGE, SIDE - EDGE, 0.03f).painted(Palette.Purple.Main)
        .moved(0, SIDE / 2, 0);

    /// <summary>The twelve edges of the crate, as gold bars.</summary>
    static Mesh frame()
    {
        float half = (SIDE - EDGE) / 2;
        Mesh bar = Meshes.rounded_box(EDGE, SIDE, EDGE, 0.018f);
        (float X, float Z)[] corners = [(-1, -1), (-1, 1), (1, -1), (1, 1)];
        Mesh[] uprights = [.. corners.Select(corner => bar.moved(corner.X * half, 0, corner.Z * half))];
        Mesh[] bars =
        [
            .. uprights,
            .. uprights.Select(upright => upright.turned(90, 0, 0)),
            .. uprights.Select(upright => upright.turned(0, 0, 90)),
        ];
        return Meshes.merge(bars).moved(0, SIDE / 2, 0);
    }

    /// <summary>A raised question mark on each side and on the lid.</summary>
    static Mesh marks()
    {
        float out_of = SIDE / 2 - EDGE / 2 + 0.012f;
        Mesh front = question_mark().moved(0, 0, -out_of);
        return Meshes.merge(front, front.turned(0, 90, 0), front.turned(0, 180, 0), front.turned(0, 270, 0),
            front.turned(90, 0, 0)).moved(0, SIDE / 2, 0);
    }

    /// <summary>
    /// A question mark about the middle of a face, standing on the xy plane. Its stroke is a few pixels thick on the
    /// field, so eight sides and a dot of ten read as round there and in the icon: the box is on the board for many
    /// frames, and its five marks would otherwise be most of its triangles, drawn twice with the shadow.
    /// </summary>
    static Mesh question_mark()
    {
        const float R = 0.065f, THICK = 0.022f;
        const int SIDES = 8, DOT_SEGMENTS = 10;
        var hook = Enumerable.Range(0, 13).Select(i => MathF.PI * (0.95f - 1.35f * i / 12f))
            .Select(angle => new Vector3(R * MathF.Cos(angle), 0.05f + R * MathF.Sin(angle), 0)).ToList();
        hook.AddRange([new Vector3(0, -0.03f, 0), new Vector3(0, -0.05f, 0)]);
        return Meshes.merge(Meshes.tube(THICK, SIDES, [.. hook]),
            Meshes.sphere(THICK * 1.25f, DOT_SEGMENTS).moved(0, -0.1f, 0));
    }

    static ActivatorRandomSound sound(Activator.TriggerType trigger, Sound.SoundFX sound) =>
        new() { m_trigger_type = trigger, m_sounds_to_play = [sound] };
}
