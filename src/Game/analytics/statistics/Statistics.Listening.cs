namespace CoinShover;

public static partial class Statistics
{
    static void subscribe()
    {
        Main.on_before_save_event += on_before_save_listener;
        Progression.on_level_change_event += on_level_change_listener;
        PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener;
        PremiumItem.on_after_premium_item_apply_effects_event += on_after_premium_item_apply_effects_listener;
        CoinDropSystem.coin_drop_event += on_coin_dropped_listener;
        Rizi.on_basic_coin_spawned_event += on_basic_coin_spawned_listener;
        Progression.on_xp_changed_event += on_xp_changed_listener;
        CollectionsManager.on_prize_collected_event += on_prize_collected_listener;
        Collection.on_prize_bonus_level_changed_event += on_prize_bonus_level_changed_listener;
        CoinWall.coin_wall_activated_event += on_coin_wall_activated_listener;
        CoinWall.coin_wall_lowering_event += on_coin_wall_lowering_listener;
        ShakeSystem.on_shake_applied_event += on_shake_applied_listener;
        ItemCollector.Instance.on_item_collected_event += on_item_collected_listener;
        ItemCollector.Instance.on_item_guttered_event += on_item_guttered_listener;
        ItemCollectable.on_spawned_event += on_item_spawned_listener;
        DialogWelcomeBack.on_welcome_back_displayed_event += () => WelcomeBackDialogDisplaysLifetime++;
        RateUsDialog.on_rate_us_action_complete_event += (stars, do_not_ask_again, shared, _) =>
            VersionRatingLifetimeData[RateUsSystem.VersionKey] = [stars, do_not_ask_again ? 1 : 0, shared ? 1 : 0];
        // TODO(shop): IAPManager.on_purchase_completed_event: PurchasesCompleted* + 1, TimeLastIAPWasMade = BMDateTime.Now
        // TODO(shop): DialogShop.on_shop_opened_event: ShopDisplaysLifetime + 1
        // TODO(shop): on_not_enough_currency_dialog_opened_event, Primary only: NECPrimary* (session time; first only while 0)
        // TODO(ads): IncentiveManager.on_video_complete_event: VideoAdsCompleted* + 1
        // TODO(ads): AdSystem.OnInterstitialDismissedEvent: InterstitialsDisplayedLifttime + 1
        // TODO(ads): AdSystem.OnOfferwallDisplayedEvent: OfferWallDisplaysLifetime + 1
        // TODO(puzzles): board completed: PuzzleBoardsCompletedLifetime + 1; piece guttered: increase_puzzle_piece_guttered_total
        // TODO(minigames): MiniGame.on_consumables_gained_event: SlotMiniGameConsumablesLifetime + 1 an event, saturating
        // TODO(minigames): ScratchOffManager.on_scratch_off_chest_collected_event: ScratchOffChestsOpened + 1
        // TODO(jackpot): on_jackpot_slot_machine_spins_changed_event: JackpotSlotMachineSpinsEarnedLifetime + gains, saturating
        // TODO(features/rewards): RewardedChestManager.on_open_chest_clicked_event: count_one in both RewardedChests records
        // TODO(features/rewards): SpinWheel.on_spin_finished_event: Standard: SpinWheelDailySpinsLifetime, Premium: SpinWheelPremium* + 1
        // TODO(sweepstakes): entry claimed, history updated, claim complete: the Sweepstakes counters,
        //   and the reports of the first daily claim
    }

    static void on_xp_changed_listener(double total_xp, double delta)
    {
        XpEarnedThisLevel += delta;
        XpEarnedThisSession += delta;
        XpEarnedLifetime += delta;
    }

    static void on_prize_bonus_level_changed_listener(string line_id, int old_level, int new_level)
    {
        var gained = Math.Max(0, new_level - old_level);
        PrizeLinesCompletedThisLevel += gained;
        PrizeLinesCompletedThisSession += gained;
        PrizeLinesCompletedLifetime += gained;
    }

    static void on_shake_applied_listener(ShakeSystem.ShakeLevel level)
    {
        if (level == ShakeSystem.ShakeLevel.Small)
            ShakePressesSmallLifetime++;
        else if (level == ShakeSystem.ShakeLevel.Medium)
            ShakePressesMediumLifetime++;
        else if (level == ShakeSystem.ShakeLevel.Large)
            ShakePressesLargeLifetime++;
    }
}
