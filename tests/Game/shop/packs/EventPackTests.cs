/*
 * Tests the offer packs tied to live events: the calendar window, the time a started pack has
 * left, the spins it pays out, and packs whose event is absent. A pack takes its window from
 * EventCalendar through update_window, fixes its duration on activate, and keeps it under
 * m_save_key for the next start. Time moves only through TestClock, so the remaining time can be
 * compared exactly.
 */
using System.Globalization;
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The live events' packs: their calendar windows, how long a started pack runs, and the wheel pack's spins.</summary>
public sealed class EventPackTests : ComponentTest
{
    static DateTime at(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("2026-06-08 00:00:00", true)]
    [InlineData("2026-06-07 23:59:59", false)]
    [InlineData("2026-06-12 23:59:58", true)]
    [InlineData("2026-06-12 23:59:59", false)]
    public void a_window_holds_from_its_start_up_to_but_not_at_its_end(string now, bool within)
    {
        // The end is excluded: 23:59:58 is still inside and 23:59:59 is not. A start of
        // DateTime.MinValue means that there is no window, so no date lies within it.
        Assert.Equal(within, CalendarEventPack.is_within(at("2026-06-08 00:00:00"), at("2026-06-12 23:59:59"), at(now)));
        Assert.False(CalendarEventPack.is_within(DateTime.MinValue, at("2026-06-12 23:59:59"), at(now)));
    }

    [Fact]
    public void a_wheel_pack_started_mid_window_runs_to_the_windows_end_across_a_restart_and_then_waits_for_the_next()
    {
        // The test clock stands on 10 June, inside the wheel festival of the 8th to the 12th.
        EventCalendar.load_event_data();
        // Both packs in this test need the same key, or the second would not find what the first
        // saved.
        var pack = new SpinWheelEventPack { m_save_key = "SpinWheelEventPack" };
        pack.update_window();
        Assert.Equal((at("2026-06-08 00:00:00"), at("2026-06-12 23:59:59")), (pack.FixedStartDate, pack.FixedEndDate));
        // Until the pack is activated it has no duration, even inside its window.
        Assert.Equal(TimeSpan.Zero, pack.DefaultDuration);

        pack.activate();
        // Activation sets the duration to what is left of the window, not to the window's full
        // length.
        TimeSpan left = at("2026-06-12 23:59:59") - BMDateTime.Now;
        Assert.Equal((left, left), (pack.DefaultDuration, pack.TimeRemaining));
        Assert.Equal(CalendarEventPack.format_countdown(left), pack.TimeRemainingText);
        pack.save();

        // The countdown shown a day on must not shorten the pack to what was left then.
        TestClock.advance(TimeSpan.FromHours(36));
        _ = pack.TimeRemainingText;
        // A restart is played by a new object, which gets its window before it loads the saved
        // state. The 36 hours still end inside the window, so the pack must come back active with
        // exactly that much less.
        var restarted = new SpinWheelEventPack { m_save_key = "SpinWheelEventPack" };
        restarted.update_window();
        restarted.load();
        Assert.Equal((true, false), (restarted.IsOfferActive, restarted.IsTimerExpired));
        Assert.Equal(left - TimeSpan.FromHours(36), restarted.TimeRemaining);

        // One second past the end the timer has expired and its text stops at zero instead of
        // going negative.
        TestClock.advance(left - TimeSpan.FromHours(36) + TimeSpan.FromSeconds(1));
        Assert.Equal((true, "00:00:00"), (restarted.IsTimerExpired, restarted.TimeRemainingText));
        // Once closed the pack waits to be activated again, but with the window over its date
        // requirement fails, so it cannot start at once.
        restarted.deactivate();
        Assert.True(restarted.IsWaitingForActivation);
        Assert.False(restarted.IsDateRequirementMet);
    }

    [Theory]
    [InlineData(new[] { 20, 5 }, 15, 15, 15)]
    [InlineData(new[] { 1, 0, 3 }, 1, 0, 3)]
    [InlineData(new[] { 1, 2, 3, 4 }, 15, 15, 15)]
    public void a_bought_wheel_pack_credits_the_three_spin_amounts_when_the_remote_gives_exactly_three(
        int[] remote, int daily, int premium, int festival)
    {
        // The wallet must be placed and initialized before Instance is used, and the pack pays
        // into it.
        PlayerResources.manager().place().the<PlayerResourceManager>().init();
        PlayerResourceManager wallet = PlayerResourceManager.Instance;
        var pack = new SpinWheelEventPack { m_save_key = "SpinWheelEventPack" };
        pack.register_named_values();
        // Two or four amounts are ignored as a whole and each kind stays at 15. With exactly three
        // they are taken in order, and a 0 is a real amount, not a missing one.
        pack.apply_remote_token_amounts(remote);
        Assert.Equal((daily, premium, festival), (pack.DailyTokenRewardAmount, pack.PremiumTokenRewardAmount, pack.FestivalTokenRewardAmount));

        // The amounts are compared as differences, so whatever the wallet holds at the start does
        // not matter.
        int[] before = [.. SPINS.Select(wallet.get_amount)];
        pack.award_product();
        Assert.Equal([daily, premium, festival], SPINS.Select((type, i) => wallet.get_amount(type) - before[i]));
        Assert.Equal(1, pack.TimesPurchased);
    }

    /// <summary>
    /// The order is daily, premium, festival, and must match that of the expected amounts.
    /// </summary>
    static readonly PlayerResourceType[] SPINS =
        [PlayerResourceType.SpinWheelSpins, PlayerResourceType.PremiumSpinWheelSpins, PlayerResourceType.FestivalWheelSpins];

    [Fact]
    public void without_their_event_the_event_packs_are_off_and_the_life_cycle_pack_counts_nothing()
    {
        OfferPackBase[] packs = [new SeasonalEventPack(), new SeasonalEventPack2(), new SpinWheelEventPack(), new LifeCycleEventPack(), new SeasonalSalePack()];
        Assert.All(packs, pack => Assert.False(pack.IsEnabled));
        // The positions 0, 1 and 3 pick the two seasonal packs and the life cycle pack from the
        // array above, so a change to its order changes the titles expected here.
        Assert.Equal(["Holiday Pack", "Last Chance Pack", "Special Event Pack"], packs.Where((_, i) => i is 0 or 1 or 3).Select(pack => pack.Title));
        var life_cycle = new LifeCycleEventPack();
        // Even when it is activated by hand, a pack without its event has no duration and shows a
        // countdown of zero.
        life_cycle.activate();
        Assert.Equal(("00:00:00", TimeSpan.Zero), (life_cycle.TimeRemainingText, life_cycle.DefaultDuration));
    }
}
