namespace CoinShover.Content;

/// <summary>
/// Writes the SVG of the kit's art. Outlines (<c>circle</c>, <c>box</c>, <c>star</c>) are path data; the other words turn
/// path data into elements, so that everything shares one outline, one bevel and one light from above.
/// </summary>
static class Pen
{
    const string EVERYWHERE = "M-999-999H3000V3000H-999z";

    static int s_last_id;

    public static string circle(float x, float y, float radius) => ellipse(x, y, radius, radius);

    public static string ellipse(float x, float y, float rx, float ry) =>
        $"M{x - rx} {y}a{rx} {ry} 0 1 1 {2 * rx} 0a{rx} {ry} 0 1 1 {-2 * rx} 0z";

    public static string box(float x, float y, float width, float height, float radius)
    {
        string arc = $"a{radius} {radius} 0 0 1 ";
        return $"M{x + radius} {y}H{x + width - radius}{arc}{radius} {radius}V{y + height - radius}{arc}{-radius} {radius}"
            + $"H{x + radius}{arc}{-radius} {-radius}V{y + radius}{arc}{radius} {-radius}z";
    }

    /// <summary>A polygon whose corners are rounded off, <paramref name="rounding"/> units along each side.</summary>
    public static string polygon(float rounding, params (float X, float Y)[] corners)
    {
        Vector2 at(int index) => new(corners[index % corners.Length].X, corners[index % corners.Length].Y);
        string near(Vector2 corner, Vector2 other)
        {
            Vector2 point = Vector2.Lerp(corner, other, Math.Min(rounding / Vector2.Distance(corner, other), 0.5f));
            return $"{point.X:F2} {point.Y:F2}";
        }
        return "M" + string.Join('L', Enumerable.Range(1, corners.Length)
            .Select(i => $"{near(at(i), at(i - 1))}Q{at(i).X:F2} {at(i).Y:F2} {near(at(i), at(i + 1))}")) + "z";
    }

    /// <summary>Corners at equal angles from the top, whose distances from the middle repeat the given radii.</summary>
    public static string star(float x, float y, int points, float rounding, params float[] radii) => polygon(rounding,
    [
        .. from i in Enumerable.Range(0, points * radii.Length)
           let angle = i * MathF.Tau / (points * radii.Length)
           select (x + MathF.Sin(angle) * radii[i % radii.Length], y - MathF.Cos(angle) * radii[i % radii.Length]),
    ]);

    public static string fill(string path, Color color, float opacity = 1) =>
        $"<path d='{path}' fill='#{color.to_hex()}' fill-opacity='{opacity * color.A}' fill-rule='evenodd'/>";

    public static string line(string path, Color color, float width, float opacity = 1) =>
        $"<path d='{path}' fill='none' stroke='#{color.to_hex()}' stroke-width='{width}' stroke-opacity='{opacity * color.A}' "
        + "stroke-linecap='round' stroke-linejoin='round'/>";

    /// <summary>Fills with colours that run from top to bottom.</summary>
    public static string shade(string path, params Color[] colors) => gradient("linearGradient", "x2='0' y2='1'", path, colors);

    /// <summary>Fills with colours that run from the middle outwards.</summary>
    public static string radial(string path, params Color[] colors) => gradient("radialGradient", "", path, colors);

    /// <summary>Shows only what lies inside a path.</summary>
    public static string inside(string path, params string[] elements)
    {
        int id = ++s_last_id;
        return $"<clipPath id='c{id}'><path d='{path}' clip-rule='evenodd'/></clipPath>"
            + $"<g clip-path='url(#c{id})'>{string.Concat(elements)}</g>";
    }

    public static string moved(float x, float y, params string[] elements) => transformed($"translate({x} {y})", elements);

    public static string transformed(string transform, params string[] elements) =>
        $"<g transform='{transform}'>{string.Concat(elements)}</g>";

    /// <summary>Copies turned evenly about a point.</summary>
    public static string around(float x, float y, int count, Func<int, string> element) =>
        string.Concat(Enumerable.Range(0, count).Select(i => transformed($"rotate({360f * i / count} {x} {y})", element(i))));

    /// <summary>A band along the inside of a shape's top edge, or of its bottom edge for a negative depth.</summary>
    public static string rim(string path, float depth, Color color, float opacity) =>
        inside(path, moved(0, depth, fill(EVERYWHERE + path, color, opacity)));

    /// <summary>A rounded, lit surface with no outline.</summary>
    public static string bevel(string path, Tone tone, float depth = 4) =>
        shade(path, Color.lerp(tone.Light, tone.Main, 0.25f), tone.Main, Color.lerp(tone.Main, tone.Dark, 0.55f))
        + rim(path, -depth, tone.Dark, 0.85f) + rim(path, depth * 0.8f, Color.White, 0.6f);

    /// <summary>A chunky, outlined thing: what most of an icon is made of.</summary>
    public static string solid(string path, Tone tone, float outline = 4) =>
        moved(0, outline * 0.6f, line(path, tone.Edge, 2 * outline)) + line(path, tone.Edge, 2 * outline) + bevel(path, tone);

    /// <summary>A thick, outlined stroke.</summary>
    public static string tube(string path, Tone tone, float width, float outline = 4) =>
        moved(0, outline * 0.6f, line(path, tone.Edge, width + 2 * outline)) + line(path, tone.Edge, width + 2 * outline)
        + line(path, tone.Dark, width) + moved(0, -width * 0.1f, line(path, tone.Main, width * 0.8f))
        + moved(0, -width * 0.2f, line(path, tone.Light, width * 0.35f, 0.8f));

    /// <summary>A hollow, shadowed under its top edge.</summary>
    public static string hollow(string path, Color top, Color bottom, Color shadow, float depth = 6) =>
        shade(path, top, bottom) + rim(path, depth, shadow, 0.3f) + rim(path, depth * 2, shadow, 0.12f);

    /// <summary>A soft shadow below a shape.</summary>
    public static string shadow(string path, float spread, float drop) => moved(0, drop,
        [.. Enumerable.Range(1, 5).Select(step => line(path, Palette.Night.Edge, spread * step * 0.4f, 0.08f))]);

    /// <summary>A four-pointed glint.</summary>
    public static string glint(float x, float y, float size) =>
        fill($"M{x} {y - size}Q{x} {y} {x + size} {y}Q{x} {y} {x} {y + size}Q{x} {y} {x - size} {y}Q{x} {y} {x} {y - size}z",
            Color.White);

    static string gradient(string kind, string placement, string path, Color[] colors)
    {
        int id = ++s_last_id;
        var stops = colors.Select((color, i) =>
            $"<stop offset='{i / (colors.Length - 1f)}' stop-color='#{color.to_hex()}' stop-opacity='{color.A}'/>");
        return $"<{kind} id='g{id}' {placement}>{string.Concat(stops)}</{kind}>"
            + $"<path d='{path}' fill='url(#g{id})' fill-rule='evenodd'/>";
    }
}
