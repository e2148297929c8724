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
