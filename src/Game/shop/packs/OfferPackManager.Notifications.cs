namespace CoinShover;

// The dates of the packs' reminders: when the next pack starts, while one runs, and before it ends.
public sealed partial class OfferPackManager
{
    /// <summary>The "ending" reminder comes this long before the current pack runs out.</summary>
    static readonly TimeSpan ENDING_WARNING = TimeSpan.FromHours(6);

    void register_notifications()
    {
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("OfferPackStarted", notification_offer_pack_started_fire_time);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("OfferPackActive", notification_offer_pack_active_fire_time);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("OfferPackEnding", notification_offer_pack_ending_fire_time);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("OfferPackStarted", notification_offer_pack_started_expire_time);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("OfferPackActive", notification_offer_pack_active_expire_time);
    }

    /// <summary>The earliest next start, after now, among the packs not running.</summary>
    OfferPackBase? NextPackToStart
    {
        get
        {
            OfferPackBase? next = null;
            DateTime now = BMDateTime.Now;
            foreach (OfferPackBase pack in m_offer_packs_by_priority)
            {
                if (!pack.IsOfferActive && pack.NextActivationDate is var date && date > now && (next is null || date < next.NextActivationDate))
                    next = pack;
            }
            return next;
        }
    }

    OfferPackBase? RunningPack => CurrentPack is { IsOfferActive: true } pack ? pack : null;

    public DateTime notification_offer_pack_started_fire_time()
    {
        if (NonIAPGracePeriodEnabled)
            return DateTime.MaxValue;
        OfferPackBase? next = NextPackToStart;
        m_next_offer_title.set_value(next?.Title ?? "");
        return next?.NextActivationDate ?? DateTime.MaxValue;
    }

    public DateTime notification_offer_pack_active_fire_time() =>
        NonIAPGracePeriodEnabled || RunningPack is null ? DateTime.MaxValue : BMDateTime.Now;

    /// <summary>Some hours before the running pack ends; at once when less is left.</summary>
    public DateTime notification_offer_pack_ending_fire_time()
    {
        if (NonIAPGracePeriodEnabled || RunningPack is not { } pack)
            return DateTime.MaxValue;
        DateTime end = pack.RunEndDate;
        DateTime warning = end - ENDING_WARNING;
        return warning > BMDateTime.Now ? warning : BMDateTime.Now;
    }

    /// <summary>A reminder of a pack's start is of no use once its first day has passed.</summary>
    public DateTime notification_offer_pack_started_expire_time() =>
        NonIAPGracePeriodEnabled || NextPackToStart is not { } next ? DateTime.MaxValue : LocalNotificationScheduler.add_clamped(next.NextActivationDate, TimeSpan.FromDays(1));

    /// <summary>A reminder of the running pack goes when the pack ends.</summary>
    public DateTime notification_offer_pack_active_expire_time() =>
        NonIAPGracePeriodEnabled || RunningPack is not { } pack ? DateTime.MaxValue : pack.RunEndDate;
}
