namespace CoinShover;

/// <summary>The game's side of local notifications: when each is due and stale, and what a tap on one opens.</summary>
public static class LocalNotificationsCallbackHandler
{
    static readonly Dictionary<string, Func<DateTime>> s_fire_time_callbacks = [], s_expire_time_callbacks = [];
    static readonly WaitForSeconds s_ready_check_interval = new(0.5f);

    static bool IsMainScreenFree =>
        Menus.CurrentScreen == ScreenType.Main && DialogManager.Instance.NumDialogs <= 0 && !Menus.IsScreenLocked;

    public static void init()
    {
        LocalNotificationsHandler.on_notification_pressed -= on_notification_pressed;
        LocalNotificationsHandler.on_notification_pressed += on_notification_pressed;
    }

    public static void set_notification_fire_time_callback(string identifier, Func<DateTime> callback) =>
        s_fire_time_callbacks[identifier] = callback;

    public static void set_notification_expire_time_callback(string identifier, Func<DateTime> callback) =>
        s_expire_time_callbacks[identifier] = callback;

    /// <summary>The notifications whose fire time a feature gives.</summary>
    public static IEnumerable<string> FireTimeIdentifiers => s_fire_time_callbacks.Keys;

    /// <summary>Now, for an identifier that no feature has registered.</summary>
    public static DateTime get_notification_fire_time(string identifier, string? group_id) =>
        s_fire_time_callbacks.GetValueOrDefault(identifier)?.Invoke() ?? BMDateTime.Now;

    /// <summary>Never, for an identifier that no feature has registered.</summary>
    public static DateTime get_notification_expire_time(string identifier, string? group_id) =>
        s_expire_time_callbacks.GetValueOrDefault(identifier)?.Invoke() ?? DateTime.MaxValue;

    public static string? get_notification_variable(string variable_name) =>
        NamedValueRegistry.Root.get_named_value_data_as_string(variable_name);

    /// <summary>Opens what the notification names as soon as the main screen is free, however long that takes.</summary>
    public static void on_notification_pressed(LocalNotificationData notification)
    {
        if (notification.CustomData.GetValueOrDefault("Action") is "OpenDialog"
            && notification.CustomData.TryGetValue("ActionParameter", out object? parameter))
        {
            RoutineManager.Instance.start_routine(new object(), nameof(open_when_ready), open_when_ready(parameter as string));
        }
    }

    public static void open_dialog_from_notification(string? action_parameter)
    {
        if (action_parameter == "Boost")
            Menus.Instance.open_boosts_dialog("Notification");
        else
            GameFeature.All.SelectMany(feature => feature.notification_dialogs())
                .FirstOrDefault(dialog => dialog.Parameter == action_parameter).Open?.Invoke();
    }

    static IEnumerator open_when_ready(string? action_parameter)
    {
        while (!IsMainScreenFree)
            yield return s_ready_check_interval;
        open_dialog_from_notification(action_parameter);
    }
}
