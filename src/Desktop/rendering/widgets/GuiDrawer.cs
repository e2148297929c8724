/*
 * Paints the GUI into a cleared painter at each draw, then draws the whole range of its strokes.
 */
namespace CoinShover.Desktop;

/// <summary>Draws the immediate-mode GUI.</summary>
sealed class GuiDrawer : IOverlay, IDisposable
{
    readonly Painter m_painter = new();
    readonly StrokeDrawer m_strokes = new();

    public void draw()
    {
        m_painter.clear();
        Gui.paint(m_painter);
        m_strokes.begin_frame();
        _ = m_strokes.draw(m_painter, ..);
    }

    /// <summary>
    /// Judged by the strokes the last draw left, not by the GUI as it stands now.
    /// </summary>
    public bool IsBlank => m_painter.Strokes.Count == 0;

    public void Dispose() => m_strokes.Dispose();
}
