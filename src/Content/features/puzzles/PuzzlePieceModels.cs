using System.Collections.Concurrent;
using static CoinShover.Activator.TriggerType;

namespace CoinShover.Content;

/// <summary>
/// The pieces as they lie on the field: a chunky jigsaw token in the board's colour with the piece's letter on top, and
/// the rides as heavy miniature carousels.
/// </summary>
static class PuzzlePieceModels
{
    /// <summary>A token a little wider than a coin, and about as heavy as a prize, so that the pile carries it.</summary>
    const float SIDE = 0.44f, THICK = 0.1f, KNOB = 0.075f, MASS = 0.15f;

    /// <summary>A ride's base and height, and the poles that hold its canopy.</summary>
    const float RIDE_RADIUS = 0.3f, RIDE_HEIGHT = 0.5f;
    const int RIDE_POLES = 6;

    /// <summary>A token is pictured face up, a ride from a little above.</summary>
    public static Quaternion icon_turn(PuzzleBoardInfo board) =>
        board.Ride ? ModelIcons.ThreeQuarters : Rotations.euler(-62, 0, 0) * Rotations.euler(0, 20, 0);

    public static string icon_name(string board, string piece) => $"IconPuzzle.{board}.{piece}";

    public static string item_path(string board, string piece) => $"Puzzles/Pieces/{board}/{piece}";

    /// <summary>The piece alone, lying flat, as its icon shows it.</summary>
    public static SceneObject model(PuzzleBoardInfo board, ItemMetaData piece) =>
        board.Ride ? ride(board.Tone) : token(board.Tone, piece.NameSingular);

    public static SceneObject item(PuzzleBoardInfo board, ItemMetaData piece) => node($"{board.Id}.{piece.ItemCollectableID!.ItemID}",
            new ItemTypePuzzle
            {
                m_item_meta_data_type_id = piece.Identifier, m_display_name = piece.NameSingular, m_is_ride_piece = board.Ride,
            },
            new RigidBody
            {
                Mass = board.Ride ? RidePieceBehavior.STARTING_MASS : MASS, Drag = 0.1f, AngularDrag = 4,
                Interpolation = RigidBodyInterpolation.Interpolate,
            },
            board.Ride
                ? new MeshCollider { Hull = Hull.cylinder(RIDE_RADIUS, RIDE_HEIGHT), SharedMaterial = Frictions.COINS[0] }
                : new BoxCollider { Size = new(SIDE, THICK, SIDE), SharedMaterial = Frictions.COINS[0] },
            board.Ride ? new RidePieceBehavior() : null,
            into_the_slot(board.Ride),
            sound(OnSpawn, board.Ride ? Sound.SoundFX.RareSpawn : Sound.SoundFX.NewPrizeAppears),
            sound(OnCollection, Sound.SoundFX.RareCollect),
            sound(OnGutter, Sound.SoundFX.GutterPrize),
            new ActivatorFlyoff { m_trigger_type = OnCollection, m_flyoff = Ids.of(PuzzlesContent.PIECE_FLYOFF) },
            new IsNew(),
            node("Model", model(board, piece)).at(0, board.Ride ? -RIDE_HEIGHT / 2 : -THICK / 2, 0),
            ParticlePresets.glint(board.Tone.Light).at(0, board.Ride ? RIDE_HEIGHT / 2 : THICK, 0))
        .on_layer(Layers.IGNORE_RAYCAST).at(0, board.Ride ? RIDE_HEIGHT / 2 : THICK / 2, 0.1f);

    /// <summary>
    /// Left to tip off the ledge, a token tilted its face up at the player as it went, and a ride leaned out over the edge;
    /// a token drops flat once clear of the ledge, and a ride on its base. Turned on the ground, a token reaches back from
    /// its middle as far as half its diagonal, and a ride its radius; a ride is wider than a gutter, so one pushed off a
    /// side at the front corner bridges the gutter.
    /// </summary>
    static LedgeTip into_the_slot(bool ride) => ride
        ? new()
        {
            m_ledge_z = MachineGeometry.LEDGE_Z, m_pose = LedgeTip.Pose.OnItsBase, m_held_within = RIDE_HEIGHT / 2 + 0.1f,
            m_reach = RIDE_RADIUS, m_gutters_beyond_x = MachineGeometry.FLOOR_HALF_WIDTH,
        }
        : new()
        {
            m_ledge_z = MachineGeometry.LEDGE_Z, m_pose = LedgeTip.Pose.OnAFace, m_held_within = THICK / 2 + 0.1f,
            m_reach = SIDE / 2 * MathF.Sqrt(2),
        };

    /// <summary>
    /// The shapes of the pieces, built once: every token shares its tile, which each board's colour tints, and every
    /// token with the same letter its letter, and every ride of a colour its carousel, on the field and in the icons
    /// alike. A board's pieces are shown together, so that a tile for each colour would be built many times over.
    /// </summary>
    static readonly ConcurrentDictionary<string, Mesh> s_letters = [];
    static readonly ConcurrentDictionary<Tone, (Mesh floor, Mesh canopy)> s_rides = [];
    static readonly Mesh s_knob = Meshes.cylinder(KNOB, THICK, 0.02f);
    static readonly Mesh s_rim = Meshes.torus(SIDE * 0.42f, 0.012f).moved(0, THICK + 0.004f, 0);
    static readonly Mesh s_body = Meshes.merge(
        Meshes.rounded_box(SIDE, THICK, SIDE, 0.035f),
        s_knob.moved(SIDE / 2 + KNOB * 0.55f, 0, 0),
        s_knob.moved(0, 0, SIDE / 2 + KNOB * 0.55f)).moved(0, THICK / 2, 0);
    static readonly Mesh s_face = Meshes.rounded_box(SIDE * 0.8f, 0.012f, SIDE * 0.8f, 0.03f);

    /// <summary>
    /// Builds every piece's shapes on another thread, some seconds after start-up: the puzzle screen pictures a piece of
    /// every board at once, which would otherwise build them all in the frame that shows it.
    /// </summary>
    public static void build_ahead(IEnumerable<PuzzleBoardInfo> boards)
    {
        foreach (var board in boards)
        {
            if (board.Ride)
            {
                var (floor, canopy) = ride_meshes(board.Tone);
                floor.built_ahead();
                canopy.built_ahead();
                continue;
            }
            foreach (var piece in board.Pieces)
                letter_of(piece.NameSingular).built_ahead();
        }
        foreach (var mesh in (Mesh[])[s_body, s_face, s_rim, s_horses, s_poles, s_ride_top])
            mesh.built_ahead();
    }

    static Mesh letter_of(string name) =>
        s_letters.GetOrAdd(name[..1].ToUpperInvariant(), static letter => Meshes.text(letter, SIDE * 0.55f, 0.03f, 0.008f));

    /// <summary>A rounded tile with two tabs, its letter standing proud on its face, rimmed in gold.</summary>
    static SceneObject token(Tone tone, string name)
    {
        var letter = letter_of(name);
        return node("Token",
            tinted("Body", s_body, tone.Main),
            tinted("Face", s_face, tone.Light).at(0, THICK + 0.006f, 0),
            tinted("Letter", letter, Palette.Cream.Main).at(0, THICK + 0.012f, 0).rotated(90, 0, 0),
            Models.part("Rim", s_rim, Materials.Gold));
    }

    /// <summary>A plastic part whose renderer multiplies the mesh's white by the colour, as painting the mesh would.</summary>
    static SceneObject tinted(string name, Mesh mesh, Color color) =>
        node(name, new MeshRenderer(mesh, Materials.Plastic) { Tint = color });

    static readonly Mesh s_horses = Meshes.merge(Enumerable.Range(0, RIDE_POLES).Select(i =>
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / RIDE_POLES);
        return Meshes.rounded_box(0.05f, 0.07f, 0.11f, 0.02f).turned(0, -360f * (i + 0.5f) / RIDE_POLES, 0)
            .moved(cos * RIDE_RADIUS * 0.8f, 0.2f, sin * RIDE_RADIUS * 0.8f);
    })).painted(Palette.Cream.Main);

    static readonly Mesh s_poles = Meshes.merge(
        Meshes.merge(Enumerable.Range(0, RIDE_POLES).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / RIDE_POLES);
            return Meshes.cylinder(0.014f, RIDE_HEIGHT - 0.2f, 0, 8).moved(cos * RIDE_RADIUS * 0.8f, RIDE_HEIGHT / 2 - 0.02f, sin * RIDE_RADIUS * 0.8f);
        })),
        Meshes.cylinder(0.035f, RIDE_HEIGHT - 0.1f, 0, 10).moved(0, RIDE_HEIGHT / 2, 0));

    static readonly Mesh s_ride_top = Meshes.sphere(0.04f, 10).moved(0, RIDE_HEIGHT + 0.02f, 0);

    /// <summary>A little carousel: a striped canopy on gold poles over a round floor.</summary>
    static SceneObject ride(Tone tone)
    {
        var (floor, canopy) = ride_meshes(tone);
        return node("Ride",
            Models.part("Floor", floor, Materials.Plastic),
            Models.part("Canopy", canopy, Materials.Plastic),
            Models.part("Horses", s_horses, Materials.Plastic),
            Models.part("Poles", s_poles, Materials.Gold),
            Models.part("Top", s_ride_top, Materials.Gold));
    }

    static (Mesh floor, Mesh canopy) ride_meshes(Tone tone) => s_rides.GetOrAdd(tone, static tone => (
        Meshes.cylinder(RIDE_RADIUS, 0.08f, 0.02f, 28).moved(0, 0.04f, 0).painted(tone.Main),
        Meshes.lathe([(0, RIDE_HEIGHT), (RIDE_RADIUS * 1.05f, RIDE_HEIGHT - 0.13f), (RIDE_RADIUS, RIDE_HEIGHT - 0.15f)], 12)
            .painted(point => (int)((MathF.Atan2(point.Z, point.X) + MathF.PI) / (MathF.Tau / 12)) % 2 == 0
                ? tone.Light : Palette.Cream.Main)));

    static ActivatorRandomSound sound(Activator.TriggerType trigger, Sound.SoundFX sound) =>
        new() { m_trigger_type = trigger, m_sounds_to_play = [sound] };
}
