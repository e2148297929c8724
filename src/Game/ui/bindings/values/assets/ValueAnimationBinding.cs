namespace CoinShover;

/// <summary>Plays the clip that a text names; the empty text stops the animation.</summary>
public sealed class ValueAnimationBinding : ValueStringBinding
{
    protected override void trigger_binding(SceneObject target, string text)
    {
        if (text == "")
            get_component<Animation>()?.stop();
        else
            get_component<Animation>()?.play(text);
    }
}
