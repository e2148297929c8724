/*
 * Builds the Play Games account dialog, the sign-out question and the settings button that leads
 * to them. Both dialogs are registered as factories under constant paths, and the manager receives
 * the IDs of those same paths. Presses travel by callback name to GooglePlayGamesManager, which
 * acts on them.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The player's Play Games account: its row in the settings, its dialog, and the question before signing out.</summary>
static class PlayGamesDialogs
{
    public const string SHOW_LEADERBOARDS = "GooglePlayGamesManager.leaderboards_button_pressed_receiver";

    const string ACCOUNT = "Dialogs/PlayGames", SIGN_OUT = "Dialogs/PlayGamesSignOut";

    public static void register(Catalog catalog)
    {
        // The heading starts empty and takes its text from the USERNAME value. Sign Out closes
        // this dialog and also calls the manager, whose handler only begins the matter: the
        // confirmation has its own callback.
        catalog.add(ACCOUNT, () =>
            dialog("Play Games", Palette.Green, "CloseDialog",
                showcase(Icons.Player, 240),
                column(0, label("Signed in as", Lettering.Caption), heading("").showing(SocialGamesManager.USERNAME)),
                button("Leaderboard", SHOW_LEADERBOARDS, Palette.Orange, Icons.Trophy, width: 600),
                button("Sign Out", "CloseDialog", Palette.Destructive, width: 400, height: 110)
                    .calls("GooglePlayGamesManager.sign_out_button_pressed_receiver"))
            .as_dialog("PlayGames"));

        // Both answers close the dialog, but only Yes carries the extra call that confirms the
        // sign-out.
        catalog.add(SIGN_OUT, () =>
            dialog("Sign Out?", Palette.Red, "CloseDialog",
                icon(Icons.Warning, 200),
                text("Your prizes will not reach the leaderboard until you sign in again."),
                row(
                    button("Yes", "CloseDialog", Palette.Destructive)
                        .calls("GooglePlayGamesManager.sign_out_confirmation_button_pressed_receiver"),
                    button("No", "CloseDialog")))
            .as_dialog("PlayGamesSignOut"));
    }

    public static GooglePlayGamesManager manager() =>
        new() { m_google_play_games_dialog_resource_id = Ids.of(ACCOUNT), m_sign_out_dialog_resource_id = Ids.of(SIGN_OUT) };

    /// <summary>Says what a press does: open the account, or sign in.</summary>
    public static SceneObject settings_button()
    {
        // Both versions of the button share one callback and one object name, "Play Games", so
        // only the words differ.
        SceneObject action(string words) => button(words, "GooglePlayGamesManager.gpg_button_pressed_receiver",
            Palette.Green, Icons.Player, CONTENT_WIDTH, 116).named("Play Games");
        // The two conditions are opposites on the same value, so the buttons can share one area
        // without overlapping on screen.
        return area(CONTENT_WIDTH, 116,
            action("Play Games Account").when(SocialGamesManager.SOCIAL_LOGGED_IN),
            action("Sign In to Play Games").unless(SocialGamesManager.SOCIAL_LOGGED_IN));
    }
}
