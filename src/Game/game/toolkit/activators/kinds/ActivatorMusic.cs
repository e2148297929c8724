namespace CoinShover;

/// <summary>Starts a piece of music, and stops it on deactivation.</summary>
public sealed class ActivatorMusic : Activator
{
    static readonly Dictionary<Sound.SoundFX, int> s_singular_music_ref_counts = [];

    [EditorField] internal Sound.SerializableMusicData m_music_data = new();

    /// <summary>The music is shared: the first of its activators starts it and the last stops it.</summary>
    [EditorField] internal bool m_is_singular;

    int Users
    {
        get => s_singular_music_ref_counts.GetValueOrDefault(m_music_data.Music);
        set => s_singular_music_ref_counts[m_music_data.Music] = value;
    }

    public override void activate()
    {
        if (m_music_data.IsValid && (!m_is_singular || ++Users == 1))
            Sound.Instance.play_music(m_music_data);
    }

    public override void deactivate()
    {
        if (m_music_data.IsValid && (!m_is_singular || (Users > 0 && --Users == 0)))
            Sound.Instance.live()?.stop_music(m_music_data);
    }
}
