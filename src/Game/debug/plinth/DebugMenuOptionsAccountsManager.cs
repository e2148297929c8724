/*
 * Shows sign-in state without changing it: the main page reads the device account and lists the
 * social adapters, each of which opens a page of its own. Both pages refresh, so a login or logout
 * shows up while they are open.
 */
namespace CoinShover;

/// <summary>The "AccountsManager" page: the device account and each social sign-in, with their secrets masked.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuOptionsAccountsManager
{
    const float REFRESH_SECONDS = 1;

    static readonly SecondaryLines s_secondary_menu_functions = new();

    [DebugMenuMainFunction("AccountsManager", 1)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        // Fetched once per build, so that the account lines of one build describe the same
        // instance.
        var account = AccountsManager.Instance;
        page.insert_info($"URL: {NetworkEnvironmentManager.get_current_url(AccountsManager.URL_ID)}");
        page.insert_info(DebugPage.SEPARATOR);
        page.insert_info($"IsLoggedIn {PlinthPage.flag(account.IsLoggedIn)}");
        page.insert_info($"BMID {account.BMID}");
        page.insert_info($"Username {account.BMUsername}");
        // The password hash and session tokens go through PlinthPage.mask before they become page
        // text; any new line that shows a secret must do the same.
        page.insert_info($"PasswordHash {PlinthPage.mask(account.BMPasswordHash)}");
        page.insert_info($"DisplayName {account.BMDisplayName}");
        page.insert_info($"SessionToken {PlinthPage.mask(account.BMSessionToken)}");
        page.insert_info(DebugPage.SEPARATOR);
        foreach (SocialAdapterBase adapter in SocialAdapterConfig.Instance.Adapters)
            page.insert_menu(adapter.AdapterID, () => debug_menu_adapter_menu(adapter));
        s_secondary_menu_functions.insert_into(page);
    }, REFRESH_SECONDS);

    /// <summary>
    /// The adapter object is captured, not its values, so each refresh reads its present state.
    /// </summary>
    public static void debug_menu_adapter_menu(SocialAdapterBase adapter) => DebugPage.open(() => debug_menu_adapter_menu(adapter), page =>
    {
        page.insert_info($"IsLoggedIn {PlinthPage.flag(adapter.IsLoggedIn)}");
        page.insert_info($"SessionToken {PlinthPage.mask(adapter.SessionToken)}");
        page.insert_info($"UserID {adapter.UserID}");
        page.insert_info($"Username {adapter.Username}");
        page.insert_info($"DisplayName {adapter.DisplayName}");
        page.insert_info($"IsLoggedIn {PlinthPage.flag(adapter.IsLoggedIn)}");
    }, REFRESH_SECONDS, nameof(debug_menu_adapter_menu));

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);
}
