using Raylib_cs;
using Color = CoinShover.Engine.Color;

namespace CoinShover.Desktop;

/// <summary>
/// A light's view of the scene, kept as depth and squared depth. Those can be blurred, so a soft shadow costs a surface
/// one texture read.
/// </summary>
sealed class ShadowMap(int size) : IDisposable
{
    /// <summary>How far the blur reaches, in world units.</summary>
    const float SOFTNESS = 0.017f;

    readonly RenderTexture m_sharp = new(size, size, PixelFormat.UncompressedR32G32B32A32);
    readonly RenderTexture m_soft = new(size, size, PixelFormat.UncompressedR32G32B32A32);
    readonly GlslProgram m_depth = new("surface.vert", "shadow.frag", "CASTING");
    readonly ScreenFilter m_blur = new("blur.frag");

    public uint TextureId => m_soft.TextureId;

    /// <summary>From the world to the map's coordinates and depth, each from 0 to 1.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    public void render(Light light, ModelDrawer models)
    {
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(light.Transform.Rotation));
        var box = light.ShadowBounds.transformed(view);
        var projection = Matrix4x4.CreateTranslation(-box.Center) * Matrix4x4.CreateScale(new Vector3(2) / box.Size);
        WorldToMap = view * projection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

        Gl.bind(m_sharp.Target);
        Gl.clear(Color.White);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        m_depth.use();
        m_depth.set("u_view", view);
        m_depth.set("u_projection", projection);
        models.draw_casters();

        var step = new Vector2(SOFTNESS / box.Size.X, SOFTNESS / box.Size.Y);
        m_blur.apply(m_sharp, m_soft.Target, step);
        if (Quality.Current.FineFiltering)
        {
            m_blur.apply(m_soft, m_sharp.Target, step * 0.6f);
            m_blur.apply(m_sharp, m_soft.Target, step * 0.35f);
        }
    }

    public void Dispose()
    {
        m_sharp.Dispose();
        m_soft.Dispose();
        m_depth.Dispose();
        m_blur.Dispose();
    }
}
