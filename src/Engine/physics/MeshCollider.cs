/*
 * Turns a hull, which several colliders may share, into this collider's own solver shape.
 */
using Jitter2.Collision.Shapes;

namespace CoinShover.Engine;

/// <summary>The convex outline of a model.</summary>
public sealed class MeshCollider : Collider
{
    [field: EditorField]
    public Hull Hull { get; set => reshape(ref field, value); } = null!;

    /// <summary>
    /// Only a cylinder hull applies the skin and MIN_SIZE; a point cloud ignores both.
    /// </summary>
    private protected override RigidBodyShape make_shape(Vector3 scale, float skin) => Hull.make_shape(scale, skin, MIN_SIZE);
}
