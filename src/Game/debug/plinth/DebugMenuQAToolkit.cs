/*
 * Shows what the companion QA app reports and opens pages for its clock overrides, network
 * environments and game options. The main page checks in a fixed order: the app must be available,
 * then ready, and its version then decides whether the remaining lines are active or disabled. The
 * clock and environment pages test minimum versions of their own, since the main page opens them
 * without regard to its verdict. In the editor none of these checks holds a page back.
 */
namespace CoinShover;

/// <summary>
/// The "QAToolkit" page: the companion QA app's state, its clock overrides, its network environments and its game options.
/// Its environment page is also the "Environment Settings" line of the "Network" page.
/// </summary>
[DebugMenuPlinthFunctionClass]
[DebugPlinthSecondaryFunctionClass]
public static class DebugMenuQAToolkit
{
    const float REFRESH_SECONDS = 1;
    const string NOT_INSTALLED = "QAToolkit is not installed!";

    static readonly SecondaryLines s_secondary_menu_functions = new();

    /// <summary>
    /// Lowest app versions for the main page, the clock page and the environment page, in that
    /// order. An app at exactly the minimum passes, so 2.01 is enough and 2.00 is not. The values
    /// are read at each build, so a change made at run time takes effect at the next one.
    /// </summary>
    public static float RequiredQAToolkitVersionNumber { get; set; } = 2.01f;
    public static float DateTimeOverridesRequiredQAToolkitVersionNumber { get; set; } = 2.01f;
    public static float NetworkEnvironmentSettingsRequiredQAToolkitVersionNumber { get; set; } = 2.01f;

    static QAToolkit Toolkit => QAToolkit.Instance;

    /// <summary>In the editor every check of the QA app passes.</summary>
    static bool is_too_old(float required) => !Application.IsEditor && Toolkit.QAToolkitVersionNumber < required;

    /// <summary>
    /// Two decimals, so that a minimum of 2.1 reads 2.10.
    /// </summary>
    static string version_text(float version) => $"{version:0.00}";

    [DebugMenuMainFunction("QAToolkit", PlinthPage.BY_NAME)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_info($"IsAvailable: {PlinthPage.flag(Toolkit.IsAvailable)}");
        // The returns here and below keep the page to the lines made so far; in the editor it goes
        // on whatever the app reports.
        if (!Application.IsEditor && !Toolkit.IsAvailable)
        {
            page.insert_info(NOT_INSTALLED);
            return;
        }
        page.insert_info($"IsReady: {PlinthPage.flag(Toolkit.IsReady)}");
        if (!Application.IsEditor && !Toolkit.IsReady)
        {
            page.insert_info("QAToolkit needs device permissions.");
            return;
        }
        // Inserted before the version is tested and without a state, because these two pages make
        // their own checks.
        page.insert_menu("DateTime Overrides", datetime_overrides_menu_items);
        page.insert_menu("NetworkEnvironment Overrides", network_environment_overrides_menu_items);
        // An old app does not end the page: the information lines and GameOptions below are still
        // made but marked disabled, under a note of the version needed.
        var state = is_too_old(RequiredQAToolkitVersionNumber) ? DebugMenuLineState.Disabled : DebugMenuLineState.Active;
        if (state == DebugMenuLineState.Disabled)
            page.insert_info(
                $"To enable QAToolkit options, update to QAToolkit App version: {version_text(RequiredQAToolkitVersionNumber)}");
        string base_path = QAToolkit.FileHandler.SystemPath;
        page.insert_info($"Version: {Toolkit.QAToolkitVersionNumber}", line_item_state: state);
        page.insert_info($"Base File Path: {base_path}", line_item_state: state);
        page.insert_info($"Game Files Path: {Path.Combine(base_path, Toolkit.GameIdentifier)}/", line_item_state: state);
        page.insert_separator(postfix: "Settings: ");
        // The pattern fails for null as well as for an empty collection, so settings is non-null
        // and has entries in the else branch.
        if (Toolkit.SystemSettings is not { Count: > 0 } settings)
            page.insert_info("  No settings found.", line_item_state: state);
        else
            foreach (var (name, enabled) in settings)
                page.insert_info($"  {name}: {PlinthPage.flag(enabled)}", line_item_state: state);
        page.insert_separator();
        page.insert_menu("GameOptions", options_menu_items, line_item_state: state);
    }, REFRESH_SECONDS);

    public static void datetime_overrides_menu_items() => DebugPage.open(datetime_overrides_menu_items, page =>
    {
        // Unlike on the main page, an old app leaves this one with the notice alone.
        if (is_too_old(DateTimeOverridesRequiredQAToolkitVersionNumber))
        {
            page.insert_info(
                $"DateTime Overrides disabled, update to QAToolkit version: {version_text(DateTimeOverridesRequiredQAToolkitVersionNumber)}");
            return;
        }
        page.insert_info($"DateTimeOverrides Enabled: {PlinthPage.flag(DateTimeOverrides.IsEnabled)}");
        page.insert_separator(postfix: "Device");
        page.insert_info($"Start Date:          {BMDateTime.ActualStartDate}");
        page.insert_info($"Override Start Date: {BMDateTime.OverrideStartDate}");
        page.insert_info($"Now:          {Clock.Now}");
        page.insert_info($"Override Now: {BMDateTime.Now}");
        page.insert_separator(postfix: "Network");
        page.insert_info($"Override Start Date: {BMDateTime.OverrideNetworkStartDate}");
        page.insert_info($"Override Now: {BMDateTime.NetworkTimeNow}");
        page.insert_separator();
    });

    /// <summary>Picking an environment switches the backend to it, records it for the QA app and quits.</summary>
    [DebugPlinthSecondaryFunction("Network", "Environment Settings")]
    public static void network_environment_overrides_menu_items() => DebugPage.open(network_environment_overrides_menu_items, page =>
    {
        page.insert_info($"IsAvailable: {PlinthPage.flag(Toolkit.IsAvailable)}");
        if (!Application.IsEditor && !Toolkit.IsAvailable)
        {
            page.insert_info(NOT_INSTALLED);
            return;
        }
        // Starts active and can be lowered by either check below. With an app that is both unready
        // and old, both notices show, and the environments are still listed but disabled.
        var state = DebugMenuLineState.Active;
        if (!Application.IsEditor && !Toolkit.IsReady)
        {
            page.insert_info("To enable Network options, QAToolkit needs device permissions.");
            state = DebugMenuLineState.Disabled;
        }
        if (is_too_old(NetworkEnvironmentSettingsRequiredQAToolkitVersionNumber))
        {
            page.insert_info("To enable Network options, update to QAToolkit App version: "
                + version_text(NetworkEnvironmentSettingsRequiredQAToolkitVersionNumber));
            state = DebugMenuLineState.Disabled;
        }
        page.insert_info(" Change Environment And Quit: ");
        // Members with negative values are filtered out and Invalid is then added by name, which
        // makes it the last line. Each pass has its own environment variable, so an action
        // switches to the environment on its own label.
        foreach (var environment in (NetworkEnvironmentManager.EnvironmentType[])
                 [.. Enum.GetValues<NetworkEnvironmentManager.EnvironmentType>().Where(type => type >= 0),
                  NetworkEnvironmentManager.EnvironmentType.Invalid])
            page.insert_action($"    {environment}", () => NetworkEnvironmentSettings.set_new_server_environment(environment),
                line_item_state: state);
    });

    public static void options_menu_items() => DebugPage.open(options_menu_items, page =>
    {
        var options = QAToolkitGameOptions.Instance;
        page.insert_info($"IsEnabled: {PlinthPage.flag(options.IsEnabled)}");
        page.insert_info($"File: {Path.GetFileName(options.OptionsFilePath)}");
        // The flag and the file name are shown even when the options are off; just the list is
        // left out.
        if (!options.IsEnabled)
            return;
        page.insert_separator(postfix: "Options: ");
        if (options.Options is not { Count: > 0 })
            page.insert_info("  No options found.");
        else
            foreach (var (name, value) in options.Options)
                page.insert_info($"  {name}: {value}");
    }, REFRESH_SECONDS);

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);
}
