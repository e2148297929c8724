[assembly: CoinShover.Feature(typeof(CoinShover.ToastsFeature))]

namespace CoinShover;

/// <summary>Where the bonus toasts meet the game: their buttons are looked for in the HUD once it is in.</summary>
public sealed class ToastsFeature : GameFeature
{
    /// <summary>Later machines bring their own top of the HUD, which the buttons' manager finds as each is set.</summary>
    public override IEnumerable<StartUpStep> start_up_steps() =>
        [new("BonusItemSlideInButtonsManager", () => BonusItemSlideInButtonsManager.Instance.load_bonus_buttons(), After: "PopupManager")];

    public override void hud_buttons_loaded() => BonusItemSlideInButtonsManager.Instance.live()?.load_bonus_buttons();
}
