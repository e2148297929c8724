/*
 * Passes its sound settings to the Sound instance on activation, and does nothing when there is
 * none. Deactivation does not stop a sound already started, because deactivate is not overridden.
 */
namespace CoinShover;

/// <summary>Plays a sound.</summary>
public sealed class ActivatorSound : Activator
{
    [EditorField] internal Sound.SoundFX m_sound_to_play = Sound.SoundFX.None;
    [EditorField] internal float m_sound_delay_seconds;
    [EditorField] internal float m_sound_volume_scale = 1f;
    [EditorField] internal float m_sound_pitch_scale = 1f;

    /// <summary>Play it even while it is still sounding.</summary>
    [EditorField] internal bool m_allow_overlap;

    public override void activate() => Sound.Instance?.play_sfx(
        m_sound_to_play, m_sound_delay_seconds, m_sound_volume_scale, stop_all: false, m_allow_overlap, m_sound_pitch_scale);
}
