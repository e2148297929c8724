using static CoinShover.Activator.TriggerType;

namespace CoinShover.Content;

/// <summary>
/// The mystery box: a glowing purple crate with a gold frame under a lighter lid, and a question mark on every face.
/// </summary>
static class MysteryBoxModel
{
    public const string ICON = "IconMysteryBox";

    /// <summary>A crate a little wider than a coin, heavy enough that the pile pushes it and does not ride over it.</summary>
    const float SIDE = 0.5f, EDGE = 0.05f, MASS = 0.2f;

    /// <summary>How far the lid runs down the sides, and how thick the gold trim along its lower edge is.</summary>
    const float LID = 0.1f, TRIM = 0.02f;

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

    /// <summary>
    /// Degrees from its base within which it lies square on what is under it: tipped ten degrees on the coins under one
    /// side, as a coin may lie unseen, its straight edges read as a box standing on a corner.
    /// </summary>
    const float SQUARE_WITHIN = 3;

    /// <summary>The crate alone, standing on its base, as its icon shows it.</summary>
    public static SceneObject crate() => crate(on_the_field: false);

    /// <param name="on_the_field">
    /// As it lies on the field, little more than a hundred pixels across: the frame's edges are bevelled, the body whose
    /// edges the frame hides is a plain box, and a few boxes within the crate cast the shadow of the whole.
    /// </param>
    static SceneObject crate(bool on_the_field) => node("Crate",
        Models.part("Body", on_the_field ? body(plain: true).cast_by(outline()) : body(plain: false), Materials.Plastic),
        Models.part("Frame", frame(on_the_field ? 1 : 2), Materials.Gold, casts_shadows: !on_the_field),
        Models.part("Marks", marks(), Materials.bulb(Palette.Gold.Main), casts_shadows: !on_the_field));

    /// <summary>
    /// The box as it lies on the field: it glows, glitters, is shaken off a lane rail as a coin is, lets no coin rest on it or
    /// against it, and is heard arriving, collected and lost.
    /// </summary>
    public static SceneObject item() => node("MysteryBox",
            new ItemCollectable { m_item_meta_data_type_id = ItemMetaDataTypeID.MysteryBox, m_display_name = "Mystery Box" },
            new RigidBody
            {
                Mass = MASS, Drag = 0.1f, AngularDrag = 4, BaseWeight = BASE_WEIGHT, Righting = RIGHTING,
                RightedWithin = SQUARE_WITHIN, Interpolation = RigidBodyInterpolation.Interpolate,
            },
            new BoxCollider { Size = new Vector3(SIDE), SharedMaterial = Frictions.COINS[0] },
            new RailNudged(),
            new ShedsCoins { m_coin_radius = CoinModels.RADIUS, m_coin_half_thickness = CoinModels.THICKNESS / 2 },
            into_the_slot(),
            sound(OnSpawn, Sound.SoundFX.RareSpawn),
            sound(OnCollection, Sound.SoundFX.RareCollect),
            sound(OnGutter, Sound.SoundFX.GutterPrize),
            node("Model", crate(on_the_field: true)).at(0, -SIDE / 2, 0),
            ParticlePresets.glint(Palette.Gold.Light).at(0, SIDE / 2, 0),
            ParticlePresets.sparkle(Palette.Purple.Light).at(0, 0, 0))
        .on_layer(Layers.IGNORE_RAYCAST).at(0, SIDE / 2, 0.1f);

    /// <summary>
    /// It is a little wider than a gutter, so one pushed off a side at the front corner bridges the gutter, leaning on its
    /// outer wall with its front over the slot, until it goes on over the ledge; one pushed off further back slides along
    /// the gutter to that corner, slowly enough that the eye follows it there. Turned on the ground, it reaches back from its
    /// middle as far as half its diagonal.
    /// </summary>
    static LedgeTip into_the_slot() => new()
    {
        m_ledge_z = MachineGeometry.LEDGE_Z, m_pose = LedgeTip.Pose.OnAFace, m_held_within = SIDE / 2 + 0.1f,
        m_reach = SIDE / 2 * MathF.Sqrt(2), m_gutters_beyond_x = MachineGeometry.FLOOR_HALF_WIDTH, m_bridge_slide_speed = 1,
    };

    /// <summary>
    /// A box darkening toward its floor under a lighter lid that caps its top and runs down over the top of every side, so
    /// that from above the lid's paint turns over the edge onto the front: the lid and the sides read as one cube, and not
    /// as the top of one box over the front of another.
    /// </summary>
    /// <param name="plain">Whether the box's edges, which the frame covers, are left square.</param>
    static Mesh body(bool plain)
    {
        const float INNER = SIDE - EDGE;
        Mesh box = Meshes.rounded_box(INNER, INNER, INNER, plain ? 0 : 0.03f).painted(at =>
            Color.lerp(Palette.Purple.Dark, Palette.Purple.Main, at.Y / INNER + 0.5f));
        Mesh lid = Meshes.rounded_box(SIDE, LID, SIDE, 0.03f)
            .painted(Color.lerp(Palette.Purple.Main, Palette.Purple.Light, 0.3f)).moved(0, (SIDE - LID) / 2, 0);
        return Meshes.merge(box, lid).moved(0, SIDE / 2, 0);
    }

    /// <summary>
    /// Gold bars up its four corners, from the floor to the top of the lid, so that they read as the edges of one cube;
    /// along its floor's edges; and as a trim along the lid's lower edge.
    /// </summary>
    /// <param name="bends">Steps that each rounded edge turns in.</param>
    static Mesh frame(int bends)
    {
        float half = (SIDE - EDGE) / 2;
        Mesh upright = Meshes.rounded_box(EDGE, SIDE, EDGE, 0.018f, bends).moved(-half, 0, -half);
        Mesh floor_edge = Meshes.rounded_box(SIDE, EDGE, EDGE, 0.018f, bends).moved(0, -half, -half);
        Mesh trim = Meshes.rounded_box(SIDE, TRIM, TRIM, 0.008f, bends).moved(0, SIDE / 2 - LID, -(SIDE - TRIM) / 2);
        return around(Meshes.merge(upright, floor_edge, trim));
    }

    /// <summary>
    /// The body, the lid and the frame's bars as square boxes: each lies within its part but by the rounding of its edges,
    /// which reaches less far off them than a surface looks for its shadow, so that the crate does not shade its own faces.
    /// </summary>
    static Mesh outline()
    {
        const float INNER = SIDE - EDGE;
        float half = (SIDE - EDGE) / 2;
        Mesh side = Meshes.merge(Meshes.box(EDGE, SIDE, EDGE).moved(-half, 0, -half),
            Meshes.box(SIDE, EDGE, EDGE).moved(0, -half, -half));
        return Meshes.merge(Meshes.box(INNER, INNER, INNER).moved(0, SIDE / 2, 0),
            Meshes.box(SIDE, LID, SIDE).moved(0, SIDE - LID / 2, 0), around(side));
    }

    /// <summary>Four of a side's parts, one on each side, standing on the floor.</summary>
    static Mesh around(Mesh side) =>
        Meshes.merge(side, side.turned(0, 90, 0), side.turned(0, 180, 0), side.turned(0, 270, 0)).moved(0, SIDE / 2, 0);

    /// <summary>
    /// A raised question mark on each side, in the middle of what the lid leaves of it, and one on the lid, sunk as far into
    /// it as the lid stands out from the sides, so that no mark stands further out of the box that collides than another.
    /// </summary>
    static Mesh marks()
    {
        Mesh front = question_mark().moved(0, 0, -(SIDE / 2 - EDGE / 2 + 0.012f));
        Mesh side = front.moved(0, (EDGE - LID) / 2, 0);
        Mesh lid = front.turned(90, 0, 0);
        return Meshes.merge(side, side.turned(0, 90, 0), side.turned(0, 180, 0), side.turned(0, 270, 0), lid)
            .moved(0, SIDE / 2, 0);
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
