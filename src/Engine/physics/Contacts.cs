using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace CoinShover.Engine;

/// <summary>
/// Gives each pair of touching shapes the friction of its two materials, and reports new pairs. Left alone, the solver would
/// take the larger friction of the two bodies, and no floor could be slippery.
/// </summary>
sealed class Contacts
{
    readonly Dictionary<ulong, Collider> m_colliders_by_shape = [];
    readonly List<(RigidBody Body, Collider Other)> m_begun = [];
    bool m_surfaces_changed;

    public void remember(Shape shape, Collider collider) => m_colliders_by_shape[shape.ShapeId] = collider;

    public void forget(Shape shape) => m_colliders_by_shape.Remove(shape.ShapeId);

    public void note_surface_change() => m_surfaces_changed = true;

    public void begin(Actor actor, Arbiter arbiter)
    {
        var (first, second) = apply_surfaces(arbiter);
        m_begun.Add((actor.Owner!, first.Actor == actor ? second : first));
    }

    /// <summary>Brings changed materials to the contacts that stand.</summary>
    public void update_surfaces(List<Actor> actors)
    {
        if (!m_surfaces_changed)
            return;
        m_surfaces_changed = false;
        foreach (var actor in actors)
        {
            foreach (var arbiter in actor.Body.Contacts)
                apply_surfaces(arbiter);
        }
    }

    public void report()
    {
        foreach (var (body, other) in m_begun)
            Component.notify(body, other, PhysicsEvent.CollisionEnter);
        m_begun.Clear();
    }

    (Collider, Collider) apply_surfaces(Arbiter arbiter)
    {
        ref var contact = ref arbiter.Handle.Data;
        var (first, second) = (m_colliders_by_shape[contact.Key.Key1], m_colliders_by_shape[contact.Key.Key2]);
        var (a, b) = (first.SharedMaterial ?? PhysicsMaterial.Default, second.SharedMaterial ?? PhysicsMaterial.Default);
        contact.Friction = a.friction_against(b);
        contact.Restitution = (a.Bounciness + b.Bounciness) / 2;
        return (first, second);
    }
}
