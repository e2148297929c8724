using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// Gets a new session for calls that the backend refused for their token, and sends them again. One recovery runs at a
/// time and serves every relay that is refused meanwhile. Each relay finishes once more: with the answer to the resent
/// call, or with <see cref="ErrorCode.ClientTokenExpired"/> or <see cref="ErrorCode.ClientTokenInvalid"/>.
/// </summary>
public sealed class BMFixTokenThenResend
{
    const int MAX_RECOVERIES_PER_RELAY = 3;

    /// <summary>
    /// Each recovery completes a login, whose listeners make new calls; refused in turn, those would never end.
    /// </summary>
    const int MAX_RECOVERIES_PER_MINUTE = 6;

    /// <summary>Seconds. Two calls in turn may each run into their time-out, after a social service has answered.</summary>
    const float TIME_LIMIT = 30;

    static readonly List<float> s_start_times = [];
    static BMFixTokenThenResend? s_active_instance;

    readonly List<(BMServerRelay Relay, ErrorCode FinalError)> m_waiting = [];

    /// <summary>Takes the relay on if its token was refused; its listener should then do nothing until it runs again.</summary>
    public static bool try_recover(BMAccount account, EndpointsRelay relay)
    {
        if (relay.should_renew_token())
            renew(account, relay);
        else if (relay.should_relogin())
            relogin(account, relay);
        else
            return false;
        return true;
    }

    /// <summary>For a token that has expired.</summary>
    public static void renew(BMAccount account, BMServerRelay relay) => recover(relay, ErrorCode.ClientTokenExpired, () =>
    {
        BMAccountSessions.on_account_renew_token_finished_event += on_call_failed_listener;
        BMAccountSessions.Instance.renew_token(account);
    });

    /// <summary>For a token, or keys, that the backend no longer accepts.</summary>
    public static void relogin(BMAccount account, BMServerRelay relay) => recover(relay, ErrorCode.ClientTokenInvalid, () =>
    {
        BMAccountLogin.on_bm_account_login_event += on_call_failed_listener;
        account.SessionToken = "";
        account.link_logged_in_social_accounts();
        AccountsManager.renew_social_tokens_then_login(account);
    });

    /// <summary>A success changes nothing: the key exchange is still to come.</summary>
    public static void on_call_failed_listener(ErrorCode code, string message, BMAccount account)
    {
        if (code != ErrorCode.None)
            finish(recovered: false);
    }

    public static void on_cypher_keys_sent_listener(ErrorCode code, string message, BMAccount account) =>
        finish(recovered: code == ErrorCode.None);

    /// <summary>Forgets all recoveries, as a restart would.</summary>
    internal static void reset()
    {
        s_active_instance = null;
        s_start_times.Clear();
        finish(recovered: false);
    }

    static void recover(BMServerRelay relay, ErrorCode final_error, Action start)
    {
        s_start_times.RemoveAll(time => Time.UnscaledNow - time > DateTimeUtilities.SECONDS_IN_MINUTE);
        if (++relay.Recoveries > MAX_RECOVERIES_PER_RELAY
            || (s_active_instance is null && s_start_times.Count >= MAX_RECOVERIES_PER_MINUTE))
        {
            give_up(relay, final_error);
        }
        else if (s_active_instance is not null)
        {
            s_active_instance.m_waiting.Add((relay, final_error));
        }
        else
        {
            s_active_instance = new BMFixTokenThenResend { m_waiting = { (relay, final_error) } };
            s_start_times.Add(Time.UnscaledNow);
            RoutineManager.Instance.start_routine(s_active_instance.time_limit_routine());
            BMAccountSessions.on_cypher_keys_sent_event += on_cypher_keys_sent_listener;
            start();
        }
    }

    static void finish(bool recovered)
    {
        BMAccountSessions.on_cypher_keys_sent_event -= on_cypher_keys_sent_listener;
        BMAccountSessions.on_account_renew_token_finished_event -= on_call_failed_listener;
        BMAccountLogin.on_bm_account_login_event -= on_call_failed_listener;
        var waiting = s_active_instance?.m_waiting ?? [];
        s_active_instance = null;
        foreach ((BMServerRelay relay, ErrorCode final_error) in waiting)
            Log.guard(recovered ? relay.send : () => give_up(relay, final_error));
    }

    static void give_up(BMServerRelay relay, ErrorCode final_error)
    {
        relay.ResponseErrorCode = final_error;
        relay.invoke_on_call_finished_event();
    }

    IEnumerator time_limit_routine()
    {
        float deadline = Time.UnscaledNow + TIME_LIMIT;
        yield return new WaitUntil(() => s_active_instance != this || Time.UnscaledNow >= deadline);
        if (s_active_instance == this)
            finish(recovered: false);
    }
}
