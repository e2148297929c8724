/*
 * Checks when routines resume: after scaled or real time, after another routine, after physics
 * steps and after nested iterators. The routines belong to one owner object, whose deactivation
 * ends them. Most tests build theirs with the start helper, then move time on with play or frames
 * and look at IsDone.
 */
namespace CoinShover.Tests;

public sealed class RoutineTests : EngineTest
{
    readonly Component m_owner;

    /// <summary>
    /// The Transform serves as owner because it is a component that the object already has.
    /// </summary>
    public RoutineTests() => m_owner = new SceneObject("Owner").Transform;

    [Fact]
    public void a_shared_wait_counts_scaled_time_for_each_routine()
    {
        // One wait object is yielded by two routines, so elapsed time must be kept per routine.
        // Early has 0.5 s when late begins; the 5 s at scale 0 add nothing; 0.6 s more make 1.1
        // for early and 0.6 for late.
        WaitForSeconds second = new(1);
        Routine early = start(second);
        play(0.5f);
        Routine late = start(second), real = start(new WaitForRealSeconds(1));
        Time.Scale = 0;
        play(5);
        Assert.Equal((false, true), (early.IsDone, real.IsDone));
        Time.Scale = 1;
        play(0.6f);
        Assert.Equal((true, false), (early.IsDone, late.IsDone));
    }

    [Fact]
    public void a_waiter_resumes_on_a_later_frame_even_if_the_awaited_ended_at_once_or_threw()
    {
        static IEnumerator failing()
        {
            yield return null;
            throw new IOException();
        }
        // The inner start has no waits and so ends at once, while the other throws a frame later.
        // Neither may leave its waiter hanging.
        Routine after_empty = start(start()), after_failure = start(m_owner.start_routine(failing()));
        Assert.False(after_empty.IsDone);
        frames(2);
        Assert.True(after_empty.IsDone && after_failure.IsDone);
        Assert.Single(take_logged(LogType.Exception));
    }

    [Fact]
    public void deactivation_ends_routines_and_none_starts_on_an_inactive_object()
    {
        bool asked = false;
        // The condition is an assignment that yields true, so it records whether it was ever
        // asked.
        start(new WaitUntil(() => asked = true));
        m_owner.SceneObject.set_active(false);
        Assert.True(start(new WaitUntil(() => asked = true)).IsDone);
        m_owner.SceneObject.set_active(true);
        frames(2);
        Assert.False(asked);
    }

    [Fact]
    public void a_stall_is_not_followed_by_a_burst_of_physics_steps()
    {
        Routine six_steps = start([.. Enumerable.Repeat(WaitForPhysicsStep.Instance, 6)]);
        // A single frame of 30 seconds must not run all six steps; the three ordinary frames after
        // it finish them.
        FrameLoop.run_frame(30);
        Assert.False(six_steps.IsDone);
        frames(3);
        Assert.True(six_steps.IsDone);
    }

    /// <summary>A yielded iterator runs to its end inside the one that yielded it, however deep, a frame a step.</summary>
    [Fact]
    public void a_nested_iterator_runs_to_its_end_before_the_one_that_yielded_it_goes_on()
    {
        List<string> steps = [];
        IEnumerator inner(string name)
        {
            steps.Add(name);
            yield return null;
            steps.Add(name + " again");
        }
        IEnumerator middle()
        {
            yield return inner("inner");
            steps.Add("middle");
            yield return inner("second");
        }
        IEnumerator outer()
        {
            yield return middle();
            steps.Add("outer");
        }

        // Starting runs down through outer and middle to the first yield of inner, so one step is
        // noted before a frame passes.
        Routine routine = m_owner.start_routine(outer());
        Assert.Equal(["inner"], steps);
        // When inner ends, middle goes on in the same frame and enters "second"; the return to an
        // outer iterator costs no extra frame.
        frames(1);
        Assert.Equal(["inner", "inner again", "middle", "second"], steps);
        frames(1);
        Assert.Equal(["inner", "inner again", "middle", "second", "second again", "outer"], steps);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// The array's enumerator is the routine: each argument is yielded in turn, and with none it
    /// ends at once.
    /// </summary>
    Routine start(params object[] waits) => m_owner.start_routine(waits.GetEnumerator());
}
