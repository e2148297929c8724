using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Ends an account's session. The device forgets the credentials whatever the backend answers.</summary>
public sealed class BMAccountLogout : AccountService<BMAccountLogout>
{
    public static event Action<ErrorCode, string, BMAccount>? on_bm_account_logout_event;

    public void logout_bm_account(BMAccount account)
    {
        if (account.IsLoggedIn)
            send(new() { [KEY_ACTION] = ACTION_ACCOUNT_LOGOUT, [KEY_SESSION_TOKEN] = account.SessionToken }, encrypted: false,
                relay => finish(relay.ResponseErrorCode, relay.ResponseErrorMessage, account));
        else
            finish(ErrorCode.ClientNotAllowed, "", account);
    }

    static void finish(ErrorCode code, string message, BMAccount account)
    {
        account.clear_login_credentials();
        on_bm_account_logout_event?.Invoke(code, message, account);
        BackendMetrics.track_logout(code, message);
    }
}
