namespace CoinShover;

/// <summary>Shows a particle effect's object, and hides it on deactivation.</summary>
public sealed class ActivatorVisualEffect : Activator
{
    [EditorField] internal ParticleSystem? m_visual_effect;

    public override void activate() => m_visual_effect.live()?.SceneObject.set_active(true);

    public override void deactivate() => m_visual_effect.live()?.SceneObject.set_active(false);
}
