using System.Globalization;

namespace CoinShover;

/// <summary>
/// The client of the QA app that testers install beside the game, in any build. Its settings file says which of the game
/// options, the clock overrides and the network environment override are on.
/// </summary>
public sealed class QAToolkit : Singleton<QAToolkit>
{
    public const string QATOOLKIT_SETTINGS_FILE_NAME = "QAToolkit.settings";
    public const string SYSTEM_IDENTIFIER_LOGGING = "QAToolkit";
    public const string SYSTEM_IDENTIFIER_STATUS_REPORT = "QAToolkit";

    static readonly PluginObject s_bridge = new("com.brightmoor.QAToolkitBridge");

    /// <summary>Raised when the files have been found, with settings among them, and the QA systems have started.</summary>
    public static event Action? on_system_started_event;

    public static IFileHandler FileHandler { get; set; } = new QAToolkitFileHandlerAndroid();

    /// <summary>Names the game's folder among the QA files.</summary>
    public string GameIdentifier { get; private set; } = "";

    public float QAToolkitVersionNumber { get; private set; }

    /// <summary>The app is installed. It stops counting when its files turn out to hold no settings.</summary>
    public bool IsAvailable { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The file system has reported.</summary>
    public bool HasStarted { get; private set; }

    public bool IsReady => IsAvailable && IsInitialized && HasStarted;

    public ReadOnlyDictionary<string, bool>? SystemSettings { get; private set; }

    /// <summary>With the QA app present, the line reaches the native log whatever the log level is.</summary>
    public static void log(string message)
    {
        if (Instance.IsAvailable)
            LoggerUtilities.log_raw(message, SYSTEM_IDENTIFIER_LOGGING, LogLevel.LogVerbose);
        else
            LoggerUtilities.log_msg(LogLevel.LogDebug, SYSTEM_IDENTIFIER_LOGGING, message);
    }

    public void initialize(string? game_identifier)
    {
        GameIdentifier = game_identifier ?? "";
        StatusReport.subscribe(on_request_status_listener);
        IsAvailable = Application.IsEditor
            || (Platforms.Platform == Platform.Android && s_bridge.call<bool>("is_qatoolkit_available"));
        if (IsAvailable)
        {
            FileHandler.OnSystemReady -= on_file_system_ready_listener;
            FileHandler.OnSystemReady += on_file_system_ready_listener;
            FileHandler.initialize();
            string? version = Application.IsEditor ? "0.0" : s_bridge.call<string>("get_qatoolkit_version_name");
            if (!float.TryParse(version, CultureInfo.InvariantCulture, out float number))
                log("QAToolkit: initialize: Unable to determine QAToolkit native application version number.");
            QAToolkitVersionNumber = number;
        }
        else
        {
            log("QAToolkit: QA Toolkit is not available");
        }
        IsInitialized = true;
    }

    public bool is_qatoolkit_system_enabled(string system_enabled_key) =>
        SystemSettings != null && SystemSettings.TryGetValue(system_enabled_key, out bool is_on) && is_on;

    void on_file_system_ready_listener(IReadOnlyList<string> available_files)
    {
        if (available_files.Count == 0
            || FileHandler.read_file_as_json_dict(QATOOLKIT_SETTINGS_FILE_NAME) is not { Count: > 0 } settings)
        {
            (HasStarted, IsAvailable) = (true, false);
            return;
        }
        SystemSettings = new(
            settings.ToDictionary(entry => entry.Key, entry => ObjectParser.bool_or_default(entry.Value, show_errors: false)));

        // The folder handler reports before start-up has reached the alerts, which the overrides announce themselves with.
        TextAlertDisplay.Instance.initialize();
        QAToolkitGameOptions.Instance.initialize();
        DateTimeOverrides.initialize();
        NetworkEnvironmentSettings.initialize();
        HasStarted = true;
        on_system_started_event?.Invoke();
    }

    void on_request_status_listener(out string system, out string subsystem, out string text, out List<FileInfo>? files)
    {
        QAToolkitGameOptions options = QAToolkitGameOptions.Instance;
        string[] lines =
        [
            $"\tApp Version: {QAToolkitVersionNumber}",
            "",
            "\tGame Options",
            $"\t\tEnabled: {options.IsEnabled}",
            "\t\t" + JSONFormatter.format(Json.encode(options.Options), "\t").Replace("\n", "\n\t\t"),
            "",
            "\tDateTime Overrides",
            $"\t\tEnabled: {DateTimeOverrides.IsEnabled}",
            $"\t\tOverride Device Start Date: {BMDateTime.OverrideStartDate}",
            $"\t\tOverride Network Start Date: {BMDateTime.OverrideNetworkStartDate}",
            "",
            "\tNetwork Environment Settings",
            $"\t\tEnabled: {NetworkEnvironmentSettings.IsEnabled}",
            $"\t\tCurrent Environment: {NetworkEnvironmentManager.CurrentEnvironment}",
        ];
        (system, subsystem, files) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, SYSTEM_IDENTIFIER_STATUS_REPORT, null);
        text = string.Join('\n', lines) + "\n";
    }
}
