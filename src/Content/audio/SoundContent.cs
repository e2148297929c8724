/*
 * Assembles four sound sets, one shared and three for machines, and the manager node that loads
 * them. Each set joins the recipe dictionaries of SoundRecipes and of the features, then turns
 * every recipe into a clip. The manager reaches the sets through loaders that hold paths, so the
 * names given to add_set and to loader must agree.
 */
namespace CoinShover.Content;

/// <summary>A feature whose machine has sounds of its own, heard there in place of any of the same names.</summary>
interface IMachineSounds
{
    MachineNames Machine { get; }

    /// <summary>
    /// Joined with the machine's other recipes, so a sound may appear only once among them all.
    /// Repeating a sound of the Shared set is allowed, since that set is joined separately.
    /// </summary>
    Dictionary<Sound.SoundFX, Recipe> machine_sounds();
}

/// <summary>The sound sets, of the game's own recipes and every feature's, and the sound manager.</summary>
static class SoundContent
{
    public const string FOLDER = "Sounds";

    public static void register(Catalog catalog)
    {
        add_set(catalog, "Shared", () => [SoundRecipes.shared(), .. ContentFeature.All.Select(feature => feature.sounds())]);
        add_set(catalog, "RovIdide", () => [SoundRecipes.rovidide(), .. of_machine(MachineNames.RovIdide)]);
        add_set(catalog, "ChipShover", () => [SoundRecipes.chip_shover(), .. of_machine(MachineNames.ChipShover)]);
        // Unlike the other two machines, this set has no base recipes here: it holds only what
        // features give for the Jackpot machine.
        add_set(catalog, "Jackpot", () => [.. of_machine(MachineNames.Jackpot)]);
    }

    /// <summary>
    /// Gives an empty sequence when no feature names the machine, which joined accepts.
    /// </summary>
    static IEnumerable<Dictionary<Sound.SoundFX, Recipe>> of_machine(MachineNames machine) =>
        ContentFeature.filling<IMachineSounds>().Where(feature => feature.Machine == machine)
            .Select(feature => feature.machine_sounds());

    /// <summary>One set's recipes from all that give them; two recipes for one sound in a set are a fault of the content.</summary>
    internal static Dictionary<Sound.SoundFX, Recipe> joined(string set, IEnumerable<Dictionary<Sound.SoundFX, Recipe>> parts)
    {
        Dictionary<Sound.SoundFX, Recipe> recipes = [];
        foreach (var (sound, recipe) in parts.SelectMany(part => part))
        {
            // TryAdd leaves the first recipe in place and returns false for a second, so a clash
            // stops the build of the set instead of letting feature order decide. Two features
            // that both give ReelSpin to Shared would throw here, naming the set and the sound.
            if (!recipes.TryAdd(sound, recipe))
                throw new InvalidOperationException($"The {set} sounds have two recipes for {sound}");
        }
        return recipes;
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
        // The loaders' nodes become children beside the Sound component that refers to them. The
        // channel node is not added: Sound holds its source only as a template.
        return node(
            "Sound", sound, new AudioSource(), music,
            shared.SceneObject, rovidide.SceneObject, chip_shover.SceneObject, jackpot.SceneObject);
    }

    /// <summary>
    /// The parts arrive as a function and are joined inside the catalog's factory, so features are
    /// asked for sounds, and clashes found, when the set is built and not at registration.
    /// </summary>
    static void add_set(Catalog catalog, string name, Func<IEnumerable<Dictionary<Sound.SoundFX, Recipe>>> parts) =>
        catalog.add($"{FOLDER}/{name}", () => node($"{name}Sounds", new SoundDataDictionary
        {
            m_sound_fx_to_audio_clip = joined(name, parts())
                .ToDictionary(entry => entry.Key, entry => entry.Value.to_clip($"{entry.Key}")),
        }));

    /// <summary>
    /// For "Shared" this makes a node called SharedSoundsLoader that points to Sounds/Shared.
    /// </summary>
    static ResourceLoader loader(string set) => Ids.loader($"{set}SoundsLoader", $"{FOLDER}/{set}").the<ResourceLoader>();
}
