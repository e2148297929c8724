using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace CoinShover.Engine;

/// <summary>
/// A picture. One that is made from a recipe is painted when its pixels are first read, which never happens without a
/// window unless somebody asks for them. Once the graphics card holds a copy, such a picture lets go of its own pixels
/// and paints them again only if they are asked for once more; one that was drawn on keeps them.
/// </summary>
public sealed class Texture : Asset
{
    /// <summary>Half a minute at full speed.</summary>
    const int FRAMES_PER_SWEEP = 1800;

    /// <summary>Painted ahead, and not yet handed over.</summary>
    static readonly List<Texture> s_ahead = [];
    static int s_last_sweep;

    /// <summary>Spare pixels are kept up to this, for the next picture of the same size that is painted again.</summary>
    const int SPARE_BYTES = 2 << 20;

    /// <summary>
    /// Pixels painted ahead within the budget and not yet handed over are held up to this. A machine paints every coin of
    /// its pool ahead, some never shown for minutes; beyond it, such a picture is painted when it is first drawn, as it is
    /// without a window.
    /// </summary>
    const long AHEAD_BYTES = 16 << 20;

    /// <summary>What the pictures painted ahead within the budget hold now.</summary>
    static long s_ahead_bytes;

    /// <summary>Pixels handed out by <see cref="spare_pixels"/>, and those given back, ready to be handed out again.</summary>
    static readonly HashSet<byte[]> s_lent = new(ReferenceEqualityComparer.Instance);
    static readonly List<byte[]> s_spare = [];

    readonly System.Threading.Lock m_lock = new();
    Func<byte[]>? m_paint;
    /// <summary>The same recipe, painting into pixels that it is given; for a picture whose pixels are only sent to the card.</summary>
    PaintInto? m_paint_into;
    /// <summary>Reads the pixels that the recipe keeps, a band of rows at a time.</summary>
    ReadBands? m_read_bands;
    byte[]? m_pixels;
    /// <summary>Handed over or forgotten: painting ahead is no longer wanted.</summary>
    bool m_is_let_go;
    bool m_is_waiting_long;

    /// <summary>Its pixels were painted ahead and count against <see cref="AHEAD_BYTES"/> until they are let go.</summary>
    bool m_is_counted_ahead;

    long ByteCount => (long)Width * Height * 4;

    /// <summary>A transparent picture, to be filled with <see cref="set_pixel"/>.</summary>
    public Texture(int width, int height)
    {
        (Width, Height) = (width, height);
        m_pixels = new byte[width * height * 4];
    }

    /// <param name="paint">Gives the bytes of <see cref="Pixels"/>; it may be called again after <see cref="let_go"/>.</param>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        (Name, Width, Height) = (name, width, height);
        m_paint = paint;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Its recipe is slow and runs only as it is first drawn, as a model's portrait does: a window may show nothing in its
    /// place for a few frames, so that many such pictures at once do not hold up one frame.
    /// </summary>
    public bool MayWait { get; init; }

    /// <summary>Whether its pixels are at hand, so that reading them paints nothing.</summary>
    public bool IsPainted
    {
        get
        {
            lock (m_lock)
                return m_pixels is not null;
        }
    }

    /// <summary>Whether its recipe touches nothing else, so that any thread may paint it: one painted ahead.</summary>
    public bool MayPaintAnywhere { get; private set; }

    /// <summary>Whether the picture tiles beyond its edges; otherwise its edge pixels go on.</summary>
    public bool Repeats { get; set; }

    /// <summary>Counts the calls of <see cref="apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Red, green, blue and straight alpha, row by row from the top left. Change them with <see cref="set_pixel"/>.</summary>
    public Span<byte> Pixels => painted();

    /// <summary>Writes the pixels of a picture, in the form of <see cref="Pixels"/>, into the span given, which is of its size.</summary>
    public delegate void PaintInto(Span<byte> pixels);

    /// <summary>Takes a band of a picture's rows, in the form of <see cref="Pixels"/>, from the row given on; it may change them.</summary>
    public delegate void BandRead(int first_row, Span<byte> band);

    /// <summary>
    /// Hands over the rows kept for a picture, so many at a time: false when none are kept, or when what was kept proves
    /// damaged, which may be found after some bands were handed over.
    /// </summary>
    public delegate bool ReadBands(int rows, BandRead each);

    /// <summary>SVG text, stretched to the given size.</summary>
    public static Texture from_svg(string name, string svg, int width, int height) => from_svg(name, () => svg, width, height);

    /// <summary>
    /// SVG text that <paramref name="write_svg"/> writes anew each time the picture is painted or read from the picture
    /// cache, stretched to the given size: for one of many large pictures, each shown now and then, whose texts held for
    /// the whole of play would outweigh the pixels on the graphics card.
    /// </summary>
    public static Texture from_svg(string name, Func<string> write_svg, int width, int height)
    {
        void draw(SKCanvas canvas, string svg)
        {
            using var document = new SKSvg();
            var picture = document.FromSvg(svg) ?? throw new FormatException($"The picture \"{name}\" is not SVG.");
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        return new(name, width, height, () =>
        {
            string svg = write_svg();
            return TextureCache.get(svg, width, height, () => rasterise(width, height, canvas => draw(canvas, svg)));
        })
        {
            m_paint_into = pixels =>
            {
                string svg = write_svg();
                TextureCache.get(svg, width, height, pixels, into => rasterise(width, height, canvas => draw(canvas, svg), into));
            },
            m_read_bands = (rows, each) => TextureCache.read_bands(write_svg(), width, height, rows, each),
        };
    }

    /// <summary>
    /// Paints the picture into the span given, of its size, without keeping the pixels: for one that goes to the graphics
    /// card, which would otherwise leave an array as large behind. False, with nothing written, when the pixels are at hand
    /// already or the recipe can only give an array of its own; read <see cref="Pixels"/> then.
    /// </summary>
    public bool paint_into(Span<byte> pixels)
    {
        lock (m_lock)
        {
            if (m_pixels is not null || m_paint is null || m_paint_into is null)
                return false;
            m_paint_into(pixels);
            return true;
        }
    }

    /// <summary>
    /// Hands over the picture a band of rows at a time, for a large picture that goes to the graphics card, which would
    /// otherwise be held whole a second time on its way there: copies of its pixels when they are at hand, which are left
    /// as they are, or else the pixels that the recipe keeps from an earlier painting, without keeping them. False when
    /// neither is at hand, or when what the recipe kept proves damaged after some bands were handed over.
    /// </summary>
    public bool read_bands(int rows, BandRead each)
    {
        lock (m_lock)
        {
            if (m_pixels is null)
                return m_paint is not null && m_read_bands is not null && m_read_bands(rows, each);
            int stride = Width * 4;
            byte[] band = System.Buffers.ArrayPool<byte>.Shared.Rent(rows * stride);
            try
            {
                for (int first = 0; first < Height; first += rows)
                {
                    var copy = band.AsSpan(0, Math.Min(rows, Height - first) * stride);
                    m_pixels.AsSpan(first * stride, copy.Length).CopyTo(copy);
                    each(first, copy);
                }
                return true;
            }
            finally
            {
                System.Buffers.ArrayPool<byte>.Shared.Return(band);
            }
        }
    }

    /// <summary>A PNG or JPEG file's picture; null for bytes that are neither.</summary>
    public static Texture? decode(string name, byte[] bytes)
    {
        using SKBitmap? decoded = SKBitmap.Decode(bytes);
        if (decoded is null || decoded.Width <= 0 || decoded.Height <= 0)
            return null;
        (int width, int height) = (decoded.Width, decoded.Height);
        using SKImage image = SKImage.FromBitmap(decoded);
        byte[] pixels = rasterise(width, height, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null));
        return new Texture(name, width, height, () => pixels);
    }

    /// <summary>The picture as a PNG file.</summary>
    public byte[] to_png()
    {
        using SKImage image = to_image();
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A colour for each point, with both coordinates from 0 to 1.</summary>
    public static Texture shaded(string name, int width, int height, Func<Vector2, Color> shade) => new(name, width, height, () =>
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
            write(pixels.AsSpan(i * 4), shade(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height)));
        return pixels;
    });

    /// <summary>Runs drawing code and gives the result in the form of <see cref="Pixels"/>.</summary>
    /// <param name="into">Where the pixels go, of the picture's size; new ones when null.</param>
    public static byte[] rasterise(int width, int height, Action<SKCanvas> draw, byte[]? into = null)
    {
        using var surface = drawn(width, height, draw, out var info);
        var pixels = into ?? new byte[info.BytesSize];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        surface.ReadPixels(info.WithAlphaType(SKAlphaType.Unpremul), pin.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        pin.Free();
        return pixels;
    }

    /// <inheritdoc cref="rasterise(int, int, Action{SKCanvas}, byte[])"/>
    public static void rasterise(int width, int height, Action<SKCanvas> draw, Span<byte> into)
    {
        using var surface = drawn(width, height, draw, out var info);
        // Read through pixels of Skia's own, which go as soon as they are copied.
        using var straight = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        straight.GetPixelSpan().CopyTo(into);
    }

    static SKSurface drawn(int width, int height, Action<SKCanvas> draw, out SKImageInfo info)
    {
        info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        return surface;
    }

    /// <summary>
    /// With a window, paints it on another thread (<see cref="Ahead"/>) now, so that its first frame does not stall. Only
    /// for a recipe that touches nothing else.
    /// </summary>
    /// <param name="within_budget">
    /// For a picture that may wait long for its first draw, such as a coin's in a pool: it is painted ahead only while
    /// those painted so hold less than <see cref="AHEAD_BYTES"/>.
    /// </param>
    public Texture painted_ahead(bool within_budget = false)
    {
        MayPaintAnywhere = true;
        if (!Application.HasWindow)
            return this;
        lock (s_ahead)
            s_ahead.Add(this);
        Ahead.soon(() =>
        {
            lock (m_lock)
            {
                if (m_is_let_go || m_pixels is not null)
                    return;
                if (within_budget)
                {
                    if (System.Threading.Interlocked.Add(ref s_ahead_bytes, ByteCount) > AHEAD_BYTES)
                    {
                        System.Threading.Interlocked.Add(ref s_ahead_bytes, -ByteCount);
                        return;
                    }
                    m_is_counted_ahead = true;
                }
                painted();
            }
        });
        return this;
    }

    /// <summary>Call holding the picture's lock, as its pixels painted ahead are let go or become its own.</summary>
    void uncount_ahead()
    {
        if (!m_is_counted_ahead)
            return;
        m_is_counted_ahead = false;
        System.Threading.Interlocked.Add(ref s_ahead_bytes, -ByteCount);
    }

    /// <summary>
    /// Pixels for a recipe that paints a picture again and again, such as a coin's, which would otherwise leave a large
    /// array behind each time. Their content is left over from before. The picture gives them back when it lets go of
    /// them; a recipe gives back those it only painted from with <see cref="give_back"/>.
    /// </summary>
    public static byte[] spare_pixels(int length)
    {
        lock (s_lent)
        {
            int spare = s_spare.FindIndex(pixels => pixels.Length == length);
            byte[] pixels = spare < 0 ? GC.AllocateUninitializedArray<byte>(length) : s_spare[spare];
            if (spare >= 0)
                s_spare.RemoveAt(spare);
            s_lent.Add(pixels);
            return pixels;
        }
    }

    /// <summary>Takes back pixels of <see cref="spare_pixels"/>, which nobody may use afterwards; ignores any others.</summary>
    public static void give_back(byte[]? pixels)
    {
        if (pixels is null)
            return;
        lock (s_lent)
        {
            if (!s_lent.Remove(pixels))
                return;
            s_spare.Add(pixels);
            // Over the limit, the size that holds the most gives way, so that one size alone cannot keep out the rest.
            while (bytes_of(0) > SPARE_BYTES)
            {
                int most = most_held_size();
                s_spare.RemoveAt(s_spare.FindLastIndex(spare => spare.Length == most));
            }
        }
    }

    /// <summary>The bytes of the spares of this length; of all of them for 0.</summary>
    static long bytes_of(int length)
    {
        long bytes = 0;
        foreach (var spare in s_spare)
            bytes += length == 0 || spare.Length == length ? spare.Length : 0;
        return bytes;
    }

    static int most_held_size() => s_spare.MaxBy(spare => bytes_of(spare.Length))!.Length;

    /// <summary>
    /// Lets go of the pixels painted ahead for pictures that were not drawn within a minute, such as those of coins
    /// that wait in a pool: they are painted again if they ever are. The window calls this as it draws.
    /// </summary>
    public static void forget_undrawn()
    {
        if (Math.Abs(Time.FrameCount - s_last_sweep) < FRAMES_PER_SWEEP)
            return;
        s_last_sweep = Time.FrameCount;
        lock (s_ahead)
            s_ahead.RemoveAll(texture => texture.is_forgotten());
    }

    bool is_forgotten()
    {
        lock (m_lock)
        {
            if (m_is_let_go || m_paint is null)
            {
                uncount_ahead();
                return true;
            }
            if (!m_is_waiting_long)
            {
                m_is_waiting_long = true;
                return false;
            }
            // The painting ahead may still be queued: it must not keep what it paints.
            uncount_ahead();
            give_back(m_pixels);
            (m_pixels, m_is_let_go) = (null, true);
            return true;
        }
    }

    /// <summary>
    /// The graphics card has its copy now: a picture whose recipe can paint it again forgets its own pixels, so that it
    /// is not held twice.
    /// </summary>
    public void let_go()
    {
        lock (m_lock)
        {
            uncount_ahead();
            if (m_paint is null)
                return;
            give_back(m_pixels);
            (m_pixels, m_is_let_go) = (null, true);
        }
    }

    public Color get_pixel(int x, int y)
    {
        var pixel = at(x, y);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void set_pixel(int x, int y, Color color)
    {
        lock (m_lock)
        {
            write(at(x, y), color);
            m_paint = null; // The recipe would no longer give these pixels.
            uncount_ahead();
        }
    }

    /// <summary>Shows the pixels that were changed since the picture was last drawn.</summary>
    public void apply() => Version++;

    /// <summary>A copy for drawing into another picture.</summary>
    public SKImage to_image() =>
        SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), Pixels);

    byte[] painted()
    {
        lock (m_lock)
            return m_pixels ??= m_paint!();
    }

    Span<byte> at(int x, int y) => Pixels.Slice((Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4, 4);

    static void write(Span<byte> pixel, Color color) => (pixel[0], pixel[1], pixel[2], pixel[3]) =
        (Color.to_byte(color.R), Color.to_byte(color.G), Color.to_byte(color.B), Color.to_byte(color.A));
}
