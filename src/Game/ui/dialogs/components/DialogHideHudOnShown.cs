namespace CoinShover;

/// <summary>Hides the HUD while its dialog is up.</summary>
public sealed class DialogHideHudOnShown : DialogComponent
{
    /// <summary>A dialog that is closed while it grows was never shown, and has no request to take back.</summary>
    bool m_is_hiding_hud;

    public override void on_shown()
    {
        m_is_hiding_hud = true;
        HUDManager.Instance?.hide_hud();
    }

    public override void on_hiding()
    {
        if (m_is_hiding_hud)
            HUDManager.Instance?.show_hud();
        m_is_hiding_hud = false;
    }
}
