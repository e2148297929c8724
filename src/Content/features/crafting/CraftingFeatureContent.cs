namespace CoinShover.Content;

// Crafting's points in the game's shared screens, which its ContentFeature fills.
//
// TODO(crafting): level_up_rows: Crafting
// TODO(crafting): notification_rows: crafting
// TODO(crafting): bundles: one for each crafting event and one for CraftingEventShared, with their prerequisite
// TODO(crafting): puts_on_sale: TimedBoostMultiplierCraftingItemSpawnRate, TimedBoostMultiplierCraftingItemRareSpawnWeight and
//   TimedBoostCraftingEventKeyDoubler, which act on keys, once keys fall
