namespace CoinShover;

/// <summary>Switches some components off at the first click; with a save key, for good.</summary>
public abstract class OnClickDisable : OnClickBase
{
    public const int DISABLED_SAVE_VALUE = 1;

    /// <summary>Exists in the save once the button has been clicked.</summary>
    [EditorField] internal string m_save_key = "";

    bool m_is_disabled;

    protected abstract IEnumerable<Component> Targets { get; }

    protected virtual bool HasWork => true;

    public void on_click()
    {
        if (m_is_disabled || !HasWork)
            return;
        disable_targets();
        if (m_save_key.Length > 0)
            SaveSystemHelper.set_int(m_save_key, DISABLED_SAVE_VALUE);
    }

    protected override void on_enable()
    {
        if (m_save_key.Length == 0)
            return;
        m_is_disabled = SaveSystemHelper.has_key(m_save_key);
        if (m_is_disabled)
            disable_targets();
    }

    void disable_targets()
    {
        m_is_disabled = true;
        foreach (Component target in Targets)
            target.live()?.Enabled = false;
    }
}
