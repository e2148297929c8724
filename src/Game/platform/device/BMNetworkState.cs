namespace CoinShover;

/// <summary>The phone's reports of gaining and losing a connection.</summary>
public static class BMNetworkState
{
    static readonly PluginObject s_plugin = new("com.brightmoor.BMNetworkState");
    internal static bool s_initialized;

    /// <summary>Raised on the main thread with whether the internet can be reached.</summary>
    public static event Action<bool>? on_network_changed_event;

    public static void initialize()
    {
        if (s_initialized)
            return;
        if (Platforms.IsiOS)
            BMNetworkStateIos.initialize();
        else
            s_plugin.call("initialize", new BMNetworkStateAndroid());
        s_initialized = true;
    }

    /// <summary>Asks for the present state to be reported again.</summary>
    public static void check_current_connection()
    {
        if (Platforms.IsiOS)
            BMNetworkStateIos.check_current_connection();
        else
            s_plugin.call("check_current_connection");
    }

    sealed class BMNetworkStateAndroid() : PluginProxy("com.brightmoor.BMNetworkStateAndroidCallback")
    {
        public void network_change_callback(bool internet_capable) =>
            MainThreadDispatcher.call_on_main(() => on_network_changed_event?.Invoke(internet_capable));
    }
}
