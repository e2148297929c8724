using Raylib_cs;
using Color = CoinShover.Engine.Color;

namespace CoinShover.Desktop;

/// <summary>
/// A light's view of the scene, kept as depth and squared depth. Those can be blurred, so a soft shadow costs a surface
/// one texture read.
/// </summary>
sealed class ShadowMap(int size_in_texels) : IDisposable
{
    /// <summary>How far the blur reaches, in world units.</summary>
    const float SOFTNESS = 0.017f;

    /// <summary>How far off a surface it looks its shadow up, in world units, as surface.vert has it.</summary>
    public const float LIFT = 0.012f;

    readonly RenderTexture m_sharp = new(size_in_texels, size_in_texels, PixelFormat.UncompressedR32G32B32A32);
    readonly RenderTexture m_soft = new(size_in_texels, size_in_texels, PixelFormat.UncompressedR32G32B32A32);
    readonly GlslProgram m_depth = new("surface.vert", "shadow.frag", "CASTING");
    readonly ScreenFilter m_blur = new("blur.frag");

    /// <summary>
    /// The map of the casters that the settled layer's picture holds alone, which the map of each frame starts from: the
    /// cabinet stands still, and drawing its thousands of triangles into the map in every frame was much of the map's work.
    /// </summary>
    RenderTexture? m_still;

    /// <summary>The picture whose casters the still map holds, and the light's view that it was drawn in.</summary>
    (int Pictures, Matrix4x4 WorldToMap)? m_still_of;

    public uint TextureId => m_soft.TextureId;

    /// <summary>From the world to the map's coordinates and depth, each from 0 to 1.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    /// <summary>How far the second and third passes of the fine blur read, for each the share of the first's step.</summary>
    const float SECOND_PASS = 0.6f, THIRD_PASS = 0.35f;

    /// <summary>
    /// How far a change in the map reaches once blurred and read, in the map's coordinates: the step of each pass of the
    /// blur, and a texel for each filtered read, the blur's and the surface's, with a quarter of one over for rounding.
    /// </summary>
    public Vector2 reach_for(Light light)
    {
        var size = light.ShadowBounds.transformed(light_view(light)).Size;
        bool fine = Quality.Current.FineFiltering;
        float steps = fine ? 1 + SECOND_PASS + THIRD_PASS : 1;
        float reads = (fine ? 4 : 2) + 0.25f;
        return new Vector2(SOFTNESS / size.X, SOFTNESS / size.Y) * steps + new Vector2(reads / size_in_texels);
    }

    /// <summary>From the world to the map's coordinates and depth, for a light.</summary>
    public static Matrix4x4 world_to_map(Light light)
    {
        var view = light_view(light);
        var box = light.ShadowBounds.transformed(view);
        var projection = Matrix4x4.CreateTranslation(-box.Center) * Matrix4x4.CreateScale(new Vector3(2) / box.Size);
        return view * projection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
    }

    public void render(Light light, ModelDrawer models)
    {
        var view = light_view(light);
        var box = light.ShadowBounds.transformed(view);
        var projection = Matrix4x4.CreateTranslation(-box.Center) * Matrix4x4.CreateScale(new Vector3(2) / box.Size);
        WorldToMap = world_to_map(light);

        // A texel takes the depth of the nearest caster over it, whatever the order in which they are drawn.
        if (models.SettledCasters is { } pictures && !GpuTextures.IsWarming)
        {
            if (m_still_of != (pictures, WorldToMap))
            {
                m_still ??= new RenderTexture(size_in_texels, size_in_texels, PixelFormat.UncompressedR32G32B32A32);
                begin_casting(m_still.Target, view, projection);
                m_still_of = models.draw_casters(settled: true) ? (pictures, WorldToMap) : null;
            }
            Gl.copy(m_still!.Target, m_sharp.Target);
            Gl.bind(m_sharp.Target);
            Rlgl.EnableDepthMask();
            use_casting(view, projection);
            models.draw_casters(settled: false);
        }
        else
        {
            begin_casting(m_sharp.Target, view, projection);
            models.draw_casters();
        }

        var step = new Vector2(SOFTNESS / box.Size.X, SOFTNESS / box.Size.Y);
        m_blur.apply(m_sharp, m_soft.Target, step);
        if (Quality.Current.FineFiltering)
        {
            m_blur.apply(m_soft, m_sharp.Target, step * SECOND_PASS);
            m_blur.apply(m_sharp, m_soft.Target, step * THIRD_PASS);
        }
    }

    /// <summary>Clears the target for casters to be drawn into it, and sets them up to be drawn.</summary>
    void begin_casting(RenderTarget target, in Matrix4x4 view, in Matrix4x4 projection)
    {
        Gl.bind(target);
        Gl.clear(Color.White);
        use_casting(view, projection);
    }

    void use_casting(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        m_depth.use();
        m_depth.set("u_view", view);
        m_depth.set("u_projection", projection);
    }

    static Matrix4x4 light_view(Light light) => Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(light.Transform.Rotation));

    public void Dispose()
    {
        m_sharp.Dispose();
        m_soft.Dispose();
        m_still?.Dispose();
        m_depth.Dispose();
        m_blur.Dispose();
    }
}
