/*
 * Lists the ordered notifications that LocalNotificationsHandler holds, each opening a page with
 * its texts and fire time, and offers to schedule or clear them. The list is read again at each
 * refresh, so the effect of either action can show without reopening the page.
 */
namespace CoinShover;

/// <summary>The "LocalNotifications" page: what the last scheduling made, and scheduling or clearing them again.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuOptionsLocalNotifications
{
    const float REFRESH_SECONDS = 1;

    [DebugMenuMainFunction("LocalNotifications", PlinthPage.BY_NAME)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        // A null list counts as an empty one, and a missing identifier gives a blank label; the
        // notification itself is captured, so its page needs no lookup.
        foreach (LocalNotificationData notification in LocalNotificationsHandler.Instance.OrderedNotifications ?? [])
            page.insert_menu(notification.Identifier ?? "", () => local_notifications_menu(notification));
        page.insert_action("Schedule Notifications", () => LocalNotificationsManager.Instance.schedule_notifications());
        page.insert_action("Clear Notifications", LocalNotificationsHandler.Instance.clear_all_notifications);
    }, REFRESH_SECONDS);

    public static void local_notifications_menu(LocalNotificationData notification) =>
        DebugPage.open(() => local_notifications_menu(notification), page =>
        {
            page.insert_info($"Identitifer: {notification.Identifier}");
            page.insert_info($"FireTime: {notification.FireTime}");
            page.insert_info($"Title: {notification.AlertTitleText}");
            page.insert_info($"Body: {notification.AlertBodyText}");
        }, identifier: nameof(local_notifications_menu));
}
