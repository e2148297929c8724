/*
 * Runs a CraftingEventRewardTier against a real player wallet, without the rest of the game. The
 * constructor initialises the wallet's manager first, because hold() works on that shared
 * instance. step() builds a tier priced at 5 event keys and 2 common keys, and each test sets
 * balances with hold() before it reads the tier or tries to buy. A purchase is judged by the chest
 * it returns and by the keys left over.
 */
using CoinShover.Content;
using static CoinShover.PlayerResourceType;
using KeyType = CoinShover.KeySpawnManager.KeyType;

namespace CoinShover.Tests;

/// <summary>One step of a crafting event: its price in event keys and common keys, and the chest on its object.</summary>
public sealed class CraftingEventRewardTierTests : ComponentTest
{
    public CraftingEventRewardTierTests() => PlayerResources.manager().place().the<PlayerResourceManager>().init();

    static PlayerResourceManager Wallet => PlayerResourceManager.Instance;

    /// <summary>
    /// Brings a balance to exactly the given amount by adding the difference to what is held: from
    /// 1 to 3 it adds 2, and a lower target adds a negative number.
    /// </summary>
    static void hold(PlayerResourceType key, int amount) =>
        Wallet.add_amount(key, amount - Wallet.get_amount(key), PlayerResourceChangeType.Reward);

    CraftingEventRewardTier step(bool again = false)
    {
        CraftingEventRewardTier tier = new()
        {
            m_key_requirements =
            [
                new() { KeyType = KeyType.SpecialEvent, AmountRequired = 5 },
                new() { KeyType = KeyType.Common, AmountRequired = 2 },
            ],
            m_can_purchase_multiple_times = again,
        };
        placed(tier, new Chest { m_source = RewardedChestSource.CraftingEvent, m_chest_type = $"Step.{ValueName}" });
        tier.init(AssetBundleType.CraftingEventFrostCoin);
        return tier;
    }

    [Fact]
    public void each_slot_shows_what_is_held_against_its_price_and_a_slot_past_the_last_is_neutral()
    {
        var tier = step();
        hold(CraftingItemSpecialEvent, 7);

        Assert.Equal(("7/5", true), (tier.get_key_cost_progress(0), tier.can_afford_key_cost(0)));
        Assert.Equal(("0/2", false), (tier.get_key_cost_progress(1), tier.can_afford_key_cost(1)));
        // Only slots 0 and 1 have prices. An absent slot counts as unlocked yet not affordable.
        Assert.Equal(("X/X", 0, false, true, null), (tier.get_key_cost_progress(2), tier.get_key_cost(2), tier.can_afford_key_cost(2),
            tier.is_unlocked(2), tier.get_key_sprite_name(-1)));
        Assert.False(tier.CanAffordRewardPurchase);
    }

    [Fact]
    public void a_purchase_takes_every_price_or_nothing_and_is_remembered_across_a_fresh_read()
    {
        var tier = step();
        hold(CraftingItemSpecialEvent, 7);
        hold(CraftingItemCommon, 1);

        // One common key is short of the price of 2, so the event keys must stay at 7 although
        // they would suffice.
        Assert.Null(tier.try_purchase_reward_chest());
        Assert.Equal((7, 1), (Wallet.get_amount(CraftingItemSpecialEvent), Wallet.get_amount(CraftingItemCommon)));

        hold(CraftingItemCommon, 3);
        Assert.Same(tier.RewardChest, tier.try_purchase_reward_chest());
        Assert.Equal((2, 1), (Wallet.get_amount(CraftingItemSpecialEvent), Wallet.get_amount(CraftingItemCommon)));
        tier.init(AssetBundleType.CraftingEventFrostCoin);
        Assert.True(tier.HasBeenPurchased);

        tier.clear_purchase_state();
        tier.init(AssetBundleType.CraftingEventFrostCoin);
        Assert.False(tier.HasBeenPurchased);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void a_bought_step_is_bought_again_only_when_it_may_be(bool again, bool bought_again)
    {
        var tier = step(again);
        hold(CraftingItemSpecialEvent, 10);
        hold(CraftingItemCommon, 4);

        Assert.NotNull(tier.try_purchase_reward_chest());
        Assert.Equal(bought_again, tier.try_purchase_reward_chest() is not null);
        // The 10 and 4 keys held pay for exactly two purchases, so a refused second one is down to
        // the tier, not the wallet.
        Assert.Equal(bought_again ? 0 : 5, Wallet.get_amount(CraftingItemSpecialEvent));
    }
}
