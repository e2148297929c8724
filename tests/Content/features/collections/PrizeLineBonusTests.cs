using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The prize lines whose bonus acts through the chests that name it.</summary>
public sealed class PrizeLineBonusTests : EngineTest
{
    /// <summary>The bonuses that follow a line's own, raised with it.</summary>
    static readonly Dictionary<string, string> FOLLOWERS = new()
    {
        ["SuperRareKeyChestChance"] = "RareKeyChestChance",
        ["SuperRarePrizeChestChance"] = "RarePrizeChestChance",
        ["SuperRareBoostChestChance"] = "RareBoostChestChance",
        ["SpecialCoinRewardGameCenter"] = "SpecialCoinReward",
        ["SpecialCoinRewardBlue"] = "SpecialCoinReward",
        ["SpecialCoinRewardRed"] = "SpecialCoinReward",
        ["SpecialCoinRewardLightBlue"] = "SpecialCoinReward",
    };

    /// <summary>
    /// The darts', foxes', pandas', chameleons' and gems' bonuses are each named by a chest entry of the machine, and every
    /// entry that names a line's bonus weighs more at the line's top tier than at none, as soon as the line is upgraded.
    /// </summary>
    [Fact]
    public void each_chest_bonus_of_a_line_is_named_and_a_higher_tier_weighs_its_entries_more()
    {
        BonusSystem bonuses = new SceneObject().add_component<BonusSystem>();
        bonuses.init();
        ChestReward[] entries = [.. ChestContent.manager().get_components_in_children<ChestReward>(include_inactive: true)
            .Where(entry => entry.m_weight_adjustment_bonus_identifier != "")];
        string line_of(ChestReward entry) =>
            FOLLOWERS.GetValueOrDefault(entry.m_weight_adjustment_bonus_identifier, entry.m_weight_adjustment_bonus_identifier);

        Assert.Superset(new HashSet<string>
            {
                "ScratchOffRareChance", "RareKeyChestChance", "RarePrizeChestChance", "RareBoostChestChance", "SpecialCoinReward",
            },
            entries.Select(line_of).ToHashSet());
        foreach (ChestReward entry in entries)
        {
            Assert.Contains(PrizeLines.ALL, line => line.Bonus == line_of(entry));
            bonuses.set_bonus_level(line_of(entry), 0);
            float none = entry.Weight;
            bonuses.set_bonus_level(line_of(entry), BonusSystem.NUM_BONUS_VALUES - 1);
            Assert.True(entry.Weight > none, $"{entry.ChestIdentifier} {entry.m_weight_adjustment_bonus_identifier}: {entry.Weight} <= {none}");
            bonuses.set_bonus_level(line_of(entry), 0);
            Assert.Equal(none, entry.Weight);
        }
    }
}
