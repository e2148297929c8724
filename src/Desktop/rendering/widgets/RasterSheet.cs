using System.Runtime.InteropServices;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Three boxes of a picture, in fractions of it from its top left, in which each of its pixels is wholly opaque.</summary>
readonly record struct Opacity(Box Across, Box Down, Box Middle)
{
    static readonly Box s_empty = new(Vector2.One, Vector2.Zero);

    public static readonly Opacity None = new(s_empty, s_empty, s_empty);
}

/// <summary>
/// A part of a texture on the graphics card, in fractions from its top left, and the part of that part that can colour a
/// pixel, in fractions of it from its top left: around it the raster is clear, and drawing it there leaves the screen as
/// it was. Within the boxes of <see cref="Opaque"/> every pixel of it is wholly opaque, so that it hides whatever is under it.
/// </summary>
readonly record struct Patch(uint Texture, Box Area, Box Painted, Opacity Opaque)
{
    public static readonly Box Whole = new(Vector2.Zero, Vector2.One);

    /// <summary>How many widths the box about the middle is tried at.</summary>
    const int MIDDLE_STEPS = 8;

    /// <summary>
    /// Two boxes of pixels that are all wholly opaque, which cross in the middle: one as wide as the opaque run through the
    /// middle of the middle row, and as tall as the rows above and below that are opaque over all of that run; the other
    /// as tall as the run down the middle column, and as wide as the columns beside it that are opaque all down it. A
    /// plaque with rounded corners is opaque across its middle band and down its middle. The third is the largest of a few
    /// boxes about the middle, narrowed step by step from the first: a round button is opaque over most of a square within
    /// its circle, and over one row only across its widest. None when the middle is clear.
    /// </summary>
    /// <param name="pixels">RGBA rows, top first, with a margin of so many pixels around the raster.</param>
    public static Opacity opaque_part(ReadOnlySpan<byte> pixels, int stride, int width, int height, int margin)
    {
        if (width == 0 || height == 0)
            return Opacity.None;
        bool at(ReadOnlySpan<byte> pixels, int x, int y) => pixels[(y + margin) * stride + (x + margin) * 4 + 3] == 0xFF;
        bool row(ReadOnlySpan<byte> pixels, int y, int from, int to)
        {
            for (int x = from; x <= to; x++)
            {
                if (!at(pixels, x, y))
                    return false;
            }
            return true;
        }
        bool column(ReadOnlySpan<byte> pixels, int x, int from, int to)
        {
            for (int y = from; y <= to; y++)
            {
                if (!at(pixels, x, y))
                    return false;
            }
            return true;
        }
        var (middle_x, middle_y) = (width / 2, height / 2);
        if (!at(pixels, middle_x, middle_y))
            return Opacity.None;
        Vector2 size = new(width, height);

        int left = middle_x, right = middle_x, top = middle_y, bottom = middle_y;
        while (left > 0 && at(pixels, left - 1, middle_y))
            left--;
        while (right + 1 < width && at(pixels, right + 1, middle_y))
            right++;
        while (top > 0 && row(pixels, top - 1, left, right))
            top--;
        while (bottom + 1 < height && row(pixels, bottom + 1, left, right))
            bottom++;
        Box across = new(new Vector2(left, top) / size, new Vector2(right + 1, bottom + 1) / size);

        var (widest_left, widest_right) = (left, right);
        Box middle = across;
        int most = (right - left + 1) * (bottom - top + 1);
        for (int step = 1; step < MIDDLE_STEPS; step++)
        {
            int narrow_left = widest_left + (middle_x - widest_left) * step / MIDDLE_STEPS;
            int narrow_right = widest_right - (widest_right - middle_x) * step / MIDDLE_STEPS;
            (top, bottom) = (middle_y, middle_y);
            while (top > 0 && row(pixels, top - 1, narrow_left, narrow_right))
                top--;
            while (bottom + 1 < height && row(pixels, bottom + 1, narrow_left, narrow_right))
                bottom++;
            if ((narrow_right - narrow_left + 1) * (bottom - top + 1) > most)
            {
                most = (narrow_right - narrow_left + 1) * (bottom - top + 1);
                middle = new(new Vector2(narrow_left, top) / size, new Vector2(narrow_right + 1, bottom + 1) / size);
            }
        }

        (left, right, top, bottom) = (middle_x, middle_x, middle_y, middle_y);
        while (top > 0 && at(pixels, middle_x, top - 1))
            top--;
        while (bottom + 1 < height && at(pixels, middle_x, bottom + 1))
            bottom++;
        while (left > 0 && column(pixels, left - 1, top, bottom))
            left--;
        while (right + 1 < width && column(pixels, right + 1, top, bottom))
            right++;
        return new Opacity(across, new Box(new Vector2(left, top) / size, new Vector2(right + 1, bottom + 1) / size), middle);
    }

    /// <summary>
    /// The box around a raster's pixels that are not clear, grown by one pixel for the filtering that blends them with
    /// their neighbours; none when all are clear.
    /// </summary>
    /// <param name="pixels">RGBA rows, top first, with a clear margin of so many pixels around the raster.</param>
    public static Box painted_part(ReadOnlySpan<byte> pixels, int stride, int width, int height, int margin)
    {
        int left = width, right = -1, top = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(pixels.Slice((y + margin) * stride + margin * 4, width * 4));
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            (top, bottom) = (top < 0 ? y : top, y);
        }
        if (right < 0)
            return new Box(Vector2.One, Vector2.Zero);
        Vector2 size = new(width, height);
        return new Box(new Vector2(left - 1, top - 1) / size, new Vector2(right + 2, bottom + 2) / size).cut(Whole);
    }
}

/// <summary>
/// Keeps rasters on the graphics card. Small ones are packed on shelves in one texture, which starts afresh when it is
/// full; a large one has a texture of its own for as long as it is in use. The texture holds only the rows that its
/// shelves have reached, and doubles as they reach its bottom: the software renderer keeps every row of a texture in
/// memory, written or not, and a sheet seldom fills half of the square.
/// </summary>
/// <param name="easel">Where the small ones are painted, one after another, before they go to the card.</param>
/// <param name="tallest_packed">
/// A taller raster has a texture of its own. For art: every height of a glow or a burst of rays that grows and shrinks
/// would otherwise take a shelf across the whole sheet, fill it within seconds, and have everything painted again.
/// </param>
/// <param name="most_rows">The rows that the texture may grow to before it starts afresh.</param>
/// <param name="rasters_held">
/// About how many rasters the sheet holds when full. Its map of them is made that large at once: grown as play fills the
/// sheet, each doubling was a new array of the whole map in one frame, and a map keeps its size when the sheet starts afresh.
/// </param>
sealed partial class RasterSheet(
    Easel easel, int tallest_packed = RasterSheet.SIDE, int most_rows = RasterSheet.SIDE, int rasters_held = 0) : IDisposable
{
    public const int SIDE = 2048;

    /// <summary>The rows of a new texture. Doubling from a power of two keeps every patch's corners exact fractions of it.</summary>
    const int FIRST_ROWS = 256;

    const int READ_FRAMEBUFFER = 0x8CA8, DRAW_FRAMEBUFFER = 0x8CA9, COLOR_BITS = 0x4000;
    const int LARGEST_PACKED_AREA = 400 * 400;

    const int SHELF_STEP = 16;

    /// <summary>Clear pixels around each raster, so that filtering does not reach its neighbour.</summary>
    const int MARGIN = 1;

    /// <summary>How many large rasters may wait for their next use.</summary>
    const int SPARE_LARGE = 12;

    /// <summary>Each packed raster's patch, and the pixel of the texture at its top left corner.</summary>
    readonly Dictionary<Raster, (Patch patch, Vector2 corner)> m_packed = new(rasters_held);
    readonly Dictionary<Raster, (Patch patch, long last_frame)> m_large = [];
    readonly ShelfPacker m_shelves = new(SIDE, SHELF_STEP, most_rows);
    uint m_texture;
    int m_rows;
    long m_frame;

    /// <summary>Whether the raster is on the card, to be drawn without painting.</summary>
    public bool holds(Raster raster) => m_packed.ContainsKey(raster) || m_large.ContainsKey(raster);

    public Patch patch_of(Raster raster)
    {
        if (raster.Width * raster.Height <= LARGEST_PACKED_AREA && raster.Height <= tallest_packed
            && raster.Width < SIDE - SHELF_STEP && raster.Height < most_rows - SHELF_STEP)
            return m_packed.TryGetValue(raster, out var packed) ? packed.patch : pack(raster);
        Patch patch = m_large.TryGetValue(raster, out var known) ? known.patch : upload_alone(raster);
        m_large[raster] = (patch, m_frame);
        return patch;
    }

    /// <summary>Call between frames.</summary>
    public void let_go_of_unused()
    {
        int unused = 0;
        foreach (var (_, last_frame) in m_large.Values)
            unused += last_frame < m_frame ? 1 : 0;
        if (unused > SPARE_LARGE)
        {
            (Raster raster, Patch patch, long last_frame) oldest = (default, default, long.MaxValue);
            foreach (var (raster, (patch, last_frame)) in m_large)
            {
                if (last_frame < oldest.last_frame)
                    oldest = (raster, patch, last_frame);
            }
            m_large.Remove(oldest.raster);
            Rlgl.UnloadTexture(oldest.patch.Texture);
        }
        m_frame++;
    }

    public void Dispose()
    {
        foreach (var (patch, _) in m_large.Values)
            Rlgl.UnloadTexture(patch.Texture);
        if (m_texture != 0)
            Rlgl.UnloadTexture(m_texture);
    }

    static unsafe uint create_texture(int width, int height, nint pixels)
    {
        uint id = Rlgl.LoadTexture((void*)pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Gl.set_sampling(id, Rlgl.TEXTURE_FILTER_LINEAR, repeats: false);
        return id;
    }

    static Patch upload_alone(Raster raster)
    {
        using var bitmap = raster.Picture.rasterize(raster.Width, raster.Height);
        var pixels = bitmap.GetPixelSpan();
        return new Patch(create_texture(bitmap.Width, bitmap.Height, bitmap.GetPixels()), Patch.Whole,
            Patch.painted_part(pixels, bitmap.RowBytes, bitmap.Width, bitmap.Height, margin: 0),
            Patch.opaque_part(pixels, bitmap.RowBytes, bitmap.Width, bitmap.Height, margin: 0));
    }

    unsafe Patch pack(Raster raster)
    {
        var (width, height) = (raster.Width + 2 * MARGIN, raster.Height + 2 * MARGIN);
        var (x, y) = reserve(width, height);
        make_room(y + height);
        Box painted;
        Opacity opaque;
        if (easel.takes(raster.Width, raster.Height, MARGIN))
        {
            var rows = easel.paint(raster.Picture, raster.Width, raster.Height, MARGIN);
            painted = Patch.painted_part(rows, width * 4, raster.Width, raster.Height, MARGIN);
            opaque = Patch.opaque_part(rows, width * 4, raster.Width, raster.Height, MARGIN);
            fixed (byte* first = rows)
                Rlgl.UpdateTexture(m_texture, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, first);
        }
        else
        {
            using var bitmap = raster.Picture.rasterize(raster.Width, raster.Height, MARGIN);
            painted = Patch.painted_part(bitmap.GetPixelSpan(), bitmap.RowBytes, raster.Width, raster.Height, MARGIN);
            opaque = Patch.opaque_part(bitmap.GetPixelSpan(), bitmap.RowBytes, raster.Width, raster.Height, MARGIN);
            Rlgl.UpdateTexture(m_texture, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, (void*)bitmap.GetPixels());
        }
        Vector2 corner = new(x + MARGIN, y + MARGIN);
        Patch patch = new(m_texture, area(corner, raster), painted, opaque);
        m_packed[raster] = (patch, corner);
        return patch;
    }

    /// <summary>Where the raster lies on the texture as it is now, in fractions of it.</summary>
    Box area(Vector2 corner, Raster raster)
    {
        Vector2 size = new(SIDE, m_rows);
        return new Box(corner / size, (corner + new Vector2(raster.Width, raster.Height)) / size);
    }

    /// <summary>Makes the texture, or a taller one with the rows of the old, if it ends above this row.</summary>
    void make_room(int bottom)
    {
        if (m_texture != 0 && bottom <= m_rows)
            return;
        int rows = Math.Max(m_rows, FIRST_ROWS);
        while (rows < bottom)
            rows *= 2;
        uint grown = create_texture(SIDE, rows, 0);
        if (m_texture != 0)
        {
            // Quads that wait in the batch still point at the old texture.
            Rlgl.DrawRenderBatchActive();
            copy_rows(m_texture, grown, m_rows);
            Rlgl.UnloadTexture(m_texture);
        }
        (m_texture, m_rows) = (grown, rows);
        foreach (var raster in m_packed.Keys.ToArray())
        {
            var (patch, corner) = m_packed[raster];
            m_packed[raster] = (patch with { Texture = grown, Area = area(corner, raster) }, corner);
        }
    }

    /// <summary>Copies the first rows of one texture of the sheet's width into another, leaving the target drawn to bound.</summary>
    static void copy_rows(uint from, uint into, int rows)
    {
        uint source = Rlgl.LoadFramebuffer(), target = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(source, from, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(target, into, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        // Unclipped and unscaled, a copy between pictures of one format is a copy of memory, not a drawing.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(READ_FRAMEBUFFER, source);
        Rlgl.BindFramebuffer(DRAW_FRAMEBUFFER, target);
        blit(0, 0, SIDE, rows, 0, 0, SIDE, rows, COLOR_BITS);
        Rlgl.UnloadFramebuffer(source);
        Rlgl.UnloadFramebuffer(target);
        Rlgl.EnableFramebuffer(Gl.Target.Framebuffer);
        Rlgl.EnableScissorTest();
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void blit(int source_x, int source_y, int source_right, int source_top, int x, int y, int right,
        int top, int buffers);

    (int x, int y) reserve(int width, int height)
    {
        if (m_shelves.reserve(width, height) is { } place)
            return place;
        start_afresh();
        return m_shelves.reserve(width, height)!.Value;
    }

    void start_afresh()
    {
        // Quads that wait in the batch still point at the old contents.
        Rlgl.DrawRenderBatchActive();
        m_packed.Clear();
        m_shelves.clear();
    }
}

/// <summary>
/// Places rectangles left to right on shelves, one above the other, in a square. A rectangle takes the lowest shelf that
/// it fits, if that is not much taller than it, so that rasters of nearly the same height share a shelf.
/// </summary>
/// <param name="rows">How far down the shelves may reach; the whole square when 0.</param>
sealed class ShelfPacker(int side, int step, int rows = 0)
{
    readonly List<Shelf> m_shelves = [];
    int m_used_height;

    sealed class Shelf(int height, int y)
    {
        public int Height => height;
        public int Y => y;
        public int X { get; set; }
    }

    /// <summary>The top left corner of the room reserved, or null when the square holds no more of this size.</summary>
    public (int x, int y)? reserve(int width, int height)
    {
        int rounded = (height + step - 1) / step * step;
        int tallest = Math.Max(rounded, height * 5 / 4);
        Shelf? best = null;
        foreach (Shelf shelf in m_shelves)
        {
            if (shelf.Height >= height && shelf.Height <= tallest && shelf.X + width <= side
                && (best is null || shelf.Height < best.Height))
                best = shelf;
        }
        if (best is null)
        {
            if (m_used_height + rounded > (rows > 0 ? rows : side) || width > side)
                return null;
            m_shelves.Add(best = new Shelf(rounded, m_used_height));
            m_used_height += rounded;
        }
        (int x, int y) place = (best.X, best.Y);
        best.X += width;
        return place;
    }

    public void clear()
    {
        m_shelves.Clear();
        m_used_height = 0;
    }
}
