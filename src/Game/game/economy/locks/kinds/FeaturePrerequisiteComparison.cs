namespace CoinShover;

/// <summary>A condition that compares a flag, a number or a text with a reference.</summary>
public abstract class FeaturePrerequisiteComparison : FeaturePrerequisite
{
    /// <summary>What kind of value to read, where the source does not know it.</summary>
    [EditorField] internal BoolCheckType m_type;
    [EditorField] internal bool m_invert;
    [EditorField] internal NumberReferenceCheckType m_reference_check_type;
    [EditorField] internal float m_reference_value;
    [EditorField] internal StringReferenceCheckType m_string_reference_check_type = StringReferenceCheckType.EqualToReference;
    [EditorField] internal string m_string_reference_value = "";

    /// <summary>Equal within the engine's float tolerance.</summary>
    protected bool check(double number) => m_reference_check_type.holds(number, m_reference_value, approximate: true);

    protected bool check(string text) => m_string_reference_check_type.holds(text, m_string_reference_value);
}

/// <summary>Checks a remote variable, by its own type. A missing one is never met, inverted or not.</summary>
public sealed class FeaturePrerequisiteABVariable : FeaturePrerequisiteComparison
{
    [EditorField, ConfigKey] internal string m_leanplum_id = "";

    public override bool IsMet => ABTestManager.Instance.get_variable(Hash.h(m_leanplum_id)) switch
    {
        ABVariableBool flag => flag.Value != m_invert,
        ABVariableString text => check(text.Value) != m_invert,
        ABVariableFloat number => check(number.Value) != m_invert,
        ABVariableInt number => check((float)number.Value) != m_invert,
        _ => false,
    };
}

/// <summary>Checks a value in the save.</summary>
public sealed class FeaturePrerequisiteSaveFileValue : FeaturePrerequisiteComparison
{
    [EditorField] internal string m_save_key = "";

    public override bool IsMet => m_invert != m_type switch
    {
        BoolCheckType.Bool => SaveSystemHelper.load_bool(m_save_key),
        BoolCheckType.String => check(SaveSystemHelper.get_string(m_save_key, "")),
        _ when SaveSystem.has_double(m_save_key) => check(SaveSystem.get_double(m_save_key)),
        _ when SaveSystem.has_float(m_save_key) => check(SaveSystem.get_float(m_save_key)),
        _ => check(SaveSystem.get_int(m_save_key)),
    };
}
