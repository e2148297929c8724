using SkiaSharp;

namespace CoinShover.Content;

// Flat shapes given depth. They stand upright and face -z.
public static partial class Meshes
{
    /// <summary>SVG path data, in any units, scaled to a height. The bevel rounds its edges and adds to its outline.</summary>
    public static Mesh extrude(string path_data, float height, float depth, float bevel = 0) =>
        extrude(() => Outlines.parse(path_data), height, depth, bevel);

    /// <summary>A line of heavy lettering.</summary>
    public static Mesh text(string words, float height, float depth, float bevel = 0) =>
        extrude(() => Outlines.lettering(words), height, depth, bevel);

    static Mesh extrude(Func<SKPath> make_outline, float height, float depth, float bevel) => written(builder =>
    {
        using var outline = make_outline();
        var box = outline.TightBounds;
        float scale = height / box.Height;
        Vector2[][] loops = [.. Outlines.loops(outline).Select(loop =>
            loop.Select(point => new Vector2(point.X - box.MidX, box.MidY - point.Y) * scale).ToArray())];
        Vector2 uv_of(Vector2 point) => new(point.X / (box.Width * scale) + 0.5f, 0.5f - point.Y / height);

        float rounding = Math.Min(bevel, depth / 2);
        (float side, float degrees)[] steps =
            rounding > 0 ? [(-1, 0), (-1, 45), (-1, 90), (1, 90), (1, 45), (1, 0)] : [(-1, 90), (1, 90)];
        List<Vector2[]> pieces = [.. trapezoids(loops)];
        var walls = loops.Select(loop => with_normals(loop, closed: true, [], [])).ToArray();
        int wall_vertices = walls.Sum(wall => (wall.Count + 1) * steps.Length);
        builder.reserve(8 * pieces.Count + wall_vertices, 12 * pieces.Count + 6 * wall_vertices);
        foreach (var corners in pieces)
        {
            foreach (float side in (float[])[-1, 1])
            {
                int corner(int i) =>
                    builder.add(new Vertex(new(corners[i], side * depth / 2), new(0, 0, side), uv_of(corners[i])));
                builder.quad(corner(0), corner(1), corner(2), corner(3));
            }
        }

        foreach (var wall in walls)
        {
            builder.sheet(wall.Count + 1, steps.Length, (column, row) =>
            {
                var (point, normal, mitre) = wall[column % wall.Count];
                var (outward, forward) = MathF.SinCos(float.DegreesToRadians(steps[row].degrees));
                float z = steps[row].side * (depth / 2 - rounding * (1 - forward));
                var facing = new Vector3(normal * outward, steps[row].side * forward);
                return new Vertex(new Vector3(point + mitre * rounding * outward, z), facing, uv_of(point));
            });
        }
    });

    /// <summary>Cuts the inside of the loops, holes and all, into pieces with a level top and bottom.</summary>
    static IEnumerable<Vector2[]> trapezoids(Vector2[][] loops)
    {
        (Vector2 from, Vector2 to)[] edges =
            [.. loops.SelectMany(loop => loop.Select((point, i) => (point, loop[(i + 1) % loop.Length])))];
        Vector2 at(int edge, float y)
        {
            var (from, to) = edges[edge];
            return new Vector2(float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y)), y);
        }

        // A piece grows upwards for as long as it lies between the same two edges.
        Dictionary<(int left, int right), float> bottoms = [];
        float[] levels = [.. edges.Select(edge => edge.from.Y).Distinct().Order()];
        // The lists are kept from level to level: a letter has a level at nearly every point of its outline.
        List<(float x, int edge)> crossing = [];
        List<(int left, int right)> spans = [], ended = [];
        for (int level = 0; level < levels.Length; level++)
        {
            float y = levels[level], middle = (y + levels[Math.Min(level + 1, levels.Length - 1)]) / 2;
            crossing.Clear();
            for (int i = 0; i < edges.Length; i++)
            {
                if (edges[i].from.Y <= y != edges[i].to.Y <= y)
                    crossing.Add((at(i, middle).X, i));
            }
            crossing.Sort(); // From the left; edges that meet there in the order of the outline.
            if (crossing.Count % 2 != 0)
                throw new InvalidOperationException("An outline that does not close.");
            spans.Clear();
            for (int i = 0; i < crossing.Count; i += 2)
                spans.Add((crossing[i].edge, crossing[i + 1].edge));

            ended.Clear();
            foreach (var span in bottoms.Keys)
            {
                if (!spans.Contains(span))
                    ended.Add(span);
            }
            foreach (var span in ended)
            {
                bottoms.Remove(span, out float bottom);
                yield return [at(span.left, bottom), at(span.right, bottom), at(span.right, y), at(span.left, y)];
            }
            foreach (var span in spans)
                bottoms.TryAdd(span, y);
        }
    }
}
