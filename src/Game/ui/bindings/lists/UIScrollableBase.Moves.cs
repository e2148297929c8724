/*
 * Runs each requested move as a routine that shifts the view through move_scroll_view_transform.
 * That call recycles rows as it goes, so ScrollIndex and the closest row change under the loops,
 * which test them again after each step. It returns false at a limit, which ends a loop whose goal
 * is out of reach. Scrolling spreads its steps over frames, while snapping takes whole cells
 * within one frame and lines the row up in the next.
 */
namespace CoinShover;

// The moves that code asks for. Each one, like a drag, stops the one before it.
public sealed partial class UIScrollableBase
{
    /// <summary>Canvas units a second towards an item; when centring, the part of the way that a second covers.</summary>
    [EditorField] internal float m_scroll_speed;

    /// <summary>The shortest step of a frame, in canvas units.</summary>
    [EditorField] internal float m_scroll_min_dy;

    public Routine scroll_to_data(ISortable? data) => begin(scroll_to_data_routine(data));

    public Routine snap_to_data(ISortable? data) => begin(snap_to_data_routine(data));

    public Routine snap_to_index(int index) => begin(snap_to_index_routine(index));

    /// <param name="scroll">False jumps there, one frame later.</param>
    public Routine center_on_transform(Transform? target, bool scroll, Action? callback = null) =>
        begin(center_routine(target, scroll, callback));

    Routine begin(IEnumerator move)
    {
        // Inner routines are yielded directly and not passed through begin, which would stop the
        // move that waits for them.
        stop_all_routines();
        return start_routine(move);
    }

    int index_of(ISortable? data) => data == null ? -1 : Array.IndexOf(Data, data);

    /// <summary>
    /// Lengthens short steps but keeps their direction: with a minimum of 2, -0.5 becomes -2.
    /// </summary>
    bool step(float dy) =>
        move_scroll_view_transform(dy < 0 ? Math.Min(dy, -m_scroll_min_dy) : Math.Max(dy, m_scroll_min_dy), false, true);

    bool step_one_cell(int direction) => move_scroll_view_transform(CellHeight * direction, is_local: true, evaluate: true);

    IEnumerator scroll_to_data_routine(ISortable? data)
    {
        if (index_of(data) < 0)
            yield break;
        int direction = ScrollIndex < index_of(data) ? 1 : -1;
        while (ClosestData != data && step(m_scroll_speed * Time.Delta * direction))
            yield return null;
        yield return center_routine(ClosestWidget?.Transform, scroll: true, null);
    }

    IEnumerator center_routine(Transform? target, bool scroll, Action? callback)
    {
        if (!scroll || target == null)
        {
            yield return line_up_routine(target);
        }
        else
        {
            float distance() => m_center.Position.Y - target.Position.Y;
            // Fixed at the start, so that a step past the centre line turns the product negative
            // and ends the loop instead of swinging back.
            int direction = distance() > 0 ? 1 : -1;
            while (distance() * direction > 0.01f && step(Time.Delta * m_scroll_speed * distance()))
                yield return null;
        }
        // Also reached when the target is null or a limit stopped the move, but not when another
        // move replaces this one.
        callback?.Invoke();
    }

    IEnumerator line_up_routine(Transform? source)
    {
        if (source == null)
            yield break;
        yield return null;
        move_scroll_view_transform(m_center.Position.Y - source.Position.Y, is_local: false, evaluate: true);
    }

    IEnumerator snap_to_index_routine(int index)
    {
        if (index < 0 || index >= Data.Length || index == ScrollIndex)
            yield break;
        int direction = ScrollIndex < index ? 1 : -1;
        // The check of CellHeight is needed because a step of zero length succeeds without moving,
        // and the loop has no yield to let a frame pass.
        while (ScrollIndex != index && CellHeight > 0 && step_one_cell(direction))
        {
        }
        yield return line_up_routine(ClosestWidget?.Transform);
    }

    IEnumerator snap_to_data_routine(ISortable? data)
    {
        if (index_of(data) < 0 || ClosestData == null)
            yield break;
        // Compares places in Data, as ScrollIndex is the first row's item and not the one at the
        // centre.
        int direction = index_of(data) < index_of(ClosestData) ? -Onward : Onward;
        while (ClosestData != data && CellHeight > 0 && step_one_cell(direction))
        {
        }
        yield return line_up_routine(ClosestWidget?.Transform);
    }
}
