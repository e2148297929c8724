using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

/// <summary>
/// A cylinder with rounded edges. Coins with sharp ones catch on each other, are shoved upright and stay so; these ride over
/// each other and topple.
/// </summary>
sealed class RoundedCylinderShape : CylinderShape
{
    /// <summary>The radius of the rounding, and the cylinder that it is swept around.</summary>
    readonly float m_rounding, m_core_radius, m_core_half_height;

    public RoundedCylinderShape(float height, float radius) : base(height, radius)
    {
        m_rounding = Math.Min(height, radius) / 4;
        m_core_radius = Radius - m_rounding;
        m_core_half_height = Height / 2 - m_rounding;
        BoundingRadius = MathF.Sqrt((m_core_radius * m_core_radius) + (m_core_half_height * m_core_half_height)) + m_rounding;
    }

    /// <summary>How far its furthest point lies from its middle.</summary>
    public float BoundingRadius { get; }

    /// <summary>The radius of the rounding: every point of the cylinder inside it has a ball of this radius about it inside.</summary>
    public float Rounding => m_rounding;

    /// <summary>The point nearest to <paramref name="point"/> of the cylinder inside the rounding, lying at <paramref name="pose"/>.</summary>
    public Vector3 nearest_core_point(Pose pose, Vector3 point)
    {
        Vector3 axis = Vector3.Transform(Vector3.UnitY, pose.Rotation), from_middle = point - pose.Position;
        float along = Vector3.Dot(from_middle, axis);
        Vector3 across = from_middle - (along * axis);
        float out_from_axis = across.Length();
        if (out_from_axis > m_core_radius)
            across *= m_core_radius / out_from_axis;
        return pose.Position + (Math.Clamp(along, -m_core_half_height, m_core_half_height) * axis) + across;
    }

    /// <summary>How far it reaches from its middle along a unit direction, lying with its own y axis along <paramref name="axis"/>.</summary>
    public float extent_along(Vector3 direction, Vector3 axis)
    {
        float along_axis = Vector3.Dot(direction, axis);
        return (m_core_half_height * Math.Abs(along_axis))
            + (m_core_radius * MathF.Sqrt(Math.Max(0, 1 - (along_axis * along_axis)))) + m_rounding;
    }

    /// <summary>The solver asks this many times for every pair of coins in each step, so it is written out by hand.</summary>
    public override void SupportMap(in JVector direction, out JVector result)
    {
        float x = direction.X, y = direction.Y, z = direction.Z;
        float across = MathF.Sqrt(x * x + z * z);
        float outward = across > 0 ? m_core_radius / across : 0;
        float rise = y > 0 ? m_core_half_height : y < 0 ? -m_core_half_height : 0;
        float length = MathF.Sqrt(x * x + y * y + z * z);
        if (length > 0)
        {
            float reach = m_rounding / length;
            result = new(x * outward + x * reach, rise + y * reach, z * outward + z * reach);
        }
        else
        {
            result = new(x * outward, rise, z * outward);
        }
    }
}
