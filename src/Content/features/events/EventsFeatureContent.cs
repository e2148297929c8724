namespace CoinShover.Content;

// The live events' points in the game's shared screens, which their ContentFeature fills.
//
// TODO(events): level_up_rows: LifecycleEvent
// TODO(events): notification_rows: the events and the daily quests
// TODO(events): bundles: one for each seasonal theme and one for SeasonalShared, with their prerequisite
