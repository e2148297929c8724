using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>
/// Anti-aliasing for where multisampling costs too much: a camera draws aside and is then filtered. With smoothing off a
/// camera draws aside all the same, so that a multisampled window shows its edges unsmoothed, and is copied as it is.
/// </summary>
sealed class EdgeSmoother : IDisposable
{
    readonly ScreenFilter m_filter = new("smooth_edges.frag");
    readonly ScreenFilter m_copy = new("copy.frag");
    RenderTexture? m_picture;

    /// <summary>Where to draw instead of the screen.</summary>
    public RenderTarget stand_in_for(RenderTarget screen)
    {
        if (m_picture is null || (m_picture.Target.Width, m_picture.Target.Height) != (screen.Width, screen.Height))
        {
            m_picture?.Dispose();
            m_picture = new RenderTexture(screen.Width, screen.Height, PixelFormat.UncompressedR8G8B8A8);
        }
        return m_picture.Target;
    }

    /// <summary>
    /// How many rows beyond those shown must be drawn aside for the smoothing to read what they show: it reads up to a
    /// pixel away.
    /// </summary>
    public const int READ_ROWS = 2;

    /// <summary>How far from a pixel the smoothing of it reads: its samples, filtered, reach the pixels beside it and no further.</summary>
    public const int READ_REACH = 1;

    /// <param name="rows">
    /// The screen's rows that show what was drawn, all when none are given; they must have been drawn aside with
    /// <see cref="READ_ROWS"/> more on each side.
    /// </param>
    /// <param name="left_out">Boxes of the screen left as they are.</param>
    public void show_on(RenderTarget screen, bool smooth, Rows? rows, BoxesLeftOut? left_out = null) =>
        (smooth ? m_filter : m_copy).apply(m_picture!, screen, Vector2.One / new Vector2(screen.Width, screen.Height), rows, left_out);

    public void Dispose()
    {
        m_filter.Dispose();
        m_copy.Dispose();
        m_picture?.Dispose();
    }
}
