/*
 * Stopping only marks a routine done; the list shrinks in the sweep after a pass or in clear, so
 * routines may stop one another mid-pass.
 */
namespace CoinShover.Engine;

/// <summary>All running routines, resumed in the order in which they were started.</summary>
internal static class Routines
{
    static readonly List<Routine> s_running = [];

    public static Routine start(Component owner, IEnumerator steps)
    {
        Routine routine = new(owner, steps);
        if (!owner.is_live() || !owner.SceneObject.ActiveInHierarchy)
        {
            // Takes back the count that the constructor added to the owner.
            routine.stop();
            return routine;
        }
        s_running.Add(routine);
        // Null skips the due check, so the steps up to the first yield run before this returns.
        routine.resume(phase: null);
        return routine;
    }

    public static void stop(Component owner, IEnumerator? steps)
    {
        foreach (Routine routine in s_running)
            if (routine.Owner == owner && routine.Steps == steps)
                routine.stop();
    }

    public static void stop_all(Component owner)
    {
        // Each stop lowers the owner's count, which ends the search early.
        for (int i = 0; owner.m_routine_count > 0 && i < s_running.Count; i++)
            if (s_running[i].Owner == owner)
                s_running[i].stop();
    }

    public static void resume(Routine.Phase phase)
    {
        // The count is fixed first: a routine started during the pass has already taken its first
        // step.
        for (int i = 0, count = s_running.Count; i < count; i++)
            s_running[i].resume(phase);
        s_running.RemoveAll(routine => routine.IsDone);
    }

    public static void clear() => s_running.Clear();
}
