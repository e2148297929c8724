using System.Text;

namespace CoinShover;

/// <summary>Writes a number or a text into its label.</summary>
public sealed class ValueTextFieldBinding : ValueBindingBase
{
    [EditorField] internal string m_prefix = "", m_postfix = "";

    /// <summary>A composite format for a number, such as "{0:n0}".</summary>
    [EditorField] internal string m_number_formatting_options = "";

    [EditorField] internal bool m_to_upper_case;

    /// <summary>The words and the number's format as one composite format, parsed once, with what it was made of.</summary>
    (string Prefix, string Number, string Postfix, CompositeFormat Whole)? m_whole_format;

    public void set_text()
    {
        string text = ValueText.with_line_breaks(Bound switch
        {
            NamedValueInt number => string.Format(null, whole_format("{0}"), number.Value),
            NamedValueFloat number => string.Format(null, whole_format("{0:G7}"), number.Value),
            NamedValueDouble number => string.Format(null, whole_format("{0:G15}"), number.Value),
            var other => m_prefix + ValueText.of(other, m_number_formatting_options) + m_postfix,
        });
        get_component<UILabel>()?.Text = m_to_upper_case ? text.ToUpper() : text;
    }

    /// <summary>
    /// A number is written straight into the whole text: a counter changes for nearly every coin won, and its number was
    /// boxed, written and then joined to its words each time.
    /// </summary>
    CompositeFormat whole_format(string plain)
    {
        string number = m_number_formatting_options != "" ? m_number_formatting_options : plain;
        if (m_whole_format is not { } made || made.Prefix != m_prefix || made.Number != number || made.Postfix != m_postfix)
        {
            made = (m_prefix, number, m_postfix, CompositeFormat.Parse(escaped(m_prefix) + number + escaped(m_postfix)));
            m_whole_format = made;
        }
        return made.Whole;
    }

    static string escaped(string words) => words.Replace("{", "{{").Replace("}", "}}");

    protected override bool accepts(NamedValueBase value) =>
        value is NamedValueString or NamedValueInt or NamedValueFloat or NamedValueDouble;

    protected override void on_value_changed_listener() => set_text();
}
