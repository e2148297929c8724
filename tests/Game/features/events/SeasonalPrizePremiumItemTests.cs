namespace CoinShover.Tests;

/// <summary>The holiday prize's price: dearer with each purchase of a window, which closes 18 hours after its first.</summary>
public sealed class SeasonalPrizePremiumItemTests : ComponentTest
{
    SeasonalPrizePremiumItem made()
    {
        var item = placed(new SeasonalPrizePremiumItem { m_identifier = SeasonalPrizePremiumItem.IDENTIFIER }).the<SeasonalPrizePremiumItem>();
        item.init();
        return item;
    }

    [Fact]
    public void each_purchase_of_a_window_costs_more_until_the_window_closes_or_the_daily_prize_resets_it()
    {
        var item = made();
        List<int> paid = [];
        for (var i = 0; i < 3; i++)
        {
            paid.Add(item.PremiumCurrencyBaseCost);
            item.purchase_completed();
        }
        Assert.Equal([10, 15, 20], paid);

        // The window runs from its first purchase, not its last.
        TestClock.shift_date(TimeSpan.FromHours(18) + TimeSpan.FromSeconds(1));
        Assert.Equal(10, item.PremiumCurrencyBaseCost);
        item.purchase_completed();
        Assert.Equal(15, item.PremiumCurrencyBaseCost);
        TestClock.shift_date(TimeSpan.FromHours(17));
        Assert.Equal(15, item.PremiumCurrencyBaseCost);

        item.reset_purchase_counter();
        Assert.Equal((10, "10"), (item.PremiumCurrencyBaseCost,
            NamedValueRegistry.Root.get_named_value_data_as_string($"Boost.{SeasonalPrizePremiumItem.IDENTIFIER}.BaseCost")));
    }

    /// <summary>A window opened days ahead of a clock that was set back counts from now, and closes after its own length.</summary>
    [Fact]
    public void a_window_opened_ahead_of_a_clock_set_back_closes_after_its_length_from_now()
    {
        var item = made();
        item.purchase_completed();
        TestClock.shift_date(-TimeSpan.FromDays(3));
        Assert.Equal(15, item.PremiumCurrencyBaseCost);
        TestClock.shift_date(TimeSpan.FromHours(18) + TimeSpan.FromSeconds(1));
        Assert.Equal(10, item.PremiumCurrencyBaseCost);
    }

    [Fact]
    public void the_window_and_its_count_survive_a_restart()
    {
        var item = made();
        item.purchase_completed();
        item.purchase_completed();
        Main.raise_before_save();
        item.SceneObject.destroy();
        frames();

        Assert.Equal(20, made().PremiumCurrencyBaseCost);
    }
}
