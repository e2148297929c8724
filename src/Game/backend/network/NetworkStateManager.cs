namespace CoinShover;

/// <summary>
/// Knows whether the device is online: from the phone's reports on Android, from a periodic connection test elsewhere,
/// and from how exchanges with the time servers go. All its state lives on the main thread.
/// </summary>
public sealed partial class NetworkStateManager : Singleton<NetworkStateManager>
{
    static readonly WaitForSeconds CONNECTION_TEST_POLL_YIELD = new(10), CONNECTION_TEST_UNINITIALIZED_POLL_YIELD = new(1);

    static bool? s_currently_connected;

    /// <summary>Raised with the new state, also for the first one that becomes known.</summary>
    public static event Action<bool>? OnConnectedEvent;

    /// <summary>Raised with the old and the new type.</summary>
    public static event Action<DeviceUtilities.NetworkType, DeviceUtilities.NetworkType>? OnNetworkTypeChangedEvent;

    /// <summary>While a tester sets <see cref="DebugConnectedState"/>, that is the answer.</summary>
    public static bool IsConnected => DebugConnectedState ?? s_currently_connected == true;

    /// <summary>Whether the state is known yet.</summary>
    public static bool HasStarted => s_currently_connected.HasValue;

    public static bool IsInitialized { get; private set; }

    /// <summary>Followed by the connection test only, so on Android it stays invalid.</summary>
    public static DeviceUtilities.NetworkType NetworkType { get; private set; } = DeviceUtilities.NetworkType.Invalid;

    /// <summary>A tester's stand-in for the connection state, which the debug menu cycles.</summary>
    public static bool? DebugConnectedState { get; set; }

    public void initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        RoutineManager.Instance.start_routine(this, nameof(continuous_dns_query_routine), continuous_dns_query_routine());
        if (Platforms.IsiOS || Application.IsEditor)
            RoutineManager.Instance.start_routine(
                this, nameof(continuous_connection_test_routine), continuous_connection_test_routine());
        else
            BMNetworkState.on_network_changed_event += on_network_changed_listener;
        BMNetworkState.initialize();
    }

    static void on_network_changed_listener(bool connected)
    {
        if (connected != s_currently_connected)
            log("on_network_changed_listener: Reporting network availability change "
                + $"from: {s_currently_connected} to: {connected}");
        publish(connected);
    }

    static void publish(bool connected)
    {
        if (connected == s_currently_connected)
            return;
        s_currently_connected = connected;
        OnConnectedEvent?.Invoke(connected);
    }

    static IEnumerator continuous_connection_test_routine()
    {
        while (!s_ever_queried_dns_successfully)
            yield return CONNECTION_TEST_UNINITIALIZED_POLL_YIELD;
        while (true)
        {
            if (!s_connection_test_in_progress && s_date_query_pending && IsConnected)
                query_network_date();
            else if (!s_connection_test_in_progress)
                begin_round(is_connect_test: true);
            yield return CONNECTION_TEST_POLL_YIELD;
            check_network_type_changed();
        }
    }

    static void check_network_type_changed()
    {
        var type = IsConnected ? DeviceUtilities.get_current_network_type() : DeviceUtilities.NetworkType.Invalid;
        if (type == NetworkType)
            return;
        OnNetworkTypeChangedEvent?.Invoke(NetworkType, type);
        NetworkType = type;
    }

    static void log(string message) => DebugManager.log_debug($"NetworkStateManager: {message}");
}
