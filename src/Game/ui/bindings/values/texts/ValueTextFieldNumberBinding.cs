/*
 * Takes each new value as a target and moves the shown number towards it in a timed routine, while
 * a second routine alternates the label's colour. Both routines read their target, colour and
 * elapsed time from fields, so a value that arrives midway redirects those already running, and
 * the two flags keep a second copy from starting. An inactive object, or a change in a direction
 * that is not counted, gets the target at once.
 */
namespace CoinShover;

/// <summary>Counts its label up or down to each new value of an int, and can blink and swell meanwhile.</summary>
public sealed class ValueTextFieldNumberBinding : ValueBindingBase<int>
{
    const float SECONDS_PER_STEP = 0.04f;

    [EditorField] internal string m_prefix = "", m_postfix = "", m_number_formatting_options = "";

    /// <summary>A change in a direction that is not counted jumps.</summary>
    [EditorField] internal bool m_enable_count_up = true, m_enable_count_down = true;

    /// <summary>From the elapsed part of the time to the covered part of the way; linear without keys.</summary>
    [EditorField] internal AnimationCurve? m_counting_curve;

    [EditorField] internal float m_counting_timespan_in_seconds = 3;
    [EditorField] internal float m_blinks_per_second = 2, m_blinks_timespan_in_seconds = 3;
    [EditorField] internal bool m_enable_blinks_up, m_enable_blinks_down;
    [EditorField] internal Color m_blink_color_up = new(0, 1, 0), m_blink_color_down = new(1, 0, 0);

    /// <summary>Runs the object's scale tween while counting.</summary>
    [EditorField] internal bool m_enable_tween_scale;

    int m_starting_value, m_target_value, m_current_value;
    float m_counting_time_counter, m_blink_time_counter;
    Color m_original_color = Color.White, m_current_blink_color = Color.White;
    bool m_is_counting, m_is_blinking;
    UILabel? m_numeric_label;
    TweenScale? m_tween_scale;

    public int TargetValue
    {
        get => m_target_value;
        set
        {
            (m_starting_value, m_target_value) = (m_current_value, value);
            if (!SceneObject.ActiveInHierarchy)
            {
                show(value);
                return;
            }
            // Blinking has to come first: it compares the target with the number still shown, and
            // a jump in apply_counting makes the two equal.
            apply_blinking();
            apply_counting();
        }
    }

    protected override bool BindsWhenCreated => false;

    bool IsRising => m_target_value > m_current_value;

    bool IsFalling => m_target_value < m_current_value;

    public void set_text()
    {
        string format = m_number_formatting_options == "" ? "{0}" : m_number_formatting_options;
        // With no value bound, the prefix and postfix stand alone instead of enclosing a 0.
        m_numeric_label.live()?.Text = m_prefix + (Bound == null ? "" : string.Format(format, m_current_value)) + m_postfix;
    }

    public void apply_blinking()
    {
        m_blink_time_counter = 0;
        if (m_blinks_per_second <= 0 || m_blinks_timespan_in_seconds <= 0)
            return;
        if (IsRising && m_enable_blinks_up)
            m_current_blink_color = m_blink_color_up;
        else if (IsFalling && m_enable_blinks_down)
            m_current_blink_color = m_blink_color_down;
        if (!m_is_blinking)
            start_routine(update_color_routine());
    }

    public void apply_counting()
    {
        m_counting_time_counter = 0;
        bool is_barred = (IsRising && !m_enable_count_up) || (IsFalling && !m_enable_count_down);
        // With counting down disabled, a change from 100 to 40 shows 40 at once; a routine still
        // running then finds the target reached and ends. Otherwise a running count only has its
        // clock reset and goes on from the new start.
        if (is_barred || !(m_enable_count_up || (m_enable_count_down && m_counting_timespan_in_seconds > 0)))
            show(m_target_value);
        else if (!m_is_counting)
            start_routine(update_number_routine());
    }

    public override void validity_checks()
    {
        if (string.IsNullOrEmpty(m_named_value))
            Log.error("ValueTextFieldNumberBinding: Invalid m_named_value!");
    }

    protected override void on_create()
    {
        m_numeric_label = get_component<UILabel>();
        m_original_color = m_current_blink_color = m_numeric_label?.Color ?? Color.White;
        m_tween_scale = m_enable_tween_scale ? get_component<TweenScale>() : null;
    }

    /// <summary>
    /// Sets the field and not TargetValue, whose setter would count up to the first value from 0.
    /// </summary>
    protected override void on_bound() => show(m_target_value = Content);

    protected override void on_value_changed_listener() => TargetValue = Content;

    protected override void on_disable()
    {
        // Stopped routines never reach their own closing steps, so the number, the colour and both
        // flags are settled here. A flag left set would keep the next change from starting its
        // routine.
        stop_all_routines();
        if (m_is_counting)
            show(m_target_value);
        if (m_is_blinking)
            end_blinking();
        m_is_counting = false;
    }

    void show(int number)
    {
        m_current_value = number;
        set_text();
    }

    IEnumerator update_color_routine()
    {
        m_is_blinking = true;
        // Each pass is one colour phase. At 2 per second for 3 seconds there are six phases of
        // half a second, three of them in the blink colour.
        for (bool is_on = true; m_blink_time_counter < m_blinks_timespan_in_seconds; is_on = !is_on)
        {
            m_numeric_label.live()?.Color = is_on ? m_current_blink_color : m_original_color;
            yield return new WaitForSeconds(1 / m_blinks_per_second);
            m_blink_time_counter += 1 / m_blinks_per_second;
        }
        end_blinking();
    }

    void end_blinking()
    {
        m_numeric_label.live()?.Color = m_original_color;
        (m_blink_time_counter, m_is_blinking) = (0, false);
    }

    IEnumerator update_number_routine()
    {
        m_is_counting = true;
        m_tween_scale.live()?.Enabled = true;
        // Ends when the number arrives, not when the time is up: a linear count from 0 to 10
        // reaches 10 by rounding, shortly after 95% of the time.
        for (float t = 0; m_current_value != m_target_value; t = m_counting_time_counter / m_counting_timespan_in_seconds)
        {
            // From 100 to 400 in 3 seconds, the first step of 0.04 gives 104 when linear. The
            // label is rewritten only if the rounded number differs.
            double way = double.Lerp(m_starting_value, m_target_value, CountingCurve.progress(m_counting_curve, t));
            if ((int)Math.Round(way) is var number && number != m_current_value)
                show(number);
            yield return new WaitForSeconds(SECONDS_PER_STEP);
            m_counting_time_counter += SECONDS_PER_STEP;
        }
        m_is_counting = false;
        // The tween may stop at any size, so the scale is put back to its start.
        if (m_tween_scale.is_live())
            (m_tween_scale.Enabled, m_tween_scale.Value) = (false, m_tween_scale.From);
    }
}
