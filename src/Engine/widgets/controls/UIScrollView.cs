namespace CoinShover.Engine;

/// <summary>
/// Scrolls the content of the clipping panel on its object, by drag, fling and mouse wheel. The object itself moves, and
/// the panel's clip offset moves the other way. Touches on any widget inside it that takes input can drag it.
/// </summary>
public sealed class UIScrollView : Component
{
    /// <summary>Canvas units for a notch of the wheel.</summary>
    const float WHEEL_STEP = 140;

    /// <summary>Rates of decay, per second.</summary>
    const float FRICTION = 3.5f, SPRING = 14;

    /// <summary>How much of a drag beyond the content's end is followed.</summary>
    const float OVERDRAG = 0.4f;

    const float MOMENTUM_FRAMES_PER_SECOND = 60;

    float m_y_min, m_y_max, m_wheel;
    double m_momentum_time_set;
    bool m_y_clamping, m_is_pressed, m_is_moving;

    public event Action? on_drag_started_event, on_drag_finished_event, on_stopped_moving_event;

    [field: EditorField]
    public bool Horizontal { get; set; }

    /// <summary>Where content that is smaller than the panel rests, and where <see cref="reset_position"/> goes.</summary>
    [field: EditorField]
    public Pivot ContentPivot { get; set; } = Pivot.Top;

    [field: EditorField]
    public bool ScrollEnabled { get; set; } = true;

    /// <summary>Seconds that a drag may pause and still fling.</summary>
    [field: EditorField]
    public float MomentumTimeout { get; set; } = 0.15f;

    /// <summary>A smaller momentum counts as none.</summary>
    [field: EditorField]
    public float MomentumCutoff { get; set; } = 0.01f;

    /// <summary>Canvas units in a sixtieth of a second.</summary>
    [field: EditorField]
    public Vector2 Momentum { get; set; }

    public bool IsDragging { get; private set; }

    public UIPanel Panel => get_component<UIPanel>()!;

    Vector2 Axis => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>From now on the local y stays between these limits, which replace those of the content's size.</summary>
    public void set_y_clamp(float y_min, float y_max) => (m_y_min, m_y_max, m_y_clamping) = (y_min, y_max, true);

    public void move_relative(Vector2 offset)
    {
        var position = Transform.flat_position();
        var wanted = position + offset;
        if (m_y_clamping && (wanted.Y < m_y_min || wanted.Y > m_y_max))
        {
            wanted.Y = wanted.Y < m_y_min ? m_y_min : m_y_max;
            (Momentum, m_wheel) = (Momentum with { Y = 0 }, 0);
        }
        Transform.move_to(wanted);
        Panel.ClipOffset -= wanted - position;
    }

    /// <summary>Shows the content from its pivot.</summary>
    public void reset_position()
    {
        (Momentum, m_wheel) = (Vector2.Zero, 0);
        if (WidgetTools.measure_children(Transform) is { } content)
            move_relative(Axis * offset_to_pivot(content));
    }

    /// <summary>Scrolls by notches of the wheel; positive goes towards the top or the left.</summary>
    public void scroll(float notches)
    {
        begin_moving();
        m_wheel += notches * (Horizontal ? WHEEL_STEP : -WHEEL_STEP);
    }

    internal void press(bool is_pressed)
    {
        m_is_pressed = is_pressed;
        if (is_pressed)
        {
            (Momentum, m_wheel) = (Vector2.Zero, 0);
        }
        else if (IsDragging)
        {
            IsDragging = false;
            on_drag_finished_event?.Invoke();
        }
    }

    internal void drag(Vector2 offset)
    {
        if (!ScrollEnabled || !IsActiveAndEnabled)
            return;
        if (!IsDragging)
            begin_moving();
        IsDragging = true;
        offset *= Axis * (overshoot() == Vector2.Zero ? 1 : OVERDRAG);
        Momentum = Vector2.Lerp(Momentum, offset / Math.Max(Time.UnscaledDelta * MOMENTUM_FRAMES_PER_SECOND, 0.25f), 0.6f);
        m_momentum_time_set = Time.RealtimeSinceStartup;
        move_relative(offset);
    }

    protected override void on_disable() =>
        (Momentum, m_wheel, m_is_pressed, IsDragging) = (Vector2.Zero, 0, false, false);

    protected override void on_late_frame()
    {
        if (m_is_pressed)
        {
            if (Time.RealtimeSinceStartup - m_momentum_time_set > MomentumTimeout)
                Momentum = Vector2.Zero;
        }
        else if (m_is_moving || Momentum != Vector2.Zero)
        {
            coast(Time.UnscaledDelta);
        }
    }

    void begin_moving()
    {
        m_is_moving = true;
        on_drag_started_event?.Invoke();
    }

    void coast(float seconds)
    {
        var pull = 1 - MathF.Exp(-SPRING * seconds);
        var wheeled = Math.Abs(m_wheel) < 0.5f ? m_wheel : m_wheel * pull;
        m_wheel -= wheeled;
        move_relative(Momentum * seconds * MOMENTUM_FRAMES_PER_SECOND + Axis * wheeled);

        var back = overshoot();
        var is_outside = back.Length() > 0.5f;
        move_relative(is_outside ? back * pull : back);
        Momentum *= MathF.Exp(-(is_outside ? 2 * SPRING : FRICTION) * seconds);
        if (Momentum.Length() < MomentumCutoff)
            Momentum = Vector2.Zero;

        m_is_moving = is_outside || Momentum != Vector2.Zero || m_wheel != 0;
        if (!m_is_moving)
            on_stopped_moving_event?.Invoke();
    }

    Vector2 offset_to_pivot(Box content) => Panel.LocalBox.at(ContentPivot.offset()) - content.at(ContentPivot.offset());

    /// <summary>The move that would close the gap between the content's end and the panel's.</summary>
    Vector2 overshoot()
    {
        if ((m_y_clamping && !Horizontal) || WidgetTools.measure_children(Transform) is not { } content)
            return Vector2.Zero;
        var view = Panel.LocalBox;
        return Axis * (Vector2.Dot(content.Size - view.Size, Axis) <= 0
            ? offset_to_pivot(content)
            : Vector2.Min(view.Min - content.Min, Vector2.Zero) + Vector2.Max(view.Max - content.Max, Vector2.Zero));
    }
}
