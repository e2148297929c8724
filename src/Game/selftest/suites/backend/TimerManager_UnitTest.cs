/*
 * Tests the manager's registry of timers: which additions it refuses, and what survives a save and
 * a reload. The registry is static, so the shutdown clears both names that the tests use.
 */
using Plinth;

namespace CoinShover;

public sealed class TimerManager_UnitTest : TestCase
{
    const string DATE_TIMER_NAME = "DateTimerName", STOPWATCH_TIMESPAN_NAME = "StopwatchTimespanName";

    /// <summary>
    /// Fixed once for the instance, so that targets can be compared exactly and not within a
    /// tolerance.
    /// </summary>
    readonly DateTime m_target = BMDateTime.UtcNow.AddMinutes(5);

    public override void shutdown()
    {
        TimerManager.clear_timer(DATE_TIMER_NAME);
        TimerManager.clear_timer(STOPWATCH_TIMESPAN_NAME);
    }

    [UnitTestMethod]
    public void test_add_timer()
    {
        // A target already in the past gives no timer.
        Assert.is_null(TimerManager.add_date_timer(DATE_TIMER_NAME, BMDateTime.UtcNow.AddSeconds(-1)));
        Assert.is_null(TimerManager.add_date_timer("", m_target));
        TimerDate? timer = TimerManager.add_date_timer(DATE_TIMER_NAME, m_target, false);
        // A name in use refuses a timer of another kind. Asked for the same kind, the manager
        // returns the existing timer and ignores the new date, so the target stays m_target.
        Assert.is_null(TimerManager.add_stopwatch_timer(DATE_TIMER_NAME, m_target));
        Assert.is_equal(timer, TimerManager.add_date_timer(DATE_TIMER_NAME, m_target.AddDays(1)));
        Assert.is_equal(m_target, TimerManager.get_target_date(DATE_TIMER_NAME));
    }

    [UnitTestMethod]
    public void test_save_timers()
    {
        if (!Application.IsDevelopmentBuild)
            return;
        TimerManager.add_date_timer(DATE_TIMER_NAME, m_target);
        TimerManager.add_stopwatch_timer(STOPWATCH_TIMESPAN_NAME, TimeSpan.FromMinutes(5), persistent: false);
        TimerManager.save_data();
        // Empties the memory but keeps the saved data. The null check below proves that the timer
        // found later came from the load.
        TimerManager.non_destructive_clear_timer_tracker();
        Assert.is_null(TimerManager.get_timer(DATE_TIMER_NAME));
        TimerManager.force_load_timers();
        Assert.is_equal(m_target, (TimerManager.get_timer(DATE_TIMER_NAME) as TimerDate)?.TargetDate);
        // It was added as not persistent, so the save must have left it out.
        Assert.is_null(TimerManager.get_timer(STOPWATCH_TIMESPAN_NAME));
    }
}
