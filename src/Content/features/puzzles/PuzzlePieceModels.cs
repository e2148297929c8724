using System.Collections.Concurrent;
using static CoinShover.Activator.TriggerType;

namespace CoinShover.Content;

/// <summary>
/// The pieces as they lie on the field: a chunky jigsaw piece in the board's colour, its face painted with its part of the
/// board's picture, and a ride's piece the same, larger and heavier.
/// </summary>
static class PuzzlePieceModels
{
    /// <summary>A piece's cell a little wider than a coin, and about as heavy as a prize, so that the pile carries it.</summary>
    const float SIDE = 0.44f, THICK = 0.1f, MASS = 0.15f;

    /// <summary>A ride's piece: a larger, thicker cell.</summary>
    const float RIDE_SIDE = 0.6f, RIDE_THICK = 0.16f;

    /// <summary>The pixels of a piece's painted face.</summary>
    const int FACE_PIXELS = 256;

    /// <summary>A piece's icon is its sprite, cut from the board's picture.</summary>
    public static string icon_name(string board, string piece) => $"IconPuzzle.{board}.{piece}";

    public static string item_path(string board, string piece) => $"Puzzles/Pieces/{board}/{piece}";

    static float side(PuzzleBoardInfo board) => board.Ride ? RIDE_SIDE : SIDE;

    static float thick(PuzzleBoardInfo board) => board.Ride ? RIDE_THICK : THICK;

    /// <summary>
    /// The piece alone, lying face up: its body, and its face a hair above it. Its own object carries the body's renderer,
    /// so that a turntable, which keeps only the children that draw, keeps it whole.
    /// </summary>
    public static SceneObject model(PuzzleBoardInfo board, ItemMetaData piece)
    {
        int index = Array.IndexOf(board.Pieces, piece);
        var (body, face) = meshes(board, index);
        return node("Piece", new MeshRenderer(body, Materials.Plastic) { Tint = board.Tone.Main },
                node("Face", new MeshRenderer(face, s_faces.GetOrAdd((board.Id, index), _ => face_material(board, index))))
                    .at(0, 0, -thick(board) / 2 - 0.002f))
            .rotated(90, 0, 0);
    }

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
            new BoxCollider { Size = new(side(board), thick(board), side(board)), SharedMaterial = Frictions.COINS[0] },
            board.Ride ? new RidePieceBehavior() : null,
            into_the_slot(board),
            sound(OnSpawn, board.Ride ? Sound.SoundFX.RareSpawn : Sound.SoundFX.NewPrizeAppears),
            sound(OnCollection, Sound.SoundFX.RareCollect),
            sound(OnGutter, Sound.SoundFX.GutterPrize),
            new ActivatorFlyoff { m_trigger_type = OnCollection, m_flyoff = Ids.of(PuzzlesContent.PIECE_FLYOFF) },
            new IsNew(),
            // Shown on a turntable, a piece stands up and turns its picture to the player.
            new DisplayTransformModifiers
            {
                m_transform_modifiers = [new() { m_transform_type = DisplayTransformType.PrizelineScreen, m_rotation_override = new(-90, 0, 0) }],
            },
            model(board, piece),
            ParticlePresets.glint(board.Tone.Light).at(0, thick(board), 0))
        .on_layer(Layers.IGNORE_RAYCAST).at(0, thick(board) / 2, 0.1f);

    /// <summary>
    /// Left to tip off the ledge, a piece tilted its face up at the player as it went; it drops flat once clear of the
    /// ledge. Turned on the ground, it reaches back from its middle as far as half its diagonal. A ride's is wider than a
    /// gutter, so one pushed off a side at the front corner bridges the gutter.
    /// </summary>
    static LedgeTip into_the_slot(PuzzleBoardInfo board) => new()
    {
        m_ledge_z = MachineGeometry.LEDGE_Z, m_pose = LedgeTip.Pose.OnAFace, m_held_within = thick(board) / 2 + 0.1f,
        m_reach = side(board) / 2 * MathF.Sqrt(2), m_gutters_beyond_x = board.Ride ? MachineGeometry.FLOOR_HALF_WIDTH : float.MaxValue,
    };

    /// <summary>
    /// The shapes of the pieces, built once: pieces in the same place of boards of the same grid share their outline, so
    /// their body and face; each piece has its own picture.
    /// </summary>
    static readonly ConcurrentDictionary<(string Outline, bool Ride), (Mesh Body, Mesh Face)> s_meshes = [];
    static readonly ConcurrentDictionary<(string Board, int Index), Material> s_faces = [];

    static (Mesh Body, Mesh Face) meshes(PuzzleBoardInfo board, int index)
    {
        string outline = PuzzlePictures.outline_of(board, index);
        return s_meshes.GetOrAdd((outline, board.Ride), key =>
        {
            PuzzlePictures.face(board, index, out var box);
            float height = box.Y * side(board) / PuzzlePictures.CELL;
            return (Meshes.extrude(key.Outline, height, thick(board), 0.02f), Meshes.extrude(key.Outline, height * 0.96f, 0.004f));
        });
    }

    /// <summary>
    /// The face's text is the board's whole picture clipped to the piece, 70 to 160 KB, and is written again whenever the
    /// face is painted: kept for each piece met, the faces held more with every new piece, 12.7 MB once all 184 pieces of
    /// the boards had come by.
    /// </summary>
    static Material face_material(PuzzleBoardInfo board, int index)
    {
        PuzzlePictures.face(board, index, out var box);
        int height = (int)(FACE_PIXELS * box.Y / box.X);
        var picture = Texture.from_svg(
            $"PuzzleFace.{board.Id}.{index}", () => PuzzlePictures.face(board, index, out _), FACE_PIXELS, height);
        return Materials.picture(picture, smoothness: 0.55f);
    }

    /// <summary>
    /// Builds every piece's shapes on another thread, some seconds after start-up, as the prizes' are, so that a piece that
    /// drops in does not build them in the frame that shows it.
    /// </summary>
    public static void build_ahead(IEnumerable<PuzzleBoardInfo> boards)
    {
        foreach (var board in boards)
        {
            for (int index = 0; index < board.Pieces.Length; index++)
            {
                var (body, face) = meshes(board, index);
                body.built_ahead();
                face.built_ahead();
            }
        }
    }

    static ActivatorRandomSound sound(Activator.TriggerType trigger, Sound.SoundFX sound) =>
        new() { m_trigger_type = trigger, m_sounds_to_play = [sound] };
}
