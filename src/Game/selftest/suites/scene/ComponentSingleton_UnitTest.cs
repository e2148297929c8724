/*
 * Creates a singleton component in the scene, then checks that Instance still hands out a
 * different, live one on an inactive object, and the same one on each read.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>During the self-tests a singleton hands out an instance of its own.</summary>
public sealed class ComponentSingleton_UnitTest : TestCase
{
    readonly SceneFixture m_scene = new();

    public override void shutdown() => m_scene.destroy_all();

    [UnitTestMethod]
    public void test_instance()
    {
        var real = m_scene.make("SingletonTest").SceneObject.add_component<TestComponentSingleton>();
        var isolated = TestComponentSingleton.Instance;
        is_true(isolated.is_live() && isolated != real && !isolated.SceneObject.ActiveSelf);
        is_equal(isolated, TestComponentSingleton.Instance);
    }

    sealed class TestComponentSingleton : ComponentSingleton<TestComponentSingleton>
    {
        /// <summary>
        /// The component registers itself here, which makes the test meaningful: Instance must
        /// differ from it even so.
        /// </summary>
        protected override void on_create() => Instance = this;
    }
}
