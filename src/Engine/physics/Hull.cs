using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CoinShover.Engine;

/// <summary>A convex outline, shared by the <see cref="MeshCollider"/>s of one model.</summary>
public abstract class Hull : Asset
{
    /// <summary>A true cylinder about the y axis, with rounded edges: the outline of a coin.</summary>
    public static Hull cylinder(float radius, float height) => new Cylinder(radius, height);

    /// <summary>The outline around some points, such as a model's vertices, kept to a few dozen corners.</summary>
    public static Hull around(IEnumerable<Vector3> points) => new Cloud(points);

    internal abstract RigidBodyShape make_shape(Vector3 scale, float skin, float min_size);

    sealed class Cylinder(float radius, float height) : Hull
    {
        internal override RigidBodyShape make_shape(Vector3 scale, float skin, float min_size) =>
            new RoundedCylinderShape(
                Math.Max(height * scale.Y, min_size) + 2 * skin,
                Math.Max(radius * Math.Max(scale.X, scale.Z), min_size) + skin);
    }

    sealed class Cloud(IEnumerable<Vector3> points) : Hull
    {
        const int DETAIL = 2;
        const float MIN_SCALE = 0.05f;

        readonly Lazy<PointCloudShape> m_outline = new(() =>
            new PointCloudShape(ShapeHelper.SampleHull(points.Select(point => (JVector)point), DETAIL)));

        internal override RigidBodyShape make_shape(Vector3 scale, float skin, float min_size) =>
            Vector3.DistanceSquared(scale, Vector3.One) < 1e-8f
                ? m_outline.Value.Clone()
                : new TransformedShape(m_outline.Value, JMatrix.CreateScale(Vector3.Max(scale, new(MIN_SCALE))));
    }
}
