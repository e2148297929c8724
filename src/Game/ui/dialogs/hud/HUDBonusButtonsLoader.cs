/*
 * Starts a routine at creation that runs the loaders in array order and, once the last has had its
 * frame, tells the features that fill IHudBonusButtons to load theirs.
 */
namespace CoinShover;

/// <summary>Loads the HUD's bonus buttons, one in each frame.</summary>
public sealed class HUDBonusButtonsLoader : Component
{
    [EditorField] internal ResourceLoader[] m_hud_layout_bonus_button_loaders = [];

    protected override void on_create() => start_routine(load_hud_bonus_buttons());

    IEnumerator load_hud_bonus_buttons()
    {
        foreach (ResourceLoader loader in m_hud_layout_bonus_button_loaders)
        {
            loader.load();
            yield return new WaitForEndOfFrame();
        }
        foreach (IHudBonusButtons feature in GameFeature.filling<IHudBonusButtons>())
            feature.hud_buttons_loaded();
    }
}
