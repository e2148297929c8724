using System.Diagnostics;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Fills a target with a texture, passed through a fragment shader.</summary>
sealed class ScreenFilter(string fragment_file) : IDisposable
{
    readonly GlslProgram m_program = new("screen.vert", fragment_file);
    readonly uint m_no_vertices = Rlgl.LoadVertexArray();

    /// <summary>The same over boxes of the target; made as it first leaves some out.</summary>
    GlslProgram? m_boxes;

    /// <summary>
    /// Whether it has been applied: the driver may build its code for the program at the first time, which an unseen
    /// drawing makes in its turn.
    /// </summary>
    bool m_applied;

    /// <param name="step">How far apart the shader's reads are, as a fraction of the texture.</param>
    /// <param name="rows">The target's rows that it fills; all when none are given.</param>
    /// <param name="left_out">Boxes of the target, in its pixels from its bottom left, that it leaves as they are.</param>
    public void apply(RenderTexture source, RenderTarget target, Vector2 step, Rows? rows = null, BoxesLeftOut? left_out = null)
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
        if (left_out is { Count: > 0 })
        {
            apply_around(source, target, step, left_out);
            return;
        }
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

    /// <summary>Fills the rest of the target, box by box of it, in one drawing.</summary>
    void apply_around(RenderTexture source, RenderTarget target, Vector2 step, BoxesLeftOut left_out)
    {
        var program = m_boxes ??= new GlslProgram("screen_boxes.vert", fragment_file);
        program.use();
        program.set_texture("u_source", 0, source.TextureId);
        program.set("u_step", new Vector4(step, 0, 0));
        program.set("u_size", new Vector4(target.Width, target.Height, 0, 0));
        program.draw_batches();
        var rest = left_out.Rest;
        Rlgl.CheckRenderBatchLimit(4 * rest.Count);
        Rlgl.SetTexture(source.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        // By index: the list's enumerator, taken through its interface, would be made anew in every frame.
        for (int i = 0; i < rest.Count; i++)
        {
            var (low, high) = (rest[i].Min, rest[i].Max);
            Rlgl.Vertex2f(low.X, low.Y);
            Rlgl.Vertex2f(high.X, low.Y);
            Rlgl.Vertex2f(high.X, high.Y);
            Rlgl.Vertex2f(low.X, high.Y);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        GlslProgram.draw_batches_by_default();
    }

    public void Dispose()
    {
        m_boxes?.Dispose();
        m_program.Dispose();
        Rlgl.UnloadVertexArray(m_no_vertices);
    }
}
