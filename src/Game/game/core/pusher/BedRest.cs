namespace CoinShover;

/// <summary>What the rules that lay the bed down take for a body at rest on it, and for a giant coin.</summary>
public static class BedRest
{
    /// <summary>A coin this many times a plain one's size or more is a giant.</summary>
    public const float GIANT_SCALE = 1.5f;

    /// <summary>Slower than this, in units a second, and in radians a second, a body rests.</summary>
    const float RESTING_SPEED = 0.1f, RESTING_SPIN = 0.6f;

    /// <summary>Whether the item is a giant coin.</summary>
    public static bool is_giant(ItemCollectable item) => item is Rizi && item.Transform.WorldScale.X >= GIANT_SCALE;

    /// <summary>
    /// Not spinning, and still or carried along at <paramref name="carrier"/>'s velocity (the pusher's, for what lies on
    /// its top); or asleep.
    /// </summary>
    public static bool rests(RigidBody body, Vector3 carrier = default) => slower_than(body, carrier, 1);

    /// <summary>
    /// Whether the body will rest at the end of this step or the next, as one slowing down does: a rule that waits for it to
    /// rest acts a step after, and for that step it lies at rest as it came.
    /// </summary>
    public static bool comes_to_rest(RigidBody body, Vector3 carrier = default) => slower_than(body, carrier, 2);

    static bool slower_than(RigidBody body, Vector3 carrier, float times) =>
        body.IsSleeping || (body.AngularVelocity.Length() < RESTING_SPIN * times
            && Math.Min(body.Velocity.Length(), (body.Velocity - carrier).Length()) < RESTING_SPEED * times);
}
