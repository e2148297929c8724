namespace CoinShover;

/// <summary>Creates an effect after each of a list of delays and then at an interval, but never two at a time.</summary>
public sealed class FXScheduler : Component
{
    /// <summary>Seconds before the first, second, ... creation, each counted from the one before.</summary>
    [EditorField] internal float[] m_fx_initial_delays = [];

    /// <summary>Seconds between creations once the delays are used up.</summary>
    [EditorField] internal float m_fx_repeat_interval;
    [EditorField] internal ResourceID m_fx_template_resource = new();

    Timer m_fx_delay_timer = new();
    SceneObject? m_instantiated_fx_object;
    int m_current_delay_index;

    protected override void on_create() => start_next_timer();

    protected override void on_frame() => m_fx_delay_timer.update();

    void start_next_timer()
    {
        m_fx_delay_timer = new Timer();
        if (m_current_delay_index < m_fx_initial_delays.Length)
            m_fx_delay_timer.init_one_shot_timer(m_fx_initial_delays[m_current_delay_index++], on_delay_over);
        else
            m_fx_delay_timer.init_repeating_timer(m_fx_repeat_interval, create_fx);
    }

    void on_delay_over()
    {
        create_fx();
        start_next_timer();
    }

    void create_fx()
    {
        if (!m_instantiated_fx_object.is_live())
            m_instantiated_fx_object = ResourceManager.Instance.create(m_fx_template_resource, Transform, reset_transform: true);
    }
}
