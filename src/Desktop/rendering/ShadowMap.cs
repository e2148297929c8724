using Raylib_cs;
using Color = CoinShover.Engine.Color;

namespace CoinShover.Desktop;

/// <summary>
/// A light's view of the scene, kept as depth and squared depth. Those can be blurred, so a soft shadow costs a surface
/// one texture read.
/// </summary>
sealed class ShadowMap(int size) : IDisposable
{
    /// <summary>The distance between the blur's samples, as a fraction of the map.</summary>
    const float BLUR_STEP = 1 / 384f;

    readonly RenderTexture m_map = new(size, PixelFormat.UncompressedR32G32B32A32);
    readonly RenderTexture m_half_blurred = new(size, PixelFormat.UncompressedR32G32B32A32);
    readonly GlslProgram m_depth = new("surface.vert", "shadow.frag", "CASTING");
    readonly GlslProgram m_blur = new("screen.vert", "blur.frag");
    readonly uint m_no_vertices = Rlgl.LoadVertexArray();

    public uint TextureId => m_map.TextureId;

    /// <summary>From the world to the map's coordinates and depth, each from 0 to 1.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    public void render(Light light, ModelDrawer models)
    {
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(light.Transform.Rotation));
        var box = light.ShadowBounds.transformed(view);
        var projection = Matrix4x4.CreateTranslation(-box.Center) * Matrix4x4.CreateScale(new Vector3(2) / box.Size);
        WorldToMap = view * projection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

        Gl.bind(m_map.Target);
        Gl.clear(Color.White);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        m_depth.use();
        m_depth.set("u_view", view);
        m_depth.set("u_projection", projection);
        models.draw_casters();

        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        blur(m_map, m_half_blurred, new Vector2(BLUR_STEP * box.Size.Y / box.Size.X, 0));
        blur(m_half_blurred, m_map, new Vector2(0, BLUR_STEP));
    }

    public void Dispose()
    {
        m_map.Dispose();
        m_half_blurred.Dispose();
        m_depth.Dispose();
        m_blur.Dispose();
        Rlgl.UnloadVertexArray(m_no_vertices);
    }

    void blur(RenderTexture from, RenderTexture to, Vector2 step)
    {
        Gl.bind(to.Target);
        m_blur.use();
        m_blur.set_texture("u_source", 0, from.TextureId);
        m_blur.set("u_step", new Vector4(step, 0, 0));
        Rlgl.EnableVertexArray(m_no_vertices);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
    }
}
