using System.Runtime.InteropServices;
using Raylib_cs;
using Color = CoinShover.Engine.Color;
using Material = CoinShover.Engine.Material;
using Mesh = CoinShover.Engine.Mesh;
using Shader = CoinShover.Engine.Shader;

namespace CoinShover.Desktop;

/// <summary>
/// What stands still before a camera, drawn aside once and copied, with its depth, into each frame after, so that only
/// what moves, blends or may catch a changing shadow is drawn again. Most of a cabinet stands still, and drawing its
/// thousands of triangles anew each frame was most of a frame's work in software.
/// </summary>
/// <remarks>
/// A model joins once it has looked the same for <see cref="SETTLING_FRAMES"/> frames of play, and, where it takes
/// shadows, once no shadow caster that may fall on it has changed for as long. The picture is drawn anew when a member
/// leaves, when the view or the light changes, and now and then for models that may join. Only solid models of the
/// geometry queue join: they hide one another by depth alone, so drawing them first leaves the frame as it was.
/// </remarks>
sealed partial class SettledLayer : IDisposable
{
    /// <summary>Frames of play that a model must look the same for, and be out of changed shadows, to join.</summary>
    const int SETTLING_FRAMES = 30;

    /// <summary>How long models that may join wait for the picture to be drawn anew, in frames of play.</summary>
    const int JOINING_FRAMES = 30;

    const int READ_FRAMEBUFFER = 0x8CA8, DRAW_FRAMEBUFFER = 0x8CA9, COLOR_BITS = 0x4000, DEPTH_BITS = 0x100;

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
        public int Changed, Disturbed, Seen;

        /// <summary>Whether it is in the picture.</summary>
        public bool Joined;

        public bool MayJoin, Receives;

        /// <summary>Where in the shadow map it casts or reads, in the map's coordinates.</summary>
        public Box Footprint;
    }

    readonly Dictionary<MeshRenderer, Track> m_tracks = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> m_seen = [];
    /// <summary>The finishes of the materials seen in this frame.</summary>
    readonly Dictionary<Material, Finish> m_finishes = new(ReferenceEqualityComparer.Instance);

    /// <summary>The shadow map's parts where a caster has changed in this frame.</summary>
    readonly List<Box> m_changed_shadows = [];

    RenderTexture? m_picture;
    Scene? m_scene, m_last_scene;
    Matrix4x4? m_world_to_map;
    Vector2 m_shadow_reach;
    int m_draw, m_frame, m_drawn_frame = int.MinValue, m_lowest_queue, m_joined;
    bool m_serving, m_begun;

    /// <summary>Off, every model is drawn each frame; for comparing the two.</summary>
    public static bool IsEnabled { get; set; } = true;

    /// <summary>How many models the picture held in the last frame drawn, for testers.</summary>
    public static int ModelsInPicture { get; private set; }

    /// <summary>What to draw into the picture when it is drawn anew in this frame.</summary>
    public DrawList List { get; } = new();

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
        m_draw++;
        m_frame = Time.FrameCount;
        m_seen.Clear();
        m_finishes.Clear();
        m_changed_shadows.Clear();
        m_lowest_queue = int.MaxValue;
        return true;
    }

    /// <summary>Notes a model that the camera sees. Call between <see cref="begin"/> and <see cref="settle"/>.</summary>
    public void see(MeshRenderer renderer, Mesh mesh, Material material, in Matrix4x4 matrix)
    {
        m_lowest_queue = Math.Min(m_lowest_queue, renderer.RenderQueue);
        var finish = finish_of(material);
        bool casts = renderer.CastsShadows && material.Shader == Shader.Lit;
        Look look = new(mesh, material, finish, matrix, renderer.Tint, renderer.RenderQueue, casts);

        ref Track track = ref CollectionsMarshal.GetValueRefOrAddDefault(m_tracks, renderer, out bool known);
        if (!known || track.Look != look)
        {
            // Only the mesh and where it stands make its shadow: a lamp that changes its colour leaves the map as it was.
            bool shadow_changed = !known || !casts_alike(track.Look, look);
            if (known && track.Look.Casts && shadow_changed)
                m_changed_shadows.Add(track.Footprint);
            track.Changed = m_frame;
            track.Look = look;
            track.MayJoin = material.Shader.Blending == Blending.Opaque && material.Shader != Shader.Halo
                && renderer.RenderQueue == Material.GEOMETRY_QUEUE;
            track.Receives = material.Shader.IsLit && m_world_to_map is not null;
            track.Footprint = footprint_of(mesh, matrix, casts);
            if (!known)
                track.Disturbed = m_frame;
            if (casts && shadow_changed)
                m_changed_shadows.Add(track.Footprint);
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
            if (track.Look.Casts)
                m_changed_shadows.Add(track.Footprint);
            leaves |= track.Joined;
            m_tracks.Remove(renderer);
        }

        // Models drawn before the geometry queue would be covered by a picture drawn first.
        bool usable = m_lowest_queue >= Material.GEOMETRY_QUEUE;
        foreach (var renderer in m_seen)
        {
            ref Track track = ref CollectionsMarshal.GetValueRefOrNullRef(m_tracks, renderer);
            if (track.Receives && m_changed_shadows.Count > 0 && touches_changed_shadow(track.Footprint))
                track.Disturbed = m_frame;
            bool may = usable && track.MayJoin && m_frame - track.Changed >= SETTLING_FRAMES
                && (!track.Receives || m_frame - track.Disturbed >= SETTLING_FRAMES);
            leaves |= track.Joined && !may;
            joins |= may && !track.Joined;
        }

        IsRedrawn = m_scene is null || leaves || (joins && m_frame - m_drawn_frame >= JOINING_FRAMES);
        ModelsInPicture = m_joined;
        if (!IsRedrawn)
            return;
        m_joined = 0;
        foreach (var renderer in m_seen)
        {
            ref Track track = ref CollectionsMarshal.GetValueRefOrNullRef(m_tracks, renderer);
            track.Joined = usable && track.MayJoin && m_frame - track.Changed >= SETTLING_FRAMES
                && (!track.Receives || m_frame - track.Disturbed >= SETTLING_FRAMES);
            m_joined += track.Joined ? 1 : 0;
        }
        m_scene = m_last_scene;
        m_drawn_frame = m_frame;
        IsRedrawn = m_joined > 0;
        ModelsInPicture = m_joined;
    }

    /// <summary>Whether a model seen in this frame is in the picture.</summary>
    public bool holds(MeshRenderer renderer) => m_serving && m_tracks[renderer].Joined;

    /// <summary>
    /// Brings the picture into the target in place of clearing it, drawing it anew first if need be. The target must
    /// be as large as the picture was asked to be in <see cref="begin"/>.
    /// </summary>
    public void show(RenderTarget target, in CameraView view)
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
        blit(0, 0, target.Width, target.Height, target.X, target.Y, target.X + target.Width, target.Y + target.Height,
            COLOR_BITS | DEPTH_BITS);
        Gl.bind(target);
    }

    public void Dispose() => m_picture?.Dispose();

    /// <summary>Lets the picture go stale, for a frame that the layer does not serve.</summary>
    void forget()
    {
        m_scene = null;
        m_joined = ModelsInPicture = 0;
        m_tracks.Clear();
        m_finishes.Clear();
        List.clear();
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

    /// <summary>Where a model reads the shadow map, or writes it as a caster, grown by the blur's reach.</summary>
    Box footprint_of(Mesh mesh, in Matrix4x4 matrix, bool casts)
    {
        if (m_world_to_map is not { } world_to_map)
            return default;
        var bounds = mesh.Bounds;
        if (casts && mesh.ShadowMesh is { } outline)
            bounds = bounds.including(outline.Bounds);
        // A surface reads its shadow a little way off itself.
        bounds = bounds.transformed(matrix);
        bounds = bounds with { Size = bounds.Size + new Vector3(2 * ShadowMap.LIFT) };
        var in_map = bounds.transformed(world_to_map);
        return new Box(new Vector2(in_map.Min.X, in_map.Min.Y) - m_shadow_reach, new Vector2(in_map.Max.X, in_map.Max.Y) + m_shadow_reach);
    }

    static bool casts_alike(in Look one, in Look other) =>
        one.Casts == other.Casts && (!one.Casts || (one.Mesh == other.Mesh && one.Matrix == other.Matrix));

    bool touches_changed_shadow(Box footprint)
    {
        foreach (var changed in m_changed_shadows)
        {
            if (changed.overlaps(footprint))
                return true;
        }
        return false;
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void blit(int source_x, int source_y, int source_right, int source_top, int x, int y, int right,
        int top, int buffers);
}
