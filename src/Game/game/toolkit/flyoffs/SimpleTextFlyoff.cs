namespace CoinShover;

/// <summary>Shows a text for the length of a tween.</summary>
public sealed class SimpleTextFlyoff : Component
{
    [EditorField] internal UILabel? m_label;

    /// <summary>Its end is wired to <see cref="on_tweens_finished"/>.</summary>
    [EditorField] internal UITweener? m_tween;

    public bool IsPlaying { get; private set; }

    public void show(string text_value)
    {
        if (!m_label.is_live() || !m_tween.is_live())
            return;
        IsPlaying = true;
        m_label.Text = text_value;
        TweenHelper.play_tweens([m_tween]);
    }

    public void on_tweens_finished()
    {
        SceneObject.set_active(false);
        IsPlaying = false;
    }
}
