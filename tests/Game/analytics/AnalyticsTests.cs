/*
 * Checks how play is counted and packed for analytics: metric batches, doubles packed into ints,
 * statistics kept in the save, game time and the sampler's CSV. The statistics tests call the
 * listeners of Statistics directly, as the game's events would, and then read its static counters
 * and dictionaries. That state outlives a single call, so these tests load it before they count.
 * Two of them also hold the listeners to allocating nothing once a kind has been seen.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class AnalyticsTests : EngineTest
{
    /// <summary>
    /// Ten short rows fill a batch, which then goes out by itself. With rows of 1000 characters the
    /// fifth would make the text too long, so the first four are sent and the fifth stays waiting.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10)]
    [InlineData(1000, 5, 4)]
    public void a_batch_is_sent_when_it_is_full_or_would_be_too_long(int row_length, int rows_added, int rows_sent)
    {
        MetricBatchEvent batch = new("batch", "rows");
        List<int> sent = [];
        // The rows are made of the letter x alone, so the commas that Split finds are those
        // between rows and the length is the number of rows.
        batch.on_pre_send_event += () => sent.Add(batch.get_current_data_string().Split(',').Length);

        // An empty batch must not raise the event: splitting even an empty text gives one part,
        // which would put an extra entry in the list.
        batch.send();
        for (var row = 0; row < rows_added; row++)
            batch.add_batch_data(new string('x', row_length));

        Assert.Equal([rows_sent], sent);
    }

    /// <summary>
    /// 1 packs into bit 20 alone (1048576), and -1 into the same bit with the sign bit set. 2097153
    /// needs 22 binary digits, so its lowest one is lost and 2097152 comes back. 0.5 packs into -1,
    /// which reads back as NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1048576, 1)]
    [InlineData(-1, -2146435072, -1)]
    [InlineData(2097153, 45088768, 2097152)]
    [InlineData(0.5, -1, double.NaN)]
    public void a_double_packs_into_an_int(double value, int packed, double unpacked) =>
        Assert.Equal((packed, unpacked), (MetricsManagerBase.to_metric(value), MetricsManagerBase.from_metric(packed)));

    [Fact]
    public void statistics_come_back_from_the_save()
    {
        SaveSystem.set_int("Statistics::XpEarnedLifetime", 1200);
        Statistics.load();
        // The first number counts coins collected and the second coins guttered; the category
        // totals checked below are summed from these after the load.
        Statistics.ItemsLifetimeData["Rizi.Basic.1"] = [10, 2];
        Statistics.ItemsLifetimeData["Rizi.Silver.1"] = [4, 1];
        // The changes run from -1 to -101 and add up to -5151. They are one more than the history
        // keeps, so the entry for -1 has dropped out and the one for -2 stands first.
        for (var change = 1; change <= 101; change++)
        {
            Statistics.on_player_resource_changed_listener(
                PlayerResourceType.PremiumCurrency, 0, -change, PlayerResourceChangeType.BoostPurchase, null, null);
        }

        Statistics.save();
        // The level changes after the save, so the load would bring back -5151 for the level if
        // the reset did not reach the save too.
        Statistics.on_level_change_listener(2, 1);
        Statistics.load();

        Assert.Equal(1200, Statistics.XpEarnedLifetime);
        Assert.Equal((10, 1), (Statistics.TotalBasicCoinsCollectedLifetime, Statistics.TotalSpecialCoinsGutteredLifetime));
        Assert.Equal((0, -5151), (Statistics.ShoverDollarsSpentThisLevel, Statistics.ShoverDollarsSpentLifetime));
        // Gains and losses are summed apart: the first number is what was gained, the second what
        // was spent.
        Assert.Equal([0, -5151], Statistics.ResourceChangedLifetimeData["PremiumCurrency:BoostPurchase"]);
        Assert.Empty(Statistics.ResourceChangedLevelData);
        Assert.StartsWith("-2 on BoostPurchase [0]", Statistics.PremiumCurrencyHistory[0]);
    }

    /// <summary>
    /// Each item won or lost is counted under its name and toward its category, and each change of a balance under its
    /// resource and reason; coins are won many times a second, so once a kind has been seen, counting another of it leaves
    /// no garbage.
    /// </summary>
    [Fact]
    public void items_won_and_lost_and_coins_paid_count_by_kind_without_garbage()
    {
        Statistics.load();
        ItemCollectable coin(string type) =>
            Resources.load<SceneObject>(CoinTemplates.path(MachineNames.RovIdide, type))!.copy().the<Rizi>();
        var (gold, silver) = (coin("Gold"), coin("Silver"));
        void pay(int coins) => Statistics.on_player_resource_changed_listener(
            PlayerResourceType.PrimaryCurrency, 40, coins, PlayerResourceChangeType.ItemCoin, null, null);
        void win_and_lose()
        {
            Statistics.on_item_collected_listener(gold);
            Statistics.on_item_guttered_listener(silver);
            Statistics.on_item_collected_listener(silver);
            pay(2);
        }

        // The first rounds fill the names and the records.
        for (int i = 0; i < 3; i++)
            win_and_lose();
        // The count covers this thread alone, and starts after the first rounds so that new keys
        // and records are not charged to the listeners.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
            win_and_lose();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Six rounds in all, three before the measurement and three within it; each pays 2 coins,
        // hence the 12 below.
        Assert.Equal([6, 0], Statistics.ItemsLifetimeData[gold.ItemCollectableID.ToString()]);
        Assert.Equal([6, 6], Statistics.ItemsLifetimeData[silver.ItemCollectableID.ToString()]);
        Assert.Equal([12, 0], Statistics.ResourceChangedLifetimeData["PrimaryCurrency:ItemCoin"]);
        Assert.Equal((6, 0, 6, 6), (Statistics.TotalBasicCoinsCollectedLifetime, Statistics.TotalBasicCoinsGutteredLifetime,
            Statistics.TotalSpecialCoinsCollectedLifetime, Statistics.TotalSpecialCoinsGutteredLifetime));
    }

    /// <summary>A special coin spawned counts under its name, with what spawned it when that is said, and leaves no garbage.</summary>
    [Fact]
    public void items_spawned_count_by_kind_and_source_without_garbage()
    {
        Statistics.load();
        Statistics.ItemsSpawnedLifetimeData.Clear();
        var silver = Resources.load<SceneObject>(CoinTemplates.path(MachineNames.RovIdide, "Silver"))!.copy().the<Rizi>();
        void spawn()
        {
            Statistics.on_item_spawned_listener(silver, "Shower");
            Statistics.on_item_spawned_listener(silver, null);
            // A blank source counts as none, so it shares the bare name with null: two rounds give
            // 2 with Shower and 4 without.
            Statistics.on_item_spawned_listener(silver, " ");
        }

        spawn();
        long before = GC.GetAllocatedBytesForCurrentThread();
        spawn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        string name = silver.ItemCollectableID.ToString();
        Assert.Equal([$"{name}:Shower", name], Statistics.ItemsSpawnedLifetimeData.Keys);
        Assert.Equal([2, 4], Statistics.ItemsSpawnedLifetimeData.Values);
    }

    [Fact]
    public void game_time_still_grows_after_hundreds_of_hours()
    {
        // Near 1,000,000 neighbouring floats lie 0.0625 apart, so a frame shorter than about 0.03
        // seconds added to a float total would round away and the time would stand still.
        SaveSystem.set_float(GameTimeTracking.TOTAL_TIME_IN_GAME_SAVE_KEY, 1_000_000);
        GameTimeTracking.init();
        play(10);
        Assert.Equal(1_000_010, GameTimeTracking.TotalSecondsInGame, 0.2f);
    }

    [Fact]
    public void a_sampler_writes_its_header_once()
    {
        AnalyticsSampler sampler = new();
        for (var level = 1; level <= 2; level++)
        {
            sampler.create_new_sample();
            // A null value still claims its column: the header names FPS, and the row begins with
            // an empty cell.
            sampler.set_field("FPS", null);
            sampler.set_field("Level", level);
            sampler.output_csv();
        }

        Assert.Equal(["FPS,Level", ",1", ",2"], File.ReadAllLines(Path.Combine(DataFolder, sampler.Filename)));
    }
}
