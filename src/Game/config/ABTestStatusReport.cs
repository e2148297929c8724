/*
 * Writes the resolved configuration as formatted JSON and hands the file to the status report.
 * After initialize, a report request runs the listener, which writes the file and records it in a
 * shared list. The report's clear event deletes the recorded files and empties that list.
 */
using static CoinShover.ABVariableBase;

namespace CoinShover;

/// <summary>Attaches the resolved configuration to the status report that goes out with a player's feedback.</summary>
public static class ABTestStatusReport
{
    public const string SYSTEM_LOG_ID = "ABTestStatusReport";
    public const string AB_VARIABLES_FILENAME_FORMAT = "ABVariables{0}.txt";

    static readonly List<FileInfo> s_status_report_files = [];

    public static bool IsInitialized { get; private set; }

    public static string ABTestSaveDirectory => Path.Combine(SaveStateExporter.StorageFolder, "ABTest");

    public static void initialize()
    {
        if (IsInitialized)
            return;

        // Set before subscribing, so that a second call cannot attach the handlers twice.
        IsInitialized = true;
        StatusReport.on_clear_report_event += clear_directory;
        StatusReport.subscribe(on_request_status_listener);
    }

    /// <summary>
    /// Hands over a copy of the file list, so a later clear does not empty the one the report
    /// holds.
    /// </summary>
    public static void on_request_status_listener(
        out string reporting_system_name, out string reporting_subsystem_name, out string system_data,
        out List<FileInfo>? additional_files)
    {
        // Gives "ABVariablesLocal.txt", the same path on each request, so newer values replace
        // older ones.
        var path = Path.Combine(ABTestSaveDirectory, string.Format(AB_VARIABLES_FILENAME_FORMAT, VariableValueType.Local));
        if (write_variable_state(path, VariableValueType.Local, false) is { } file)
            s_status_report_files.Add(file);

        (reporting_system_name, reporting_subsystem_name) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, SYSTEM_LOG_ID);
        (system_data, additional_files) = ("", [.. s_status_report_files]);
    }

    /// <summary>Null when there was nothing to write, or it could not be written.</summary>
    public static FileInfo? write_variable_state(string? filepath, VariableValueType value_type, bool include_data_type)
    {
        if (string.IsNullOrEmpty(filepath))
            return null;

        var text = get_variable_state_json(value_type, include_data_type);
        // With nothing to list, a file left by an earlier call would show outdated overrides.
        if (text == "" && value_type == VariableValueType.OverridesOnly)
            Files.delete(filepath);
        return text != "" && Files.write(filepath, text) ? new FileInfo(filepath) : null;
    }

    /// <summary>
    /// With int.MaxValue as the limit, the values stay in one chunk, so the first holds them all;
    /// no values give no chunk, hence "".
    /// </summary>
    public static string get_variable_state_json(VariableValueType value_type, bool include_data_type) =>
        ABTestManager.get_all_variables_as_json(int.MaxValue, value_type, include_data_type) is [var all, ..]
            ? JSONFormatter.format(all, "    ")
            : "";

    public static void clear_directory()
    {
        // Deletes first, since the list is the only record of what was written.
        s_status_report_files.ForEach(file => Files.delete(file.FullName));
        s_status_report_files.Clear();
    }
}
