using System.Globalization;

namespace CoinShover;

/// <summary>What the fills that move to each new value over time have in common.</summary>
public abstract class CountingFillBinding : ValueFloatBinding
{
    /// <summary>From the elapsed part of the time to the covered part of the way; linear without keys.</summary>
    [EditorField] internal AnimationCurve? m_counting_curve;

    [EditorField] internal float m_counting_timespan_in_seconds = 3, m_time_between_updates = 0.04f;

    /// <summary>A change in a direction that is not counted jumps.</summary>
    [EditorField] internal bool m_enable_count_up = true, m_enable_count_down = true;

    /// <summary>Shows the first value at once.</summary>
    [EditorField] internal bool m_prefill_initial_value;

    /// <summary>Filled alike, and shown only while counting.</summary>
    [EditorField] internal UISprite? m_filled_sprite_glow;

    /// <summary>Reads the fill as it is shown, in whole per cent, so that a number beside the bar waits while the bar does.</summary>
    [EditorField] internal UILabel? m_percentage_label;

    /// <summary>What the label was last given, so that a count writes it only when the whole number changes.</summary>
    int m_shown_percentage = -1;

    float m_starting_value, m_target_value, m_current_value, m_counting_time_counter;
    bool m_is_counting, m_prefill_applied;

    /// <summary>Requests to stay where it is, whatever the value does, and where it then stays.</summary>
    int m_holds;
    float m_held_at;

    public float TargetValue
    {
        get => m_target_value;
        set
        {
            if (!IsReady)
                return;
            if (SceneObject.ActiveInHierarchy && (m_prefill_applied || !m_prefill_initial_value))
            {
                (m_starting_value, m_target_value) = (m_current_value, value);
                apply_counting();
                return;
            }
            m_prefill_applied |= SceneObject.ActiveInHierarchy;
            instant_fill(value);
        }
    }

    protected abstract (float Min, float Max) Range { get; }

    /// <summary>Until then new values are ignored.</summary>
    protected virtual bool IsReady => true;

    /// <summary>A count ends here: a target outside the range would never be reached.</summary>
    float Goal => Maths.clamp(m_holds > 0 ? m_held_at : m_target_value, Range.Min, Range.Max);

    /// <summary>Stays where it is until as many <see cref="release"/>s, and then counts on to the value.</summary>
    public void hold()
    {
        if (m_holds++ == 0)
            m_held_at = m_current_value;
    }

    public void release()
    {
        if (m_holds == 0 || --m_holds > 0)
            return;
        m_starting_value = m_current_value;
        apply_counting();
    }

    public float get_percentage_conversion(float number) =>
        Range.Min == Range.Max ? 0 : (number - Range.Min) / (Range.Max - Range.Min);

    public void instant_fill(float number) => show(m_held_at = m_target_value = number);

    public void apply_counting()
    {
        m_counting_time_counter = 0;
        bool is_barred = (Goal > m_current_value && !m_enable_count_up) || (Goal < m_current_value && !m_enable_count_down);
        if (is_barred || m_counting_timespan_in_seconds <= 0)
            show(Goal);
        else if (!m_is_counting)
            start_routine(update_number_routine());
    }

    public void set_fill()
    {
        m_current_value = Maths.clamp(m_current_value, Range.Min, Range.Max);
        float fill = get_percentage_conversion(m_current_value);
        get_component<UISprite>()?.FillAmount = fill;
        m_filled_sprite_glow.live()?.FillAmount = fill;
        int percentage = (int)MathF.Floor(fill * 100);
        if (percentage != m_shown_percentage && m_percentage_label.live() is { } label)
        {
            m_shown_percentage = percentage;
            label.Text = string.Create(CultureInfo.InvariantCulture, $"{percentage}%");
        }
    }

    /// <summary>What is shown for a number on the way.</summary>
    protected virtual float step_at(float number) => number;

    protected override void trigger_binding(SceneObject target, float number) => TargetValue = number;

    protected override void on_disable()
    {
        if (!m_is_counting)
            return;
        stop_all_routines();
        show(Goal);
        set_counting(false);
    }

    void show(float number)
    {
        m_current_value = number;
        set_fill();
    }

    void set_counting(bool is_counting)
    {
        m_is_counting = is_counting;
        WidgetTools.set_active(m_filled_sprite_glow, is_counting);
    }

    IEnumerator update_number_routine()
    {
        set_counting(true);
        // Its steps are all of one length, so that one wait serves them all.
        var between_updates = new WaitForSeconds(m_time_between_updates);
        while (m_current_value != Goal)
        {
            float t = m_counting_time_counter / m_counting_timespan_in_seconds;
            show(t >= 1 ? Goal : step_at(float.Lerp(m_starting_value, Goal, CountingCurve.progress(m_counting_curve, t))));
            yield return between_updates;
            m_counting_time_counter += m_time_between_updates;
        }
        // The range may have changed under a number that has not.
        set_fill();
        set_counting(false);
    }
}
