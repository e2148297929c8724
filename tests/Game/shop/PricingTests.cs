/*
 * Covers three ways in which the shop judges prices: ladders of offers with a current rung, the
 * expected next purchase worked out from the price history, and the named range a paid price falls
 * in. ladder builds a price point from the same kind of dictionary that the offers' JSON decodes
 * to, and stored reads back the rung that was saved for it. Ladders that share a group name move
 * together through the manager, which announces such a move by a static event.
 */
namespace CoinShover.Tests;

/// <summary>The ladders of offers and the expected next purchase, by which the shop's features pick a price.</summary>
public sealed class PricingTests : EngineTest
{
    /// <summary>
    /// The rungs are named id.0, id.1 and so on. Without groups the ladder moves alone.
    /// </summary>
    static IAPPricePoint ladder(string id, int rungs, int default_index = 0, params string[] groups) =>
        new(new Dictionary<string, object?>
        {
            ["Identifier"] = id, ["DefaultOffer"] = $"{id}.default", ["DefaultIndex"] = default_index,
            ["OfferNames"] = Enumerable.Range(0, rungs).Select(i => (object?)$"{id}.{i}").ToList(),
            ["GroupNames"] = groups.Select(group => (object?)group).ToList(),
        });

    /// <summary>
    /// The fallback of -99 is no possible rung, so a ladder that was never stored cannot pass for
    /// one that was.
    /// </summary>
    static int stored(IAPPricePoint ladder) => IAPPricePointManager.load_index(ladder.DefaultOffer, -99);

    [Fact]
    public void a_ladder_steps_within_its_rungs_and_stores_where_it_stands_while_a_group_stores_the_rung_asked_for()
    {
        // Alone has rungs 0 to 3 and starts on 2. Small, 0 to 2, and Large, 0 to 6, share the
        // group G and start on 0.
        IAPPricePoint alone = ladder("Alone", 4, 2), small = ladder("Small", 3, 0, "G"), large = ladder("Large", 7, 0, "G");
        var manager = new IAPPricePointManager();
        var moved = new List<string?>();
        Action<IAPPricePoint> heard = source => moved.Add(source.Identifier);
        IAPPricePointManager.on_price_point_group_updated += heard;
        try
        {
            manager.initialize([alone, small, large]);
            Assert.Equal(2, alone.CurrentIndex);
            // From 2 the first step reaches 3, the top, and the second stays there. The step of -9
            // stops at 0. A ladder on its own stores the rung after this limit.
            manager.move_price_point("Alone", 1);
            manager.move_price_point("Alone", 1);
            Assert.Equal((3, 3), (alone.CurrentIndex, stored(alone)));
            manager.move_price_point("Alone", -9);
            Assert.Equal((0, 0), (alone.CurrentIndex, stored(alone)));

            // Small asks for 0 + 5 = 5, and the whole group stores 5, though Small itself can
            // stand no higher than 2. The event names the ladder that was moved and comes once for
            // the group; the moves of Alone raised none.
            manager.move_price_point("Small", 5);
            Assert.Equal((2, 5), (small.CurrentIndex, large.CurrentIndex));
            Assert.Equal((5, 5), (stored(small), stored(large)));
            Assert.Equal(["Small"], moved);

            // Switched off, each ladder reads as rung 0 and moves are dropped. Switched on again,
            // the group is back at 2 and 5, and Alone is still at 0, so the move in between left
            // no trace.
            manager.Enabled = false;
            Assert.All(new[] { alone, small, large }, each => Assert.Equal(0, each.CurrentIndex));
            manager.move_price_point("Alone", 2);
            manager.Enabled = true;
            Assert.Equal((0, 2, 5), (alone.CurrentIndex, small.CurrentIndex, large.CurrentIndex));

            // A fresh start clamps what a group stored beyond a ladder's top.
            IAPPricePoint again = ladder("Small", 3, 0, "G");
            new IAPPricePointManager().initialize([again]);
            Assert.Equal(2, again.CurrentIndex);
        }
        finally
        {
            // The event is static and would keep this handler beyond the test.
            IAPPricePointManager.on_price_point_group_updated -= heard;
        }
    }

    [Fact]
    public void the_ladders_file_stops_at_an_element_that_does_not_read_and_keeps_those_before_it()
    {
        // In A the number among the names becomes null and the index is read from text; in B an
        // unreadable index falls back to 0. C gives a text where a list belongs, which ends the
        // reading with one warning, so D is lost although it is well formed.
        List<IAPPricePoint> read = IAPManager.read_price_points("""
            [{"Identifier":"A","DefaultOffer":"a","OfferNames":["a0",7],"DefaultIndex":"1"},
             {"Identifier":"B","DefaultIndex":"high"},
             {"Identifier":"C","OfferNames":"c0"},
             {"Identifier":"D"}]
            """);
        Assert.Equal(["A", "B"], read.Select(each => each.Identifier));
        Assert.Equal(1, read[0].DefaultIndex);
        Assert.Equal("a0|", string.Join("|", read[0].OfferNames!));
        Assert.Equal(0, read[1].DefaultIndex);
        Assert.Single(take_logged(LogType.Warning));
        // A ladder without rungs has no valid index and reads -1, whatever is set.
        Assert.Equal(-1, new IAPPricePoint(new Dictionary<string, object?> { ["OfferNames"] = new List<object?>() }) { CurrentIndex = 3 }.CurrentIndex);
    }

    [Theory]
    [InlineData("", 0f, "")]
    [InlineData("4.99", 4.99f, "4.99")]
    [InlineData("1.99|9.99", 9.99f, "1.99|9.99")]
    [InlineData("1.99|4.99|9.99|19.99", 9.99f, "1.99|4.99|9.99|19.99")]
    [InlineData("1|2|3|4|5|100", 4f, "2|3|4|5|100")]
    [InlineData("1| |cheap|3|", 3f, "1|3")]
    [InlineData("NaN|2|Infinity|1e39|-Infinity", 2f, "2")]
    public void the_expected_next_purchase_is_the_median_of_the_last_five_upper_of_two(string saved, float expected, string kept)
    {
        // Pieces that are no finite number are dropped, 1e39 among them as it overflows a float.
        // Of what remains the last five are kept: 1|2|3|4|5|100 loses the 1, and the middle of 2,
        // 3, 4, 5, 100 is 4. An even count takes the upper of the middle two, so 1.99|9.99 gives
        // 9.99.
        SaveSystem.set_string(ENPManager.IAP_HISTORY_SAVE_KEY, saved);
        var enp = new ENPManager();
        enp.load();
        Assert.Equal(expected, enp.ExpectedNextPurchase);
        Assert.Equal(kept, string.Join('|', enp.PurchasePriceHistory));
    }

    [Theory]
    [InlineData(1.99f, "Minnow")]
    [InlineData(2f, "Small Fish")]
    [InlineData(4.99f, "Small Fish")]
    [InlineData(5f, "Whale")]
    [InlineData(-1f, "Default")]
    public void a_purchase_is_told_by_the_last_range_that_holds_its_price_from_its_minimum_up_to_its_maximum(float price, string title)
    {
        // Big Fish and Whale both begin at 5, so a price of 5 fits both and the later entry wins;
        // the order of the list matters. A price of 2 is outside Minnow, whose maximum does not
        // count, and -1 fits no range and gets Default.
        var handler = new CoinShoverAppsFlyerEventHandler
        {
            m_iap_range = [new("Minnow", 0, 2), new("Small Fish", 2, 5), new("Big Fish", 5, 15), new("Whale", 5, 100)],
        };
        Assert.Equal(title, handler.range_of(price));
    }
}
