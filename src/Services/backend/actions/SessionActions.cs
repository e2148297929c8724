/*
 * Handles the life of a session by passing each request to SessionStore. Key exchange, renewal and
 * logout find their session with session_of, from the token in the body and the install id; start
 * and the nonce action use call.Session. start and renewal also require the account id in the body
 * to be the session's own.
 */
using System.Text.Json.Nodes;
using CoinShover.Protocol;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

/// <summary>What a device does with its session: keys, start, renewal, logout, nonces, and two questions about itself.</summary>
sealed class SessionActions(SessionStore sessions)
{
    public BackendAction[] Actions =>
    [
        new(ACTION_SESSION_KEYS, take_keys) { IsPlain = true },
        new(ACTION_ACCOUNT_RENEW_TOKEN, renew_token) { IsPlain = true },
        new(ACTION_ACCOUNT_LOGOUT, logout) { IsPlain = true },
        new(ACTION_SESSION_START, start),
        new(ACTION_GET_NONCE, call => new() { [KEY_NONCE] = sessions.issue_nonce(call.Session, call.text(KEY_SECURE_ACTION)) }),

        // Every caller is on this machine, and no campaign brought it.
        new(ACTION_GEO_LOCATION, _ => new() { [KEY_COUNTRY_CODE] = "US", [KEY_REGION] = "OR", [KEY_CITY] = "Portland" }),
        new(ACTION_AD_ATTRIBUTION, _ => new() { ["provider"] = "organic", ["campaign"] = "" }),
    ];

    Session session_of(Call call) => sessions.of_token(call.text(KEY_SESSION_TOKEN), call.InstallID);

    static void check_account(Call call, Session session)
    {
        if (call.text(KEY_BM_ID) != $"{session.Account}")
            throw new Refusal(ServerCode.TokenInvalid, "The session token is another account's.");
    }

    JsonObject take_keys(Call call)
    {
        // Of the handlers here only this one calls unexpired; renewal and logout take the session
        // as session_of returns it.
        Session session = session_of(call).unexpired();
        // unwrap gives null when the keys cannot be decrypted, and the refusal is thrown before
        // set_keys runs, so the session's earlier keys stay.
        sessions.set_keys(session, SessionKeys.unwrap(sessions.ServerKey, call.text(KEY_ENCRYPTION_KEYS))
            ?? throw new Refusal(ServerCode.FailedToDecrypt, "The keys could not be decrypted."));
        return [];
    }

    static JsonObject start(Call call)
    {
        check_account(call, call.Session);
        return [];
    }

    JsonObject renew_token(Call call)
    {
        Session session = session_of(call);
        // Checked before renew, so a request naming another account leaves the session as it was.
        check_account(call, session);
        return new() { [KEY_SESSION_TOKEN] = sessions.renew(session), [KEY_PUBLIC_KEY] = PublicKeyText.of(sessions.ServerKey) };
    }

    JsonObject logout(Call call)
    {
        sessions.close(session_of(call));
        return [];
    }
}
