using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

/// <summary>
/// Gives each pair of touching shapes the friction of its two materials, and reports new pairs. Left alone, the solver would
/// take the larger friction of the two bodies, and no floor could be slippery.
/// </summary>
sealed class Contacts
{
    /// <summary>Units a second at which two surfaces must close to rebound at all.</summary>
    const float REBOUND_SPEED = 1;

    readonly Dictionary<ulong, Collider> m_colliders_by_shape = [];
    /// <summary>The pairs begun during the physics step under way, reported at its end.</summary>
    readonly List<(Actor Actor, Collider Other, float Speed)> m_begun = [];
    bool m_surfaces_changed;

    public void remember(Shape shape, Collider collider) => m_colliders_by_shape[shape.ShapeId] = collider;

    public void forget(Shape shape) => m_colliders_by_shape.Remove(shape.ShapeId);

    public void note_surface_change() => m_surfaces_changed = true;

    public void begin(Actor actor, Arbiter arbiter)
    {
        var (first, second) = apply_surfaces(arbiter);
        rebound(ref arbiter.Handle.Data);
        var other = first.Actor == actor ? second : first;
        // As they moved when the physics step began: the solver has already begun to answer the blow.
        float speed = ((actor.Owner?.Velocity ?? Vector3.Zero) - (other.Actor?.Owner?.Velocity ?? Vector3.Zero)).Length();
        m_begun.Add((actor, other, speed));
    }

    /// <summary>
    /// Drops the pairs that a body has begun in the step under way: taken out of play before the step ends, it is not to hear
    /// of them, nor when it comes back. What the game does while hearing of the others may call for this too.
    /// </summary>
    public void forget(Actor actor)
    {
        for (int i = 0; i < m_begun.Count; i++)
        {
            if (m_begun[i].Actor == actor)
                m_begun[i] = default;
        }
    }

    /// <summary>Drops the pairs begun in the step under way with a collider that has been disabled since.</summary>
    public void forget(Collider collider)
    {
        for (int i = 0; i < m_begun.Count; i++)
        {
            if (m_begun[i].Other == collider)
                m_begun[i] = default;
        }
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
        for (int i = 0; i < m_begun.Count; i++)
        {
            if (m_begun[i] is ({ } actor, { } other, var speed))
                Component.notify(actor.Owner!, other, PhysicsEvent.CollisionEnter, speed);
        }
        m_begun.Clear();
    }

    /// <summary>
    /// Gives the points at which a pair first touches the rebound of its surfaces. The solver finds them before it tells of
    /// the pair, and sets them to rebound with the bodies' own restitution, which is none: a coin landed dead on whatever it
    /// had not been touching, and only the points that a touch found later gave anything back. As the solver does, a touch
    /// slower than <see cref="REBOUND_SPEED"/> gives nothing back.
    /// </summary>
    static void rebound(ref ContactData contact)
    {
        if ((contact.UsageMask & ContactData.MaskContact0) != 0)
            rebound(ref contact.Contact0, ref contact);
        if ((contact.UsageMask & ContactData.MaskContact1) != 0)
            rebound(ref contact.Contact1, ref contact);
        if ((contact.UsageMask & ContactData.MaskContact2) != 0)
            rebound(ref contact.Contact2, ref contact);
        if ((contact.UsageMask & ContactData.MaskContact3) != 0)
            rebound(ref contact.Contact3, ref contact);
    }

    static void rebound(ref ContactData.Contact point, ref ContactData contact)
    {
        if ((point.Flag & ContactData.Contact.Flags.NewContact) == 0)
            return;
        ref var a = ref contact.Body1.Data;
        ref var b = ref contact.Body2.Data;
        JVector closing = b.Velocity + (b.AngularVelocity % point.RelativePosition2)
            - a.Velocity - (a.AngularVelocity % point.RelativePosition1);
        float along = JVector.Dot(closing, point.Normal);
        if (along < -REBOUND_SPEED)
            point.Bias = -contact.Restitution * along;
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
