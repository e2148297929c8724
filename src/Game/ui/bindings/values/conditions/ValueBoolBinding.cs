namespace CoinShover;

/// <summary>Turns a bool, a number or a text of the root registry into a yes or a no, for a subclass to act on.</summary>
public class ValueBoolBinding : ValueBindingBase
{
    /// <summary>A note for the author: the kind of the bound value decides which check runs.</summary>
    [EditorField] internal BoolCheckType m_type;

    [EditorField] internal bool m_invert;
    [EditorField] internal NumberReferenceCheckType m_reference_check_type;
    [EditorField] internal float m_reference_value;
    [EditorField] internal StringReferenceCheckType m_string_reference_check_type = StringReferenceCheckType.EqualToReference;
    [EditorField] internal string m_string_reference_value = "";

    protected override NamedValueRegistry Registry => NamedValueRegistry.Root;

    /// <summary>False while unbound, inverted or not.</summary>
    public bool calc_parameter_state() => Bound switch
    {
        NamedValueBool flag => flag.Value ^ m_invert,
        NamedValueString text => holds(text.Value) ^ m_invert,
        NamedValueFloat number => holds(number.Value) ^ m_invert,
        NamedValueInt number => holds(number.Value) ^ m_invert,
        _ => false,
    };

    public void set_value(bool result) => set_value(SceneObject, result);

    public void set_value(SceneObject target, bool result)
    {
        if (Bound != null)
            trigger_binding(target, result);
    }

    public override void validity_checks()
    {
        if (string.IsNullOrEmpty(m_named_value))
            Log.error("ValueBoolBinding: validity_checks: Invalid m_named_value!");
    }

    protected virtual void trigger_binding(SceneObject target, bool result) { }

    protected override bool accepts(NamedValueBase value) =>
        value is NamedValueBool or NamedValueInt or NamedValueFloat or NamedValueString;

    protected override void on_value_changed_listener() => set_value(calc_parameter_state());

    protected override void on_enable() => on_value_changed_listener();

    /// <summary>Switches the widgets, renderers and colliders of one object, and none below it.</summary>
    protected static void apply_visibility(SceneObject target, bool visible)
    {
        foreach (var part in target.Components.Where(part => part is UIWidget or Renderer or Collider))
            part.Enabled = visible;
    }

    /// <summary>Equal exactly: a value on the screen is set, not computed.</summary>
    bool holds(float number) => m_reference_check_type.holds(number, m_reference_value, approximate: false);

    bool holds(string? text) => m_string_reference_check_type.holds(text, m_string_reference_value);
}
