namespace CoinShover;

// Dragging, for as long as the dialog around the panel is enabled.
public sealed partial class ScrollingPanel
{
    const float SCROLL_DELTA_TO_MOMENTUM_FACTOR = 20, MAX_MOMENTUM_SPEED = 300;

    /// <summary>In parts of the screen's longer side: a touch that strays no further is not a drag.</summary>
    [EditorField] internal float m_button_click_max_distance = 0.025f;

    Vector2 m_start_position, m_current_position;
    bool m_is_dragging;

    /// <summary>For all panels, until the next one is created.</summary>
    public static bool IsScrollingDisabled { get; set; }

    public override void on_dialog_enable() => Touches.on();

    public override void on_dialog_disable()
    {
        Touches.off();
        m_cached_position_value_x.set_value(m_panel_position.X);
        m_cached_position_value_y.set_value(m_panel_position.Y);
    }

    protected override void on_create() => IsScrollingDisabled = false;

    protected override void on_destroy() => Touches.off();

    Subscription Touches => field ??= new(() => InputManager.OnTouchResultEvent += on_touch_result_listener,
        () => InputManager.OnTouchResultEvent -= on_touch_result_listener);

    internal void on_touch_result_listener(List<TouchResult> touches)
    {
        if (IsScrollingDisabled || touches is not [var touch, ..])
            return;
        m_is_seeking_target = false;

        // A finger that is lifted over something else still ends its drag.
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            m_is_dragging = false;
            return;
        }
        if (touch.TouchedObject.live() is { } touched && touched.Transform.Parent?.is_child_of(Transform) != true)
            return;

        var position = NormalizedScreenCoordinates.from_pixel(touch.ScreenTouchPosition.X, touch.ScreenTouchPosition.Y);
        if (touch.Phase == TouchPhase.Began)
        {
            (m_start_position, m_current_position, m_momentum) = (position, position, Vector2.Zero);
            update_boundaries();
        }
        Vector2 delta = position - m_current_position, strayed = Vector2.Abs(position - m_start_position);
        m_current_position = position;
        m_is_dragging |= Math.Max(strayed.X, strayed.Y) > m_button_click_max_distance;
        if (!m_is_dragging)
            return;
        push(delta * Axes * m_view_size.Y);
        if (delta != Vector2.Zero && Time.Delta > 0)
            m_momentum = Vector2.Min(delta / Time.Delta * SCROLL_DELTA_TO_MOMENTUM_FACTOR, new Vector2(MAX_MOMENTUM_SPEED));
    }
}
