namespace CoinShover;

/// <summary>Calls its callback when a tween that is wired to <see cref="on_tween_finished"/> ends.</summary>
public sealed class OnTweenFinishedUseCallBackRegistry : CallbackConsumer
{
    public void on_tween_finished()
    {
        if (Enabled)
            call(m_callback_object.live() ?? SceneObject);
    }
}
