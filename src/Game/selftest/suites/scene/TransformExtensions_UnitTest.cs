/*
 * Checks child search, activity, copying of local poses and 2D facing on transforms. The trees and
 * objects come from m_scene, which records them until shutdown destroys them.
 */
using static CoinShover.SceneFixture;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Searches and placements of transforms.</summary>
public sealed class TransformExtensions_UnitTest : TestCase
{
    readonly SceneFixture m_scene = new();

    public override void shutdown() => m_scene.destroy_all();

    [UnitTestMethod]
    public void test_find_transform_in_children()
    {
        var tree = m_scene.make_tree();
        is_null(TransformExtensions.find_transform_in_children(null, ""));
        // The plain search sees direct children, so D below C needs the recursive one. The start
        // itself is no match: A gives null both ways.
        maps(name => (tree[0].find_transform_in_children(name), tree[0].find_transform_in_children(name, recursive: true)),
            ("B", (tree[1], tree[1])), ("C", (tree[2], tree[2])), ("D", (null, tree[3])), ("A", (null, null)));
    }

    [UnitTestMethod]
    public void test_is_active() => m_scene.check_activity(transform => transform.is_active());

    [UnitTestMethod]
    public void test_set_and_reset_locals()
    {
        Transform source = place_oddly(m_scene.make("Source")), target = m_scene.make("Target");
        target.set_locals(source);
        is_equal(ODD_LOCALS, locals_of(target));
        target.reset_locals();
        is_equal(DEFAULT_LOCALS, locals_of(target));
        // The reset above makes this copy visible: the odd pose can come back only through the
        // scene-object overload. The null source after it must leave that pose alone.
        target.set_locals(source.SceneObject);
        target.set_locals((Transform?)null);
        is_equal(ODD_LOCALS, locals_of(target));
    }

    [UnitTestMethod]
    public void test_face_direction()
    {
        TransformExtensions.face_direction(null, Vector2.One);
        var transform = m_scene.make("Arrow");
        // One arrow is turned by case after case, so a case starts from the rotation the last one
        // left.
        maps<Vector2, Vector3>(right_after_facing, Maths.approximately,
            (Vector2.Zero, Vector3.UnitX), (Vector2.UnitX, Vector3.UnitX), (-Vector2.UnitX, -Vector3.UnitX),
            (new(-17.707f, -3.33f), new(-0.9827722f, -0.1848213f, 0)), (new(-140.1f, 54.321f), new(-0.9323694f, 0.3615076f, 0)),
            (new(101, 15.5f), new(0.9884282f, 0.1516895f, 0)));

        Vector3 right_after_facing(Vector2 direction)
        {
            transform.face_direction(direction);
            // A half turn about Y would also give a Right of -UnitX, but it would flip Forward, so
            // this check holds the turn to the Z axis.
            is_true(Maths.approximately(Vector3.UnitZ, transform.Forward));
            return transform.Right;
        }
    }
}
