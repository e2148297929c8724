/*
 * Covers starting, stopping and delaying routines, the sharing of wait objects, and handing
 * actions to the main thread. The tests queue actions made by note, let time or frames pass, and
 * compare the order in which the actions ran. Exceptions thrown on purpose are collected with
 * take_logged, which also shows that they were logged and did not escape into the test.
 */
namespace CoinShover.Tests;

public sealed class RoutineHelperTests : EngineTest
{
    readonly List<string> m_calls = [];

    [Fact]
    public void a_key_runs_one_routine_at_a_time_and_is_freed_however_that_ends()
    {
        var manager = RoutineManager.Instance;
        // Every routine waits until the clock passes 1, so all of them are still running when the
        // next start is tried.
        bool start(object owner, string name, Action action) =>
            manager.start_routine(owner, name, RoutineHelper.wait_until_routine(action, () => Time.Now > 1));

        Assert.True(start(this, "ends", note("first")));
        // The key is owner and name together: the same pair is refused while it runs, but another
        // owner may use the same name.
        Assert.False(start(this, "ends", note("refused")));
        Assert.True(start(new object(), "ends", note("other owner")));
        Assert.True(start(this, "throws", () => throw new IOException()));
        Assert.True(start(this, "stopped", note("stopped")));
        manager.stop_routine(this, "stopped");
        play(1.2f);

        Assert.Equal(["first", "other owner"], m_calls);
        Assert.Single(take_logged(LogType.Exception));
        // One key ended normally, one by an exception and one by a stop; all three must be free
        // again.
        Assert.All(["ends", "throws", "stopped"], name => Assert.True(start(this, name, () => { })));
    }

    [Fact]
    public void a_routine_may_stop_its_own_key_in_its_first_step()
    {
        RoutineManager.Instance.start_routine(this, "key", stop_self());
        frames(3);
        Assert.Empty(m_calls);

        IEnumerator stop_self()
        {
            // The stop comes from within the step it is meant to end. That step still finishes,
            // but the routine must not be resumed after its yield.
            RoutineManager.Instance.stop_routine(this, "key");
            yield return null;
            m_calls.Add("went on");
        }
    }

    [Fact]
    public void delayed_calls_wait_replace_each_other_in_a_slot_and_need_an_active_object()
    {
        var host = new SceneObject("Host").add_component<RoutineHost>();
        Routine? slot = null;
        // Zero frames runs the action within the call itself, whereas zero seconds, further down,
        // waits for a later frame.
        host.wait_x_frames(note("at once"), ref slot, 0);
        host.wait_to_call(note("replaced"), ref slot, 0.5f);
        // Takes over the slot and so cancels the 0.5 second call, which would otherwise show up in
        // the check at 0.9 seconds.
        host.wait_to_call(note("late"), ref slot, 1f);
        host.wait_to_call(note("next frame"), 0);
        Assert.Equal(["at once"], m_calls);
        play(0.9f);
        Assert.Equal(["at once", "next frame"], m_calls);
        play(0.2f);
        Assert.Equal(["at once", "next frame", "late"], m_calls);

        host.SceneObject.set_active(false);
        Assert.Null(host.wait_to_call(note("inactive"), 0));
        host.wait_to_call(note("inactive"), ref slot);
        // Two calls were refused, yet exactly one error is expected, and it names the host.
        Assert.Contains("[Host]", Assert.Single(take_logged(LogType.Error)));
    }

    [Fact]
    public void waits_are_shared_below_ten_seconds()
    {
        Assert.Null(RoutineHelper.get_yield(0.004));
        Assert.Same(RoutineHelper.WAIT_FOR_SECONDS_30, RoutineHelper.get_yield(30.004f));
        // Delays a few thousandths apart share one wait object; by the same rounding 0.004 becomes
        // no wait at all and 30.004 the shared 30 seconds. An odd long delay such as 12.5 gets a
        // new object each time.
        Assert.Same(RoutineHelper.get_yield(0.25f), RoutineHelper.get_yield(0.251));
        Assert.NotSame(RoutineHelper.get_yield(12.5), RoutineHelper.get_yield(12.5));
    }

    [Fact]
    public void the_dispatcher_keeps_the_order_and_loses_nothing_to_an_exception()
    {
        MainThreadDispatcher.initialize();
        // A second initialize must do no harm: were the queue run twice per frame, "behind" would
        // already appear after the first.
        MainThreadDispatcher.initialize();
        frames();
        MainThreadDispatcher.call_on_main(note("first") + (() => MainThreadDispatcher.call_on_main(note("nested"))));
        MainThreadDispatcher.call_on_main(() => throw new IOException());
        MainThreadDispatcher.call_on_main(note("behind"));

        frames();
        // The exception ends this frame's run. "behind" is kept for the next frame and still
        // precedes "nested", which was queued later, while "first" was running.
        Assert.Equal(["first"], m_calls);
        frames();
        Assert.Equal(["first", "behind", "nested"], m_calls);
        Assert.Single(take_logged(LogType.Exception));
    }

    /// <summary>
    /// What a plugin's thread queues while the frame's queue is being run waits for the next frame, as it would had the
    /// thread been slower, so that a scripted run does not hang on the threads' timing; the main thread's own runs at once.
    /// </summary>
    [Fact]
    public void the_dispatcher_runs_another_thread_s_action_in_the_next_frame_however_soon_it_comes()
    {
        MainThreadDispatcher.initialize();
        frames();
        MainThreadDispatcher.call_on_main(note("first") + (Action)(() =>
        {
            MainThreadDispatcher.call_on_main(note("main thread's"));
            System.Threading.Thread worker = new(() => MainThreadDispatcher.call_on_main(note("worker's")));
            worker.Start();
            // Joining ensures that the worker has queued its action while this frame's queue is
            // still being run. It also requires call_on_main to return without waiting for the
            // action, or both threads would hang.
            worker.Join();
        }));

        frames();
        Assert.Equal(["first", "main thread's"], m_calls);
        frames();
        Assert.Equal(["first", "main thread's", "worker's"], m_calls);
    }

    /// <summary>
    /// Records the name only when the returned action is invoked, so m_calls shows the order of
    /// running, not of queueing.
    /// </summary>
    Action note(string call) => () => m_calls.Add(call);
}
