/*
 * Asks the core server for the nonce that a secure relay needs before it can send.
 * BMServerRelay.get_nonce makes a new instance for each attempt, calls send, and on the finished
 * event takes Nonce or tries again. The waiting relay goes on only from that event, so every path
 * through send has to lead to it.
 */
using static CoinShover.Protocol.Wire;

namespace CoinShover;

/// <summary>Fetches the one-time nonce with which a secure call of that action is signed.</summary>
public sealed class GetNonce(string secure_action) : BMServerRelay
{
    /// <summary>While set, it answers in place of the network.</summary>
    public static Dictionary<string, object?>? UnitTestResponseData { get; set; }

    public override void send()
    {
        if (Dispatch.connect(NetworkEnvironmentManager.get_current_url(CORE_ROUTE_SYSTEM_IDENTIFIER)) is not { } dispatch)
        {
            // Nonce is still null here, so the waiting relay counts this as a failed attempt
            // although no error code is set.
            invoke_on_call_finished_event();
        }
        else if (UnitTestResponseData is not null)
        {
            process_server_response(new(UnitTestResponseData));
        }
        else
        {
            dispatch.set_control(DispatchBMServer.CONTROL_ENCRYPTION, true);
            dispatch.send(request(), process_server_response);
        }
    }

    public override void process_server_response(Dictionary<string, object?> response)
    {
        NetworkStateManager.DebugConnectedState = null;
        ResponseErrorCode = BMServerCall.ErrorCode.None;
        read_response(response);
        // A failure replaces any code read above with UnknownError, so listeners do not see the
        // server's own code.
        if (response.GetValueOrDefault(CallResult.KEY_SUCCESS) is true)
            Nonce = ResponseData.GetValueOrDefault(KEY_NONCE) as string;
        else
            (ResponseErrorCode, ResponseErrorMessage) = (BMServerCall.ErrorCode.UnknownError, "Unknown Error");
        invoke_on_call_finished_event();
    }

    Dictionary<string, object?> request() => new()
    {
        [KEY_INSTALL_ID] = UserIDs.InstallID,
        [KEY_SESSION_TOKEN] = BMServerCall.SessionToken,
        [KEY_BM_ID] = UserIDs.get_user_id(UserIDType.BMID),
        [KEY_ACTION] = ACTION_GET_NONCE,
        [KEY_SECURE_ACTION] = secure_action,
    };
}
