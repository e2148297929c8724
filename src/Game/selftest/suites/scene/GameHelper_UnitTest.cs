/*
 * Checks the GameHelper functions that move, name, list and re-parent scene objects. Several tests
 * share the shape from make_tree: A holds B and C, and C holds D. Results are flattened into short
 * strings or tuples, so one comparison covers both content and order.
 */
using static CoinShover.SceneFixture;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Paths, ancestry and re-parenting.</summary>
public sealed class GameHelper_UnitTest : TestCase
{
    readonly SceneFixture m_scene = new();

    public override void shutdown() => m_scene.destroy_all();

    [UnitTestMethod]
    public void test_is_world_paused()
    {
        var target = m_scene.make("Target");
        var routine = GameHelper.lerp_position_routine(target, Vector3.One, Vector3.Zero, 10);
        // Both rows advance the same routine, so the paused one must come first: it leaves the
        // target at zero, and the next step puts it at One. This order also leaves the world
        // unpaused for later tests.
        maps(position_after_step, (true, Vector3.Zero), (false, Vector3.One));

        Vector3 position_after_step(bool is_paused)
        {
            GameHelper.IsWorldPaused = is_paused;
            routine.MoveNext();
            return target.LocalPosition;
        }
    }

    [UnitTestMethod]
    public void test_get_scene_object_hierarchy()
    {
        var tree = m_scene.make_tree();
        string[] paths = ["/A", "/A/B", "/A/C", "/A/C/D"];
        is_sequence(paths, tree.Select(GameHelper.get_scene_object_scene_hierarchy));
        is_sequence(paths.Select(path => Scenes.ActiveName + path), tree.Select(GameHelper.get_scene_object_hierarchy));
    }

    /// <summary>
    /// Each list begins with the node itself, and a parent comes before its children.
    /// </summary>
    [UnitTestMethod]
    public void test_get_scene_objects_in_hierarchy() => is_sequence(["ABCD", "B", "CD", "D"],
        from node in m_scene.make_tree()
        select string.Concat(GameHelper.get_scene_objects_in_hierarchy(node.SceneObject).Select(found => found.Name)));

    /// <summary>
    /// No node counts as inside itself, but deeper descendants do, hence AD and no AA.
    /// </summary>
    [UnitTestMethod]
    public void test_is_in_hierarchy()
    {
        var tree = m_scene.make_tree();
        is_sequence(["AB", "AC", "AD", "CD"],
            from parent in tree
            from child in tree
            where GameHelper.is_in_hierarchy(parent, child)
            select parent.Name + child.Name);
    }

    [UnitTestMethod]
    public void test_add_child_to_parent()
    {
        Transform first = place_oddly(m_scene.make("First")), second = m_scene.make("Second");
        var child = place_oddly(m_scene.make("Child"));
        // Each move starts from the result of the one before, so the order of rows matters. Moving
        // to the current parent or to null changes nothing, even without preserving. Only the last
        // row, a real change of parent without preserving, resets the local values.
        maps<(Transform?, bool), (Transform?, object)>(move,
            ((first, true), (first, ODD_LOCALS)), ((second, true), (second, ODD_LOCALS)), ((second, false), (second, ODD_LOCALS)),
            ((null, false), (second, ODD_LOCALS)), ((first, false), (first, DEFAULT_LOCALS)));

        (Transform?, object) move((Transform? Parent, bool PreserveLocal) to)
        {
            GameHelper.add_child_to_parent(child, to.Parent, to.PreserveLocal);
            return (child.Parent, locals_of(child));
        }
    }
}
