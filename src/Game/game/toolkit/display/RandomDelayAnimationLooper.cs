namespace CoinShover;

/// <summary>Plays a clip again and again, with a random pause before each play.</summary>
public sealed class RandomDelayAnimationLooper : Component
{
    [EditorField] internal Animation m_animation = null!;
    [EditorField] internal AnimationClip m_animation_clip = null!;

    /// <summary>Seconds of game time.</summary>
    [EditorField] internal float m_min_delay, m_max_delay = 5f;

    protected override void on_enable()
    {
        m_min_delay = Math.Max(0f, m_min_delay);
        stop_all_routines();
        start_routine(loop_routine());
    }

    IEnumerator loop_routine()
    {
        while (true)
        {
            yield return new WaitForSeconds(Rng.range(m_min_delay, m_max_delay));
            m_animation.play(m_animation_clip.Name);
            yield return new WaitForSeconds(m_animation_clip.Length);
        }
    }
}
