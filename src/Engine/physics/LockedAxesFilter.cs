using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

/// <summary>
/// Drops a contact that locked axes keep both bodies from giving way to. The solver would part them along whatever sliver of
/// the normal is free, at a speed without bound.
/// </summary>
sealed class LockedAxesFilter : INarrowPhaseFilter
{
    /// <summary>The least part of a unit normal that must lie along free axes.</summary>
    const float MIN_FREEDOM = 0.5f;

    public bool Filter(
        RigidBodyShape a, RigidBodyShape b, ref JVector on_a, ref JVector on_b, ref JVector normal, ref float depth) =>
        can_yield(a, normal) || can_yield(b, normal);

    static bool can_yield(RigidBodyShape shape, Vector3 normal)
    {
        ref var body = ref shape.RigidBody.Data;
        if (body.MotionType != MotionType.Dynamic)
            return false;
        var free = Vector3.GreaterThan(body.InverseMassVector, Vector3.Zero);
        return Vector3.ConditionalSelect(free, normal, Vector3.Zero).Length() >= MIN_FREEDOM;
    }
}
