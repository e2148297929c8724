namespace CoinShover.Content;

/// <summary>The sound sets and the sound manager.</summary>
static class SoundContent
{
    public const string FOLDER = "Sounds";

    public static void register(Catalog catalog)
    {
        add_set(catalog, "Shared", SoundRecipes.shared);
        add_set(catalog, "RovIdide", SoundRecipes.rovidide);
        add_set(catalog, "ChipShover", SoundRecipes.chip_shover);
        add_set(catalog, "Jackpot", SoundRecipes.jackpot);
    }

    public static SceneObject manager()
    {
        ResourceLoader shared = loader("Shared"), rovidide = loader("RovIdide");
        ResourceLoader chip_shover = loader("ChipShover"), jackpot = loader("Jackpot");
        var music = node("Music", new AudioSource());
        var channel = node("Channel", new AudioSource { Loop = true });
        var sound = new Sound
        {
            m_shared_sounds_loader = shared,
            m_rovidide_sounds_loader = rovidide,
            m_chipshover_sounds_loader = chip_shover,
            m_jackpot_sounds_loader = jackpot,
            m_audio_channel_template = channel.the<AudioSource>(),
            m_looping_fx_fade_out_curve = AnimationCurve.ease_in_out(),
            m_looping_fx_fade_out_duration = 0.5f,
            m_music_source = music.the<AudioSource>(),
            m_music_fade_in_curve = AnimationCurve.ease_in_out(),
            m_music_fade_in_duration = 1f,
            m_music_fade_out_curve = AnimationCurve.ease_in_out(),
            m_music_fade_out_duration = 1.5f,
            m_music_ducked_modifier = 0.35f,
            m_music_ducking_curve = AnimationCurve.ease_in_out(),
            m_music_ducking_duration = 0.25f,
            m_music_lifting_curve = AnimationCurve.ease_in_out(),
            m_music_lifting_duration = 0.8f,
        };
        return node(
            "Sound", sound, new AudioSource(), music,
            shared.SceneObject, rovidide.SceneObject, chip_shover.SceneObject, jackpot.SceneObject);
    }

    static void add_set(Catalog catalog, string name, Func<Dictionary<Sound.SoundFX, Recipe>> recipes) =>
        catalog.add($"{FOLDER}/{name}", () => node($"{name}Sounds", new SoundDataDictionary
        {
            m_sound_fx_to_audio_clip = recipes().ToDictionary(entry => entry.Key, entry => entry.Value.to_clip($"{entry.Key}")),
        }));

    static ResourceLoader loader(string set) => Ids.loader($"{set}SoundsLoader", $"{FOLDER}/{set}").the<ResourceLoader>();
}
