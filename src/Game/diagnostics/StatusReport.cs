namespace CoinShover;

/// <summary>Collects the status texts and files that services attach to a player's feedback.</summary>
public static class StatusReport
{
    public const string REPORTING_SYSTEM_NAME_PLINTH = "Plinth";

    static readonly Dictionary<string, Dictionary<string, string>> s_system_statuses = [];
    static readonly List<FileInfo> s_additional_file_infos = [];
    static readonly List<RequestStatusDelegate> s_request_listeners = [];
    static readonly List<RequestStatusDelegate> s_unit_test_request_listeners = [];

    /// <summary>One service's answer. Both names are required; the text and the files are not.</summary>
    public delegate void RequestStatusDelegate(
        out string reporting_system_name, out string reporting_subsystem_name, out string reported_data,
        out List<FileInfo>? additional_files);

    /// <summary>The report has been sent: providers may delete the files they wrote for it.</summary>
    public static event Action? on_clear_report_event;

    /// <summary>The texts, by system and then by subsystem.</summary>
    public static ReadOnlyDictionary<string, Dictionary<string, string>> SystemStatus { get; } = new(s_system_statuses);

    public static IReadOnlyList<FileInfo> SystemLogFiles { get; } = s_additional_file_infos.AsReadOnly();

    static List<RequestStatusDelegate> Listeners =>
        UnitTestManager.IsUnitTestingActive ? s_unit_test_request_listeners : s_request_listeners;

    public static void subscribe(RequestStatusDelegate? method_delegate) => Listeners.add_unique(method_delegate);

    public static bool unsubscribe(RequestStatusDelegate? method_delegate) =>
        method_delegate != null && Listeners.Remove(method_delegate);

    /// <summary>Asks every provider, in the order they subscribed, for a fresh report.</summary>
    public static void send_system_status_request()
    {
        clear_stored_data();
        foreach (var provider in Listeners.ToArray())
        {
            provider(out string system, out string subsystem, out string text, out var files);
            add_report(system, subsystem, text, files);
        }
    }

    public static void clear_report()
    {
        clear_stored_data();
        on_clear_report_event?.Invoke();
    }

    public static void clear_unit_test_status_report_listeners()
    {
        if (UnitTestManager.IsUnitTestingActive)
            s_unit_test_request_listeners.Clear();
    }

    static void add_report(string? system, string? subsystem, string? text, List<FileInfo>? files)
    {
        if (string.IsNullOrEmpty(system) || string.IsNullOrEmpty(subsystem))
        {
            Log.error("StatusReport: add_report: Invalid report provided.");
            return;
        }
        if (!string.IsNullOrEmpty(text))
        {
            s_system_statuses.TryAdd(system, []);
            s_system_statuses[system][subsystem] = text;
        }
        foreach (var file in files ?? [])
        {
            if (file != null && !s_additional_file_infos.Exists(known => known.FullName == file.FullName))
                s_additional_file_infos.Add(file);
        }
    }

    static void clear_stored_data()
    {
        s_system_statuses.Clear();
        s_additional_file_infos.Clear();
    }
}
