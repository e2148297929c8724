using System.Diagnostics;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Fills a target with a texture, passed through a fragment shader.</summary>
sealed class ScreenFilter(string fragment_file) : IDisposable
{
    readonly GlslProgram m_program = new("screen.vert", fragment_file);
    readonly uint m_no_vertices = Rlgl.LoadVertexArray();

    /// <summary>
    /// Whether it has been applied: the driver may build its code for the program at the first time, which an unseen
    /// drawing makes in its turn.
    /// </summary>
    bool m_applied;

    /// <param name="step">How far apart the shader's reads are, as a fraction of the texture.</param>
    /// <param name="rows">The target's rows that it fills; all when none are given.</param>
    public void apply(RenderTexture source, RenderTarget target, Vector2 step, Rows? rows = null)
    {
        bool first = !m_applied && GpuTextures.IsWarming;
        if (first && !GpuTextures.WarmingTurns.may_paint(Time.FrameCount))
        {
            GpuTextures.HasWaited = true;
            return;
        }
        long start = Stopwatch.GetTimestamp();
        Gl.bind(target);
        if (rows is { } some)
            Gl.clip_rows(some);
        Gl.use_flat_state();
        Rlgl.DisableColorBlend();
        m_program.use();
        m_program.set_texture("u_source", 0, source.TextureId);
        m_program.set("u_step", new Vector4(step, 0, 0));
        Rlgl.EnableVertexArray(m_no_vertices);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        m_applied = true;
        if (first)
            GpuTextures.WarmingTurns.spent(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public void Dispose()
    {
        m_program.Dispose();
        Rlgl.UnloadVertexArray(m_no_vertices);
    }
}
