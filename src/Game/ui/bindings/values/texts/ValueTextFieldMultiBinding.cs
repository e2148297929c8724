namespace CoinShover;

/// <summary>
/// Fills a composite format with several values, once they all exist. A whole number goes in as a number, so that "{0:n0}"
/// groups its thousands as every other figure does; the rest go in as texts, and a value that is neither a number nor a
/// text takes no placeholder.
/// </summary>
public sealed class ValueTextFieldMultiBinding : ValueBindingBase
{
    [EditorField] internal string m_format_string = "";
    [EditorField] internal string[] m_named_values = [];

    ValueLink[] m_links = [];

    public override IEnumerable<string> NamedValues => m_named_values;

    public void set_text()
    {
        if (string.IsNullOrEmpty(m_format_string))
            Log.error("ValueTextFieldMultiBinding: set_text: no valid format string supplied.");
        else
            get_component<UILabel>()?.Text = ValueText.with_line_breaks(filled_format());
    }

    public override void disconnect_trigger() => Array.ForEach(m_links, link => link.release());

    public override void validity_checks()
    {
        if (string.IsNullOrEmpty(m_format_string))
            Log.error("ValueTextFieldMultiBinding: validity_checks: Invalid m_format_string!");
        if (m_named_values.is_null_or_empty())
            Log.error("ValueTextFieldMultiBinding: validity_checks: Invalid m_named_values!");
    }

    protected override bool accepts(NamedValueBase value) => true;

    protected override void on_value_changed_listener() => set_text();

    protected override void bind()
    {
        if (m_links.Length == m_named_values.Length && Array.TrueForAll(m_links, link => link.Value != null))
            return;
        disconnect_trigger();
        var values = Array.ConvertAll(m_named_values, Registry.get_named_value);
        if (values.Contains(null))
            return;
        m_links = Array.ConvertAll(values, _ => new ValueLink(set_text));
        foreach (var (link, value) in m_links.Zip(values))
            link.hold(value!);
        set_text();
    }

    string filled_format()
    {
        object[] texts = [.. m_links.Select(link => link.Value is NamedValueInt number ? number.Value : (object?)ValueText.of(link.Value))
            .OfType<object>()];
        try
        {
            return string.Format(m_format_string, texts);
        }
        catch (FormatException)
        {
            Log.error("ValueTextFieldMultiBinding: set_text: exception formatting string with format: "
                + $"{m_format_string} and {texts.Length} values.");
            return "";
        }
    }
}
