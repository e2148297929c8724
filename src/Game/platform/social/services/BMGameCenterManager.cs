/*
 * Holds the Game Center identity and signs the player in through the phone's plugin. A login ends
 * in one of two ways: the plugin's callback reports a failure, or the phone calls
 * authentication_info_retrieval_finished with the identity as JSON. Both that method and logout
 * store their result through set_identity, which keeps UserIDs in step, before they raise their
 * events.
 */
namespace CoinShover;

/// <summary>The player's Game Center identity, on iOS.</summary>
public static class BMGameCenterManager
{
    public const string CLASS_NAME = "GameCenter";
    public const string EMS_IDENTIFIER = "Gctr";
    public const string JSON_KEY_PLAYER_ID = "player_id", JSON_KEY_DISPLAY_NAME = "display_name";

    static readonly PluginObject s_plugin = new(CLASS_NAME);
    static string s_session_token = "";

    public static event Action? on_initialize_complete_event;
    public static event Action? on_login_attempt_event;
    public static event Action? on_login_complete_event;
    public static event Action? on_login_failed_event;
    public static event Action? on_logout_complete_event;

    public static bool IsInitialized { get; private set; }
    public static string UserID { get; private set; } = "";
    public static string UserName { get; private set; } = "";
    public static bool IsLoggedIn => Platforms.IsiOS && UserID != "";
    /// <summary>
    /// Tied to IsLoggedIn, so a token stored along with an empty player id is not handed out.
    /// </summary>
    public static string SessionToken => IsLoggedIn ? s_session_token : "";

    public static void initialize(bool automatic_signin)
    {
        if (IsInitialized || !Platforms.IsiOS)
            return;
        // Runs before the initialize event, so on a device without the plugin the failed-login
        // event comes first.
        if (automatic_signin)
            login();
        IsInitialized = true;
        on_initialize_complete_event?.Invoke();
    }

    /// <summary>A sign-in that succeeds is completed by <see cref="authentication_info_retrieval_finished"/>.</summary>
    public static void login()
    {
        if (!Platforms.IsiOS || Application.IsEditor || !Plugins.has(CLASS_NAME))
        {
            on_login_failed_event?.Invoke();
            return;
        }
        on_login_attempt_event?.Invoke();
        // Success is deliberately not reported here, since the player's id is not known until the
        // identity text arrives.
        s_plugin.call("authenticate", (bool success) =>
        {
            if (!success)
                on_login_failed_event?.Invoke();
        });
    }

    public static void logout()
    {
        if (!Platforms.IsiOS)
            return;
        set_identity("", "", "");
        on_logout_complete_event?.Invoke();
    }

    /// <summary>Called by the phone with what proves the player's identity; the whole text is the session token.</summary>
    public static void authentication_info_retrieval_finished(string? json_data)
    {
        // Empty text leaves the earlier identity in place but still counts as a failure below.
        // Text without a player id overwrites the identity with an empty one, and the UserID test
        // then reports that failure too.
        if (!string.IsNullOrEmpty(json_data))
        {
            Dictionary<string, object?>? info = Json.decode_dictionary(json_data);
            string read(string key) => info.string_or_default(key, "", show_errors: false) ?? "";
            set_identity(read(JSON_KEY_PLAYER_ID), read(JSON_KEY_DISPLAY_NAME), json_data);
        }
        if (string.IsNullOrEmpty(json_data) || UserID == "")
        {
            on_login_failed_event?.Invoke();
            return;
        }
        on_login_complete_event?.Invoke();
        PlatformAnalytics.track_social_connect(EMS_IDENTIFIER, "GameCenter");
    }

    /// <summary>
    /// Logout passes three empty strings, which clears the id in UserIDs as well.
    /// </summary>
    static void set_identity(string user_id, string user_name, string session_token)
    {
        (UserID, UserName, s_session_token) = (user_id, user_name, session_token);
        UserIDs.set_user_id(UserIDType.GameCenter, user_id);
    }
}
