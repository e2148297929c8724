using static CoinShover.Activator.TriggerType;
using KeyType = CoinShover.KeySpawnManager.KeyType;

namespace CoinShover.Content;

/// <summary>
/// The keys: a chunky metal key with a gem set in its bow, one metal and gem for each rarity, lying flat on the field.
/// </summary>
static class KeyModel
{
    /// <summary>A key about as long as two coins are wide, and light: the pile carries it, and it does not ride over coins.</summary>
    const float BOW = 0.12f, RING = 0.05f, SHAFT = 0.3f, THICK = 0.08f, MASS = 0.1f;

    /// <summary>Each rarity's look, its catalogue row and its name.</summary>
    public sealed record Kind(KeyType Type, ItemMetaDataTypeID Item, string Name, Color Metal, Tone Gem)
    {
        public string Icon => $"IconCraftKey.{Type}";

        public string Path => $"Crafting/Keys/{Type}";

        public string FlyoffPath => $"Flyoffs/CraftingKey.{Type}";
    }

    public static readonly Kind[] KINDS =
    [
        new(KeyType.Common, ItemMetaDataTypeID.CommonCraftingKey, "Common Key", Color.hex(0xD9A066), Palette.Green),
        new(KeyType.Uncommon, ItemMetaDataTypeID.UncommonCraftingKey, "Uncommon Key", Color.hex(0xC4CEDE), Palette.Blue),
        new(KeyType.Rare, ItemMetaDataTypeID.RareCraftingKey, "Rare Key", Color.hex(0xFFC533), Palette.Purple),
        new(KeyType.SuperRare, ItemMetaDataTypeID.SuperRareCraftingKey, "Super Rare Key", Color.hex(0xF08CA8), Palette.Red),
        new(KeyType.SpecialEvent, ItemMetaDataTypeID.SpecialEventCraftingKey, "Event Key", Color.hex(0x5FE3D0), Palette.Gold),
    ];

    /// <summary>
    /// Degrees per second at which a key propped up on the pile, a prize or a wall turns flat. It comes onto the field turned
    /// any way, and left to itself one that landed on its end or its edge among the coins stood so for minutes, as a flat
    /// key never does.
    /// </summary>
    const float RIGHTING = 60;

    public static Kind of(KeyType type) => Array.Find(KINDS, kind => kind.Type == type)!;

    /// <summary>The bow, shaft and bit, with the gem, lying on the xz plane, the bow at -x.</summary>
    /// <param name="on_the_field">
    /// As it lies on the field, some hundred pixels long, where seven of them may be drawn in every frame: its curves
    /// turn in half as many steps, the bit's edges are bevelled, and a plainer key within it casts the shadow of the
    /// metal and the gem together.
    /// </param>
    public static SceneObject model(Kind kind, bool on_the_field = false)
    {
        Material metal = Materials.metal(kind.Metal);
        int round = on_the_field ? 10 : 20, bends = on_the_field ? 1 : 2;
        Mesh bow = Meshes.torus(BOW, RING * 1.6f, on_the_field ? 14 : 24).moved(-SHAFT / 2, 0, 0);
        Mesh shaft = Meshes.cylinder(RING * 0.7f, SHAFT, 0.008f, round).turned(0, 0, 90).moved(0.02f, 0, 0);
        Mesh bit = Meshes.merge(
            Meshes.rounded_box(0.05f, THICK * 0.7f, 0.11f, 0.01f, bends).moved(SHAFT / 2 - 0.015f, 0, 0.055f),
            Meshes.rounded_box(0.045f, THICK * 0.7f, 0.075f, 0.01f, bends).moved(SHAFT / 2 - 0.08f, 0, 0.04f));
        Mesh gem = Meshes.sphere(BOW * 0.75f).stretched(1, 0.6f, 1).moved(-SHAFT / 2, 0, 0);
        Mesh whole = Meshes.merge(bow, shaft, bit);
        if (on_the_field)
            whole = whole.cast_by(outline());
        return node("Key",
            Models.part("Metal", whole, metal),
            Models.part("Gem", gem, Materials.bulb(kind.Gem.Main), casts_shadows: !on_the_field));
    }

    /// <summary>
    /// The key's shape in a fifth of its faces, the gem filling the bow: each lies within its part but by the rounding of
    /// the bit's edges, so that the key does not shade its own faces.
    /// </summary>
    static Mesh outline() => Meshes.merge(
        Meshes.torus(BOW, RING * 1.6f, 10, sides: 4).moved(-SHAFT / 2, 0, 0),
        Meshes.sphere(BOW * 0.75f, 8).stretched(1, 0.6f, 1).moved(-SHAFT / 2, 0, 0),
        Meshes.cylinder(RING * 0.7f, SHAFT, segments: 6).turned(0, 0, 90).moved(0.02f, 0, 0),
        Meshes.box(0.05f, THICK * 0.7f, 0.11f).moved(SHAFT / 2 - 0.015f, 0, 0.055f),
        Meshes.box(0.045f, THICK * 0.7f, 0.075f).moved(SHAFT / 2 - 0.08f, 0, 0.04f));

    /// <summary>The key as it lies on the field: it glints, clinks when it lands and when it is collected, and flies to the menu.</summary>
    public static SceneObject item(Kind kind) => node($"{kind.Type}Key",
            new ItemTypeCraftingKey { m_item_meta_data_type_id = kind.Item, m_display_name = kind.Name, m_key_type = kind.Type },
            new RigidBody
            {
                Mass = MASS, Drag = 0.1f, AngularDrag = 4, Righting = RIGHTING,
                Interpolation = RigidBodyInterpolation.Interpolate,
            },
            new BoxCollider { Size = new Vector3(SHAFT + 2 * BOW + RING, THICK, 2 * BOW + RING), SharedMaterial = Frictions.COINS[0] },
            sound(OnSpawn, Sound.SoundFX.NewPrizeAppears),
            sound(OnCollection, Sound.SoundFX.CoinClink, Sound.SoundFX.RareCollect),
            sound(OnGutter, Sound.SoundFX.GutterPrize),
            new ActivatorFlyoff { m_trigger_type = OnCollection, m_flyoff = Ids.of(kind.FlyoffPath), m_target = HUDCounters.MENU_TARGET },
            node("Model", model(kind, on_the_field: true)).at(0.02f, 0, 0),
            ParticlePresets.glint(kind.Gem.Light).at(-SHAFT / 2, THICK, 0),
            ParticlePresets.sparkle(kind.Gem.Light).scaled(0.6f),
            kind.Type == KeyType.SpecialEvent ? new FeaturePrerequisiteCraftingSpecialEventKey() : null,
            into_the_slot())
        .on_layer(Layers.IGNORE_RAYCAST).at(0, THICK / 2, 0.1f);

    /// <summary>
    /// Left to tip off the ledge, a key turned up onto its edge there, its bow standing out at the player, before it fell; it
    /// drops flat instead, once clear of the ledge. Turned on the ground, it reaches back from its middle as far as half its
    /// diagonal, and lying across it is longer than a gutter is wide, so one pushed off a side at the front corner bridges
    /// the gutter.
    /// </summary>
    static LedgeTip into_the_slot() => new()
    {
        m_ledge_z = MachineGeometry.LEDGE_Z, m_pose = LedgeTip.Pose.OnAFace, m_held_within = THICK / 2 + 0.1f,
        m_reach = new Vector2(SHAFT + 2 * BOW + RING, 2 * BOW + RING).Length() / 2,
        m_gutters_beyond_x = MachineGeometry.FLOOR_HALF_WIDTH,
    };

    /// <summary>The icon: the key from above, tilted so that its gem catches the light.</summary>
    public static Sprite icon(Kind kind) =>
        ModelIcons.sprite(kind.Icon, () => model(kind), Rotations.euler(-70, 0, 0) * Rotations.euler(0, 35, 0));

    static ActivatorRandomSound sound(Activator.TriggerType trigger, params Sound.SoundFX[] sounds) =>
        new() { m_trigger_type = trigger, m_sounds_to_play = [.. sounds] };
}
