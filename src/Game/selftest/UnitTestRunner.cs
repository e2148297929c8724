namespace CoinShover;

/// <summary>
/// Turns a start of the app into one run of the self-tests, then quits with 1 if any failed. It wipes the stored state before
/// every suite, so the host starts it on a throwaway data folder only.
/// </summary>
public sealed class UnitTestRunner : Component
{
    readonly Subscriptions m_subscriptions = new();

    /// <summary>For tests that just need something to load.</summary>
    [EditorField] internal ResourceID m_empty_valid_test_resource = null!;

    /// <summary>A template with a <see cref="MachineTest"/>.</summary>
    [EditorField] internal ResourceID m_machine_resource = null!;

    int m_failure_count;

    public static ResourceID TestResourceID { get; set; } = new();

    public static ResourceID MachineResourceID { get; set; } = new();

    protected override void on_create()
    {
        TestResourceID = m_empty_valid_test_resource;
        MachineResourceID = m_machine_resource;
        TestSuite.on_test_case_complete_event += _ => wipe_stored_state();
        m_subscriptions.add(() => TestSuite.on_suite_run_complete_event += count_failures,
            () => TestSuite.on_suite_run_complete_event -= count_failures);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    void count_failures(TestReporter reporter, TestResult result) => m_failure_count += result.NumTestsFailed;

    protected override void on_start() => start_routine(run_tests_routine());

    static void wipe_stored_state()
    {
        Preferences.delete_all();
        SaveSystem.delete_all();
    }

    /// <summary>
    /// The editor's own tests want the frame loop stopped, so they get a run of their own, after the older checks, each of
    /// whose failures is one logged error.
    /// </summary>
    void run_editor_only_tests()
    {
        LogCallback count = (message, _, type) =>
        {
            if (type == LogType.Error && message.StartsWith(UtilityUnitTest.FAILURE, StringComparison.Ordinal))
                m_failure_count++;
        };
        Log.MessageReceived += count;
        ConfigUnitTest.run();
        UtilityUnitTest.run();
        Log.MessageReceived -= count;

        Application.IsPlaying = false;
        UnitTestManager.execute_unit_tests(specific_test_types: [typeof(EditorUnitTestMethod)]);
        Application.IsPlaying = true;
    }

    IEnumerator run_tests_routine()
    {
        wipe_stored_state();
        if (Application.IsEditor)
            run_editor_only_tests();
        UnitTestManager.execute_unit_tests();
        yield return new WaitWhile(() => UnitTestManager.IsUnitTestingActive);
        Application.quit(m_failure_count > 0 ? 1 : 0);
    }
}
