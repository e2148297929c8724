namespace CoinShover;

public abstract partial class Machine
{
    /// <summary>The material property that is 1 in normal play and 0 in bonus mode.</summary>
    public const string BRIGHTNESS = "_Brightness";

    /// <summary>The cabinet's renderers that share one material and fade together.</summary>
    [EditorField] internal Renderer[] m_renderers_machine = [];

    /// <summary>Seconds that the fade into or out of bonus mode takes.</summary>
    [EditorField] internal float m_texture_transition_duration = 1f;
    [EditorField] internal Texture? m_frost_coin_bed_texture;
    [EditorField] internal ResourceLoader[] m_frost_effect_loaders = [];
    [EditorField] internal ResourceLoader[] m_crafting_event_effect_loaders = [];

    private readonly Dictionary<string, Transform> m_named_transforms = [];
    private readonly List<Transform> m_random_transform_list = [];
    private Material? m_material_machine;
    private bool m_crafting_event_machine_fx_has_been_loaded;

    /// <summary>The point of that name; the machine's own transform when there is none.</summary>
    public Transform get_named_transform(string name) => m_named_transforms.GetValueOrDefault(name, Transform);

    /// <summary>One of the points named; without names, one of those flagged for random choice. May be null.</summary>
    public Transform? get_random_transform(string[]? transform_names = null)
    {
        List<Transform> candidates = transform_names is { Length: > 0 }
            ? [.. transform_names.Select(get_named_transform).Where(point => point != Transform)]
            : m_random_transform_list;
        return candidates.Count > 0 ? candidates[Rng.range(0, candidates.Count)] : null;
    }

    public virtual string get_current_machine_material_set_name() => "Default";

    /// <summary>Plays the clip of that name alone; without a name, stops the machine's animation.</summary>
    public void play_machine_animation(string? name)
    {
        Animation? animation = SceneObject.get_component<Animation>();
        animation?.stop();
        if (!string.IsNullOrEmpty(name))
        {
            animation?.play(name);
        }
    }

    public void load_crafting_event_effects()
    {
        if (m_crafting_event_machine_fx_has_been_loaded || !AssetBundleManager.is_bundle_loaded(AssetBundleType.CraftingEventShared))
        {
            return;
        }

        Array.ForEach(m_crafting_event_effect_loaders, loader => loader.load());
        m_crafting_event_machine_fx_has_been_loaded = true;
    }

    private void load_frost_effects() => Array.ForEach(m_frost_effect_loaders, loader => loader.load()?.set_active(false));

    private void cache_named_transforms()
    {
        foreach (NamedTransform point in SceneObject.get_components_in_children<NamedTransform>(true))
        {
            if (m_named_transforms.TryAdd(point.Name, point.Transform) && point.AddToRandomTransformList)
            {
                m_random_transform_list.Add(point.Transform);
            }
        }
    }

    private void init_cabinet()
    {
        m_material_machine = m_renderers_machine.FirstOrDefault()?.SharedMaterial is { } shared ? new Material(shared) : null;
        foreach (Renderer renderer in m_renderers_machine)
        {
            renderer.SharedMaterial = m_material_machine;
        }

        fade_cabinet(to_bonus_mode: BoostManager.BonusMode is { IsActive: true });
    }

    private void fade_cabinet(bool to_bonus_mode)
    {
        stop_all_routines();
        if (m_material_machine != null)
        {
            start_routine(transition_texture_routine(m_material_machine, to_bonus_mode ? 0f : 1f));
        }
    }

    private IEnumerator transition_texture_routine(Material material, float target)
    {
        float brightness = material.get_float(BRIGHTNESS);
        while (brightness != target)
        {
            yield return null;
            float step = Time.Delta / m_texture_transition_duration;
            brightness = Math.Clamp(brightness + (target > brightness ? step : -step), 0f, 1f);
            material.set_float(BRIGHTNESS, brightness);
        }
    }
}
