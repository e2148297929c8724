namespace CoinShover;

/// <summary>The rules that keep notifications from becoming a nuisance, and the player's switch for them.</summary>
public sealed class LocalNotificationsSettings : Asset
{
    public const string RESOURCE_PATH = "LocalNotificationsSettings";

    const string ENABLED_KEY = "LocalNotificationSettings::notifications_enabled";

    public static LocalNotificationsSettings Instance => RequiredAsset.load<LocalNotificationsSettings>(RESOURCE_PATH);

    public static bool NotificationsEnabled
    {
        get => Preferences.get_int(ENABLED_KEY, 1) == 1;
        set => Preferences.set_int(ENABLED_KEY, value ? 1 : 0);
    }

    /// <summary>Nothing fires sooner than this after scheduling starts.</summary>
    public float MinDelaySeconds { get; init; } = 30;

    public float MinSecondsBetween { get; init; } = 30;

    /// <summary>The most in one calendar day, counting those already delivered.</summary>
    public int DailySchedulingLimit { get; init; } = 12;

    /// <summary>The hour of the day at which the night's quiet begins.</summary>
    public float BlackoutStartHour { get; init; } = 23;

    public float BlackoutDurationHours { get; init; } = 6;
}
