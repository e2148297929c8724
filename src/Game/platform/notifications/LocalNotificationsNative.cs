namespace CoinShover;

/// <summary>The phone's side of local notifications.</summary>
public static class LocalNotificationsNative
{
    static readonly PluginObject s_plugin = new("com.brightmoor.LocalNotifications");

    public static void initialize() => s_plugin.call("initialize");

    /// <param name="notifications">Each as JSON, by fire time.</param>
    public static void schedule_local_notifications(string[] notifications) =>
        s_plugin.call("schedule_local_notifications", [notifications]);

    /// <summary>What the phone has delivered since it was last cleared.</summary>
    public static Dictionary<string, object?>?[] get_received_local_notifications() =>
        [.. (s_plugin.call<string[]>("get_all_received_local_notifications") ?? []).Select(Json.decode_dictionary)];

    /// <summary>Removes those not yet delivered.</summary>
    public static void cancel_all_local_notifications() => s_plugin.call("cancel_all_local_notifications");

    /// <summary>Removes those delivered.</summary>
    public static void clear_local_notifications() => s_plugin.call("clear_local_notifications");
}
