/*
 * Gives a collider a solver box, made anew at the next catch_up after its size or scale changes.
 */
using Jitter2.Collision.Shapes;

namespace CoinShover.Engine;

/// <summary>A box along the axes of its transform.</summary>
public sealed class BoxCollider : Collider
{
    [field: EditorField]
    public Vector3 Size { get; set => reshape(ref field, value); } = Vector3.One;

    /// <summary>
    /// The floor comes before the skin, which widens both faces: size 0 with skin 0.004 gives 0.01
    /// + 0.008 = 0.018.
    /// </summary>
    private protected override RigidBodyShape make_shape(Vector3 scale, float skin) =>
        new BoxShape(Vector3.Max(Size * scale, new(MIN_SIZE)) + new Vector3(2 * skin));
}
