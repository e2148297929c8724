namespace CoinShover.Engine;

/// <summary>
/// Plays one clip, which may loop, and any number of one-shots over it. What it reports follows the frame
/// loop's unscaled time, never the sound device, so the game runs the same with and without one.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The voices that may still be heard, each with its share of the volume and the time at which it ends.</summary>
    readonly List<(Voice Voice, float Scale, double End)> m_voices = [];

    /// <summary>When the clip started; null while it is stopped.</summary>
    double? m_start;

    /// <summary>Changing it stops the clip that was playing.</summary>
    [field: EditorField]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                stop_clip();
            field = value;
        }
    }

    /// <summary>From 0 to 1; it also scales the one-shots that are still sounding.</summary>
    [field: EditorField]
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, 1f);
            foreach (var (voice, scale, _) in m_voices)
                voice.Gain = field * scale;
        }
    } = 1f;

    /// <summary>The speed of what is played from now on.</summary>
    [field: EditorField]
    public float Pitch { get; set; } = 1f;

    [field: EditorField]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            ClipVoice?.Loop = value;
        }
    }

    /// <summary>Whether the clip is playing; one-shots don't count.</summary>
    public bool IsPlaying =>
        Clip != null && m_start is { } start && (Loop || (Time.UnscaledElapsed - start) * Pitch < Clip.Length);

    Voice? ClipVoice { get; set; }

    /// <summary>Plays the clip from its beginning.</summary>
    public void play()
    {
        stop_clip();
        if (Clip == null || !IsActiveAndEnabled)
            return;
        m_start = Time.UnscaledElapsed;
        ClipVoice = add_voice(Clip, 1f, Loop, double.PositiveInfinity);
    }

    public void play_one_shot(AudioClip clip, float volume_scale = 1f)
    {
        // A second's grace, because a clip that was still being synthesised starts late.
        if (IsActiveAndEnabled)
            add_voice(clip, volume_scale, loop: false, Time.UnscaledElapsed + clip.Length / Pitch + 1);
    }

    /// <summary>Silences the clip and leaves the one-shots.</summary>
    public void stop_clip()
    {
        m_start = null;
        ClipVoice?.stop();
        ClipVoice = null;
    }

    /// <summary>Silences the clip and every one-shot.</summary>
    public void stop()
    {
        stop_clip();
        foreach (var (voice, _, _) in m_voices)
        {
            voice.stop();
            Mixer.Current?.release(voice);
        }
        m_voices.Clear();
    }

    protected override void on_disable() => stop();

    protected override void on_pause(bool paused) => m_voices.ForEach(entry => entry.Voice.IsPaused = paused);

    Voice? add_voice(AudioClip clip, float scale, bool loop, double end)
    {
        if (Mixer.Current is not { } mixer)
            return null;
        Voice voice = mixer.play(clip, Volume * scale, Pitch, loop);
        for (int i = m_voices.Count - 1; i >= 0; i--)
        {
            var (old, _, old_end) = m_voices[i];
            if (!old.IsStopped && old_end >= Time.UnscaledElapsed)
                continue;
            m_voices.RemoveAt(i);

            // The clip's voice is still steered through its own handle, though the mixer may have silenced it.
            if (old != ClipVoice)
                mixer.release(old);
        }
        m_voices.Add((voice, scale, end));
        return voice;
    }
}
