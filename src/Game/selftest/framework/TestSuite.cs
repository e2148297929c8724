/*
 * Picks the tagged tests of the classes it is given and runs them class by class. The add method
 * must be called for each class before run, which either starts a routine or loops to the end at
 * once. Both walk the same iterator, run_between_waits, which does the work and yields only the
 * seconds to wait. Errors become failed tests in the shared TestResult, and the static events tell
 * listeners when a class and the whole run are over.
 */
using System.Reflection;

namespace Plinth.UnitTest;

/// <summary>The selected tests of one run, class by class.</summary>
public sealed class TestSuite(IReadOnlyList<Type>? specific_test_types = null)
{
    readonly OrderedDictionary<Type, List<TestCase>> m_class_tests = [];

    /// <summary>
    /// Fixed when the suite is made, so Application.IsPlaying must have its value for the run by
    /// then. Given tags replace the default pair and are not added to it.
    /// </summary>
    readonly Type[] m_test_types =
        specific_test_types.is_null_or_empty() ? [typeof(UnitTestMethod), EnvironmentTag] : [.. specific_test_types];

    public static event Action<TestReporter, TestResult>? on_suite_run_complete_event;

    /// <summary>After each class, with its full name.</summary>
    public static event Action<string>? on_test_case_complete_event;

    static Type EnvironmentTag => (Application.IsEditor, Application.IsPlaying) switch
    {
        (true, true) => typeof(EditorPlayUnitTestMethod),
        (true, false) => typeof(EditorUnitTestMethod),
        _ => typeof(DeviceUnitTestMethod),
    };

    /// <summary>Adds a new instance of the test's class for each selected method, in the order of declaration.</summary>
    public void add_all_tests_from_case(TestCase? test)
    {
        // Only the type of the given instance is used; the tests run on new ones.
        var type = test?.GetType() ?? throw new ArgumentException("Invalid test case encountered.");
        m_class_tests.TryAdd(type, []);
        // Reflection promises no order, so the methods are sorted by metadata token.
        foreach (var method in type.GetMethods().Where(is_selected).OrderBy(method => method.MetadataToken))
        {
            // Needs a public constructor without parameters. All phases of one test share this
            // instance, so its fields carry over from phase to phase but not from test to test.
            var instance = (TestCase)System.Activator.CreateInstance(type)!;
            instance.set_test_method(method.Name);
            m_class_tests[type].Add(instance);
        }
    }

    /// <summary>While frames play the run is a routine; otherwise it is over when this returns.</summary>
    public void run(TestReporter reporter, TestResult? result = null)
    {
        TestReporter.ActiveInstance = reporter;
        if (Application.IsPlaying)
            RoutineManager.Instance.start_routine(new object(), "TestSuite.run_routine", run_routine(reporter, result));
        else
            run_editor_mode_tests(reporter, result);
    }

    public IEnumerator run_routine(TestReporter reporter, TestResult? result)
    {
        foreach (float seconds in run_between_waits(reporter, result ?? new TestResult()))
            yield return new WaitForSeconds(seconds);
    }

    /// <summary>The same steps without any of the waits.</summary>
    public void run_editor_mode_tests(TestReporter reporter, TestResult? result)
    {
        // The empty loop is what runs the tests, since an iterator does nothing until it is
        // walked.
        foreach (float _ in run_between_waits(reporter, result ?? new TestResult())) { }
    }

    bool is_selected(MethodInfo method) => m_test_types.Any(tag => method.IsDefined(tag, inherit: false));

    /// <summary>Runs everything, yielding the seconds of each wait.</summary>
    IEnumerable<float> run_between_waits(TestReporter reporter, TestResult result)
    {
        // A class without selected tests is skipped, hooks and all, so tests[0] exists below.
        foreach (var (type, tests) in m_class_tests.Where(entry => entry.Value.Count > 0))
        {
            var first = tests[0];
            yield return run_hook(first, first.class_setup, () => first.PostClassSetupWaitSeconds);
            foreach (var test in tests)
            {
                test.run(result, reporter, out var phase);
                while (phase != null)
                {
                    yield return phase.SecondsToWait;
                    // A phase without a name ends the test here, after its wait.
                    if (!can_continue(type, phase.TestPhaseMethodName, reporter))
                        break;
                    // The name is read before the call overwrites phase, so the old phase picks
                    // the method and the new one steers the loop.
                    test.run(result, reporter, out phase, phase.TestPhaseMethodName);
                }
            }
            yield return run_hook(first, first.class_shutdown, () => first.PostClassShutdownWaitSeconds);
            // Comes after the class's shutdown, because UnitTestRunner wipes the stored state in
            // this event.
            record_if_failing(first, "clean_up", () => on_test_case_complete_event?.Invoke(type.FullName!));
        }
        on_suite_run_complete_event?.Invoke(reporter, result);

        float run_hook(TestCase test, Action hook, Func<float> get_wait)
        {
            string name = hook.Method.Name;
            reporter.log_status($"{TestReporter.PROGRESS_MARK} Run {name} for {test.GetType().FullName}");
            float seconds = 0;
            // The two actions run in order as one step: if the hook throws, the wait is not read
            // and seconds stays 0.
            record_if_failing(test, name, hook + (() => seconds = get_wait()));
            return seconds;
        }

        // An error between tests counts as one failed test, and the run goes on.
        void record_if_failing(TestCase test, string name, Action step)
        {
            if (test.attempt(name, step) is not { } error)
                return;
            // A start is recorded along with the failure to keep the number run equal to successes
            // plus failures.
            result.record_test_started();
            result.record_test_failed(test.GetType(), error, name);
        }
    }

    /// <summary>
    /// Refuses a phase method that is tagged as a test, since it would also be picked to run by
    /// itself. A refusal is logged but not recorded as a failure.
    /// </summary>
    static bool can_continue(Type type, string? phase_name, TestReporter reporter)
    {
        if (string.IsNullOrEmpty(phase_name))
            return false;
        if (type.GetMethod(phase_name) is not { } method)
            reporter.log_status($"Unit Test Phase method {phase_name} not found.");
        else if (method.IsDefined(typeof(UnitTestMethod)))
            reporter.log_status($"Unit Test Phase method {phase_name} is improperly flagged with attribute [UnitTestMethod]");
        else
            return true;
        return false;
    }
}
