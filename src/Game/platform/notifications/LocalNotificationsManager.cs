/*
 * Connects the notification definitions to the session's life cycle. initialize subscribes to the
 * pause and quit events, and each of these turns the definitions that are schedulable at that
 * moment into data objects for LocalNotificationsHandler. Deliveries come back through the
 * handler's event to process_notifications, which passes on only lists with something in them.
 * reload_local_notifications can replace the definitions with rows of a table.
 */
namespace CoinShover;

/// <summary>Holds the definitions of the notifications, and schedules them whenever the game is paused or quits.</summary>
public sealed class LocalNotificationsManager : Asset
{
    public const string RESOURCE_PATH = "LocalNotificationsManager";
    public const string TABLE_RESOURCE_PATH = "LocalNotificationData";

    [EditorField] internal List<LocalNotificationBase> m_notifications = [];

    /// <summary>
    /// Asked again at each scheduling that is given no start of its own, so its date may change
    /// over time.
    /// </summary>
    Func<DateTime>? m_force_start_date_function;

    /// <summary>With those that were delivered while the game was away, when there were any.</summary>
    public static event Action<List<LocalNotificationData>>? on_notifications_processed_event;

    public static LocalNotificationsManager Instance => RequiredAsset.load<LocalNotificationsManager>(RESOURCE_PATH);

    public bool IsInitialized { get; private set; }

    public static List<object?>? retrieve_local_notifications_from_text_resource(string resource_name) =>
        Json.decode_list(Resources.load<TextAsset>(resource_name)?.Text);

    /// <summary>Without rows, the definitions stay as they are.</summary>
    public static void reload_local_notifications(List<object?>? rows)
    {
        // An empty list, unlike null, removes the definitions.
        if (rows is not null)
            Instance.m_notifications = [.. rows.Select(row => new LocalNotificationBase(LocalNotificationRecord.from_json(row)))];
    }

    public static void process_notifications(List<LocalNotificationData> notifications)
    {
        if (notifications.Count > 0)
            on_notifications_processed_event?.Invoke(notifications);
    }

    public void initialize(Func<DateTime>? force_start_date_function = null)
    {
        if (IsInitialized)
            return;
        (m_force_start_date_function, IsInitialized) = (force_start_date_function, true);
        SessionManager.OnApplicationPauseEvent += _ => schedule_notifications();
        SessionManager.OnApplicationQuitEvent += () => schedule_notifications();
        // Subscribed before the handler is initialized, because that takes stock at once and would
        // otherwise raise the event unheard.
        LocalNotificationsHandler.on_notifications_processed_event += process_notifications;
        LocalNotificationsHandler.Instance.initialize();
    }

    public void schedule_notifications(DateTime? forced_start = null)
    {
        forced_start ??= m_force_start_date_function?.Invoke();
        if (!LocalNotificationsSettings.NotificationsEnabled || !ABVariables.LOCAL_NOTIFICATIONS_ENABLED.Value)
            return;
        // The data objects are built anew each time, so the scheduler's changes to identifiers and
        // fire times do not reach the definitions.
        LocalNotificationsHandler.Instance.schedule_notifications(
            [.. m_notifications.Where(definition => definition.IsSchedulable).Select(definition => definition.to_data_object())],
            forced_start);
    }
}
