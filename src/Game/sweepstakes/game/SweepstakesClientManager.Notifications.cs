/*
 * Supplies the fire and expire times that LocalNotificationsCallbackHandler asks for, once
 * register_notifications has handed it the callbacks. The times are computed when asked, from the
 * manager's current entries, drawings, results and prizes, so nothing is cached here. A locked
 * feature answers with the largest date throughout. The prize reminder also writes the named
 * values m_claimable_prize_amount and m_reward_type before it returns its time.
 */
namespace CoinShover;

/// <summary>
/// When each sweepstakes notification is due, or never (the largest date). The sweepstakes' dates are the network's, in
/// universal time, while notifications are scheduled by the device's local clock, so each is converted first.
/// </summary>
public sealed partial class SweepstakesClientManager
{
    public const string NOTIFICATION_DAILY_ENTRY_AVAILABLE = "SweepstakesDailyEntryAvailable",
        NOTIFICATION_DAILY_ENTRY_FORGOTTEN = "SweepstakesDailyEntryForgotten", NOTIFICATION_DRAWING_ACTIVE = "SweepstakesDrawingActive",
        NOTIFICATION_DRAWING_EXPIRATION = "SweepstakesDrawingExpiration", NOTIFICATION_PRIZE_FORGOTTEN = "SweepstakesPrizeForgotten";

    NamedValueString? m_reward_type;

    void register_notifications()
    {
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback(NOTIFICATION_DAILY_ENTRY_AVAILABLE, notification_sweepstakes_daily_entry_available_fire_time);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback(NOTIFICATION_DAILY_ENTRY_FORGOTTEN, notification_sweepstakes_daily_entry_forgotton_fire_time);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback(NOTIFICATION_DRAWING_ACTIVE, notification_sweepstakes_drawing_active_fire_time);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback(NOTIFICATION_DRAWING_EXPIRATION, notification_sweepstakes_drawing_expiration_fire_time);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback(NOTIFICATION_PRIZE_FORGOTTEN, notification_sweepstakes_prize_forgotton_fire_time);
        // Both daily-entry notifications share one expiry, since both lose their point when the
        // daily drawing ends.
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback(NOTIFICATION_DAILY_ENTRY_AVAILABLE, notification_daily_sweepstakes_expire_time);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback(NOTIFICATION_DAILY_ENTRY_FORGOTTEN, notification_daily_sweepstakes_expire_time);
    }

    /// <summary>A network date in the device's local time; the largest date stays the largest.</summary>
    static DateTime local(DateTime network_date) =>
        network_date == DateTime.MaxValue ? network_date : network_date + (BMDateTime.Now - BMDateTime.UtcNow);

    public DateTime notification_daily_sweepstakes_expire_time() =>
        IsUnlocked && get_sweepstake_by_type(SweepstakesUIType.daily) is { } daily ? local(daily.EndDate) : DateTime.MaxValue;

    public DateTime notification_sweepstakes_daily_entry_available_fire_time()
    {
        // The list pattern fails on a null list as well as an empty one, so the search below has
        // at least one entry to look at.
        if (!IsUnlocked || get_sweepstake_by_type(SweepstakesUIType.daily) is not { AvailableEntries: [_, ..] entries })
            return DateTime.MaxValue;
        // The comparison stays in network time, like StartDate; only the chosen date is converted.
        // Converting earlier would shift the test by the device's offset from universal time.
        DateTime now = NetworkTime.ProjectedDate;
        // Takes the first future entry in list order, not the smallest date. With starts at 08:00
        // and 20:00 and a network time of 12:00 it picks 20:00, which local turns into 22:00 on a
        // device two hours ahead. A miss gives a default entry, which the IsValidObject pattern
        // rejects.
        return entries.FirstOrDefault(entry => entry.IsValidObject && entry.StartDate > now) is { IsValidObject: true } next
            ? local(next.StartDate) : DateTime.MaxValue;
    }

    /// <summary>
    /// Due at once or not at all: BMDateTime.Now is already local, so it does not go through local.
    /// </summary>
    public DateTime notification_sweepstakes_daily_entry_forgotton_fire_time() =>
        IsUnlocked && get_sweepstake_by_type(SweepstakesUIType.daily) is not null && HasUnclaimedEntries
        && get_ui_data_by_type(SweepstakesUIType.daily) is { HasGrandPrize: true }
            ? BMDateTime.Now : DateTime.MaxValue;

    public DateTime notification_sweepstakes_drawing_active_fire_time()
    {
        if (!IsUnlocked)
            return DateTime.MaxValue;
        // The daily drawing wins whenever the player has entries in it; the weekly one is
        // considered only after that, even if it ends sooner.
        if (get_sweepstake_by_type(SweepstakesUIType.daily) is { } daily && has_entries(SweepstakesUIType.daily))
            return local(daily.EndDate);
        return get_sweepstake_by_type(SweepstakesUIType.weekly) is { } weekly && has_entries(SweepstakesUIType.weekly)
            ? local(weekly.EndDate) : DateTime.MaxValue;
    }

    /// <summary>Six days after the earliest results' expiry; the notification's own offset brings it to the day before.</summary>
    public DateTime notification_sweepstakes_drawing_expiration_fire_time()
    {
        // This guard must come first, because Min throws on an empty list of dates.
        if (!IsUnlocked || ActiveResults is not [_, ..] results)
            return DateTime.MaxValue;
        DateTime earliest = results.Min(result => result.ResultsExpireDate);
        // The largest date is returned before AddDays, which would overflow and throw on it.
        // Otherwise an expiry on the 10th gives the 16th.
        return earliest == DateTime.MaxValue ? earliest : local(earliest.AddDays(6));
    }

    public DateTime notification_sweepstakes_prize_forgotton_fire_time()
    {
        if (!IsUnlocked || !HasUnclaimedPrizes)
            return DateTime.MaxValue;
        // The result is discarded: the getter is read for its effect alone, ahead of the first
        // write to the nullable named value fields.
        _ = Values;
        // The type is the one stored by the last history that had a claimable prize;
        // HasUnclaimedPrizes was checked above because that value is not cleared when the prize
        // goes.
        switch (ClaimableAwardType)
        {
            // claimable_amount takes the largest award of this type among Notified and
            // ClaimPending drawings, or 0, so 2500 hundredths read "$25".
            case AWARD_TYPE_AMAZON_GIFT_CARD:
                // The amount is written from the prize each time, so that a second run keeps one "$".
                m_claimable_prize_amount.set_value("$" + get_money_str(claimable_amount()));
                m_reward_type.set_value("Gift Card");
                break;
            // Only the type is written here; the amount stays as the history listener stored it,
            // already in whole Shover Dollars.
            case AWARD_TYPE_PREMIUM_CURRENCY:
                m_reward_type.set_value(Edition.Current.PremiumCurrencyPlural);
                break;
            default:
                m_claimable_prize_amount.set_value("Sweepstakes");
                m_reward_type.set_value("prize");
                break;
        }
        return BMDateTime.Now;
    }

    /// <summary>The claimable prize's amount in hundredths, as the last history gave it.</summary>
    int claimable_amount() => (UserHistory.Sweepstakes ?? [])
        .Where(drawn => drawn.CurrentState is ClaimState.Notified or ClaimState.ClaimPending)
        .SelectMany(drawn => drawn.Awards ?? []).Where(award => award.RewardType == ClaimableAwardType)
        .Select(award => award.RewardAmount).DefaultIfEmpty(0).Max();
}
