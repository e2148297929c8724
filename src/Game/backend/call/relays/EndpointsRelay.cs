using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>The relay that every service uses: it sends a body to the system of that name in the URL table.</summary>
public class EndpointsRelay : BMServerRelay
{
    Dictionary<string, object?> m_server_data = [];
    Dispatch? m_dispatch;
    bool m_is_encrypted;
    string? m_system_id;
    bool m_is_abandoned;

    /// <summary>Sends a new relay. The listener runs whenever it finishes, which is again after each resend.</summary>
    public static void call(
        string system_id, Dictionary<string, object?> server_data, bool encrypted, Action<EndpointsRelay> on_finished,
        Dictionary<string, object?>? test_response = null)
    {
        EndpointsRelay relay = new();
        relay.on_call_finished_event += _ => on_finished(relay);
        relay.send(system_id, server_data, encrypted, test_response);
    }

    /// <summary>
    /// For a sender that has given up on the relay: the request in flight is broken off, and a later send (after a nonce
    /// or a renewed token) fails at once, so that nothing of it stays open at the backend.
    /// </summary>
    public void abandon()
    {
        m_is_abandoned = true;
        m_dispatch?.abandon();
    }

    /// <summary>Sends again what was sent before.</summary>
    public override void send() => send(m_system_id, null);

    /// <param name="server_data">The body, which holds "action"; null keeps the last.</param>
    /// <param name="encrypted">Null keeps the last choice.</param>
    /// <param name="test_response">Is processed at once, in place of the network's.</param>
    public void send(
        string? system_id, Dictionary<string, object?>? server_data, bool? encrypted = null,
        Dictionary<string, object?>? test_response = null)
    {
        (ResponseErrorCode, ResponseErrorMessage) = (ErrorCode.None, "");
        if (m_is_abandoned)
        {
            process_server_response(CallResult.failure((int)ErrorCode.ClientTimedOut, "The sender no longer waits for this call."));
            return;
        }
        (m_system_id, m_server_data, m_is_encrypted) = (system_id, server_data ?? m_server_data, encrypted ?? m_is_encrypted);
        m_dispatch ??= Dispatch.connect(NetworkEnvironmentManager.get_current_url(system_id));
        if (m_dispatch is null)
        {
            process_server_response(
                CallResult.failure((int)ErrorCode.CallFailed, "EndpointsRelay: send: Failed to create Dispatch connection!"));
            return;
        }

        m_dispatch.set_control(DispatchBMServer.CONTROL_SYSTEM_VERSION, BMServerCall.SYSTEM_VERSION);
        m_dispatch.set_control(DispatchBMServer.CONTROL_ENCRYPTION, m_is_encrypted);
        m_dispatch.set_control(DispatchBMServer.CONTROL_NONCE, Nonce);
        m_dispatch.set_control(DispatchBMServer.CONTROL_SENDER_TIMES_OUT, SenderTimesOut);
        m_server_data[KEY_INSTALL_ID] = UserIDs.InstallID;

        if (test_response is not null)
            process_server_response(test_response);
        else if (RequiresNonce && string.IsNullOrEmpty(Nonce) && m_server_data.GetValueOrDefault(KEY_ACTION) is string action)
            get_nonce(action);
        else
            m_dispatch.send(m_server_data, process_server_response);
    }

    public override void process_server_response(Dictionary<string, object?> response)
    {
        read_response(response);
        invoke_on_call_finished_event();
    }

    public bool should_renew_token() => ResponseErrorCode == ErrorCode.ServerTokenExpired;
    public bool should_relogin() => ResponseErrorCode is ErrorCode.ServerTokenInvalid or ErrorCode.ServerFailedToDecrypt;
}
