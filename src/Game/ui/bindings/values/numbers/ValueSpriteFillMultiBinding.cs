namespace CoinShover;

/// <summary>A fill that moves smoothly to a float, between ends that are fixed or are named floats themselves.</summary>
public sealed class ValueSpriteFillMultiBinding : CountingFillBinding
{
    /// <summary>An end that is left at its default counts as 0.</summary>
    [EditorField] internal float m_float_min_value = float.MinValue, m_float_max_value = float.MaxValue;

    /// <summary>Empty for a fixed end.</summary>
    [EditorField] internal string m_named_value_min = "", m_named_value_max = "";

    // Kept after a disconnect: their last contents stay in force.
    NamedValueFloat? m_value_progress, m_value_min, m_value_max;

    public override IEnumerable<string> NamedValues => [m_named_value, m_named_value_max, m_named_value_min];

    protected override (float Min, float Max) Range => (
        m_value_min?.Value ?? (m_float_min_value == float.MinValue ? 0 : m_float_min_value),
        m_value_max?.Value ?? (m_float_max_value == float.MaxValue ? 0 : m_float_max_value));

    protected override bool IsReady =>
        (m_named_value_min == "" || m_value_min != null) && (m_named_value_max == "" || m_value_max != null);

    protected override bool BindsWhenCreated => false;

    public override void disconnect_trigger()
    {
        foreach (var value in new[] { m_value_progress, m_value_min, m_value_max }.OfType<NamedValueFloat>())
            on_value_disconnect_listener(value);
    }

    protected override void bind()
    {
        bind(ref m_value_progress, m_named_value);
        bind(ref m_value_min, m_named_value_min);
        bind(ref m_value_max, m_named_value_max);
    }

    protected override void on_enable() { }

    void bind(ref NamedValueFloat? slot, string name)
    {
        if (slot != null || name == "" || Registry.get_named_value(name) is not NamedValueFloat value)
            return;
        slot = value;
        value.on_changed_event += on_value_changed_listener;
        value.on_disconnect_event += on_value_disconnect_listener;
        on_value_changed_listener(value);
    }

    void on_value_changed_listener(NamedValueBase value) => TargetValue = m_value_progress.get_value();

    void on_value_disconnect_listener(NamedValueBase value)
    {
        value.on_changed_event -= on_value_changed_listener;
        value.on_disconnect_event -= on_value_disconnect_listener;
    }
}
