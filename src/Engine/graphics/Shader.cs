namespace CoinShover.Engine;

/// <summary>How a surface is combined with what lies behind it.</summary>
public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>One of the renderer's ways of drawing a material.</summary>
[Shared]
public sealed class Shader
{
    /// <summary>Solid, lit, shadowed and reflecting.</summary>
    public static readonly Shader Lit = new("Lit", Blending.Opaque, lit: true);

    /// <summary>See-through by its colour's alpha, with reflections at full strength.</summary>
    public static readonly Shader Glass = new("Lit/Transparent", Blending.Alpha, lit: true);

    public static readonly Shader Unlit = new("Unlit/Texture", Blending.Opaque);
    public static readonly Shader Transparent = new("Unlit/Transparent", Blending.Alpha);
    public static readonly Shader Additive = new("Unlit/Additive", Blending.Additive);

    /// <summary>
    /// Additive, a soft round glow over its texture coordinates that fades as <c>(1 - r)^2.4</c> from their middle to the
    /// circle that fills them, worked out where it is drawn, as the picture that its material names shows it; on a mesh,
    /// with the mesh's xy plane turned to the camera: the glow around a lamp.
    /// </summary>
    public static readonly Shader Halo = new("Unlit/Halo", Blending.Additive);

    static readonly Shader[] s_all = [Lit, Glass, Unlit, Transparent, Additive, Halo];

    Shader(string name, Blending blending, bool lit = false) => (Name, Blending, IsLit) = (name, blending, lit);

    public string Name { get; }
    public Blending Blending { get; }
    public bool IsLit { get; }

    /// <summary>The queue of materials that name none.</summary>
    public int RenderQueue => Blending == Blending.Opaque ? Material.GEOMETRY_QUEUE : Material.TRANSPARENT_QUEUE;

    public static Shader? find(string name) => Array.Find(s_all, shader => shader.Name == name);

    public override string ToString() => Name;
}
