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

    public override void OnClick() { }

    public override void OnPress(bool is_pressed)
    {
        base.OnPress(is_pressed);
        stop_routine(m_routine_hold);
        if (current != null || !IsEnabled)
            return;
        if (!is_pressed)
        {
            release();
        }
        else if (!IsAvailable)
        {
            UIHelper.play_tweens(unavailableTweens);
            execute_delegates(onUnavailableClick);
        }
        else
        {
            (m_has_been_pressed, m_has_dragged_out) = (true, false);
            execute_delegates(m_on_press_events);
            m_routine_hold = this.wait_to_call(() => execute_delegates(m_on_hold_events), m_duration_hold);
        }
    }

    public override void OnDragOut()
    {
        stop_routine(m_routine_hold);
        if (m_has_been_pressed)
        {
            m_has_dragged_out = true;
            execute_delegates(m_on_drag_out_events);
        }
        base.OnDragOut();
    }

    public void execute_delegates(List<EventDelegate> list)
    {
        current = this;
        EventDelegate.Execute(list);
        current = null;
    }

    protected override void on_disable()
    {
        release();
        stop_routine(m_routine_hold);
        m_has_been_pressed = m_has_dragged_out = false;
        base.on_disable();
    }

    void release()
    {
        if (!m_has_been_pressed || m_has_dragged_out)
            return;
        m_has_been_pressed = false;
        execute_delegates(m_on_release_events);
    }
}
