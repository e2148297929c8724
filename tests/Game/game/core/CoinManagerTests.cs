/*
 * Takes coins spawned from the loaded templates through collecting, discarding, repricing and
 * conversion, and checks the wallet, the experience and the board afterwards. The constructor sets
 * up the managers these steps use, and xUnit runs it anew for each test case, so balances start
 * from the same amounts. Coins come from pools that Rizi keeps per template, so several tests
 * prove reuse by spawning the same type again and comparing references. The place helper is the
 * usual way in: it spawns a coin by machine and type.
 */
using CoinShover.Content;
using static CoinShover.PlayerResourceType;

namespace CoinShover.Tests;

/// <summary>What the real coin templates pay.</summary>
public sealed class CoinManagerTests : EngineTest
{
    /// <summary>
    /// The tests below count from the balances this leaves, 40 of the primary currency and 5 of the
    /// premium one, and from no experience.
    /// </summary>
    public CoinManagerTests()
    {
        Sound.create_unit_test_instance();
        PlayerResources.manager().place().the<PlayerResourceManager>().init();
        node("Managers", new ItemStorage(), new CoinManager(), new Progression(), new BonusSystem()).place();
        Progression.Instance.init();
    }

    [Theory]
    [InlineData(MachineNames.RovIdide, "Gold", 1, 0, 1)]
    [InlineData(MachineNames.RovIdide, "Silver", 2, 0, 1)]
    [InlineData(MachineNames.RovIdide, "ShoverDollar", 0, 1, 1)]
    [InlineData(MachineNames.RovIdide, "XP30", 0, 0, 30)]
    [InlineData(MachineNames.ChipShover, "ChipStack4", 4, 0, 1)]
    public void a_collected_coin_pays_and_goes_back_to_its_pool(MachineNames machine, string type, int coins, int dollars, int xp)
    {
        var coin = place(machine, type);
        // Null until the event is raised, so a collection that told no listener fails even in the
        // rows that expect 0 coins.
        int? earned = null;
        Action<Rizi, int, bool> listener = (_, amount, _) => earned = amount;

        // The event is static and would keep the listener beyond this test, so it listens for this
        // one collection only.
        CoinManager.on_coin_collected_event += listener;
        CoinManager.Instance.collect_item(coin);
        CoinManager.on_coin_collected_event -= listener;

        var wallet = PlayerResourceManager.Instance;
        Assert.Equal(coins, earned);
        // The ShoverDollar row, for example, leaves the 40 as they were and turns 5 into 6.
        Assert.Equal((40 + coins, 5 + dollars), (wallet.get_amount(PrimaryCurrency), wallet.get_amount(PremiumCurrency)));
        Assert.Equal(xp, Progression.Instance.CurrentXP);
        Assert.Equal(0, ItemStorage.Instance.NumCoinsOnBoard);
        // Spawning the type once more hands back the very same object, which shows that the
        // collected coin went to its pool.
        Assert.Same(coin, place(machine, type));
    }

    /// <summary>
    /// Once the buffers have grown, a plain coin won and dropped again leaves no garbage on its way through its rewards,
    /// its activators and its pool.
    /// </summary>
    [Fact]
    public void a_coin_won_and_dropped_again_allocates_nothing()
    {
        var template = Resources.load<SceneObject>(CoinTemplates.path(MachineNames.RovIdide, "Gold"))!;
        // These rounds let buffers and pools grow, and what they allocate is not counted.
        for (int i = 0; i < 12; i++)
            win_and_drop_again();
        long allocated = 0;
        for (int i = 0; i < 4; i++)
            allocated += win_and_drop_again();
        // The counter of allocated bytes does not go down, so a sum of 0 means that each of the
        // four rounds allocated nothing.
        Assert.Equal(0, allocated);
        // 12 uncounted and 4 counted rounds at 1 experience each make 16, which shows that each
        // round really paid.
        Assert.Equal(16, Progression.Instance.CurrentXP);

        // A frame after each, as in play, starts the coin that came back.
        long win_and_drop_again()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            CoinManager.Instance.collect_item(drop());
            // Read before the frame runs, so that only the drop and the collection are measured.
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frames();
            return bytes;
        }

        Rizi drop() => Rizi.spawn(template, Vector3.Zero, Quaternion.Identity, CoinSpawnType.Normal)!;
    }

    /// <summary>A machine fills the pool of its dropped coin as it opens: drops are taken from it and copy no coin.</summary>
    [Fact]
    public void drops_come_from_a_filled_pool()
    {
        var template = Resources.load<SceneObject>(CoinTemplates.path(MachineNames.RovIdide, "Gold"))!;
        // The pool outlives a single call, so it is emptied first: the coins found below are then
        // the three made here.
        Rizi.clear_coin_pool();
        int objects = SceneObject.Roots.Count;
        Rizi.fill_coin_pool(template, 3);
        // Relies on new root objects being added behind those already there.
        SceneObject[] pooled = [.. SceneObject.Roots.Skip(objects)];
        SceneObject[] drops = [.. Enumerable.Range(0, 3).Select(_ => place(MachineNames.RovIdide, "Gold").SceneObject)];

        Assert.Equal(3, pooled.Length);
        // With three drops and three pooled coins, equal sets mean that each pooled coin came out
        // exactly once.
        Assert.True(pooled.ToHashSet().SetEquals(drops));
        Assert.Equal(0, Rizi.pooled_coins(template));
    }

    [Fact]
    public void a_discarded_coin_pays_nothing()
    {
        CoinManager.Instance.discard_item(place(MachineNames.RovIdide, "Silver"));

        // A collected Silver would have brought this to 42.
        Assert.Equal(40, PlayerResourceManager.Instance.get_amount(PrimaryCurrency));
        Assert.Empty(ItemStorage.Instance.CollectablesOnField);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    public void the_reward_table_prices_a_coin_from_its_chosen_column_if_there_is_one(int column, int amount)
    {
        var table = Resources.load<CoinRewardTable>(CoinRewardTable.AssetPath)!;
        // The lookup reads 0 for each table, not the fallback of -1, before a column is chosen by
        // hand below.
        Assert.All(table.m_machine_tables, machine => Assert.Equal(0, ABVariables.get_int(machine.m_leanplum_id, -1)));
        table.m_machine_tables[0].RewardIndex = column;
        // No machine is loaded through the proxy here, so the table is told of its machine by
        // hand, before it prices a coin.
        table.on_post_machine_set_listener(new RovIdideMachine { m_identifier = "RovIdide" }, "Load");
        var coin = place(MachineNames.RovIdide, "Silver");

        table.override_coin_rewards(coin);

        Assert.Equal(amount, coin.get_component<RewardCoin>()!.get_reward_amount(0));
    }

    [Fact]
    public void repricing_a_coin_follows_the_column_keeps_its_other_levels_and_leaves_its_template_alone()
    {
        var table = Resources.load<CoinRewardTable>(CoinRewardTable.AssetPath)!;
        table.on_post_machine_set_listener(new RovIdideMachine { m_identifier = "RovIdide" }, "Load");
        var template = Resources.load<SceneObject>(CoinTemplates.path(MachineNames.RovIdide, "Silver"))!;
        // Copied into a new array, so that a repricing that wrote into the template's own array
        // would show at the end.
        int[] template_levels = [.. template.get_component<RewardCoin>()!.AmountPerLevel];
        var coin = place(MachineNames.RovIdide, "Silver");
        var reward = coin.get_component<RewardCoin>()!;
        // Values unlike the table's prices, so that a level changed by mistake stands out.
        reward.AmountPerLevel = [7, 8, 9];

        // Column 1 comes twice to show that repricing does not add up, and column 0 after it to
        // show that the price also goes back down.
        int[] seen = [.. new[] { 1, 1, 0, 2 }.Select(column =>
        {
            table.m_machine_tables[0].RewardIndex = column;
            table.override_coin_rewards(coin);
            return reward.get_reward_amount(0);
        })];

        Assert.Equal([3, 3, 2, 2], seen);
        // The last column, 2, sets the first level to 2, while 8 and 9 stay as they were.
        Assert.Equal([2, 8, 9], reward.AmountPerLevel);
        Assert.Equal(template_levels, template.get_component<RewardCoin>()!.AmountPerLevel);
    }

    /// <summary>
    /// A coin turned special as it slides or falls goes on as it did, rather than stopping dead where it was, though the
    /// special one comes out of its pool; out of the pool otherwise, a coin comes at rest.
    /// </summary>
    [Fact]
    public void a_converted_coin_keeps_the_coin_s_speed_and_spin()
    {
        (Vector3 speed, Vector3 spin) = (new(0.3f, -0.5f, -0.8f), new(4, 0, -2));
        // This coin goes into the pool with speed and spin swapped, so values left over from its
        // earlier life cannot pass for those handed on by the converted coin.
        var pooled = place(MachineNames.RovIdide, "Silver");
        (pooled.get_component<RigidBody>()!.Velocity, pooled.get_component<RigidBody>()!.AngularVelocity) = (spin, speed);
        CoinManager.Instance.collect_item(pooled);
        var coin = place(MachineNames.RovIdide, "Gold");
        var body = coin.get_component<RigidBody>()!;
        (body.Velocity, body.AngularVelocity) = (speed, spin);

        var silver = CoinConverter.convert_coin_to_special(
            coin, Resources.load<SceneObject>(CoinTemplates.path(MachineNames.RovIdide, "Silver")), false, CoinSpawnType.Reward)!;
        var turned = silver.get_component<RigidBody>()!;
        // The vectors are copied here because the same body is pooled and spawned again below,
        // which sets both to zero.
        var goes_on = (turned.Velocity, turned.AngularVelocity);
        CoinManager.Instance.collect_item(silver);
        var again = place(MachineNames.RovIdide, "Silver").get_component<RigidBody>()!;

        Assert.Same(pooled, silver);
        Assert.Equal((speed, spin), goes_on);
        Assert.Same(turned, again);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (again.Velocity, again.AngularVelocity));
    }

    /// <summary>The plain coin that a special one takes the place of leaves the board for its pool, not for good.</summary>
    [Fact]
    public void a_converted_coin_goes_back_to_its_pool()
    {
        var coin = place(MachineNames.RovIdide, "Gold");

        var silver = CoinConverter.convert_coin_to_special(
            coin, Resources.load<SceneObject>(CoinTemplates.path(MachineNames.RovIdide, "Silver")), false, CoinSpawnType.Reward)!;

        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Same(silver, Assert.Single(ItemStorage.Instance.CollectablesOnField));
        // The coin has already left the board, so converting it a second time gives null and no
        // second Silver.
        Assert.Null(CoinConverter.convert_coin_to_special(
            coin, Resources.load<SceneObject>(CoinTemplates.path(MachineNames.RovIdide, "Silver")), false, CoinSpawnType.Reward));
        Assert.Same(coin, place(MachineNames.RovIdide, "Gold"));
    }

    /// <summary>
    /// Spawns one coin of each kind and compares identities within one machine only, so coins of
    /// different machines may share one.
    /// </summary>
    [Fact]
    public void no_two_coins_of_a_machine_share_an_identity_which_is_all_that_a_saved_board_keeps() =>
        Assert.All(CoinTemplates.MACHINES, machine =>
            Assert.Distinct(CoinKinds.of(machine).Select(kind => place(machine, kind.Type).ItemCollectableID)));

    /// <summary>
    /// Spawns at the origin by way of the pool, so the coin returned may be one that an earlier
    /// step sent back.
    /// </summary>
    static Rizi place(MachineNames machine, string type) =>
        Rizi.spawn(
            Resources.load<SceneObject>(CoinTemplates.path(machine, type)), Vector3.Zero, Quaternion.Identity,
            CoinSpawnType.Normal)!;
}
