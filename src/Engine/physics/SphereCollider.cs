using Jitter2.Collision.Shapes;

namespace CoinShover.Engine;

/// <summary>A ball, which takes the largest of its transform's scales.</summary>
public sealed class SphereCollider : Collider
{
    [field: EditorField]
    public float Radius { get; set => reshape(ref field, value); } = 0.5f;

    private protected override RigidBodyShape make_shape(Vector3 scale, float skin) =>
        new SphereShape(Math.Max(Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)), MIN_SIZE) + skin);
}
