using static CoinShover.Protocol.Wire;

namespace CoinShover;

/// <summary>One request to the backend and its outcome. It can be sent again; each send ends in one finished event.</summary>
public abstract class BMServerRelay
{
    /// <summary>Where nonces come from.</summary>
    public const string CORE_ROUTE_SYSTEM_IDENTIFIER = "CoreServer";

    /// <summary>Where the calls that need a nonce go.</summary>
    public const string SECURE_ROUTE_SYSTEM_IDENTIFIER = "SecureServer";

    public const int NUM_GET_NONCE_ATTEMPTS = 3;

    public event Action<BMServerRelay>? on_call_finished_event;

    /// <summary>Makes this a secure call, which fetches a one-time nonce first.</summary>
    public bool RequiresNonce { get; set; }

    /// <summary>
    /// The sender gives up on the request after a time-out of its own; the transfer's shorter limit then does not apply, so
    /// a slow answer ends as the sender's time-out rather than as a failed transfer.
    /// </summary>
    public bool SenderTimesOut { get; set; }

    public string? Nonce { get; set; }
    public int NumGetNonceAttemptsAllowed { get; set; } = NUM_GET_NONCE_ATTEMPTS;

    /// <summary>The data of the last response that had any.</summary>
    public Dictionary<string, object?> ResponseData { get; set; } = [];

    public BMServerCall.ErrorCode ResponseErrorCode { get; set; }
    public string ResponseErrorMessage { get; set; } = "";

    /// <summary>How often <see cref="BMFixTokenThenResend"/> has taken this relay on.</summary>
    internal int Recoveries { get; set; }

    public virtual void invoke_on_call_finished_event() => on_call_finished_event?.Invoke(this);
    public abstract void send();

    /// <summary>Takes a transport's result in, and raises the finished event.</summary>
    public abstract void process_server_response(Dictionary<string, object?> response);

    /// <summary>Fetches a nonce for the action, then sends.</summary>
    public void get_nonce(string action) => get_nonce(action, attempt: 1);

    protected void read_response(Dictionary<string, object?> response)
    {
        if (response.ContainsKey(KEY_DATA))
            ResponseData = response.map_at(KEY_DATA);
        if (CallResult.code_of(response) is { } code)
            (ResponseErrorCode, ResponseErrorMessage) = ((BMServerCall.ErrorCode)code, CallResult.message_of(response));
    }

    void get_nonce(string action, int attempt)
    {
        GetNonce fetch = new(action);
        fetch.on_call_finished_event += _ =>
        {
            if (fetch is { ResponseErrorCode: BMServerCall.ErrorCode.None, Nonce: [_, ..] })
            {
                Nonce = fetch.Nonce;
                send();
            }
            else if (attempt < NumGetNonceAttemptsAllowed)
            {
                get_nonce(action, attempt + 1);
            }
            else
            {
                process_server_response(
                    CallResult.failure(
                        (int)BMServerCall.ErrorCode.ServerMissingNonce, "Could not get a nonce for secure server call."));
            }
        };
        fetch.send();
    }
}
