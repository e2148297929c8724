using static CoinShover.Content.MachineGeometry;

namespace CoinShover.Content;

/// <summary>What a machine looks like. Nothing here has a collider or bears on the rules.</summary>
sealed class Cabinet(MachineNames machine)
{
    const float SIDE_HEIGHT = 0.55f;

    /// <summary>Shared by all that dims in bonus mode.</summary>
    readonly Material m_paint = new(Materials.Paint);

    bool IsCasino => machine == MachineNames.ChipShover;

    Color Bed => Color.hex(IsCasino ? 0x17714Au : 0x1F6FB5u);

    Color Panel => Color.hex(IsCasino ? 0x4A1426u : 0xC8323Cu);

    Color Trim => Color.hex(IsCasino ? 0x22202Bu : 0xFFF0D0u);

    /// <summary>All that stands still.</summary>
    public SceneObject body()
    {
        const float WIDE = CABINET_HALF_WIDTH + 1.2f;
        Color pit = Color.hex(0x1A0F24);
        Mesh sides = Meshes.merge(
            block((REAR_HALF_WIDTH, WIDE), (-1f, SIDE_HEIGHT), (GUTTER_START_Z, BACK_Z), Panel),
            block((FLOOR_HALF_WIDTH, REAR_HALF_WIDTH), (-1f, 0f), (GUTTER_START_Z, BACK_Z), Bed),
            block((CABINET_HALF_WIDTH, WIDE), (-1f, 0.2f), (FRONT_Z, GUTTER_START_Z), Panel));
        Mesh shell = Meshes.merge(
            sides.mirrored(),
            block((-FLOOR_HALF_WIDTH, FLOOR_HALF_WIDTH), (-FLOOR_THICKNESS, 0f), (LEDGE_Z + 0.08f, BACK_Z), Bed),
            block((-WIDE, WIDE), (PUSHER_HEIGHT, 3f), (BACK_Z, BACK_Z + PUSHER_LENGTH + 0.1f), Panel),
            block((-WIDE, WIDE), (-1.4f, -1.3f), (FRONT_Z, BACK_Z), pit),
            block((-WIDE, WIDE), (-1.4f, -0.7f), (FRONT_Z - 1f, FRONT_Z + 0.2f), Panel));
        Mesh lip = block((-FLOOR_HALF_WIDTH, FLOOR_HALF_WIDTH), (-FLOOR_THICKNESS, 0f), (LEDGE_Z, LEDGE_Z + 0.08f), Color.White);
        return node("Cabinet",
            Models.part("Shell", shell, m_paint, casts_shadows: false), Models.part("Lip", lip, Materials.Brass));
    }

    /// <summary>The parts of the body that dim in bonus mode. The machine gives them one material to share.</summary>
    public Renderer[] fading_renderers(SceneObject body) =>
        [.. body.get_components_in_children<Renderer>(true).Where(renderer => renderer.SharedMaterial == m_paint)];

    /// <summary>Around the pusher's origin, the middle of the bottom edge of its face.</summary>
    public SceneObject pusher() => Models.part("Block",
        block((-REAR_HALF_WIDTH, REAR_HALF_WIDTH), (0f, PUSHER_HEIGHT), (0f, PUSHER_LENGTH), Trim), Materials.Plastic);

    public SceneObject coin_wall(Bounds shape) => Models.part("Fence",
        Meshes.rounded_box(shape.Size.X, shape.Size.Y, shape.Size.Z, 0.04f).moved(shape.Center),
        Materials.plastic(Color.hex(0x2BD4C4)));

    /// <summary>Its animation is played at every shot.</summary>
    public SceneObject cannon()
    {
        SceneObject barrel = Models.part("Barrel", Meshes.cylinder(0.11f, 0.42f, 0.03f).turned(90, 0, 0), Materials.Brass);
        barrel.Transform.LocalRotation = Rotations.look(CANNON_MUZZLE - CANNON_POSITION, Vector3.UnitY);
        AnimationClip recoil = new AnimationClip("Recoil").scale("", (0, 1), (0.06f, 1.3f), (0.35f, 1, Easing.Overshoot));
        return node("Gun", new Animation { Clip = recoil }, barrel).at(CANNON_POSITION);
    }

    static Mesh block((float, float) x, (float, float) y, (float, float) z, Color color)
    {
        Bounds shape = span(x, y, z);
        return Meshes.box(shape.Size.X, shape.Size.Y, shape.Size.Z).moved(shape.Center).painted(color);
    }
}
