/*
 * Puts Marker components on objects made by SceneFixture and runs the component extensions on
 * them. Cloning and hierarchy paths go through checks held by the fixture, which take the call
 * under test as a delegate. Shutdown destroys whatever the fixture made.
 */
using static CoinShover.SceneFixture;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Cloning, switching and finding components.</summary>
public sealed class ComponentExtensions_UnitTest : TestCase
{
    readonly SceneFixture m_scene = new();

    public override void shutdown() => m_scene.destroy_all();

    [UnitTestMethod]
    public void test_clone() =>
        m_scene.check_clone((source, in_place) => source.SceneObject.get_or_add_component<Marker>().clone(in_place)?.SceneObject);

    [UnitTestMethod]
    public void test_get_hierarchy() =>
        m_scene.check_hierarchy((transform, root) => transform.SceneObject.add_component<Marker>().get_hierarchy(root));

    [UnitTestMethod]
    public void test_set_enabled()
    {
        // The trailing null must be skipped by set_enabled and counts as inactive, so five entries
        // give at most four active ones.
        List<Marker?> markers = [.. m_scene.make_tree().Select(node => node.SceneObject.add_component<Marker>()), null];
        ComponentExtensions.set_enabled<Marker>(null, false);
        markers.set_enabled(false);
        markers[1].set_enabled(true);
        is_sequence([false, true, false, false, false], markers.Select(marker => marker.is_active()));
        markers.set_enabled(true);
        is_equal(4, markers.Count(marker => marker.is_active()));
    }

    [UnitTestMethod]
    public void test_sorted_children()
    {
        var root = m_scene.make("Root");
        m_scene.make("Leaf", m_scene.make("2", root));
        m_scene.make("10", root);
        m_scene.make("Hidden", root).SceneObject.set_active(false);

        // Names sort as text, so 10 comes before 2. Depth selects a single level, not everything
        // down to it: 0 is the direct children, and 1 finds only Leaf. Inactive objects appear
        // only when All is true.
        maps<(int Depth, bool All), string>(
            c => string.Join(' ', root.get_sorted_components_in_children<Transform>(c.Depth, c.All).Select(found => found.Name)),
            ((0, false), "10 2"), ((0, true), "10 2 Hidden"), ((1, false), "Leaf"));
    }
}
