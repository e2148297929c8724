namespace CoinShover;

// The fortune wheel's, the mystery box's and the rewarded chests' points in the game, which their GameFeature fills.
//
// TODO(rewards): start_up_steps: "SpinWheelManager", "RewardedChestManager" and "MysteryBoxManager": each manager's
//   init(); "RewardedChestManager.Chests": RewardedChestManager.load_rewarded_chests(MachineProxy.CurrentMachine);
//   "RewardedChestManager.Data": RewardedChestManager.load_data(); "ItemInterface.MysteryBox":
//   Main.add_item_interface(MysteryBox, MysteryBoxManager's four operations, ItemStorage's remove_item_collectable)
// TODO(rewards): back_key_handlers: at BackKeyOrder.REWARDED_CHESTS, RewardedChestManager.on_hardware_back_pressed
// TODO(rewards): count_statistics: RewardedChestManager.on_open_chest_clicked_event: count_one in both RewardedChests
//   records; SpinWheel.on_spin_finished_event: Standard: SpinWheelDailySpinsLifetime, Premium: SpinWheelPremium* + 1
// TODO(rewards): watch_menu_badges: the SpinWheel badge
// TODO(rewards): welcome_back_items: FortuneWheelVideo again, for a premium wheel token
// TODO(rewards): holds_back(MachineChange) while RewardedChestManager.RewardsAreSpawning; holds_back(PrizeRedirect)
//   while RewardedChestManager.IsRewardDialogOpen
// TODO(rewards): answers_out_of_coins, cooling down or not: true when the spin wheel is locked and unlocking it now
//   succeeds
// TODO(rewards): notification_dialogs: "SpinWheel" and "EventWheel": SpinWheelManager.show_spin_wheel_screen(Standard or
//   Festival, automatic)
// TODO(rewards): as it starts, count MysteryBoxSpawns in AnalyticsSamplerCoinShover from
//   MysteryBoxManager.on_mystery_box_spawned_event; a standard or premium wheel's reward among get_spin_wheel_top_wedges
//   calls RateUsSystem's on_rate_us_trigger
// TODO(rewards): in this folder, the kind FeaturePrerequisiteSpinWheelUnlocked
