namespace CoinShover;

/// <summary>Has no tests of its own: it sets the machine proxy up for the suites that need a machine.</summary>
public sealed class MachineProxyUnitTests : TestCase
{
    /// <summary>Makes a test proxy that can load <see cref="MachineTest.IDENTIFIER"/>.</summary>
    public static void generate_test_object_for_unit_tests()
    {
        var root = new SceneObject("Test Machines").Transform;
        var proxy = MachineProxy.create_unit_test_instance();
        var loader = EngineObjectCreator.create_object<ResourceLoader>(
            null, new() { ["m_loader_id"] = MachineTest.IDENTIFIER, ["m_resource_id_new"] = UnitTestRunner.MachineResourceID });
        proxy.Transform.Parent = root;
        loader.Transform.Parent = root;

        // The proxy looks for active loaders as it wakes.
        loader.SceneObject.set_active(true);
        proxy.SceneObject.set_active(true);
    }
}
