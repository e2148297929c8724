/*
 * Draws a random list index at each activation and keeps no record of it, so one sound can come
 * twice running.
 */
namespace CoinShover;

/// <summary>Plays one of several sounds.</summary>
public sealed class ActivatorRandomSound : Activator
{
    [EditorField] internal List<Sound.SoundFX> m_sounds_to_play = [];
    [EditorField] internal float m_sound_delay_seconds;

    public override void activate()
    {
        if (m_sounds_to_play.Count > 0)
            Sound.Instance.play_sfx(m_sounds_to_play[Rng.range(0, m_sounds_to_play.Count)], m_sound_delay_seconds);
    }
}
