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

    /// <summary>
    /// Draws each quad over the part of its raster that is painted only: a sprite with wide clear margins, or a plaque
    /// across the window that shows a small picture, would otherwise blend every clear pixel of it into the screen.
    /// </summary>
    static void draw(ReadOnlySpan<PaintVertex> vertices, Patch patch)
    {
        // A quad cut by a box's sides keeps at most eight corners: three quads.
        Rlgl.CheckRenderBatchLimit(vertices.Length * 3);
        Rlgl.SetTexture(patch.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Span<PaintVertex> kept = stackalloc PaintVertex[Painter.MOST_CLIPPED];
        for (int first = 0; first + 4 <= vertices.Length; first += 4)
        {
            var quad = vertices.Slice(first, 4);
            if (within(quad, patch.Painted))
            {
                foreach (var vertex in quad)
                    send(vertex, patch);
                continue;
            }
            int count = Painter.clip(quad, patch.Painted, by_image: true, kept);
            for (int i = 2; i < count; i += 2)
            {
                send(kept[0], patch);
                send(kept[i - 1], patch);
                send(kept[i], patch);
                send(kept[Math.Min(i + 1, count - 1)], patch);
            }
        }
        Rlgl.End();
    }

    static bool within(ReadOnlySpan<PaintVertex> quad, Box box)
    {
        foreach (var vertex in quad)
        {
            if (!box.contains(vertex.Uv))
                return false;
        }
        return true;
    }

    static void send(in PaintVertex vertex, in Patch patch)
    {
        Vector2 texel = patch.Area.at(vertex.Uv);
        Vector4 tint = Vector4.Clamp(vertex.Color, Vector4.Zero, Vector4.One);
        Rlgl.Color4f(tint.X, tint.Y, tint.Z, tint.W);
        Rlgl.TexCoord2f(texel.X, texel.Y);
        Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, 0);
    }

    /// <summary>The turns that the raster waits for before it is painted, if it must wait.</summary>
    PaintingTurns? turns_for(Raster raster) =>
        GpuTextures.IsWarming && !sheet_of(raster).holds(raster) ? GpuTextures.WarmingTurns
        : raster.Picture is Sprite { MayWait: true } ? GpuTextures.Turns
        : null;

    RasterSheet sheet_of(Raster raster) => raster.Picture is TextPicture ? m_text : m_art;

    Patch patch_of(PaintStroke stroke) =>
        stroke.Texture is { } texture
            ? new Patch(GpuTextures.id_of(texture), Patch.Whole, Patch.Whole)
            : sheet_of(stroke.Raster).patch_of(stroke.Raster);
}
