using System.Diagnostics;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Draws what a <see cref="Painter"/> has painted, in screen pixels, and keeps the pictures that it needs.</summary>
sealed class StrokeDrawer : IDisposable
{
    /// <summary>Room for a line of text across the window and for the tallest packed art; larger ones get bitmaps of their own.</summary>
    const int EASEL_WIDTH = 1024, EASEL_HEIGHT = 256;

    readonly Easel m_easel = new(EASEL_WIDTH, EASEL_HEIGHT);

    // Text comes and goes and fills its sheet; kept apart, the art need not be painted again when that happens.
    readonly RasterSheet m_art, m_text;

    public StrokeDrawer() => (m_art, m_text) = (new(m_easel, tallest_packed: 128), new(m_easel));

    public void begin_frame()
    {
        m_art.let_go_of_unused();
        m_text.let_go_of_unused();
    }

    /// <summary>Changes Rlgl's matrices, and leaves its batch flushed.</summary>
    public void draw(Painter painter, Range strokes)
    {
        Gl.use_matrices(Matrix4x4.Identity, Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1));
        var (first, count) = strokes.GetOffsetAndLength(painter.Strokes.Count);
        for (int i = first; i < first + count; i++)
        {
            PaintStroke stroke = painter.Strokes[i];
            // An icon whose photograph is not taken yet shows once its turn comes, and in an unseen drawing every raster
            // not painted yet does; the others are drawn meanwhile.
            if (stroke.Texture is null && turns_for(stroke.Raster) is { } turns)
            {
                if (!turns.may_paint(Time.FrameCount))
                {
                    GpuTextures.HasWaited |= GpuTextures.IsWarming;
                    continue;
                }
                long start = Stopwatch.GetTimestamp();
                Patch taken = patch_of(stroke);
                turns.spent(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                draw(painter.Vertices.Slice(stroke.FirstVertex, stroke.VertexCount), taken);
                continue;
            }
            draw(painter.Vertices.Slice(stroke.FirstVertex, stroke.VertexCount), patch_of(stroke));
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        m_art.Dispose();
        m_text.Dispose();
        m_easel.Dispose();
    }

    static void draw(ReadOnlySpan<PaintVertex> vertices, Patch patch)
    {
        Rlgl.CheckRenderBatchLimit(vertices.Length);
        Rlgl.SetTexture(patch.Texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (position, uv, color) in vertices)
        {
            Vector2 texel = patch.Area.at(uv);
            Vector4 tint = Vector4.Clamp(color, Vector4.Zero, Vector4.One);
            Rlgl.Color4f(tint.X, tint.Y, tint.Z, tint.W);
            Rlgl.TexCoord2f(texel.X, texel.Y);
            Rlgl.Vertex3f(position.X, position.Y, 0);
        }
        Rlgl.End();
    }

    /// <summary>The turns that the raster waits for before it is painted, if it must wait.</summary>
    PaintingTurns? turns_for(Raster raster) =>
        GpuTextures.IsWarming && !sheet_of(raster).holds(raster) ? GpuTextures.WarmingTurns
        : raster.Picture is Sprite { MayWait: true } ? GpuTextures.Turns
        : null;

    RasterSheet sheet_of(Raster raster) => raster.Picture is TextPicture ? m_text : m_art;

    Patch patch_of(PaintStroke stroke) =>
        stroke.Texture is { } texture
            ? new Patch(GpuTextures.id_of(texture), new Box(Vector2.Zero, Vector2.One))
            : sheet_of(stroke.Raster).patch_of(stroke.Raster);
}
