using static CoinShover.Content.Kit;
using static CoinShover.SocialGamesManager;

namespace CoinShover.Content;

/// <summary>The dialogs in which the player moves a game between this device and the cloud.</summary>
static class CloudSaveContent
{
    const string CHOICE = "Dialogs/CloudSaveLoad", CONFIRMATION = "Dialogs/CloudConfirmation", RESULT = "Dialogs/CloudResult";

    /// <summary>In front of the dialogs, and behind the status bar.</summary>
    const float BLOCKER_Z = DialogsContent.STATUS_Z + 100;

    const float CARD_WIDTH = 324, CARD_BODY_HEIGHT = 190;

    public static void register(Catalog catalog)
    {
        catalog.add(CHOICE, choice);
        catalog.add(CONFIRMATION, confirmation);
        catalog.add(RESULT, result);
    }

    /// <summary>Goes under the UI root.</summary>
    public static SceneObject managers()
    {
        SceneObject blocker = layer("CloudBlocker",
            dimmer(), surface(Art.Plaque, 60, spinner(180), words("Saving...", Lettering.Title)))
            .at(0, 0, BLOCKER_Z).inactive();
        return node("CloudSave", blocker, new SocialGamesManager
        {
            m_manual_cloud_save_load_dialog_resource_id = Ids.of(CHOICE),
            m_save_load_confirmation_dialog_resource_id = Ids.of(CONFIRMATION),
            m_cloud_success_fail_dialog_resource_id = Ids.of(RESULT),
            m_blocker = blocker,
        });
    }

    public static SceneObject settings_buttons() => row(
        button("Cloud Save", pressed("settings_cloud_save_button"), Palette.Blue, Icons.Cloud, 376, 116),
        button("Cloud Load", pressed("settings_cloud_load_button"), Palette.Blue, Icons.Refresh, 376, 116));

    static string pressed(string button) => $"SocialGamesManager.{button}_pressed_receiver";

    static SceneObject choice() =>
        dialog("Cloud Save",
            text("Keep a copy of your game online.").when(SAVE_MODE),
            text("Which game would you like to play?").unless(SAVE_MODE),
            row(
                save_card("This Device", Icons.Home, summary(DEVICE_XP, DEVICE_SAVE_TIME)),
                save_card("Cloud", Icons.Cloud,
                    spinner(110).when(IS_FETCHING),
                    summary(CLOUD_XP, CLOUD_SAVE_TIME).when(CLOUD_DATA_AVAILABLE).unless(IS_FETCHING),
                    text("No save found", Lettering.Caption, CARD_WIDTH).unless(CLOUD_DATA_AVAILABLE).unless(IS_FETCHING))),
            label("The cloud has more progress!", Lettering.Heading.sized(46)).when(CLOUD_IS_HIGHER),
            // Saving replaces the cloud's game and loading this device's, so both wear the colour of overwriting; a save into
            // an empty cloud replaces nothing, and goes on in the plain colour of going on.
            button("Save", pressed("save_to_cloud"), Palette.Destructive, Icons.Cloud, 440)
                .when(CLOUD_DATA_AVAILABLE).when(SAVE_MODE),
            button("Save", pressed("save_to_cloud"), icon: Icons.Cloud, width: 440).unless(CLOUD_DATA_AVAILABLE).when(SAVE_MODE),
            // Each under its own game.
            row(
                button("Keep", pressed("load_from_device"), width: 376),
                button("Load", pressed("load_from_cloud"), Palette.Destructive, width: 376)).unless(SAVE_MODE))
        .as_dialog("CloudSaveLoad");

    static SceneObject save_card(string title, string icon_name, params IEnumerable<EngineObject?> states) =>
        card(icon(icon_name, 150), heading(title, CARD_WIDTH), area(CARD_WIDTH, CARD_BODY_HEIGHT, states));

    static SceneObject summary(string xp, string time) => column(8,
        row(10, icon(Icons.Xp, 72), label("0", Lettering.Number, CARD_WIDTH - 130).showing(xp, "{0:n0}")),
        label("", Lettering.Caption, CARD_WIDTH - 60, 96).showing(time));

    static SceneObject confirmation() =>
        dialog("Are You Sure?", Palette.Orange, "CloseDialog",
            icon(Icons.Warning, 200),
            heading("").showing(CONFIRMATION_HEADER),
            text("The game in the cloud will be replaced by the one on this device.")
                .when(CLOUD_DATA_AVAILABLE).when(SAVE_MODE),
            text("The game on this device will be kept in the cloud.").unless(CLOUD_DATA_AVAILABLE).when(SAVE_MODE),
            text("The game on this device will be replaced by the one in the cloud.").unless(KEEP_DEVICE_MODE).unless(SAVE_MODE),
            text("You will go on with the game on this device.").when(KEEP_DEVICE_MODE),
            // As everywhere, the answer that overwrites, signs out or leaves comes first in its colour; keeping this device's
            // game, or saving into an empty cloud, overwrites nothing, so its answer is a neutral one beside the green of going
            // back.
            row(
                button("Yes", "CloseDialog", Palette.Destructive).calls(pressed("confirmation_yes_button")).when(OVERWRITES),
                button("Yes", "CloseDialog", Palette.Blue).calls(pressed("confirmation_yes_button")).unless(OVERWRITES),
                button("No", "CloseDialog")))
        .as_dialog("CloudConfirmation");

    static SceneObject result() =>
        dialog("Cloud Save",
            column(
                showcase(Icons.Check, 240),
                text("Your game is safe in the cloud.").when(SAVE_MODE),
                text("Your game has been loaded. Coin Shover will close now: open it again to play on.").unless(SAVE_MODE),
                button("OK", "CloseDialog")).when(ACTION_SUCCEEDED),
            column(
                icon(Icons.Warning, 200),
                text("Your game could not be saved to the cloud.").when(SAVE_MODE),
                text("Your game could not be loaded from the cloud.").unless(SAVE_MODE),
                button("Retry", "CloseDialog", Palette.Orange, Icons.Refresh, 440).calls(pressed("cloud_fail_retry_button")))
                .unless(ACTION_SUCCEEDED))
        .as_dialog("CloudResult");
}
