namespace Plinth.UnitTest;

/// <summary>Finds the suites and runs them inside the app.</summary>
public static class UnitTestManager
{
    /// <summary>While true, singletons, logs, random streams and status providers use state of their own.</summary>
    public static bool IsUnitTestingActive { get; set; }

    /// <param name="specific_test_types">The tags to run; by default those that suit the environment.</param>
    public static void execute_unit_tests(TestReporter? reporter = null, IReadOnlyList<Type>? specific_test_types = null)
    {
        IsUnitTestingActive = true;
        TestSuite.on_suite_run_complete_event += on_suite_run_complete_listener;

        var suite = new TestSuite(specific_test_types);
        var classes = typeof(TestCase).Assembly.GetTypes().Where(is_suite);
        foreach (var type in classes.OrderBy(type => type.Name, StringComparer.Ordinal))
            suite.add_all_tests_from_case((TestCase?)System.Activator.CreateInstance(type));
        suite.run(reporter ?? new DebugManagerTestReporter());
    }

    static bool is_suite(Type type) =>
        type.BaseType == typeof(TestCase) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null;

    static void on_suite_run_complete_listener(TestReporter? reporter, TestResult result)
    {
        TestSuite.on_suite_run_complete_event -= on_suite_run_complete_listener;
        try
        {
            (reporter ?? new DefaultTestReporter()).log_results(result);
        }
        finally
        {
            IsUnitTestingActive = false;
        }
    }
}
