namespace CoinShover;

/// <summary>Lists the board items inside its trigger volume, in order of entry.</summary>
public sealed class ItemCollisionTracker : Component
{
    private readonly List<ItemCollectable> m_items = [];

    /// <summary>Made once, since coins come and go all the time.</summary>
    private Action<ItemCollectable>? m_forget;

    private Action<ItemCollectable> Forget => m_forget ??= forget;

    public IReadOnlyList<ItemCollectable> Items => m_items;

    protected override void on_trigger_enter(Collider other)
    {
        if (other.get_component<ItemCollectable>() is not { } item || m_items.Contains(item))
            return;

        m_items.Add(item);
        item.on_delete_event += Forget;
    }

    protected override void on_trigger_exit(Collider other)
    {
        if (other.get_component<ItemCollectable>() is { } item)
            forget(item);
    }

    protected override void on_disable()
    {
        foreach (var item in m_items.ToArray())
            forget(item);
    }

    private void forget(ItemCollectable item)
    {
        m_items.Remove(item);
        item.on_delete_event -= Forget;
    }
}
