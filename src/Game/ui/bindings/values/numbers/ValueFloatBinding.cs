/*
 * Reduces a bound bool, int or float to one float and passes it to trigger_binding, where a
 * subclass acts on it. Changes and enabling push the current number.
 */
namespace CoinShover;

/// <summary>Hands a bool (as 0 or 1), an int or a float to a subclass as a number; 0 while there is none.</summary>
public class ValueFloatBinding : ValueBindingBase
{
    /// <summary>
    /// An int beyond 16777216 may be rounded on its way to float: 16777217 arrives as 16777216.
    /// </summary>
    public float calc_parameter_state() => Bound switch
    {
        NamedValueBool flag => flag.Value ? 1 : 0,
        NamedValueFloat number => number.Value,
        NamedValueInt number => number.Value,
        _ => 0,
    };

    public void set_value(float number) => trigger_binding(SceneObject, number);

    public void set_value(SceneObject target, float number) => trigger_binding(target, number);

    public override void validity_checks()
    {
        if (string.IsNullOrEmpty(m_named_value))
            Log.warning("Invalid m_named_value!");
    }

    protected virtual void trigger_binding(SceneObject target, float number) { }

    /// <summary>
    /// Keep in step with the switch in calc_parameter_state: a kind accepted only here would read
    /// as 0.
    /// </summary>
    protected override bool accepts(NamedValueBase value) => value is NamedValueBool or NamedValueInt or NamedValueFloat;

    protected override void on_value_changed_listener() => set_value(calc_parameter_state());

    protected override void on_wrong_kind() => set_value(0);

    protected override void on_enable() => on_value_changed_listener();
}
