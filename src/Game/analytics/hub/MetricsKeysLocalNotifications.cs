namespace CoinShover;

/// <summary>The words in which an opened notification is reported.</summary>
[MetricsKeysClass]
public static class MetricsKeysLocalNotifications
{
    public const string TAG_SYSTEM_NAME = "LocalNotifications";

    [MetricEvent]
    public const string EVENT_NOTIFICATION_OPENED = "notificationOpened";

    [MetricParam]
    public const string
        PARAM_NAME = "notificationName", PARAM_ID = "notificationId", PARAM_TYPE = "notificationType";
}
