namespace CoinShover;

/// <summary>Shows a text or a whole number from the dialog's parameters on its label.</summary>
public sealed class DialogParamTextBinding : DialogComponent
{
    [EditorField] internal DialogParamType m_parameter;
    [EditorField] internal string m_prefix = "";
    [EditorField] internal string m_postfix = "";

    public override void on_parameters(Dictionary<DialogParamType, object?> param_list)
    {
        if (param_list.GetValueOrDefault(m_parameter) is (string or int) and var value)
            get_component<UILabel>()?.Text = $"{m_prefix}{value}{m_postfix}";
    }

    public void validity_checks()
    {
        if (m_parameter == DialogParamType.Invalid)
            Log.error("Invalid m_parameter!");
    }
}
