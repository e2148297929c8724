/*
 * Finds the backend address of a system for the chosen environment. The first read of the URLs or
 * the environment runs initialize, which loads the text resources into s_available_urls and then
 * picks one URL per system into s_current_urls. A later change of environment picks again from the
 * same table without reading the resources anew.
 */
namespace CoinShover;

/// <summary>The base URL of each backend system in the current environment, from text resources built into the game.</summary>
public static class NetworkEnvironmentManager
{
    /// <summary>
    /// The names double as the line labels in the configuration texts, so renaming one orphans its
    /// lines. Invalid means that nothing has been chosen yet.
    /// </summary>
    public enum EnvironmentType { Invalid = -1, Development, Unstable, Staging, Production }

    public const string CONFIGURATIONS_FILE_DIRECTORY = "NetworkURLConfigurations";
    public const string SYSTEM_IDENTIFIER_LINE_PREFIX = "SystemIdentifier";
    public const string LINE_FORMAT_SPLIT = " = ";

    const string EXAMPLE_TEXT_FILE_NAME = "Example";
    const string UNIT_TEST_URL = "bms://unit-test.invalid/";

    static readonly Dictionary<string, Dictionary<EnvironmentType, string>> s_available_urls = [];
    /// <summary>
    /// Replaced as a whole on a change, so a map fetched earlier keeps the old URLs.
    /// </summary>
    static Dictionary<string, string> s_current_urls = [];
    static EnvironmentType s_current_environment_type = EnvironmentType.Invalid;
    static bool s_has_initialized;

    /// <summary>Raised with the new environment while the URLs are still the old one's.</summary>
    public static event Action<EnvironmentType>? on_network_environment_change_pending_event;

    /// <summary>Gives every system an address that leads nowhere, for self-tests that bring their own responses.</summary>
    public static bool UnitTestURLActive { get; set; }

    public static EnvironmentType CurrentEnvironment
    {
        get
        {
            initialize();
            return s_current_environment_type;
        }
    }

    static EnvironmentType UsualEnvironment =>
        Application.IsDevelopmentBuild ? EnvironmentType.Development : EnvironmentType.Production;

    public static void initialize()
    {
        if (s_has_initialized)
            return;
        foreach (TextAsset resource in Resources.load_all<TextAsset>(CONFIGURATIONS_FILE_DIRECTORY))
            if (resource.Name != EXAMPLE_TEXT_FILE_NAME)
                read_configuration(resource.Text);
        // A choice made by set_network_environment before this point is kept; only an unset one
        // falls back to the build's usual environment.
        if (s_current_environment_type == EnvironmentType.Invalid)
            s_current_environment_type = UsualEnvironment;
        resolve_current_urls();
        s_has_initialized = true;
    }

    /// <summary>Empty for an unknown system.</summary>
    public static string get_current_url(string? system_id) =>
        UnitTestURLActive ? UNIT_TEST_URL : get_current_urls().GetValueOrDefault(system_id ?? "", "");

    public static IReadOnlyDictionary<string, string> get_current_urls()
    {
        initialize();
        return s_current_urls;
    }

    public static IReadOnlyDictionary<EnvironmentType, string> get_available_system_urls(string system_id)
    {
        initialize();
        return s_available_urls.GetValueOrDefault(system_id, []);
    }

    public static void set_network_environment(EnvironmentType environment)
    {
        if (environment == EnvironmentType.Invalid)
            return;
        s_current_environment_type = environment;
        // Before initialization the choice is only stored, with no event; initialize resolves the
        // URLs from it later.
        if (!s_has_initialized)
            return;
        on_network_environment_change_pending_event?.Invoke(environment);
        resolve_current_urls();
    }

    /// <summary>Forgets the table and the environment, as a restart would.</summary>
    internal static void reset()
    {
        // s_current_urls may stay filled, because the next read initializes again and replaces it
        // first.
        s_available_urls.Clear();
        (s_current_environment_type, s_has_initialized) = (EnvironmentType.Invalid, false);
    }

    static void read_configuration(string text)
    {
        string[][] lines = [.. text.split_lines(remove_empty_lines: true).Select(line => line.Split(LINE_FORMAT_SPLIT))];
        // The first line must name the system, as in "SystemIdentifier = Shop"; otherwise the
        // whole text is ignored.
        if (lines is not [[SYSTEM_IDENTIFIER_LINE_PREFIX, var system_id], ..])
            return;
        // A second text for the same system replaces the first one's URLs instead of adding to
        // them.
        Dictionary<EnvironmentType, string> urls = s_available_urls[system_id] = [];
        // The name check is case-sensitive and also keeps out numbers, which Enum.Parse would
        // accept. The identifier line fails it and is passed over, as is a line that splits into
        // more than two parts.
        foreach (string[] line in lines)
            if (line is [var name, var url] && Enum.GetNames<EnvironmentType>().Contains(name))
                urls[Enum.Parse<EnvironmentType>(name)] = url;
    }

    static void resolve_current_urls()
    {
        if (s_current_environment_type != UsualEnvironment)
            TextAlertDisplay.Instance.display_debug_alert($"Network Environment set to: {s_current_environment_type}");
        // With Staging chosen, a system that lists only a Production URL gets that one, and a
        // system with neither gets empty text. An entry that is present but empty does not fall
        // back.
        s_current_urls = s_available_urls.ToDictionary(system => system.Key, system =>
            system.Value.GetValueOrDefault(s_current_environment_type)
                ?? system.Value.GetValueOrDefault(EnvironmentType.Production, ""));
    }
}
