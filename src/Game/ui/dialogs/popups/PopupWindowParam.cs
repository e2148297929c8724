namespace CoinShover;

/// <summary>One typed value for a pop-up window, keyed as a dialog's parameters are.</summary>
public sealed class PopupWindowParam : Asset
{
    DialogParamType m_type;
    object? m_object;

    public void init(DialogParamType type, object? value) => (m_type, m_object) = (type, value);

    public DialogParamType get_type() => m_type;

    public object? get_object() => m_object;
}
