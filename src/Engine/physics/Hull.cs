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

    /// <summary>The radius and height of a cylinder, at a scale of one; nothing for any other outline.</summary>
    public virtual (float Radius, float Height)? CylinderSize => null;

    /// <summary>With a window, works out its corners on another thread (<see cref="Ahead"/>), so that its first body does not.</summary>
    public virtual Hull built_ahead() => this;

    internal abstract RigidBodyShape make_shape(Vector3 scale, float skin, float min_size);

    sealed class Cylinder(float radius, float height) : Hull
    {
        public override (float Radius, float Height)? CylinderSize => (radius, height);

        internal override RigidBodyShape make_shape(Vector3 scale, float skin, float min_size) =>
            new RoundedCylinderShape(
                Math.Max(height * scale.Y, min_size) + 2 * skin,
                Math.Max(radius * Math.Max(scale.X, scale.Z), min_size) + skin);
    }

    sealed class Cloud(IEnumerable<Vector3> points) : Hull
    {
        const int DETAIL = 2;
        const float MIN_SCALE = 0.05f;

        readonly Lazy<List<JVector>> m_corners = new(() => ShapeHelper.SampleHull(points.Select(point => (JVector)point), DETAIL));

        // The shape itself is made where it is first used: the solver numbers its shapes in the order they are made.
        PointCloudShape? m_outline;

        public override Hull built_ahead()
        {
            Ahead.run(() => _ = m_corners.Value);
            return this;
        }

        PointCloudShape Outline => m_outline ??= new PointCloudShape(m_corners.Value);

        internal override RigidBodyShape make_shape(Vector3 scale, float skin, float min_size) =>
            Vector3.DistanceSquared(scale, Vector3.One) < 1e-8f
                ? Outline.Clone()
                : new TransformedShape(Outline, JMatrix.CreateScale(Vector3.Max(scale, new(MIN_SCALE))));
    }
}
