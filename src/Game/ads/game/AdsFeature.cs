namespace CoinShover;

// The adverts' points in the game, which their GameFeature fills.
//
// TODO(ads): start_up_steps: "AdSystemCoinShover" and "IncentiveManager":
//   each manager's init()
// TODO(ads): back_key_handlers: at BackKeyOrder.AD_LOADING_SCREENS, claim the key while the video or the offer-wall
//   loading screen is displayed; menu_key_handlers: claim the key while AdSystemCoinShover.IsInterstitialActive or
//   IsWaitingForMoreGamesContent
// TODO(ads): count_statistics: IncentiveManager.on_video_complete_event: VideoAdsCompleted* + 1;
//   AdSystem.OnInterstitialDismissedEvent: InterstitialsDisplayedLifttime + 1; AdSystem.OnOfferwallDisplayedEvent:
//   OfferWallDisplaysLifetime + 1
// TODO(ads): watch_menu_badges: the FreeCoins and FreePremiumCurrency badges
// TODO(ads): menu_buttons: offer_wall_button_pressed_receiver (show_free_coins_offerwall for placements 0 to 99, else the
//   premium one, with their events and per-session flags); more_games_button_pressed_receiver, when
//   require_connection()
// TODO(ads): welcome_back_items: FortuneWheelVideo, PrimaryCurrencyVideo, PrimaryCurrencyOfferwall,
//   PremiumCurrencyOfferwall; as it starts, register the welcome-back dialog's callbacks on_add_coins_watch_video,
//   on_spawn_crafting_event_keys_watch_video, on_double_festival_spin_wheel_video and on_spin_wheel_video, all inert
//   until loaded; a completed video pays (add-coins: the incentive amount) and forces the dialog's close
// TODO(ads): holds_back(Tutorial) while the rewarded-video loading screen is shown; on TutorialManager.on_hold_game_event,
//   for a prompt with TurnOffAdsWhileShown: hide the banner for the reason "ShowTutorial", or re-enable it without forcing
// TODO(ads): as it starts: AdSystemCore.on_interstitial_quit_cancelled_event += () => Menus.IsCurrentlyQuitting = false;
//   CoinManagerUI's update_coin_amount on Menus.on_free_coins_button_clicked_event and
//   IncentiveManager.on_video_complete_event; IncentiveRewardToastAddCoinsVideo.on_video_complete_event +=
//   PlayerResourceManager's toast_video_successful_add_coins_listener; register
//   "PlayerResourceManager.free_coins_toast_clicked": check the connection, track it, show a Toast video
// TODO(ads): in this folder, OnClickOpenOfferwall : OnClickBase: as the HUD's offer-wall buttons, for m_placement,
//   without their event and per-session flag; and the self-test suite IncentiveManagerUnitTests, with a builder like
//   BonusItemsManagerUnitTests': IncentiveManager, IncentivizedInfo and a PrizelineSpawn placement
// TODO(ads): has_rewarded_video: a video is cached and its placement may show (Toast for the giant, gift, shower, walls
//   and prize-box boosts; PrizelineSpawn for the prize line's); shows_rewarded_video:
//   IncentiveManager.show_incent_video(placement, reward), calling back on that IncentiveReward*'s complete and failed
//   events; rewarded_videos_change: IncentiveManager.on_video_available_updated_event and on_video_complete_event; and the
//   boosts dialog's video buttons (placement BonusDialog)
// TODO(ads): free_currency_offer(PrimaryCurrency): OfferWallManagerCoinShover.IsFreePrimaryAvailable, and whether the free
//   coins button was tapped in this session
// TODO(ads): ScreenBottomTaken: Screen.Width * 80 / 512f while AdSystem.BannerVisible at BannerPosition Bottom
// TODO(ads): in this folder, IncentiveManager.IsVideoLoadingScreenDisplayed, which can then take the place of
//   SocialGamesManager's m_blocker
