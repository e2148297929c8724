/*
 * Carries a choice of environment from one run to the next by way of a small JSON file. At the
 * start, initialize reads the file and passes the stored choice to NetworkEnvironmentManager;
 * set_new_server_environment applies a new choice, writes it and quits.
 */
using static CoinShover.NetworkEnvironmentManager;

namespace CoinShover;

/// <summary>Lets the QA companion app choose the backend environment, through a file that is read at the start.</summary>
public static class NetworkEnvironmentSettings
{
    const string ENABLED_FLAG = "NetworkEnvironmentSettingsEnabled";
    const string OVERRIDE_KEY = "NetworkEnvironmentOverride";
    const string FILE_NAME = "NetworkEnvironmentSettings.txt";

    public static bool IsEnabled { get; private set; }

    public static void initialize()
    {
        if (!QAToolkit.Instance.IsAvailable)
        {
            QAToolkit.log("NetworkEnvironmentSettings: initialize: QAToolkit unavailable, unable to start!");
            return;
        }
        load_environment_settings();
        IsEnabled = true;
    }

    /// <summary>
    /// The editor skips the flag check. An unreadable file changes nothing, and a missing or
    /// unknown name becomes Invalid, which set_network_environment ignores.
    /// </summary>
    public static void load_environment_settings()
    {
        if (!Application.IsEditor && !QAToolkit.Instance.is_qatoolkit_system_enabled(ENABLED_FLAG))
            QAToolkit.log("NetworkEnvironmentManager: Network Environment Override is not enabled.");
        else if (QAToolkit.FileHandler.read_file_as_json_dict(FILE_NAME) is { } settings)
            set_network_environment(settings.enum_or_default(OVERRIDE_KEY, EnvironmentType.Invalid, show_errors: false));
    }

    public static void save_network_environment_settings()
    {
        // Stored by name, such as "Staging", the form in which loading looks it up.
        Dictionary<string, string> settings = new() { [OVERRIDE_KEY] = $"{CurrentEnvironment}" };
        if (QAToolkit.Instance.IsAvailable)
            QAToolkit.FileHandler.write_to_file(FILE_NAME, JSONFormatter.format(Json.encode(settings)));
    }

    /// <summary>Quits the game, so that its next start is wholly in the new environment.</summary>
    public static void set_new_server_environment(EnvironmentType environment)
    {
        // Must come before the new choice is set, because initialize may load the stored
        // environment and would overwrite it.
        if (!IsEnabled)
            initialize();
        set_network_environment(environment);
        // Saves what CurrentEnvironment now returns, so it has to follow the change.
        save_network_environment_settings();
        Application.quit();
    }
}
