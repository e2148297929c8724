namespace CoinShover;

/// <summary>
/// Queues what the detectors report during physics, so that each item is dealt with once, in the frame's own time.
/// </summary>
public sealed class ItemHandler : Singleton<ItemHandler>
{
    private readonly Queue<ItemCollectable> m_collection_queue = [];
    private readonly Queue<ItemCollectable> m_gutter_queue = [];

    /// <summary>The items collected by this pass: one that fell through a gutter's trigger as well is not lost too.</summary>
    private readonly HashSet<ItemCollectable> m_collected = [];

    public void init()
    {
        DetectorCollection.on_collection_event += on_collection_listener;
        DetectorGutter.on_gutter_event += on_gutter_listener;
    }

    public void unsubscribe()
    {
        DetectorCollection.on_collection_event -= on_collection_listener;
        DetectorGutter.on_gutter_event -= on_gutter_listener;
    }

    public void on_collection_listener(ItemCollectable item)
    {
        if (!is_in_collection_queue(item))
            m_collection_queue.Enqueue(item);
    }

    public void on_gutter_listener(ItemCollectable item)
    {
        if (!is_in_gutter_queue(item))
            m_gutter_queue.Enqueue(item);
    }

    public bool is_in_collection_queue(ItemCollectable item) => m_collection_queue.Contains(item);

    public bool is_in_gutter_queue(ItemCollectable item) => m_gutter_queue.Contains(item);

    /// <summary>
    /// Routes the collected items, then the guttered ones, skipping any that were destroyed while they waited; an item
    /// reported by both is won once.
    /// </summary>
    public void process_queues()
    {
        m_collected.Clear();
        while (m_collection_queue.TryDequeue(out var item))
        {
            if (item.is_live() && m_collected.Add(item))
                ItemCollector.Instance.collect_item(item);
        }

        while (m_gutter_queue.TryDequeue(out var item))
        {
            if (item.is_live() && !m_collected.Contains(item))
                ItemCollector.Instance.gutter_item(item);
        }
    }
}
