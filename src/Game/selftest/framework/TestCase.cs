using System.Reflection;

namespace Plinth.UnitTest;

/// <summary>
/// The base of every suite. Its tests are its tagged public methods, and each runs on an instance of its own; the class hooks
/// run on the instance of the first test.
/// </summary>
public abstract class TestCase
{
    string? m_test_method;

    public virtual float PostClassSetupWaitSeconds => 0;

    public virtual float PostClassShutdownWaitSeconds => 0;

    public virtual void class_setup() { }

    public virtual void class_shutdown() { }

    /// <summary>Before a test's first phase.</summary>
    public virtual void setup() { }

    /// <summary>After a test's last phase, also when that failed.</summary>
    public virtual void shutdown() { }

    public void set_test_method(string method_name) => m_test_method = method_name;

    /// <summary>
    /// Runs the test's first phase, or the named one, and records one outcome. An error in a hook fails it too.
    /// </summary>
    public TestResult run(
        TestResult? result, TestReporter reporter, out TestCasePhase? next_phase, string? phase_method_name = null)
    {
        string test_name = m_test_method
            ?? throw new InvalidOperationException("Invalid test method encountered, be sure to call TestCase::SetTestMethod()");
        bool is_first_phase = string.IsNullOrEmpty(phase_method_name);
        var method = GetType().GetMethod(is_first_phase ? test_name : phase_method_name!)
            ?? throw new MissingMethodException($"Test method: {test_name} does not exist in class: {GetType().FullName}");

        result ??= new TestResult();
        result.record_test_started();

        TestCasePhase? phase = null;
        var error = is_first_phase ? attempt(test_name, setup) : null;
        error ??= attempt(test_name, () => phase = invoke(method, reporter));
        if (string.IsNullOrEmpty(phase?.TestPhaseMethodName) && attempt(test_name, shutdown) is { } shutdown_error)
            error ??= shutdown_error;

        if (error == null)
            result.record_test_succeeded(GetType(), test_name);
        else
            result.record_test_failed(GetType(), error, test_name);
        next_phase = phase;
        return result;
    }

    /// <summary>Runs a step of this suite and gives the error that ended it, if any.</summary>
    internal Exception? attempt(string method_name, Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception error)
        {
            if (error is TestException failure)
                failure.Description = $"Failed: {GetType().FullName}.{method_name}(){place_of(failure)}";
            return error;
        }
    }

    static string place_of(TestException failure) => failure.StackFrame?.GetFileName() is { } file
        ? $" in File: {Path.GetFileName(file)} on Line: {failure.StackFrame.GetFileLineNumber()}"
        : "";

    TestCasePhase? invoke(MethodInfo method, TestReporter reporter)
    {
        reporter.log_status($"{TestReporter.PROGRESS_MARK} Run test {method.Name}");
        if (method.IsDefined(typeof(UnitTestDisableLogging)))
            reporter.mute_all(true);
        try
        {
            return method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, null, null) as TestCasePhase;
        }
        finally
        {
            reporter.mute_all(false);
        }
    }
}
