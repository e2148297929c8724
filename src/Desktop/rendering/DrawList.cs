using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>What one camera draws: by rising queue, within a queue from far to near, and then in the order listed.</summary>
sealed class DrawList
{
    readonly record struct Item(IDrawSource Source, int Index, int Queue, float Distance, int Order);

    readonly List<Item> m_items = [];

    public void add(IDrawSource source, int index, int queue, float distance = 0) =>
        m_items.Add(new Item(source, index, queue, distance, m_items.Count));

    public void clear() => m_items.Clear();

    /// <summary>Whether anything listed is tested against depth.</summary>
    public bool TestsDepth
    {
        get
        {
            foreach (var item in m_items)
            {
                if (item.Source.TestsDepth)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Draws everything and empties the list.</summary>
    public void draw(in CameraView view)
    {
        m_items.Sort(static (a, b) => (a.Queue, b.Distance, a.Order).CompareTo((b.Queue, a.Distance, b.Order)));
        foreach (var item in m_items)
        {
            Gl.use_flat_state();
            item.Source.draw(view, item.Index);
            Rlgl.DrawRenderBatchActive();
        }
        m_items.Clear();
    }
}
