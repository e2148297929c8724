/*
 * Plans when notifications fire: schedule expands repeats, lets exempt entries keep their own
 * times, and has take_turns place the rest. take_turns moves a single cursor forward through time,
 * and the daily limit, the blackout and the spacing can each push it later. The count of those
 * already delivered today is kept in Preferences, so the limit holds across launches. Identifiers
 * and fire times are written into the objects passed in, so the same objects should not be
 * scheduled twice.
 */
namespace CoinShover;

/// <summary>Gives each notification its moment under the rules of <see cref="LocalNotificationsSettings"/>.</summary>
public static class LocalNotificationScheduler
{
    const string FIRED_COUNT_KEY = "LocalNotificationScheduler::NumFiredToday";
    const string FIRED_RESET_KEY = "LocalNotificationScheduler::NumFiredDateReset";

    static readonly TimeSpan ONE_DAY = TimeSpan.FromDays(1);

    /// <summary>
    /// The list for the phone, by fire time. The daily limit postpones; only expiry drops. The input is changed in place.
    /// </summary>
    /// <param name="forced_start">Can only make the start later.</param>
    public static List<LocalNotificationData> schedule(
        IReadOnlyList<LocalNotificationData?>? notifications, DateTime? forced_start = null)
    {
        if (get_full_notif_input_array(notifications) is not { } candidates)
            return [];
        var exempt = candidates.Where(candidate => candidate.IsOutsideSchedulingRules).ToList();
        var ruled = candidates.Where(candidate => !candidate.IsOutsideSchedulingRules).ToList();
        return ruled.Count == 0 ? exempt : [.. exempt.Concat(take_turns(ruled, forced_start)).OrderBy(entry => entry.FireTime)];
    }

    /// <summary>The valid notifications, each followed by its repeats; those that repeat are numbered from "_00".</summary>
    public static List<LocalNotificationData>? get_full_notif_input_array(IReadOnlyList<LocalNotificationData?>? notifications)
    {
        if (notifications is not { Count: > 0 })
            return null;
        List<LocalNotificationData> all = [];
        foreach (LocalNotificationData first in notifications.OfType<LocalNotificationData>().Where(entry => entry.is_valid()))
        {
            all.Add(first);
            if (first.RepeatTimes is not { Length: > 0 } repeats)
                continue;
            // AddRange runs the query at once, so the copies take the bare identifier before "_00"
            // is appended below. With repeat times 3600 and 7200, "gift" becomes "gift_00",
            // "gift_01" and "gift_02", the last two one and two hours after the first.
            all.AddRange(repeats.Select((seconds, index) => first with
            {
                Identifier = $"{first.Identifier}_{index + 1:00}",
                FireTime = add_clamped(first.FireTime, TimeSpan.FromSeconds(seconds)),
                CustomData = new(first.CustomData),
                WasPressed = false,
            }));
            first.Identifier += "_00";
        }
        return all;
    }

    /// <summary>The end of the blackout for a moment that lies in one; any other moment as it is.</summary>
    public static DateTime schedule_around_blackout_period(DateTime moment, float start_hour, float duration_hours)
    {
        // A blackout may run past midnight, so the moment is also measured from the midnight
        // before. From 23 for 6 hours spans 23 to 29: 02:00 counts as 26 and moves 3 hours to
        // 05:00, while 23:30 moves 5.5 hours to the same end.
        TimeSpan start = TimeSpan.FromHours(start_hour), end = start + TimeSpan.FromHours(duration_hours);
        foreach (TimeSpan since_midnight in (TimeSpan[])[moment.TimeOfDay + ONE_DAY, moment.TimeOfDay])
            if (start <= since_midnight && since_midnight < end)
                return add_clamped(moment, end - since_midnight);
        return moment;
    }

    /// <summary>How many were delivered today, and the midnight at which that count lapses.</summary>
    public static (int Count, DateTime ResetMoment) retrieve_fired_notifications_info()
    {
        // A missing or unreadable date parses as the earliest one, so the count then reads as 0.
        DateTime reset = LocalNotificationData.parse_date(Preferences.get_string(FIRED_RESET_KEY));
        return (BMDateTime.Now < reset ? Preferences.get_int(FIRED_COUNT_KEY) : 0, reset);
    }

    public static void update_fired_notifications_info(int count, DateTime reset_moment)
    {
        Preferences.set_int(FIRED_COUNT_KEY, count);
        Preferences.set_string(FIRED_RESET_KEY, LocalNotificationData.format_date(reset_moment));
    }

    /// <summary>
    /// Stops at the ends of the calendar, where plain addition would throw, and keeps the date's
    /// Kind.
    /// </summary>
    internal static DateTime add_clamped(DateTime date, TimeSpan span) =>
        new(Math.Clamp(date.Ticks + span.Ticks, 0, DateTime.MaxValue.Ticks), date.Kind);

    static IEnumerable<LocalNotificationData> take_turns(List<LocalNotificationData> candidates, DateTime? forced_start)
    {
        LocalNotificationsSettings rules = LocalNotificationsSettings.Instance;
        int limit = Math.Max(rules.DailySchedulingLimit, 1);
        TimeSpan spacing = TimeSpan.FromSeconds(Math.Max(rules.MinSecondsBetween, 0));
        TimeSpan delay = TimeSpan.FromSeconds(Math.Max(rules.MinDelaySeconds, 0));
        float blackout_start = Math.Clamp(rules.BlackoutStartHour, 0, 24);
        // At most 23 hours, so that each day keeps some time in which a notification can fire.
        float blackout_hours = Math.Clamp(rules.BlackoutDurationHours, 0, 23);

        (int delivered, DateTime reset) = retrieve_fired_notifications_info();
        // With the limit already reached, planning starts at the midnight when the count lapses.
        DateTime cursor = later(delivered < limit ? BMDateTime.Now + spacing : reset, forced_start ?? DateTime.MinValue);
        (DateTime day, int day_count) = (cursor.Date, cursor.Date == BMDateTime.Today ? delivered : 0);
        DateTime earliest = add_clamped(cursor, delay);
        List<LocalNotificationSchedulerData> waiting =
            [.. candidates.Select((candidate, index) => new LocalNotificationSchedulerData(candidate, index, earliest)).Order()];

        while (waiting.Count > 0)
        {
            cursor = later(cursor, waiting[0].DateScheduled);
            // The limit is applied before the blackout because the midnight it jumps to may itself
            // lie in one: with quiet from 23:00 to 05:00, a full day moves on to 05:00.
            if (day_count >= limit && cursor.Date == day)
                cursor = add_clamped(day, ONE_DAY);
            cursor = schedule_around_blackout_period(cursor, blackout_start, blackout_hours);

            // The one behind an expired notification starts its turn afresh, so that its own time passes the rules too.
            if (waiting[0].MaxDate < cursor)
            {
                waiting.RemoveAt(0);
                continue;
            }
            // Entries already due are raised to the cursor, so they tie on time and priority
            // decides. With the cursor at 10:00, entries due at 9:50 and 9:58 both stand at 10:00,
            // and the higher priority goes first.
            waiting.ForEach(entry => entry.postpone_to(cursor));
            waiting.Sort();
            LocalNotificationSchedulerData next = waiting[0];
            waiting.RemoveAt(0);
            // The sort may have brought forward a different entry from the one checked above.
            // Dropping it uses up neither spacing nor the day's count.
            if (next.MaxDate < cursor)
                continue;

            next.Notification.FireTime = cursor;
            yield return next.Notification;
            (day, day_count) = (cursor.Date, cursor.Date == day ? day_count + 1 : 1);
            cursor = add_clamped(cursor, spacing);
        }
    }

    static DateTime later(DateTime a, DateTime b) => a > b ? a : b;
}
