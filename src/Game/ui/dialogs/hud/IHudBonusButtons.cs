namespace CoinShover;

/// <summary>A feature with buttons of its own among the HUD's bonus buttons.</summary>
public interface IHudBonusButtons
{
    /// <summary>The HUD's buttons have loaded: the feature's own buttons load now.</summary>
    void hud_buttons_loaded();
}
