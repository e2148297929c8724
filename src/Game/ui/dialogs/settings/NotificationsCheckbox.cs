namespace CoinShover;

/// <summary>Switches local notifications off.</summary>
public sealed class NotificationsCheckbox : SettingCheckbox
{
    /// <summary>Raised with whether notifications are now enabled.</summary>
    public static event Action<bool>? on_notifications_toggled_event;

    protected override bool IsOn
    {
        get => LocalNotificationsSettings.NotificationsEnabled;
        set
        {
            LocalNotificationsSettings.NotificationsEnabled = value;
            on_notifications_toggled_event?.Invoke(value);
        }
    }
}
