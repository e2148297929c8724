/*
 * Checks what OfferWallManagerCoinShover does with events from the ad side, by calling its
 * listeners directly. Consumed credits and finished videos change the balances in
 * PlayerResourceManager, and level changes queue a milestone in the preferences. The queue can be
 * read there because the constructor resets the Tapjoy adapter and nothing connects it.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The game's side of the offer walls: what a consumed credit pays, and which level milestones are reported.</summary>
public sealed class OfferWallManagerTests : ComponentTest
{
    readonly OfferWallManagerCoinShover m_walls;

    public OfferWallManagerTests()
    {
        // The resource manager is placed and initialized first, because the balances are read
        // through its Instance.
        PlayerResources.manager().place().the<PlayerResourceManager>().init();
        new SceneObject().add_component<Progression>().register_named_values();
        m_walls = new SceneObject().add_component<OfferWallManagerCoinShover>();
        Tapjoy.forget();
        TapjoyAdapter.reset_for_tests();
    }

    static int Coins => PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency);
    static int Dollars => PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency);

    [Fact]
    public void a_consumed_credit_pays_its_currency_once_and_others_are_passed_over()
    {
        (int coins, int dollars) = (Coins, Dollars);
        // Coins and Primary both pay the primary currency, 25 + 2 = 27, and Shover Dollars pays 3
        // of the premium one. Lower-case "coins", the zero amount of Gems and the unknown Hats pay
        // nothing.
        m_walls.rewards_granted_listener(
        [
            new("Tapjoy", "a", "Coins", 25),
            new("Tapjoy", "b", "coins", 40),
            new("FyberOfferwall", "c", "Shover Dollars", 3),
            new("IronSource", "d", "Gems", 0),
            new("IronSource", "e", "Primary", 2),
            new("IronSource", "f", "Hats", 9),
        ], []);
        Assert.Equal((coins + 27, dollars + 3), (Coins, Dollars));
        // Null and empty lists are both accepted and change no balance.
        m_walls.rewards_granted_listener(null, null);
        m_walls.rewards_granted_listener([], []);
        Assert.Equal((coins + 27, dollars + 3), (Coins, Dollars));
    }

    /// <summary>
    /// Going from 24 to 30 passes 25 and reports that one. Staying at 7 reports nothing, and
    /// neither does 25 to 26, since 25 was reached before.
    /// </summary>
    [Theory]
    [InlineData(3, 7, "|ppe-07-level-complete")]
    [InlineData(6, 7, "|ppe-07-level-complete")]
    [InlineData(7, 7, "")]
    [InlineData(0, 1, "|ppe-01-level-complete")]
    [InlineData(24, 30, "|ppe-25-level-complete")]
    [InlineData(25, 26, "")]
    [InlineData(30, 31, "")]
    public void one_milestone_is_reported_per_level_change_for_the_highest_level_reached(int from, int to, string queued)
    {
        Preferences.delete_key(TapjoyAdapter.QUEUED_ACTIONS_KEY);
        // The listener takes the new level first and the old one second, the reverse of the test's
        // own parameters.
        m_walls.on_level_change_listener(to, from);
        Assert.Equal(queued, Preferences.get_string(TapjoyAdapter.QUEUED_ACTIONS_KEY));
    }

    [Theory]
    [InlineData(IncentiveRewardType.OfferwallReplacementPrimaryCurrency, 5, 0)]
    [InlineData(IncentiveRewardType.OfferwallReplacementPremiumCurrency, 0, 1)]
    [InlineData(IncentiveRewardType.FakeOfferwallPrimary, 15, 0)]
    [InlineData(IncentiveRewardType.FakeOfferwallPremium, 0, 3)]
    public void a_free_currency_video_pays_its_own_amount_once(IncentiveRewardType reward, int coins_paid, int dollars_paid)
    {
        (int coins, int dollars) = (Coins, Dollars);
        m_walls.show_free_currency_video(IncentVideoPlacement.FreePrimary, reward);
        m_walls.on_video_complete_listener();
        // The first completion uses up the pending reward, so a repeated one pays nothing.
        m_walls.on_video_complete_listener();
        Assert.Equal((coins + coins_paid, dollars + dollars_paid), (Coins, Dollars));
        m_walls.show_free_currency_video(IncentVideoPlacement.FreePrimary, reward);
        // A failure drops the pending reward, so the late completion after it pays nothing and the
        // totals stay as they were.
        m_walls.on_video_failed_listener();
        m_walls.on_video_complete_listener();
        Assert.Equal((coins + coins_paid, dollars + dollars_paid), (Coins, Dollars));
    }
}
