namespace CoinShover;

// The live events' and daily quests' points in the game, which their GameFeature fills.
//
// TODO(events): start_up_steps: "EventCalendar": EventCalendar.load_event_data(); "SeasonalContentManager":
//   SeasonalContentManager.init(); "DailyQuestManager": DailyQuestManager.init()
// TODO(events): back_key_handlers: at BackKeyOrder.EVENT_REWARD_GAME, while the seasonal reward game is active:
//   SeasonalContentManager.on_hardware_back_button_pressed; menu_key_handlers: claim the key while
//   SeasonalContentManager.IsRewardMiniGameActive
// TODO(events): watch_menu_badges: the DailyQuests badge; the Boosts badge too (watch), while
//   SeasonalContentManager.CanAcquireViaBoosts, refreshed on its on_availability_updated_event
// TODO(events): welcome_back_items: SeasonalContent, whose OnShownActions clears
//   SeasonalPrizeWelcomeBackImageNeedsToBeShown, and FestivalWheelSpinOfferVideo
// TODO(events): holds_back(PrizeRedirect) while SeasonalContentManager.IsRewardMiniGameActive
// TODO(events): notification_dialogs: "DailyQuest": DailyQuestManager.on_show_daily_quest_screen_receiver(3, null);
//   "SeasonalObjective": SeasonalContentManager.show_objective_screen("Notification")
// TODO(events): grant_from_customer_service: SeasonalPass, with event content available: purchase_seasonal_pass and the
//   message "{name} Awarded!"
// TODO(events): unlocks_at_level: LifecycleEvent => SeasonalContentManager's life-cycle event is enabled and level is its
//   UnlockLevel
// TODO(events): report_lines(GameInfo): the lines "\n\nDaily Quest History:", "Active Tier: {0}", "Reward Claimed: {0}",
//   "Expire Date: {0:dd.MM.yyyy HH:mm:ss}" and each entry of the quests' history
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
