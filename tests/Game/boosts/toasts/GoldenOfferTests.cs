/*
 * The first class checks how RewardGoldenOfferEffect picks one reward from each of three lists,
 * saves the picks by name and gives them. Reading ChosenRewards is what loads or draws them, so
 * the tests prepare the saved slots before that first read. The second class checks that
 * GoldenBoostPremiumItem begins a new period only with a known network date, which dated sets or
 * clears. Both network values are static, so Dispose clears them.
 */
namespace CoinShover.Tests;

/// <summary>The golden offer's three rewards: drawn, kept across a restart by their catalogue names, and given a second apart.</summary>
public sealed class GoldenOfferTests : EngineTest
{
    /// <summary>A reward that counts what it gives, and may be switched off as a feature that is not open.</summary>
    sealed class Counted : RewardBase
    {
        public bool Open = true;
        public List<float> Given = [];

        public override bool AreFeaturePrerequisitesMet => Open;

        /// <summary>
        /// Keeps the time of each gift, so that both the number and the spacing can be checked.
        /// </summary>
        protected override void give_reward_internal(int level) => Given.Add(Time.Now);
    }

    /// <summary>
    /// Slots count from 1 and the lists from 0: key(1) belongs to lists[0].
    /// </summary>
    static string key(int slot) => $"RewardGoldenOfferEffect.{slot}.ChosenRewards";

    /// <summary>Two candidates in each list, as a scene would hold them.</summary>
    static (RewardGoldenOfferEffect Reward, Counted[][] Lists) offer()
    {
        ItemMetaDataTypeID[][] items =
        [
            [ItemMetaDataTypeID.CoinShower, ItemMetaDataTypeID.CoinWall],
            [ItemMetaDataTypeID.GiftCoin, ItemMetaDataTypeID.PrizeBox],
            [ItemMetaDataTypeID.DailyQuestToken, ItemMetaDataTypeID.TimedBoostBonusModeCoin],
        ];
        Counted[][] lists = [.. items.Select(list => list.Select(item => new Counted { m_item_meta_data_type_id = item }).ToArray())];
        var reward = new RewardGoldenOfferEffect
        {
            m_item_1_random_reward_list = lists[0], m_item_2_random_reward_list = lists[1],
            m_item_3_non_event_random_reward_list = lists[2],
        };
        Nodes.node("Golden", reward).with(lists.SelectMany(list => list).Select(each => Nodes.node("Candidate", each))).place();
        return (reward, lists);
    }

    [Fact]
    public void a_draw_takes_one_of_each_list_and_a_restart_restores_it_by_name_in_any_case()
    {
        var (first, _) = offer();
        // This first read draws the rewards and saves their names.
        List<ItemMetaDataTypeID> drawn = [.. first.ChosenRewards.Select(reward => reward!.ItemMetaDataTypeID)];
        Assert.Contains(drawn[0], new[] { ItemMetaDataTypeID.CoinShower, ItemMetaDataTypeID.CoinWall });
        Assert.Contains(drawn[2], new[] { ItemMetaDataTypeID.DailyQuestToken, ItemMetaDataTypeID.TimedBoostBonusModeCoin });

        // A second offer on the same saved data plays the restart. The lower-case name must still
        // be recognised.
        SaveSystemHelper.set_string(key(1), drawn[0].ToString().ToLowerInvariant());
        var (again, lists) = offer();
        Assert.Equal(drawn, again.ChosenRewards.Select(reward => reward!.ItemMetaDataTypeID));
        // The restored reward has to be the candidate of the new offer, not the one from before
        // the restart.
        Assert.Same(lists[0].First(each => each.ItemMetaDataTypeID == drawn[0]), again.ChosenRewards[0]);
    }

    [Theory]
    [InlineData("BasicCoin1")]
    [InlineData("NoSuchItem")]
    [InlineData("")]
    public void a_saved_slot_naming_no_item_of_the_table_sets_the_whole_draw_aside(string saved)
    {
        // Slots 1 and 3 hold good names, yet load_rewards must return false because of slot 2: the
        // saved draw counts as a whole or not at all.
        SaveSystemHelper.set_string(key(1), "CoinShower");
        SaveSystemHelper.set_string(key(2), saved);
        SaveSystemHelper.set_string(key(3), "DailyQuestToken");
        var (reward, _) = offer();
        Assert.False(reward.load_rewards());
        // The read draws anew and overwrites the bad slot with an item of the second list.
        _ = reward.ChosenRewards;
        Assert.NotEqual(saved, SaveSystemHelper.get_string(key(2)));
        Assert.Contains(SaveSystemHelper.get_string(key(2)), new[] { "GiftCoin", "PrizeBox" });
    }

    [Fact]
    public void a_saved_reward_no_longer_valid_is_drawn_anew_and_the_others_are_kept()
    {
        SaveSystemHelper.set_string(key(1), "CoinWall");
        SaveSystemHelper.set_string(key(2), "PrizeBox");
        SaveSystemHelper.set_string(key(3), "TimedBoostBonusModeCoin");
        var (reward, lists) = offer();
        // CoinWall closes before the first read. Its list has two candidates, so CoinShower is the
        // one possible replacement and the result does not depend on chance.
        lists[0][1].Open = false;
        Assert.Equal([ItemMetaDataTypeID.CoinShower, ItemMetaDataTypeID.PrizeBox, ItemMetaDataTypeID.TimedBoostBonusModeCoin],
            reward.ChosenRewards.Select(each => each!.ItemMetaDataTypeID));
    }

    [Fact]
    public void the_three_arrive_a_second_apart_and_one_closed_meanwhile_is_replaced_by_another_of_its_list()
    {
        SaveSystemHelper.set_string(key(1), "CoinShower");
        SaveSystemHelper.set_string(key(2), "GiftCoin");
        SaveSystemHelper.set_string(key(3), "DailyQuestToken");
        var (reward, lists) = offer();
        // Settles the picks while GiftCoin is still open. Closing it afterwards means the
        // replacement has to happen during the giving, where PrizeBox is the one left.
        _ = reward.ChosenRewards;
        lists[1][0].Open = false;
        float start = Time.Now;
        reward.give_reward(0);
        // The gifts come at 0, 1 and 2 seconds, so three seconds cover them.
        play(3);
        Counted[] given = [lists[0][0], lists[1][1], lists[2][0]];
        Assert.All(given, each => Assert.Single(each.Given));
        Assert.Empty(lists[1][0].Given);
        // Rounding takes out the fraction of a second that frames add.
        Assert.Equal([0f, 1f, 2f], given.Select(each => MathF.Round(each.Given[0] - start)));
    }
}

/// <summary>The golden offer's periods on the network's clock.</summary>
public sealed class GoldenOfferPeriodTests : EngineTest
{
    static readonly DateTime NOW = new(2026, 6, 10, 12, 0, 0);

    /// <summary>
    /// The date and the moment it was confirmed belong together: both are set, or both are null for
    /// no known date.
    /// </summary>
    static void dated(DateTime? now) =>
        (NetworkTime.TestLastConfirmedDate, NetworkTime.TestTimeOfLastConfirmedDate) = now is { } date ? (date, Time.UnscaledNow) : ((DateTime?, float?))(null, null);

    public override void Dispose()
    {
        dated(null);
        base.Dispose();
    }

    [Fact]
    public void a_period_that_ends_while_no_network_date_is_known_waits_for_one_and_never_starts_from_the_zero_date()
    {
        dated(NOW);
        var item = new GoldenBoostPremiumItem { m_identifier = GoldenBoostPremiumItem.IDENTIFIER };
        Nodes.node("Golden", item).place();
        item.init();
        frames(2);
        Assert.Equal(NOW, item.LastResetDate);
        // A new period puts this back to 0, so the 1 shows later whether one has begun.
        item.TimesPurchased = 1;

        dated(null);
        // The period ends with no date at hand. The old reset date and the purchase must both
        // stay, and the item shows that it is connecting.
        item.debug_force_expire(0);
        frames(2);
        Assert.Equal((NOW, 1), (item.LastResetDate, item.TimesPurchased));
        Assert.Equal(GoldenBoostPremiumItem.CONNECTING_TEXT, item.TimeRemaining);
        Assert.False(NamedValueRegistry.Root.get_bool("Boost.GoldenOffer.ConnectedToServer"));

        DateTime tomorrow = NOW.AddDays(1);
        dated(tomorrow);
        // Calls the private listener as the answer to a date query would. The period that was
        // waiting now starts from this date.
        typeof(GoldenBoostPremiumItem).GetMethod("on_date_query_success_listener",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.Invoke(item, [tomorrow]);
        frames(2);
        Assert.Equal((tomorrow, 0), (item.LastResetDate, item.TimesPurchased));
        Assert.True(NamedValueRegistry.Root.get_bool("Boost.GoldenOffer.ConnectedToServer"));
    }
}
