/*
 * Replaces the click of a button with four lists of delegates. on_press runs the press list and
 * starts a timer for the hold list; letting go, or being disabled, runs the release list through
 * release. Dragging out cancels the timer and takes the place of the release. Two flags carry the
 * press from one call to the next.
 */
namespace CoinShover;

/// <summary>A button that reports press, hold, release and drag-out in place of clicks.</summary>
public sealed class UIButtonHold : UIButton
{
    /// <summary>Seconds of game time until a press counts as held.</summary>
    [EditorField] internal float m_duration_hold;

    [EditorField] internal List<EventDelegate> m_on_hold_events = [], m_on_press_events = [];
    [EditorField] internal List<EventDelegate> m_on_release_events = [], m_on_drag_out_events = [];

    Routine? m_routine_hold;
    bool m_has_been_pressed, m_has_dragged_out;

    public List<EventDelegate> OnHoldEvents => m_on_hold_events;

    public List<EventDelegate> OnPressEvents => m_on_press_events;

    public List<EventDelegate> OnReleaseEvents => m_on_release_events;

    public List<EventDelegate> OnDragOutEvents => m_on_drag_out_events;

    /// <summary>
    /// Left empty so that the base button's click does nothing.
    /// </summary>
    public override void on_click() { }

    public override void on_press(bool is_pressed)
    {
        base.on_press(is_pressed);
        stop_routine(m_routine_hold);
        // Current is set while delegates run, so a press raised from inside one is ignored.
        if (Current != null || !IsEnabled)
            return;
        if (!is_pressed)
        {
            release();
        }
        else if (!IsAvailable)
        {
            UIHelper.play_tweens(UnavailableTweens);
            execute_delegates(OnUnavailableClick);
        }
        else
        {
            (m_has_been_pressed, m_has_dragged_out) = (true, false);
            execute_delegates(m_on_press_events);
            m_routine_hold = this.wait_to_call(() => execute_delegates(m_on_hold_events), m_duration_hold);
        }
    }

    public override void on_drag_out()
    {
        stop_routine(m_routine_hold);
        if (m_has_been_pressed)
        {
            m_has_dragged_out = true;
            execute_delegates(m_on_drag_out_events);
        }
        base.on_drag_out();
    }

    public void execute_delegates(List<EventDelegate> list)
    {
        Current = this;
        EventDelegate.execute(list);
        Current = null;
    }

    protected override void on_disable()
    {
        release();
        stop_routine(m_routine_hold);
        m_has_been_pressed = m_has_dragged_out = false;
        base.on_disable();
    }

    /// <summary>
    /// Runs the release list at most once for each press, and not after a drag-out.
    /// </summary>
    void release()
    {
        if (!m_has_been_pressed || m_has_dragged_out)
            return;
        m_has_been_pressed = false;
        execute_delegates(m_on_release_events);
    }
}
