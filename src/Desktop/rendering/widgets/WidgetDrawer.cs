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
    readonly List<int> m_batch_starts = [];
    IReadOnlyList<PlacedWidget> m_shown = [];

    /// <summary>Hands out the queues of the models and particles.</summary>
    public void begin_frame()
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
    }

    public bool TestsDepth => false;

    public void collect(Camera camera, DrawList list)
    {
        if (UICamera.Main?.Root is not { } root || root.Camera != camera)
            return;
        m_painter.clear();
        m_batch_starts.Clear();
        for (int i = 0; i < m_shown.Count; i++)
        {
            if (i == 0 || m_interruptions.Contains(i))
            {
                list.add(this, m_batch_starts.Count, queue_of(i));
                m_batch_starts.Add(m_painter.Strokes.Count);
            }
            (m_shown[i].Part as UIWidget)?.RenderQueue = queue_of(i);
            m_painter.paint(m_shown[i], root.PixelsPerUnit);
        }
        m_batch_starts.Add(m_painter.Strokes.Count);
    }

    public void draw(in CameraView view, int index)
    {
        m_strokes.draw(m_painter, m_batch_starts[index]..m_batch_starts[index + 1]);
        Gl.use_matrices(view.View, view.Projection);
    }

    public void Dispose() => m_strokes.Dispose();

    static int queue_of(int place) => FIRST_QUEUE + place * QUEUE_STEP;
}
