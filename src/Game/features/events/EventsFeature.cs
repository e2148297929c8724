[assembly: CoinShover.Feature(typeof(CoinShover.EventsFeature))]

namespace CoinShover;

/// <summary>The live events' and daily quests' points in the game.</summary>
public sealed class EventsFeature : GameFeature, IRegenBonus, IMachineResume, IWelcomeBackPart, IRunningFestival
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

        // The boosts dialog sells the holiday's prize while the event lets it, and its badge says so.
        const MenuNotifications.Badge BOOSTS = MenuNotifications.Badge.Boosts;
        Action available = () => badges.refresh(BOOSTS);
        badges.listen_for(() => SeasonalContentManager.on_availability_updated_event += available,
            () => SeasonalContentManager.on_availability_updated_event -= available);
        badges.watch(BOOSTS, () => SeasonalContentManager.Instance.live() is { CanAcquireViaBoosts: true },
            ABVariables.TOAST_NOTIFICATION_BADGE_SEASONAL_PRIZE_COOLDOWN.Value);
    }

    public override IEnumerable<(string Parameter, Action Open)> notification_dialogs() =>
    [
        ("DailyQuest", () => DailyQuestManager.Instance.on_show_daily_quest_screen_receiver((int)DailyQuestDisplaySource.Notification, null)),
        ("SeasonalObjective", () => SeasonalContentManager.Instance.live()?.show_objective_screen("Notification")),
        ("FestivalObjective", () => SpinWheelEventManager.Instance.live()?.show_objective_screen("Notification")),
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

    /// <summary>The back key while a reward game is open goes to it, and no further; it closes the quests' reward dialog.</summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
    [
        (BackKeyOrder.EVENT_REWARD_GAME, () =>
        {
            if (SeasonalContentManager.Instance.live() is not { IsEnabled: true, IsRewardMiniGameActive: true } seasonal)
                return false;
            seasonal.on_hardware_back_button_pressed();
            return true;
        }),
        (BackKeyOrder.EVENT_REWARD_GAME, () => DailyQuestManager.Instance.live()?.close_reward_dialog() ?? false),
    ];

    /// <summary>The menu key waits while a reward game is open.</summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> menu_key_handlers() =>
        [(BackKeyOrder.EVENT_REWARD_GAME, () => SeasonalContentManager.Instance.live() is { IsRewardMiniGameActive: true })];

    /// <summary>The day's holiday prize, just spawned or due, while the seasonal event runs with its content.</summary>
    public override IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() =>
    [
        DialogWelcomeBack.entry(new("SeasonalContent", After: "CraftingEvent"), DialogWelcomeBack.ActiveItem.SeasonalContent, ABVariables.WELCOME_BACK_PRIORITY_SEASONAL_CONTENT,
            ("Seasonal Event Welcome Display Active",
                () => SeasonalContentManager.Instance.live() is { ShowSeasonalContentWelcomeBackImage: true })) with
        {
            OnShownActions = () => SeasonalContentManager.Instance.live()?.SeasonalPrizeWelcomeBackImageNeedsToBeShown = false,
            Template = () => SeasonalContentManager.Instance.live()?.WelcomeBackItem,
        },
    ];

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
            seasonal.purchase_seasonal_pass(PlayerResourceChangeType.CustomerService);
            StatusMessage.show_message($"{ItemMetaData.get_item_meta_data(item).NameSingular} Awarded!");
        }
        return true;
    }

    public override bool unlocks_at_level(ProgressionUnlockType kind, int level) =>
        kind == ProgressionUnlockType.LifecycleEvent && SeasonalContentManager.Instance.live() is { LifeCycleEventEnabled: true } seasonal
        && Edition.Current.HasBuiltInEvents && level == seasonal.LifeCycleUnlockLevel;

    /// <summary>
    /// Once a claim has been made on a ladder, a whole tier's reward dropping asks for a rating: at once with the walls
    /// down, else 5 s after they next lower.
    /// </summary>
    public override IEnumerable<Subscription> rating_triggers(RateUsSystem rating)
    {
        var (armed, waiting, trigger) = (false, false, RateUsTrigger.SeasonalEvent);
        Action claimed = () =>
        {
            if (SpinWheelEventManager.Instance.live() is { IsCurrentEventContentAvailable: true })
                (armed, trigger) = (true, RateUsTrigger.SpinWheelEvent);
            else if (SeasonalContentManager.Instance.live() is { IsCurrentEventContentAvailable: true })
                (armed, trigger) = (true, RateUsTrigger.SeasonalEvent);
        };
        Action lowered = null!;
        lowered = () =>
        {
            CoinWall.coin_wall_lowering_event -= lowered;
            waiting = false;
            rating.wait_to_call(() => rating.raise(trigger), 5f);
        };
        Action<string, string, string, int> spawned = (_, kind, _, _) =>
        {
            if (!armed || kind.Split('.') is not [_, "0", ..])
                return;
            if (RateUsSystem.IsWallDown)
                rating.raise(trigger);
            else if (!waiting)
            {
                waiting = true;
                CoinWall.coin_wall_lowering_event += lowered;
            }
        };
        yield return new(() => WidgetObjectiveTier.on_claim_pressed_event += claimed, () => WidgetObjectiveTier.on_claim_pressed_event -= claimed);
        yield return new(() => TieredObjectiveRewardsContent.on_objective_reward_spawned_event += spawned,
            () => TieredObjectiveRewardsContent.on_objective_reward_spawned_event -= spawned);
        yield return new(() => { }, () => { CoinWall.coin_wall_lowering_event -= lowered; waiting = false; });
    }
    /// <summary>The seasonal rewards' lasting regeneration bonuses.</summary>
    public (int OnlineSeconds, int OfflineSeconds, int Limit) regen_bonus() =>
        (SeasonalContentManager.CoinRegenRateOnlineSeconds, SeasonalContentManager.CoinRegenRateOfflineSeconds,
            SeasonalContentManager.CoinRegenLimit);

    /// <summary>A reward game that waits opens on the return to the machine.</summary>
    public bool resumes_at_machine(Machine machine)
    {
        if (SeasonalContentManager.Instance.live() is not { IsWaitingtoShowRewardGame: true } seasonal)
            return false;

        // The coin machine greets first: a new player's lesson, or the welcome back that it has just sent the player to.
        if (machine.MachineNameEnum == MachineNames.RovIdide
            && (Menus.CurrentScreen != ScreenType.Main || StateScript.IsNewPlayer && !TutorialManager.IgnorePlayerRedirects))
            return false;
        seasonal.show_reward_game();
        return true;
    }

    /// <summary>The day's seasonal prize comes with the welcome back.</summary>
    public void welcome_back_closing()
    {
        if (SeasonalContentManager.Instance.live() is { CanSpawnDailySeasonalPrize: true } seasonal)
            seasonal.spawn_daily_seasonal_prize();
    }
    /// <summary>The seasonal event, while it runs with its content; else the festival wheel while it runs.</summary>
    public (int Order, string Currency, string Id, int Level)? running_festival() =>
        SeasonalContentManager.Instance.live() is { IsPhaseActive: true, CurrentSeasonalContent: { } content } seasonal
            ? (0, nameof(PlayerResourceType.SeasonalPoints), content.EventIdentifier, seasonal.get_highest_earned_reward())
            : SpinWheelEventManager.Instance.live() is { CurrentPhase: EventContentPhase.Active, IsCurrentEventContentAvailable: true } festival
                ? (2, festival.FestivalPoints.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    ((int)festival.ActiveAssetBundle).ToString(System.Globalization.CultureInfo.InvariantCulture), festival.get_highest_earned_reward())
                : null;
}
