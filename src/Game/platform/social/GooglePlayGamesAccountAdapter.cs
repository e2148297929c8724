/*
 * Signs in through the Play Games manager, then obtains a credential before it reports success.
 * That credential is an ID token if the manager uses them, otherwise a server auth code that
 * arrives in a callback. Either one is kept as JSON in m_auth_data, which SessionToken exposes.
 * initialize must run before login, since it connects the manager's events to these steps.
 */
namespace CoinShover;

/// <summary>Signs in to Play Games, and fetches the one-time code with which the backend checks the player's identity.</summary>
public sealed class GooglePlayGamesAccountAdapter : SocialAdapterBase
{
    public const string ADAPTER_ID = "GooglePlayGames";
    public const string SERVER_KEY = "gpgs";
    public const string AUTH_CODE_KEY = "AuthCode", ID_TOKEN_KEY = "IDToken", INVALID_AUTH_CODE = "Invalid";

    /// <summary>
    /// Empty until a sign-in and while its code is being fetched, INVALID_AUTH_CODE during a
    /// renewal or after a failed fetch, otherwise the JSON credential.
    /// </summary>
    string m_auth_data = "";
    bool m_is_initialized;

    public override string AdapterID => ADAPTER_ID;
    public override string BMServerKey => SERVER_KEY;
    public override bool IsLoggedIn => Manager.IsLoggedIn;
    public override string UserID => Manager.CurrentUser?.Id ?? "";
    public override string Username => Manager.CurrentUser?.UserName ?? "";
    public override string DisplayName => Manager.CurrentUser?.DisplayName ?? "";
    public override string SessionToken => m_auth_data;

    static BMGooglePlayGamesManager Manager => BMGooglePlayGamesManager.Instance;

    public override void initialize()
    {
        if (m_is_initialized)
            return;
        (m_is_initialized, IsAttemptingLogin) = (true, false);
        // A completed sign-in is not yet a login here: on_signed_in must first get the credential.
        BMGooglePlayGamesManager.on_login_complete_event += on_signed_in;
        BMGooglePlayGamesManager.on_login_failed_event +=
            () => report_login(BMServerCall.ErrorCode.ClientSocialLoginFailed, "GooglePlayGames login failed");
        BMGooglePlayGamesManager.on_logout_complete_event += report_logout;
        Manager.initialize(automatic_signin: false, enable_cloud_save: false, enable_logging: false, oauth_authentication: false);
    }

    public override void login()
    {
        IsAttemptingLogin = true;
        // An existing sign-in still goes through on_signed_in, so a fresh credential is obtained
        // each time.
        if (IsLoggedIn)
            on_signed_in();
        else
            Manager.login(silent: false);
    }

    public override void logout()
    {
        if (IsLoggedIn)
            Manager.logout();
        else
            report_logout();
    }

    public override void renew_session_token()
    {
        // The flag is tested first, so a call during a running renewal requests no second code.
        if (IsRenewingSession || try_login_with_id_token())
            return;
        (IsRenewingSession, m_auth_data) = (true, INVALID_AUTH_CODE);
        // The old code has already been replaced by the invalid marker, so SessionToken cannot
        // return it while the request runs. Renewal is reported even if no code comes; the marker
        // then stays.
        PlayGamesClient.get_another_server_auth_code(code =>
        {
            keep_auth_code(code);
            report_renewal();
        });
    }

    void on_signed_in()
    {
        if (try_login_with_id_token())
            return;
        // Drops the credential of an earlier sign-in before the new request.
        m_auth_data = "";
        PlayGamesClient.get_another_server_auth_code(code =>
        {
            // The code is checked before the user, so when both are missing the error is the
            // invalid code.
            if (!keep_auth_code(code))
                report_login(BMServerCall.ErrorCode.ClientInvalidData, "Invalid Auth Code");
            else if (Manager.CurrentUser is null)
                report_login(BMServerCall.ErrorCode.ClientMissingData, "User object empty");
            else
                report_login();
        });
    }

    bool try_login_with_id_token()
    {
        // False means that nothing was changed and the caller must fetch an auth code.
        if (!Manager.UsesIdToken)
            return false;
        m_auth_data = token(ID_TOKEN_KEY, PlayGamesClient.IdToken);
        report_login();
        return true;
    }

    bool keep_auth_code(string? code)
    {
        // A null or empty code becomes the bare marker, and the method returns false. A code "abc"
        // becomes a JSON object with "abc" under AuthCode, which can never equal the marker.
        m_auth_data = string.IsNullOrEmpty(code) ? INVALID_AUTH_CODE : token(AUTH_CODE_KEY, code);
        return m_auth_data != INVALID_AUTH_CODE;
    }

    /// <summary>
    /// The key tells the reader of the token which kind of credential it holds.
    /// </summary>
    static string token(string kind, string? value) => Json.encode(new Dictionary<string, object?> { [kind] = value });
}
