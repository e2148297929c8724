/*
 * Checks the player's balances against a wallet that is placed and initialised anew for each test
 * case, so the expected totals start from a new player's 40 coins. Changes go in through the
 * manager, and results are read back as balances or from the static change event. That event and
 * the development build flag outlive a test, so whoever touches them puts them back.
 */
using CoinShover.Content;
using static CoinShover.PlayerResourceChangeType;
using static CoinShover.PlayerResourceType;

namespace CoinShover.Tests;

public sealed class PlayerResourceTests : EngineTest
{
    readonly PlayerResourceManager m_wallet;

    public PlayerResourceTests()
    {
        m_wallet = PlayerResources.manager().place().the<PlayerResourceManager>();
        m_wallet.init();
    }

    [Fact]
    public void a_new_player_has_every_balance_and_starts_with_coins_and_dollars()
    {
        // The first enum value is skipped and so needs no balance.
        Assert.All(Enum.GetValues<PlayerResourceType>().Skip(1), type => Assert.NotNull(m_wallet.get_resource(type)));
        Assert.Equal(new() { [1] = 40, [2] = 5, [4] = 1 }, m_wallet.get_positive_resources());
    }

    /// <summary>
    /// Starting at 40, the negative gain and the debug gain leave no trace and the 5 makes 45. A
    /// price of 46 is then too high, 0 is no purchase, and 45 empties the wallet, which leaves two
    /// announcements: (45, 5) and (0, -45).
    /// </summary>
    [Fact]
    public void only_real_and_covered_changes_happen_and_are_announced()
    {
        List<(int, int)> changes = [];
        PlayerResourceChangedHandler listener = (_, amount, delta, _, _, _) => changes.Add((amount, delta));
        PlayerResource.on_player_resource_changed_event += listener;

        m_wallet.add_amount(PrimaryCurrency, -3, Reward);
        m_wallet.add_amount(PrimaryCurrency, 100, PlayerResourceChangeType.Debug);
        m_wallet.add_amount(PrimaryCurrency, 5, Reward);
        bool[] taken = [.. new[] { 46, 0, 45 }.Select(price => m_wallet.remove_amount(PrimaryCurrency, price, CoinDrop))];
        PlayerResource.on_player_resource_changed_event -= listener;

        Assert.Equal([false, false, true], taken);
        Assert.Equal([(45, 5), (0, -45)], changes);
    }

    [Theory]
    [InlineData(true, true, 35)]
    [InlineData(false, false, 40)]
    public void a_debug_debit_is_taken_and_reported_only_in_a_development_build(bool development, bool taken, int left)
    {
        bool was = Application.IsDevelopmentBuild;
        Application.IsDevelopmentBuild = development;
        try
        {
            Assert.Equal(taken, m_wallet.remove_amount(PrimaryCurrency, 5, PlayerResourceChangeType.Debug));
            Assert.Equal(left, m_wallet.get_amount(PrimaryCurrency));
        }
        finally
        {
            Application.IsDevelopmentBuild = was;
        }
    }

    /// <summary>
    /// Up to the limit, the free part is what still fits below 100: a bank of 70 has room for 29 of
    /// 30, and one of 99 or more for none. The last row does not follow that subtraction: 250 over
    /// a bank of 50 expects 99.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 30)]
    [InlineData(30, 70, 29)]
    [InlineData(30, 99, 0)]
    [InlineData(30, 150, 0)]
    [InlineData(250, 50, 99)]
    public void a_wheel_win_tops_the_bank_up_to_just_below_its_limit(int win, int bank, int free_part) =>
        Assert.Equal(free_part, PlayerResourceManager.free_part_of_wheel_win(win, bank, limit: 100));

    /// <summary>
    /// The level is a zero-based index held within the table: -3 pays the first entry, 1 the
    /// second, 7 the last. The reward limited to another machine adds nothing to the total.
    /// </summary>
    [Theory]
    [InlineData(-3, 5)]
    [InlineData(1, 10)]
    [InlineData(7, 20)]
    public void a_reward_pays_the_nearest_amount_of_its_table_on_the_machines_that_allow_it(int level, int amount)
    {
        var rewards = node("Rewards",
            new RewardCoin { m_amount_per_level = [5, 10, 20] },
            new RewardCoin { m_allowed_machines = [MachineNames.ChipShover] });

        RewardBase.give_all_rewards(rewards, level);

        Assert.Equal(40 + amount, m_wallet.get_amount(PrimaryCurrency));
    }
}
