namespace CoinShover.Content;

// The shop's points in the game's shared screens, which its ContentFeature fills.
//
// TODO(shop): dock_tiles: a Shop tile ("Menus.coin_shop_button_pressed_receiver"); the row makes room
// TODO(shop): balance_button: "Menus.coin_counter_button_pressed_receiver" for the coins, its premium twin for the
//   dollars
// TODO(shop): notification_rows: "MaxRegenMember" and the offer packs; the three "GoldenBoostOffer" identifiers, with the
//   action "OpenDialog" and its parameter "Boost"
// TODO(shop): tutorial_sequences: CoinBankBalance_NewUserShopFreeOffer, the free pack, shown through
//   CoinManagerUI.on_shop_prompt_displayed and dismissed through on_shop_prompt_dismissed, then DialogShop.open_shop(CoinBankFTUE)
