/*
 * Checks two hooks of RoutineHost through small subclasses: Pellivan keeps the inherited is_active
 * and records the stop call, while Druvel overrides is_active to answer true.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The two hooks of a routine host.</summary>
public sealed class RoutineHost_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_is_active() => is_equal((false, true), (new Pellivan().is_active(null), new Druvel().is_active(null)));

    [EditorPlayUnitTestMethod]
    public void test_on_stop_all_routines()
    {
        var host = new SceneObject("TestObject").add_component<Pellivan>();
        GameHelper.destroy_object(host);
        // Destroying the host component does not run the hook at once; deactivating its scene
        // object afterwards does.
        is_false(host.IsStopCalled);
        host.SceneObject.set_active(false);
        is_true(host.IsStopCalled);
    }

    sealed class Pellivan : RoutineHost
    {
        public bool IsStopCalled { get; private set; }

        public override void on_stop_all_routines() => IsStopCalled = true;
    }

    sealed class Druvel : RoutineHost
    {
        public override bool is_active(Routine? routine) => true;
    }
}
