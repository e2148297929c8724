using System.Runtime.InteropServices;

namespace CoinShover.Desktop;

/// <summary>
/// Draws the widgets for their camera. Each gets a render queue from its place in the order, and so does every model and
/// particle effect among them; the widgets between two of those are one batch.
/// </summary>
sealed class WidgetDrawer : IDrawSource, IDisposable
{
    const int FIRST_QUEUE = 5000;

    /// <summary>Leaves room for materials that put themselves just before or behind a widget.</summary>
    const int QUEUE_STEP = 10;

    /// <summary>
    /// Room for the busiest screen's vertices and strokes (a list of cards with a dialog over it takes about 2,800 and
    /// 300), made with the window: grown as that screen first shows, the lists would leave their smaller arrays behind in
    /// the middle of play.
    /// </summary>
    const int ROOM_FOR_VERTICES = 4096, ROOM_FOR_STROKES = 512;

    readonly Painter m_painter = new(ROOM_FOR_VERTICES, ROOM_FOR_STROKES);
    readonly StrokeDrawer m_strokes = new();
    readonly HashSet<int> m_interruptions = [];
    readonly List<int> m_batch_starts = [], m_batch_queues = [];
    IReadOnlyList<PlacedWidget> m_shown = [];

    /// <summary>This frame's boxes of wholly opaque pixels, found once the widgets are painted.</summary>
    readonly List<Box> m_opaque = new(64);

    /// <summary>The camera that draws the widgets in this frame, once they are painted; none when none does.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>
    /// How many rows of the screen's pixels, from its top and from its bottom, this frame's widgets cover wholly with opaque
    /// pixels: what cameras drawn before theirs leave there is not seen.
    /// </summary>
    public (int Top, int Bottom) Covered { get; private set; }

    /// <summary>
    /// This frame's boxes of the screen's pixels, from its bottom left, whose middles lie within a box of wholly opaque
    /// pixels that the widgets draw, outside the rows they cover; only those large enough to be worth leaving alone.
    /// </summary>
    public IReadOnlyList<Box> Hiding => m_hiding;

    readonly List<Box> m_hiding = new(16);

    /// <summary>How many pixels wide and high a box of <see cref="Hiding"/> is at least.</summary>
    const int HIDING_SIDE = 8;

    /// <summary>
    /// The strokes that reach into one run of covered rows, at the bottom of the screen or at its top, in this frame and
    /// in the frame last kept: the picture that each is drawn from and where it lies in it, and its corners.
    /// </summary>
    sealed class Band
    {
        List<(Raster Raster, Patch Patch, int Corners)> m_strokes = new(ROOM_FOR_STROKES), m_kept = new(ROOM_FOR_STROKES);
        List<PaintVertex> m_corners = new(ROOM_FOR_VERTICES), m_kept_corners = new(ROOM_FOR_VERTICES);
        bool m_alike;

        /// <summary>How many frames kept in a row have shown the strokes of the last.</summary>
        int m_frames;

        /// <summary>
        /// Whether the strokes listed since <see cref="clear"/> are those of the frames kept, in their order, and have been
        /// for <see cref="KEPT_FRAMES"/> frames.
        /// </summary>
        public bool IsAsKept => m_alike && m_strokes.Count == m_kept.Count && m_frames >= KEPT_FRAMES;

        /// <param name="comparing">Whether this frame's strokes may be those of the frame kept.</param>
        public void clear(bool comparing)
        {
            m_frames = comparing ? m_frames : 0;
            m_strokes.Clear();
            m_corners.Clear();
            m_alike = comparing;
        }

        public void add(in Raster raster, in Patch patch, ReadOnlySpan<PaintVertex> corners)
        {
            int at = m_strokes.Count;
            m_strokes.Add((raster, patch, corners.Length));
            m_alike = m_alike && at < m_kept.Count && m_kept[at] == m_strokes[at]
                && corners.SequenceEqual(CollectionsMarshal.AsSpan(m_kept_corners).Slice(m_corners.Count, corners.Length));
            m_corners.AddRange(corners);
        }

        /// <param name="alone">Whether nothing else was drawn over its rows in the frame.</param>
        public void keep(bool alone)
        {
            m_frames = alone && m_alike && m_strokes.Count == m_kept.Count ? Math.Min(m_frames + 1, KEPT_FRAMES) : 0;
            (m_kept, m_strokes) = (m_strokes, m_kept);
            (m_kept_corners, m_corners) = (m_corners, m_kept_corners);
            m_alike = true;
        }
    }

    /// <summary>
    /// How many frames in a row the strokes over a run of covered rows must have been drawn alike before the rows may be
    /// left as they are. Every pixel of them ends wholly opaque from the strokes of its frame alone, whatever it showed
    /// before, so that one frame drawn alike would do for a window that keeps the picture it drew last; the others cover
    /// the pictures that a window may hold besides the one shown and draw into by turns, each of which must have been
    /// drawn alike too.
    /// </summary>
    const int KEPT_FRAMES = 3;

    readonly Band m_bottom = new(), m_top = new();
    (int Top, int Bottom) m_kept_covered;
    bool m_is_kept, m_is_steady;

    /// <summary>
    /// Whether the strokes that reach into the rows covered at the bottom of the screen, and at its top, are as they
    /// were in the frame last kept with <see cref="keep_shown"/>, in the same order, from the same pictures in the same
    /// places: those rows then come out as that frame left them.
    /// </summary>
    public (bool Bottom, bool Top) CoveredAsKept { get; private set; }

    /// <summary>
    /// Keeps this frame's strokes over the covered rows, as the screen shows them once the frame is drawn; unless one of
    /// them may change unseen, which lets the frame last kept go.
    /// </summary>
    /// <param name="bottom">Whether nothing but the widgets was drawn over the rows covered at the bottom.</param>
    /// <param name="top">The same for those at the top.</param>
    public void keep_shown(bool bottom, bool top)
    {
        if (!m_is_steady)
        {
            forget_shown();
            return;
        }
        m_bottom.keep(bottom);
        m_top.keep(top);
        (m_kept_covered, m_is_kept) = (Covered, true);
    }

    /// <summary>Lets the frame last kept go, for one in which the screen's covered rows came to show something else.</summary>
    public void forget_shown() => (m_is_kept, CoveredAsKept) = (false, default);

    /// <summary>How many changes of texture the widgets took fewer in the last frame than in their order, for testers.</summary>
    public static int TextureChangesSaved { get; private set; }

    /// <summary>Whether <see cref="paints_ahead"/> has painted the widgets for the drawing that follows it.</summary>
    bool m_is_painted;

    /// <summary>Hands out the queues of the models and particles, and paints the widgets for their camera.</summary>
    public void begin_frame()
    {
        TextureChangesSaved = 0;
        if (!m_is_painted)
            survey_and_paint();
        m_is_painted = false;
    }

    /// <summary>
    /// Paints the widgets, and the rasters that they show for the first time for a share of the frame: whether some are
    /// left to paint, and the frame is to keep the picture that the window shows. When none are, the drawing that follows
    /// in this frame takes the widgets as they are painted here.
    /// </summary>
    public bool paints_ahead()
    {
        survey_and_paint();
        bool is_left = false, painted = false;
        if (Camera is not null)
            is_left = m_strokes.paints_ahead(m_painter, out painted);
        // What the new rasters cover is known now that they are on the card.
        if (painted && !is_left)
            find_covered();
        m_is_painted = !is_left;
        return is_left;
    }

    void survey_and_paint()
    {
        m_shown = UICamera.Main?.Root.survey() ?? [];
        m_interruptions.Clear();
        for (int i = 0; i < m_shown.Count; i++)
        {
            if (m_shown[i].Part is not Renderer renderer)
                continue;
            bool places_itself = renderer.SharedMaterial?.RenderQueue > FIRST_QUEUE - QUEUE_STEP;
            renderer.QueueOverride = places_itself ? null : queue_of(i);
            m_interruptions.Add((renderer.RenderQueue - FIRST_QUEUE + QUEUE_STEP) / QUEUE_STEP);
        }
        m_strokes.begin_frame();
        paint();
    }

    public bool TestsDepth => false;

    public void collect(Camera camera, DrawList list)
    {
        if (camera != Camera)
            return;
        for (int i = 0; i + 1 < m_batch_starts.Count; i++)
            list.add(this, i, m_batch_queues[i]);
    }

    public void draw(in CameraView view, int index)
    {
        TextureChangesSaved += m_strokes.draw(m_painter, m_batch_starts[index]..m_batch_starts[index + 1]);
        Gl.use_matrices(view.View, view.Projection);
    }

    public void Dispose() => m_strokes.Dispose();

    /// <summary>
    /// Paints the widgets before any camera draws, so that what they cover is known to the cameras drawn before theirs.
    /// </summary>
    void paint()
    {
        m_painter.clear();
        m_batch_starts.Clear();
        m_batch_queues.Clear();
        (Camera, Covered) = (null, default);
        (CoveredAsKept, m_is_steady) = (default, false);
        m_hiding.Clear();
        if (UICamera.Main?.Root is not { } root || root.Camera is not { } camera || !Camera.All.Contains(camera))
            return;
        Camera = camera;
        for (int i = 0; i < m_shown.Count; i++)
        {
            if (i == 0 || m_interruptions.Contains(i))
            {
                m_batch_queues.Add(queue_of(i));
                m_batch_starts.Add(m_painter.Strokes.Count);
            }
            (m_shown[i].Part as UIWidget)?.RenderQueue = queue_of(i);
            m_painter.paint(m_shown[i], root.PixelsPerUnit);
        }
        m_batch_starts.Add(m_painter.Strokes.Count);
        find_covered();
    }

    void find_covered()
    {
        m_opaque.Clear();
        m_strokes.find_opaque(m_painter, m_opaque);
        Covered = covered_rows(m_opaque, Screen.Width, Screen.Height);
        hiding(m_opaque, Covered, Screen.Height, m_hiding);
        find_covering();
    }

    /// <summary>
    /// Lists the strokes that reach into the covered rows, and compares them with those of the frame last kept. A stroke
    /// there whose picture is not on the card, or that shows a texture, whose pixels may change unseen, leaves the frame
    /// not to be kept.
    /// </summary>
    void find_covering()
    {
        bool comparing = m_is_kept && Covered == m_kept_covered;
        m_bottom.clear(comparing && Covered.Bottom > 0);
        m_top.clear(comparing && Covered.Top > 0);
        m_is_steady = true;
        var vertices = m_painter.Vertices;
        var strokes = m_painter.Strokes;
        // By index: the list's enumerator, taken through its interface, would be made anew in every frame.
        for (int i = 0; i < strokes.Count; i++)
        {
            PaintStroke stroke = strokes[i];
            var corners = vertices.Slice(stroke.FirstVertex, stroke.VertexCount);
            // A pixel over, for one whose middle the stroke's edge only nears.
            var reach = TextureRuns.reach_of(corners);
            bool bottom = reach.Min.Y < Covered.Bottom + 1, top = reach.Max.Y > Screen.Height - Covered.Top - 1;
            if (!bottom && !top)
                continue;
            if (m_strokes.steady_patch_of(stroke) is not { } patch)
            {
                m_is_steady = false;
                break;
            }
            if (bottom)
                m_bottom.add(stroke.Raster, patch, corners);
            if (top)
                m_top.add(stroke.Raster, patch, corners);
        }
        CoveredAsKept = (m_is_steady && m_bottom.IsAsKept, m_is_steady && m_top.IsAsKept);
    }

    /// <summary>
    /// How many rows of pixels from the top and from the bottom of a screen the boxes cover together, each pixel's middle
    /// within one of them.
    /// </summary>
    public static (int Top, int Bottom) covered_rows(List<Box> boxes, int width, int height)
    {
        int top = 0, bottom = 0;
        while (top < height && row_covered(boxes, height - 1 - top + 0.5f, width))
            top++;
        while (bottom < height - top && row_covered(boxes, bottom + 0.5f, width))
            bottom++;
        return (top, bottom);
    }

    /// <summary>The pixels of the boxes large enough to be left alone, within the rows between those covered.</summary>
    public static void hiding(List<Box> boxes, (int Top, int Bottom) covered, int height, List<Box> into)
    {
        into.Clear();
        foreach (var box in boxes)
        {
            // The pixels whose middles lie within the box, cut to the rows that show.
            float left = MathF.Ceiling(box.Min.X - 0.5f), right = MathF.Floor(box.Max.X - 0.5f) + 1;
            float bottom = Math.Max(MathF.Ceiling(box.Min.Y - 0.5f), covered.Bottom);
            float top = Math.Min(MathF.Floor(box.Max.Y - 0.5f) + 1, height - covered.Top);
            if (right - left >= HIDING_SIDE && top - bottom >= HIDING_SIDE)
                into.Add(new Box(new Vector2(left, bottom), new Vector2(right, top)));
        }
    }

    /// <summary>Whether the boxes that lie across a height hold the middle of every pixel of that row.</summary>
    static bool row_covered(List<Box> boxes, float y, int width)
    {
        // The first pixel not known to be covered.
        int next = 0;
        for (bool grew = true; grew && next < width;)
        {
            grew = false;
            foreach (var box in boxes)
            {
                if (box.Min.Y <= y && box.Max.Y >= y && box.Min.X <= next + 0.5f && box.Max.X >= next + 0.5f)
                    (next, grew) = ((int)MathF.Floor(box.Max.X - 0.5f) + 1, true);
            }
        }
        return next >= width;
    }

    static int queue_of(int place) => FIRST_QUEUE + place * QUEUE_STEP;
}
