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
        }, After: "ItemInterface.Rizi"),
        new("MysteryBoxManager", () => MysteryBoxManager.Instance.init(), After: "MysteryBoxFrame"),
    ];
}
