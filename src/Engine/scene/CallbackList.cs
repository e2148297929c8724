namespace CoinShover.Engine;

/// <summary>The running components that want one recurring callback, in the order in which they were enabled.</summary>
internal sealed class CallbackList(Callback callback, string method)
{
    readonly List<Component?> m_components = [];
    readonly Dictionary<Component, int> m_slots = [];

    public void add_if_wanted(Component component)
    {
        if (Overrides.has(component.GetType(), method) && m_slots.TryAdd(component, m_components.Count))
            m_components.Add(component);
    }

    public void remove(Component component)
    {
        if (m_slots.Remove(component, out int slot))
            m_components[slot] = null;
    }

    /// <summary>Calls those that were listed when the pass began, each after its start callback.</summary>
    public void run()
    {
        if (m_slots.Count < m_components.Count)
            close_gaps();
        for (int i = 0, count = m_components.Count; i < count; i++)
        {
            m_components[i]?.start_if_due();
            m_components[i]?.call(callback);
        }
    }

    public void clear()
    {
        m_components.Clear();
        m_slots.Clear();
    }

    void close_gaps()
    {
        m_components.RemoveAll(component => component is null);
        for (int i = 0; i < m_components.Count; i++)
            m_slots[m_components[i]!] = i;
    }
}
