/*
 * Runs is_active through the activity cases of SceneFixture, and checks that add_child returns a
 * named child, both from a behaviour and from a bare transform.
 */
using static CoinShover.SceneFixture;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>When a behaviour is active, and adding a child to one.</summary>
public sealed class BehaviourExtensions_UnitTest : TestCase
{
    readonly SceneFixture m_scene = new();

    public override void shutdown() => m_scene.destroy_all();

    [UnitTestMethod]
    public void test_is_active() => m_scene.check_activity(node => node.SceneObject.get_or_add_component<Marker>().is_active());

    [UnitTestMethod]
    public void test_add_child()
    {
        // The parent is moved off the defaults, so the child's default local values prove that
        // placement is relative to it.
        var parent = place_oddly(m_scene.make("Parent"));
        var child = parent.SceneObject.add_component<Marker>().add_child<Marker>("new_child");
        is_equal(("new_child", parent, DEFAULT_LOCALS), (child?.Name, child?.Transform.Parent, locals_of(child?.Transform)));
        is_equal("bare", parent.add_child<Transform>("bare")?.Name);
    }
}
