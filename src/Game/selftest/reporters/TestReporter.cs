namespace Plinth.UnitTest;

/// <summary>Hears what happens in a run. This base writes it all to the standard output.</summary>
public class TestReporter
{
    /// <summary>Begins the status lines that only say how far the run has come.</summary>
    public const string PROGRESS_MARK = "--UNIT TEST--";

    protected const string NO_RESULTS = "No test results to report, did you add tests to the test suite?";

    /// <summary>The reporter of the current run, or of the last one.</summary>
    public static TestReporter? ActiveInstance { get; set; }

    /// <summary>Null until the results have been logged.</summary>
    public TestResult? Result { get; protected set; }

#pragma warning disable RS0030 // A test report is the one thing that the game prints.
    static TextWriter Output => Console.Out;
#pragma warning restore RS0030

    /// <summary>Asked for around calls that are expected to log errors.</summary>
    public virtual void mute_errors(bool status_in) { }

    public virtual void mute_all(bool status_in) { }

    public virtual void log_status(string message) => Output.WriteLine($"{message}\n");

    public virtual void log_results(TestResult? result)
    {
        Result = result;
        log_summary();
        foreach (var failure in result?.FailedTests.Values.SelectMany(failures => failures) ?? [])
            log_failure(failure.Exception);
    }

    public virtual void log_summary() => Output.WriteLine(Result == null
        ? "No test results to report, did you add test cases to the test suite?"
        : $"{Result.get_short_summary()}\n");

    public virtual void log_failure(Exception? error)
    {
        if (description_of(error) is { } description)
            Output.WriteLine(description);
        if (error != null)
            Output.WriteLine($"{error}\n");
    }

    protected static string? description_of(Exception? error) =>
        error?.GetType() == typeof(TestException) ? ((TestException)error).Description : null;
}
