namespace CoinShover;

// Crafting's points in the game, which its GameFeature fills.
//
// TODO(crafting): start_up_steps: "CraftingManager" and "CraftingChestManager": each manager's init();
//   "CraftingManager.BoostOfTheDay": CraftingManager.BoostOfTheDay.load()
// TODO(crafting): watch_menu_badges: the Treasure badge, and its share of the prize and puzzle counter;
//   IsMenuNewBadgeActive => CraftingManager.IsNewBadgeActive
// TODO(crafting): welcome_back_items: CraftingEvent
// TODO(crafting): holds_back(PrizeRedirect) while CraftingManager.CraftingScreenShowing
// TODO(crafting): boost_picture(TimedBoostCraftingEventKeyDoubler): while the event's content is available, its key-doubler
//   sprite name and "CraftingEvent.Atlas"
// TODO(crafting): running_festival: the crafting event's currency, identifier and level while it runs (order 1)
// TODO(crafting): closes_over_prizes: close the crafting screen while it shows, and answer true
