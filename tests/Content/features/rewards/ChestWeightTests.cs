using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The remote weights of the chests' entries; the remote configuration is put back afterwards.</summary>
public sealed class ChestWeightTests : ConfigTest
{
    /// <summary>
    /// Every entry of the machines' chests that names a remote weight finds it declared at the entry's own weight, so the
    /// draw is the one that content gives; a published weight retunes the entry, a rare-prize one by its "Prize.Rare" name.
    /// </summary>
    [Fact]
    public void each_entry_reads_a_declared_weight_that_is_its_own_until_a_published_one_retunes_it()
    {
        new SceneObject().add_component<BonusSystem>().init();
        ChestReward[] named = [.. ChestContent.manager().get_components_in_children<Chest>(include_inactive: true)
            .SelectMany(chest =>
            {
                chest.init();
                return chest.Rewards;
            })
            .Where(entry => entry.WeightKey != "" && entry.m_weight_adjustment_bonus_identifier == "")];
        Assert.Contains(named, entry => entry.WeightKey == "ChestReward.DailyQuest.Tier6.Prize.Rare");
        foreach (ChestReward entry in named)
        {
            float authored = entry.m_weight;
            Assert.Equal(authored, ABVariables.default_of(entry.WeightKey, float.NaN));
            Assert.Equal(authored, entry.Weight);
        }

        ABTestManager.Instance.initialize(RemoteConfig.Instance);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        ((ABVariableFloat)ABVariableBase.get_variable(Hash.h("ChestReward.ScratchOff.Tier3.Prize.Rare"))!).Value = 50;
        RemoteConfig.Instance.resolve_stack();
        ChestRewardPrize rare = new() { m_allowed_prize_rarities = Rarity.Rare | Rarity.SuperRare, m_weight = 16 };
        ChestRewardPrize common = new() { m_weight = 40 };
        node("Chest", new Chest { m_source = RewardedChestSource.ScratchOff, m_chest_type = "Tier3" }, node("Rare", rare),
            node("Common", common)).get_component<Chest>()!.init();

        Assert.Equal((50f, 40f), (rare.Weight, common.Weight));
    }
}
