using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

// Posts leave strictly in order, or an older save would become the cloud's newest: one stays in flight through all its
// retries and token recoveries, and the others wait behind it, or for a connection.
public static partial class BMCloudSaveManager
{
    const int MAX_STATE_POST_RETRY_ATTEMPTS = 3;

    static readonly Queue<Dictionary<string, object?>> s_post_data_queue = [];
    static bool s_is_posting_data;

    static BMCloudSaveManager() => NetworkStateManager.OnConnectedEvent += on_network_connected_changed_listener;

    public static event Action? OnSaveStatePostSuccessEvent;
    public static event Action<ErrorCode>? OnSaveStatePostFailedEvent;

    /// <summary>A post that has to wait raises no event until it has been sent.</summary>
    public static void post_state(string? save_type, string? json_data)
    {
        if (!Account.IsLoggedIn || string.IsNullOrEmpty(save_type) || string.IsNullOrEmpty(json_data))
        {
            OnSaveStatePostFailedEvent?.Invoke(Account.IsLoggedIn ? ErrorCode.ClientInvalidData : ErrorCode.ClientNotAllowed);
            return;
        }
        string enciphered = CryptoUtilities.bm_rc4_encrypt(Deployment.CloudSaveObfuscationKey, json_data);
        s_post_data_queue.Enqueue(new(base_request(ACTION_POST_SAVE_DATA))
        {
            [KEY_SAVE_TYPE] = save_type,
            [KEY_SAVE_DATA] = enciphered,
            [KEY_SAVE_DATA_CHECKSUM] = CryptoUtilities.bm_md5(enciphered),
        });
        send_next_post_state();
    }

    public static void send_next_post_state()
    {
        if (s_is_posting_data || !NetworkStateManager.IsConnected || !s_post_data_queue.TryDequeue(out var request))
            return;
        s_is_posting_data = true;
        send_with_retries(request, MAX_STATE_POST_RETRY_ATTEMPTS, post_state_listener);
    }

    public static void on_network_connected_changed_listener(bool connected)
    {
        if (connected)
            send_next_post_state();
    }

    static void post_state_listener(EndpointsRelay relay)
    {
        s_is_posting_data = false;
        Log.guard(relay.ResponseErrorCode == ErrorCode.None
            ? OnSaveStatePostSuccessEvent
            : () => OnSaveStatePostFailedEvent?.Invoke(relay.ResponseErrorCode));
        send_next_post_state();
    }
}
