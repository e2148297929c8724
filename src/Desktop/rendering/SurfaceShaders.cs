using Raylib_cs;
using Material = CoinShover.Engine.Material;
using Shader = CoinShover.Engine.Shader;

namespace CoinShover.Desktop;

/// <summary>Sets OpenGL up for a material, with the leanest variant of the surface shader that serves it.</summary>
sealed class SurfaceShaders : IDisposable
{
    [Flags]
    enum Feature
    {
        Lit = 1,
        Textured = 2,
        Bumped = 4,
        Shadowed = 8,

        /// <summary>Shaded as bare metal, as far as its metallic says; paint and plastic are not.</summary>
        Metallic = 16,

        /// <summary>Gives off light of its own.</summary>
        Glowing = 32,

        /// <summary>A soft round glow, whose falloff is worked out rather than read from its picture.</summary>
        Halo = 64,
    }

    /// <summary>What every lit surface's finish is worked out with, whatever it is.</summary>
    const Feature WHOLE_FINISH = Feature.Metallic | Feature.Glowing;

    readonly Dictionary<Feature, GlslProgram> m_variants = [];

    /// <summary>Off, every lit surface is shaded with its finish worked out whole; for comparing the two.</summary>
    public static bool LeavesOutUnusedFinish { get; set; } = true;

    /// <summary>Off, a glow's falloff is read from its picture; for comparing the two.</summary>
    public static bool WorksOutGlows { get; set; } = true;

    /// <summary>How many draws in the last frame were shaded leaving out part of the finish, for testers.</summary>
    public static int LeanDraws { get; private set; }

    /// <summary>How many draws in the last frame worked a glow's falloff out, for testers.</summary>
    public static int GlowsWorkedOut { get; private set; }

    public void begin_frame() => LeanDraws = GlowsWorkedOut = 0;

    /// <param name="marked">Whether its surface is marked, by a clear alpha, for a colour to be added over it.</param>
    public void use(Material material, in CameraView view, bool marked = false)
    {
        var shader = material.Shader;
        bool halo = shader == Shader.Halo && WorksOutGlows;
        GlowsWorkedOut += halo ? 1 : 0;
        var texture = halo ? null : material.MainTexture;
        var bumps = shader.IsLit ? material.BumpMap : null;
        var shadows = shader.IsLit ? view.Shadows : null;

        // A texture's first use may draw a portrait, so ask for both before any state is set.
        uint texture_id = GpuTextures.id_of(texture), bumps_id = GpuTextures.id_of(bumps);

        var program = variant((shader.IsLit ? Feature.Lit | finish(material) : 0)
            | (texture is null ? 0 : Feature.Textured) | (bumps is null ? 0 : Feature.Bumped)
            | (shadows is null ? 0 : Feature.Shadowed) | (halo ? Feature.Halo : 0));
        program.use();
        program.set("u_view", view.View);
        program.set("u_projection", view.Projection);
        program.set("u_color", material.Color.to_vector());
        program.set("u_tiling",
            new Vector4(material.MainTextureOffset, material.MainTextureScale.X, material.MainTextureScale.Y));
        program.set("u_finish", new Vector4(material.Metallic, material.Smoothness, material.Emission, material.Brightness));
        program.set("u_blending", new Vector4(
            shader.Blending == Blending.Opaque ? 1 : 0, shader.Blending == Blending.Additive ? 0 : 1, marked ? 1 : 0, 0));
        program.set("u_light", new Vector4(view.TowardsLight, view.IsPerspective ? 1 : 0));
        program.set("u_light_color", new Vector4(view.LightColor, view.Light?.ShadowStrength ?? 0));
        program.set_texture("u_texture", 0, texture_id);
        if (bumps is not null)
            program.set_texture("u_bumps", 1, bumps_id);
        if (shadows is not null)
        {
            program.set_texture("u_shadows", 2, shadows.TextureId);
            program.set("u_shadow_matrix", shadows.WorldToMap);
        }

        Rlgl.EnableDepthTest();
        if (shader.Blending == Blending.Opaque)
        {
            Rlgl.EnableDepthMask();
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }
        if (shader.IsLit)
            Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var program in m_variants.Values)
            program.Dispose();
    }

    /// <summary>
    /// The parts of the lit shading that a finish shows: no metal without metallic, and no glow without emission. A part
    /// left out weighed nothing in the mix, so the picture is the same to the bit.
    /// </summary>
    static Feature finish(Material material)
    {
        if (!LeavesOutUnusedFinish)
            return WHOLE_FINISH;
        var features = (material.Metallic == 0 ? 0 : Feature.Metallic) | (material.Emission == 0 ? 0 : Feature.Glowing);
        if (features != WHOLE_FINISH)
            LeanDraws++;
        return features;
    }

    GlslProgram variant(Feature features) =>
        m_variants.TryGetValue(features, out var program) ? program : m_variants[features] = compile(features);

    static GlslProgram compile(Feature features) => new("surface.vert", "surface.frag",
        Enum.GetValues<Feature>().Where(one => features.HasFlag(one)).Select(one => one.ToString().ToUpperInvariant()));
}
