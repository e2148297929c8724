using Raylib_cs;
using Color = CoinShover.Engine.Color;

namespace CoinShover.Desktop;

/// <summary>Draws a frame: each camera in order of depth, then the overlays.</summary>
sealed class SceneRenderer : IDisposable
{
    readonly SurfaceShaders m_shaders = new();
    readonly SettledLayer m_layer = new();

    /// <summary>
    /// Room for a frame's instances, made with the window (64 KB): a board that fills passes 512 of them, and its list,
    /// grown then, made a new array in the middle of play.
    /// </summary>
    const int INSTANCES_ROOM = 1024;

    /// <summary>
    /// Room for one batch's members, made with the window (36 KB) and lent to the batch that needs it: particle effects of
    /// one material that held more than 256 between them grew a list anew in the middle of play, as no list with room for
    /// them held few enough members to trade with theirs.
    /// </summary>
    const int SPARE_ROOM = 512;

    /// <summary>Made when a camera first draws aside, which a multisampled window at full quality never does.</summary>
    EdgeSmoother? m_smoother;
    readonly ModelDrawer m_models;
    readonly Photographer m_photographer;
    readonly IDrawSource[] m_sources;
    readonly IOverlay[] m_overlays;
    readonly WidgetDrawer? m_widgets;
    readonly DrawList m_list = new();
    readonly List<Camera> m_cameras = [];

    /// <summary>The light whose shadows the map holds in this frame.</summary>
    Light? m_shadowed;

    /// <summary>None while the quality has no shadows.</summary>
    ShadowMap? m_shadows;

    /// <summary>The quality that the frame is drawn in; a new one is taken at the start of a frame.</summary>
    Quality? m_quality;

    /// <summary>Off, every camera draws every row of the screen; for comparing the two.</summary>
    public static bool LeavesCoveredRows { get; set; } = true;

    /// <summary>How many rows of the screen the cameras drawn before the widgets left alone in the last frame, for testers.</summary>
    public static int RowsLeftAlone { get; private set; }

    /// <summary>
    /// Set, the frame draws only the camera of that place in the order of depth, with the one that rides on it, and no
    /// overlay: an unseen drawing that prepares one camera's pictures at a time, so that no one frame meets all that the
    /// world shows for the first time. A camera that rides on the one before it draws nothing alone.
    /// </summary>
    public int? OnlyCamera { get; set; }

    /// <summary>How many cameras the last frame had, whether it drew all of them or one.</summary>
    public int CameraCount => m_cameras.Count;

    /// <summary>
    /// Paints ahead the rasters that the widgets show for the first time, for a share of the frame: whether some are left,
    /// and the frame is not to be drawn.
    /// </summary>
    public bool paints_ahead() => m_widgets?.paints_ahead() ?? false;

    /// <summary>Takes over the sources and overlays, and disposes of those that need it.</summary>
    public SceneRenderer(IDrawSource[] sources, IOverlay[] overlays)
    {
        m_models = new ModelDrawer(m_shaders, m_layer, INSTANCES_ROOM, SPARE_ROOM);
        m_sources = [m_models, .. sources];
        m_overlays = overlays;
        m_widgets = sources.OfType<WidgetDrawer>().FirstOrDefault();
        m_photographer = new Photographer(m_shaders);
        Portrait.Photographer = m_photographer.take;
        // A portrait is developed into spare pixels, which go back once its picture has them: made now, as the game loads,
        // the first of an icon's size are not made by the frame that first shows a screen of icons in the middle of play.
        Texture.give_back(Texture.spare_pixels(Portrait.ICON_SIZE * Portrait.ICON_SIZE * 4));
        Machine.on_machine_shutdown_event += let_go_of_machine;
    }

    /// <summary>
    /// A machine that closes would leave its models and pictures on the card for a minute or two, while the next one
    /// sends as many again: the card lets go of all it holds before the next is built, and the next frame sends again
    /// whatever it shows. The sprites not painted while it was open let go of their drawings too.
    /// </summary>
    static void let_go_of_machine(Machine _)
    {
        GpuTextures.Cache.clear();
        GpuMesh.Cache.clear();
        Sprite.let_go_of_unpainted();
    }

    /// <param name="window">The whole framebuffer.</param>
    /// <param name="screen">The part of it that the game fills.</param>
    public void draw(RenderTarget window, RenderTarget screen)
    {
        take(Quality.Current);
        m_layer.begin_frame();
        m_shaders.begin_frame();
        foreach (var source in m_sources)
            source.begin_frame();
        m_cameras.Clear();
        m_cameras.AddRange(Camera.All);
        m_shadowed = null;
        m_cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        bool cleared = window != screen || m_cameras is not [{ ClearFlags: ClearFlags.SolidColor }, ..];
        if (cleared)
        {
            Gl.bind(window);
            Gl.clear(Color.Black);
        }
        // Cameras drawn before the widgets' leave alone the rows that the widgets hide wholly in this frame.
        var shown = Rows.all(screen);
        if (LeavesCoveredRows && m_widgets is { Camera: { } widgets_camera, Covered: var covered }
            && (covered.Top > 0 || covered.Bottom > 0) && m_cameras.Contains(widgets_camera)
            && (Screen.Width, Screen.Height) == (screen.Width, screen.Height))
            shown = new Rows(covered.Bottom, screen.Height - covered.Top - covered.Bottom);
        RowsLeftAlone = screen.Height - shown.Count;
        WidgetRowsKept = 0;
        // The widgets too leave alone the rows that they cover wholly, when these show still what they drew in the last
        // frames and nothing was drawn over them since, but for the boxes in which their strokes changed: the window keeps
        // its pixels from one frame to the next.
        var widgets_shown = Rows.all(screen);
        if (KeepsCoveredWidgets && RowsLeftAlone > 0 && !cleared && OnlyCamera is null && !m_quality!.Multisampled
            && CoveredRowsFill is null && screen == m_kept_screen && m_widgets!.CoveredAsKept is var (bottom, top))
        {
            int first = bottom && !m_widget_models_covered.Bottom ? shown.First : 0;
            int end = top && !m_widget_models_covered.Top ? shown.First + shown.Count : screen.Height;
            widgets_shown = new Rows(first, end - first);
        }
        m_widget_models_covered = default;
        PixelsHidden = 0;
        PixelsUnshown = 0;
        Riders = 0;
        for (int i = 0; i < m_cameras.Count; i++)
        {
            var camera = m_cameras[i];
            if (camera == m_widgets?.Camera)
            {
                if (CoveredRowsFill is { } fill)
                    fill_rows_left_alone(screen, shown, new Color(fill.X, fill.Y, fill.Z, 1));
                shown = widgets_shown;
            }
            // A camera drawn alone is drawn with the one that rides on it, as in every frame; one that rides was drawn so.
            if (OnlyCamera is { } only && only != i || i > 0 && rides_on(camera, m_cameras[i - 1]))
                continue;
            var rider = i + 1 < m_cameras.Count && rides_on(m_cameras[i + 1], camera) ? m_cameras[i + 1] : null;
            Riders += rider is null ? 0 : 1;
            draw(camera, rider, screen, shown);
        }

        Gl.bind(screen);
        foreach (var overlay in OnlyCamera is null ? m_overlays : [])
        {
            Gl.use_flat_state();
            Gl.use_matrices(Matrix4x4.Identity, Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, Screen.Height, 0, -1, 1));
            overlay.draw();
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.DisableScissorTest();
        keep_covered_widgets(screen, cleared);

        m_layer.end_frame();
        GpuTextures.Cache.end_frame();
        GpuMesh.Cache.end_frame();
        Texture.forget_undrawn();
    }

    /// <summary>Off, the widgets draw every row of the screen in each frame; for comparing the two.</summary>
    public static bool KeepsCoveredWidgets { get; set; } = true;

    /// <summary>
    /// Off, a camera drawn aside before the widgets is shown on the screen under the boxes that they fill wholly in the
    /// middle rows as elsewhere; for comparing the two.
    /// </summary>
    public static bool LeavesHiddenBoxes { get; set; } = true;

    /// <summary>
    /// How many pixels under the widgets' boxes the cameras drawn aside before them left unshown in the last frame, those
    /// of boxes that overlap counted as often as they do, for testers.
    /// </summary>
    public static int PixelsUnshown { get; private set; }

    /// <summary>
    /// For testers: a colour, red, green and blue from 0 to 1, that the rows which the cameras before the widgets left alone
    /// are filled with before the widgets draw over every row; none to leave those rows as the window holds them.
    /// </summary>
    public static Vector3? CoveredRowsFill { get; set; }

    static void fill_rows_left_alone(RenderTarget screen, Rows shown, Color fill)
    {
        Gl.bind(screen);
        Rlgl.EnableScissorTest();
        int end = shown.First + shown.Count;
        if (shown.First > 0)
        {
            Rlgl.Scissor(screen.X, screen.Y, screen.Width, shown.First);
            Gl.clear(fill);
        }
        if (end < screen.Height)
        {
            Rlgl.Scissor(screen.X, screen.Y + end, screen.Width, screen.Height - end);
            Gl.clear(fill);
        }
        Rlgl.Scissor(screen.X, screen.Y, screen.Width, screen.Height);
        Rlgl.DisableScissorTest();
    }

    /// <summary>How many rows of the screen the widgets left as the last frame had drawn them, in the last frame, for testers.</summary>
    public static int WidgetRowsKept { get; private set; }

    /// <summary>The screen whose covered rows hold the widgets as the last frame drew them; none if they may not.</summary>
    RenderTarget? m_kept_screen;

    /// <summary>
    /// Whether the models drawn among the widgets in this frame reach into the rows that the widgets cover at the bottom
    /// of the screen, and at its top.
    /// </summary>
    (bool Bottom, bool Top) m_widget_models_covered;

    /// <summary>
    /// Notes whether the rows that the widgets cover show what they drew in this frame over what those rows showed before,
    /// and nothing else: the cameras before them left those rows alone, they drew last, and no overlay drew over them.
    /// </summary>
    /// <param name="cleared">Whether the whole window was cleared at the start of the frame.</param>
    void keep_covered_widgets(RenderTarget screen, bool cleared)
    {
        if (m_widgets is null)
            return;
        bool kept = OnlyCamera is null && m_widgets.Camera is { } camera && m_cameras.Count > 0 && m_cameras[^1] == camera
            && RowsLeftAlone > 0 && !cleared && !m_quality!.Multisampled && Array.TrueForAll(m_overlays, static overlay => overlay.IsBlank);
        m_kept_screen = kept ? screen : null;
        if (kept)
            m_widgets.keep_shown(!m_widget_models_covered.Bottom, !m_widget_models_covered.Top);
        else
            m_widgets.forget_shown();
    }

    public void Dispose()
    {
        Machine.on_machine_shutdown_event -= let_go_of_machine;
        Portrait.Photographer = null;
        m_photographer.Dispose();
        foreach (var part in m_sources.Union<object>(m_overlays).OfType<IDisposable>())
            part.Dispose();
        m_smoother?.Dispose();
        m_layer.Dispose();
        m_shadows?.Dispose();
        m_shaders.Dispose();
        GpuTextures.clear_all();
        GpuMesh.Cache.clear();
    }

    /// <summary>
    /// Whether the camera is drawn with the one drawn just before it, in front of all that one draws: it only wipes the
    /// depths, and looks through the same eye in the same light at layers of its own, as the marquee's camera does. Its
    /// models then take their part in the settled picture and leave the wiping and the drawing of a camera of its own
    /// undone. Off, every camera draws by itself; for comparing the two.
    /// </summary>
    public static bool DrawsRidersAlong { get; set; } = true;

    /// <summary>How many cameras were drawn with the one before them in the last frame, for testers.</summary>
    public static int Riders { get; private set; }

    static bool rides_on(Camera camera, Camera before) =>
        DrawsRidersAlong && camera is { ClearFlags: ClearFlags.Depth, Orthographic: false }
        && before is { ClearFlags: ClearFlags.SolidColor, Orthographic: false } && (camera.CullingMask & before.CullingMask) == 0
        && Light.for_camera(camera) == Light.for_camera(before) && camera.View == before.View
        && camera.Projection == before.Projection;

    /// <param name="rider">A camera drawn with this one, in front of all that it draws.</param>
    /// <param name="shown">The rows of the screen that show what the camera draws; it leaves the others as they were.</param>
    void draw(Camera camera, Camera? rider, RenderTarget screen, Rows shown)
    {
        var view = new CameraView(camera.View, camera.Projection, Light.for_camera(camera));
        var shadowing = view.Light is { ShadowStrength: > 0 } lit && m_shadows is not null ? lit : null;

        // Flat cameras are left alone: their pictures have smooth edges already, and text must not be blurred.
        bool smooth = m_quality!.SmoothEdges;
        var smoother = camera is { Orthographic: false, ClearFlags: ClearFlags.SolidColor } && (!m_quality.Multisampled || !smooth)
            ? m_smoother ??= new() : null;
        var target = smoother?.stand_in_for(screen) ?? screen;

        // What stands still is copied from the layer's picture where the camera draws aside, as a multisampled window
        // cannot take a copy; not in an unseen drawing, which may leave models out of its picture.
        bool layered = smoother is not null && !GpuTextures.IsWarming && m_layer.begin(camera, view,
            shadowing is null ? null : ShadowMap.world_to_map(shadowing), shadowing is null ? default : m_shadows!.reach_for(shadowing),
            target, m_quality);

        m_models.collect(camera, m_list, rider);
        foreach (var source in m_sources.AsSpan(1))
            source.collect(camera, m_list);
        // What moves among the widgets is drawn wherever it goes, and the rows that it leaves are drawn anew after it.
        if (camera == m_widgets?.Camera && m_models.Reach is { } among && m_widgets.Covered is var covered)
        {
            var reach = pixels_of(among, view.ViewProjection, target);
            bool bottom = reach is not { } low || low.Min.Y < covered.Bottom + 1;
            bool top = reach is not { } high || high.Max.Y > target.Height - covered.Top - 1;
            m_widget_models_covered = (bottom, top);
            int first = bottom ? 0 : shown.First;
            shown = new Rows(first, (top ? screen.Height : shown.First + shown.Count) - first);
        }

        if (shadowing is not null && m_shadows is { } shadows)
        {
            // Once a frame, from what the first camera that it lights sees: a camera that draws a part over the others
            // takes the shadows that fall on the whole.
            if (shadowing != m_shadowed)
                shadows.render(shadowing, m_models);
            m_shadowed = shadowing;
            view = view with { Shadows = shadows };
        }

        // The smoother reads a little way beyond the rows that it fills, which are drawn aside too.
        var drawn = smoother is null ? shown : shown.grown(EdgeSmoother.READ_ROWS, screen.Height);
        bool whole = drawn.Count == screen.Height;
        if (camera == m_widgets?.Camera)
            WidgetRowsKept = screen.Height - drawn.Count;
        if (layered && m_layer.IsShown)
        {
            m_layer.show(target, view, drawn);
            if (!whole)
                Gl.clip_rows(drawn);
        }
        else
        {
            Gl.bind(target);
            if (!whole)
                Gl.clip_rows(drawn);
            if (camera.ClearFlags == ClearFlags.SolidColor)
                Gl.clear(camera.BackgroundColor);
            // Widgets are drawn flat in their order: a camera that shows nothing else leaves the depth as it found it,
            // which no camera after it reads, as each clears its own.
            else if (camera.ClearFlags == ClearFlags.Depth && m_list.TestsDepth)
                clear_depth(target, view);
        }
        if (HidesUnderWidgets && m_widgets is { Camera: { } widgets_camera, Hiding: { Count: > 0 } hiding }
            && camera.ClearFlags == ClearFlags.SolidColor && camera.Depth < widgets_camera.Depth
            && (Screen.Width, Screen.Height) == (screen.Width, screen.Height))
            hide(hiding, target, smoother is null ? 0 : EdgeSmoother.READ_REACH);
        Gl.use_matrices(view.View, view.Projection);
        if (camera == m_widgets?.Camera)
            m_widgets.DrawnRows = whole ? null : drawn;
        m_list.draw(view);
        if (camera == m_widgets?.Camera)
            m_widgets.draw_changes(view);
        // What the widgets drawn later in the frame fill wholly is not shown: they draw over every pixel of it.
        var hidden = smoother is not null && LeavesHiddenBoxes && OnlyCamera is null
            && m_widgets is { Camera: { } over, Hidden: { Count: > 0 } boxes } && camera.Depth < over.Depth
            && (Screen.Width, Screen.Height) == (screen.Width, screen.Height) ? boxes : null;
        PixelsUnshown += hidden?.Pixels ?? 0;
        smoother?.show_on(screen, smooth, shown.Count == screen.Height ? null : shown, hidden);
    }

    /// <summary>
    /// Off, a camera drawn before the widgets' draws under their opaque boxes in the middle rows as elsewhere; for
    /// comparing the two.
    /// </summary>
    public static bool HidesUnderWidgets { get; set; } = true;

    /// <summary>How many pixels the cameras drawn before the widgets left undrawn under them in the last frame, for testers.</summary>
    public static int PixelsHidden { get; private set; }

    /// <summary>
    /// Sets the depth nearest of all within the boxes, so far inside each, for what the camera draws there to be left
    /// undrawn: it is not seen, as the widgets cover it, nor read by the smoothing beside it.
    /// </summary>
    static void hide(IReadOnlyList<Box> boxes, RenderTarget target, int inside)
    {
        Rlgl.DrawRenderBatchActive();
        Gl.use_matrices(Matrix4x4.Identity, Matrix4x4.Identity);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        var scale = new Vector2(2f / target.Width, 2f / target.Height);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < boxes.Count; i++)
        {
            var (low, high) = (boxes[i].Min + new Vector2(inside), boxes[i].Max - new Vector2(inside));
            if (high.X <= low.X || high.Y <= low.Y)
                continue;
            PixelsHidden += (int)((high.X - low.X) * (high.Y - low.Y));
            (low, high) = (low * scale - Vector2.One, high * scale - Vector2.One);
            // At the near end of the range, which only what lies on the near plane itself would pass.
            Rlgl.Vertex3f(low.X, low.Y, -1);
            Rlgl.Vertex3f(high.X, low.Y, -1);
            Rlgl.Vertex3f(high.X, high.Y, -1);
            Rlgl.Vertex3f(low.X, high.Y, -1);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// Wipes the depths only under the models that the camera has listed: the software renderer takes about as long to
    /// wipe a whole screen's depths as to draw the marquee over it. A camera that wipes nothing would find depths left as
    /// they were around them, so with one of those the whole is wiped.
    /// </summary>
    void clear_depth(RenderTarget target, in CameraView view)
    {
        if (m_cameras.Exists(static camera => camera.ClearFlags == ClearFlags.Nothing))
        {
            Gl.clear_depth();
            return;
        }
        if (m_models.Reach is not { } reach || pixels_of(reach, view.ViewProjection, target) is not { } pixels)
        {
            Gl.clear_depth();
            return;
        }
        // A pixel whose centre a triangle's edge only nears is still drawn: a pixel's margin holds it.
        int left = Math.Max((int)MathF.Floor(pixels.Min.X) - 1, 0), bottom = Math.Max((int)MathF.Floor(pixels.Min.Y) - 1, 0);
        int right = Math.Min((int)MathF.Ceiling(pixels.Max.X) + 1, target.Width);
        int top = Math.Min((int)MathF.Ceiling(pixels.Max.Y) + 1, target.Height);
        if (right <= left || top <= bottom)
            return;
        Rlgl.Scissor(target.X + left, target.Y + bottom, right - left, top - bottom);
        Gl.clear_depth();
        // Back to the rows that the camera draws, which may leave some as they were.
        Rlgl.Scissor(Gl.Clip.X, Gl.Clip.Y, Gl.Clip.Width, Gl.Clip.Height);
    }

    /// <summary>
    /// The box of the target's pixels, from its bottom left, that bounds in the world cover as the matrix takes them; none
    /// where they reach behind the eye.
    /// </summary>
    static Box? pixels_of(in Bounds reach, in Matrix4x4 world_to_clip, RenderTarget target)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? reach.Min.X : reach.Max.X, (corner & 2) == 0 ? reach.Min.Y : reach.Max.Y,
                (corner & 4) == 0 ? reach.Min.Z : reach.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), world_to_clip);
            if (clip.W <= 1e-4f)
                return null;
            var pixel = (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * new Vector2(target.Width, target.Height);
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }
        return new Box(low, high);
    }

    /// <summary>A shadow map of the quality's size, or none, and textures filtered as finely as it asks.</summary>
    void take(Quality quality)
    {
        if (ReferenceEquals(quality, m_quality))
            return;
        if (quality.ShadowSize != m_quality?.ShadowSize)
        {
            m_shadows?.Dispose();
            m_shadows = quality.ShadowSize > 0 ? new ShadowMap(quality.ShadowSize) : null;
            m_shadowed = null;
        }
        if (m_quality is not null && quality.FineFiltering != m_quality.FineFiltering)
            GpuTextures.filter_all(quality.FineFiltering);
        m_quality = quality;
    }
}
