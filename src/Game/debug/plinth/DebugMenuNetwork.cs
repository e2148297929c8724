/*
 * Shows backend addresses and changes none of them: the main page leads to a list of systems, and
 * each system to a page comparing its current address with those available per environment.
 */
namespace CoinShover;

/// <summary>The "Network" page: the backend's addresses in the current environment and in each of the others.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuNetwork
{
    static readonly SecondaryLines s_secondary_menu_functions = new();

    [DebugMenuMainFunction("Network", PlinthPage.BY_NAME)]
    public static void debug_menu_network_items() => DebugPage.open(debug_menu_network_items, page =>
    {
        page.insert_menu("System Urls", system_urls_menu);
        page.insert_info(DebugPage.SEPARATOR);
        s_secondary_menu_functions.insert_into(page);
    });

    public static void system_urls_menu() => DebugPage.open(system_urls_menu, page =>
    {
        // The current address is captured with the system's name, so the page opened from here
        // shows it as it was when this list was built.
        foreach (var (system_identifier, url) in NetworkEnvironmentManager.get_current_urls())
            page.insert_menu(system_identifier, () => system_urls_sub_menu(system_identifier, url));
    });

    /// <summary>
    /// Reopening passes the same current address on, while the addresses per environment are asked
    /// for again.
    /// </summary>
    public static void system_urls_sub_menu(string system_identifier, string current_url) =>
        DebugPage.open(() => system_urls_sub_menu(system_identifier, current_url), page =>
        {
            page.insert_info(system_identifier);
            page.insert_info(DebugPage.SEPARATOR);
            page.insert_info("Current URL:");
            page.insert_info($" {current_url}");
            page.insert_info(DebugPage.SEPARATOR);
            // No environment is filtered out here, so the current one is listed too if the manager
            // returns it.
            foreach (var (environment, url) in NetworkEnvironmentManager.get_available_system_urls(system_identifier))
            {
                page.insert_info($"{environment} :");
                page.insert_info($" {url}");
            }
        }, identifier: nameof(system_urls_sub_menu));

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);
}
