using static CoinShover.Content.MachineGeometry;

namespace CoinShover.Content;

/// <summary>What a machine looks like. Nothing here has a collider or bears on the rules.</summary>
sealed class Cabinet
{
    /// <summary>
    /// The marquee's own layer, which a camera of its own draws over the machine: what falls from high above the bed, as a
    /// shower does, comes out from behind it rather than across its name.
    /// </summary>
    public const int MARQUEE_LAYER = 12;

    /// <summary>The rails on top of the side walls, from which the side panels flare out.</summary>
    const float RAIL_Y = 0.34f;

    const float PIT_Y = -1f;

    /// <summary>Degrees by which the backboard leans away, to face the player.</summary>
    const float LEAN = 35;

    static readonly Vector3 s_board_foot = new(0, RAIL_Y + 0.03f, BACK_Z + 0.04f);

    readonly Livery m_livery;

    /// <summary>Shared by all that dims in bonus mode.</summary>
    readonly Material m_paint;

    public Cabinet(MachineNames machine, Func<string, string> picture)
    {
        m_livery = machine switch
        {
            MachineNames.ChipShover => new Livery("CHIP SHOVER", Color.hex(0x2A1630), Color.hex(0x17101F), Color.hex(0xFFD9F0)),
            MachineNames.Jackpot => new Livery("JACKPOT", Color.hex(0x1A1466), Color.hex(0x0B0A24), Color.hex(0x9FF6FF)),
            _ => new Livery("COIN SHOVER", Color.hex(0xC81E36), Color.hex(0x14307E), Color.hex(0xFFE9A8)),
        };
        m_paint = Materials.picture(PaintSheet.texture($"{machine} Cabinet", picture), smoothness: 0.35f);
    }

    /// <summary>All that stands still.</summary>
    public SceneObject body()
    {
        var lit = new Material(Shader.Unlit) { MainTexture = m_paint.MainTexture };
        return node("Cabinet",
            Models.part("Paintwork", paintwork(), m_paint, casts_shadows: false),
            Models.part("Chute", PaintSheet.Pit.panel().turned(90, 0, 0).moved(0, PIT_Y, -1.6f), lit, casts_shadows: false),
            Models.part("Chute Lid", chute_lid(), lit, casts_shadows: false),
            Models.part("Brasswork", brasswork(), Materials.Brass, casts_shadows: false),
            marquee(),
            Bulbs.chasing(m_livery.Lamp, 0.04f, rail_bulbs(-1), rail_bulbs(1), ledge_bulbs(-1), ledge_bulbs(1)));
    }

    /// <summary>
    /// The chute's lid, just under the floor and a slot's width in front of the ledge, so that what goes over the ledge
    /// drops through the slot out of sight, not hanging in front of the ledge over the controls below it. It has no
    /// collider. It shows the bottom of the chute as the camera saw it through the open top, so the machine looks the same:
    /// both are level, so the camera's rays carry one onto the other by a scaling about the camera.
    /// </summary>
    static Mesh chute_lid()
    {
        const float SLOT = 0.12f, LID_Y = -0.012f, NEAREST_Z = -3.8f;
        float scale = (CAMERA_POSITION.Y - PIT_Y) / (CAMERA_POSITION.Y - LID_Y);
        Mesh lid = flat((-CABINET_HALF_WIDTH, CABINET_HALF_WIDTH), (NEAREST_Z, LEDGE_Z - SLOT)).moved(0, LID_Y, 0);
        Mesh seen_on_the_pit =
            lid.changed(vertex => vertex with { Position = CAMERA_POSITION + (vertex.Position - CAMERA_POSITION) * scale });
        return PaintSheet.Pit.laid_on(seen_on_the_pit, back_z: 0)
            .changed(vertex => vertex with { Position = CAMERA_POSITION + (vertex.Position - CAMERA_POSITION) / scale });
    }

    /// <summary>The parts of the body that dim in bonus mode. The machine gives them one material to share.</summary>
    public Renderer[] fading_renderers(SceneObject body) =>
        [.. body.get_components_in_children<Renderer>(true).Where(renderer => renderer.SharedMaterial == m_paint)];

    /// <summary>Around the pusher's origin, the middle of the bottom edge of its face.</summary>
    public SceneObject pusher()
    {
        (float, float) across = (-REAR_HALF_WIDTH, REAR_HALF_WIDTH);
        float painted = PaintSheet.Pusher.Height / 100;
        Mesh top = Meshes.merge(Enumerable.Range(0, 3).Select(i => PaintSheet.Pusher.panel().turned(90, 0, 0)
            .moved(0, PUSHER_HEIGHT, 0.04f + painted * (i + 0.5f))));
        Mesh rivets = Meshes.merge(
            Bulbs.along(new(-1.08f, 0.11f, 0), new(1.08f, 0.11f, 0), 7).Select(at => Meshes.sphere(0.03f, 8).moved(at)));
        return node("Block",
            Models.part("Top", top, m_paint, casts_shadows: false),
            Models.part("Face", block(across, (-0.05f, PUSHER_HEIGHT + 0.002f), (0f, 0.09f), 0.03f), Materials.Chrome),
            Models.part("Rivets", rivets, Materials.Brass, casts_shadows: false));
    }

    /// <summary>
    /// A gate that rises out of the gutter along its inner edge: a pane of tinted glass in a chrome frame, its posts capped
    /// in brass. Around the middle of the block that stops the coins, whose top is its top.
    /// </summary>
    public SceneObject coin_wall(Bounds shape)
    {
        const float RAIL = 0.045f, PANE = 0.02f, POST = 0.06f;
        const int POSTS = 4;
        var (height, length) = (shape.Size.Y, shape.Size.Z);
        // The face toward the field, in the gate's own space.
        float inner = -Math.Sign(shape.Center.X) * (shape.Size.X / 2 - RAIL / 2);
        float[] posts = [.. Enumerable.Range(0, POSTS).Select(i => (i / (POSTS - 1f) - 0.5f) * (length - POST))];
        Mesh frame = Meshes.merge([
            Meshes.rounded_box(RAIL, RAIL, length, 0.015f).moved(inner, height / 2 - RAIL / 2, 0),
            Meshes.rounded_box(RAIL, RAIL, length, 0.015f).moved(inner, -height / 2 + RAIL / 2, 0),
            .. posts.Select(z => Meshes.rounded_box(POST, height, POST, 0.02f).moved(inner, 0, z))]);
        Mesh caps = Meshes.merge(posts.Select(z => Meshes.sphere(POST * 0.6f, 10).moved(inner, height / 2 + 0.01f, z)));
        return node("Gate",
            Models.part("Glass", Meshes.box(PANE, height - 2 * RAIL, length - POST).moved(inner, 0, 0),
                Materials.glass(Color.hex(0xCFEFFF).with_alpha(0.5f)), casts_shadows: false),
            Models.part("Frame", frame, Materials.Chrome),
            Models.part("Caps", caps, Materials.Brass, casts_shadows: false)).at(shape.Center);
    }

    /// <summary>Its animation is played at every shot.</summary>
    public SceneObject cannon()
    {
        Mesh tube = Meshes.lathe(
            [(0, -0.24f), (0.1f, -0.2f), (0.135f, -0.1f), (0.125f, 0.02f), (0.1f, 0.2f), (0.075f, 0.2f), (0.07f, 0), (0, 0)]);
        Mesh hoops = Meshes.merge(Meshes.torus(0.1f, 0.06f, 16).moved(0, 0.2f, 0),
            Meshes.torus(0.128f, 0.035f, 16).moved(0, -0.02f, 0), Meshes.sphere(0.04f, 8).moved(0, -0.26f, 0));
        SceneObject barrel = node("Barrel",
            Models.part("Tube", tube.turned(90, 0, 0), Materials.plastic(m_livery.Sign)),
            Models.part("Hoops", hoops.turned(90, 0, 0), Materials.Gold));
        barrel.Transform.LocalRotation = Rotations.look(CANNON_MUZZLE - CANNON_POSITION, Vector3.UnitY);
        Mesh mount = Meshes.lathe([(0.15f, -0.34f), (0.15f, -0.27f), (0.06f, -0.22f), (0.05f, -0.05f), (0, -0.05f)], 14);
        AnimationClip recoil = new AnimationClip("Recoil").scale("Barrel", (0, 1), (0.06f, 1.3f), (0.35f, 1, Easing.Overshoot));
        return node("Gun", new Animation { Clip = recoil }, barrel, Models.part("Mount", mount, Materials.Brass))
            .at(CANNON_POSITION);
    }

    Mesh paintwork()
    {
        (float, float) floor = (-FLOOR_HALF_WIDTH, FLOOR_HALF_WIDTH), rear = (GUTTER_START_Z, BACK_Z);
        Mesh bed = Meshes.merge(
            flat(floor, (LEDGE_Z + 0.03f, GUTTER_START_Z)), flat((-REAR_HALF_WIDTH, REAR_HALF_WIDTH), rear));
        Mesh side = Meshes.merge(
            block((REAR_HALF_WIDTH, 2.2f), (PIT_Y, RAIL_Y), rear).painted(shaded),
            block((FLOOR_HALF_WIDTH - 0.01f, REAR_HALF_WIDTH), (PIT_Y, -0.002f), rear).painted(shaded),
            block((CABINET_HALF_WIDTH, 2.2f), (PIT_Y, 0f), (FRONT_Z, GUTTER_START_Z)).painted(shaded));
        Mesh joinery = Meshes.merge(
            side.mirrored(),
            block(floor, (-FLOOR_THICKNESS, -0.004f), (LEDGE_Z + 0.01f, GUTTER_START_Z)).painted(m_livery.Body),
            block((-2f, 2f), (PUSHER_HEIGHT, s_board_foot.Y), (BACK_Z, BACK_Z + 0.1f)).painted(m_livery.Body));

        // The side panel begins where the gutter ends, and runs on behind the backboard.
        Mesh wing = PaintSheet.Wing.panel().moved(0.45f, 0, 0).turned(90, 0, 0).turned(0, 0, 14)
            .moved(REAR_HALF_WIDTH, RAIL_Y + 0.003f, GUTTER_START_Z + PaintSheet.Wing.Height / 200);
        Mesh board = PaintSheet.Backboard.panel()
            .moved(0, PaintSheet.Backboard.Height / 200, 0).turned(LEAN, 0, 0).moved(s_board_foot);
        return Meshes.merge(PaintSheet.Bed.laid_on(bed, BACK_Z), wing.mirrored(), board, PaintSheet.plain(joinery));
    }

    static Mesh brasswork()
    {
        const float RAIL_X = REAR_HALF_WIDTH + 0.015f, EDGE_X = FLOOR_HALF_WIDTH - 0.01f;
        Mesh side = Meshes.merge(
            rod(0.035f, new(RAIL_X, RAIL_Y, BACK_Z), new(RAIL_X, RAIL_Y, GUTTER_START_Z)),
            rod(0.035f, new(RAIL_X, RAIL_Y, GUTTER_START_Z), new(2.1f, RAIL_Y + 0.21f, GUTTER_START_Z)),
            rod(0.03f, new(RAIL_X, RAIL_Y, GUTTER_START_Z), new(RAIL_X, PIT_Y, GUTTER_START_Z)),
            Meshes.sphere(0.075f, 12).moved(RAIL_X + 0.03f, RAIL_Y + 0.03f, GUTTER_START_Z),
            rod(0.022f, new(EDGE_X, -0.015f, GUTTER_START_Z), new(EDGE_X, -0.015f, LEDGE_Z + 0.02f)),
            block((LANE_RAIL_X - LANE_RAIL_HALF_THICKNESS, LANE_RAIL_X + LANE_RAIL_HALF_THICKNESS), (-0.01f, LANE_RAIL_HEIGHT),
                (LANE_RAIL_FRONT_Z, BACK_Z), 0.018f));
        return Meshes.merge(
            side.mirrored(),
            rod(0.03f, new(-EDGE_X, -0.022f, LEDGE_Z + 0.02f), new(EDGE_X, -0.022f, LEDGE_Z + 0.02f)),
            rod(0.022f, new(-EDGE_X, -FLOOR_THICKNESS, LEDGE_Z), new(EDGE_X, -FLOOR_THICKNESS, LEDGE_Z)),
            rod(0.03f, s_board_foot with { X = -RAIL_X, Z = BACK_Z }, s_board_foot with { X = RAIL_X, Z = BACK_Z }));
    }

    /// <summary>
    /// The machine's name in gold, on a plaque in a ring of bulbs. It lies against the backboard, and nothing of the machine
    /// stands in front of it, so it is drawn over all of it.
    /// </summary>
    SceneObject marquee()
    {
        const string PLAQUE = "M30 8Q130-8 230 8A26 26 0 0 1 230 58H30A26 26 0 0 1 30 8Z";
        IEnumerable<Vector3> ring(int side) => Enumerable.Range(0, 9).Select(i => i < 7
            ? new Vector3(side * (0.085f + i * 0.165f), 0.262f - i * i * 0.0021f, -0.06f)
            : new Vector3(side * (i == 7 ? 1.185f : 1.16f), i == 7 ? 0.03f : -0.17f, -0.06f));
        return node("Marquee",
            Models.part("Rim", Meshes.extrude(PLAQUE, 0.56f, 0.06f, 0.025f), Materials.Gold, casts_shadows: false),
            Models.part("Plaque", Meshes.extrude(PLAQUE, 0.46f, 0.09f, 0.008f).stretched(1.14f, 1, 1),
                Materials.plastic(m_livery.Sign), casts_shadows: false),
            Models.part("Name", Meshes.text(m_livery.Name, 0.215f, 0.05f, 0.012f).moved(0, -0.025f, -0.06f),
                new Material(Materials.plastic(Color.hex(0xFFD84A))) { Emission = 0.45f }, casts_shadows: false),
            Bulbs.chasing(m_livery.Lamp, 0.032f, ring(-1), ring(1)))
            .at(s_board_foot + Vector3.Transform(new Vector3(0, 0.33f, -0.06f), Rotations.euler(LEAN, 0, 0))).rotated(LEAN, 0, 0)
            .on_layer(MARQUEE_LAYER);
    }

    static IEnumerable<Vector3> rail_bulbs(int side) =>
        Bulbs.along(
            new(side * 1.36f, RAIL_Y + 0.06f, BACK_Z - 0.15f), new(side * 1.36f, RAIL_Y + 0.06f, GUTTER_START_Z + 0.22f), 9);

    static IEnumerable<Vector3> ledge_bulbs(int side) =>
        Bulbs.along(new(side * 1f, -0.18f, LEDGE_Z), new(side * 0.11f, -0.18f, LEDGE_Z), 5);

    /// <summary>The body's colour, sinking into the dark of the pit.</summary>
    Color shaded(Vector3 at) => Color.lerp(Palette.Night.Edge, m_livery.Body, Maths.inverse_lerp(PIT_Y, RAIL_Y, at.Y));

    static Mesh rod(float radius, Vector3 from, Vector3 to) =>
        Meshes.cylinder(radius, Vector3.Distance(from, to) + radius, radius / 2, 10)
            .transformed(Maths.placement((from + to) / 2, Rotations.from_to(Vector3.UnitY, to - from), Vector3.One));

    static Mesh flat((float, float) x, (float, float) z)
    {
        Bounds shape = span(x, (0, 0), z);
        return Meshes.panel(shape.Size.X, shape.Size.Z).turned(90, 0, 0).moved(shape.Center);
    }

    static Mesh block((float, float) x, (float, float) y, (float, float) z, float rounding = 0)
    {
        Bounds shape = span(x, y, z);
        return Meshes.rounded_box(shape.Size.X, shape.Size.Y, shape.Size.Z, rounding).moved(shape.Center);
    }

    sealed record Livery(string Name, Color Body, Color Sign, Color Lamp);
}
