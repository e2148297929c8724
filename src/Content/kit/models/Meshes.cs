namespace CoinShover.Content;

/// <summary>
/// The shapes that models are made of, each centred on the origin unless it is given by points. None is built until it is
/// drawn. A toy is <c>merge(sphere(0.2f).painted(pink), sphere(0.07f).moved(0.15f, 0.15f, 0).mirrored())</c>.
/// </summary>
public static partial class Meshes
{
    /// <summary>Edges that meet at more than about 40 degrees stay sharp.</summary>
    const float CREASE_COSINE = 0.76f;

    /// <summary>Each face shows a whole texture, upright; the top face's is upright as the player sees it.</summary>
    public static Mesh box(float width, float height, float depth) => rounded_box(width, height, depth, 0);

    /// <param name="bends">
    /// Steps that each rounded edge turns in: one bevels it, its normals still turning smoothly over it, where the edge is
    /// no more than a pixel or two round on the screen.
    /// </param>
    public static Mesh rounded_box(float width, float height, float depth, float radius, int bends = 2) => written(builder =>
    {
        var half = new Vector3(width, height, depth) / 2;
        float rounding = Math.Min(radius, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var core = half - new Vector3(rounding);

        float[] stops(Vector3 axis)
        {
            float flat = Math.Abs(Vector3.Dot(core, axis));
            return rounding == 0 ? [-flat, flat]
                : bends == 1 ? [-flat - rounding, -flat, flat, flat + rounding]
                : [-flat - rounding, -flat - rounding * 0.41f, -flat, flat, flat + rounding * 0.41f, flat + rounding];
        }

        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in normals)
        {
            var down = normal.Y == 0 ? -Vector3.UnitY : -Vector3.UnitZ;
            var right = Vector3.Cross(down, normal);
            float[] across = stops(right), along = stops(down);
            builder.sheet(across.Length, along.Length, (column, row) =>
            {
                var point = normal * half + right * across[column] + down * along[row];
                var inner = Vector3.Clamp(point, -core, core);
                var outward = rounding == 0 ? normal : Vector3.Normalize(point - inner);
                var uv = new Vector2(across[column] / across[^1], along[row] / along[^1]) / 2 + new Vector2(0.5f);
                return new Vertex(inner + outward * rounding, outward, uv);
            });
        }
    });

    /// <summary>An upright picture that faces -z.</summary>
    public static Mesh panel(float width, float height) => Mesh.Quad.stretched(width, height, 1);

    public static Mesh sphere(float radius, int segments = 16) =>
        lathe(arc(Vector2.Zero, radius, -90, 90, Math.Max(5, segments * 5 / 8)), segments);

    /// <summary>Along y, with its two edges rounded by the bevel.</summary>
    public static Mesh cylinder(float radius, float height, float bevel = 0, int segments = 20) => lathe(
        [
            (0, -height / 2),
            .. arc(new(radius - bevel, bevel - height / 2), bevel, -90, 0, 3),
            .. arc(new(radius - bevel, height / 2 - bevel), bevel, 0, 90, 3),
            (0, height / 2),
        ],
        segments);

    /// <summary>A ring that lies flat.</summary>
    /// <param name="sides">Steps around its section: below nine, they meet in creases, as an outline's do.</param>
    public static Mesh torus(float radius, float thickness, int segments = 24, int sides = 10) =>
        lathe(arc(new(radius, 0), thickness / 2, -180, 180, sides), segments);

    /// <summary>Turns an outline about the y axis. The outline climbs the outside of the shape from the bottom.</summary>
    public static Mesh lathe((float Radius, float Y)[] outline, int segments = 20)
    {
        Vector2[] line = [.. outline.Select(point => new Vector2(point.Radius, point.Y))];
        return written(builder =>
        {
            var rings = with_normals(line, closed: false, s_rings ??= [], s_points ??= []);
            builder.sheet(segments + 1, rings.Count, (column, row) =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * column / segments);
                Vector3 turn(Vector2 flat) => new(-flat.X * sin, flat.Y, flat.X * cos);
                var uv = new Vector2((float)column / segments, 1 - row / (rings.Count - 1f));
                return new Vertex(turn(rings[row].point), turn(rings[row].normal), uv);
            });
        });
    }

    /// <summary>
    /// A lathe's rings, worked out anew at each build into lists that the thread keeps: a toy's many balls are each a
    /// lathe, and a prize is built again whenever it is shown after its geometry was let go.
    /// </summary>
    [ThreadStatic] static List<(Vector2 point, Vector2 normal, Vector2 mitre)>? s_rings;

    [ThreadStatic] static List<Vector2>? s_points;

    /// <summary>A pipe with round ends that curves smoothly through the points.</summary>
    public static Mesh tube(float radius, params Vector3[] points) => tapered_tube(radius, radius, points);

    /// <summary>The same with as many sides as it needs: a thin pipe that stays small on screen needs fewer.</summary>
    public static Mesh tube(float radius, int sides, params Vector3[] points) => tube_of(radius, radius, sides, points);

    /// <summary>The same, growing evenly from one radius to the other: a horn, a tail, a trunk.</summary>
    public static Mesh tapered_tube(float first_radius, float last_radius, params Vector3[] points) =>
        tube_of(first_radius, last_radius, 10, points);

    static Mesh tube_of(float first_radius, float last_radius, int sides, Vector3[] points) => written(builder =>
    {
        int steps = points.Length == 2 ? 1 : points.Length > 12 ? 2 : 5;
        Vector3 point(int i) => points[Math.Clamp(i, 0, points.Length - 1)];
        Vector3 curve(int i, float t) => point(i) + 0.5f * t * (point(i + 1) - point(i - 1)
            + t * (2 * point(i - 1) - 5 * point(i) + 4 * point(i + 1) - point(i + 2)
                + t * (3 * (point(i) - point(i + 1)) + point(i + 2) - point(i - 1))));
        Vector3[] spine = [.. Enumerable.Range(0, (points.Length - 1) * steps + 1)
            .Select(i => curve(i / steps, i % steps / (float)steps))];

        // Each ring is turned as little as can be from the one before, so that the pipe does not twist.
        var frames = new Quaternion[spine.Length];
        for (int i = 0; i < spine.Length; i++)
        {
            var before = i == 0 ? Quaternion.Identity : frames[i - 1];
            var ahead = spine[Math.Min(i + 1, spine.Length - 1)] - spine[Math.Max(i - 1, 0)];
            frames[i] = Rotations.from_to(Vector3.Transform(Vector3.UnitZ, before), ahead) * before;
        }

        const int CAP_RINGS = 3;
        builder.sheet(sides + 1, spine.Length + 2 * CAP_RINGS, (column, row) =>
        {
            int i = Math.Clamp(row - CAP_RINGS, 0, spine.Length - 1);
            var (lean, girth) = MathF.SinCos((row - CAP_RINGS - i) * MathF.PI / 2 / CAP_RINGS);
            var (sin, cos) = MathF.SinCos(MathF.Tau * column / sides);
            var normal = Vector3.Transform(new Vector3(cos * girth, sin * girth, lean), frames[i]);
            var uv = new Vector2((float)column / sides, i / (spine.Length - 1f));
            return new Vertex(spine[i] + normal * float.Lerp(first_radius, last_radius, uv.Y), normal, uv);
        });
    });

    /// <summary>One mesh out of many, each keeping its paint.</summary>
    public static Mesh merge(params IEnumerable<Mesh> parts) => made_of([.. parts.SelectMany(parts_of)]);

    static (float, float)[] arc(Vector2 centre, float radius, float from_degrees, float to_degrees, int steps) =>
        [.. Enumerable.Range(0, steps + 1)
            .Select(i => MathF.SinCos(float.DegreesToRadians(float.Lerp(from_degrees, to_degrees, (float)i / steps))))
            .Select(turn => (centre.X + turn.Cos * radius, centre.Y + turn.Sin * radius))];

    /// <summary>
    /// The points of a line with the normals on its right. A sharp corner comes twice, once for each edge. The mitre is
    /// how far the point moves when both edges move out by 1.
    /// </summary>
    static List<(Vector2 point, Vector2 normal, Vector2 mitre)> with_normals(
        Vector2[] line, bool closed, List<(Vector2, Vector2, Vector2)> result, List<Vector2> points)
    {
        points.Clear();
        for (int i = 0; i < line.Length; i++)
        {
            if ((i == 0 && !closed) || Vector2.DistanceSquared(line[i], line[(i + line.Length - 1) % line.Length]) > 1e-12f)
                points.Add(line[i]);
        }
        int count = points.Count;
        Vector2 edge(int i)
        {
            i = closed ? (i + count) % count : Math.Clamp(i, 0, count - 2);
            var along = points[(i + 1) % count] - points[i];
            return new Vector2(along.Y, -along.X);
        }

        result.Clear();
        for (int i = 0; i < count; i++)
        {
            Vector2 before = Vector2.Normalize(edge(i - 1)), after = Vector2.Normalize(edge(i));
            float cosine = Vector2.Dot(before, after);
            var mitre = (before + after) / Math.Max(1 + cosine, 0.5f);
            if (cosine < CREASE_COSINE)
                result.AddRange((points[i], before, mitre), (points[i], after, mitre));
            else // The longer edge has the greater say, so that a flat side next to a bevel stays flat.
                result.Add((points[i], Vector2.Normalize(edge(i - 1) + edge(i)), mitre));
        }
        return result;
    }
}
