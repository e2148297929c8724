namespace CoinShover.Phone;

/// <summary>A phone whose owner has granted every permission.</summary>
public sealed class PermissionsPlugin
{
    const int AUTHORIZED = 2;

    PluginProxy? m_callback;

    public void set_request_callback(PluginProxy callback) => m_callback = callback;
    public bool is_permission_granted(int permission) => true;
    public bool can_request_permission(int permission) => true;
    public int get_permission_state(int permission) => AUTHORIZED;
    public void open_device_settings(int permission) => Log.info($"The phone would open its settings for permission {permission}.");

    public void request_permission(int permission) =>
        MainThread.post(() => m_callback?.call("request_permission_result_callback", permission, AUTHORIZED));
}
