/*
 * Registers the exit and update questions in the catalogue as factories, so each dialog is built
 * when its path is asked for. The buttons only name their callbacks, which Menus,
 * GameUpdateManager and the dialog stack answer.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>Dialogs that ask one question.</summary>
static class Prompts
{
    public const string EXIT = "Dialogs/Exit";
    public const string UPDATE = "Dialogs/GameUpdate";

    const string REGEN_FORECAST = "RegenManagerUI.ExpectedRegenTimeText";

    public static void register(Catalog catalog)
    {
        // The forecast's named value serves as both text and condition, so the well disappears
        // when there is no forecast to show.
        catalog.add(EXIT, () =>
            dialog("Leaving?", Palette.Red, "CloseDialog",
                showcase(PrizeIcons.turning("Bear", "Pink", 250), 260),
                text("The machine saves up coins for you while you are away."),
                well(label("", Lettering.Heading.sized(50), CONTENT_WIDTH - 52, 190).showing(REGEN_FORECAST))
                    .when(REGEN_FORECAST),
                row(button("Quit", "Menus.user_is_quitting", Palette.Destructive), button("Stay", "CloseDialog")))
            .as_dialog(Menus.EXIT_PROMPT_DIALOG_NAME));

        // Either answer reports to GameUpdateManager and then closes the dialog through a second
        // callback; a button without CloseDialog would leave it standing.
        catalog.add(UPDATE, () =>
            dialog("Update Available",
                new DialogGameUpdate(),
                showcase(Icons.Rocket, 260),
                text("A new version of Coin Shover is ready for you in the store."),
                row(
                    button("Later", "GameUpdateManager.UpdateDeclined", Palette.Decline).calls("CloseDialog"),
                    button("Update", "GameUpdateManager.UpdateClicked").calls("CloseDialog")))
            .as_dialog("GameUpdate"));
    }
}
