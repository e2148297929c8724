namespace CoinShover;

// Dragging the menu elsewhere, and pinching it to another size.
public sealed partial class DebugMenuDisplay
{
    /// <summary>Seconds of real time for the finger that chose "Reposition" to lift.</summary>
    const float REPOSITION_REQUEST_DELAY_TIME = 1;

    /// <summary>Opening the menu this often with no click in it rescues one that has been made unusable.</summary>
    const int REPOSITION_RESET_TIMES_MENU_OPENED = 5;

    float? m_reposition_request_delay;
    bool m_reposition_active, m_reposition_touch_started;

    /// <summary>Between the fingers when the pinch began.</summary>
    float? m_reposition_scale_distance;

    int m_reposition_force_reset_count;

    public void activate_reposition() => m_reposition_request_delay = REPOSITION_REQUEST_DELAY_TIME;

    public void reset_position() => Options.reset_display();

    internal void follow_fingers(IReadOnlyList<Touch> touches)
    {
        switch (touches)
        {
            case [var finger]:
                Options.set_forced_display_position(IMGUIHelper.convert_screen_coordinates_ul_to_ll(finger.Position));
                m_reposition_scale_distance = null;
                break;
            case [var first, var second, ..]:
                float distance = Vector2.Distance(first.Position, second.Position);
                if (m_reposition_scale_distance > 0)
                    Options.set_forced_display_scale(distance / m_reposition_scale_distance.Value);
                else
                    m_reposition_scale_distance = distance;
                break;
            case [] when m_reposition_touch_started:
                (m_reposition_active, m_reposition_scale_distance) = (false, null);
                Options.save_current_forced_display();
                break;
        }
        m_reposition_touch_started = touches.Count > 0;
    }

    void update_reposition()
    {
        if ((m_reposition_request_delay -= Time.UnscaledDelta) <= 0)
            (m_reposition_request_delay, m_reposition_active) = (null, true);
        if (m_reposition_active)
            follow_fingers(Input.Touches);
    }
}
