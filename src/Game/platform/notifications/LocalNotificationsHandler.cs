/*
 * Passes schedules to the native plugin and collects what it has delivered. initialize hooks the
 * engine's pause event and takes stock at once, and each return to the front does so again. Taking
 * stock also cancels what is still pending, so a plan lasts only until then and has to be handed
 * over again through schedule_notifications. The delivered count goes to
 * LocalNotificationScheduler, which sets it against the daily limit.
 */
namespace CoinShover;

/// <summary>Hands notifications to the phone, and takes stock of them whenever the game comes to the front.</summary>
public sealed class LocalNotificationsHandler : Singleton<LocalNotificationsHandler>
{
    bool m_is_initialized;

    /// <summary>With all that were delivered while the game was away, which may be none.</summary>
    public static event Action<List<LocalNotificationData>>? on_notifications_processed_event;

    public static event Action<LocalNotificationData>? on_notification_pressed;

    /// <summary>The last list handed to the phone.</summary>
    public List<LocalNotificationData>? OrderedNotifications { get; private set; }

    public void initialize()
    {
        if (m_is_initialized)
            return;
        m_is_initialized = true;
        LocalNotificationsNative.initialize();
        EngineEventManager.Instance.on_engine_pause_event += on_engine_pause_listener;
        process_notifications();
    }

    public void on_engine_pause_listener(bool paused)
    {
        if (!paused)
            process_notifications();
    }

    /// <summary>Counts today's deliveries towards the limit, reports the tapped one, and leaves the phone with none.</summary>
    public void process_notifications()
    {
        // Read before the phone is cleared below, since clearing removes the delivered ones. Null
        // and empty entries are dropped here.
        List<LocalNotificationData> received =
        [
            .. LocalNotificationsNative.get_received_local_notifications()
                .Select(process_notification_from_custom_data).OfType<LocalNotificationData>(),
        ];
        foreach (LocalNotificationData tapped in received.Where(notification => notification.WasPressed))
        {
            on_notification_pressed?.Invoke(tapped);
            PlatformAnalytics.track(MetricsKeysLocalNotifications.EVENT_NOTIFICATION_OPENED,
                MetricsKeysLocalNotifications.TAG_SYSTEM_NAME,
                new()
                {
                    [MetricsKeysLocalNotifications.PARAM_NAME] = tapped.Identifier,
                    [MetricsKeysLocalNotifications.PARAM_TYPE] = "local",
                });
        }

        // The stored count covers earlier stocktakings and the received list only what came since
        // the last clearing, so none is counted twice. With 2 stored and 3 received, one of them
        // yesterday's, the result is 4.
        int fired_today = LocalNotificationScheduler.retrieve_fired_notifications_info().Count
            + received.Count(notification => notification.FireTime.Date == BMDateTime.Today);
        LocalNotificationScheduler.update_fired_notifications_info(fired_today, BMDateTime.Today.AddDays(1));
        clear_all_notifications();
        // Raised after the clearing, so that anything a listener schedules here is not cancelled
        // with the old plan.
        on_notifications_processed_event?.Invoke(received);
    }

    public LocalNotificationData? process_notification_from_custom_data(Dictionary<string, object?>? received) =>
        received is { Count: > 0 } ? LocalNotificationData.from_received(received) : null;

    public void schedule_notifications(IReadOnlyList<LocalNotificationData> candidates, DateTime? forced_start = null)
    {
        // Returning here leaves the phone's present plan and OrderedNotifications as they are.
        if (!LocalNotificationsSettings.NotificationsEnabled || candidates.Count == 0)
            return;
        OrderedNotifications = LocalNotificationScheduler.schedule(candidates, forced_start);
        LocalNotificationsNative.schedule_local_notifications([.. OrderedNotifications.Select(entry => entry.get_data_json())]);
    }

    public void clear_all_notifications()
    {
        LocalNotificationsNative.cancel_all_local_notifications();
        LocalNotificationsNative.clear_local_notifications();
    }
}
