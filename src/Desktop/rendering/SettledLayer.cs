using System.Runtime.InteropServices;
using Raylib_cs;
using Color = CoinShover.Engine.Color;
using Material = CoinShover.Engine.Material;
using Mesh = CoinShover.Engine.Mesh;
using Shader = CoinShover.Engine.Shader;

namespace CoinShover.Desktop;

/// <summary>
/// What stands still before a camera, drawn aside once and copied, with its depth, into each frame after, so that only
/// what moves or blends is drawn again, and of what lies in a shadow that has moved since, only that part of the screen.
/// Most of a cabinet stands still, and drawing its thousands of triangles anew each frame was most of a frame's work in
/// software.
/// </summary>
/// <remarks>
/// A model joins once it has looked the same for <see cref="SETTLING_FRAMES"/> frames of play. The picture is drawn anew
/// when a member leaves, when the view or the light changes, and now and then for models that may join. Only solid
/// models of the geometry queue join: they hide one another by depth alone, so drawing them first leaves the frame as it
/// was. A member that takes shadows is drawn again over the picture, clipped to where on the screen it may lie under a
/// shadow that has come, gone or moved since the picture was drawn: at the same depth it covers itself exactly, so the
/// frame is as if it had been drawn whole, while the coins moving over the bed no longer keep the whole cabinet that
/// they shadow out of the picture. A small member is drawn again whole, with all others of its mesh and material in one
/// draw.
/// </remarks>
sealed partial class SettledLayer : IDisposable
{
    /// <summary>Frames of play that a model must look the same for, and be out of changed shadows, to join.</summary>
    const int SETTLING_FRAMES = 30;

    /// <summary>How long models that may join wait for the picture to be drawn anew, in frames of play.</summary>
    const int JOINING_FRAMES = 30;

    /// <summary>
    /// How many casters may go after the picture was drawn before it is drawn anew: the shadow that each cast in it is
    /// drawn over in every frame until then.
    /// </summary>
    const int GONE_SHADOWS = 64;

    /// <summary>
    /// How far across a model is, in world units, from which where it lies under a part of the shadow map is found from
    /// its triangles rather than from its bounds: the cabinet's parts, and not a giant coin, whose triangles would be
    /// found again wherever it comes to rest.
    /// </summary>
    const float LARGE = 2;

    /// <summary>
    /// How long a part of a long caster is, in world units, whose shadow is found apart from the rest: a long bar that the
    /// light sees aslant covers a broad box of the map that it shadows only a strip of.
    /// </summary>
    const float CASTER_PIECE = 0.3f;

    /// <summary>How many parts a long caster's shadow is found in, at most.</summary>
    const int CASTER_PIECES = 8;

    /// <summary>
    /// How many boxes a model in the picture may be drawn again in: a shadow moving by the back of the bed and one at its
    /// front would otherwise have the whole bed between them drawn again.
    /// </summary>
    const int MOST_PATCHES = 4;

    /// <summary>
    /// Pixels that two boxes are joined for even so, rather than drawing the model once more: each box draws all of its
    /// triangles again.
    /// </summary>
    const float JOINED_PIXELS = 4096;

    /// <summary>
    /// How many groups the moved parts of the map are gathered in for a large model, whose triangles are sought once for
    /// each group. Two parts whose joined box is no larger than the two are grouped even so, but a long caster's parts,
    /// which overlap aslant, are kept apart unless there are too many.
    /// </summary>
    const int MOST_GROUPS = 8;

    const int READ_FRAMEBUFFER = 0x8CA8, DRAW_FRAMEBUFFER = 0x8CA9, COLOR_BITS = 0x4000, DEPTH_BITS = 0x100;

    /// <summary>
    /// Where a caster writes in the shadow map, in the map's coordinates, and the nearest depth that it writes there: a
    /// surface nearer the light than that is lit as it was, whatever the caster does.
    /// </summary>
    readonly record struct Shadow(Box Area, float Nearest);

    /// <summary>What a model looks like in a frame: whatever the surface shader reads of it.</summary>
    readonly record struct Look(Mesh Mesh, Material Material, Finish Finish, Matrix4x4 Matrix, Color Tint, int Queue, bool Casts);

    /// <summary>
    /// What the surface shader reads of a material, with whether its pictures are on the graphics card yet: one that waits
    /// for its turn to be painted is drawn as nothing until then.
    /// </summary>
    readonly record struct Finish(
        Shader Shader, Color Color, Vector4 Tiling, Vector4 Surface, Texture? Texture, int TextureVersion, bool TextureShown,
        Texture? Bumps, int BumpsVersion, bool BumpsShown);

    /// <summary>All that the picture's pixels depend on beside its models.</summary>
    readonly record struct Scene(
        Camera Camera, Matrix4x4 View, Matrix4x4 Projection, Vector3 TowardsLight, Vector3 LightColor, float ShadowStrength,
        Matrix4x4? WorldToMap, Color Background, int Width, int Height, Quality Quality);

    struct Track
    {
        public Look Look;

        /// <summary>The frames in which it last looked different, and cast a different shadow.</summary>
        public int Changed, ShadowMoved;

        public int Seen;

        /// <summary>Whether it is in the picture.</summary>
        public bool Joined;

        public bool MayJoin, Receives;

        /// <summary>Where in the shadow map it reads, in the map's coordinates.</summary>
        public Box Footprint;

        /// <summary>The depths in the map, from 0 to 1, over which it reads the map.</summary>
        public Vector2 Depths;

        /// <summary>Where it cast in the map from which the picture was drawn; none if it cast nothing there.</summary>
        public Shadow? PictureShadow;

        /// <summary>Where it casts now, if it casts.</summary>
        public Shadow Shadow;

        /// <summary>A long caster's shadow, now and in the picture's map, in parts that lie within the whole.</summary>
        public Shadow[]? Pieces, PicturePieces;

        /// <summary>
        /// Where on the target, in pixels, it is drawn again over the picture that holds it, in this frame: so many boxes
        /// from this one in <see cref="m_patches"/>.
        /// </summary>
        public int FirstPatch, Patches;

        /// <summary>A large model's triangles in the map, once it is in the picture.</summary>
        public MapTriangles? Triangles;
    }

    /// <summary>
    /// Large models' triangles in the map, kept for as long as the models are seen, past a frame that the layer does not
    /// serve and a change of colour: a cabinet's are made again only when it moves, or the view or the light does.
    /// </summary>
    readonly Dictionary<MeshRenderer, MapTriangles> m_triangles = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The triangles of models gone from the scene, by their mesh, for the next model of that mesh to take and move: a
    /// prize won and another of its kind brought in would otherwise read the mesh again and make them anew.
    /// </summary>
    readonly Dictionary<Mesh, MapTriangles> m_spare_triangles = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many meshes' triangles are kept spare, at most.</summary>
    const int SPARE_TRIANGLES = 8;

    /// <summary>
    /// The arrays of shadows' parts that tracks gone or grown have left, by their length, for the next that need as many:
    /// each coin casts in two parts, and each coin dropped or won made two arrays anew, one as it was first seen and one as
    /// it joined the picture.
    /// </summary>
    readonly Stack<Shadow[]>[] m_spare_pieces = [.. Enumerable.Range(0, CASTER_PIECES + 1).Select(_ => new Stack<Shadow[]>(SPARE_PIECES))];

    /// <summary>How many arrays of each length are kept spare, at most.</summary>
    const int SPARE_PIECES = 64;

    readonly Dictionary<MeshRenderer, Track> m_tracks = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> m_seen = [];
    /// <summary>The finishes of the materials seen in this frame.</summary>
    readonly Dictionary<Material, Finish> m_finishes = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The shadow map's parts that differ from the map of the picture, as far as is known: where each caster that has moved
    /// since cast then and casts now, room enough for a full board's.
    /// </summary>
    readonly List<Shadow> m_moved_shadows = new(512);

    /// <summary>This frame's boxes of the target that models in the picture are drawn again in, each model's together.</summary>
    readonly List<Box> m_patches = new(256);

    /// <summary>A model's boxes as they are found, joined as they come.</summary>
    readonly List<Shadow> m_found = new(MOST_PATCHES + 1);

    /// <summary>The moved parts of the map, in a few groups.</summary>
    readonly List<Shadow> m_moved_groups = new(MOST_GROUPS + 1);

    /// <summary>Where casters that have gone since the picture was drawn cast in its map.</summary>
    readonly List<Shadow> m_gone_shadows = new(GONE_SHADOWS + 1);

    RenderTexture? m_picture;
    Scene? m_scene, m_last_scene;
    Matrix4x4? m_world_to_map;
    Matrix4x4 m_map_to_world, m_world_to_clip, m_map_to_clip;

    /// <summary>How far the blur reaches, and how far off a surface it reads its shadow, in the map's coordinates.</summary>
    Vector2 m_shadow_reach, m_lift;
    int m_draw, m_frame, m_drawn_frame = int.MinValue, m_lowest_queue, m_joined;

    /// <summary>The frame in which a caster last moved, came or went.</summary>
    int m_shadows_moved;
    bool m_serving, m_begun;

    /// <summary>Off, a small model in the picture is drawn again only within its boxes, once for each; for comparing the two.</summary>
    public static bool RedrawsSmallWhole { get; set; } = true;

    /// <summary>How many small models were drawn again whole over the picture in the last frame, for testers.</summary>
    public static int ModelsRedrawnWhole { get; private set; }

    /// <summary>Off, every model is drawn each frame; for comparing the two.</summary>
    public static bool IsEnabled { get; set; } = true;

    /// <summary>How many models the picture held in the last frame drawn, for testers.</summary>
    public static int ModelsInPicture { get; private set; }

    /// <summary>What to draw into the picture when it is drawn anew in this frame.</summary>
    public DrawList List { get; } = new();

    /// <summary>
    /// How many times the picture has been drawn anew or let go stale: what it holds stands as it was for as long as this
    /// stays the same.
    /// </summary>
    public int Pictures { get; private set; }

    /// <summary>Whether the picture is drawn anew in this frame; known once <see cref="settle"/> has run.</summary>
    public bool IsRedrawn { get; private set; }

    /// <summary>Whether the picture stands in for the clearing in this frame; known once <see cref="settle"/> has run.</summary>
    public bool IsShown => m_serving && m_joined > 0;

    /// <summary>The models seen in this frame, in the order seen.</summary>
    public IReadOnlyList<MeshRenderer> Seen => m_seen;

    /// <summary>Whether it takes the models of this camera in this frame, as <see cref="begin"/> decided.</summary>
    public bool serves(Camera camera) => m_serving && m_last_scene?.Camera == camera;

    /// <summary>Call at the start of each frame, before any camera begins.</summary>
    public void begin_frame() => m_serving = m_begun = false;

    /// <summary>
    /// Call at the end of each frame. After a frame in which no camera began, nothing is held of the scene, which may be
    /// going away, as a closed machine does.
    /// </summary>
    public void end_frame()
    {
        if (m_begun)
            return;
        forget();
        m_last_scene = null;
        m_seen.Clear();
        m_triangles.Clear();
        m_spare_triangles.Clear();
    }

    /// <summary>
    /// Starts a camera's frame. The layer serves the camera when it is on, and the view and the light are as they were
    /// in the frame before; otherwise every model is drawn as usual.
    /// </summary>
    /// <param name="world_to_map">The shadow map's matrix, when the view shows shadows.</param>
    /// <param name="shadow_reach">How far, in the map's coordinates, a change in the map reaches once it is blurred.</param>
    public bool begin(Camera camera, in CameraView view, Matrix4x4? world_to_map, Vector2 shadow_reach, RenderTarget target,
        Quality quality)
    {
        Scene scene = new(camera, view.View, view.Projection, view.TowardsLight, view.LightColor,
            view.Light?.ShadowStrength ?? 0, world_to_map, camera.BackgroundColor, target.Width, target.Height, quality);
        bool steady = m_last_scene == scene;
        m_last_scene = scene;
        m_begun = true;
        m_serving = IsEnabled && steady;
        if (!m_serving)
        {
            forget();
            return false;
        }
        if (m_scene != scene)
            m_scene = null;
        (m_world_to_map, m_shadow_reach) = (world_to_map, shadow_reach);
        m_world_to_clip = view.ViewProjection;
        if (world_to_map is { } to_map)
        {
            Matrix4x4.Invert(to_map, out m_map_to_world);
            m_map_to_clip = m_map_to_world * m_world_to_clip;
            m_lift = new Vector2(new Vector3(to_map.M11, to_map.M21, to_map.M31).Length(),
                new Vector3(to_map.M12, to_map.M22, to_map.M32).Length()) * ShadowMap.LIFT;
        }
        m_draw++;
        m_frame = Time.FrameCount;
        m_seen.Clear();
        m_finishes.Clear();
        m_lowest_queue = int.MaxValue;
        return true;
    }

    /// <summary>Notes a model that the camera sees. Call between <see cref="begin"/> and <see cref="settle"/>.</summary>
    /// <param name="tint">The tint that the picture would show it in, if other than its own.</param>
    public void see(MeshRenderer renderer, Mesh mesh, Material material, in Matrix4x4 matrix, Color? tint = null)
    {
        m_lowest_queue = Math.Min(m_lowest_queue, renderer.RenderQueue);
        var finish = finish_of(material);
        bool casts = renderer.CastsShadows && material.Shader == Shader.Lit;
        Look look = new(mesh, material, finish, matrix, tint ?? renderer.Tint, renderer.RenderQueue, casts);

        ref Track track = ref CollectionsMarshal.GetValueRefOrAddDefault(m_tracks, renderer, out bool known);
        if (!known || track.Look != look)
        {
            // Only the mesh and where it stands make its shadow: a lamp that changes its colour leaves the map as it was.
            if (!known || !casts_alike(track.Look, look))
                track.ShadowMoved = m_shadows_moved = m_frame;
            track.Changed = m_frame;
            track.Look = look;
            track.Triangles = null;
            track.MayJoin = material.Shader.Blending == Blending.Opaque && material.Shader != Shader.Halo
                && renderer.RenderQueue == Material.GEOMETRY_QUEUE;
            track.Receives = material.Shader.IsLit && m_world_to_map is not null;
            (track.Footprint, track.Depths) = footprint_of(mesh, matrix);
            track.Shadow = casts ? shadow_of(mesh, matrix) : default;
            track.Pieces = casts ? pieces_of(mesh, matrix, track.Pieces) : null;
        }
        track.Seen = m_draw;
        m_seen.Add(renderer);
    }

    /// <summary>Notes the queue of something else that the camera draws in this frame.</summary>
    public void see_drawn(int queue) => m_lowest_queue = Math.Min(m_lowest_queue, queue);

    /// <summary>Decides what is in the picture in this frame, after every model has been seen.</summary>
    public void settle()
    {
        bool leaves = false, joins = false;
        foreach (var (renderer, track) in m_tracks)
        {
            if (track.Seen == m_draw)
                continue;
            if (track.PictureShadow is { } shadow)
                add(m_gone_shadows, shadow, track.PicturePieces);
            if (track.Look.Casts)
                m_shadows_moved = m_frame;
            leaves |= track.Joined;
            keep_spare(track.Pieces);
            keep_spare(track.PicturePieces);
            m_tracks.Remove(renderer);
        }
        // A model gone while the picture was let go, as a closed machine's cabinet is, has no track left to see it leave: its
        // triangles would hold it, and its whole machine with the coins on its board, for the rest of play.
        foreach (var (renderer, triangles) in m_triangles)
        {
            if (!m_tracks.ContainsKey(renderer))
            {
                m_triangles.Remove(renderer);
                keep_spare(triangles);
            }
        }

        // Models drawn before the geometry queue would be covered by a picture drawn first.
        bool usable = m_lowest_queue >= Material.GEOMETRY_QUEUE;
        foreach (var renderer in m_seen)
        {
            ref Track track = ref CollectionsMarshal.GetValueRefOrNullRef(m_tracks, renderer);
            bool may = usable && track.MayJoin && m_frame - track.Changed >= SETTLING_FRAMES;
            leaves |= track.Joined && !may;
            joins |= may && !track.Joined;
        }

        // Once the shadows stand still, what is drawn over the picture for them may as well be in it.
        bool stale = m_moved_shadows.Count > 0 && m_frame - m_shadows_moved >= SETTLING_FRAMES;
        IsRedrawn = m_scene is null || leaves || stale || m_gone_shadows.Count > GONE_SHADOWS
            || (joins && m_frame - m_drawn_frame >= JOINING_FRAMES);
        if (IsRedrawn)
            redraw(usable);
        find_patches();
        ModelsInPicture = m_joined;
    }

    /// <summary>Whether a model seen in this frame is in the picture.</summary>
    public bool holds(MeshRenderer renderer) => m_serving && m_tracks[renderer].Joined;

    /// <summary>
    /// Where a model in the picture is drawn again over it in this frame, in boxes of pixels of the target from its bottom
    /// left that do not overlap: where a shadow may have moved over it since the picture was drawn, or the whole target
    /// for a small model. None for most.
    /// </summary>
    public ReadOnlySpan<Box> patches_of(MeshRenderer renderer)
    {
        if (!m_serving)
            return default;
        ref readonly Track track = ref CollectionsMarshal.GetValueRefOrNullRef(m_tracks, renderer);
        return CollectionsMarshal.AsSpan(m_patches).Slice(track.FirstPatch, track.Patches);
    }

    /// <summary>A large model's triangles on the target, once it is in the picture, for its patches to pick from.</summary>
    public MapTriangles? triangles_of(MeshRenderer renderer) =>
        m_serving && m_tracks[renderer] is { Joined: true, Triangles: { } triangles } ? triangles : null;

    /// <summary>
    /// Brings the picture into the target in place of clearing it, drawing it anew first if need be. The target must
    /// be as large as the picture was asked to be in <see cref="begin"/>.
    /// </summary>
    /// <param name="rows">The target's rows that it is brought into; the rest are left as they were.</param>
    public void show(RenderTarget target, in CameraView view, Rows rows)
    {
        if (m_picture is null || (m_picture.Target.Width, m_picture.Target.Height) != (target.Width, target.Height))
        {
            m_picture?.Dispose();
            m_picture = new RenderTexture(target.Width, target.Height, PixelFormat.UncompressedR8G8B8A8);
        }
        if (IsRedrawn)
        {
            Gl.bind(m_picture.Target);
            Gl.clear(m_scene!.Value.Background);
            Gl.use_matrices(view.View, view.Projection);
            List.draw(view);
        }
        Gl.bind(target);
        // Unclipped and unscaled, a copy between pictures of one format is a copy of memory, not a drawing.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(READ_FRAMEBUFFER, m_picture.Target.Framebuffer);
        Rlgl.BindFramebuffer(DRAW_FRAMEBUFFER, target.Framebuffer);
        blit(0, rows.First, target.Width, rows.First + rows.Count, target.X, target.Y + rows.First, target.X + target.Width,
            target.Y + rows.First + rows.Count, COLOR_BITS | DEPTH_BITS);
        Gl.bind(target);
    }

    public void Dispose() => m_picture?.Dispose();

    /// <summary>Lets the picture go stale, for a frame that the layer does not serve.</summary>
    void forget()
    {
        Pictures++;
        m_scene = null;
        m_joined = ModelsInPicture = 0;
        m_tracks.Clear();
        m_finishes.Clear();
        m_gone_shadows.Clear();
        m_moved_shadows.Clear();
        List.clear();
    }

    /// <summary>Takes into the picture what may join, and the shadows of this frame's map as the picture's.</summary>
    void redraw(bool usable)
    {
        m_joined = 0;
        foreach (var renderer in m_seen)
        {
            ref Track track = ref CollectionsMarshal.GetValueRefOrNullRef(m_tracks, renderer);
            track.Joined = usable && track.MayJoin && m_frame - track.Changed >= SETTLING_FRAMES;
            track.PictureShadow = track.Look.Casts ? track.Shadow : null;
            if (track.Pieces is { } pieces)
            {
                if (track.PicturePieces?.Length != pieces.Length)
                {
                    keep_spare(track.PicturePieces);
                    track.PicturePieces = spare_pieces(pieces.Length);
                }
                pieces.CopyTo(track.PicturePieces, 0);
            }
            else
            {
                keep_spare(track.PicturePieces);
                track.PicturePieces = null;
            }
            m_joined += track.Joined ? 1 : 0;
        }
        m_gone_shadows.Clear();
        m_scene = m_last_scene;
        m_drawn_frame = m_frame;
        Pictures++;
        IsRedrawn = m_joined > 0;
    }

    /// <summary>
    /// Where each member that takes shadows must be drawn again: over the parts of the map where a caster cast when the
    /// picture was drawn, or casts now, having come, gone or moved since.
    /// </summary>
    void find_patches()
    {
        var size = new Vector2(m_last_scene!.Value.Width, m_last_scene.Value.Height);
        var target = new Box(Vector2.Zero, size);
        m_moved_shadows.Clear();
        m_moved_shadows.AddRange(m_gone_shadows);
        foreach (var renderer in m_seen)
        {
            ref Track track = ref CollectionsMarshal.GetValueRefOrNullRef(m_tracks, renderer);
            if (track.ShadowMoved <= m_drawn_frame)
                continue;
            if (track.PictureShadow is { } before)
                add(m_moved_shadows, before, track.PicturePieces);
            if (track.Look.Casts)
                add(m_moved_shadows, track.Shadow, track.Pieces);
        }
        m_moved_groups.Clear();
        foreach (var moved in m_moved_shadows)
        {
            m_moved_groups.Add(moved);
            join(m_moved_groups, MOST_GROUPS, 0, overlapping: false);
        }
        m_patches.Clear();
        int redrawn_whole = 0;
        foreach (var renderer in m_seen)
        {
            ref Track track = ref CollectionsMarshal.GetValueRefOrNullRef(m_tracks, renderer);
            (track.FirstPatch, track.Patches) = (m_patches.Count, 0);
            if (!track.Joined || !track.Receives)
                continue;
            if (track.Triangles is null && track.Look.Mesh.Bounds.transformed(track.Look.Matrix).Size.Length() > LARGE)
                track.Triangles = triangles_of(renderer, track.Look, size);
            // Each moved part of the map over it, as a box of pixels: one by one for a small model, whose box is found at
            // once, and by groups for a large one, whose triangles are sought.
            m_found.Clear();
            Box? whole = null;
            foreach (var moved in track.Triangles is null ? m_moved_shadows : m_moved_groups)
            {
                if (!moved.Area.overlaps(track.Footprint) || moved.Nearest > track.Depths.Y)
                    continue;
                var area = moved.Area.cut(track.Footprint);
                var read = new Box(area.Min - m_lift, area.Max + m_lift);
                if ((track.Triangles is { } triangles ? triangles.on_screen(read, moved.Nearest)
                        : on_screen(area, new Vector2(Math.Max(track.Depths.X, moved.Nearest), track.Depths.Y), size))
                    is not { } pixels)
                    continue;
                // A pixel over, for a triangle's edge rounded either way.
                pixels = new Box(new Vector2(MathF.Floor(pixels.Min.X), MathF.Floor(pixels.Min.Y)),
                    new Vector2(MathF.Ceiling(pixels.Max.X), MathF.Ceiling(pixels.Max.Y))).grown(1).cut(target);
                if (pixels.Size is not { X: > 0, Y: > 0 })
                    continue;
                // A small model within the box is drawn again whole, over the whole target: with the same box as every
                // other such, it is one instance of a draw that they share, rather than a draw of its own. Where no shadow
                // moved over it, it covers itself exactly as within its boxes.
                if (track.Triangles is null && RedrawsSmallWhole)
                {
                    whole ??= on_screen(track.Look.Mesh.Bounds.transformed(track.Look.Matrix), size).cut(target);
                    if (pixels.cut(whole.Value) == whole)
                    {
                        m_found.Clear();
                        m_found.Add(new Shadow(target, 0));
                        redrawn_whole++;
                        break;
                    }
                }
                m_found.Add(new Shadow(pixels, 0));
                join(m_found, MOST_PATCHES, JOINED_PIXELS, overlapping: true);
            }
            foreach (var found in m_found)
                m_patches.Add(found.Area);
            track.Patches = m_found.Count;
        }
        ModelsRedrawnWhole = redrawn_whole;
    }

    /// <summary>
    /// Joins boxes until no more than so many are left, and joins further any two whose joined box covers little more than
    /// the two (by so much), and any two that overlap if asked: at each step the two that the joining costs least. Boxes
    /// added one at a time to boxes so joined are joined in a few steps.
    /// </summary>
    static void join(List<Shadow> boxes, int most, float more, bool overlapping)
    {
        static float area(Box box) => box.Size.X * box.Size.Y;
        while (boxes.Count > 1)
        {
            var (best, first, second) = (float.MaxValue, 0, 0);
            for (int i = 0; i < boxes.Count; i++)
            {
                for (int j = i + 1; j < boxes.Count; j++)
                {
                    var (one, other) = (boxes[i].Area, boxes[j].Area);
                    float cost = overlapping && one.overlaps(other) ? float.MinValue
                        : area(one.joined(other)) - area(one) - area(other);
                    if (cost < best)
                        (best, first, second) = (cost, i, j);
                }
            }
            if (best > more && boxes.Count <= most)
                return;
            boxes[first] = new Shadow(boxes[first].Area.joined(boxes[second].Area),
                Math.Min(boxes[first].Nearest, boxes[second].Nearest));
            boxes.RemoveAt(second);
        }
    }

    MapTriangles triangles_of(MeshRenderer renderer, in Look look, Vector2 size)
    {
        var model_to_map = look.Matrix * m_world_to_map!.Value;
        ref var triangles = ref CollectionsMarshal.GetValueRefOrAddDefault(m_triangles, renderer, out _);
        if (triangles is not null && (triangles.fits(look.Mesh, model_to_map, m_map_to_clip, size)
            || triangles.refit(look.Mesh, model_to_map, m_map_to_clip, size)))
            return triangles;
        if (triangles is not null)
            keep_spare(triangles);
        triangles = m_spare_triangles.Remove(look.Mesh, out var spare) && spare.refit(look.Mesh, model_to_map, m_map_to_clip, size)
            ? spare
            : new MapTriangles(look.Mesh, model_to_map, m_map_to_clip, size);
        return triangles;
    }

    void keep_spare(Shadow[]? pieces)
    {
        if (pieces is not null && m_spare_pieces[pieces.Length].Count < SPARE_PIECES)
            m_spare_pieces[pieces.Length].Push(pieces);
    }

    /// <summary>An array of that many parts, which its user fills whole.</summary>
    Shadow[] spare_pieces(int count) => m_spare_pieces[count].TryPop(out var spare) ? spare : new Shadow[count];

    void keep_spare(MapTriangles triangles)
    {
        if (m_spare_triangles.Count >= SPARE_TRIANGLES)
            m_spare_triangles.Clear();
        m_spare_triangles[triangles.Mesh] = triangles;
    }

    /// <summary>
    /// The pixels of the target over which surfaces that read the map over this part of it may lie, between these depths
    /// in it; all of the target where that part reaches behind the eye.
    /// </summary>
    Box on_screen(Box part, Vector2 depths, Vector2 size)
    {
        Bounds world = default;
        for (int corner = 0; corner < 8; corner++)
        {
            var in_map = new Vector3((corner & 1) == 0 ? part.Min.X : part.Max.X, (corner & 2) == 0 ? part.Min.Y : part.Max.Y,
                (corner & 4) == 0 ? depths.X : depths.Y);
            var point = Vector3.Transform(in_map, m_map_to_world);
            world = corner == 0 ? new Bounds(point, Vector3.Zero) : world.including(point);
        }
        // A surface reads its shadow a little way off itself.
        return on_screen(world with { Size = world.Size + new Vector3(2 * ShadowMap.LIFT) }, size);
    }

    /// <summary>The pixels of the target over which what lies within the bounds may show; all of it where they reach behind the eye.</summary>
    Box on_screen(in Bounds world, Vector2 size)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? world.Min.X : world.Max.X, (corner & 2) == 0 ? world.Min.Y : world.Max.Y,
                (corner & 4) == 0 ? world.Min.Z : world.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), m_world_to_clip);
            if (clip.W <= 1e-4f)
                return new Box(Vector2.Zero, size);
            var pixel = (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * size;
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }
        return new Box(low, high);
    }


    Finish finish_of(Material material)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(m_finishes, material, out bool exists);
        if (exists)
            return known;
        var shader = material.Shader;
        var (texture, bumps) = (material.MainTexture, shader.IsLit ? material.BumpMap : null);
        known = new Finish(shader, material.Color,
            new Vector4(material.MainTextureOffset, material.MainTextureScale.X, material.MainTextureScale.Y),
            new Vector4(material.Metallic, material.Smoothness, material.Emission, material.Brightness),
            texture, texture?.Version ?? 0, shown(texture), bumps, bumps?.Version ?? 0, shown(bumps));
        return known;
    }

    /// <summary>
    /// Asks without painting it: the pictures of the models that are drawn are asked for as they are drawn. One on the card
    /// is marked as in use, as the picture shows it.
    /// </summary>
    static bool shown(Texture? texture)
    {
        if (texture is null)
            return true;
        if (!GpuTextures.Cache.holds(texture))
            return false;
        GpuTextures.Cache.get(texture);
        return true;
    }

    /// <summary>
    /// Where a model's surfaces read the shadow map, a little way off themselves, and the depths in the map that they read
    /// at. The blur's reach is taken once, on the caster's side (<see cref="shadow_of"/>), and the way off a surface once,
    /// on the reader's.
    /// </summary>
    (Box Footprint, Vector2 Depths) footprint_of(Mesh mesh, in Matrix4x4 matrix)
    {
        if (m_world_to_map is not { } world_to_map)
            return default;
        var bounds = mesh.Bounds.transformed(matrix);
        bounds = bounds with { Size = bounds.Size + new Vector3(2 * ShadowMap.LIFT) };
        var in_map = bounds.transformed(world_to_map);
        var footprint = new Box(new Vector2(in_map.Min.X, in_map.Min.Y), new Vector2(in_map.Max.X, in_map.Max.Y));
        return (footprint, new Vector2(in_map.Min.Z, in_map.Max.Z));
    }

    /// <summary>
    /// Where a caster may change the soft map, in the map's coordinates: where it writes, grown by the blur's reach; and
    /// the nearest depth that it writes.
    /// </summary>
    Shadow shadow_of(Mesh mesh, in Matrix4x4 matrix)
    {
        if (m_world_to_map is not { } world_to_map)
            return default;
        var bounds = mesh.Bounds;
        if (mesh.ShadowMesh is { } outline)
            bounds = bounds.including(outline.Bounds);
        bounds = bounds.transformed(matrix);
        var in_map = bounds.transformed(world_to_map);
        var area = new Box(new Vector2(in_map.Min.X, in_map.Min.Y), new Vector2(in_map.Max.X, in_map.Max.Y));
        return new Shadow(new Box(area.Min - m_shadow_reach, area.Max + m_shadow_reach), in_map.Min.Z);
    }

    /// <summary>
    /// A long caster's shadow in parts along its length, each where that part of its bounds casts; none for one that is
    /// not long. Fills the parts given when there are as many.
    /// </summary>
    Shadow[]? pieces_of(Mesh mesh, in Matrix4x4 matrix, Shadow[]? into)
    {
        if (m_world_to_map is not { } world_to_map)
            return null;
        var bounds = mesh.Bounds;
        if (mesh.ShadowMesh is { } outline)
            bounds = bounds.including(outline.Bounds);
        bounds = bounds.transformed(matrix);
        var size = bounds.Size;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        int count = Math.Min((int)MathF.Ceiling(size[axis] / CASTER_PIECE), CASTER_PIECES);
        if (count < 2)
            return null;
        if (into?.Length != count)
        {
            keep_spare(into);
            into = spare_pieces(count);
        }
        var step = new Vector3(axis == 0 ? 1 : 0, axis == 1 ? 1 : 0, axis == 2 ? 1 : 0) * (size[axis] / count);
        var piece_size = size - step * (count - 1);
        var first = bounds.Center - step * ((count - 1) / 2f);
        for (int i = 0; i < count; i++)
        {
            var in_map = new Bounds(first + step * i, piece_size).transformed(world_to_map);
            var area = new Box(new Vector2(in_map.Min.X, in_map.Min.Y), new Vector2(in_map.Max.X, in_map.Max.Y));
            into[i] = new Shadow(new Box(area.Min - m_shadow_reach, area.Max + m_shadow_reach), in_map.Min.Z);
        }
        return into;
    }

    /// <summary>A caster's shadow in its parts, if it has them, or whole.</summary>
    static void add(List<Shadow> shadows, Shadow whole, Shadow[]? pieces)
    {
        if (pieces is null)
            shadows.Add(whole);
        else
            shadows.AddRange(pieces);
    }

    static bool casts_alike(in Look one, in Look other) =>
        one.Casts == other.Casts && (!one.Casts || (one.Mesh == other.Mesh && one.Matrix == other.Matrix));

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void blit(int source_x, int source_y, int source_right, int source_top, int x, int y, int right,
        int top, int buffers);
}
