/*
 * Collects what TestCase.run and TestSuite report: a start first, then one success or failure, so
 * that the number run equals the sum of the other two. One instance is passed through a whole run,
 * and UnitTestRunner takes its exit code from the failures. The class hooks are counted only when
 * they fail.
 */
namespace Plinth.UnitTest;

/// <summary>The outcomes of a run, by class. Every phase of a test counts as one.</summary>
public sealed class TestResult
{
    public OrderedDictionary<Type, List<string>> SuccessfulTests { get; set; } = [];

    public OrderedDictionary<Type, List<FailedTestInfo>> FailedTests { get; set; } = [];

    public int NumTestsRun { get; set; }

    public int NumTestsSucceeded => SuccessfulTests.Values.Sum(tests => tests.Count);

    public int NumTestsFailed => FailedTests.Values.Sum(tests => tests.Count);

    public void record_test_started() => NumTestsRun++;

    public void record_test_succeeded(Type test_class_type, string method_name)
    {
        // Adds a list for the first test of a class and leaves an existing one alone.
        SuccessfulTests.TryAdd(test_class_type, []);
        SuccessfulTests[test_class_type].Add(method_name);
    }

    public void record_test_failed(Type test_class_type, Exception? error, string method_name)
    {
        // Made before the table is touched, so a null error throws without leaving an empty list
        // behind.
        var failure = new FailedTestInfo(error ?? throw new ArgumentException("Encountered invalid exception."), method_name);
        FailedTests.TryAdd(test_class_type, []);
        FailedTests[test_class_type].Add(failure);
    }

    public string get_short_summary() => $"Ran {NumTestsRun} tests, {NumTestsSucceeded} succeeded, {NumTestsFailed} failed.";

    public string get_successful_tests_summary() => "Successful tests:\n" + class_blocks(SuccessfulTests, name => name);

    public string get_failed_tests_summary() => "Failed tests:\n" + class_blocks(FailedTests, failure => failure.MethodName);

    /// <summary>
    /// Gives each class its full name and a colon, then one indented line per test, with an empty
    /// line between classes.
    /// </summary>
    static string class_blocks<T>(OrderedDictionary<Type, List<T>> tests, Func<T, string> name_of) => string.Join("\n\n",
        tests.Select(entry => $"{entry.Key.FullName}:" + string.Concat(entry.Value.Select(test => $"\n    {name_of(test)}"))));

    /// <summary>A failed test and why it failed.</summary>
    public sealed record FailedTestInfo(Exception Exception, string MethodName);
}
