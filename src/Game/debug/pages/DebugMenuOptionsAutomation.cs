/*
 * Feeds a simulated touch to the input manager ahead of each of its two actions, one opening the
 * coin dropping page of the resources menu and the other listing the player's balances.
 */
namespace CoinShover;

/// <summary>The "Automation" page: touches fed to the input hub, as an automation tool's hand would.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsAutomation
{
    [DebugMenuMainFunction("Automation", 13)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_action("Open Automation", () =>
        {
            InputManager.simulate_touch(Vector2.Zero, TouchPhase.Began);
            DebugMenuOptionsResources.coin_dropping_menu();
        });
        page.insert_action("Dump Resources", () =>
        {
            InputManager.simulate_touch(new Vector2(0, 2), TouchPhase.Began);
            dump_resources();
        });
    });

    /// <summary>Every balance, logged and shown.</summary>
    public static string dump_resources()
    {
        // A type for which the manager has no resource is left out; without a live manager the
        // comparison with null fails for each type, so the text comes out empty.
        string text = string.Join("\n", Enum.GetValues<PlayerResourceType>()
            .Where(type => PlayerResourceManager.Instance.live()?.get_resource(type) != null)
            .Select(type => $"{type}: {DebugPage.amount_of(type)}"));
        Log.info(text);
        TextAlertDisplay.Instance.display_debug_alert(text);
        return text;
    }
}
