/*
 * Switches a list of objects on and off in one of three rhythms, run by routines that loop until
 * they are stopped. Starting launches either one routine for each object or a single one for the
 * whole list. Stopping, which disabling also does, ends them all and puts back the states recorded
 * at creation.
 */
namespace CoinShover;

/// <summary>Lights objects up one after another, like the bulbs of a sign.</summary>
public sealed class ObjectBlink : Component
{
    public enum BlinkTypes { FirstInFirstOut, LastInAllOut, OneAtATime }

    [EditorField] internal SceneObject[] m_blinking_objects = [];

    /// <summary>Seconds.</summary>
    [EditorField] internal float m_time_between_cycles = 1.5f, m_time_between_enables = 1.5f, m_time_enabled = 3;

    [EditorField] internal BlinkTypes m_disable_all_together;
    [EditorField] internal bool m_begin_on_enable = true;

    bool[] m_were_active = [];

    /// <summary>
    /// Does not end routines that are already running; to start over, call stop_blinking first.
    /// </summary>
    public void start_blinking()
    {
        // With an empty list one_at_a_time would fail on its first index.
        if (m_blinking_objects is [])
            return;
        IEnumerable<IEnumerator> routines = m_disable_all_together switch
        {
            BlinkTypes.LastInAllOut => [last_in_all_out()],
            BlinkTypes.OneAtATime => [one_at_a_time()],
            _ => m_blinking_objects.Select(first_in_first_out),
        };
        foreach (var routine in routines)
            start_routine(routine);
    }

    /// <summary>Leaves the objects as they were at first.</summary>
    public void stop_blinking()
    {
        // Ended before the states are put back, so that no routine switches an object afterwards.
        stop_all_routines();
        foreach (var (light, was_active) in m_blinking_objects.Zip(m_were_active))
            WidgetTools.set_active(light, was_active);
    }

    /// <summary>
    /// In the order of the list, which the pairing in stop_blinking relies on.
    /// </summary>
    protected override void on_create() => m_were_active = Array.ConvertAll(m_blinking_objects, light => light.ActiveSelf);

    protected override void on_enable()
    {
        if (m_begin_on_enable)
            start_blinking();
    }

    protected override void on_disable() => stop_blinking();

    static WaitForSeconds keep(SceneObject light, bool active, float seconds)
    {
        WidgetTools.set_active(light, active);
        return new WaitForSeconds(seconds);
    }

    IEnumerator first_in_first_out(SceneObject light, int index)
    {
        // Staggers the starts: with 1.5 s between enables, the objects first light up at 0, 1.5
        // and 3 s. Their cycles are equally long, so the stagger lasts.
        yield return new WaitForSeconds(index * m_time_between_enables);
        while (true)
        {
            yield return keep(light, true, m_time_enabled);
            yield return keep(light, false, m_time_between_cycles);
        }
    }

    IEnumerator last_in_all_out()
    {
        while (true)
        {
            foreach (var light in m_blinking_objects)
                yield return keep(light, true, m_time_between_enables);
            // The last object has had its wait too: with four objects and the default times, they
            // light up at 0, 1.5, 3 and 4.5 s, and all go out at 6 s.
            WidgetTools.set_active(m_blinking_objects, false);
            yield return new WaitForSeconds(m_time_between_cycles);
        }
    }

    IEnumerator one_at_a_time()
    {
        for (int i = 0; ; i = (i + 1) % m_blinking_objects.Length)
        {
            yield return keep(m_blinking_objects[i], true, m_time_enabled);
            // No wait follows, so the next object lights up in the same step; a single object is
            // lit again at once.
            WidgetTools.set_active(m_blinking_objects[i], false);
        }
    }
}
