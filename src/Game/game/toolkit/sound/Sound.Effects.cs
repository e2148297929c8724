namespace CoinShover;

public sealed partial class Sound
{
    /// <summary>A source for one looping effect at a time.</summary>
    internal sealed class Channel(AudioSource source)
    {
        public AudioSource Source => source;

        /// <summary>None while the channel is free.</summary>
        public SoundFX Sound { get; private set; } = SoundFX.None;
        public bool IsFadingOut { get; set; }

        public void play(SoundFX sound, AudioClip clip)
        {
            Sound = sound;
            source.Clip = clip;
            source.play();
        }

        public void free()
        {
            source.stop();
            source.Clip = null;
            Sound = SoundFX.None;
            IsFadingOut = false;
        }
    }

    const float INAUDIBLE = 1e-6f;

    [EditorField] internal int m_initial_audio_channels = 3;

    /// <summary>A looping source.</summary>
    [EditorField] internal AudioSource m_audio_channel_template = null!;
    [EditorField] internal AnimationCurve m_looping_fx_fade_out_curve = null!;

    /// <summary>Seconds of game time.</summary>
    [EditorField] internal float m_looping_fx_fade_out_duration;

    readonly List<Channel> m_audio_channels = [];

    /// <summary>The sources of looping effects, each with what it plays.</summary>
    internal IReadOnlyList<Channel> Channels => m_audio_channels;

    /// <summary>Plays a sound once.</summary>
    /// <param name="volume">Relative to the master volume.</param>
    /// <param name="stop_all">First end every one-shot that is still sounding.</param>
    /// <param name="allow_overlap">Play it even while it is still sounding.</param>
    public void play_sfx(
        SoundFX sound_to_play, float delay = 0f, float volume = 1f,
        bool stop_all = false, bool allow_overlap = false, float pitch = 1f)
    {
        if (m_audio_source == null || !m_sounds.TryGetValue(sound_to_play, out var data) || MasterVolume < INAUDIBLE)
            return;
        if (delay > 0f)
        {
            play_sfx_later(sound_to_play, delay, volume, stop_all, allow_overlap, pitch);
            return;
        }
        if (!allow_overlap && is_playing(sound_to_play))
            return;

        if (stop_all)
            m_audio_source.stop();
        m_audio_source.Pitch = pitch;
        m_audio_source.play_one_shot(data.Clip, volume);
        data.LastPlayTime = Time.Now;
    }

    public void play_sfx(SerializableSoundData? sound_data, bool stop_all = false)
    {
        if (sound_data == null)
            return;
        if (sound_data.IsLooping)
            play_sfx_looping(sound_data.SoundFX, sound_data.Delay, sound_data.Volume, stop_all);
        else
            play_sfx(sound_data.SoundFX, sound_data.Delay, sound_data.Volume, stop_all, sound_data.Overlap);
    }

    /// <summary>Loops a sound until it is stopped; nothing when it is playing already.</summary>
    public void play_sfx_looping(SoundFX sound_to_play, float delay = 0f, float volume_scale = 1f, bool stop_all = false)
    {
        if (!m_sounds.TryGetValue(sound_to_play, out var data) || MasterVolume * volume_scale < INAUDIBLE
            || postpone(delay, () => play_sfx_looping(sound_to_play, 0f, volume_scale, stop_all))
            || is_playing(sound_to_play))
            return;

        if (stop_all)
            m_audio_source?.stop();
        var channel = channel_of(SoundFX.None) ?? add_channel();
        channel.Source.Volume = MasterVolume * volume_scale;
        channel.play(sound_to_play, data.Clip);
    }

    public void stop_sfx_looping(SoundFX sound_to_stop, bool fade_out = false)
    {
        if (channel_of(sound_to_stop) is { } channel)
            stop_channel(channel, fade_out);
    }

    public void stop_all_sound_fx(bool fade_out = false)
    {
        if (fade_out && m_audio_source != null)
            start_routine(fade_out_one_shots_routine(m_audio_source));
        else
            m_audio_source?.stop();
        m_audio_channels.ForEach(channel => stop_channel(channel, fade_out));
    }

    public bool is_playing(SoundFX sound_to_check) =>
        m_sounds.TryGetValue(sound_to_check, out var data)
        && (channel_of(sound_to_check) is { Source.IsPlaying: true } || Time.Now < data.LastPlayTime + data.Clip.Length);

    /// <summary>Asked at every coin that lands or drops, so searched without a closure.</summary>
    Channel? channel_of(SoundFX sound)
    {
        foreach (var channel in m_audio_channels)
        {
            if (channel.Sound == sound)
                return channel;
        }
        return null;
    }

    // A separate method, so that the closure is made only for a sound that waits.
    void play_sfx_later(SoundFX sound_to_play, float delay, float volume, bool stop_all, bool allow_overlap, float pitch) =>
        this.wait_to_call(() => play_sfx(sound_to_play, 0f, volume, stop_all, allow_overlap, pitch), delay);

    Channel add_channel()
    {
        var instance = Utility.instantiate_child_to_parent(m_audio_channel_template.SceneObject, SceneObject)!;
        m_audio_channels.Add(new Channel(instance.get_component<AudioSource>()!));
        return m_audio_channels[^1];
    }

    void stop_channel(Channel channel, bool fade_out)
    {
        if (!fade_out)
            channel.free();
        else if (channel.Sound != SoundFX.None && !channel.IsFadingOut)
            start_routine(fade_out_channel_routine(channel));
    }

    IEnumerator fade_out_channel_routine(Channel channel)
    {
        // A channel that is stopped during its fade may be playing something else by the end of it.
        channel.IsFadingOut = true;
        foreach (object step in fade_out(channel.Source, () => channel.IsFadingOut))
            yield return step;
        if (channel.IsFadingOut)
            channel.free();
    }

    IEnumerator fade_out_one_shots_routine(AudioSource source)
    {
        foreach (object step in fade_out(source, () => true))
            yield return step;
        source.stop();
        source.Volume = MasterVolume;
    }

    IEnumerable fade_out(AudioSource source, Func<bool> is_wanted) =>
        fade(source, 0f, m_looping_fx_fade_out_duration, m_looping_fx_fade_out_curve, is_wanted);
}
