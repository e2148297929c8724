using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// The life that every sweepstakes call shares: one object per call class, at most one request of a class in flight, the
/// fields of every body, an encrypted send through a fresh relay, repair of a refused session token, a 60-second time-out
/// and one analytics event per finished request.
/// </summary>
/// <typeparam name="T">The call class itself.</typeparam>
public abstract class BaseSweepstakesCall<T> where T : BaseSweepstakesCall<T>, new()
{
    public const string KEY_SESSION_TOKEN = "session_token", KEY_BM_ID = "bm_id", KEY_FILTER_TAG = "filter_tag";
    public const string SYSTEM_ID = "Sweepstakes";
    public const float CALL_TIMEOUT_SECONDS = 60f;

    static readonly WaitForSeconds CALL_TIMEOUT_YIELD_INSTRUCTION = new(CALL_TIMEOUT_SECONDS);
    static T? s_instance;

    bool m_is_call_active;
    string? m_cached_timeout_routine_name;

    public static T Instance => s_instance ??= new T();

    /// <summary>A request of this class is in flight. Clearing it stops the time-out.</summary>
    public bool IsCallActive
    {
        get => m_is_call_active;
        protected set
        {
            m_is_call_active = value;
            if (!value && !UnitTestManager.IsUnitTestingActive)
                RoutineManager.Instance.stop_routine(this, TimeoutRoutineName);
        }
    }

    /// <summary>The relay of the latest request.</summary>
    protected EndpointsRelay? MessageObject { get; private set; }

    /// <summary>The call's name in its analytics event: its class name.</summary>
    protected abstract string EventName { get; }

    string TimeoutRoutineName => m_cached_timeout_routine_name ??= $"{EventName}.call_timeout";

    protected abstract void on_call_finished(object relay);

    /// <summary>Forgets the state kept for the request in flight.</summary>
    protected virtual void clear_data() { }

    /// <summary>Ends the request in flight as timed out, and raises the call's event so; false when nothing is in flight.</summary>
    public bool cancel_call()
    {
        if (!IsCallActive)
            return false;
        clear_data();
        if (MessageObject is not null)
        {
            MessageObject.on_call_finished_event -= on_call_finished_internal;
            MessageObject.abandon();
        }
        track_metric(ErrorCode.ClientTimedOut, "Call cancelled due to internal timeout check.");
        IsCallActive = false;
        on_cancelled();
        return true;
    }

    /// <summary>Raises the call's finished event with what a time-out gives.</summary>
    protected abstract void on_cancelled();

    /// <summary>The last steps of every end, after the call's event: its metric, and the call is idle again.</summary>
    protected void finish(ErrorCode code, string message)
    {
        track_metric(code, message);
        IsCallActive = false;
    }

    /// <summary>Sends the body, which holds "action" and the call's own fields, once the call's checks have passed.</summary>
    protected void send_message(Dictionary<string, object?> data, bool requires_nonce)
    {
        IsCallActive = true;
        if (!UnitTestManager.IsUnitTestingActive)
        {
            RoutineManager.Instance.stop_routine(this, TimeoutRoutineName);
            RoutineManager.Instance.start_routine(this, TimeoutRoutineName, call_timeout());
        }
        data[KEY_SESSION_TOKEN] = AccountsManager.Instance.BMSessionToken;
        data[KEY_BM_ID] = AccountsManager.Instance.BMID;
        if (SweepstakesManager.FilterTag is { Length: > 0 } tag)
            data[KEY_FILTER_TAG] = tag;

        EndpointsRelay relay = new() { RequiresNonce = requires_nonce, SenderTimesOut = true };
        MessageObject = relay;
        relay.on_call_finished_event += on_call_finished_internal;
        Queue<Dictionary<string, object?>> canned = SweepstakesManager.Instance.UnitTestResponseData;
        relay.send(requires_nonce ? BMServerRelay.SECURE_ROUTE_SYSTEM_IDENTIFIER : SYSTEM_ID, data, encrypted: true,
            canned.Count > 0 ? canned.Dequeue() : null);
    }

    void on_call_finished_internal(BMServerRelay sender)
    {
        if (sender is not EndpointsRelay relay)
        {
            track_metric(ErrorCode.ClientMissingData, "Server object missing");
            return;
        }
        if (relay.should_renew_token())
            BMFixTokenThenResend.renew(AccountsManager.Instance.AccountMain, relay);
        else if (relay.should_relogin())
            BMFixTokenThenResend.relogin(AccountsManager.Instance.AccountMain, relay);
        else
            on_call_finished(relay);
    }

    IEnumerator call_timeout()
    {
        yield return CALL_TIMEOUT_YIELD_INSTRUCTION;
        cancel_call();
    }

    /// <summary>The request's "externalRequest" event; none for a call refused because sweepstakes are off.</summary>
    protected void track_metric(ErrorCode error_code, string error_msg)
    {
        if (error_code == ErrorCode.ClientSystemDisabled)
            return;
        Dictionary<string, object?> data = new() { ["systemName"] = SweepstakesManager.EMS_IDENTIFIER, ["systemAction"] = EventName };
        if (error_code != ErrorCode.None)
            data["systemStatus"] = "Failed";
        string code_name = Enum.IsDefined(error_code) ? $"{error_code}" : $"{(int)error_code}";
        data["additionalData"] = Json.encode(new Dictionary<string, object?> { ["errorCode"] = code_name, ["errorMessage"] = error_msg });
        Metrics.track_event(new MetricEventData("externalRequest", data, [SweepstakesManager.METRICS_FILTER_TAG]));
    }

    /// <summary>The refusals that every request makes, in order; null when it may go on.</summary>
    protected static (ErrorCode Code, string Message)? common_refusal(string not_logged_in = "Not logged in")
    {
        if (!SweepstakesManager.Instance.SystemEnabled)
            return (ErrorCode.ClientSystemDisabled, "System Disabled");
        if (!NetworkStateManager.IsConnected && SweepstakesManager.Instance.UnitTestResponseData.Count == 0)
            return (ErrorCode.ClientNotConnected, "No Internet");
        if (!AccountsManager.Instance.IsLoggedIn && SweepstakesManager.Instance.UnitTestResponseData.Count == 0)
            return (ErrorCode.ClientInvalidUser, not_logged_in);
        return null;
    }

    /// <summary>A body with the action, then the call's own fields, then the game's player values.</summary>
    protected static Dictionary<string, object?> body(string action, params (string Key, object? Value)[] fields)
    {
        Dictionary<string, object?> data = new() { ["action"] = action };
        foreach ((string key, object? value) in fields)
            data[key] = value;
        SweepstakesManager.add_game_data_fields(data);
        return data;
    }

    /// <summary>The relay's failure, or the reply's data.</summary>
    protected static (ErrorCode Code, string Message, Dictionary<string, object?> Data) outcome(object relay) => relay switch
    {
        EndpointsRelay { ResponseErrorCode: not ErrorCode.None } failed => (failed.ResponseErrorCode, failed.ResponseErrorMessage, []),
        EndpointsRelay answered => (ErrorCode.None, "", answered.ResponseData),
        _ => (ErrorCode.ClientMissingData, "No server object", []),
    };
}
