namespace CoinShover.Engine;

/// <summary>Swells a button's looks under the pointer, squashes them while pressed, and lets them spring back.</summary>
public sealed class UIButtonScale : Component
{
    const float STIFFNESS = 900;
    const float DAMPING = 24;
    const float LONGEST_STEP = 1 / 40f;

    Vector2 m_wanted = Vector2.One, m_scale = Vector2.One, m_velocity;

    /// <summary>A child that holds the looks, so that the touch area keeps its size. Its scale at rest is 1.</summary>
    [field: EditorField]
    public Transform Target { get; set; } = null!;

    [field: EditorField]
    public Vector2 Hover { get; set; } = new(1.03f);
    [field: EditorField]
    public Vector2 Pressed { get; set; } = new(0.97f, 0.88f);

    public void on_hover(bool is_over) => aim(is_over ? Hover : Vector2.One);

    public void on_press(bool is_pressed) => aim(is_pressed ? Pressed : Vector2.One);

    public void on_drag_out() => aim(Vector2.One);

    protected override void on_enable()
    {
        (m_wanted, m_scale, m_velocity) = (Vector2.One, Vector2.One, Vector2.Zero);
        Target.LocalScale = Vector3.One;
    }

    protected override void on_frame()
    {
        if (m_scale == m_wanted)
            return;
        var step = Math.Min(Time.UnscaledDelta, LONGEST_STEP);
        m_velocity += ((m_wanted - m_scale) * STIFFNESS - m_velocity * DAMPING) * step;
        m_scale += m_velocity * step;
        if (Vector2.Distance(m_scale, m_wanted) < 0.001f && m_velocity.Length() < 0.02f)
            (m_scale, m_velocity) = (m_wanted, Vector2.Zero);
        Target.LocalScale = new Vector3(m_scale, 1);
    }

    void aim(Vector2 scale) => m_wanted = get_component<UIButtonColor>() is { IsEnabled: false } ? Vector2.One : scale;
}
