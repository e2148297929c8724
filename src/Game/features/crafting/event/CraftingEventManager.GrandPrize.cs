namespace CoinShover;

// The grand prizes that stay won, which skip their theme's later events, and the times of the event's notifications.
public sealed partial class CraftingEventManager
{
    AssetBundleType theme_of_group(string group_id) => GroupIDToAssetBundleType.GetValueOrDefault(group_id, AssetBundleType.Invalid);

    /// <remarks>A plain loop: the phases ask once a second, and a closure over the theme would be made even for none.</remarks>
    static string? first_group_of(AssetBundleType theme)
    {
        if (theme == AssetBundleType.Invalid)
            return null;
        foreach (var (group_id, group_theme) in GRAND_PRIZE_GROUPS)
        {
            if (group_theme == theme)
                return group_id;
        }
        return null;
    }

    public bool is_crafting_event_grand_prize_unlocked(string? group_id)
    {
        if (string.IsNullOrEmpty(group_id) || theme_of_group(group_id) == AssetBundleType.Invalid)
            return false;

        if (!m_group_id_to_grand_prize_unlock_state.TryGetValue(group_id, out var unlocked))
            m_group_id_to_grand_prize_unlock_state[group_id] = unlocked = SaveSystemHelper.load_bool(string.Format(GRAND_PRIZE_UNLOCKED_SAVE_KEY, group_id));
        return unlocked;
    }

    public bool is_crafting_event_grand_prize_unlocked(AssetBundleType theme) => is_crafting_event_grand_prize_unlocked(first_group_of(theme));

    public DateTime get_crafting_event_grand_prize_unlock_date(AssetBundleType theme) => first_group_of(theme) is { } group
        ? SaveSystemHelper.get_date(string.Format(GRAND_PRIZE_UNLOCK_DATE_SAVE_KEY, group), DateTime.MinValue)
        : DateTime.MinValue;

    /// <summary>Only a permanent grand prize of the current content, and only one of the known groups, is recorded.</summary>
    public void set_crafting_event_grand_prize_unlock(string group_id, bool value)
    {
        if (m_current_crafting_event_content is not { IsGrandPrizePermanantlyUnlocked: true } || theme_of_group(group_id) == AssetBundleType.Invalid)
            return;

        m_group_id_to_grand_prize_unlock_state[group_id] = value;
        SaveSystemHelper.save_bool(string.Format(GRAND_PRIZE_UNLOCKED_SAVE_KEY, group_id), value);
        SaveSystemHelper.set_date(string.Format(GRAND_PRIZE_UNLOCK_DATE_SAVE_KEY, group_id), Clock.Now);
    }

    public bool is_current_event_grand_prize_unlocked() => m_current_crafting_event_content is { IsGrandPrizePermanantlyUnlocked: true } content
        && is_crafting_event_grand_prize_unlocked(content.GrandPrizeIdentifier);

    /// <summary>A theme whose permanent grand prize was won before this occurrence's preview sits the occurrence out.</summary>
    public bool should_event_be_skipped()
    {
        var theme = CurrentThemeType;
        return is_crafting_event_grand_prize_unlocked(theme) && get_crafting_event_grand_prize_unlock_date(theme) < PreviewStartDate;
    }

    public void debug_toggle_crafting_event_grand_prize_unlock(string group_id) =>
        m_group_id_to_grand_prize_unlock_state[group_id] = !is_crafting_event_grand_prize_unlocked(group_id);

    void register_notification_callbacks()
    {
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("CraftingEventStarted", next_start_time);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("CraftingEventActive",
            () => is_running(EventContentPhase.Active) ? BMDateTime.Now : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("CraftingEventActive",
            () => is_running(EventContentPhase.Active) ? EndDate : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("CraftingEventEnding",
            () => is_running(EventContentPhase.Active) ? EndDate : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("CraftingEventClaimsPending",
            () => claims_pending() ? BMDateTime.Now : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("CraftingEventClaimsPending",
            () => claims_pending() ? ClaimEndDate : DateTime.MaxValue);
    }

    bool is_running(EventContentPhase phase) => IsUnlocked && CurrentPhase == phase && IsCurrentEventContentAvailable;

    bool claims_pending() => is_running(EventContentPhase.Claim) && m_current_crafting_event_content is { HasClaimableReward: true };

    /// <summary>The next start of a crafting event after now, from the calendar; never while the event is locked.</summary>
    DateTime next_start_time()
    {
        if (!IsUnlocked)
            return DateTime.MaxValue;

        var now = BMDateTime.Now;
        var starts = (EventCalendar.Events ?? []).Where(row => row.Category == CRAFTING_EVENT_CATEGORY && row.StartDate > now)
            .Select(row => row.StartDate).ToList();
        return starts.Count > 0 ? starts.Min() : DateTime.MaxValue;
    }
}
