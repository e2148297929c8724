namespace CoinShover.Engine;

/// <summary>A change to the GUI's state that lasts for a <c>using</c> block.</summary>
public abstract class GuiScope : IDisposable
{
    bool m_is_closed;

    public void Dispose()
    {
        if (!m_is_closed)
            close_scope();
        m_is_closed = true;
    }

    protected abstract void close_scope();
}
