using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>
/// Delayed calls, and routines whose handle the caller keeps in a slot: starting through a slot replaces the routine that it
/// holds. What an action throws after a wait of time or frames is logged and goes no further.
/// </summary>
public static partial class RoutineHelper
{
    public static IEnumerator wait_routine(Action? action, float delay, bool wait_for_end_of_frame = false) =>
        call_after(action, wait_for_end_of_frame, get_yield(delay), times: 1);

    public static IEnumerator wait_until_routine(Action? action, Func<bool> condition)
    {
        yield return new WaitUntil(condition);
        action?.Invoke();
    }

    public static IEnumerator wait_while_routine(Action? action, Func<bool> condition) =>
        wait_until_routine(action, () => !condition());

    /// <summary>On an inactive object nothing starts, which is logged, and the slot is left empty.</summary>
    public static Routine? start_routine(this Component? script, IEnumerator routine, ref Routine? slot)
    {
        script.stop_routine(ref slot);
        return slot = can_host(script) ? script.start_routine(routine) : null;
    }

    public static void stop_routine(this Component? script, ref Routine? slot)
    {
        if (!script.is_live())
            return;
        script.stop_routine(slot);
        slot = null;
    }

    /// <summary>Stops the host's routines and then tells it so.</summary>
    public static void stop_all_routines(RoutineHost? host)
    {
        if (!host.is_live())
            return;
        ((Component)host).stop_all_routines();
        host.on_stop_all_routines();
    }

    public static void stop_all_routines(RoutineHost host, ref Routine? slot)
    {
        host.stop_routine(ref slot);
        host.stop_all_routines();
    }

    /// <summary>Calls the action on the next frame, or else at the end of this one.</summary>
    public static void wait_to_call(
        this Component? script, Action? action, ref Routine? slot, bool wait_for_end_of_frame = false) =>
        script.wait_x_frames(action, ref slot, wait_for_end_of_frame ? 0 : 1, wait_for_end_of_frame);

    public static void wait_for_end_of_frame(this Component? script, Action? action, ref Routine? slot) =>
        script.wait_to_call(action, ref slot, true);

    public static void wait_to_call(
        this Component? script, Action? action, ref Routine? slot, float delay, bool wait_for_end_of_frame = false)
    {
        if (action != null && can_host(script))
            script.start_routine(wait_routine(action, delay, wait_for_end_of_frame), ref slot);
    }

    /// <summary>With no frame to wait for, the action runs inside this call.</summary>
    public static void wait_x_frames(
        this Component? script, Action? action, ref Routine? slot, int frame_count, bool wait_for_end_of_frame = false)
    {
        if (action != null && can_host(script))
            script.start_routine(call_after(action, wait_for_end_of_frame, wait: null, frame_count), ref slot);
    }

    static bool can_host([NotNullWhen(true)] Component? script)
    {
        if (!script.is_live())
            return false;
        if (script.SceneObject.ActiveInHierarchy)
            return true;
        Log.error($"RoutineHelper: [{script.Name}] cannot start a routine on an inactive scene object.\n"
            + script.get_hierarchy());
        return false;
    }

    static IEnumerator call_after(Action? action, bool wait_for_end_of_frame, WaitForSeconds? wait, int times)
    {
        for (int i = 0; i < times; i++)
            yield return wait;
        if (wait_for_end_of_frame)
            yield return WAIT_FOR_END_OF_FRAME;
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Log.exception(error);
        }
    }
}
