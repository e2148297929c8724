namespace CoinShover;

/// <summary>
/// Drops a wide coin that tips off the ledge into the slot in front of it: once its middle has passed the ledge with nothing
/// under it, it turns to stand on its rim across the slot, faces to the player, and falls straight down, out of sight
/// under the chute's lid. Left to tumble off the ledge's edge, a giant coin turned past upright and swung its upper half out
/// toward the player, over the controls below the ledge, as large as a hand, before it fell. One whose middle is past the
/// ledge but that lies on coins still on it is left to them: turned upright there, it stood on its rim.
/// </summary>
public sealed class LedgeTip : Component
{
    /// <summary>The ledge's line, the floor's front edge, along the world's x axis.</summary>
    [EditorField] internal float m_ledge_z;

    /// <summary>Units below its middle within which whatever lies there holds it up: more than it is thick.</summary>
    [EditorField] internal float m_held_within = 0.2f;

    /// <summary>Seconds in which it turns most of the way to standing across the slot: about two thirds in this long.</summary>
    [EditorField] internal float m_turn_time = 0.08f;

    /// <summary>Units a second at which it drops into the slot, at the least.</summary>
    [EditorField] internal float m_drop_speed = 2.5f;

    protected override void on_physics_step()
    {
        Vector3 middle = Transform.Position;
        if (middle.Z >= m_ledge_z || get_component<RigidBody>() is not { IsKinematic: false } body
            || Physics.raycast(new Ray(middle, -Vector3.UnitY), out _, m_held_within))
        {
            return;
        }
        body.AngularVelocity = turn_across(Transform.Up, m_turn_time);
        Vector3 velocity = body.Velocity;
        // Not a step further toward the player: the slot is only as wide as a giant coin is thick.
        body.Velocity = new(velocity.X, Math.Min(velocity.Y, -m_drop_speed), Math.Max(velocity.Z, 0));
    }

    /// <summary>
    /// The spin, in radians a second about the world's axes, that turns a coin whose up axis is <paramref name="up"/> to
    /// stand across the slot, faces to the front and the back, whichever way is nearer, at a rate that would take it there
    /// in <paramref name="seconds"/>; none when it stands so.
    /// </summary>
    public static Vector3 turn_across(Vector3 up, float seconds)
    {
        // A coin lying flat tips forward, as its front edge drops past the ledge.
        Vector3 across = up.Z > 0 ? Vector3.UnitZ : -Vector3.UnitZ;
        Vector3 axis = Vector3.Cross(up, across);
        float sin = axis.Length(), cos = Vector3.Dot(up, across);
        return sin < 1e-6f ? Vector3.Zero : axis / sin * (MathF.Atan2(sin, cos) / seconds);
    }
}
