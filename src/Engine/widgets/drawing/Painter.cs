using System.Runtime.InteropServices;

namespace CoinShover.Engine;

/// <summary>
/// A corner of a quad: screen pixels from the bottom left, image fractions from the top left, premultiplied colour.
/// </summary>
public readonly record struct PaintVertex(Vector2 Position, Vector2 Uv, Vector4 Color);

/// <summary>A picture at the resolution in which it is wanted.</summary>
/// <param name="Version">Which of the texts that a picture has shown, each painted apart (see <see cref="TextPicture.Version"/>).</param>
public readonly record struct Raster(Picture Picture, int Width, int Height, int Version = 0);

/// <summary>Quads, four vertices each, that show one texture or, without one, a raster.</summary>
/// <param name="IsFlat">Whether its quads show neither, only their corners' colours.</param>
public readonly record struct PaintStroke(Raster Raster, Texture? Texture, int FirstVertex, int VertexCount, bool IsFlat = false);

/// <summary>
/// Turns images and text into clipped quads in screen pixels. It needs no window; the window draws its strokes.
/// </summary>
/// <param name="vertices">Room made at the start for so many vertices, and <paramref name="strokes"/> for strokes.</param>
public sealed class Painter(int vertices = 0, int strokes = 0)
{
    /// <summary>Pixels. Art that is larger on the screen is soft anyway, and is painted smaller to save the time.</summary>
    const int LARGEST_IMAGE = 800 * 800;

    const int LARGEST_TEXT = 2048 * 2048;
    const int LONGEST_SIDE = 8192;

    /// <summary>The most corners that <see cref="clip(ReadOnlySpan{PaintVertex}, Box, bool, Span{PaintVertex})"/> gives.</summary>
    public const int MOST_CLIPPED = 12;

    static readonly Box s_whole = new(Vector2.Zero, Vector2.One);

    readonly List<PaintVertex> m_vertices = new(vertices);
    readonly List<PaintStroke> m_strokes = new(strokes);
    Matrix3x2 m_to_screen;
    Box m_clip;
    float m_alpha;
    float m_density;
    Vector4 m_color;

    public ReadOnlySpan<PaintVertex> Vertices => CollectionsMarshal.AsSpan(m_vertices);
    public IReadOnlyList<PaintStroke> Strokes => m_strokes;

    /// <summary>The largest box of an image's proportions inside another.</summary>
    public static Box fitted(Box room, Vector2 size) =>
        Box.around(room.Center, size * Math.Min(room.Size.X / size.X, room.Size.Y / size.Y));

    public void clear()
    {
        m_vertices.Clear();
        m_strokes.Clear();
    }

    /// <summary>Paints a widget where a survey found it.</summary>
    /// <param name="pixels_per_unit">The canvas's scale on the screen.</param>
    public void paint(in PlacedWidget placed, float pixels_per_unit)
    {
        if (placed.Part is not UIWidget widget || !widget.LocalBox.grown(50).transformed(placed.ToScreen).overlaps(placed.Clip))
            return;

        // Pictures are made for a few fixed magnifications only, so that a growing widget is not repainted every frame.
        var zoom = MathF.Sqrt(Math.Abs(placed.ToScreen.GetDeterminant())) / pixels_per_unit;
        place(placed.ToScreen, placed.Clip, pixels_per_unit * (zoom > 1.4f ? 2 : 1), placed.Alpha);
        widget.paint(this);
    }

    /// <summary>Sets the space (y up), the clipping in pixels, the pixels to the unit and the opacity of what follows.</summary>
    public void place(Matrix3x2 to_screen, Box clip, float density = 1, float alpha = 1) =>
        (m_to_screen, m_clip, m_density, m_alpha) = (to_screen, clip, density, Math.Min(alpha, 1));

    /// <summary>Sets the colour that multiplies what follows. Opacity is <see cref="place"/>'s business.</summary>
    public void set_tint(Color color, bool additive = false) =>
        m_color = new Vector4(color.R, color.G, color.B, additive ? 0 : 1) * m_alpha;

    /// <param name="shown">The fractions of it that show, from the bottom left.</param>
    public void image(Picture picture, Box box, Vector2 shown)
    {
        var raster = raster_of(picture, box.Size, LARGEST_IMAGE);
        var first = m_vertices.Count;
        box = snapped(box);
        quad(box with { Max = box.at(shown) }, s_whole with { Max = shown });
        finish(first, raster);
    }

    public void text(TextPicture picture, Vector2 center)
    {
        var raster = raster_of(picture, picture.Size, LARGEST_TEXT) with { Version = picture.Version };
        var first = m_vertices.Count;
        quad(snapped(Box.around(center, picture.Size)), s_whole);
        finish(first, raster);
    }

    public void texture(Texture texture, Box box)
    {
        var first = m_vertices.Count;
        quad(box, s_whole);
        finish(first, default, texture);
    }

    /// <summary>Fills a box with a sprite whose ends keep their shape.</summary>
    public void sliced(Sprite sprite, Box box)
    {
        // Rounded, so that a changing height finds most of its rasters already made.
        var scale = sprite.Border.Y == 0 ? MathF.Ceiling(box.Size.Y / 4) * 4 / sprite.Size.Y : 1;
        var raster = raster_of(sprite, sprite.Size * scale, LARGEST_IMAGE);
        var pixels = new Vector2(raster.Width, raster.Height);
        var inset = Vector2.Round(sprite.Border / sprite.Size * pixels) / pixels;
        box = snapped(box);
        var border = Vector2.Min(Vector2.Round(sprite.Border * scale * m_density) / m_density, box.Size / 2);
        ReadOnlySpan<Vector2> at = [box.Min, box.Min + border, box.Max - border, box.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, inset, Vector2.One - inset, Vector2.One];
        var first = m_vertices.Count;
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                quad(cell(at, x, y), cell(uv, x, y));
        }
        finish(first, raster);

        static Box cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            new(new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y));
    }

    /// <summary>Shows a fraction of a picture, clockwise from the top.</summary>
    public void sector(Picture picture, Box box, float amount)
    {
        var first = m_vertices.Count;
        for (var turn = 0f; turn < amount; turn += 0.125f)
            polygon([vertex(box, s_whole, new(0.5f)), rim(turn), rim(Math.Min(turn + 0.125f, amount))]);
        finish(first, raster_of(picture, box.Size, LARGEST_IMAGE));

        PaintVertex rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return vertex(box, s_whole, new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y))));
        }
    }

    /// <summary>Off, the sprites that show rays are drawn from their pictures; for comparing the two.</summary>
    public static bool DrawsBursts { get; set; } = true;

    /// <summary>
    /// Draws rays and the glow over them within the circle in a box, in a few large triangles: the rays fan out from the
    /// middle, each edge softened over about a pixel halfway out, and the glow is a polygon about the circle's middle,
    /// which fades out before its rim.
    /// </summary>
    public void burst(Burst burst, Box box)
    {
        int rays = Math.Max(burst.Rays, 0);
        var (middle, half) = (box.Center, box.Size / 2);
        float period = MathF.Tau / Math.Max(rays, 1), width = period / 3;
        // Half a pixel across at half the radius, as an angle, so that the softened edges are a pixel wide there.
        float radius = Math.Max(Math.Min(half.X, half.Y) * MathF.Sqrt(Math.Abs(m_to_screen.GetDeterminant())), 1e-6f);
        float soft = Math.Min(1 / radius, width / 4);
        var first = m_vertices.Count;
        var reach = box.transformed(m_to_screen);
        bool inside = reach.Min.X >= m_clip.Min.X && reach.Min.Y >= m_clip.Min.Y
            && reach.Max.X <= m_clip.Max.X && reach.Max.Y <= m_clip.Max.Y;
        Span<PaintVertex> inner = stackalloc PaintVertex[4], outer = stackalloc PaintVertex[4];
        for (int ray = 0; ray < rays; ray++)
        {
            float start = ray * period, end = start + width;
            for (int stop = 0; stop < burst.RayOpacity.Length; stop++)
            {
                float distance = (float)stop / Math.Max(burst.RayOpacity.Length - 1, 1);
                Vector4 color = m_color * burst.RayOpacity[stop];
                outer[0] = corner(start - soft, distance, Vector4.Zero);
                outer[1] = corner(start + soft, distance, color);
                outer[2] = corner(end - soft, distance, color);
                outer[3] = corner(end + soft, distance, Vector4.Zero);
                if (stop == 1)
                {
                    // From the middle: its own opacity throughout, as the glow covers it there.
                    var at = corner(0, 0, m_color * burst.RayOpacity[0]);
                    polygon([at, outer[0], outer[1], outer[2]], inside);
                    polygon([at, outer[2], outer[3]], inside);
                }
                else if (stop > 1)
                {
                    for (int cell = 0; cell < 3; cell++)
                        polygon([inner[cell], inner[cell + 1], outer[cell + 1], outer[cell]], inside);
                }
                outer.CopyTo(inner);
            }
        }
        // The glow's polygon lies about its circle, whose rim it fades out at.
        var glow = corner(0, 0, m_color * burst.GlowOpacity[0]);
        int last = burst.GlowOpacity.Length - 1;
        for (int ring = 1; ring <= last; ring++)
        {
            float distance = burst.GlowRadius * ring / last / (ring == last ? MathF.Cos(MathF.PI / GLOW_SIDES) : 1);
            float nearer = burst.GlowRadius * (ring - 1) / last;
            Vector4 color = m_color * burst.GlowOpacity[ring], within = m_color * burst.GlowOpacity[ring - 1];
            const float SIDE = MathF.Tau / GLOW_SIDES;
            for (int side = 0; side < GLOW_SIDES; side += ring == 1 ? 2 : 1)
            {
                float angle = side * SIDE;
                if (ring == 1)
                    polygon([glow, corner(angle, distance, color), corner(angle + SIDE, distance, color),
                        corner(angle + 2 * SIDE, distance, color)], inside);
                else
                    polygon([corner(angle, nearer, within), corner(angle, distance, color), corner(angle + SIDE, distance, color),
                        corner(angle + SIDE, nearer, within)], inside);
            }
        }
        finish(first, default, is_flat: true);

        PaintVertex corner(float angle, float distance, Vector4 color) => new(Vector2.Transform(
            middle + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * half * distance, m_to_screen), new Vector2(0.5f), color);
    }

    /// <summary>The glow's polygon's sides: even, for its middle is drawn two sides to a quad.</summary>
    const int GLOW_SIDES = 16;

    Raster raster_of(Picture picture, Vector2 size, int largest)
    {
        var density = Math.Min(m_density, MathF.Sqrt(largest / Math.Max(size.X * size.Y, 1)));
        var pixels = Vector2.Clamp(Vector2.Round(size * density), Vector2.One, new Vector2(LONGEST_SIDE));
        return new Raster(picture, (int)pixels.X, (int)pixels.Y);
    }

    /// <summary>Moves a box onto whole pixels when it is upright and at its pictures' own scale.</summary>
    Box snapped(Box box)
    {
        var scale = new Vector2(m_to_screen.M11, m_to_screen.M22);
        if (Math.Abs(m_to_screen.M12) > 1e-5f || Vector2.Distance(scale, new Vector2(m_density)) > 1e-4f)
            return box;
        var corner = (Vector2.Round(box.Min * scale + m_to_screen.Translation) - m_to_screen.Translation) / scale;
        return new(corner, corner + Vector2.Round(box.Size * scale) / scale);
    }

    PaintVertex vertex(Box box, Box part, Vector2 fractions)
    {
        var uv = part.at(fractions);
        return new(Vector2.Transform(box.at(fractions), m_to_screen), new(uv.X, 1 - uv.Y), m_color);
    }

    void quad(Box box, Box part)
    {
        if (box.Size.X > 0 && box.Size.Y > 0)
        {
            polygon([
                vertex(box, part, Vector2.Zero), vertex(box, part, Vector2.UnitX),
                vertex(box, part, Vector2.One), vertex(box, part, Vector2.UnitY)]);
        }
    }

    /// <param name="inside">Whether the corners are known to lie within the clipping, which is then left undone.</param>
    void polygon(ReadOnlySpan<PaintVertex> corners, bool inside = false)
    {
        Span<PaintVertex> kept = stackalloc PaintVertex[MOST_CLIPPED];
        var count = inside ? corners.Length : clip(corners, m_clip, by_image: false, kept);
        ReadOnlySpan<PaintVertex> fan = inside ? corners : kept;
        for (var i = 2; i < count; i += 2)
            m_vertices.AddRange(fan[0], fan[i - 1], fan[i], fan[Math.Min(i + 1, count - 1)]);
    }

    /// <summary>
    /// Keeps the part of a convex polygon of at most eight corners that lies in a box: of its positions, or of its image
    /// fractions. Gives how many corners it put in <paramref name="kept"/>, which has room for <see cref="MOST_CLIPPED"/>;
    /// taken as a fan from the first, they are the quads that <see cref="Vertices"/> holds.
    /// </summary>
    public static int clip(ReadOnlySpan<PaintVertex> corners, Box box, bool by_image, Span<PaintVertex> kept)
    {
        Span<PaintVertex> half = stackalloc PaintVertex[MOST_CLIPPED];
        var count = clip(corners, half, Vector2.UnitX, box.Min.X, by_image);
        count = clip(half[..count], kept, -Vector2.UnitX, -box.Max.X, by_image);
        count = clip(kept[..count], half, Vector2.UnitY, box.Min.Y, by_image);
        return clip(half[..count], kept, -Vector2.UnitY, -box.Max.Y, by_image);
    }

    /// <summary>Keeps the part of a convex polygon that lies at least <paramref name="limit"/> along an axis.</summary>
    static int clip(ReadOnlySpan<PaintVertex> corners, Span<PaintVertex> kept, Vector2 axis, float limit, bool by_image)
    {
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var (start, end) = by_image
                ? (Vector2.Dot(from.Uv, axis) - limit, Vector2.Dot(to.Uv, axis) - limit)
                : (Vector2.Dot(from.Position, axis) - limit, Vector2.Dot(to.Position, axis) - limit);
            if (start >= 0)
                kept[count++] = from;
            if (start * end < 0)
            {
                var t = start / (start - end);
                kept[count++] = new(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t),
                    Vector4.Lerp(from.Color, to.Color, t));
            }
        }
        return count;
    }

    void finish(int first, Raster raster, Texture? texture = null, bool is_flat = false)
    {
        if (m_vertices.Count > first)
            m_strokes.Add(new PaintStroke(raster, texture, first, m_vertices.Count - first, is_flat));
    }
}
