namespace CoinShover;

/// <summary>An odometer of two wheels that rolls to its target.</summary>
public sealed class WheelCounter : Component
{
    const float DEGREES_PER_DIGIT = 36;

    [EditorField] internal float m_seconds_per_digit;
    [EditorField] internal Transform m_ones_wheel = null!, m_tens_wheel = null!;

    /// <summary>The digit that a wheel shows before it is turned.</summary>
    [EditorField] internal float m_starting_digit;

    [EditorField] internal float m_target_value, m_current_value;

    public float TargetValue { get => m_target_value; set => m_target_value = value; }

    protected override void on_create() => update_wheels();

    protected override void on_late_frame()
    {
        if (m_current_value == m_target_value)
            return;
        float step = m_seconds_per_digit > 0 ? Time.Delta / m_seconds_per_digit : float.MaxValue;
        m_current_value = Maths.move_towards(m_current_value, m_target_value, step);
        update_wheels();
    }

    /// <summary>The tens turn only while the ones pass from 9 to 0.</summary>
    void update_wheels()
    {
        float tens = MathF.Floor(m_current_value / 10);
        turn(m_ones_wheel, m_current_value);
        turn(m_tens_wheel, tens + Math.Max(m_current_value - 10 * tens - 9, 0));
    }

    void turn(Transform wheel, float digit) =>
        wheel.LocalEulerAngles = new Vector3(DEGREES_PER_DIGIT * (digit - m_starting_digit), 0, 0);
}
