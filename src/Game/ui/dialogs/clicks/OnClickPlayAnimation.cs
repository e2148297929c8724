namespace CoinShover;

/// <summary>Plays an animation's default clip.</summary>
public sealed class OnClickPlayAnimation : OnClickBase
{
    [EditorField] internal Animation? m_animation_to_play;

    public void on_click() => m_animation_to_play.live()?.play();
}
