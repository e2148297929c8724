[assembly: CoinShover.Feature(typeof(CoinShover.ToastsFeature))]

namespace CoinShover;

/// <summary>
/// Where the bonus toasts meet the game: their buttons are looked for once the HUD's loader has brought its bonus buttons
/// in; later machines bring their own top of the HUD, which the buttons' manager finds as each is set.
/// </summary>
public sealed class ToastsFeature : GameFeature, IHudBonusButtons
{
    public void hud_buttons_loaded() => BonusItemSlideInButtonsManager.Instance.live()?.load_bonus_buttons();
}
