namespace CoinShover.Content;

// The mini-games' points in the game's shared screens, which their ContentFeature fills.
//
// TODO(minigames): level_up_rows: ScratchOff
// TODO(minigames): boost_offers: ChanceChipPremiumItem ("ChanceChip", ChipShover only): award one consumable,
//   count_activation, then the base
