namespace CoinShover.Phone;

/// <summary>
/// A phone whose owner has granted every permission, but for an iPhone's leave to track for advertising: that one is
/// asked once, by the system's own sheet, and can be changed later on the phone's settings page. The phone remembers it.
/// </summary>
public sealed class PermissionsPlugin(Display display, Action<Sheet> leave_for)
{
    const int AD_TRACKING = 24;
    const int NOT_DETERMINED = 0, DENIED = 1, AUTHORIZED = 2;
    const string STORAGE = "Permissions";

    PluginProxy? m_callback;

    static bool AsksForTracking => Application.Platform == RuntimePlatform.IPhone;

    public void set_request_callback(PluginProxy callback) => m_callback = callback;
    public bool is_permission_granted(int permission) => get_permission_state(permission) == AUTHORIZED;
    public bool can_request_permission(int permission) => get_permission_state(permission) == NOT_DETERMINED || !AsksForTracking;

    public int get_permission_state(int permission) =>
        permission == AD_TRACKING && AsksForTracking ? TrackingState : AUTHORIZED;

    /// <summary>Only the tracking switch has a page; the settings are another app, which the game waits behind.</summary>
    public void open_device_settings(int permission)
    {
        if (permission != AD_TRACKING || !AsksForTracking)
        {
            Log.info($"The phone would open its settings for permission {permission}.");
            return;
        }
        bool on = TrackingState == AUTHORIZED;
        leave_for(new Sheet("Settings", "Privacy · Tracking",
            $"Whether Coin Shover may follow what you do in other apps and on websites, to choose its ads.\nNow: {(on ? "On" : "Off")}")
        {
            Buttons = [new("Turn Off", () => TrackingState = DENIED, IsEmphasised: false), new("Turn On", () => TrackingState = AUTHORIZED)],
        });
    }

    /// <summary>The system asks only while the owner has not answered; after that it answers at once with what it knows.</summary>
    public void request_permission(int permission)
    {
        if (permission != AD_TRACKING || !AsksForTracking || TrackingState != NOT_DETERMINED)
        {
            answer(permission, get_permission_state(permission));
            return;
        }
        SheetButton button(string text, int state, bool is_emphasised) => new(text, IsEmphasised: is_emphasised, OnPress: () =>
        {
            TrackingState = state;
            answer(permission, state);
        });
        // The back key presses the first button, which declines.
        display.show(new Sheet("System dialog", "May Coin Shover follow what you do in other apps and on websites?",
            "The game would use it to choose the ads that it shows you.")
        {
            Buttons = [button("Don't Allow", DENIED, is_emphasised: false), button("Allow", AUTHORIZED, is_emphasised: true)],
        });
    }

    void answer(int permission, int state) =>
        MainThread.post(() => m_callback?.call("request_permission_result_callback", permission, state));

    static int TrackingState
    {
        get => PhoneStorage.read<Stored>(STORAGE)?.AdTracking ?? NOT_DETERMINED;
        set => PhoneStorage.write(STORAGE, new Stored(value));
    }

    sealed record Stored(int AdTracking);
}
