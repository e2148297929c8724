[assembly: CoinShover.Feature(typeof(CoinShover.RewardsFeature))]

namespace CoinShover;

/// <summary>Where the rewards that features hand out meet the game.</summary>
public sealed class RewardsFeature : GameFeature
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("ItemInterface.MysteryBox", () =>
        {
            MysteryBoxManager boxes = MysteryBoxManager.Instance;
            Main.add_item_interface(ItemInterface.SystemType.MysteryBox, boxes.collect_item, boxes.gutter_item,
                boxes.discard_item, boxes.create_item, ItemStorage.Instance.remove_item_collectable);
        }),
        new("MysteryBoxManager", () => MysteryBoxManager.Instance.init()),
    ];

    // TODO(rewards): start_up_steps: "SpinWheelManager" and "RewardedChestManager": each manager's init();
    //   "RewardedChestManager.Chests": RewardedChestManager.load_rewarded_chests(MachineProxy.CurrentMachine);
    //   "RewardedChestManager.Data": RewardedChestManager.load_data()
    // TODO(rewards): back_key_handlers: at BackKeyOrder.REWARDED_CHESTS, RewardedChestManager.on_hardware_back_pressed
    // TODO(rewards): count_statistics: RewardedChestManager.on_open_chest_clicked_event: count_one in both RewardedChests
    //   records; SpinWheel.on_spin_finished_event: Standard: SpinWheelDailySpinsLifetime, Premium: SpinWheelPremium* + 1
    // TODO(rewards): watch_menu_badges: the SpinWheel badge
    // TODO(rewards): welcome_back_items: FortuneWheelVideo again, for a premium wheel token
    // TODO(rewards): holds_back(MachineChange) while RewardedChestManager.RewardsAreSpawning; holds_back(PrizeRedirect)
    //   while RewardedChestManager.IsRewardDialogOpen
    // TODO(rewards): answers_out_of_coins, cooling down or not: true when the spin wheel is locked and unlocking it now
    //   succeeds
    // TODO(rewards): notification_dialogs: "SpinWheel" and "EventWheel": SpinWheelManager.show_spin_wheel_screen(Standard
    //   or Festival, automatic)
    // TODO(rewards): rating_triggers: a standard or premium wheel's reward among get_spin_wheel_top_wedges calls
    //   on_rate_us_trigger
    // TODO(rewards): in this folder, the kind FeaturePrerequisiteSpinWheelUnlocked
}
