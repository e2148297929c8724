namespace CoinShover;

/// <summary>Reuses particle effects that have finished, and shares single ones among several users.</summary>
public sealed class FXPoolManager : ComponentSingleton<FXPoolManager>
{
    sealed record SingularParticleSystem(ParticleSystem ParticleSystem)
    {
        public int RefCount { get; set; }
    }

    static readonly List<ParticleSystem> s_fx_pool = [];
    static readonly Dictionary<string, SingularParticleSystem> s_singular_fx_pool = [];

    /// <summary>An idle effect of the template or, when singular, its shared one. The caller places and plays it.</summary>
    public static ParticleSystem get_fx(SceneObject template, bool is_singular = false) =>
        is_singular ? get_singular_fx(template) : get_pooled_fx(template);

    /// <summary>Gives up one use of the shared effect. Returns it, to be stopped, when that was the last use.</summary>
    public static ParticleSystem? pool_singular_fx(SceneObject template) =>
        s_singular_fx_pool.TryGetValue(template.Name, out var shared) && shared.RefCount > 0 && --shared.RefCount == 0
            ? shared.ParticleSystem
            : null;

    /// <summary>The first particle effect of a new, active instance, named after the template.</summary>
    public static ParticleSystem instantiate_fx(SceneObject template)
    {
        var instance = template.copy();
        instance.set_active(true);
        var effect = instance.get_components_in_children<ParticleSystem>().First();
        effect.SceneObject.Name = template.Name;
        return effect;
    }

    protected override void on_create() => Instance = this;

    static ParticleSystem get_pooled_fx(SceneObject template)
    {
        s_fx_pool.RemoveAll(effect => !effect.is_live());
        if (s_fx_pool.FindLast(effect => effect.Name == template.Name && !effect.is_alive()) is { } idle)
            return idle;
        s_fx_pool.Add(instantiate_fx(template));
        return s_fx_pool[^1];
    }

    static ParticleSystem get_singular_fx(SceneObject template)
    {
        if (!s_singular_fx_pool.TryGetValue(template.Name, out var shared) || !shared.ParticleSystem.is_live())
            s_singular_fx_pool[template.Name] = shared = new(instantiate_fx(template));
        shared.RefCount++;
        return shared.ParticleSystem;
    }
}
