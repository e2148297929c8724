/*
 * Passes a button's click, with its editor texts, to whoever listens to the static event. on_click
 * works out two of the arguments on the spot: the type, which may come from the enclosing dialog,
 * and the current text of a named value.
 */
namespace CoinShover;

/// <summary>Announces its button's clicks, for a listener to report.</summary>
public sealed class OnClickRegisterMetrics : OnClickBase, INamedValueConsumer
{
    public const string DEFAULT_ON_CLICK_SUBTYPE_3 = "";

    [EditorField] internal string m_event_name = "Pressed";
    [EditorField] internal string m_on_click_subtype_2 = "Dialogs";
    [EditorField] internal string m_on_click_subtype_3 = DEFAULT_ON_CLICK_SUBTYPE_3;

    /// <summary>When blank, the name of the dialog that the button is in.</summary>
    [EditorField] internal string m_type = "";

    [EditorField] internal string m_button_id = "";

    /// <summary>A named value to report with the click, as "name:value".</summary>
    [EditorField] internal string m_named_value_param = "";

    /// <summary>
    /// Null until first needed. An empty result is kept too, so the parents are searched once, and
    /// moving the button later does not change the name.
    /// </summary>
    string? m_dialog_name;

    public delegate void OnClickDelegate(
        string event_name, string subtype_2, string subtype_3, string type, string button_id, string named_value_param);

    public static event OnClickDelegate? on_click_event;

    public IEnumerable<string> NamedValues => m_named_value_param == "" ? [] : [m_named_value_param];

    string ReportedType => string.IsNullOrWhiteSpace(m_type)
        ? m_dialog_name ??= SceneObject.get_component_in_parent<DialogBase>()?.Name ?? ""
        : m_type;

    /// <summary>
    /// If "coins" currently reads as "25", this gives "coins:25".
    /// </summary>
    string ReportedValue => m_named_value_param == ""
        ? ""
        : $"{m_named_value_param}:{NamedValueRegistry.Root.get_named_value_data_as_string(m_named_value_param)}";

    /// <summary>
    /// Without a listener the arguments are not evaluated, so neither the dialog nor the named
    /// value is looked up.
    /// </summary>
    public void on_click() =>
        on_click_event?.Invoke(m_event_name, m_on_click_subtype_2, m_on_click_subtype_3, ReportedType, m_button_id, ReportedValue);

    public void validity_checks()
    {
        if (m_event_name == "")
            DebugManager.log_error("event_name is invalid!", this);
    }
}
