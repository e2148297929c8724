namespace CoinShover.Content;

/// <summary>
/// Ready-made particle effects, sized for the board; among widgets, scale them by about 300. Each starts when its object
/// becomes active, unless it is made <see cref="waiting"/>. The looping ones go on; the others play once and can be played
/// again.
/// </summary>
public static class ParticlePresets
{
    static readonly Color s_warm_white = Color.hex(0xFFEFB0);
    static readonly Color[] s_party =
        [.. ((uint[])[0xFF4058, 0xFFC62E, 0x38D070, 0x30A8FF, 0xC860FF, 0xFFFFFF]).Select(rgb => Color.hex(rgb))];

    static readonly AnimationCurve s_twinkle = AnimationCurve.through((0, 0), (0.3f, 1), (1, 0));
    static readonly AnimationCurve s_shrink = AnimationCurve.through((0, 1), (0.6f, 0.8f), (1, 0));
    static readonly AnimationCurve s_swell = AnimationCurve.through((0, 0.15f), (0.35f, 0.75f), (1, 1));
    static readonly AnimationCurve s_fade = AnimationCurve.linear(0, 1, 1, 0);

    static readonly Material s_star = new(Shader.Additive) { Name = "Star", MainTexture = Specks.Star };
    static readonly Material s_glow = new(Shader.Halo) { Name = "Glow", MainTexture = Specks.Glow };
    static readonly Material s_ring = new(Shader.Additive) { Name = "Ring", MainTexture = Specks.Ring };
    static readonly Material s_paper = new(Shader.Transparent) { Name = "Paper", MainTexture = Specks.Paper };
    static readonly Material s_flake = new(Shader.Transparent) { Name = "Flake", MainTexture = Specks.Flake };
    static readonly Material s_puff = new(Shader.Transparent) { Name = "Puff", MainTexture = Specks.Puff };

    /// <summary>Looping: small stars that twinkle round something precious.</summary>
    public static SceneObject sparkle(Color? color = null) => effect("Sparkle", s_star, new()
    {
        Loop = true, Rate = 7, Shape = EmitterShape.box(new Vector3(0.42f, 0.2f, 0.42f), degrees: 30),
        StartLifetime = (0.5f, 0.9f), StartSpeed = (0.08f, 0.25f), StartSize = (0.12f, 0.24f), Spin = (-60, 60),
        Colors = [color ?? s_warm_white, Color.White], SizeOverLife = s_twinkle,
    });

    /// <summary>Looping: a single flash now and then, as polished metal catches the light.</summary>
    public static SceneObject glint(Color? color = null) => effect("Glint", s_star, new()
    {
        Loop = true, Rate = 0.7f, Shape = EmitterShape.box(new Vector3(0.26f, 0, 0.26f)),
        StartLifetime = 0.55f, StartSpeed = 0.25f, StartSize = (0.26f, 0.36f), Spin = 90,
        Colors = [color ?? Color.White], SizeOverLife = s_twinkle,
    });

    /// <summary>A flash, a ring and a spray of stars.</summary>
    public static SceneObject burst(Color? color = null) => effect("Burst", s_star, new()
    {
        Burst = 20, Shape = EmitterShape.sphere(0.08f), Gravity = new Vector3(0, -1.6f, 0), Drag = 3.5f,
        StartLifetime = (0.45f, 0.85f), StartSpeed = (1.2f, 2.8f), StartSize = (0.16f, 0.34f), Spin = (-200, 200),
        Colors = [color ?? s_warm_white, color ?? Color.hex(0xFFC62E), Color.White], SizeOverLife = s_shrink,
    }).with(flash("Flash", s_glow, color, size: 1.5f, seconds: 0.3f), flash("Ring", s_ring, color, size: 1.15f, seconds: 0.4f));

    /// <summary>A fountain of coloured paper.</summary>
    public static SceneObject confetti(Color? color = null) => effect("Confetti", s_paper, new()
    {
        Burst = 70, Shape = EmitterShape.cone(42, radius: 0.15f), Gravity = new Vector3(0, -2.6f, 0), Drag = 2.2f,
        StartLifetime = (1.5f, 2.4f), StartSpeed = (2, 5.5f), StartSize = (0.07f, 0.12f),
        StartRotation = (0, 360), Spin = (-540, 540),
        Colors = color is { } own ? [own, Color.White] : s_party,
    });

    /// <summary>Looping: drifting snowflakes.</summary>
    public static SceneObject frost(Color? color = null) => effect("Frost", s_flake, new()
    {
        Loop = true, Rate = 8, Shape = EmitterShape.cone(60, radius: 0.24f), Gravity = new Vector3(0, -0.25f, 0), Drag = 0.8f,
        StartLifetime = (0.9f, 1.6f), StartSpeed = (0.2f, 0.5f), StartSize = (0.08f, 0.17f),
        StartRotation = (0, 60), Spin = (-80, 80),
        Colors = [color ?? Color.hex(0xB4E8FF), Color.White], SizeOverLife = s_twinkle,
    });

    /// <summary>One puff.</summary>
    public static SceneObject smoke(Color? color = null) => effect("Smoke", s_puff, new()
    {
        Burst = 9, Shape = EmitterShape.cone(80, radius: 0.12f), Gravity = new Vector3(0, 0.5f, 0), Drag = 3,
        StartLifetime = (0.6f, 1.1f), StartSpeed = (0.5f, 1.1f), StartSize = (0.4f, 0.65f),
        StartRotation = (0, 360), Spin = (-50, 50),
        Colors = [color ?? Color.hex(0xF4ECE4, 0.7f)], SizeOverLife = s_swell, AlphaOverLife = s_fade,
    });

    /// <summary>
    /// The effect, kept from playing until it is told to. An effect that marks an event is made so: one that started each
    /// time it was enabled would play again, where its event had been, whenever it is shown again after being hidden.
    /// </summary>
    public static SceneObject waiting(SceneObject effect)
    {
        Array.ForEach(effect.get_components_in_children<ParticleSystem>(true), system => system.PlayAutomatically = false);
        return effect;
    }

    static SceneObject flash(string name, Material look, Color? color, float size, float seconds) => effect(name, look, new()
    {
        Burst = 1, StartLifetime = seconds, StartSpeed = 0, StartSize = size,
        Colors = [color ?? s_warm_white], SizeOverLife = s_swell, AlphaOverLife = s_fade,
    });

    static SceneObject effect(string name, Material material, ParticleSystem system)
    {
        (system.SharedMaterial, system.PlayAutomatically) = (material, true);
        return node(name, system);
    }
}
