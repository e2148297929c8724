namespace CoinShover;

/// <summary>The "NetworkStateManager" page: whether the game counts itself online, and a tester's override of that.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuOptionsNetworkStateManager
{
    const float REFRESH_SECONDS = 1;

    [DebugMenuMainFunction("NetworkStateManager", PlinthPage.BY_NAME)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_info($"IsConnected: {PlinthPage.flag(NetworkStateManager.IsConnected)}");
        page.insert_action($"DebugConnectedState: {NetworkStateManager.DebugConnectedState}", cycle_debug_connected_state);
        page.insert_info($"Current NetworkType: {NetworkStateManager.NetworkType}");
        if (Platforms.IsGooglePlay)
            page.insert_action("Recheck Network Connection", BMNetworkState.check_current_connection);
    }, REFRESH_SECONDS);

    /// <summary>Unset, then online, then offline, then unset again.</summary>
    public static void cycle_debug_connected_state() =>
        NetworkStateManager.DebugConnectedState = NetworkStateManager.DebugConnectedState switch
        {
            null => true,
            true => false,
            false => null,
        };
}
