/*
 * Checks the weekend arithmetic on fixed dates, then drives packs through activation, saving,
 * loading and ending on a clock that moves only when a test advances it. The calendar tests call
 * static methods on OfferPackBase with an opening hour of 17 and a closing hour of 6. The state
 * tests model a restart with a second pack object under the same m_save_key, so whatever it knows
 * came through save and load. TimedPack stands for packs of a set length, and WeekendPack for
 * those whose length follows the calendar.
 */
using System.Globalization;

namespace CoinShover.Tests;

/// <summary>The offer packs' calendar, countdown, saved state and the chain of packs that wait for one another.</summary>
public sealed class OfferPackTests : EngineTest
{
    /// <summary>A pack that lasts as long as a test says.</summary>
    sealed class TimedPack : OfferPackBase
    {
        /// <summary>
        /// The saved-pack test advances the clock 73 hours, one more than this default, so changing
        /// it can break that test.
        /// </summary>
        public TimeSpan Duration { get; set; } = TimeSpan.FromHours(72);
        public override TimeSpan DefaultDuration => Duration;
        /// <summary>
        /// Sets the start without activating the pack, so that the countdown can be read by itself.
        /// </summary>
        public void start_at(DateTime start) => StartDate = start;
    }

    static DateTime at(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    // 2026-05-01 is a Friday; the weekend from Friday 1 May has its Sunday on the 3rd, the one from Friday 8 May on the 10th.
    [Theory]
    [InlineData("2026-05-08 16:59", false, false)]
    [InlineData("2026-05-08 17:00", true, false)]
    [InlineData("2026-05-11 05:59", true, false)]
    [InlineData("2026-05-11 06:00", false, false)]
    [InlineData("2026-05-02 12:00", true, true)]
    [InlineData("2026-05-04 05:00", true, true)]
    [InlineData("2026-06-05 18:00", true, true)]
    [InlineData("2026-06-08 05:00", true, true)]
    [InlineData("2026-05-30 10:00", true, false)]
    [InlineData("2026-05-06 12:00", false, false)]
    public void a_weekend_runs_from_the_friday_hour_to_the_monday_hour_and_the_first_has_its_sunday_in_the_first_week(
        string date, bool weekend, bool first)
    {
        // The opening hour is inside the weekend and the closing hour outside it: Friday 17:00
        // counts and 16:59 does not, Monday 05:59 counts and 06:00 does not.
        Assert.Equal(weekend, OfferPackBase.is_weekend(at(date), 17, 6));
        // The Sunday decides, not the day asked about. Monday 4 May at 05:00 still belongs to the
        // weekend of Sunday the 3rd, while Saturday 30 May has its Sunday on the 31st.
        Assert.Equal(first, OfferPackBase.is_first_weekend_of_month(at(date), 17, 6));
    }

    [Theory]
    [InlineData("2026-05-11 05:00", "2026-05-11 06:00", "2026-05-15 17:00")]
    [InlineData("2026-05-11 06:30", "2026-05-18 06:00", "2026-05-15 17:00")]
    [InlineData("2026-05-08 16:00", "2026-05-11 06:00", "2026-05-08 17:00")]
    [InlineData("2026-05-08 17:00", "2026-05-11 06:00", "2026-05-15 17:00")]
    [InlineData("2026-05-09 20:00", "2026-05-11 06:00", "2026-05-15 17:00")]
    public void the_weekend_ends_on_its_monday_and_the_next_starts_on_the_coming_friday(string date, string end, string start)
    {
        // On a Monday the hour decides: at 05:00 the end is an hour away, at 06:30 it is already
        // the Monday after, 18 May.
        Assert.Equal(at(end), OfferPackBase.get_end_of_current_or_next_weekend(at(date), 6));
        // A weekend that has begun is no longer the next one. Friday at 16:00 gives the same day
        // at 17:00, but Friday at 17:00 gives the Friday a week later.
        Assert.Equal(at(start), OfferPackBase.get_start_of_next_weekend(at(date), 17));
    }

    [Fact]
    public void a_weekend_pack_started_on_saturday_evening_lasts_until_monday_morning_and_none_outside_a_weekend()
    {
        // Four hours of Saturday, 24 of Sunday and six of Monday make 34.
        Assert.Equal(TimeSpan.FromHours(34), OfferPackBase.get_time_left_in_weekend(at("2026-05-09 20:00"), 17, 6));
        Assert.Equal(TimeSpan.Zero, OfferPackBase.get_time_left_in_weekend(at("2026-05-06 12:00"), 17, 6));
        // DateTime.MinValue falls on a Monday at midnight, before the closing hour, yet no Friday
        // comes before it in the calendar; the answer must still be zero.
        Assert.Equal(TimeSpan.Zero, OfferPackBase.get_time_left_in_weekend(DateTime.MinValue, 17, 6));
    }

    [Fact]
    public void the_countdown_prints_all_its_hours_and_stops_at_zero()
    {
        // TimeSpan holds this as 5 days and 5 hours, so the text has to come from the total hours,
        // not the hours component.
        var pack = new TimedPack { Duration = new TimeSpan(125, 3, 9) };
        pack.start_at(BMDateTime.Now);
        Assert.Equal("125:03:09", pack.TimeRemainingText);
        pack.Duration = TimeSpan.Zero;
        // With no duration and a start one second ago, the time left would be negative; the text
        // has to stop at zero.
        pack.start_at(BMDateTime.Now.AddSeconds(-1));
        Assert.Equal(("00:00:00", true), (pack.TimeRemainingText, pack.IsTimerExpired));
    }

    [Fact]
    public void a_pack_saved_running_whose_time_is_up_loads_ended_without_its_expiry_stamped_and_a_forced_expiry_stamps_it()
    {
        var pack = new TimedPack { m_save_key = "Test" };
        pack.activate();
        pack.save();
        TestClock.advance(TimeSpan.FromHours(73));
        var loaded = new TimedPack { m_save_key = "Test" };
        loaded.load();
        // The activation count proves that the save was read, and DateTime.MinValue stands for an
        // expiry that was not stamped.
        Assert.Equal((false, DateTime.MinValue, 1), (loaded.IsOfferActive, loaded.ExpireDate, loaded.TimesActivated));
        Assert.False(loaded.IsWaitingForActivation);

        var running = new TimedPack { m_save_key = "Running" };
        running.activate();
        // Unlike the expiry found on loading, this one happens while the pack runs, and stamps the
        // current time.
        running.force_expiry(0);
        Assert.Equal((false, BMDateTime.Now), (running.IsOfferActive, running.ExpireDate));
    }

    [Fact]
    public void a_pack_waits_until_one_of_its_prerequisites_has_run_and_ended()
    {
        var first = new TimedPack { m_save_key = "First" };
        var second = new TimedPack { m_save_key = "Second", m_activate_on_any_dependant_pack = [first] };
        Assert.False(second.IsPackDependancyMet);
        first.activate();
        // Having started is not enough: a prerequisite that is still running holds the second pack
        // back.
        Assert.False(second.IsPackDependancyMet);
        first.deactivate();
        Assert.True(second.IsPackDependancyMet);
        Assert.Equal((true, true, true), (second.IsEnabled, second.IsWaitingForActivation, second.IsConversionRequirementMet));
        Assert.True(second.IsReadyRequirementMet);
        second.activate();
        Assert.False(second.IsReadyRequirementMet);
    }

    [Fact]
    public void a_weekend_pack_keeps_running_across_a_restart_until_the_weekend_ends_and_then_waits_for_the_next()
    {
        // The test clock starts on a Wednesday at noon; Saturday at eight in the evening is 3 days and 8 hours on.
        TestClock.advance(new TimeSpan(3, 8, 0, 0));
        // Guards the advance above: if the clock's starting moment changes, this fails before the
        // hour counts below do.
        Assert.Equal(DayOfWeek.Saturday, BMDateTime.Now.DayOfWeek);
        var pack = new WeekendPack { m_save_key = "Weekend" };
        pack.activate();
        Assert.Equal(TimeSpan.FromHours(34), pack.DefaultDuration);
        pack.save();

        TestClock.advance(TimeSpan.FromHours(20));
        var restarted = new WeekendPack { m_save_key = "Weekend" };
        restarted.load();
        Assert.True(restarted.IsOfferActive);
        // Twenty hours after Saturday 20:00 is Sunday 16:00, which leaves 8 + 6 = 14 hours. A
        // duration counted afresh from the load would not shrink the saved run like this.
        Assert.Equal(TimeSpan.FromHours(14), restarted.TimeRemaining);

        restarted.deactivate();
        // A weekend pack that has ended waits again, though its expiry is stamped.
        Assert.True(restarted.IsWaitingForActivation);
        Assert.NotEqual(DateTime.MinValue, restarted.ExpireDate);
    }

    [Fact]
    public void an_element_with_no_offer_names_has_no_offer_whatever_its_price_system()
    {
        var element = new OfferPackIAPElement();
        element.init("NoSuchPack");
        // Updates before, between and after two switches of price system, so that a switch cannot
        // bring up an offer either.
        element.update_iap_offer(3);
        element.go_to_next_price_system();
        element.update_iap_offer(3);
        element.go_to_next_price_system();
        element.update_iap_offer(3);
        Assert.Null(element.CurrentOffer);
        Assert.Equal((-1, -1, ""), (element.PrimaryCurrency, element.PremiumCurrency, element.PriceText));
    }
}
