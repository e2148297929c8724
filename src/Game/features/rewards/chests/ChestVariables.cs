namespace CoinShover;

// The rewarded chests' tuning: the weight of each kind of entry in each chest's draw, named
// "ChestReward.{source}.{chest type}.{kind}". Each default is the weight that the chest's entry has in content, which the
// content check holds it to, so that a published value alone retunes a chest and nothing else moves.
public static partial class ABVariables
{
    /// <summary>Each chest by its source and type, with the weights of the kinds of entry that it holds.</summary>
    public static readonly (string Chest, (string Kind, float Weight)[] Kinds)[] CHEST_REWARD_WEIGHTS =
    [
        tier_chest("DailyQuest.Tier0", rare: 10, puzzle: 8),
        tier_chest("DailyQuest.Tier1", rare: 10, puzzle: 8),
        tier_chest("DailyQuest.Tier2", rare: 13, puzzle: 9),
        tier_chest("DailyQuest.Tier3", rare: 13, puzzle: 9),
        tier_chest("DailyQuest.Tier4", rare: 16, puzzle: 10),
        tier_chest("DailyQuest.Tier5", rare: 16, puzzle: 10),
        tier_chest("DailyQuest.Tier6", rare: 19, puzzle: 11),
        tier_chest("ScratchOff.Tier0", rare: 7, puzzle: 7),
        tier_chest("ScratchOff.Tier1", rare: 10, puzzle: 8),
        tier_chest("ScratchOff.Tier2", rare: 13, puzzle: 9),
        tier_chest("ScratchOff.Tier3", rare: 16, puzzle: 10),
        tier_chest("ScratchOff.Tier4", rare: 19, puzzle: 11),
        ("Crafting.NormalBoostChest", [("Rizi.Silver", 20), ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Wall", 6)]),
        ("Crafting.NormalKeyChest", [("Rizi.Silver", 6), ("CraftingKey.Rare", 3), ("CraftingKey.SuperRare", 1),
            ("CraftingKey.Uncommon", 6)]),
        ("Crafting.NormalPrizeChest", [("Prize.Normal", 40), ("Prize.Rare", 8), ("Rizi.Silver", 10)]),
        ("Crafting.RareBoostChest", [("Rizi.Gift", 8), ("Rizi.Blue", 12), ("Rizi.Red", 12), ("Rizi.Wall", 10)]),
        ("Crafting.RarePrizeChest", [("Prize.Normal", 10), ("Prize.Rare", 30), ("Puzzle", 8)]),
        event_chest("CraftingEvent.EventChest1", rare: 6, key: "CraftingKey.Uncommon", boosts: 4),
        event_chest("CraftingEvent.EventChest2", rare: 10, key: "CraftingKey.Uncommon", boosts: 4),
        event_chest("CraftingEvent.EventChest3", rare: 14, key: "CraftingKey.Rare", boosts: 4),
        event_chest("CraftingEvent.EventChest4", rare: 18, key: "CraftingKey.Rare", boosts: 4),
        event_chest("CraftingEvent.EventChest5", rare: 22, key: "CraftingKey.Rare", boosts: 40),
        ("IAP.ChestPackOne", [("Prize.Normal", 40), ("Prize.Rare", 15), ("Rizi.Silver", 20), ("Rizi.Gift", 14),
            ("Rizi.Blue", 10), ("Rizi.Wall", 6)]),
        ("IAP.ChestPackTwo", [("Prize.Normal", 40), ("Prize.Rare", 18), ("Rizi.Silver", 20), ("Rizi.Gift", 14),
            ("Rizi.Blue", 10), ("Rizi.Wall", 6)]),
    ];

    /// <summary>A daily quest's or scratch card's chest: its rare prizes and puzzle pieces grow with its tier, the rest stays.</summary>
    static (string, (string, float)[]) tier_chest(string chest, float rare, float puzzle) =>
        (chest, [("Prize.Normal", 40), ("Prize.Rare", rare), ("Puzzle", puzzle), ("Rizi.Silver", 20), ("Rizi.Gift", 14),
            ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]);

    /// <summary>A crafting event's chest: its rare prizes, its key and its four instant boosts differ from chest to chest.</summary>
    static (string, (string, float)[]) event_chest(string chest, float rare, string key, float boosts) =>
        (chest, [("Prize.Rare", rare), ("Rizi.Gift", 10), ("Rizi.Blue", 14), (key, 20), ("Rizi.InstantBoostFrost", boosts),
            ("Rizi.InstantBoostSuperCoinShower", boosts), ("Rizi.InstantBoostSuperGiantCoinRewarder", boosts),
            ("Rizi.InstantBoostSuperSilverBurst", boosts)]);

    static readonly ABVariableBase[] s_chest_reward_weights =
    [
        .. CHEST_REWARD_WEIGHTS.SelectMany(chest => chest.Kinds.Select(kind =>
            new ABVariableFloat(ChestReward.weight_key(chest.Chest, kind.Kind), kind.Weight, min: 0))),
    ];
}
