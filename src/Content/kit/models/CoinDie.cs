using SkiaSharp;

namespace CoinShover.Content;

enum CoinStyle
{
    Coin,
    MetalChip,
    ClayChip,
}

/// <summary>
/// Strikes a coin's two textures, its colours and its relief, from one drawing. The face fills the upper square and a
/// stretch of the edge the strip below it.
/// </summary>
sealed class CoinDie(CoinLook look, CoinStyle style)
{
    const int WIDTH = 256, HEIGHT = 320;

    /// <summary>The face is drawn in hundredths of its radius; this is the radius in pixels.</summary>
    const float FACE_RADIUS = 124;

    /// <summary>How often the strip goes into the circumference, which is also the number of a chip's spots.</summary>
    const int EDGE_REPEATS = 6;

    const int REEDS_PER_STRIP = 7;
    const int BEADS = 24;

    static readonly string s_small_star = Outlines.star(5, 50, 26);

    /// <summary>How steep a change of height looks.</summary>
    const float RELIEF = 1.7f;

    /// <summary>How far the face bulges. A flat one would reflect a single spot of the room and look like paper.</summary>
    const float DOME = 0.21f;

    /// <summary>What a part of the coin is made of, and how high it stands, from 0 to 1.</summary>
    readonly record struct Finish(Color Color, float Height, float Metal);

    /// <summary>
    /// Red is the height, softened into slopes, and green how metallic the surface is; red in the surroundings is the
    /// average height round each point. Both pictures are made from these.
    /// </summary>
    sealed class Relief(byte[] heights, byte[] surroundings)
    {
        public byte[] Heights { get; } = heights;
        public byte[] Surroundings { get; } = surroundings;

        /// <summary>The pictures painting from it now.</summary>
        public int Painting;

        /// <summary>Whether the colours and the relief were painted from it.</summary>
        public bool HasColors, HasRelief;
    }

    readonly System.Threading.Lock m_lock = new();

    // Held only weakly, since a picture that is painted again later alone would otherwise keep it for good.
    WeakReference<Relief>? m_relief;

    /// <summary>Where each stamped shape goes, by its source and its place; the pictures may be painted on several threads.</summary>
    readonly System.Collections.Concurrent.ConcurrentDictionary<(string Source, float Y, float Radius), SKMatrix> m_placements = new();

    /// <param name="point">From -1 to 1 across the face and down it.</param>
    public static Vector2 face_uv(Vector2 point) => (point * FACE_RADIUS + new Vector2(WIDTH / 2)) / new Vector2(WIDTH, HEIGHT);

    /// <summary>Both arguments run from 0 to 1.</summary>
    public static Vector2 edge_uv(float around, float down) =>
        new(around * EDGE_REPEATS, float.Lerp(WIDTH + 20, HEIGHT - 20, down) / HEIGHT);

    public Texture colors(string name) => new(name, WIDTH, HEIGHT, () =>
    {
        // Whatever lies lower than its surroundings is darker, as if tarnished, which keeps the emblem clear in any light.
        byte[] pixels = draw(finish => finish.Color, blur: 0);
        using var use = from_relief(colors: true, out var heights, out var surroundings);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float sunk = Math.Clamp((surroundings[i] - heights[i]) / 70f, 0, 1);
            pixels[i] = (byte)(pixels[i] * (1 - 0.30f * sunk));
            pixels[i + 1] = (byte)(pixels[i + 1] * (1 - 0.42f * sunk));
            pixels[i + 2] = (byte)(pixels[i + 2] * (1 - 0.36f * sunk));
        }
        return pixels;
    }) { Repeats = true };

    public Texture relief(string name) => new(name, WIDTH, HEIGHT, () =>
    {
        // The wide slopes make raised shapes look rounded, where the steep ones alone would only outline them.
        using var use = from_relief(colors: false, out var heights, out var surroundings);
        byte[] pixels = Texture.spare_pixels(heights.Length);
        float height(int x, int y)
        {
            int i = (Math.Max(y, 0) * WIDTH + Math.Clamp(x, 0, WIDTH - 1)) * 4;
            return (heights[i] + surroundings[i] * heights[i] / 200f) / 255;
        }

        for (int i = 0; i < pixels.Length; i += 4)
        {
            int x = i / 4 % WIDTH, y = i / 4 / WIDTH;
            var tilt = y < WIDTH
                ? new Vector2(height(x - 1, y) - height(x + 1, y), height(x, y - 1) - height(x, y + 1)) * RELIEF
                    + new Vector2(x - WIDTH / 2, y - WIDTH / 2) * (DOME / FACE_RADIUS)
                : new Vector2(style == CoinStyle.Coin ? 0.25f * MathF.Sin(MathF.Tau * REEDS_PER_STRIP * x / WIDTH) : 0, 0);
            (pixels[i], pixels[i + 1]) = (Color.to_byte(tilt.X / 2 + 0.5f), Color.to_byte(tilt.Y / 2 + 0.5f));
            (pixels[i + 2], pixels[i + 3]) = (heights[i + 1], 255);
        }
        return pixels;
    }) { Repeats = true };

    /// <summary>
    /// The relief to paint from, until the end of the using. Once both pictures were painted from the same one, its
    /// pixels are given back for the next coin kind to be painted.
    /// </summary>
    ReliefUse from_relief(bool colors, out byte[] heights, out byte[] surroundings)
    {
        Relief? relief;
        lock (m_lock)
        {
            if (m_relief is null || !m_relief.TryGetTarget(out relief))
            {
                relief = new Relief(draw(finish => new Color(finish.Height, finish.Metal, 0), blur: 1.7f),
                    draw(finish => new Color(finish.Height, 0, 0), blur: 6));
                m_relief = new WeakReference<Relief>(relief);
            }
            relief.Painting++;
        }
        (heights, surroundings) = (relief.Heights, relief.Surroundings);
        return new ReliefUse(this, relief, colors);
    }

    readonly struct ReliefUse(CoinDie die, Relief relief, bool colors) : IDisposable
    {
        public void Dispose()
        {
            lock (die.m_lock)
            {
                relief.Painting--;
                (relief.HasColors, relief.HasRelief) = (relief.HasColors || colors, relief.HasRelief || !colors);
                if (!relief.HasColors || !relief.HasRelief)
                    return;
                // A picture painted again later starts from a new one.
                if (die.m_relief is not null && die.m_relief.TryGetTarget(out var kept) && ReferenceEquals(kept, relief))
                    die.m_relief = null;
                if (relief.Painting > 0)
                    return;
            }
            Texture.give_back(relief.Heights);
            Texture.give_back(relief.Surroundings);
        }
    }

    byte[] draw(Func<Finish, Color> color_of, float blur) => Texture.rasterise(WIDTH, HEIGHT, into: Texture.spare_pixels(WIDTH * HEIGHT * 4), draw: canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        SKPaint pen(Finish finish, float stroke = 0)
        {
            var color = color_of(finish);
            paint.ColorF = new SKColorF(color.R, color.G, color.B);
            (paint.Style, paint.StrokeWidth) = (stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill, stroke);
            return paint;
        }

        var body = new Finish(look.Metal, 1, style == CoinStyle.ClayChip ? 0 : 1);
        canvas.DrawPaint(pen(body));
        using var softening = new SKPaint { ImageFilter = blur > 0 ? SKImageFilter.CreateBlur(blur, blur) : null };
        canvas.SaveLayer(softening);
        canvas.DrawPaint(pen(body));
        draw_edge(canvas, body, pen);
        canvas.Translate(WIDTH / 2, WIDTH / 2);
        canvas.Scale(FACE_RADIUS / 100);
        draw_face(canvas, body, pen);
        canvas.Restore();
    });

    Finish spot_on(Finish body) => look.Enamel is { } enamel
        ? new Finish(enamel, 1, 0)
        : body with { Color = darker(body.Color, 0.5f) };

    void draw_edge(SKCanvas canvas, Finish body, Func<Finish, float, SKPaint> pen)
    {
        const int TOP = WIDTH + 4;
        if (style != CoinStyle.Coin)
        {
            canvas.DrawRect(WIDTH * 0.3f, TOP, WIDTH * 0.4f, HEIGHT - TOP - 4, pen(spot_on(body), 0));
            return;
        }
        canvas.DrawRect(0, TOP, WIDTH, HEIGHT - TOP - 4, pen(body with { Color = darker(body.Color, 0.15f) }, 0));
        const float REED = (float)WIDTH / REEDS_PER_STRIP;
        var groove = body with { Color = darker(body.Color, 0.55f) };
        for (int i = 0; i < REEDS_PER_STRIP; i++)
            canvas.DrawRect((i + 0.3f) * REED, TOP, 0.4f * REED, HEIGHT - TOP - 4, pen(groove, 0));
    }

    void draw_face(SKCanvas canvas, Finish body, Func<Finish, float, SKPaint> pen)
    {
        var field = look.Enamel is { } enamel
            ? new Finish(enamel, 0.3f, style == CoinStyle.ClayChip ? 0 : 0.35f)
            : body with { Color = darker(body.Color, 0.15f), Height = 0.2f };
        float room = style switch
        {
            CoinStyle.ClayChip => 47,
            CoinStyle.Coin when look.Enamel is not null => 66,
            _ => 58,
        };

        if (style == CoinStyle.Coin)
        {
            canvas.DrawCircle(0, 0, 80, pen(field, 0));
            for (int bead = 0; look.Enamel is null && bead < BEADS; bead++)
            {
                var (sin, cos) = MathF.SinCos(bead * MathF.Tau / BEADS);
                canvas.DrawCircle(69 * cos, 69 * sin, 3.8f, pen(body with { Height = 0.8f }, 0));
            }
        }
        else
        {
            const float SECTOR = 360f / EDGE_REPEATS;
            for (int i = 0; i < EDGE_REPEATS; i++)
                canvas.DrawArc(new SKRect(-90, -90, 90, 90), (i + 0.3f) * SECTOR, 0.4f * SECTOR, false, pen(spot_on(body), 25));
            canvas.DrawCircle(0, 0, room + 12, pen(field with { Height = 0.6f }, 0));
            if (style == CoinStyle.ClayChip)
                canvas.DrawCircle(0, 0, room + 13, pen(new Finish(Color.hex(0xFFC62E), 1, 1), 6));
        }

        var raised = look.Ink is { } ink
            ? new Finish(ink, 1, 0)
            : body with { Color = Color.lerp(body.Color, Color.White, 0.14f) };
        void stamp(string source, SKPath shape, float reach, SKPoint at)
        {
            using var placed = fitted(source, shape, 0, reach);
            shape.Dispose();
            placed.Offset(at);
            canvas.DrawPath(placed, pen(raised, 0));
            canvas.DrawPath(placed, pen(raised, 2));
        }

        if (look.Starred)
        {
            // Set between the emblem and the rim, each star turned to point outward, which reads the same at any turn. Any
            // smaller, they were specks on a coin lying on the bed.
            const int STARS = 6;
            for (int i = 0; i < STARS; i++)
            {
                var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / STARS);
                using var star = Outlines.parse(s_small_star);
                star.Transform(SKMatrix.CreateRotationDegrees((i + 0.5f) * 360f / STARS + 90));
                stamp($"{s_small_star} {i}", star, 16, new SKPoint(room * 0.94f * cos, room * 0.94f * sin));
            }
            room *= 0.66f;
        }
        if (look.Lettered is { } figure_round)
        {
            const int COPIES = 3;
            for (int i = 0; i < COPIES; i++)
            {
                using var round = Outlines.lettering_round(figure_round, radius: room * 0.78f, height: 34);
                round.Transform(SKMatrix.CreateRotationDegrees(i * 360f / COPIES));
                canvas.DrawPath(round, pen(raised, 0));
                canvas.DrawPath(round, pen(raised, 2));
            }
            room *= 0.6f;
        }
        if (look.Emblem is ['"', .. var figure, '"'])
        {
            stamp_figure(canvas, figure, room, raised, pen);
            return;
        }
        // Shapes that overlap, as a cloud's puffs do, are made one, so that the outline drawn round them has no seams inside.
        using var parts = Outlines.parse(look.Emblem);
        stamp(look.Emblem, parts.Simplify() ?? new SKPath(parts), room, SKPoint.Empty);
    }

    /// <summary>
    /// A figure stands alone, as large as the field lets it: a coin that bears one is drawn turned so that its face reads
    /// upright at whatever turn it lies at. Struck twice, head to foot, each copy lay sideways as often as not, a "2" as
    /// an "N", and a bar between them made a 6 over a 9 read as a fraction.
    /// </summary>
    void stamp_figure(SKCanvas canvas, string figure, float room, Finish raised, Func<Finish, float, SKPaint> pen)
    {
        using var glyphs = Outlines.lettering(figure);
        // Made one shape, as the glyphs' own outlines may overlap and would otherwise leave holes where they do.
        using var whole = glyphs.Simplify() ?? new SKPath(glyphs);
        using var placed = fitted($"\"{figure}\"", whole, 0, room * 0.9f);
        canvas.DrawPath(placed, pen(raised, 0));
        canvas.DrawPath(placed, pen(raised, 2));
    }

    /// <summary>
    /// The shape drawn from the source, scaled and moved so that it just fits a circle on the face's centre line. The
    /// three drawings of a face, and every painting again of a face that was let go, place the same shapes, so each
    /// placement is worked out once.
    /// </summary>
    SKPath fitted(string source, SKPath shape, float y, float radius)
    {
        if (!m_placements.TryGetValue((source, y, radius), out var matrix))
            m_placements[(source, y, radius)] = matrix = placement(shape, y, radius);
        var placed = new SKPath(shape);
        placed.Transform(in matrix);
        return placed;
    }

    static SKMatrix placement(SKPath shape, float y, float radius)
    {
        var points = Outlines.loops(shape).SelectMany(loop => loop).ToList();
        var box = shape.TightBounds;
        var middle = new SKPoint(box.MidX, box.MidY);
        float reach(SKPoint centre) => points.Max(point => SKPoint.Distance(point, centre));
        var best = Enumerable.Range(-8, 17).Select(i => middle + new SKPoint(0, box.Height * i / 80)).MinBy(reach);

        float scale = radius / reach(best);
        return SKMatrix.CreateScaleTranslation(scale, scale, -best.X * scale, y - best.Y * scale);
    }

    /// <summary>Darker and richer at once, as metal is in shade.</summary>
    static Color darker(Color color, float amount) => Color.lerp(color, (color * color * color * 0.45f).with_alpha(1), amount);
}
