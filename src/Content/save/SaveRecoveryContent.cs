/*
 * Builds the two notices about a save that could not be loaded, one for restored progress and one
 * for a new game, and the manager that refers to them by ID. Both come from one shared layout, and
 * the message itself is supplied by SaveRecoveryNotice.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The dialogs that tell the player that the newest save could not be loaded.</summary>
static class SaveRecoveryContent
{
    const string RESTORED = "Dialogs/SaveRestored", NEW_GAME = "Dialogs/SaveNewGame";

    public static void register(Catalog catalog)
    {
        catalog.add(RESTORED, () => notice("Progress Restored", Icons.Refresh, "SaveRestored"));
        catalog.add(NEW_GAME, () => notice("A New Game", Icons.Warning, "SaveNewGame"));
    }

    /// <summary>Goes under the UI root.</summary>
    public static SceneObject manager() => node("SaveRecovery", new SaveRecoveryNotice
    {
        m_restored_dialog_resource_id = Ids.of(RESTORED),
        m_new_game_dialog_resource_id = Ids.of(NEW_GAME),
    });

    /// <summary>
    /// Only title, icon and name differ between the notices. The hint about Cloud Load appears only
    /// when cloud data is available, so it does not send the player after a save that is not there.
    /// </summary>
    static SceneObject notice(string title, string icon_name, string name) =>
        dialog(title, Palette.Orange, "CloseDialog",
            icon(icon_name, 200),
            text("").showing(SaveRecoveryNotice.TEXT),
            text("A game that you saved to the cloud can be loaded from Settings, with Cloud Load.", Lettering.Caption)
                .when(SocialGamesManager.CLOUD_DATA_AVAILABLE),
            button("OK", "CloseDialog"))
        .as_dialog(name);
}
