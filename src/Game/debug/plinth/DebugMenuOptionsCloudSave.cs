/*
 * Shows which cloud saves BMCloudSaveManager holds, with a menu line for each save type that leads
 * to a page of its saves. Load Header asks for the header, which is read again at each rebuild, so
 * what has arrived shows at the next refresh.
 */
namespace CoinShover;

/// <summary>The "CloudSave" page: the saves that the backend holds for the account, by save type, once asked for.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuOptionsCloudSave
{
    const float REFRESH_SECONDS = 1;

    static readonly SecondaryLines s_secondary_menu_functions = new();

    [DebugMenuMainFunction("CloudSave", PlinthPage.BY_NAME)]
    public static void debug_menu_cloud_save() => DebugPage.open(debug_menu_cloud_save, page =>
    {
        page.insert_info($"URL: {NetworkEnvironmentManager.get_current_url(BMCloudSaveManager.URL_ID)}");
        page.insert_action("Load Header", BMCloudSaveManager.load_header);
        page.insert_info("Available Saves:");
        // Each line closes over its own type and list, and the detail page then keeps that list
        // instead of looking the type up again.
        foreach (var (save_type, saves) in BMCloudSaveManager.get_header())
            page.insert_menu(save_type, () => debug_menu_save_type(save_type, saves));
        s_secondary_menu_functions.insert_into(page);
    }, REFRESH_SECONDS);

    /// <summary>Shows the list it was opened with as that list stands at each refresh.</summary>
    public static void debug_menu_save_type(string save_type, List<CloudSaveInfo> saves) =>
        DebugPage.open(() => debug_menu_save_type(save_type, saves), page =>
        {
            foreach (CloudSaveInfo save in saves)
            {
                page.insert_info($"Save Type: {save.SaveType}");
                page.insert_info($"Save ID: {save.SaveId}");
                page.insert_info($"App Version: {save.AppVersion}");
                page.insert_info($"Timestamp: {save.Timestamp}");
                page.insert_info(DebugPage.SEPARATOR);
            }
        }, REFRESH_SECONDS, nameof(debug_menu_save_type));

    /// <summary>
    /// The label is not used; the lines join the shared collection and show below the save types at
    /// the next build.
    /// </summary>
    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);
}
