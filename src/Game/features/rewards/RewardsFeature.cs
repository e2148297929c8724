[assembly: CoinShover.Feature(typeof(CoinShover.RewardsFeature))]

namespace CoinShover;

/// <summary>Where the rewards that features hand out meet the game: the mystery box, the rewarded chests and the wheel.</summary>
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

        // A machine's chests are taken before it starts, and what they hold once its board is back.
        new("RewardedChestManager.Chests",
            () => RewardedChestManager.Instance.load_rewarded_chests(MachineProxy.CurrentMachine!)),
        new("RewardedChestManager.Data", () => RewardedChestManager.Instance.load_data()),
        new("RewardedChestManager", () => RewardedChestManager.Instance.init()),
        new("SpinWheelManager", () => SpinWheelManager.Instance.init()),
    ];

    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
        [(BackKeyOrder.REWARDED_CHESTS, () => RewardedChestManager.Instance.on_hardware_back_pressed())];

    public override void count_statistics()
    {
        SpinWheel.on_spin_finished_event += mode =>
        {
            if (mode == SpinWheelMode.Standard)
                Statistics.SpinWheelDailySpinsLifetime++;
            else if (mode == SpinWheelMode.Premium)
                Statistics.SpinWheelPremiumSpinsLifetime++;
        };
        RewardedChestManager.on_open_chest_clicked_event += (source, chest_type, _) =>
        {
            var key = $"{source}_{chest_type}";
            foreach (var record in (OrderedDictionary<string, int>[])
                [Statistics.RewardedChestsLifetimeData, Statistics.RewardedChestsLevelData])
            {
                record[key] = record.GetValueOrDefault(key) + 1;
            }
        };
    }

    /// <summary>A player out of coins who has just reached the wheel's level is offered it before anything else.</summary>
    public override bool answers_out_of_coins(bool offers_cooling_down) =>
        !SpinWheelManager.Instance.IsUnlocked && SpinWheelManager.Instance.try_unlock_spin_wheel_feature();

    public override bool holds_back(Hold moment) => moment switch
    {
        // A machine that changes while a chest drops would take half of it along.
        Hold.MachineChange => RewardedChestManager.Instance.RewardsAreSpawning,
        Hold.PrizeRedirect => RewardedChestManager.Instance.IsRewardDialogOpen,
        _ => false,
    };

    // TODO(rewards): watch_menu_badges: the SpinWheel badge
    // TODO(ads): welcome_back_items: FortuneWheelVideo again, for a premium wheel token
    // TODO(rewards): notification_dialogs: "SpinWheel" and "EventWheel": SpinWheelManager.show_spin_wheel_screen(Standard
    //   or Festival, automatic)
    // TODO(rewards): rating_triggers: a standard or premium wheel's reward among get_spin_wheel_top_wedges calls
    //   on_rate_us_trigger
    // TODO(rewards): in this folder, the kind FeaturePrerequisiteSpinWheelUnlocked
}
