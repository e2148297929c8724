namespace CoinShover.Desktop;

/// <summary>
/// Boxes of a screen's pixels that a drawing leaves out, with the boxes of the rest of the screen: these hold every pixel
/// outside the first once, so that a drawing over the whole screen but those is drawn over the second alone. The boxes lie
/// on whole pixels, where no pixel's middle falls on an edge.
/// </summary>
/// <param name="room">Room made at the start for so many boxes left out.</param>
sealed class BoxesLeftOut(int room = 0)
{
    readonly List<Box> m_out = new(room), m_rest = new(4 * room);
    readonly List<float> m_edges = new(2 * room + 2);
    readonly List<Vector2> m_spans = new(room);

    /// <summary>Where in the rest the boxes of the band below lie, and those of the band being divided.</summary>
    List<int> m_below = new(room), m_band = new(room);

    public IReadOnlyList<Box> Out => m_out;

    /// <summary>The rest of the screen, from its bottom upwards and within a band of rows from its left.</summary>
    public IReadOnlyList<Box> Rest => m_rest;

    public int Count => m_out.Count;

    public void clear()
    {
        m_out.Clear();
        m_rest.Clear();
    }

    public void add(in Box box) => m_out.Add(box);

    /// <summary>How many pixels the boxes left out hold, those that overlap counted as often as they do.</summary>
    public int Pixels
    {
        get
        {
            float pixels = 0;
            foreach (var box in m_out)
                pixels += box.Size.X * box.Size.Y;
            return (int)pixels;
        }
    }

    /// <summary>
    /// Divides the screen outside the boxes left out into the rest, by bands of rows between their edges; a box of the
    /// rest that a band shares with the one below it grows into it.
    /// </summary>
    public void divide(int width, int height)
    {
        m_rest.Clear();
        m_edges.Clear();
        m_edges.Add(0);
        m_edges.Add(height);
        foreach (var box in m_out)
        {
            m_edges.Add(Math.Clamp(box.Min.Y, 0, height));
            m_edges.Add(Math.Clamp(box.Max.Y, 0, height));
        }
        m_edges.Sort();
        m_below.Clear();
        for (int edge = 0; edge + 1 < m_edges.Count; edge++)
        {
            float low = m_edges[edge], high = m_edges[edge + 1];
            if (high <= low)
                continue;
            m_spans.Clear();
            foreach (var box in m_out)
            {
                if (box.Min.Y <= low && box.Max.Y >= high && box.Max.X > 0 && box.Min.X < width)
                    m_spans.Add(new Vector2(Math.Max(box.Min.X, 0), Math.Min(box.Max.X, width)));
            }
            m_spans.Sort(static (one, other) => one.X.CompareTo(other.X));
            m_band.Clear();
            float next = 0;
            foreach (var span in m_spans)
            {
                if (span.X > next)
                    rest(next, span.X, low, high);
                next = Math.Max(next, span.Y);
            }
            if (next < width)
                rest(next, width, low, high);
            (m_below, m_band) = (m_band, m_below);
        }
    }

    /// <summary>Adds a box of the rest to the band, or grows one of the band below that it lies on.</summary>
    void rest(float left, float right, float low, float high)
    {
        foreach (int i in m_below)
        {
            var box = m_rest[i];
            if (box.Min.X == left && box.Max.X == right && box.Max.Y == low)
            {
                m_rest[i] = box with { Max = new Vector2(right, high) };
                m_band.Add(i);
                return;
            }
        }
        m_band.Add(m_rest.Count);
        m_rest.Add(new Box(new Vector2(left, low), new Vector2(right, high)));
    }
}
