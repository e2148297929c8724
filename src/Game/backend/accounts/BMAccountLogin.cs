using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Creates an account on the backend, or logs one in. Either, on success, goes on to the key exchange.</summary>
public sealed class BMAccountLogin : AccountService<BMAccountLogin>
{
    internal const string NO_SERVER_KEY_MESSAGE = "Failed to get authorization data from server";

    string m_previous_player_id = "";

    public static event Action<ErrorCode, string, BMAccount>? on_bm_account_create_event;
    public static event Action<ErrorCode, string, BMAccount>? on_bm_account_login_event;

    /// <summary>Raised in place of the create event when the backend already knows the user.</summary>
    public static event Action<BMAccount>? on_create_user_exists_fail_event;

    public void initialize(BMAccount account) => account.load();

    public void create_bm_account(BMAccount account) => sign_in(ACTION_ACCOUNT_CREATE, account, (code, message) =>
    {
        if (code == ErrorCode.ServerUserExists)
        {
            on_create_user_exists_fail_event?.Invoke(account);
            return;
        }
        BackendMetrics.track_sign_in("Create", code, message, m_previous_player_id);
        on_bm_account_create_event?.Invoke(code, message, account);
    });

    public void login_bm_account(BMAccount account) => sign_in(ACTION_ACCOUNT_LOGIN, account, (code, message) =>
    {
        BackendMetrics.track_sign_in("Login", code, message, m_previous_player_id);
        on_bm_account_login_event?.Invoke(code, message, account);
    });

    void sign_in(string action, BMAccount account, Action<ErrorCode, string> finish)
    {
        if (account.IsLoggedIn)
        {
            finish(ErrorCode.ClientNotAllowed, "User is already logged in.");
            return;
        }
        m_previous_player_id = UserIDs.get_user_id(UserIDType.PlayerID);
        send(build_request(action, account), encrypted: false, relay =>
        {
            (ErrorCode code, string message) = relay.ResponseErrorCode == ErrorCode.None
                ? parse_response(relay.ResponseData, account)
                : (relay.ResponseErrorCode, relay.ResponseErrorMessage);
            finish(code, message);
        });
    }

    Dictionary<string, object?> build_request(string action, BMAccount account)
    {
        Dictionary<string, object?> request =
            new() { [KEY_ACTION] = action, [KEY_PUBLIC_KEY] = DataEncryptor.get_client_public_key() };
        if (action == ACTION_ACCOUNT_CREATE || account.BMUsername != "")
            (request[KEY_USERNAME], request[KEY_PASSWORD_HASH]) = (account.BMUsername, account.BMPasswordHash);
        (request[KEY_INSTALL_ID], request[KEY_PLAYER_ID]) = (UserIDs.InstallID, m_previous_player_id);

        var links = account.LinkedSocialAccounts.Values.Where(link => link is { ServerKey: not "", UserID: not "" });
        foreach ((string key, object? value) in links.SelectMany(link => link.to_fields()))
            request[key] = value;
        return request;
    }

    static (ErrorCode, string) parse_response(Dictionary<string, object?> data, BMAccount account)
    {
        if (data.ContainsKey(KEY_SUGGESTED_USERNAME))
            return (ErrorCode.ServerUserExists, "Server suggested username because given one already exists");
        if (data.text_at(KEY_BM_ID) == "")
            return (ErrorCode.ClientMissingData, "Missing UserId");
        if (data.text_at(KEY_SESSION_TOKEN) == "")
            return (ErrorCode.ClientMissingData, "Missing SessionToken");
        if (!DataEncryptor.set_server_public_key(data.text_at(KEY_PUBLIC_KEY)))
            return (ErrorCode.ClientInvalidKey, NO_SERVER_KEY_MESSAGE);

        account.BMID = data.text_at(KEY_BM_ID);
        account.SessionToken = data.text_at(KEY_SESSION_TOKEN);
        account.BMDisplayName = data.text_at(KEY_DISPLAY_NAME);
        UserIDs.set_user_id(UserIDType.PlayerID, data.text_at(KEY_PLAYER_ID));
        UserIDs.set_user_id(UserIDType.BMID, account.BMID);
        if (data.text_at(KEY_USERNAME) is not "" and var username)
            account.BMUsername = username;
        account.BMPasswordHash = BMAccount.generate_password_hash(account.BMUsername);
        if (account.BMUsername != "")
            UserIDs.set_user_id(UserIDType.Username, account.BMUsername);

        BMAccountSessions.Instance.send_session_cypher_keys(account);
        return (ErrorCode.None, "");
    }
}
