using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Fills a target with a texture, passed through a fragment shader.</summary>
sealed class ScreenFilter(string fragment_file) : IDisposable
{
    readonly GlslProgram m_program = new("screen.vert", fragment_file);
    readonly uint m_no_vertices = Rlgl.LoadVertexArray();

    /// <param name="step">How far apart the shader's reads are, as a fraction of the texture.</param>
    public void apply(RenderTexture source, RenderTarget target, Vector2 step)
    {
        Gl.bind(target);
        Gl.use_flat_state();
        Rlgl.DisableColorBlend();
        draw(source, step, target);
    }

    /// <summary>
    /// Lays the texture and its depth over a box of the target, in pixels from its bottom left, testing and writing depth
    /// as a solid model does; the shader is told where the target's first pixel lies.
    /// </summary>
    public void lay_over(RenderTexture source, RenderTarget target, Box area)
    {
        if (area.Size is not { X: > 0, Y: > 0 })
            return;
        Gl.bind(target);
        Gl.use_flat_state();
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.Scissor(target.X + (int)area.Min.X, target.Y + (int)area.Min.Y, (int)area.Size.X, (int)area.Size.Y);
        m_program.use();
        m_program.set_texture("u_depth", 1, source.DepthTextureId);
        draw(source, Vector2.Zero, target);
        Rlgl.Scissor(target.X, target.Y, target.Width, target.Height);
    }

    void draw(RenderTexture source, Vector2 step, RenderTarget target)
    {
        m_program.use();
        m_program.set_texture("u_source", 0, source.TextureId);
        m_program.set("u_step", new Vector4(step, target.X, target.Y));
        Rlgl.EnableVertexArray(m_no_vertices);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        m_program.Dispose();
        Rlgl.UnloadVertexArray(m_no_vertices);
    }
}
