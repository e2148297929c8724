namespace CoinShover;

/// <summary>The running routines of one effect, so that they can all be stopped when their machine closes.</summary>
internal sealed class MachineRoutines
{
    private readonly HashSet<string> m_running = [];
    private uint m_routine_counter;

    /// <summary>Runs the steps beside any others, under the name and a serial number.</summary>
    public void start(string name, IEnumerator steps)
    {
        var numbered_name = $"{name}{++m_routine_counter}";
        m_running.Add(numbered_name);
        RoutineManager.Instance.start_routine(this, numbered_name, run(numbered_name, steps));
    }

    public void stop_all()
    {
        foreach (var name in m_running)
            RoutineManager.Instance.stop_routine(this, name);
        m_running.Clear();
    }

    private IEnumerator run(string name, IEnumerator steps)
    {
        yield return steps;
        m_running.Remove(name);
    }
}
