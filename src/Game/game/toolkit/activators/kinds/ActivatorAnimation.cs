/*
 * Plays its clip by name on activation, so the Animation must hold a clip under that name.
 */
namespace CoinShover;

/// <summary>Plays an animation clip.</summary>
public sealed class ActivatorAnimation : Activator
{
    [EditorField] internal Animation m_animation = null!;
    [EditorField] internal AnimationClip m_animation_clip = null!;

    public override void activate() => m_animation.play(m_animation_clip.Name);
}
