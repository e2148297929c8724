namespace CoinShover.Engine;

/// <summary>Knows which colliders are inside which trigger, and reports those that come and go.</summary>
sealed class Triggers
{
    readonly List<(Collider Trigger, Collider Other, PhysicsEvent Event)> m_crossings = [];
    readonly List<Collider> m_moved = [];

    /// <summary>Drops a collider's pairs without a report, so that it enters afresh when it comes back.</summary>
    public void forget(Collider collider, List<Collider> others)
    {
        collider.TriggersAround.Clear();
        foreach (var other in others)
        {
            if (other.TriggersAround.Count > 0)
                other.TriggersAround.Remove(collider);
        }
    }

    /// <summary>Looks again at each pair of which one has moved.</summary>
    public void look(List<Collider> colliders)
    {
        // A trigger that stands still need only look at what has moved, in the same order.
        m_moved.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Moved)
                m_moved.Add(collider);
        }
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger)
                continue;
            foreach (var other in trigger.Moved ? colliders : m_moved)
            {
                if (other.SceneObject != trigger.SceneObject)
                    look(trigger, other);
            }
        }
        foreach (var collider in m_moved)
            collider.Moved = false;
    }

    public void report()
    {
        foreach (var (trigger, other, crossing) in m_crossings)
            Component.notify(trigger, other, crossing);
        m_crossings.Clear();
    }

    static bool is_among(Collider trigger, List<Collider> around)
    {
        foreach (var one in around)
        {
            if (ReferenceEquals(one, trigger))
                return true;
        }
        return false;
    }

    void look(Collider trigger, Collider other)
    {
        bool inside = trigger.IsOverlay == other.IsOverlay && trigger.overlaps(other);
        var around = other.TriggersAround;
        // Most colliders are in no trigger at all, and a list of none or one is quicker to ask than a set of pairs.
        bool was_inside = around.Count > 0 && is_among(trigger, around);
        if (inside == was_inside)
            return;
        if (inside)
            around.Add(trigger);
        else
            around.Remove(trigger);
        m_crossings.Add((trigger, other, inside ? PhysicsEvent.TriggerEnter : PhysicsEvent.TriggerExit));
    }
}
