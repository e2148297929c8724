namespace CoinShover;

// The rewarded chests' tuning: the weight of each kind of entry in each chest's draw, named
// "ChestReward.{source}.{chest type}.{kind}". Each default is the weight that the chest's entry has in content, which the
// content check holds it to, so that a published value alone retunes a chest and nothing else moves.
public static partial class ABVariables
{
    /// <summary>Each chest by its source and type, with the weights of the kinds of entry that it holds.</summary>
    public static readonly (string Chest, (string Kind, float Weight)[] Kinds)[] CHEST_REWARD_WEIGHTS =
    [
        ("DailyQuest.Tier0", [("Prize.Normal", 40), ("Prize.Rare", 10), ("Puzzle", 8), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("DailyQuest.Tier1", [("Prize.Normal", 40), ("Prize.Rare", 10), ("Puzzle", 8), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("DailyQuest.Tier2", [("Prize.Normal", 40), ("Prize.Rare", 13), ("Puzzle", 9), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("DailyQuest.Tier3", [("Prize.Normal", 40), ("Prize.Rare", 13), ("Puzzle", 9), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("DailyQuest.Tier4", [("Prize.Normal", 40), ("Prize.Rare", 16), ("Puzzle", 10), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("DailyQuest.Tier5", [("Prize.Normal", 40), ("Prize.Rare", 16), ("Puzzle", 10), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("DailyQuest.Tier6", [("Prize.Normal", 40), ("Prize.Rare", 19), ("Puzzle", 11), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("ScratchOff.Tier0", [("Prize.Normal", 40), ("Prize.Rare", 7), ("Puzzle", 7), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("ScratchOff.Tier1", [("Prize.Normal", 40), ("Prize.Rare", 10), ("Puzzle", 8), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("ScratchOff.Tier2", [("Prize.Normal", 40), ("Prize.Rare", 13), ("Puzzle", 9), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("ScratchOff.Tier3", [("Prize.Normal", 40), ("Prize.Rare", 16), ("Puzzle", 10), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("ScratchOff.Tier4", [("Prize.Normal", 40), ("Prize.Rare", 19), ("Puzzle", 11), ("Rizi.Silver", 20),
            ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Red", 8), ("Rizi.Wall", 6)]),
        ("Crafting.NormalBoostChest", [("Rizi.Silver", 20), ("Rizi.Gift", 14), ("Rizi.Blue", 10), ("Rizi.Wall", 6)]),
        ("Crafting.NormalKeyChest", [("Rizi.Silver", 6), ("CraftingKey.Rare", 3), ("CraftingKey.SuperRare", 1),
            ("CraftingKey.Uncommon", 6)]),
        ("Crafting.NormalPrizeChest", [("Prize.Normal", 40), ("Prize.Rare", 8), ("Rizi.Silver", 10)]),
        ("Crafting.RareBoostChest", [("Rizi.Gift", 8), ("Rizi.Blue", 12), ("Rizi.Red", 12), ("Rizi.Wall", 10)]),
        ("Crafting.RarePrizeChest", [("Prize.Normal", 10), ("Prize.Rare", 30), ("Puzzle", 8)]),
        ("CraftingEvent.EventChest1", [("Prize.Rare", 6), ("Rizi.Gift", 10), ("Rizi.Blue", 14),
            ("CraftingKey.Uncommon", 20), ("Rizi.InstantBoostFrost", 4), ("Rizi.InstantBoostSuperCoinShower", 4),
            ("Rizi.InstantBoostSuperGiantCoinRewarder", 4), ("Rizi.InstantBoostSuperSilverBurst", 4)]),
        ("CraftingEvent.EventChest2", [("Prize.Rare", 10), ("Rizi.Gift", 10), ("Rizi.Blue", 14),
            ("CraftingKey.Uncommon", 20), ("Rizi.InstantBoostFrost", 4), ("Rizi.InstantBoostSuperCoinShower", 4),
            ("Rizi.InstantBoostSuperGiantCoinRewarder", 4), ("Rizi.InstantBoostSuperSilverBurst", 4)]),
        ("CraftingEvent.EventChest3", [("Prize.Rare", 14), ("Rizi.Gift", 10), ("Rizi.Blue", 14),
            ("CraftingKey.Rare", 20), ("Rizi.InstantBoostFrost", 4), ("Rizi.InstantBoostSuperCoinShower", 4),
            ("Rizi.InstantBoostSuperGiantCoinRewarder", 4), ("Rizi.InstantBoostSuperSilverBurst", 4)]),
        ("CraftingEvent.EventChest4", [("Prize.Rare", 18), ("Rizi.Gift", 10), ("Rizi.Blue", 14),
            ("CraftingKey.Rare", 20), ("Rizi.InstantBoostFrost", 4), ("Rizi.InstantBoostSuperCoinShower", 4),
            ("Rizi.InstantBoostSuperGiantCoinRewarder", 4), ("Rizi.InstantBoostSuperSilverBurst", 4)]),
        ("CraftingEvent.EventChest5", [("Prize.Rare", 22), ("Rizi.Gift", 10), ("Rizi.Blue", 14),
            ("CraftingKey.Rare", 20), ("Rizi.InstantBoostFrost", 40), ("Rizi.InstantBoostSuperCoinShower", 40),
            ("Rizi.InstantBoostSuperGiantCoinRewarder", 40), ("Rizi.InstantBoostSuperSilverBurst", 40)]),
        ("IAP.ChestPackOne", [("Prize.Normal", 40), ("Prize.Rare", 15), ("Rizi.Silver", 20), ("Rizi.Gift", 14),
            ("Rizi.Blue", 10), ("Rizi.Wall", 6)]),
        ("IAP.ChestPackTwo", [("Prize.Normal", 40), ("Prize.Rare", 18), ("Rizi.Silver", 20), ("Rizi.Gift", 14),
            ("Rizi.Blue", 10), ("Rizi.Wall", 6)]),
    ];

    static readonly ABVariableBase[] s_chest_reward_weights =
    [
        .. CHEST_REWARD_WEIGHTS.SelectMany(chest => chest.Kinds.Select(kind =>
            new ABVariableFloat(ChestReward.weight_key(chest.Chest, kind.Kind), kind.Weight, min: 0))),
    ];
}
