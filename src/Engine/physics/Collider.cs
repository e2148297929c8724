using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

/// <summary>
/// A convex volume that follows its transform, scale included. It is part of the nearest <see cref="RigidBody"/> on or above
/// its object; without one it is scenery, which nothing but its transform moves.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>
    /// The solver lets resting shapes overlap by a hundredth of a unit, which shows on something as thin as a coin. The shapes
    /// of bodies are this much larger all round, so that what is drawn lies on a surface and not in it.
    /// </summary>
    const float SKIN = 0.004f;

    /// <summary>
    /// How far a coin's core must reach past its rounding into an unturned box to be inside it without the shape test, which
    /// is sure of an overlap far shallower; and how many turns are taken to find out.
    /// </summary>
    const float WELL_INTO = 1e-3f;
    const int WELL_INTO_LOOKS = 4;

    /// <summary>Keeps the inertia of an object that is scaled to nothing within the range of a float.</summary>
    private protected const float MIN_SIZE = 0.01f;

    Transform? m_parent;
    Vector3 m_scale;
    int m_version;

    /// <summary>Which body it belongs to is to be worked out again; and its shape to be made anew, on a change of setting.</summary>
    bool m_stale = true, m_reshaped = true;

    /// <summary>What the shape was made for.</summary>
    Vector3 m_shape_scale;
    float m_shape_skin;
    JBoundingBox m_box;

    /// <summary>
    /// Stops nothing, and tells the components on its object of the colliders that enter and leave it. It looks once each
    /// physics step, so it must be deeper than what it is to catch moves in one. A collider that is disabled leaves unreported.
    /// </summary>
    [field: EditorField]
    public bool IsTrigger { get; set => reshape(ref field, value); }

    /// <summary>In local space.</summary>
    [field: EditorField]
    public Vector3 Center { get; set => reshape(ref field, value); }

    [field: EditorField]
    public PhysicsMaterial? SharedMaterial
    {
        get;
        set
        {
            field = value;
            if (Actor is not null)
                Physics.Simulation.Contacts.note_surface_change();
        }
    }

    public RigidBody? AttachedBody => get_component_in_parent<RigidBody>() is { IsActiveAndEnabled: true } body ? body : null;

    /// <summary>The volume at world scale, about <see cref="Pose"/>.</summary>
    internal RigidBodyShape Shape { get; private set; } = null!;

    /// <summary>Whether it has been given a shape, as it is when it first catches up.</summary>
    internal bool HasShape => Shape is not null;

    /// <summary>Where the centre was at the last <see cref="catch_up"/>.</summary>
    internal Pose Pose { get; private set; }

    /// <summary>What it is a solid part of.</summary>
    internal Actor? Actor { get; set; }

    /// <summary>It was on <see cref="Physics.OVERLAY_LAYER"/> at the last <see cref="catch_up"/>.</summary>
    internal bool IsOverlay { get; private set; }

    /// <summary>The triggers that it is inside, in the order in which it entered them.</summary>
    internal List<Collider> TriggersAround { get; } = [];

    /// <summary>It has moved or changed since the triggers last looked.</summary>
    internal bool Moved { get; set; }

    /// <summary>Has the shape and the body that it belongs to worked out again before they are next used.</summary>
    internal void invalidate() => m_stale = true;

    /// <summary>Catches up with the settings and the transform.</summary>
    internal void catch_up()
    {
        bool overlay = SceneObject.Layer == Physics.OVERLAY_LAYER;
        m_stale |= overlay != IsOverlay;
        IsOverlay = overlay;
        if (!m_stale && Transform.Version == m_version)
            return;
        m_version = Transform.Version;
        var scale = Transform.WorldScale;
        if (m_stale || Transform.Parent != m_parent || !Maths.approximately(scale, m_scale))
        {
            (m_stale, m_parent, m_scale) = (false, Transform.Parent, scale);
            var body = AttachedBody;
            float skin = body is null || IsTrigger ? 0 : SKIN;
            // One that no body holds any more, as when its object comes back from a pool, serves again.
            if (m_reshaped || scale != m_shape_scale || skin != m_shape_skin || Shape.RigidBody is not null)
            {
                (m_reshaped, m_shape_scale, m_shape_skin) = (false, scale, skin);
                Shape = make_shape(Vector3.Abs(scale), skin);
            }
            Physics.Simulation.assign(this, body);
        }
        Pose = Pose.of(Transform).shifted(Center * m_scale);
        Moved = true;
        Shape.CalculateBoundingBox(Pose.Rotation, Pose.Position, out m_box);
    }

    /// <summary>The least and greatest corners of the box along the world's axes that holds it, as the last step left it.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => (m_box.Min, m_box.Max);

    /// <summary>The box along the world's axes that holds it, as the last step left it.</summary>
    internal ref readonly JBoundingBox Box => ref m_box;

    /// <summary>
    /// Whether the upright line through <paramref name="point"/> passes through it, as the last step left it: the point lies
    /// in its shadow from straight above.
    /// </summary>
    public bool shadows(Vector3 point) =>
        point.X >= m_box.Min.X && point.X <= m_box.Max.X && point.Z >= m_box.Min.Z && point.Z <= m_box.Max.Z
        && raycast(new Ray(point with { Y = m_box.Max.Y + 1 }, -Vector3.UnitY), out _);

    /// <summary>
    /// Whether the upright line through <paramref name="point"/> misses its box, as the last step left it: no ray up or down
    /// from there meets it.
    /// </summary>
    internal bool lies_beside(Vector3 point) =>
        point.X < m_box.Min.X || point.X > m_box.Max.X || point.Z < m_box.Min.Z || point.Z > m_box.Max.Z;

    /// <remarks>A box that it holds overlaps its own box, so the quick test of the boxes comes first for every pair.</remarks>
    internal bool overlaps(Collider other) =>
        !JBoundingBox.Disjoint(m_box, other.m_box)
        && (holds(other.m_box) || is_reached_well_into(other) || overlaps(other.Shape, other.Pose, other.m_box));

    /// <summary>
    /// Whether a coin reaches well into it, as the last step left them, when it is an unturned box, whose faces cut through
    /// the coins that lie across them at every step, a score or more on a full board. A point of the cylinder
    /// inside the coin's rounding that lies nearer to the box than the rounding's radius, by more than the shape test's
    /// doubt, puts a part of the coin inside; it is sought by turns, the nearest such point to the box's middle, the nearest
    /// point of the box to that, and so on. Else the shape test decides.
    /// </summary>
    bool is_reached_well_into(Collider other)
    {
        if (Shape is not BoxShape box || other.Shape is not RoundedCylinderShape coin || Pose.Rotation != Quaternion.Identity)
            return false;
        float within = coin.Rounding - WELL_INTO;
        Vector3 half = (Vector3)box.Size / 2, middle = Pose.Position, on_box = middle;
        for (int i = 0; i < WELL_INTO_LOOKS && within > 0; i++)
        {
            Vector3 on_coin = coin.nearest_core_point(other.Pose, on_box);
            on_box = Vector3.Clamp(on_coin, middle - half, middle + half);
            if (Vector3.DistanceSquared(on_box, on_coin) < within * within)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a box along the world's axes lies wholly inside it, as the last step left it: known of an unturned box alone,
    /// such as a tracker of the field, which holds most of a full board at every step and need not test each coin's shape.
    /// </summary>
    bool holds(in JBoundingBox box)
    {
        if (Shape is not BoxShape shape || Pose.Rotation != Quaternion.Identity)
            return false;
        Vector3 half = (Vector3)shape.Size / 2, middle = Pose.Position;
        (Vector3 min, Vector3 max) = (box.Min, box.Max);
        return min.X > middle.X - half.X && min.Y > middle.Y - half.Y && min.Z > middle.Z - half.Z
            && max.X < middle.X + half.X && max.Y < middle.Y + half.Y && max.Z < middle.Z + half.Z;
    }

    internal bool overlaps<T>(in T shape, Pose pose, in JBoundingBox box) where T : ISupportMappable =>
        !JBoundingBox.Disjoint(m_box, box)
        && NarrowPhase.Overlap(Shape, shape, Pose.Rotation, pose.Rotation, Pose.Position, pose.Position);

    /// <summary>A ray that starts inside does not hit.</summary>
    internal bool raycast(Ray ray, out RaycastHit hit)
    {
        var (origin, direction) = (ray.Origin, ray.Direction);
        hit = default;
        // A ray is asked of every collider, and misses the box of nearly all of them.
        if (!m_box.RayIntersect(origin, direction))
            return false;
        var local = new Pose(origin, Quaternion.Identity).relative_to(Pose);
        var local_direction = Vector3.Transform(direction, local.Rotation);
        if (!Shape.LocalRayCast(local.Position, local_direction, out var normal, out float distance)
            || distance <= 0)
        {
            return false;
        }
        hit = new(this, ray.point_at(distance), Vector3.Transform(normal, Pose.Rotation), distance);
        return true;
    }

    protected override void on_enable()
    {
        invalidate();
        Physics.Simulation.add(this);
    }

    protected override void on_disable() => Physics.Simulation.remove(this);

    private protected abstract RigidBodyShape make_shape(Vector3 scale, float skin);

    private protected void reshape<T>(ref T setting, T value)
    {
        setting = value;
        m_reshaped = true;
        invalidate();
    }
}
