namespace CoinShover;

/// <summary>The numbers are the plugin's.</summary>
public enum DevicePermissions
{
    UNKNOWN_PERMISSION = -1,
    READ_CALENDAR, WRITE_CALENDAR, CAMERA, READ_CONTACTS, WRITE_CONTACTS, GET_ACCOUNTS,
    ACCESS_FINE_LOCATION, ACCESS_COARSE_LOCATION, RECORD_AUDIO, READ_PHONE_STATE, CALL_PHONE, READ_CALL_LOG,
    WRITE_CALL_LOG, ADD_VOICEMAIL, USE_SIP, PROCESS_OUTGOING_CALLS, BODY_SENSORS, SEND_SMS,
    RECEIVE_SMS, READ_SMS, RECEIVE_WAP_PUSH, RECEIVE_MMS, READ_EXTERNAL_STORAGE, WRITE_EXTERNAL_STORAGE,
    AD_TRACKING,
}

public enum DevicePermissionState { Unknown = -1, NotDetermined, Denied, Authorized, Unavailable, Restricted }

/// <summary>The permissions that the player grants at run time.</summary>
public static class BMDevicePermissions
{
    static readonly PluginObject s_plugin = new("com.brightmoor.BMDevicePermissions");
    static Action<DevicePermissions, DevicePermissionState>? s_on_request_permission_result_event;
    static bool s_has_set_callback;

    /// <summary>The answers to <see cref="request_permission"/>; none arrives before the first subscription.</summary>
    public static event Action<DevicePermissions, DevicePermissionState> OnRequestPermissionResultEvent
    {
        add
        {
            s_on_request_permission_result_event += value;
            if (!s_has_set_callback)
                s_plugin.call("set_request_callback", new PermissionRequestCallback());
            s_has_set_callback = true;
        }
        remove => s_on_request_permission_result_event -= value;
    }

    public static bool is_permission_granted(DevicePermissions permission) => s_plugin.call<bool>("is_permission_granted", (int)permission);
    public static bool can_request_permission(DevicePermissions permission) => s_plugin.call<bool>("can_request_permission", (int)permission);
    public static void request_permission(DevicePermissions permission) => s_plugin.call("request_permission", (int)permission);
    public static void open_device_settings(DevicePermissions permission) => s_plugin.call("open_device_settings", (int)permission);

    public static DevicePermissionState get_permission_state(DevicePermissions permission) =>
        (DevicePermissionState)s_plugin.call<int>("get_permission_state", (int)permission);

    public static void on_request_permission_result(int permission_type, int result_state) =>
        s_on_request_permission_result_event?.Invoke((DevicePermissions)permission_type, (DevicePermissionState)result_state);

    sealed class PermissionRequestCallback() : PluginProxy("com.brightmoor.PermissionRequestCallback")
    {
        public void request_permission_result_callback(int permission_type, int result_state) =>
            MainThreadDispatcher.call_on_main(() => on_request_permission_result(permission_type, result_state));
    }
}
