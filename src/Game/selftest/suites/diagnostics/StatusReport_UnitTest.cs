/*
 * Subscribes a set of providers, sends a request and checks what was gathered, then unsubscribes
 * them and checks that a new request leaves both collections empty. The listeners are static, so
 * they are cleared before and after the test.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>A report gathers its providers' texts and files, and refuses those without names.</summary>
public sealed class StatusReport_UnitTest : TestCase
{
    public override void setup() => StatusReport.clear_unit_test_status_report_listeners();

    public override void shutdown() => StatusReport.clear_unit_test_status_report_listeners();

    [UnitTestMethod]
    public void test_status_report()
    {
        List<StatusReport.RequestStatusDelegate> providers =
        [
            provider("One", "A", "Some data.", "file one", "file two"),
            provider("One", "B", "More data.", "file one"),
            provider("One", "C", ""),
            provider("One", "", "Nameless data.", null),
            provider("Two", "A", "Other data.", "file one", "file three"),
            provider(null!, "B", "Homeless data.", "file four"),
        ];
        providers.ForEach(StatusReport.subscribe);
        StatusReport.send_system_status_request();
        // "file one" comes from three providers but is listed once, at its first place. "file
        // four" is missing because its provider gives no system name.
        is_sequence(["file one", "file two", "file three"], StatusReport.SystemLogFiles.Select(file => file.Name));
        // One.C is left out for its empty text, and the other two absent entries for an empty or
        // null name.
        is_sequence(["One.A: Some data.", "One.B: More data.", "Two.A: Other data."],
            from system in StatusReport.SystemStatus
            from entry in system.Value
            select $"{system.Key}.{entry.Key}: {entry.Value}");

        // TrueForAll stops at the first false, so true means that each provider was found and
        // removed.
        is_true(providers.TrueForAll(StatusReport.unsubscribe));
        StatusReport.send_system_status_request();
        is_equal((0, 0), (StatusReport.SystemLogFiles.Count, StatusReport.SystemStatus.Count));
    }

    static StatusReport.RequestStatusDelegate provider(string system, string subsystem, string text, params string[]? files) =>
        (out system_name, out subsystem_name, out data, out attachments) =>
        {
            (system_name, subsystem_name, data) = (system, subsystem, text);
            // Null files give null attachments, while no files at all give an empty list, so both
            // cases reach the report.
            attachments = files?.Select(name => new FileInfo(name)).ToList();
        };
}
