/*
 * Keeps a static list that SingletonObject updates whenever it replaces a self-test instance, and
 * empties it when the suite reports completion.
 */
namespace CoinShover;

/// <summary>Remembers the scene objects of the self-tests' singletons and destroys them when the run completes.</summary>
public static class SingletonUnitTestMode
{
    static readonly List<object> s_unit_test_instance_objects = [];

    /// <summary>
    /// Runs once, before the first add or remove, so the handler is attached a single time.
    /// </summary>
    static SingletonUnitTestMode() => TestSuite.on_suite_run_complete_event += (_, _) => destroy_unit_test_objects();

    public static void add_test_instance_object(object? unit_test_object)
    {
        if (UnitTestManager.IsUnitTestingActive)
            s_unit_test_instance_objects.add_unique(unit_test_object);
    }

    public static void remove_test_instance_object(object? unit_test_object)
    {
        // The first instance of a class has no predecessor, so null is expected here.
        if (UnitTestManager.IsUnitTestingActive && unit_test_object != null)
            s_unit_test_instance_objects.Remove(unit_test_object);
    }

    static void destroy_unit_test_objects()
    {
        foreach (var scene_object in s_unit_test_instance_objects.OfType<SceneObject>())
            GameHelper.destroy(scene_object);
        // Destroyed objects must not stay listed for the next run.
        s_unit_test_instance_objects.Clear();
    }
}
