[assembly: CoinShover.Feature(typeof(CoinShover.EventsFeature))]

namespace CoinShover;

/// <summary>The live events' and daily quests' points in the game.</summary>
public sealed class EventsFeature : GameFeature
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("EventCalendar", EventCalendar.load_event_data),
        new("SeasonalContentManager", () => SeasonalContentManager.Instance.init()),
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
        // TODO(events): the Boosts badge too (watch), while SeasonalContentManager.CanAcquireViaBoosts, refreshed on its on_availability_updated_event
    }

    public override IEnumerable<(string Parameter, Action Open)> notification_dialogs() =>
    [
        ("DailyQuest", () => DailyQuestManager.Instance.on_show_daily_quest_screen_receiver((int)DailyQuestDisplaySource.Notification, null)),
        ("SeasonalObjective", () => SeasonalContentManager.Instance.live()?.show_objective_screen("Notification")),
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

    /// <summary>The back key while a reward game is open goes to it, and no further.</summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
    [
        (BackKeyOrder.EVENT_REWARD_GAME, () =>
        {
            if (SeasonalContentManager.Instance.live() is not { IsEnabled: true, IsRewardMiniGameActive: true } seasonal)
                return false;
            seasonal.on_hardware_back_button_pressed();
            return true;
        }),
    ];

    /// <summary>The menu key waits while a reward game is open.</summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> menu_key_handlers() =>
        [(BackKeyOrder.EVENT_REWARD_GAME, () => SeasonalContentManager.Instance.live() is { IsRewardMiniGameActive: true })];

    // TODO(events): welcome_back_items: SeasonalContent, whose OnShownActions clears SeasonalPrizeWelcomeBackImageNeedsToBeShown, and FestivalWheelSpinOfferVideo

    /// <summary>The puzzles' redirect waits while a reward game is open.</summary>
    public override bool holds_back(Hold moment) =>
        moment == Hold.PrizeRedirect && SeasonalContentManager.Instance.live() is { IsRewardMiniGameActive: true };

    /// <summary>Support's seasonal pass, while an event has its content.</summary>
    public override bool grant_from_customer_service(ItemMetaDataTypeID item, int amount)
    {
        if (item != ItemMetaDataTypeID.SeasonalPass)
            return false;
        if (SeasonalContentManager.Instance.live() is { IsCurrentEventContentAvailable: true } seasonal)
        {
            seasonal.purchase_seasonal_pass();
            StatusMessage.show_message($"{ItemMetaData.get_item_meta_data(item).NameSingular} Awarded!");
        }
        return true;
    }

    public override bool unlocks_at_level(ProgressionUnlockType kind, int level) =>
        kind == ProgressionUnlockType.LifecycleEvent && SeasonalContentManager.Instance.live() is { LifeCycleEventEnabled: true } seasonal
        && !PXFlavor.IsJackpot && level == seasonal.LifeCycleUnlockLevel;
    // TODO(events): rating_triggers: a claimed tier sets SeasonalEvent / SpinWheelEvent; its reward's spawn triggers, 5 s after a wall lowers
    // TODO(events): in this folder, the kind FeaturePrerequisiteFestivalWheelAvailable
    /// <summary>The seasonal rewards' lasting regeneration bonuses.</summary>
    public override (int OnlineSeconds, int OfflineSeconds, int Limit) regen_bonus() =>
        (SeasonalContentManager.CoinRegenRateOnlineSeconds, SeasonalContentManager.CoinRegenRateOfflineSeconds,
            SeasonalContentManager.CoinRegenLimit);

    /// <summary>A reward game that waits opens on the return to the machine.</summary>
    public override bool resumes_at_machine(Machine machine)
    {
        if (SeasonalContentManager.Instance.live() is not { IsWaitingtoShowRewardGame: true } seasonal)
            return false;
        // TODO(events): on RovIdide only for a player who was greeted before this return to the machine
        seasonal.show_reward_game();
        return true;
    }

    /// <summary>The day's seasonal prize comes with the welcome back.</summary>
    public override void welcome_back_closing()
    {
        if (SeasonalContentManager.Instance.live() is { CanSpawnDailySeasonalPrize: true } seasonal)
            seasonal.spawn_daily_seasonal_prize();
    }
    /// <summary>The seasonal event, while it runs with its content.</summary>
    public override (int Order, string Currency, string Id, int Level)? running_festival() =>
        SeasonalContentManager.Instance.live() is { IsPhaseActive: true, CurrentSeasonalContent: { } content } seasonal
            ? (0, nameof(PlayerResourceType.SeasonalPoints), content.EventIdentifier, seasonal.get_highest_earned_reward())
            : null;

    // TODO(events): running_festival: the identifier and level of the festival wheel event (order 2) that runs
    // TODO(events): boost_picture(TimedBoostCraftingEventKeyDoubler): with the crafting event's content available, its key-doubler sprite name and its atlas object
}
