using System.Runtime.CompilerServices;

namespace CoinShover;

/// <summary>Hosts the routines of plain objects. Each runs under an owner and a name, at most one at a time.</summary>
public sealed class RoutineManager : Component
{
    static RoutineManager? s_instance;

    readonly Dictionary<RoutineInfoKey, RoutineHandles> m_info_to_routine = [];

    public static RoutineManager Instance => PersistentHub.get(ref s_instance, "GlobalRoutineManager");

    /// <summary>False, and nothing starts, while that key is running. A key is free a frame after its routine ends.</summary>
    public bool start_routine(object calling_object, string routine_name, IEnumerator routine)
    {
        var key = new RoutineInfoKey(calling_object, routine_name);
        var handles = new RoutineHandles();
        if (!m_info_to_routine.TryAdd(key, handles))
            return false;
        handles.Outer = start_routine(routine_wrapper(key, handles, routine));
        return true;
    }

    /// <summary>Stops the routine and frees its key at once.</summary>
    public void stop_routine(object calling_object, string routine_name)
    {
        if (m_info_to_routine.Remove(new RoutineInfoKey(calling_object, routine_name), out var handles))
            stop_routines(handles);
    }

    public new void stop_all_routines()
    {
        base.stop_all_routines();
        m_info_to_routine.Clear();
    }

    IEnumerator routine_wrapper(RoutineInfoKey key, RoutineHandles handles, IEnumerator routine)
    {
        handles.Inner = start_routine(routine);

        // The first step has run by now, and may have stopped its own key or even started it anew.
        if (m_info_to_routine.GetValueOrDefault(key) != handles)
        {
            stop_routines(handles);
            yield break;
        }
        yield return handles.Inner;
        m_info_to_routine.Remove(key);
    }

    void stop_routines(RoutineHandles handles)
    {
        stop_routine(handles.Inner);
        stop_routine(handles.Outer);
    }

    /// <summary>Owners are told apart by identity.</summary>
    readonly record struct RoutineInfoKey(object Owner, string RoutineName)
    {
        public bool Equals(RoutineInfoKey other) => ReferenceEquals(Owner, other.Owner) && RoutineName == other.RoutineName;

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Owner), RoutineName);
    }

    sealed class RoutineHandles
    {
        public Routine? Outer;
        public Routine? Inner;
    }
}
