namespace CoinShover;

/// <summary>Plays every sound effect and piece of music. An id without a loaded clip is ignored.</summary>
public sealed partial class Sound : ComponentSingleton<Sound>
{
    const string VOLUME_KEY = "volume2";
    const float DEFAULT_VOLUME = 0.7f;

    [EditorField] internal float m_default_editor_volume = 0.1f;

    /// <summary>Each loads an object with a <see cref="SoundDataDictionary"/>.</summary>
    [EditorField] internal ResourceLoader m_shared_sounds_loader = null!;
    [EditorField] internal ResourceLoader m_rovidide_sounds_loader = null!;
    [EditorField] internal ResourceLoader m_chipshover_sounds_loader = null!;
    [EditorField] internal ResourceLoader m_jackpot_sounds_loader = null!;

    readonly Dictionary<SoundFX, SoundData> m_sounds = [];

    /// <summary>The source of all one-shots.</summary>
    AudioSource? m_audio_source;

    internal AudioSource? EffectsSource => m_audio_source;

    /// <summary>From 0 to 1. Setting it saves it, and gives every source exactly this volume.</summary>
    public float MasterVolume
    {
        get;
        set
        {
            m_audio_source?.Volume = value;
            m_music_source.Volume = value;
            m_audio_channels.ForEach(channel => channel.Source.Volume = value);
            SaveSystemHelper.set_float(VOLUME_KEY, value);
            field = value;
        }
    }

    public void init()
    {
        m_audio_source = SceneObject.get_component<AudioSource>();
        while (m_audio_channels.Count < m_initial_audio_channels)
            add_channel();
        MasterVolume = SaveSystemHelper.get_float(VOLUME_KEY, Application.IsEditor ? m_default_editor_volume : DEFAULT_VOLUME);
        load_sounds(m_shared_sounds_loader);
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
    }

    public void validity_checks()
    {
        if (!m_audio_source.is_live())
            Log.error("s_audio_source not hooked up.");
    }

    /// <summary>Adds sounds, or replaces those of the same ids.</summary>
    public void update_sound_dictionary(IReadOnlyDictionary<SoundFX, AudioClip> clips)
    {
        foreach (var (id, clip) in clips)
            m_sounds[id] = new SoundData(clip);
    }

    /// <summary>Adds the machine's sounds to those loaded already. A loop that is playing moves on to its new clip.</summary>
    public void load_machine_sounds(MachineNames machine_name)
    {
        load_sounds(machine_name switch
        {
            MachineNames.RovIdide => m_rovidide_sounds_loader,
            MachineNames.ChipShover => m_chipshover_sounds_loader,
            MachineNames.Jackpot => m_jackpot_sounds_loader,
            _ => null,
        });
        foreach (var channel in m_audio_channels)
        {
            if (m_sounds.TryGetValue(channel.Sound, out var data) && data.Clip != channel.Source.Clip)
                channel.play(channel.Sound, data.Clip);
        }
    }

    /// <summary>Seconds; 0 for a sound without a clip.</summary>
    public float get_audio_clip_length(SoundFX sound_to_play) => m_sounds.GetValueOrDefault(sound_to_play)?.Clip.Length ?? 0f;

    protected override void on_create() => Instance = this;

    void on_post_machine_set_listener(Machine? machine, string load_source)
    {
        if (machine.is_live())
            load_machine_sounds(machine.MachineNameEnum);
    }

    void load_sounds(ResourceLoader? loader)
    {
        if (loader.live()?.load()?.get_component<SoundDataDictionary>() is { } sounds)
            update_sound_dictionary(sounds.SoundFXToAudioClips);
    }

    /// <summary>With a delay, schedules the call and gives true; without one, gives false.</summary>
    bool postpone(float delay, Action call)
    {
        if (delay > 0f)
            this.wait_to_call(call, delay);
        return delay > 0f;
    }

    /// <summary>Moves the source's volume along the curve at each physics step, for as long as the fade is wanted.</summary>
    static IEnumerable fade(AudioSource source, float end_volume, float duration, AnimationCurve curve, Func<bool> is_wanted)
    {
        float start_time = Time.Now, start_volume = source.Volume, progress = 0f;
        while (duration > 0f && is_wanted())
        {
            progress = Math.Max(progress, (Time.Now - start_time) / duration);
            if (progress >= 1f)
                break;
            source.Volume = float.Lerp(start_volume, end_volume, curve.evaluate(progress));
            yield return WaitForPhysicsStep.Instance;
        }
    }
}
