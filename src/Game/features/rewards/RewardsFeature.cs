[assembly: CoinShover.Feature(typeof(CoinShover.RewardsFeature))]

namespace CoinShover;

/// <summary>Where the rewards that features hand out meet the game: the mystery box and the rewarded chests.</summary>
public sealed class RewardsFeature : GameFeature
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("ItemInterface.MysteryBox", () =>
        {
            MysteryBoxManager boxes = MysteryBoxManager.Instance;
            Main.add_item_interface(ItemInterface.SystemType.MysteryBox, boxes.collect_item, boxes.gutter_item,
                boxes.discard_item, boxes.create_item, ItemStorage.Instance.remove_item_collectable);
        }, After: "ItemInterface.Rizi"),
        new("MysteryBoxManager", () => MysteryBoxManager.Instance.init(), After: "MysteryBoxFrame"),

        // A machine's chests are taken before it starts, and what they hold once its board is back.
        new("RewardedChestManager.Chests",
            () => RewardedChestManager.Instance.load_rewarded_chests(MachineProxy.CurrentMachine!), After: "Machine.Begin"),
        new("RewardedChestManager.Data", () => RewardedChestManager.Instance.load_data(), After: "Machine.FirstTime"),
        new("RewardedChestManager", () => RewardedChestManager.Instance.init(), After: "PopupManager"),
        new("SpinWheelManager", () => SpinWheelManager.Instance.init(), After: "TutorialManager"),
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
}
