[assembly: CoinShover.Feature(typeof(CoinShover.EventsFeature))]

namespace CoinShover;

/// <summary>The live events' and daily quests' points in the game.</summary>
public sealed class EventsFeature : GameFeature
{
    // TODO(events): start_up_steps: "SeasonalContentManager": SeasonalContentManager.init()
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("EventCalendar", EventCalendar.load_event_data),
        new("DailyQuestManager", () => DailyQuestManager.Instance.init()),
    ];

    /// <summary>The quests' badge: while a new set waits or a finished one has its chest to claim.</summary>
    public override void watch_menu_badges(MenuNotifications badges)
    {
        const MenuNotifications.Badge QUESTS = MenuNotifications.Badge.DailyQuests;
        Action visited = () => badges.visited(QUESTS), changed = () => badges.refresh(QUESTS);
        Action<QuestType, QuestDifficulty> completed = (_, _) => badges.refresh(QUESTS);
        Action<int> claimed = _ => badges.refresh(QUESTS);
        badges.listen_for(() => DailyQuestManager.on_daily_quest_screen_dismissed_event += visited,
            () => DailyQuestManager.on_daily_quest_screen_dismissed_event -= visited);
        badges.listen_for(() => DailyQuestManager.on_new_quests_available_event += changed,
            () => DailyQuestManager.on_new_quests_available_event -= changed);
        badges.listen_for(() => DailyQuestManager.on_quest_completed_event += completed,
            () => DailyQuestManager.on_quest_completed_event -= completed);
        badges.listen_for(() => DailyQuestManager.on_quest_rewards_granted_event += claimed,
            () => DailyQuestManager.on_quest_rewards_granted_event -= claimed);
        badges.watch(QUESTS, () => DailyQuestManager.Instance.live() is { } quests
                && (quests.AreQuestsCompleted ? !quests.AreRewardsClaimed : quests.IsNewQuestAvailable),
            0f);
        // TODO(events): the Boosts badge too (watch), while SeasonalContentManager.CanAcquireViaBoosts, refreshed on its
        //   on_availability_updated_event
    }

    public override IEnumerable<(string Parameter, Action Open)> notification_dialogs() =>
    [
        ("DailyQuest", () => DailyQuestManager.Instance.on_show_daily_quest_screen_receiver((int)DailyQuestDisplaySource.Notification, null)),
        // TODO(events): "SeasonalObjective": SeasonalContentManager.show_objective_screen("Notification")
    ];

    /// <summary>The streak, the set's end and the history of the last sets, for support.</summary>
    public override IEnumerable<string> report_lines(ReportSection section)
    {
        if (section != ReportSection.GameInfo || DailyQuestManager.Instance.live() is not { } quests)
            yield break;

        yield return "\n\nDaily Quest History:";
        yield return $"\nActive Tier: {quests.ActiveTier}";
        yield return $"\nReward Claimed: {quests.AreRewardsClaimed}";
        yield return $"\nExpire Date: {quests.ExpiryDate:dd.MM.yyyy HH:mm:ss}";
        foreach (var entry in quests.DailyQuestHistory.Where(entry => entry.Length > 0))
            yield return $"\n{entry}";
    }

    // TODO(events): back_key_handlers: at BackKeyOrder.EVENT_REWARD_GAME, while the seasonal reward game is active:
    //   SeasonalContentManager.on_hardware_back_button_pressed; menu_key_handlers: claim the key while
    //   SeasonalContentManager.IsRewardMiniGameActive
    // TODO(events): welcome_back_items: SeasonalContent, whose OnShownActions clears
    //   SeasonalPrizeWelcomeBackImageNeedsToBeShown, and FestivalWheelSpinOfferVideo
    // TODO(events): holds_back(PrizeRedirect) while SeasonalContentManager.IsRewardMiniGameActive
    // TODO(events): grant_from_customer_service: SeasonalPass, with event content available: purchase_seasonal_pass and the
    //   message "{name} Awarded!"
    // TODO(events): unlocks_at_level: LifecycleEvent => SeasonalContentManager's life-cycle event is enabled and level is its
    //   UnlockLevel
    // TODO(events): rating_triggers: a claimed tier sets SeasonalEvent / SpinWheelEvent; its reward's spawn triggers, 5 s
    //   after a wall lowers
    // TODO(events): once the HUD is built, FlyoffManager.Instance.m_widget_seasonal_points = the
    //   seasonal counter
    // TODO(events): in this folder, the kinds FeaturePrerequisiteFestivalWheelAvailable and
    //   FeaturePrerequisiteWithinEventCalendarDateRange
    // TODO(events): regen_bonus: SeasonalContentManager's CoinRegenRateOnlineSeconds, CoinRegenRateOfflineSeconds and
    //   CoinRegenLimit
    // TODO(events): resumes_at_machine: show the seasonal reward game when IsWaitingtoShowRewardGame, and answer true; on
    //   RovIdide only for a player who was greeted before this return to the machine
    // TODO(events): welcome_back_closing: spawn the daily seasonal prize when SeasonalContentManager can
    // TODO(events): running_festival: the currency, identifier and level of the seasonal event (order 0) or the festival wheel
    //   event (order 2) that runs
    // TODO(events): boost_picture(TimedBoostCraftingEventKeyDoubler): with the crafting event's content available, its
    //   key-doubler sprite name and its atlas object
}
