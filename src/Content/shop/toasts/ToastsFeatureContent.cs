[assembly: CoinShover.Feature(typeof(CoinShover.Content.ToastsFeatureContent))]

namespace CoinShover.Content;

/// <summary>The toasts' buttons in the HUD's top corners, and their timers with the premium items.</summary>
sealed class ToastsFeatureContent : ContentFeature
{
    public override IEnumerable<SceneObject> hud_top_parts() => ToastsContent.buttons();

    public override IEnumerable<SceneObject> premium_item_helpers() => ToastsContent.timers();
}
