/*
 * Runs the scene-object overloads through the shared checks of SceneFixture, where a lambda steps
 * from the transform to its scene object, and tests locals and facing directly. Objects made
 * through m_scene are recorded there, so that shutdown can destroy them.
 */
using static CoinShover.SceneFixture;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The scene-object forms of the transform helpers.</summary>
public sealed class SceneObjectExtensions_UnitTest : TestCase
{
    readonly SceneFixture m_scene = new();

    public override void shutdown() => m_scene.destroy_all();

    [UnitTestMethod]
    public void test_is_active() => m_scene.check_activity(node => node.SceneObject.is_active());

    [UnitTestMethod]
    public void test_clone() => m_scene.check_clone((source, in_place) => source.SceneObject.clone(in_place));

    [UnitTestMethod]
    public void test_get_hierarchy() => m_scene.check_hierarchy((node, root) => node.SceneObject.get_hierarchy(root));

    [UnitTestMethod]
    public void test_set_locals()
    {
        Transform source = place_oddly(m_scene.make("Source")), first = m_scene.make("First"), second = m_scene.make("Second");
        first.SceneObject.set_locals(source.SceneObject);
        second.SceneObject.set_locals(source);
        // The cast picks the scene-object overload. A null source must change nothing, so second
        // keeps the odd pose from the call before.
        second.SceneObject.set_locals((SceneObject?)null);
        maps(locals_of, (first, ODD_LOCALS), (second, ODD_LOCALS));
    }

    [UnitTestMethod]
    public void test_face_direction()
    {
        SceneObjectExtensions.face_direction(null, Vector2.One);
        var arrow = m_scene.make("Arrow");
        arrow.SceneObject.face_direction(new(101, 15.5f));
        // Up is the direction turned a quarter left: (101, 15.5) has length 102.18, so Right is
        // (0.988, 0.152) and Up (-0.152, 0.988).
        is_true(Maths.approximately(new Vector3(-0.1516895f, 0.9884282f, 0), arrow.Up));
    }
}
