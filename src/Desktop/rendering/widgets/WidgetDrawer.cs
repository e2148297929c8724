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

    /// <summary>
    /// The boxes of <see cref="Hiding"/> with the rest of the screen: the widgets fill every pixel of those boxes, and
    /// what the cameras before theirs show there is not seen.
    /// </summary>
    public BoxesLeftOut Hidden => m_hidden;

    readonly BoxesLeftOut m_hidden = new(16);

    /// <summary>How many pixels wide and high a box of <see cref="Hiding"/> is at least.</summary>
    const int HIDING_SIDE = 8;

    /// <summary>
    /// The strokes that reach into one run of covered rows, at the bottom of the screen or at its top, in this frame and
    /// in the frame last kept: the picture that each is drawn from and where it lies in it, its corners, and the box of
    /// the run's pixels that it may touch; and the boxes of the run that changed in the last frames kept.
    /// </summary>
    sealed class Band
    {
        readonly record struct Covering(Raster Raster, Patch Patch, int FirstCorner, int Corners, Box Pixels);

        List<Covering> m_strokes = new(ROOM_FOR_STROKES), m_kept = new(ROOM_FOR_STROKES);
        List<PaintVertex> m_corners = new(ROOM_FOR_VERTICES), m_kept_corners = new(ROOM_FOR_VERTICES);

        /// <summary>The boxes that changed in this frame from the frame kept, then in each of the frames kept before it.</summary>
        readonly List<Box>[] m_changes = [.. Enumerable.Range(0, KEPT_FRAMES).Select(_ => new List<Box>(16))];

        readonly List<Box> m_redrawn = new(16);

        /// <summary>The run's rows, from the bottom of the screen, as far as the first row above it.</summary>
        (int First, int End) m_rows;

        int m_width;

        /// <summary>Whether this frame's strokes are compared with those of the frame kept.</summary>
        bool m_compared;

        /// <summary>How many frames kept in a row had their strokes compared with the frame before, and drew the run alone.</summary>
        int m_frames;

        /// <summary>
        /// The boxes of the run's pixels that are to be drawn anew in this frame, if the others may be left as the window
        /// holds them; none if every row of the run is to be drawn.
        /// </summary>
        public IReadOnlyList<Box>? Redrawn { get; private set; }

        /// <param name="comparing">Whether this frame's strokes may be compared with those of the frame kept.</param>
        public void clear(bool comparing, int first, int end, int width)
        {
            (m_compared, m_rows, m_width) = (comparing, (first, end), width);
            m_frames = comparing ? m_frames : 0;
            m_strokes.Clear();
            m_corners.Clear();
            Redrawn = null;
        }

        public void add(in Raster raster, in Patch patch, ReadOnlySpan<PaintVertex> corners, in Box reach)
        {
            // A pixel over on every side, for one whose middle the stroke's edge only nears.
            var low = Vector2.Max(new Vector2(MathF.Floor(reach.Min.X) - 1, MathF.Floor(reach.Min.Y) - 1), new Vector2(0, m_rows.First));
            var high = Vector2.Min(new Vector2(MathF.Ceiling(reach.Max.X) + 1, MathF.Ceiling(reach.Max.Y) + 1), new Vector2(m_width, m_rows.End));
            m_strokes.Add(new Covering(raster, patch, m_corners.Count, corners.Length, new Box(low, Vector2.Max(low, high))));
            m_corners.AddRange(corners);
        }

        /// <summary>
        /// Finds the boxes that changed since the frame kept, and those that the window may hold from before them: the
        /// boxes of the strokes that it does not share with this frame, in their order, and of those that this frame does
        /// not share with it. Every pixel outside them is drawn by the same strokes in the same order as in the frames before.
        /// </summary>
        public void compare()
        {
            if (!m_compared)
                return;
            var changed = m_changes[0];
            changed.Clear();
            int next = 0;
            for (int i = 0; i < m_strokes.Count; i++)
            {
                int same = next;
                while (same < m_kept.Count && !alike(m_strokes[i], m_kept[same]))
                    same++;
                if (same == m_kept.Count)
                {
                    changed.Add(m_strokes[i].Pixels);
                    continue;
                }
                for (; next < same; next++)
                    changed.Add(m_kept[next].Pixels);
                next = same + 1;
            }
            for (; next < m_kept.Count; next++)
                changed.Add(m_kept[next].Pixels);
            if (m_frames < KEPT_FRAMES)
                return;
            m_redrawn.Clear();
            foreach (var changes in m_changes)
                m_redrawn.AddRange(changes);
            join(m_redrawn);
            float area = 0;
            foreach (var box in m_redrawn)
                area += box.Size.X * box.Size.Y;
            Redrawn = area < (float)m_width * (m_rows.End - m_rows.First) ? m_redrawn : null;
        }

        bool alike(in Covering stroke, in Covering kept) =>
            stroke.Raster == kept.Raster && stroke.Patch == kept.Patch && stroke.Corners == kept.Corners
            && CollectionsMarshal.AsSpan(m_corners).Slice(stroke.FirstCorner, stroke.Corners)
                .SequenceEqual(CollectionsMarshal.AsSpan(m_kept_corners).Slice(kept.FirstCorner, kept.Corners));

        /// <param name="alone">Whether nothing else was drawn over its rows in the frame.</param>
        public void keep(bool alone)
        {
            m_frames = alone && m_compared ? Math.Min(m_frames + 1, KEPT_FRAMES) : 0;
            var oldest = m_changes[^1];
            Array.Copy(m_changes, 0, m_changes, 1, m_changes.Length - 1);
            (m_changes[0] = oldest).Clear();
            (m_kept, m_strokes) = (m_strokes, m_kept);
            (m_kept_corners, m_corners) = (m_corners, m_kept_corners);
        }

        /// <summary>
        /// Joins boxes that overlap, or lie so near each other that the box around both is hardly larger than the two: each
        /// box is drawn with all the strokes that reach into it.
        /// </summary>
        static void join(List<Box> boxes)
        {
            for (int i = 0; i < boxes.Count; i++)
            {
                for (int j = i + 1; j < boxes.Count; j++)
                {
                    var (one, other) = (boxes[i], boxes[j]);
                    var both = new Box(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
                    if (area(both) > area(one) + area(other) + JOINED_PIXELS)
                        continue;
                    boxes[i] = both;
                    boxes.RemoveAt(j);
                    // The grown box may now reach those passed over.
                    j = i;
                }
            }

            static float area(Box box) => box.Size.X * box.Size.Y;
        }
    }

    /// <summary>
    /// How many pixels more than two boxes hold the box around them may hold to be drawn in their place: about what a
    /// drawing of its own costs.
    /// </summary>
    const int JOINED_PIXELS = 2048;

    /// <summary>
    /// How many frames in a row the widgets must have drawn a run of covered rows alone, each compared with the frame
    /// before, before the run's pixels that did not change may be left as they are; and how many of the last frames'
    /// changes are drawn anew. Every pixel of those rows ends wholly opaque from the strokes of its frame alone, whatever
    /// it showed before, so that one frame would do for a window that keeps the picture it drew last; the others cover the
    /// pictures that a window may hold besides the one shown and draw into by turns, each of which must be brought up to
    /// the frame drawn.
    /// </summary>
    const int KEPT_FRAMES = 3;

    readonly Band m_bottom = new(), m_top = new();
    (int Top, int Bottom) m_kept_covered;
    bool m_is_kept, m_is_steady;

    /// <summary>
    /// Whether the rows covered at the bottom of the screen, and at its top, come out as the frames last kept with
    /// <see cref="keep_shown"/> left them but for the boxes that <see cref="draw_changes"/> draws anew.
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
        (TextureChangesSaved, PixelsRedrawn) = (0, 0);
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
        // A stroke that lies wholly within the covered rows left as they were is drawn only with the boxes that changed.
        Box? rows = DrawnRows is { } drawn
            ? new Box(new Vector2(float.MinValue, drawn.First), new Vector2(float.MaxValue, drawn.First + drawn.Count)) : null;
        TextureChangesSaved += m_strokes.draw(m_painter, m_batch_starts[index]..m_batch_starts[index + 1], rows);
        Gl.use_matrices(view.View, view.Projection);
    }

    /// <summary>
    /// The rows that the widgets' camera draws in this frame, when it leaves some of those covered as the frames before
    /// drew them; none when it draws every row.
    /// </summary>
    public Rows? DrawnRows { get; set; }

    public void Dispose() => m_strokes.Dispose();

    /// <summary>
    /// Paints the widgets before any camera draws, so that what they cover is known to the cameras drawn before theirs.
    /// </summary>
    void paint()
    {
        m_painter.clear();
        m_batch_starts.Clear();
        m_batch_queues.Clear();
        (Camera, Covered, FlatStrokes) = (null, default, 0);
        (CoveredAsKept, m_is_steady) = (default, false);
        m_hiding.Clear();
        m_hidden.clear();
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
        for (int i = 0; i < m_painter.Strokes.Count; i++)
            FlatStrokes += m_painter.Strokes[i].IsFlat ? 1 : 0;
        find_covered();
    }

    /// <summary>How many of the strokes that the widgets painted for the last frame show no picture, for testers.</summary>
    public static int FlatStrokes { get; private set; }

    void find_covered()
    {
        m_opaque.Clear();
        m_strokes.find_opaque(m_painter, m_opaque);
        Covered = covered_rows(m_opaque, Screen.Width, Screen.Height);
        hiding(m_opaque, Covered, Screen.Height, m_hiding);
        m_hidden.clear();
        foreach (var box in m_hiding)
            m_hidden.add(box);
        m_hidden.divide(Screen.Width, Screen.Height);
        find_covering();
    }

    /// <summary>
    /// Draws anew the boxes that changed in the covered rows that the widgets' drawing left alone, each with every stroke
    /// that reaches into it, in their order.
    /// </summary>
    public void draw_changes(in CameraView view)
    {
        if (DrawnRows is not { } drawn)
            return;
        Gl.use_flat_state();
        if (drawn.First > 0)
            draw_changes(m_bottom.Redrawn!);
        if (drawn.First + drawn.Count < Screen.Height)
            draw_changes(m_top.Redrawn!);
        Gl.use_matrices(view.View, view.Projection);
    }

    void draw_changes(IReadOnlyList<Box> boxes)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box.Size is not { X: > 0, Y: > 0 })
                continue;
            PixelsRedrawn += (int)(box.Size.X * box.Size.Y);
            Gl.clip_box((int)box.Min.X, (int)box.Min.Y, (int)box.Size.X, (int)box.Size.Y);
            TextureChangesSaved += m_strokes.draw(m_painter, .., box);
        }
    }

    /// <summary>How many pixels of the covered rows that the widgets left alone they drew anew in the last frame, for testers.</summary>
    public static int PixelsRedrawn { get; private set; }

    /// <summary>
    /// Lists the strokes that reach into the covered rows, and compares them with those of the frame last kept. A stroke
    /// there whose picture is not on the card, or that shows a texture, whose pixels may change unseen, leaves the frame
    /// not to be kept.
    /// </summary>
    void find_covering()
    {
        bool comparing = m_is_kept && Covered == m_kept_covered;
        CoveredAsKept = default;
        m_bottom.clear(comparing && Covered.Bottom > 0, 0, Covered.Bottom, Screen.Width);
        m_top.clear(comparing && Covered.Top > 0, Screen.Height - Covered.Top, Screen.Height, Screen.Width);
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
                m_bottom.add(stroke.Raster, patch, corners, reach);
            if (top)
                m_top.add(stroke.Raster, patch, corners, reach);
        }
        if (!m_is_steady)
            return;
        m_bottom.compare();
        m_top.compare();
        CoveredAsKept = (m_bottom.Redrawn is not null, m_top.Redrawn is not null);
    }

    /// <summary>
    /// How many rows of pixels from the top and from the bottom of a screen the boxes cover together, each pixel's middle
    /// within one of them.
    /// </summary>
    public static (int Top, int Bottom) covered_rows(List<Box> boxes, int width, int height)
    {
        // A row that is covered covers every row that all the boxes across it reach as well, which lie across it too:
        // those are passed over, and only a row where a box ends is looked at again. Rows' middles are found in doubles,
        // which hold a float's difference from a row's middle exactly.
        int top = 0, bottom = 0;
        while (top < height && row_covered(boxes, height - 1 - top + 0.5f, width))
        {
            float y = height - 1 - top + 0.5f, lowest = float.MinValue;
            foreach (var box in boxes)
            {
                if (box.Min.Y <= y && box.Max.Y >= y)
                    lowest = Math.Max(lowest, box.Min.Y);
            }
            top = Math.Clamp((int)Math.Floor(height - 0.5 - lowest) + 1, top + 1, height);
        }
        while (bottom < height - top && row_covered(boxes, bottom + 0.5f, width))
        {
            float y = bottom + 0.5f, highest = float.MaxValue;
            foreach (var box in boxes)
            {
                if (box.Min.Y <= y && box.Max.Y >= y)
                    highest = Math.Min(highest, box.Max.Y);
            }
            bottom = Math.Clamp((int)Math.Floor(highest - 0.5) + 1, bottom + 1, height - top);
        }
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
