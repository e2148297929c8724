namespace CoinShover;

/// <summary>Turns a remote bool or number into on or off, and applies that whenever the component is enabled.</summary>
public class LeanplumBoolBinding : Component
{
    /// <summary>The name of a bool, int or float A/B variable.</summary>
    [EditorField, ConfigKey] internal string m_leanplum_value = "";
    [EditorField] internal bool m_invert;

    /// <summary>How a number is compared with the reference value; equality is exact.</summary>
    [EditorField] internal NumberReferenceCheckType m_reference_check_type;
    [EditorField] internal float m_reference_value;

    ABVariableBase? m_variable;

    public bool calc_parameter_state() => m_invert != m_variable switch
    {
        ABVariableBool variable => variable.Value,
        ABVariableInt variable => matches_reference(variable.Value),
        ABVariableFloat variable => matches_reference(variable.Value),
        _ => false,
    };

    public void set_value(bool value) => set_value(SceneObject, value);

    public void set_value(SceneObject scene_object, bool value)
    {
        if (m_variable != null)
            trigger_binding(scene_object, value);
    }

    public void on_value_changed_listener_bool(NamedValueBase? value) => on_value_changed(value);

    public void on_value_changed_listener_int(NamedValueBase? value) => on_value_changed(value);

    public void on_value_changed_listener_float(NamedValueBase? value) => on_value_changed(value);

    public virtual void validity_checks()
    {
        if (string.IsNullOrEmpty(m_leanplum_value))
            Log.error("Invalid m_leanplum_value!");
    }

    protected virtual void trigger_binding(SceneObject scene_object, bool value) { }

    protected override void on_create() => bind();

    protected override void on_enable() => set_value(calc_parameter_state());

    // The variable may be registered later than this component is created.
    protected override void on_frame() => bind();

    void bind()
    {
        if (m_variable != null)
            return;
        var variable = ABVariableBase.get_variable(Hash.h(m_leanplum_value));
        m_variable = variable is ABVariableBool or ABVariableInt or ABVariableFloat ? variable : null;
        set_value(calc_parameter_state());
    }

    void on_value_changed(NamedValueBase? value)
    {
        if (value != null)
            set_value(calc_parameter_state());
    }

    bool matches_reference(float value) => m_reference_check_type.holds(value, m_reference_value, approximate: false);
}
