namespace CoinShover;

/// <summary>Writes a number or a text into its label.</summary>
public sealed class ValueTextFieldBinding : ValueBindingBase
{
    [EditorField] internal string m_prefix = "", m_postfix = "";

    /// <summary>A composite format for a number, such as "{0:n0}".</summary>
    [EditorField] internal string m_number_formatting_options = "";

    [EditorField] internal bool m_to_upper_case;

    public void set_text()
    {
        string text = ValueText.with_line_breaks(m_prefix + ValueText.of(Bound, m_number_formatting_options) + m_postfix);
        get_component<UILabel>()?.Text = m_to_upper_case ? text.ToUpper() : text;
    }

    protected override bool accepts(NamedValueBase value) =>
        value is NamedValueString or NamedValueInt or NamedValueFloat or NamedValueDouble;

    protected override void on_value_changed_listener() => set_text();
}
