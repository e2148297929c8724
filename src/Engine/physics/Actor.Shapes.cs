using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

sealed partial class Actor
{
    /// <summary>The solid colliders, each with its pose relative to the transform when the shapes were last attached.</summary>
    readonly List<(Collider Collider, Pose Offset)> m_parts = [];

    bool m_parts_changed = true;
    Vector3 m_center_of_mass;

    /// <summary>Roughly how far the shapes extend from the centre of mass.</summary>
    float m_reach;

    /// <summary>The inertia for a mass of 1.</summary>
    JSymmetricMatrix m_unit_inertia;

    public void add(Collider collider)
    {
        m_parts.Add((collider, Pose.Identity));
        collider.Actor = this;
        m_parts_changed = true;
    }

    public void remove(Collider collider)
    {
        // Not by a predicate, which would close over the collider: a coin's box collider comes and goes with every drop.
        for (int i = m_parts.Count - 1; i >= 0; i--)
        {
            if (m_parts[i].Collider == collider)
                m_parts.RemoveAt(i);
        }
        collider.Actor = null;
        m_parts_changed = true;
    }

    /// <summary>Has the shapes measured and attached anew before the next step.</summary>
    public void reshape() => m_parts_changed = true;

    /// <summary>Lets go of the colliders and wakes what lay on them.</summary>
    public void dissolve()
    {
        foreach (var (collider, _) in m_parts)
            collider.Actor = null;
        detach_shapes();
        if (Owner is not null)
            m_transform.DrawPose = null;
    }

    /// <summary>Whether a collider below the body has been moved within it.</summary>
    bool parts_have_shifted()
    {
        foreach (var (collider, offset) in m_parts)
        {
            if (collider.Transform != m_transform && !collider.Pose.relative_to(m_pose).is_near(offset))
                return true;
        }
        return false;
    }

    void detach_shapes()
    {
        foreach (var neighbour in Body.Connections)
            neighbour.SetActivationState(true);
        foreach (var shape in Body.Shapes)
            m_simulation.Contacts.forget(shape);
        // One by one, in the order in which clearing them all would take them: that call copies the list first.
        while (Body.Shapes.Count > 0)
            Body.RemoveShape(Body.Shapes[0], MassInertiaUpdateMode.Preserve);
    }

    void measure_parts()
    {
        var moment = Vector3.Zero;
        float total_volume = 0;
        float low = float.MaxValue;
        for (int i = 0; i < m_parts.Count; i++)
        {
            var collider = m_parts[i].Collider;
            var offset = collider.Pose.relative_to(m_pose);
            m_parts[i] = (collider, offset);
            collider.Shape.CalculateMassInertia(out _, out var center, out float volume);
            moment += offset.shifted(center).Position * volume;
            total_volume += volume;
            collider.Shape.CalculateBoundingBox(offset.Rotation, offset.Position, out var box);
            low = Math.Min(low, box.Min.Y);
        }
        m_center_of_mass = total_volume > 0 ? moment / total_volume : Vector3.Zero;
        if (Owner is { BaseWeight: > 0 and var weight } && m_parts.Count > 0)
            m_center_of_mass = Vector3.Lerp(m_center_of_mass, base_middle(low), Math.Min(weight, 1));
    }

    /// <summary>
    /// The middle of what the colliders stand on, in the body's axes: the weight of a toy sits over the middle of its base,
    /// wherever its bulk leans out, as a trunk or a neck does. Found from the points that reach furthest down and out all
    /// round, which lie on the rim of its underside.
    /// </summary>
    Vector3 base_middle(float bottom)
    {
        const int AROUND = 12;
        const float OUT = 0.05f;
        var sum = Vector2.Zero;
        for (int i = 0; i < AROUND; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / AROUND);
            var direction = Vector3.Normalize(new Vector3(cos * OUT, -1, sin * OUT));
            Vector3 furthest = Vector3.Zero;
            float reach = float.MinValue;
            foreach (var (collider, offset) in m_parts)
            {
                var local = Vector3.Transform(direction, Quaternion.Conjugate(offset.Rotation));
                collider.Shape.SupportMap(local, out var support);
                var point = offset.Position + Vector3.Transform(support, offset.Rotation);
                if (Vector3.Dot(point, direction) > reach)
                    (reach, furthest) = (Vector3.Dot(point, direction), point);
            }
            sum += new Vector2(furthest.X, furthest.Z);
        }
        return new Vector3(sum.X / AROUND, bottom, sum.Y / AROUND);
    }

    void attach_shapes()
    {
        var total_inertia = JSymmetricMatrix.Zero;
        float total_volume = 0;
        m_reach = 0;
        foreach (var (collider, offset) in m_parts)
        {
            var place = offset with { Position = offset.Position - m_center_of_mass };
            var shape = place.is_near(Pose.Identity)
                ? collider.Shape
                : new TransformedShape(collider.Shape, place.Position, JMatrix.CreateFromQuaternion(place.Rotation));
            Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            m_simulation.Contacts.remember(shape, collider);
            shape.CalculateMassInertia(out var inertia, out _, out float volume);
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            m_reach = Math.Max(m_reach, Math.Max(JVector.MaxAbs(box.Min), JVector.MaxAbs(box.Max)));
            total_inertia += inertia;
            total_volume += volume;
        }
        m_unit_inertia = total_volume > 0 ? total_inertia * (1 / total_volume) : JSymmetricMatrix.Identity;
        m_parts_changed = false;
    }
}
