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

    /// <summary>Off, widgets are drawn with Rlgl's own program, which tints every pixel twice; for comparing the two.</summary>
    public static bool UsesOwnProgram { get; set; } = true;

    /// <summary>Made as the first widgets are drawn.</summary>
    GlslProgram? m_program;

    /// <summary>
    /// Milliseconds of a frame that may go to painting the rasters that its widgets show for the first time, before what is
    /// left waits for the next frame: a screen's first opening paints dozens of texts and pieces of art at once.
    /// </summary>
    const double AHEAD_MILLISECONDS = 16;

    /// <summary>At most so many frames in a row keep the last picture while rasters are painted ahead.</summary>
    const int MOST_UNSEEN = 8;

    int m_unseen;

    public StrokeDrawer() => (m_art, m_text) = (
        new(m_easel, tallest_packed: 128, most_rows: ART_ROWS, rasters_held: ART_HELD),
        new(m_easel, most_rows: TEXT_ROWS, rasters_held: TEXTS_HELD));

    /// <summary>
    /// About how many rasters each sheet holds by the time it starts afresh: some two hundred pieces of art, and several
    /// hundred texts of a label's size, which the texts' map reached four minutes into play, 120 KB at its last doubling.
    /// </summary>
    const int ART_HELD = 200, TEXTS_HELD = 900;

    /// <summary>
    /// The rows of the texts' sheet. Texts that change, counters above all, leave old rasters behind that fill any sheet in
    /// minutes; half of the square fills twice as often, and holds the texts of several screens at once.
    /// </summary>
    const int TEXT_ROWS = RasterSheet.SIDE / 2;

    /// <summary>
    /// The rows of the art's sheet. Play fills half of the square within minutes and the whole of it a few minutes later,
    /// and the software renderer holds every row of a texture in memory: the other half held eight megabytes more for the
    /// rest of the play, while starting afresh only paints again the art that shows.
    /// </summary>
    const int ART_ROWS = RasterSheet.SIDE / 2;

    public void begin_frame()
    {
        m_art.let_go_of_unused();
        m_text.let_go_of_unused();
    }

    /// <summary>
    /// Off, strokes are drawn in the painter's order, a texture's run ending wherever another texture's stroke comes
    /// between; for comparing the two.
    /// </summary>
    public static bool GroupsStrokes { get; set; } = true;

    /// <summary>Room for the busiest screen's strokes, as the widgets' painter has.</summary>
    const int ROOM_FOR_STROKES = 512;

    /// <summary>The strokes waiting to be drawn, in the painter's order, with their patches, and the runs that they are drawn in.</summary>
    readonly List<(int Stroke, Patch Patch)> m_ready = new(ROOM_FOR_STROKES);
    readonly TextureRuns m_runs = new(ROOM_FOR_STROKES);

    /// <summary>Changes of texture as drawn, and those that the painter's order takes, with the last texture of each.</summary>
    int m_changes_drawn, m_changes_in_order;
    uint m_last_drawn, m_last_in_order;

    /// <summary>Changes Rlgl's matrices, and leaves its batch flushed.</summary>
    /// <param name="within">A box of the screen's pixels that drawing is confined to, whose strokes that reach into it alone are drawn.</param>
    /// <returns>How many changes of texture the strokes took fewer than in the painter's order.</returns>
    public int draw(Painter painter, Range strokes, Box? within = null)
    {
        (m_changes_drawn, m_changes_in_order, m_last_drawn, m_last_in_order) = (0, 0, 0, 0);
        Gl.use_matrices(Matrix4x4.Identity, Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1));
        if (UsesOwnProgram)
            (m_program ??= new GlslProgram("widget.vert", "widget.frag")).draw_batches();
        var (first, count) = strokes.GetOffsetAndLength(painter.Strokes.Count);
        for (int i = first; i < first + count; i++)
        {
            PaintStroke stroke = painter.Strokes[i];
            if (within is { } box && !TextureRuns.near(TextureRuns.reach_of(painter.Vertices.Slice(stroke.FirstVertex, stroke.VertexCount)), box))
                continue;
            // An icon whose photograph is not taken yet shows once its turn comes, and in an unseen drawing every raster
            // not painted yet does; the others are drawn meanwhile.
            if (stroke is { Texture: null, IsFlat: false } && turns_for(stroke.Raster) is { } turns)
            {
                if (!turns.may_paint(Time.FrameCount))
                {
                    GpuTextures.HasWaited |= GpuTextures.IsWarming;
                    continue;
                }
                draw_ready(painter);
                long start = Stopwatch.GetTimestamp();
                Patch taken = patch_of(stroke);
                turns.spent(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                draw_alone(painter, i, taken);
                continue;
            }
            // Painting a raster may start its sheet afresh, over what the strokes waiting still show: they are drawn first.
            if (!GroupsStrokes || GpuTextures.IsWarming
                || stroke is { Texture: null, IsFlat: false } && !sheet_of(stroke.Raster).holds(stroke.Raster))
            {
                draw_ready(painter);
                draw_alone(painter, i, patch_of(stroke));
                continue;
            }
            Patch patch = patch_of(stroke);
            count_in_order(patch.Texture);
            m_ready.Add((i, patch));
            m_runs.add(patch.Texture, TextureRuns.reach_of(painter.Vertices.Slice(stroke.FirstVertex, stroke.VertexCount)));
        }
        draw_ready(painter);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        GlslProgram.draw_batches_by_default();
        return m_changes_in_order - m_changes_drawn;
    }

    void draw_alone(Painter painter, int stroke, in Patch patch)
    {
        PaintStroke painted = painter.Strokes[stroke];
        draw(painter.Vertices.Slice(painted.FirstVertex, painted.VertexCount), patch);
        count_in_order(patch.Texture);
        count_drawn(patch.Texture);
    }

    void count_in_order(uint texture)
    {
        m_changes_in_order += texture == m_last_in_order ? 0 : 1;
        m_last_in_order = texture;
    }

    void count_drawn(uint texture)
    {
        m_changes_drawn += texture == m_last_drawn ? 0 : 1;
        m_last_drawn = texture;
    }

    /// <summary>Draws the strokes waiting, run by run.</summary>
    void draw_ready(Painter painter)
    {
        // By index: the list's enumerator, taken through its interface, would be made anew in every frame.
        for (int run = 0; run < m_runs.Runs.Count; run++)
        {
            var (texture, first, _) = m_runs.Runs[run];
            count_drawn(texture);
            for (int ready = first; ready >= 0; ready = m_runs.next_of(ready))
            {
                PaintStroke stroke = painter.Strokes[m_ready[ready].Stroke];
                draw(painter.Vertices.Slice(stroke.FirstVertex, stroke.VertexCount), m_ready[ready].Patch);
            }
        }
        m_ready.Clear();
        m_runs.clear();
    }

    /// <summary>
    /// Paints the rasters of the painter's strokes that are not on the card yet, for the frame's share: whether some are
    /// left, for which the frame is to keep the picture shown last. A screen that shows many new texts and pieces of art at
    /// once then comes up whole a few frames later, in place of standing still while all of them are painted in one. An
    /// icon that waits for its turn is left to that turn.
    /// </summary>
    /// <param name="painted">Whether any raster was painted.</param>
    public bool paints_ahead(Painter painter, out bool painted)
    {
        painted = false;
        long start = Stopwatch.GetTimestamp();
        var strokes = painter.Strokes;
        for (int i = 0; i < strokes.Count; i++)
        {
            PaintStroke stroke = strokes[i];
            if (stroke.Texture is not null || stroke.IsFlat || turns_for(stroke.Raster) is not null
                || sheet_of(stroke.Raster).holds(stroke.Raster))
                continue;
            if (m_unseen < MOST_UNSEEN && Stopwatch.GetElapsedTime(start).TotalMilliseconds >= AHEAD_MILLISECONDS)
            {
                m_unseen++;
                return true;
            }
            sheet_of(stroke.Raster).patch_of(stroke.Raster);
            painted = true;
        }
        m_unseen = 0;
        return false;
    }

    /// <summary>
    /// Adds the boxes of the screen, in pixels from its bottom left, that the painter's strokes cover with wholly opaque
    /// pixels when they are drawn in this frame: of upright quads at full opacity over the opaque part of a raster that is
    /// on the card already. A quad that may wait for its turn, or shows a texture, is left out, as is anything in doubt.
    /// </summary>
    public void find_opaque(Painter painter, List<Box> into)
    {
        if (GpuTextures.IsWarming)
            return;
        var vertices = painter.Vertices;
        var strokes = painter.Strokes;
        // By index: the list's enumerator, taken through its interface, would be made anew in every frame.
        for (int i = 0; i < strokes.Count; i++)
        {
            PaintStroke stroke = strokes[i];
            if (stroke.Texture is not null || stroke.IsFlat || turns_for(stroke.Raster) is not null
                || !sheet_of(stroke.Raster).holds(stroke.Raster))
                continue;
            var opaque = sheet_of(stroke.Raster).patch_of(stroke.Raster).Opaque;
            // Filtering blends a texel with its neighbours half a texel away: only the part of a box that much inside it
            // reads opaque texels alone.
            var texel = Vector2.One / new Vector2(stroke.Raster.Width, stroke.Raster.Height);
            Box read_alone(Box box) => new(box.Min + texel / 2, box.Max - texel / 2);
            var (across, down, middle) = (read_alone(opaque.Across), read_alone(opaque.Down), read_alone(opaque.Middle));
            var quads = vertices.Slice(stroke.FirstVertex, stroke.VertexCount);
            for (int first = 0; first + 4 <= quads.Length; first += 4)
            {
                if (opaque_part(quads.Slice(first, 4), across) is { } one)
                    into.Add(one);
                if (opaque_part(quads.Slice(first, 4), down) is { } other)
                    into.Add(other);
                // The same as the first for a plaque, whose rows are opaque over all of its middle run.
                if (middle != across && opaque_part(quads.Slice(first, 4), middle) is { } third)
                    into.Add(third);
            }
        }
    }

    /// <summary>
    /// Where on the screen an upright quad at full opacity samples its picture within a box of it; none for any other quad.
    /// </summary>
    public static Box? opaque_part(ReadOnlySpan<PaintVertex> quad, Box opaque)
    {
        // How far apart two corners may be on a side, clipping having left them a little off it; the box found is kept
        // as far inside, as a pixel whose middle lies on its edge may fall either side of it.
        const float NEAR = 1e-3f;
        // The same for the picture's fractions, which clipping leaves as far off: a thousandth of a pixel of a large one.
        const float NEAR_FRACTION = 1e-6f;
        if (opaque.Size is not { X: > 0, Y: > 0 })
            return null;
        var (min, max) = (quad[0].Position, quad[0].Position);
        foreach (var vertex in quad)
        {
            if (vertex.Color.W < 1)
                return null;
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        }
        if (!(max.X - min.X > 2 * NEAR && max.Y - min.Y > 2 * NEAR))
            return null;
        // Upright: a corner at each of the box's corners, and the picture's fractions alike along each side.
        Vector2 uv_low = default, uv_high = default;
        int corners = 0;
        foreach (var vertex in quad)
        {
            var at = vertex.Position;
            bool left = at.X - min.X < NEAR, bottom = at.Y - min.Y < NEAR;
            if (!(left || max.X - at.X < NEAR) || !(bottom || max.Y - at.Y < NEAR))
                return null;
            corners |= 1 << ((left ? 0 : 1) + (bottom ? 0 : 2));
            if (left) uv_low.X = vertex.Uv.X; else uv_high.X = vertex.Uv.X;
            if (bottom) uv_low.Y = vertex.Uv.Y; else uv_high.Y = vertex.Uv.Y;
        }
        if (corners != 0b1111)
            return null;
        foreach (var vertex in quad)
        {
            bool left = vertex.Position.X - min.X < NEAR, bottom = vertex.Position.Y - min.Y < NEAR;
            if (Math.Abs(vertex.Uv.X - (left ? uv_low.X : uv_high.X)) > NEAR_FRACTION
                || Math.Abs(vertex.Uv.Y - (bottom ? uv_low.Y : uv_high.Y)) > NEAR_FRACTION)
                return null;
        }
        // The opaque box taken back onto the screen along each side, within the quad.
        (min, max) = (min + new Vector2(NEAR), max - new Vector2(NEAR));
        var (from, to) = (span(min.X, max.X, uv_low.X, uv_high.X, opaque.Min.X, opaque.Max.X),
            span(min.Y, max.Y, uv_low.Y, uv_high.Y, opaque.Min.Y, opaque.Max.Y));
        var box = new Box(new Vector2(from.X, to.X), new Vector2(from.Y, to.Y));
        return box.Size is { X: > 0, Y: > 0 } ? box : null;

        // Where along a side the fractions lie within the opaque ones, kept as far inside; nothing when none do.
        static Vector2 span(float low, float high, float uv_low, float uv_high, float opaque_low, float opaque_high)
        {
            if (uv_low == uv_high)
                return uv_low >= opaque_low && uv_low <= opaque_high ? new Vector2(low, high) : Vector2.Zero;
            float one = low + (opaque_low - uv_low) / (uv_high - uv_low) * (high - low);
            float other = low + (opaque_high - uv_low) / (uv_high - uv_low) * (high - low);
            return new Vector2(Math.Max(Math.Min(one, other) + NEAR, low), Math.Min(Math.Max(one, other) - NEAR, high));
        }
    }

    public void Dispose()
    {
        m_program?.Dispose();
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

    /// <summary>
    /// Where a stroke's picture lies, if it is on the card already and stays as it is until painted anew: none for a stroke
    /// that shows a texture, or whose picture waits for its turn or is not painted yet.
    /// </summary>
    public Patch? steady_patch_of(PaintStroke stroke) =>
        GpuTextures.IsWarming || stroke.Texture is not null ? null
        : stroke.IsFlat ? flat_patch()
        : turns_for(stroke.Raster) is not null
            || !sheet_of(stroke.Raster).holds(stroke.Raster) ? null : sheet_of(stroke.Raster).patch_of(stroke.Raster);

    /// <summary>The turns that the raster waits for before it is painted, if it must wait.</summary>
    PaintingTurns? turns_for(Raster raster) =>
        GpuTextures.IsWarming && !sheet_of(raster).holds(raster) ? GpuTextures.WarmingTurns
        : raster.Picture is Sprite { MayWait: true } ? GpuTextures.Turns
        : null;

    RasterSheet sheet_of(Raster raster) => raster.Picture is TextPicture ? m_text : m_art;

    Patch patch_of(PaintStroke stroke) =>
        stroke.Texture is { } texture ? new Patch(GpuTextures.id_of(texture), Patch.Whole, Patch.Whole, Opacity.None)
        : stroke.IsFlat ? flat_patch()
        : sheet_of(stroke.Raster).patch_of(stroke.Raster);

    /// <summary>Plain white, which a flat stroke's corners tint.</summary>
    static Patch flat_patch() => new(Rlgl.GetTextureIdDefault(), Patch.Whole, Patch.Whole, Opacity.None);
}
