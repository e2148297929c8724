using System.Security.Cryptography;
using CoinShover.Protocol;
using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Hands the backend the keys of the encrypted calls, starts the session, and renews an expired token.</summary>
public sealed class BMAccountSessions : AccountService<BMAccountSessions>
{
    public static event Action<ErrorCode, string, BMAccount>? on_cypher_keys_sent_event;
    public static event Action<ErrorCode, string, BMAccount>? on_session_started_event;
    public static event Action? on_account_renew_token_started_event;
    public static event Action<ErrorCode, string, BMAccount>? on_account_renew_token_finished_event;

    /// <summary>Does nothing, and raises nothing, for an account that is not logged in.</summary>
    public void send_session_cypher_keys(BMAccount account)
    {
        if (!account.IsLoggedIn)
            return;
        if (wrap_keys() is not { } keys)
        {
            on_cypher_keys_sent_event?.Invoke(ErrorCode.ClientInvalidData, "Failed to process cypher keys.", account);
            return;
        }
        Dictionary<string, object?> request = new()
        {
            [KEY_ACTION] = ACTION_SESSION_KEYS,
            [KEY_SESSION_TOKEN] = account.SessionToken,
            [KEY_ENCRYPTION_KEYS] = keys,
        };
        send(request, encrypted: false,
            relay => on_cypher_keys_sent_event?.Invoke(relay.ResponseErrorCode, relay.ResponseErrorMessage, account));
    }

    public void start_session(BMAccount account)
    {
        if (account.IsLoggedIn)
            send(session_request(ACTION_SESSION_START, account), encrypted: true,
                relay => on_session_started_event?.Invoke(relay.ResponseErrorCode, relay.ResponseErrorMessage, account));
        else
            on_session_started_event?.Invoke(ErrorCode.ClientNotAllowed, "user is not logged in.", account);
    }

    /// <summary>For the keys-sent event: a session start follows every key exchange that succeeds.</summary>
    public void start_session_chain_listener(ErrorCode code, string message, BMAccount account)
    {
        if (code == ErrorCode.None)
            start_session(account);
    }

    /// <summary>After a renewal that fails, the account counts as logged out.</summary>
    public void renew_token(BMAccount account)
    {
        if (account.RenewTokenPending)
            return;
        account.RenewTokenPending = true;
        on_account_renew_token_started_event?.Invoke();
        Dictionary<string, object?> request = session_request(ACTION_ACCOUNT_RENEW_TOKEN, account);
        account.SessionToken = "";
        DataEncryptor.clear_server_keys();

        send(request, encrypted: false, relay =>
        {
            (ErrorCode code, string message) = take_renewal(relay, account);
            account.RenewTokenPending = false;
            on_account_renew_token_finished_event?.Invoke(code, message, account);
            BackendMetrics.track_renewal(code, message);
        });
    }

    (ErrorCode, string) take_renewal(EndpointsRelay relay, BMAccount account)
    {
        if (relay.ResponseErrorCode != ErrorCode.None)
            return (relay.ResponseErrorCode, relay.ResponseErrorMessage);
        if (relay.ResponseData.text_at(KEY_SESSION_TOKEN) is not [_, ..] token)
            return (ErrorCode.ClientMissingData, "Session Token missing");
        if (!DataEncryptor.set_server_public_key(relay.ResponseData.text_at(KEY_PUBLIC_KEY)))
            return (ErrorCode.ClientInvalidKey, BMAccountLogin.NO_SERVER_KEY_MESSAGE);

        account.SessionToken = token;
        account.save();
        send_session_cypher_keys(account);
        return (ErrorCode.None, "");
    }

    static Dictionary<string, object?> session_request(string action, BMAccount account) =>
        new() { [KEY_ACTION] = action, [KEY_SESSION_TOKEN] = account.SessionToken, [KEY_BM_ID] = account.BMID };

    static string? wrap_keys()
    {
        try
        {
            SessionKeys keys = new(DataEncryptor.AesKey, MessageAuth.SigningKey);
            return DataEncryptor.ServerRSA is { } server_key ? keys.wrap(server_key) : null;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
