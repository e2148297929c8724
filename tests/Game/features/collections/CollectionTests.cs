/*
 * Plays prize lines through the real managers: counts, tier limits, platinum tiers, saves, forced
 * prizes and the prizes screen's callbacks. The constructor calls start(), which builds the
 * managers and loads a machine's prizes, and a test may call it again to act out a restart, in
 * which only saved values survive. Tests reach a line by its identifier through line() and fill it
 * through give().
 */
using System.Runtime.CompilerServices;
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The rules of a prize line, played on the real lines of the first machine.</summary>
public sealed class CollectionTests : EngineTest
{
    public CollectionTests() => start();

    static CollectionsManager Manager => CollectionsManager.Instance;

    /// <summary>
    /// One of each prize completes one tier, three of each two, and fifty of each nine. The tier is
    /// the lower of that and the limit, and an upgrade is on offer only while the prizes reach past
    /// the limit: three of each with limit 1 gives tier 1 and an upgrade, with limit 5 tier 2 and
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(1, 1, 1, false)]
    [InlineData(3, 1, 1, true)]
    [InlineData(3, 5, 2, false)]
    [InlineData(50, 9, 9, false)]
    public void the_tier_is_what_the_prizes_complete_up_to_the_limit(int of_each, int limit, int tier, bool can_upgrade)
    {
        var bears = line("Bear");
        bears.TierLimit = limit;

        give(bears, of_each);

        Assert.Equal((tier, can_upgrade), (bears.Tier, bears.is_tier_limit_increase_available()));
        Assert.Equal(tier, BonusSystem.Instance.get_bonus_level(bears.BonusIdentifier));
    }

    [Fact]
    public void an_upgrade_after_sales_never_lowers_the_limit()
    {
        var bears = line("Bear");
        give(bears, 6);
        for (var upgrade = 0; upgrade < 3; upgrade++)
            bears.unlock_available_tiers();
        // One sale more than the six prizes held: the seventh must neither take the count below
        // zero nor add to PrizesSold. Selling a single kind is enough to bring the tier to 0,
        // since a tier needs all four.
        for (var sale = 0; sale < 7; sale++)
            bears.sell_trinket(0);

        Assert.False(bears.WouldUpgradeRaiseTierLimit);
        bears.unlock_available_tiers();

        Assert.Equal((0, 0, 3), (bears.get_prize_count(0), bears.Tier, bears.TierLimit));
        Assert.Equal((6, 6, 3), (SaveSystemHelper.get_int("PrizesSold"), bears.get_total_prizes_ever_collected(0),
            bears.get_highest_tier_ever_completed()));
    }

    [Fact]
    public void a_line_unlocked_early_keeps_its_tiers_through_a_restart_without_prizes()
    {
        line("Fox").unlock_collection();
        line("Fox").unlock_available_tiers();
        // Ten rewards on purpose, one more than the line keeps: the count stops at 9.
        for (var reward = 0; reward < 10; reward++)
            line("Gem").increment_platinum_tier();
        // Written straight into the save, past the line's own methods. After the restart 12 reads
        // as a limit of 12 with 3 platinum tiers, the part above the nine ordinary ones.
        SaveSystemHelper.set_int(Collection.build_current_unlocked_tier_save_key("Car"), 12);

        start();

        Assert.Equal((false, 1), (line("Fox").IsLocked, line("Fox").TierLimit));
        Assert.Equal((false, 9), (line("Gem").IsLocked, line("Gem").PlatinumTierCount));
        Assert.Equal((12, 3), (line("Car").TierLimit, line("Car").PlatinumTierCount));
        Assert.True(line("Ducky").IsLocked);
    }

    [Fact]
    public void a_platinum_reward_raises_its_line_once_for_each_of_its_amount_and_a_line_it_does_not_know_never()
    {
        // The 3 is the amount for level 0, so a single reward raises the line three times and
        // unlocks it as well. The unknown line must be passed over without an exception.
        RewardPlatinumTier gems = new() { m_prize_collection = "Gem", m_amount_per_level = [3] };
        RewardPlatinumTier nowhere = new() { m_prize_collection = "NoSuchLine" };
        new SceneObject("Rewards").attach(gems).SceneObject.attach(nowhere);

        gems.give_reward(0);
        nowhere.give_reward(0);

        Assert.Equal((false, 3), (line("Gem").IsLocked, line("Gem").PlatinumTierCount));
    }

    [Fact]
    public void a_pit_collider_slides_along_its_curve_as_tiers_are_completed()
    {
        Sigmoid curve = new(2.45f, 0.775f, 0.125f, 0.1f);
        var pit = new SceneObject("Pit").attach(new PrizelineTierPitCollider());
        pit.Transform.Position = new Vector3(0, 1, 2);
        // The pit is placed at once for zero tiers. Only X follows the curve; Y and Z keep the
        // values set above.
        pit.init(() => Manager.TotalTiersCompleted, curve);
        Assert.Equal(new Vector3(curve.value(0), 1, 2), pit.Transform.Position);

        // The limit has to be raised first, because with a limit of 0 the prizes given would
        // complete no tier and the pit would stay put.
        line("Bear").TierLimit = 1;
        give(line("Bear"), 1);

        Assert.Equal(1, Manager.TotalTiersCompleted);
        Assert.Equal(new Vector3(curve.value(1), 1, 2), pit.Transform.Position);
    }

    [Fact]
    public void every_line_has_its_own_real_bonus_and_four_catalogued_prizes()
    {
        Manager.load_machine_prizes(MachineNames.ChipShover);

        // A line without a levelled bonus drops out at OfType and two lines sharing one merge at
        // Distinct, so either mistake brings the count below 27.
        Assert.Equal(27, Manager.Collections.Select(each => BonusSystem.Instance.get_bonus(each.BonusIdentifier))
            .OfType<ILevelledBonus>().Distinct().Count());
        Assert.All(Manager.Collections, each =>
        {
            Assert.Equal(each.m_default_unlock_level, each.UnlockLevel);
            Assert.Equal(
                ((string[])["Blue", "Pink", "Red", "Yellow"]).Select(colour => $"Prize.{each.UniqueID}.{colour}"),
                each.ItemTemplates.Select(prize => prize.ItemCollectableID.ToString()));
        });
    }

    [Fact]
    public void a_forced_prize_waits_for_a_draw_that_allows_it()
    {
        line("Bear").m_machine_name = line("Fox").m_machine_name = Collection.SHARED_MACHINE_NAME;
        line("Bear").unlock_collection();
        Manager.refresh_prize_collection();
        // Fox is queued first but is still locked. The treasure draw finds nothing, the rare draw
        // returns Bear's red prize and leaves the queue alone, and the plain draw passes over Fox
        // to Bear's queued yellow one. Fox's blue prize comes only once that line is unlocked and
        // the collection refreshed.
        Manager.queue_specific_prize("Fox", 0);
        Manager.queue_specific_prize("Bear", 3);

        Assert.Null(Manager.get_random_prize(PrizeLineType.Treasure));
        Assert.Equal("BearRedPrize", Manager.get_random_prize(0, Rarity.Rare)?.MetricsId);
        Assert.Equal("BearYellowPrize", Manager.get_random_prize()?.MetricsId);
        Assert.Equal(1, Manager.NumPendingForcedSpawns);

        line("Fox").unlock_collection();
        Manager.refresh_prize_collection();
        Assert.Equal("FoxBluePrize", Manager.get_random_prize()?.MetricsId);
    }

    [Fact]
    public void a_closed_prizes_screen_is_let_go_by_the_global_registry_and_a_newer_one_keeps_its_names()
    {
        string[] names = ["PrizeScreen.Row1.on_upgrade_button_clicked", "PrizeScreen.Row6.on_select_prize_button_clicked",
            "CollectionInfoWidgetUI.PrizelineSpawnPurchase"];
        // Both screens register the same names, so closing the older one must not remove the
        // entries that now belong to the newer one.
        var (older_row, newer) = open_twice_and_close_the_first();
        frames();
        Assert.All(names, name => Assert.Contains(name, DefaultCallbackRegistry.Instance.get_callbacks()));

        newer.destroy();
        frames();
        Assert.All(names, name => Assert.DoesNotContain(name, DefaultCallbackRegistry.Instance.get_callbacks()));
        // The helper is never inlined, so none of its locals can keep the older row alive here.
        // With only a weak reference left, a row that survives the collection is still held
        // somewhere, such as in the registry.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(older_row.IsAlive);
    }

    /// <summary>Each opening makes the screen anew, and the next may be made before the last is gone.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference OlderRow, SceneObject Newer) open_twice_and_close_the_first()
    {
        var parent = Kit.ui_root().place().the<UIRoot>().Transform;
        var template = Resources.load<SceneObject>(PrizesScreen.PATH)!;
        var (older, newer) = (template.copy(parent), template.copy(parent));
        var row = older.get_components_in_children<WidgetCollectionsPrizeLine>(include_inactive: true)[0];
        older.destroy();
        return (new WeakReference(row), newer);
    }

    static Collection line(string id) => Manager.find_collection_by_identifier(id)!;

    static void give(Collection collection, int of_each)
    {
        // Gives the same number of every prize in the line, because a tier is complete only when
        // all of them are there.
        foreach (var prize in collection.ItemTemplates)
            collection.modify_prize_count(prize.ItemId, of_each);
    }

    void start()
    {
        SceneObject.find("Managers")?.destroy();
        // The old managers are destroyed and frames are run before new ones are placed, so that
        // the two sets do not overlap. The save is left alone, which is what makes a second call a
        // restart.
        frames();
        node("Managers", new ResourceManager(), new Progression(), new BonusSystem(), CollectionsContent.managers()).place();
        BonusSystem.Instance.init();
        Manager.init();
        Manager.load_machine_prizes(MachineNames.RovIdide);
    }
}
