/*
 * Holds the tests that the kinds of timer share, written against add and load, which a derived
 * suite supplies. Each test adds its timer under the suite's ID, and the helper count measures how
 * often a static timer event fires for that ID during an action.
 */
using Plinth;

namespace CoinShover;

/// <summary>What holds for every kind of timer. A suite says how to add and load a five-minute one of its kind.</summary>
public abstract class TimerSuite<T>(string id) : TestCase where T : Plinth.Timer
{
    protected static readonly TimeSpan FIVE_MINUTES = TimeSpan.FromMinutes(5);

    protected static DateTime FiveMinutesFromNow => BMDateTime.UtcNow + FIVE_MINUTES;
    protected string ID => id;

    /// <summary>
    /// Cancelling beforehand too matters because adding under a name in use can hand back the old
    /// timer.
    /// </summary>
    public override void setup() => TimerManager.cancel_timer(id);
    public override void shutdown() => TimerManager.cancel_timer(id);

    [UnitTestMethod]
    public void test_new_timer()
    {
        T timer = add();
        Assert.is_equal(id, timer.TimerID);
        Assert.is_true(timer is { Paused: false, IsPersistent: true, IsNetworkReliant: false });
        // A daily timer drops the seconds of its due time, so at 12:00:50 its duration is only
        // 4:10. The lower bound leaves room for nearly a full minute lost.
        Assert.is_true(timer.OriginalDuration.TotalMinutes is > 3.9 and <= 5);
        Assert.is_equal(timer.TimeRemaining.TotalSeconds, TimerManager.get_time_remaining(id).TotalSeconds, 1.0);
        Assert.is_true(timer.ToString().StartsWith($"Type<Plinth.{typeof(T).Name}>: ID={id}, TimeRemaining="));
    }

    [UnitTestMethod]
    public void test_cancel_timer()
    {
        add();
        Assert.is_equal(1, count(l => Plinth.Timer.on_timer_cancelled_event += l, l => Plinth.Timer.on_timer_cancelled_event -= l,
            () => TimerManager.cancel_timer(id)));
        Assert.is_null(TimerManager.get_timer(id));
    }

    [UnitTestMethod]
    public void test_save_load_and_clear()
    {
        T timer = add();
        timer.save();
        T? loaded = load();
        Assert.is_not_null(loaded);
        Assert.is_equal(timer.OriginalDuration.TotalSeconds, loaded.OriginalDuration.TotalSeconds, 0.001);
        loaded.clear();
        // After a clear, load may return null or a timer whose target is DateTime.MinValue; both
        // count as nothing saved.
        Assert.is_equal(DateTime.MinValue, load()?.TargetDate ?? DateTime.MinValue);
    }

    protected abstract T add();
    protected abstract T? load();

    protected int count_resets(Action action) =>
        count(l => Plinth.Timer.on_timer_reset_event += l, l => Plinth.Timer.on_timer_reset_event -= l, action);

    /// <summary>How often an event is raised for this suite's timer while the action runs.</summary>
    protected int count(Action<Action<string>> subscribe, Action<Action<string>> unsubscribe, Action action)
    {
        // An event cannot be passed as a value, so callers pass two lambdas that add and remove a
        // listener. Both conversions of the local function give equal delegates, so the removal
        // finds what was added. Other timers' events are not counted.
        int raised = 0;
        void listener(string timer_id) => raised += timer_id == id ? 1 : 0;
        subscribe(listener);
        action();
        unsubscribe(listener);
        return raised;
    }
}
