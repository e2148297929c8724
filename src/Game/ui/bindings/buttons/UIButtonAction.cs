namespace CoinShover;

/// <summary>Lets code hear of clicks on this object.</summary>
public sealed class UIButtonAction : Component
{
    public event Action? m_button_action;

    public void on_click()
    {
        if (Enabled)
            m_button_action?.Invoke();
    }
}
