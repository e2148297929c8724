/*
 * Only the two output steps are replaced, so the base's log_results still stores the result, asks
 * for the summary first and then hands over each failure's exception.
 */
namespace Plinth.UnitTest;

/// <summary>Writes the summaries and the failures to the engine's log.</summary>
public sealed class DefaultTestReporter : TestReporter
{
    public override void log_summary()
    {
        if (Result == null)
        {
            Log.warning(NO_RESULTS);
            return;
        }
        Log.info(Result.get_short_summary());
        Log.info(Result.get_successful_tests_summary());
        Log.info(Result.get_failed_tests_summary());
    }

    public override void log_failure(Exception? error)
    {
        // The description is null unless the error is exactly a TestException, and then the first
        // line is empty.
        if (error != null)
            Log.error($"{description_of(error)}\n{error}");
    }
}
