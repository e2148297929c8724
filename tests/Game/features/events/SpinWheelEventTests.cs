/*
 * Checks how SpinWheelEventManager works out the points still missing to the next festival prize.
 * The constructor sets up the wallet, festival() then builds a one-tier ladder and hands it to the
 * manager, and points() sets the balance that the manager measures against. Both tests need that
 * order, since the answer comes from the ladder and the wallet together.
 */
using CoinShover.Content;
using static CoinShover.PlayerResourceType;

namespace CoinShover.Tests;

/// <summary>The festival wheel's ladder of one tier with objectives at 100, 250 and 500 festival points.</summary>
public sealed class SpinWheelEventTests : ComponentTest
{
    public SpinWheelEventTests() => PlayerResources.manager().place().the<PlayerResourceManager>().init();

    static PlayerResourceManager Wallet => PlayerResourceManager.Instance;

    static RewardPlayerResource dollars(int amount) => new() { m_player_resource_type = PremiumCurrency, m_amount_per_level = [amount] };

    static SceneObject objective(string key, int points)
    {
        // One reward object is used twice: as the objective's standard reward and as a component
        // on the same node.
        var paid = dollars(1);
        return Nodes.node(key, new ObjectiveReward
        {
            m_save_key = key, m_points_req = points, m_standard_reward = paid, m_comparison_resource_type = FestivalWheelEventCurrency,
        }, paid);
    }

    SpinWheelEventManager festival()
    {
        var paid = dollars(5);
        var tiers = Nodes.node("Rewards", Nodes.node("Tier1",
            [new ObjectiveRewardTier { m_save_key = "T1", m_standard_reward = paid, m_comparison_resource_type = FestivalWheelEventCurrency },
                paid, objective("A", 100), objective("B", 250), objective("C", 500)]));
        var content = new SpinWheelEventContentBase
        {
            m_theme_type = AssetBundleType.SpinWheelEvent, m_project_types = [PXFlavor.AppType], EventIdentifier = "2026-06-08T00:00:00",
        };
        var holder = Nodes.node("Festival", content, tiers).place();
        // Child 0 of the holder is the "Rewards" node, the only child given to it. It must be set
        // before content.init, which builds the tiers from it.
        content.m_project_reward_bases = [holder.Transform.get_child(0).SceneObject];
        var manager = placed(new SpinWheelEventManager()).the<SpinWheelEventManager>();
        frames();
        manager.register_named_values();
        content.init(null, null, false);
        manager.CurrentSpinWheelEventContent = content;
        return manager;
    }

    /// <summary>
    /// Sets the balance rather than adding to it: holding 100, points(260) adds 160, and a lower
    /// target adds a negative amount.
    /// </summary>
    static void points(int amount) =>
        Wallet.add_amount(FestivalWheelEventCurrency, amount - Wallet.get_amount(FestivalWheelEventCurrency), PlayerResourceChangeType.Reward);

    /// <summary>The nearest objective above the points held counts; one reached exactly is passed; with none above, none is named.</summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(120, 130)]
    [InlineData(100, 150)]
    [InlineData(499, 1)]
    [InlineData(600, SpinWheelEventManager.NO_NEXT_PRIZE)]
    public void the_points_to_the_next_prize_are_those_to_the_nearest_objective_above(int held, int missing)
    {
        var manager = festival();
        points(held);
        Assert.Equal(missing, manager.calculate_points_for_next_available_prize());
    }

    [Fact]
    public void a_claimed_objective_is_no_longer_aimed_for()
    {
        var manager = festival();
        points(260);
        var tier = manager.CurrentSpinWheelEventContent!.Tiers[0];
        Assert.True(tier.Objectives[0].claim_standard_reward());
        Assert.True(tier.Objectives[1].claim_standard_reward());
        // With the objectives at 100 and 250 claimed, the one at 500 is next: 500 - 260 = 240.
        Assert.Equal(240, manager.calculate_points_for_next_available_prize());
    }
}
