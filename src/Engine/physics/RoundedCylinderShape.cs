using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

/// <summary>
/// A cylinder with rounded edges. Coins with sharp ones catch on each other, are shoved upright and stay so; these ride over
/// each other and topple.
/// </summary>
sealed class RoundedCylinderShape(float height, float radius) : CylinderShape(height, radius)
{
    readonly float m_rounding = Math.Min(height, radius) / 4;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        float across = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        float outward = across > 0 ? (Radius - m_rounding) / across : 0;
        result = new(direction.X * outward, MathF.Sign(direction.Y) * (Height / 2 - m_rounding), direction.Z * outward);
        if (direction.Length() is > 0 and var length)
            result += direction * (m_rounding / length);
    }
}
