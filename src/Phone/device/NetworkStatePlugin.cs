namespace CoinShover.Phone;

/// <summary>The phone's connection, which a tester can switch while the game runs.</summary>
public sealed class NetworkStatePlugin(bool connected)
{
    PluginProxy? m_callback;

    public bool IsConnected { get; private set; } = connected;

    /// <summary>Mobile data, as opposed to Wi-Fi.</summary>
    public bool IsMetered { get; set; } = Application.setting("network") == "mobile";

    public void set_connected(bool connected)
    {
        IsConnected = connected;
        check_current_connection();
    }

    public void initialize(PluginProxy callback)
    {
        m_callback = callback;
        check_current_connection();
    }

    public void check_current_connection() => MainThread.post(() => m_callback?.call("network_change_callback", IsConnected));
}
