using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

/// <summary>
/// Keeps from the solver the pairs of coins that lie plainly apart and cannot meet within the solver step. The solver tests
/// every pair whose boxes overlap, and in a pile most such pairs of coins do not touch: neighbours on the diagonal, or a coin
/// and the one beside the one it lies on. Telling so takes a few products here, against the solver's search of their shapes.
/// Every pair that may touch, now or on the way the solver looks ahead for fast bodies, goes on, so the solver finds what it
/// would have found without this.
/// </summary>
sealed class CoinPairFilter : IBroadPhaseFilter
{
    /// <summary>
    /// Units by which two coins must lie apart, beyond how far they can move in the step, to be kept back: well over the
    /// solver's own tolerance in telling a touch, so that no pair it would find touching is lost to rounding.
    /// </summary>
    const float CLEARANCE = 1e-3f;

    /// <summary>The length of the solver step to come, over which the solver also looks ahead for fast bodies.</summary>
    public float Step { get; set; }

    public bool Filter(IDynamicTreeProxy proxy_a, IDynamicTreeProxy proxy_b) =>
        proxy_a is not RoundedCylinderShape a || proxy_b is not RoundedCylinderShape b || may_touch(a, b, Step);

    /// <summary>
    /// The tree's own test of a pair of overlapping boxes, which keeps out two shapes of one body, as the solver's does: asked
    /// of every pair in every step, and a coin's shape is told by its own type, quicker than the solver's test of any shape.
    /// </summary>
    public static bool are_of_two_bodies(IDynamicTreeProxy proxy_a, IDynamicTreeProxy proxy_b) =>
        proxy_a is RoundedCylinderShape a && proxy_b is RoundedCylinderShape b
            ? a.RigidBody != b.RigidBody
            : Jitter2.World.DefaultDynamicTreeFilter(proxy_a, proxy_b);

    /// <summary>
    /// False when the two coins lie apart along the line between their middles, along either's axis, or across the first's
    /// axis toward the second, by more than the most that their points can move in <paramref name="step"/> seconds. Either
    /// shape's middle is its body's: a shape attached with an offset comes wrapped in another.
    /// </summary>
    public static bool may_touch(RoundedCylinderShape a, RoundedCylinderShape b, float step)
    {
        ref RigidBodyData body_a = ref a.RigidBody.Data;
        ref RigidBodyData body_b = ref b.RigidBody.Data;
        Vector3 apart = (Vector3)body_b.Position - (Vector3)body_a.Position;
        float reach = a.BoundingRadius + b.BoundingRadius;
        float travel = step * (((Vector3)body_a.Velocity).Length() + (((Vector3)body_a.AngularVelocity).Length() * a.BoundingRadius)
            + ((Vector3)body_b.Velocity).Length() + (((Vector3)body_b.AngularVelocity).Length() * b.BoundingRadius));
        float margin = travel + CLEARANCE;
        float distance_squared = apart.LengthSquared();
        float limit = reach + margin;
        if (distance_squared > limit * limit)
            return false;

        Vector3 axis_a = Vector3.Transform(Vector3.UnitY, (Quaternion)body_a.Orientation);
        Vector3 axis_b = Vector3.Transform(Vector3.UnitY, (Quaternion)body_b.Orientation);
        if (lie_apart(apart, axis_a, a, axis_a, b, axis_b, margin) || lie_apart(apart, axis_b, a, axis_a, b, axis_b, margin))
            return false;
        float distance = MathF.Sqrt(distance_squared);
        if (distance > 0 && lie_apart(apart, apart / distance, a, axis_a, b, axis_b, margin))
            return false;
        Vector3 across = apart - (Vector3.Dot(apart, axis_a) * axis_a);
        float across_length = across.Length();
        return !(across_length > 0 && lie_apart(apart, across / across_length, a, axis_a, b, axis_b, margin));
    }

    /// <summary>Whether the two coins' shadows on the unit direction <paramref name="along"/> leave a gap wider than the margin.</summary>
    static bool lie_apart(
        Vector3 apart, Vector3 along, RoundedCylinderShape a, Vector3 axis_a, RoundedCylinderShape b, Vector3 axis_b, float margin) =>
        Math.Abs(Vector3.Dot(apart, along)) - a.extent_along(along, axis_a) - b.extent_along(along, axis_b) > margin;
}
