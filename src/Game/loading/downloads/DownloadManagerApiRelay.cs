/*
 * Sends one request to the backend through a connection that all instances share, and reports its
 * progress by events. A call runs from send to process_server_response, which reads the answer
 * before it announces the end of the call.
 */
using CoinShover.Protocol;

namespace CoinShover;

/// <summary>Asks the backend where the current manifest is.</summary>
public class DownloadManagerApiRelay : BMServerRelay
{
    public const string URL_ID = "DownloadManager";
    public const string DEFAULT_ACTION = ContentPack.ACTION_GET_MANIFEST;

    static Dispatch? s_dispatch;

    readonly Dictionary<string, object?> m_server_post_data;

    public DownloadManagerApiRelay(Dictionary<string, object?>? post_data = null)
    {
        // The caller's dictionary is kept, not copied, so the default action is added to it; an
        // action already there wins.
        m_server_post_data = post_data ?? [];
        m_server_post_data.TryAdd(Wire.KEY_ACTION, DEFAULT_ACTION);
    }

    public static event Action? on_message_sent_event;
    public static event Action? on_message_received_event;

    /// <summary>With no backend to ask, the call finishes at once, with neither data nor an error.</summary>
    public override void send()
    {
        on_message_sent_event?.Invoke();
        // The URL is looked up only until a connection exists. A null result is not remembered, so
        // the next send tries again.
        s_dispatch ??= Dispatch.connect(NetworkEnvironmentManager.get_current_url(URL_ID));
        if (s_dispatch is null)
        {
            invoke_on_call_finished_event();
            return;
        }

        s_dispatch.set_control(DispatchBMServer.CONTROL_SYSTEM_VERSION, BMServerCall.SYSTEM_VERSION);
        s_dispatch.set_control(DispatchBMServer.CONTROL_NONCE, Nonce);
        s_dispatch.send(m_server_post_data, process_server_response);
    }

    public override void process_server_response(Dictionary<string, object?> response)
    {
        NetworkStateManager.DebugConnectedState = null;
        on_message_received_event?.Invoke();
        // Reading comes before the finished event, so its listeners find the response already
        // processed.
        read_response(response);
        invoke_on_call_finished_event();
    }
}
