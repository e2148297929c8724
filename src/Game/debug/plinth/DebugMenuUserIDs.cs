namespace CoinShover;

/// <summary>The "UserIDs" page: every user and device id the game knows, and a fresh user name.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuUserIDs
{
    static readonly SecondaryLines s_secondary_menu_functions = new();

    [DebugMenuMainFunction("UserIDs", PlinthPage.BY_NAME)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        foreach (var (key, value) in UserIDs.get_all_available_ids().OrderBy(pair => pair.Key, StringComparer.CurrentCulture))
            page.insert_info($"{key}: {value}");
        page.insert_info(DebugPage.SEPARATOR);
        // An empty name is replaced by a new random one.
        page.insert_action("Reset Username", () => UserIDs.set_user_id(UserIDType.Username, ""));
        s_secondary_menu_functions.insert_into(page);
    });

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);
}
