using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

/// <summary>Knows which colliders are inside which trigger, and reports those that come and go.</summary>
sealed class Triggers
{
    readonly List<(Collider Trigger, Collider Other, PhysicsEvent Event)> m_crossings = [];
    readonly List<Collider> m_moved = [];

    /// <summary>
    /// The box of each that has moved, side by side for a trigger to run through, and whether it was in no trigger as the look
    /// began: such a one that lies clear of a trigger's box has nothing to report for it.
    /// </summary>
    readonly List<(JBoundingBox Box, bool Free)> m_moved_boxes = [];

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
        m_moved_boxes.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Moved)
            {
                m_moved.Add(collider);
                m_moved_boxes.Add((collider.Box, collider.TriggersAround.Count == 0));
            }
        }
        // Nearly every pair lies apart with the collider in no trigger, which the boxes alone tell. Whether it was in none is
        // read as the look begins: one that a trigger before takes in meanwhile is not in the triggers after it, each of which
        // looks once.
        var boxes = CollectionsMarshal.AsSpan(m_moved_boxes);
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger)
                continue;
            ref readonly JBoundingBox box = ref trigger.Box;
            if (trigger.Moved)
            {
                foreach (var other in colliders)
                {
                    if ((other.TriggersAround.Count > 0 || !apart(box, other.Box)) && other.SceneObject != trigger.SceneObject)
                        look(trigger, other);
                }
                continue;
            }
            for (int i = 0; i < boxes.Length; i++)
            {
                if ((!boxes[i].Free || !apart(box, boxes[i].Box)) && m_moved[i].SceneObject != trigger.SceneObject)
                    look(trigger, m_moved[i]);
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

    /// <summary>Whether two boxes lie apart along some axis, leaving out any that merely touch.</summary>
    static bool apart(in JBoundingBox one, in JBoundingBox other) =>
        one.Min.X > other.Max.X || one.Max.X < other.Min.X || one.Min.Y > other.Max.Y || one.Max.Y < other.Min.Y
        || one.Min.Z > other.Max.Z || one.Max.Z < other.Min.Z;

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
