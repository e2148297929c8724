namespace CoinShover;

// The shop's points in the game, which its GameFeature fills.
//
// TODO(shop): start_up_steps: "TimeBasedMembershipManager", "PremiumCurrencyUI", "CoinShoverAppsFlyerEventHandler",
//   "ShopManager", "ENPManager", "OfferPackManager" and "NotEnoughCurrencyDialogManager": each manager's init()
// TODO(shop): back_key_handlers: at BackKeyOrder.NOT_ENOUGH_CURRENCY, while its dialog is open,
//   NotEnoughCurrencyDialogManager.close(false); at BackKeyOrder.SHOP_TUTORIAL, claim the key (and do nothing) while
//   DialogShop.IsVisible and ShopManager.IsFreeCurrencyTutorialActive
// TODO(shop): count_statistics: IAPManager.on_purchase_completed_event: PurchasesCompleted* + 1, TimeLastIAPWasMade =
//   BMDateTime.Now; DialogShop.on_shop_opened_event: ShopDisplaysLifetime + 1; on_not_enough_currency_dialog_opened_event,
//   Primary only: NECPrimary* (session time; first only while 0)
// TODO(shop): watch_menu_badges: the shop counter, through set_shop_counter
// TODO(shop): menu_buttons: paced DialogShop.open_shop(source) for coin_counter_button_pressed_receiver
//   (CoinCounterButton), premium_currency_counter_button_pressed_receiver (PremiumCounterButton),
//   coin_shop_button_pressed_receiver (HUDCoinShopButton) and menu_shop_button_pressed_receiver (MenuShopButton);
//   shover_dollar_shop_back_button_click: set_screen(Main). The shop screen's loader, m_shop_screen_loader read as
//   ShopScreenLoader, is a setting of the shop's own manager.
// TODO(shop): welcome_back_items: SpecialPacks, whose Template is the current offer pack's widget template, or else
//   m_offer_pack_default_resource_id
// TODO(shop): offers_more_currency: open the not-enough-currency dialog (the currency, source, cost, purchases_only, no
//   resource bar), and answer true
// TODO(shop): answers_out_of_coins, unless offers_cooling_down: true when an offer pack takes the out-of-coins placement
//   or the coin bank's free offer is unclaimed; else open the not-enough-currency dialog (PrimaryCurrency, "CoinDrop",
//   cost -1, all offers, no resource bar), as offers_more_currency does, and answer true
// TODO(shop): grant_from_customer_service: VIPGold adds amount * 24 + 12 hours to the membership; its message only if that
//   succeeds, else an error
// TODO(shop): rating_triggers: IAPManager.on_purchase_completed_event raises IAP
// TODO(shop): as it starts, subscribe IAPManager.on_purchase_completed_event to CloudSaveHandler's
//   on_purchase_completed_listener; each machine set
//   (MachineProxy.on_post_machine_set_event, after the HUD's) calls BonusItemSlideInButtonsManager.load_bonus_buttons()
// TODO(shop): as it starts, the prizes screen's footer offers: their named values, callbacks, subscriptions and price
//   points
// TODO(shop): in this folder, OnClickBuyShoverDollars : OnClickBase: DialogShop.open_shop(m_source), then close the
//   button's own dialog unless it is a back stop; and WidgetSpecialOfferPacks, which sets m_grid.repositionNow on
//   OfferPackManager.on_offer_activated_event
// TODO(shop): offline_regen_multiplier: "VIPGold"'s OfflineRegenMultiplier amount while that membership is active; its
//   "MaxRegenMember" notification expires with "VIPGold"
// TODO(shop): currency_name_plural(PremiumCurrency): PremiumCurrencyUI.PremiumCurrencyNamePlural; currency_icon(PremiumCurrency):
//   the sprite and atlas of PremiumCurrencyUI's premium currency icon
// TODO(shop): hud_buttons_loaded: BonusItemSlideInButtonsManager.load_bonus_buttons()
// TODO(shop): in this folder, the bonus toasts' timers: BonusTestTimers, the BonusTestTimer components beneath
//   BonusItemsManager, each initialised as it starts; the machine's ActiveToasts, the non-blank active test ids of those
//   timers (null when there is none); and BonusTestGenericDLCToast, which takes over from GenericDLCToastPresenter and
//   hides CoinShoverDLCManager.GENERIC_TOAST_ID once no download is offered
// TODO(shop): in this folder, StateScript's spending quota, get_spending_quota_complete(): the purchase manager's
//   has-ever-purchased flag
