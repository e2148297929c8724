using static CoinShover.Content.Kit;

namespace CoinShover.Content;

// The balances alone, for a feature that has sent the HUD away and still sells something.
static partial class Hud
{
    /// <summary>Make it under the UI root, and call <see cref="ResourceBar.show"/>.</summary>
    public const string RESOURCE_BAR_PATH = "HUD/ResourceBar";

    static SceneObject resource_bar()
    {
        Vector3 away = new(0, 240, 0);
        TweenPosition slide = new() { From = away, Duration = 0.3f, Easing = Easing.InOut, Enabled = false };
        SceneObject spent = spending();
        ResourceBar rules = new()
        {
            m_tween_position = slide, m_spend_text = spent.the<UILabel>(), m_premium_currency_fly_off_parent = spent,
        };
        SceneObject looks = node("Slide", slide,
            sprite(Art.Plaque, 740, 340).blocking().at(0, 27),
            coin_counter().at(-140, -66),
            dollar_counter().at(180, -66),
            node("Spending", spent.inactive()).at(200, -170));
        return node("ResourceBar", rules, looks.at(away)).pinned(Pivot.Top).on_layer(UI_LAYER);
    }

    /// <summary>
    /// Sinks each time it is activated, leaves by swelling a little and shrinking to nothing in its own colours (faded,
    /// its outline would show through its letters as a pale ghost), and then deactivates itself.
    /// </summary>
    static SceneObject spending() => label("", Lettering.Title.on(Palette.Red), 240).with(
        new TweenPosition { To = new(0, -90, 0) },
        new TweenScale { From = Vector3.Zero, Curve = AnimationCurve.through((0, 1), (0.6f, 1), (0.72f, 1.08f), (1, 0)) },
        new UIPlayTweenBM
        {
            trigger = AnimationOrTweenBM.Trigger.OnEnable,
            resetOnPlay = true,
            disableWhenFinished = AnimationOrTweenBM.DisableCondition.DisableAfterForward,
        });
}
