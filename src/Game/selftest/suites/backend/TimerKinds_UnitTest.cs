/*
 * Four suites, one for each kind of timer, supply add and load to TimerSuite and inherit its
 * shared tests. Their own tests cover what differs: how a reset behaves, when the timer finishes,
 * and what pausing and alerts do. Timers live in TimerManager under the suite's ID, which the
 * inherited setup and shutdown cancel. Time is moved by fake_time_passage, which is expected to
 * have an effect only in a development build.
 */
using Plinth;

namespace CoinShover;

public sealed class TimerDate_UnitTest() : TimerSuite<TimerDate>("DateTimerName")
{
    [UnitTestMethod]
    public void test_reset()
    {
        TimerDate timer = add();
        timer.advance_timer(BMDateTime.UtcNow);
        Assert.is_equal(1, count_resets(() => TimerManager.reset_timer(ID)));
        // The reset must start a fresh five minutes. The clock is read again here, hence the
        // tolerance of one second.
        Assert.is_equal(0, (FiveMinutesFromNow - timer.TargetDate).TotalSeconds, 1.0);
    }

    [UnitTestMethod]
    public void test_is_persistent()
    {
        // This timer is built directly and not added to the manager, so load must find nothing
        // under the ID.
        Assert.is_false(new TimerDate(ID, FIVE_MINUTES, persists: false).IsPersistent);
        Assert.is_null(load());
    }

    protected override TimerDate add() => TimerManager.add_date_timer(ID, FiveMinutesFromNow)!;
    protected override TimerDate? load() => TimerDate.load(ID);
}

public sealed class TimerNetwork_UnitTest() : TimerSuite<TimerNetwork>("NetworkTimerName")
{
    [UnitTestMethod]
    public void test_reset_timer() => Assert.is_equal(1, count_resets(add().reset));

    protected override TimerNetwork add() => TimerManager.add_network_timer(ID, FIVE_MINUTES)!;
    protected override TimerNetwork? load() => TimerNetwork.load(ID);
}

/// <summary>
/// A daily timer is due at an hour and a minute of the day, so its target loses the seconds.
/// </summary>
public sealed class TimerDaily_UnitTest() : TimerSuite<TimerDaily>("DailyTimerName")
{
    [UnitTestMethod]
    public void test_reset_timer()
    {
        TimerDaily timer = add();
        // An ordinary reset raises no event for this kind; only the forced one does, and only in a
        // development build.
        Assert.is_equal(0, count_resets(timer.reset));
        Assert.is_equal(Application.IsDevelopmentBuild ? 1 : 0, count_resets(timer.force_daily_timer_reset));
        // If it is 12:00:40, five minutes on is 12:05:40 but the target is 12:05:00, so 40 seconds
        // are missing. The loss stays under 60 seconds, and the rest allows for time spent in the
        // test.
        Assert.is_true(FiveMinutesFromNow - timer.TargetDate < TimeSpan.FromSeconds(61));
    }

    [UnitTestMethod]
    public void test_timer_finished() => assert_finishes_in_two_days(add(), times: 1);

    [UnitTestMethod]
    public void test_recurring() => assert_finishes_in_two_days(add(recurring: true), times: 2);

    protected override TimerDaily add() => add(recurring: false);
    protected override TimerDaily load() => TimerDaily.load(ID);

    TimerDaily add(bool recurring)
    {
        DateTime due = FiveMinutesFromNow;
        return TimerManager.add_daily_timer(ID, due.Hour, due.Minute, false, recurring)!;
    }

    /// <summary>
    /// Five minutes always reach the due time, since dropping the seconds can only bring it nearer.
    /// The extra day brings the next due time, which counts only for a recurring timer: one finish
    /// against two.
    /// </summary>
    void assert_finishes_in_two_days(TimerDaily timer, int times)
    {
        int finishes = count(l => TimerDaily.on_timer_finished_event += l, l => TimerDaily.on_timer_finished_event -= l, () =>
        {
            timer.fake_time_passage(FIVE_MINUTES);
            timer.fake_time_passage(TimeSpan.FromDays(1));
        });
        Assert.is_equal(Application.IsDevelopmentBuild ? times : 0, finishes);
    }
}

public sealed class TimerStopwatch_UnitTest() : TimerSuite<TimerStopwatch>("StopwatchDateTimeName")
{
    [UnitTestMethod]
    public void test_is_pausable()
    {
        TimerStopwatch timer = add();
        TimerManager.pause_timers(true);
        Assert.is_true(timer.Paused);
        (timer.Paused, timer.IsPausable) = (false, false);
        // The timer is now unpaused and marked as not pausable, so this request must be ignored.
        timer.pause_timer(true);
        Assert.is_false(timer.Paused);
    }

    [UnitTestMethod]
    public void test_events()
    {
        if (!Application.IsDevelopmentBuild)
            return;
        TimerStopwatch timer = add();
        int alerts(float seconds) => count(l => TimerStopwatch.on_timer_alert_reached_event += l,
            l => TimerStopwatch.on_timer_alert_reached_event -= l, () => timer.fake_time_passage(seconds));
        // The alert is set for 200 seconds remaining of 300, so it falls at 100 seconds elapsed.
        // The passages end at 99, 101 and 103, and only the second crosses it.
        Assert.is_sequence([0, 1, 0], [alerts(99), alerts(2), alerts(2)]);

        // Keeps the last remaining time reported for this timer and ignores other IDs.
        float reported = 0;
        void on_time_updated_listener(string id, float remaining) => reported = id == ID ? remaining : reported;
        TimerStopwatch.on_time_updated_event += on_time_updated_listener;
        timer.fake_time_passage(7);
        TimerStopwatch.on_time_updated_event -= on_time_updated_listener;
        // 103 and 7 seconds have passed, which leaves 300 - 110 = 190.
        Assert.is_equal(190f, reported, 1f);

        timer.IsRecurring = true;
        // 200 seconds outlast the 190 that remain, so the recurring timer starts over instead of
        // ending.
        Assert.is_equal(1, count_resets(() => timer.fake_time_passage(200)));
        timer.IsRecurring = false;
        // No longer recurring, the timer has at most 300 seconds left, so 301 must finish it and
        // leave zero.
        Assert.is_equal(1, count(l => TimerStopwatch.on_timer_finished_event += l,
            l => TimerStopwatch.on_timer_finished_event -= l, () => timer.fake_time_passage(301)));
        Assert.is_equal(TimeSpan.Zero, timer.TimeRemaining);
    }

    protected override TimerStopwatch add() =>
        TimerManager.add_stopwatch_timer(ID, FiveMinutesFromNow, TimeSpan.FromSeconds(200))!;
    protected override TimerStopwatch? load() => TimerStopwatch.load(ID);
}
