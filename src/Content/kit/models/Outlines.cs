using SkiaSharp;

namespace CoinShover.Content;

/// <summary>Flat shapes for extruding and embossing. As in SVG, y points down.</summary>
static class Outlines
{
    static readonly SKFontStyle s_heavy = new(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    static readonly Lazy<SKTypeface> s_face = new(() => SKTypeface.FromFamilyName("Lato", s_heavy) ?? SKTypeface.Default);

    public static SKPath parse(string path_data) =>
        SKPath.ParseSvgPathData(path_data) ?? throw new FormatException($"Not SVG path data: \"{path_data}\".");

    public static SKPath lettering(string words)
    {
        using var font = new SKFont(s_face.Value, 100);
        return font.GetTextPath(words, SKPoint.Empty);
    }

    /// <summary>
    /// The words set round a circle about the origin, their feet on it and their tops outward, the middle of them at
    /// its top; a height of 100 is the lettering's full size.
    /// </summary>
    public static SKPath lettering_round(string words, float radius, float height)
    {
        using var font = new SKFont(s_face.Value, height);
        ushort[] glyphs = font.GetGlyphs(words);
        float[] widths = font.GetGlyphWidths(glyphs);
        using var round = new SKPathBuilder();
        float along = -widths.Sum() / 2;
        for (int i = 0; i < glyphs.Length; i++)
        {
            using var glyph = font.GetGlyphPath(glyphs[i]);
            float degrees = (along + widths[i] / 2) / radius * 180 / MathF.PI;
            var placement = SKMatrix.CreateTranslation(-widths[i] / 2, -radius).PostConcat(SKMatrix.CreateRotationDegrees(degrees));
            round.AddPath(glyph, in placement, SKPathAddMode.Append);
            along += widths[i];
        }
        return round.Detach();
    }

    /// <summary>Path data for a star about the origin, with one point straight up.</summary>
    public static string star(int points, float outer, float inner) => polygon(Enumerable.Range(0, points * 2).Select(i =>
        Vector2.Transform(new Vector2(0, i % 2 == 0 ? -outer : -inner), Matrix3x2.CreateRotation(MathF.PI * i / points))));

    public static string polygon(IEnumerable<Vector2> corners) =>
        $"M{string.Join(' ', corners.Select(corner => FormattableString.Invariant($"{corner.X:F2},{corner.Y:F2}")))}Z";

    /// <summary>The shape's borders as polygons that do not cross, each with the inside on its left as it is drawn.</summary>
    public static List<SKPoint[]> loops(SKPath shape)
    {
        using var simple = shape.Simplify() ?? new SKPath(shape);
        float size = shape.TightBounds.Height;
        List<List<SKPoint>> loops = [];
        using var verbs = simple.CreateRawIterator();
        var p = new SKPoint[4];
        for (SKPathVerb verb; (verb = verbs.Next(p)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Move)
                loops.Add([p[0]]);
            else if (verb == SKPathVerb.Line)
                loops[^1].Add(p[1]);
            else if (verb == SKPathVerb.Cubic)
                loops[^1].AddRange(flatten(p, [1, 3, 3, 1], size));
            else if (verb != SKPathVerb.Close)
                loops[^1].AddRange(flatten(p, [1, 2 * (verb == SKPathVerb.Conic ? verbs.ConicWeight() : 1), 1], size));
        }

        List<SKPoint[]> polygons = [.. loops.Where(loop => loop.Count > 2).Select(loop => loop.ToArray())];
        foreach (var polygon in polygons)
        {
            bool hole = polygons.Count(other => other != polygon && encloses(other, polygon[0])) % 2 == 1;
            bool clockwise = edges(polygon).Sum(edge => edge.from.X * edge.to.Y - edge.to.X * edge.from.Y) > 0;
            if (clockwise != hole)
                Array.Reverse(polygon);
        }
        return polygons;
    }

    /// <summary>Points along a Bézier curve after its start: more of them the further it bows.</summary>
    static List<SKPoint> flatten(SKPoint[] controls, float[] weights, float size)
    {
        int degree = weights.Length - 1;
        float slack = Enumerable.Range(0, degree).Sum(i => SKPoint.Distance(controls[i], controls[i + 1]))
            - SKPoint.Distance(controls[0], controls[degree]);
        int steps = Math.Clamp((int)MathF.Ceiling(12 * MathF.Sqrt(Math.Max(slack, 0) / size)), 1, 10);

        List<SKPoint> points = [];
        for (int step = 1; step < steps; step++)
        {
            float t = (float)step / steps;
            var sum = Vector3.Zero;
            for (int i = 0; i <= degree; i++)
                sum += new Vector3(controls[i].X, controls[i].Y, 1) * weights[i] * MathF.Pow(t, i) * MathF.Pow(1 - t, degree - i);
            points.Add(new SKPoint(sum.X / sum.Z, sum.Y / sum.Z));
        }
        return [.. points, controls[degree]];
    }

    static IEnumerable<(SKPoint from, SKPoint to)> edges(SKPoint[] polygon) =>
        polygon.Select((point, i) => (point, polygon[(i + 1) % polygon.Length]));

    static bool encloses(SKPoint[] polygon, SKPoint point) => edges(polygon).Count(edge =>
        edge.from.Y <= point.Y != edge.to.Y <= point.Y
        && point.X < float.Lerp(edge.from.X, edge.to.X, (point.Y - edge.from.Y) / (edge.to.Y - edge.from.Y))) % 2 == 1;
}
