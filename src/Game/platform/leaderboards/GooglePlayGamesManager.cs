/*
 * Registers a named callback for each button when the component is created; at each press the
 * connection and the sign-in decide which action runs, if any.
 */
namespace CoinShover;

/// <summary>Serves the game's Play Games buttons, all of which need a connection.</summary>
public sealed class GooglePlayGamesManager : Component, ICallbackProvider
{
    [EditorField] internal ResourceID m_google_play_games_dialog_resource_id = null!;
    [EditorField] internal ResourceID m_sign_out_dialog_resource_id = null!;

    static BMGooglePlayGamesManager Service => BMGooglePlayGamesManager.Instance;

    public void register_callbacks(bool for_validation)
    {
        register("gpg", () => open(m_google_play_games_dialog_resource_id), signed_out: () => Service.login(silent: true));
        // This only opens the dialog; the logout itself is in sign_out_confirmation. Neither has a
        // signed_out action, so both do nothing while nobody is signed in.
        register("sign_out", () => open(m_sign_out_dialog_resource_id));
        register("sign_out_confirmation", () => Service.logout());
        register("leaderboards",
            () => LeaderboardsManager.show_leaderboards(GooglePlayGamesLeaderboardsAdapter.ADAPTER_NAME, null),
            signed_out: () => StatusMessage.show_message(StatusMessage.NO_GOOGLE_PLAY_GAMES_TEXT));
    }

    protected override void on_create() => register_callbacks(for_validation: false);

    static void open(ResourceID dialog) => DialogManager.Instance.open_from_id(dialog);

    /// <summary>
    /// The button name becomes part of the key: "gpg" is registered as
    /// "GooglePlayGamesManager.gpg_button_pressed_receiver".
    /// </summary>
    static void register(string button, Action signed_in, Action? signed_out = null) =>
        DefaultCallbackRegistry.Instance.register_callback($"GooglePlayGamesManager.{button}_button_pressed_receiver", (_, _) =>
        {
            // The sign-in is read at the press, not at registration, so a callback registered
            // before the login still picks the right action.
            if (StatusMessage.require_connection())
                (Service.IsLoggedIn ? signed_in : signed_out)?.Invoke();
        });
}
