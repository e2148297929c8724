using Mesh = CoinShover.Engine.Mesh;

namespace CoinShover.Desktop;

/// <summary>
/// A model's triangles as a shadow map sees them, sorted into the cells of a grid over where they lie in it, to find
/// where on the screen the surfaces lie that read a small part of the map. Bounds alone would not do for a large model:
/// the whole cabinet spans every depth of the map, so a coin's shadow would reach down all of it and over the screen.
/// </summary>
sealed class MapTriangles
{
    const int CELLS = 16;

    /// <summary>
    /// How far, in pixels, the camera may put a corner from where these find it: it takes the model's corners through
    /// other matrices, multiplied and rounded otherwise.
    /// </summary>
    const float ROUNDING = 0.5f;

    /// <summary>Each triangle's corners in the map's coordinates and depth, three to a triangle.</summary>
    readonly Vector3[] m_corners;

    /// <summary>Where in <see cref="m_listed"/> each cell's triangles start; one more, for the last one's end.</summary>
    readonly int[] m_cell_starts = new int[CELLS * CELLS + 1];

    /// <summary>How many triangles each cell holds, as they are listed.</summary>
    readonly int[] m_counts = new int[CELLS * CELLS];

    int[] m_listed = [];

    /// <summary>Each triangle's box of the target's pixels, whole; all of the target if it reaches behind the eye.</summary>
    readonly Box[] m_on_screen;

    /// <summary>
    /// Whether each triangle turns its back on the camera, which draws none such, by more than the camera's own rounding
    /// of its corners could turn it round.
    /// </summary>
    readonly bool[] m_turned_away;

    /// <summary>The query that last took each triangle, so that one in several cells is taken once.</summary>
    readonly int[] m_taken;

    readonly Mesh m_mesh;
    Box m_bounds;
    Matrix4x4 m_model_to_map, m_map_to_clip;
    Vector2 m_size;
    int m_query;

    Box Everywhere => new(Vector2.Zero, m_size);

    /// <summary>How many triangles the mesh has.</summary>
    public int Count => m_on_screen.Length;

    /// <summary>The mesh whose triangles these are.</summary>
    public Mesh Mesh => m_mesh;

    /// <summary>Leaves the mesh holding its geometry or not, as it was, and reads it from working arrays if it is not at hand.</summary>
    /// <param name="map_to_clip">From the map's coordinates and depth to the camera's clip space.</param>
    /// <param name="size">The target's size in pixels.</param>
    public MapTriangles(Mesh mesh, in Matrix4x4 model_to_map, in Matrix4x4 map_to_clip, Vector2 size)
    {
        (m_mesh, m_model_to_map, m_map_to_clip, m_size) = (mesh, model_to_map, map_to_clip, size);
        m_corners = corners_of(mesh, model_to_map);
        int triangles = m_corners.Length / 3;
        m_taken = new int[triangles];
        m_on_screen = new Box[triangles];
        m_turned_away = new bool[triangles];
        sort();
    }

    static Vector3[] corners_of(Mesh mesh, Matrix4x4 model_to_map)
    {
        Vector3[] corners = [];
        mesh.read_once((vertices, indices) =>
        {
            corners = new Vector3[indices.Length];
            for (int i = 0; i < indices.Length; i++)
                corners[i] = Vector3.Transform(vertices[indices[i]].Position, model_to_map);
        });
        return corners;
    }

    /// <summary>
    /// Makes it what these would make from the same mesh, from the corners that it has: the model moved, or the view or
    /// the light did. A pusher that stops at a new place in every stroke would otherwise read its mesh again each time,
    /// and make its triangles anew. False when the old place cannot be undone.
    /// </summary>
    public bool refit(Mesh mesh, in Matrix4x4 model_to_map, in Matrix4x4 map_to_clip, Vector2 size)
    {
        if (mesh != m_mesh || !Matrix4x4.Invert(m_model_to_map, out var back))
            return false;
        var change = back * model_to_map;
        for (int i = 0; i < m_corners.Length; i++)
            m_corners[i] = Vector3.Transform(m_corners[i], change);
        (m_model_to_map, m_map_to_clip, m_size) = (model_to_map, map_to_clip, size);
        sort();
        return true;
    }

    /// <summary>Finds each triangle's box on the screen, and lists the triangles in the cells of the grid over them.</summary>
    void sort()
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in m_corners)
            (low, high) = (Vector2.Min(low, xy(corner)), Vector2.Max(high, xy(corner)));
        m_bounds = new Box(low, high);
        // Our front faces wind clockwise on the screen, y up, and the other way round where the model is mirrored.
        bool mirrored = m_model_to_map.GetDeterminant() < 0;
        for (int triangle = 0; triangle < m_on_screen.Length; triangle++)
        {
            m_on_screen[triangle] = on_screen(m_corners.AsSpan(triangle * 3, 3)) ?? Everywhere;
            m_turned_away[triangle] = turned_away(m_corners.AsSpan(triangle * 3, 3), mirrored);
        }

        // Counted, then listed, cell by cell; one that the camera does not draw is never sought.
        Array.Clear(m_counts);
        for (int triangle = 0; triangle < m_on_screen.Length; triangle++)
        {
            if (!m_turned_away[triangle])
                list(triangle, null);
        }
        for (int cell = 0; cell < m_counts.Length; cell++)
            m_cell_starts[cell + 1] = m_cell_starts[cell] + m_counts[cell];
        if (m_listed.Length < m_cell_starts[^1])
            m_listed = new int[m_cell_starts[^1]];
        Array.Clear(m_counts);
        for (int triangle = 0; triangle < m_on_screen.Length; triangle++)
        {
            if (!m_turned_away[triangle])
                list(triangle, m_listed);
        }
    }

    /// <summary>Whether it is what these would make.</summary>
    public bool fits(Mesh mesh, in Matrix4x4 model_to_map, in Matrix4x4 map_to_clip, Vector2 size) =>
        mesh == m_mesh && model_to_map == m_model_to_map && map_to_clip == m_map_to_clip && size == m_size;

    /// <summary>
    /// The smallest box of the target's pixels that holds the parts of the triangles over this part of the map and no
    /// nearer its light than a depth; none if no triangle lies there, and all of the target if one reaches behind the eye.
    /// </summary>
    public Box? on_screen(Box part, float nearest = float.MinValue)
    {
        if (!part.overlaps(m_bounds))
            return null;
        m_query++;
        Box? found = null;
        Span<Vector3> clipped = stackalloc Vector3[16];
        var (first, last) = (cell_of(part.Min), cell_of(part.Max));
        for (int y = first.Y; y <= last.Y; y++)
        {
            for (int x = first.X; x <= last.X; x++)
            {
                int cell = y * CELLS + x;
                for (int i = m_cell_starts[cell]; i < m_cell_starts[cell + 1]; i++)
                {
                    int triangle = m_listed[i];
                    if (m_taken[triangle] == m_query)
                        continue;
                    var bounds = bounds_of(triangle);
                    if (!bounds.overlaps(part))
                        continue;
                    m_taken[triangle] = m_query;
                    // What lies within what is found already adds nothing, and a triangle within the part is found whole.
                    var whole = m_on_screen[triangle];
                    if (found is { } so_far && so_far.cut(whole) == whole)
                        continue;
                    var corners = m_corners.AsSpan(triangle * 3, 3);
                    var (near, far) = (Math.Min(corners[0].Z, Math.Min(corners[1].Z, corners[2].Z)),
                        Math.Max(corners[0].Z, Math.Max(corners[1].Z, corners[2].Z)));
                    if (far < nearest)
                        continue;
                    int count = bounds.cut(part) == bounds && near >= nearest ? -1 : clip(corners, part, nearest, clipped);
                    if (count == 0)
                        continue;
                    var seen = count < 0 ? whole : on_screen(clipped[..count]) ?? Everywhere;
                    found = found is { } before ? before.joined(seen) : seen;
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Lists, in the mesh's order, the triangles that the camera may draw within a box of the target's pixels: those that
    /// face it and whose box, grown by a pixel for the camera's rounding, overlaps it.
    /// </summary>
    public void pick(Box box, List<int> into)
    {
        var near = box.grown(1);
        for (int triangle = 0; triangle < m_on_screen.Length; triangle++)
        {
            if (!m_turned_away[triangle] && m_on_screen[triangle].overlaps(near))
                into.Add(triangle);
        }
    }

    /// <summary>The box of the target's pixels that holds these corners; none if one is behind the eye.</summary>
    Box? on_screen(ReadOnlySpan<Vector3> corners)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var seen = Vector4.Transform(new Vector4(corner, 1), m_map_to_clip);
            if (seen.W <= 1e-4f)
                return null;
            var pixel = (new Vector2(seen.X, seen.Y) / seen.W * 0.5f + new Vector2(0.5f)) * m_size;
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }
        return new Box(low, high);
    }

    /// <summary>
    /// Whether the corners' triangle turns anticlockwise on the screen, y up, or clockwise where mirrored, so far that none
    /// of its corners moved by <see cref="ROUNDING"/> could turn it round: its inner circle's radius is larger. Not when
    /// one is behind the eye.
    /// </summary>
    bool turned_away(ReadOnlySpan<Vector3> corners, bool mirrored)
    {
        Span<Vector2> on_screen = stackalloc Vector2[3];
        for (int i = 0; i < 3; i++)
        {
            var seen = Vector4.Transform(new Vector4(corners[i], 1), m_map_to_clip);
            if (seen.W <= 1e-4f)
                return false;
            on_screen[i] = new Vector2(seen.X, seen.Y) / seen.W * 0.5f * m_size;
        }
        var (a, b) = (on_screen[1] - on_screen[0], on_screen[2] - on_screen[0]);
        float twice_area = (a.X * b.Y - a.Y * b.X) * (mirrored ? -1 : 1);
        float around = a.Length() + b.Length() + (b - a).Length();
        return twice_area > ROUNDING * around;
    }

    static Vector2 xy(Vector3 point) => new(point.X, point.Y);

    Box bounds_of(int triangle)
    {
        var (a, b, c) = (xy(m_corners[triangle * 3]), xy(m_corners[triangle * 3 + 1]), xy(m_corners[triangle * 3 + 2]));
        return new Box(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
    }

    (int X, int Y) cell_of(Vector2 point)
    {
        var at = (point - m_bounds.Min) / Vector2.Max(m_bounds.Size, new Vector2(1e-6f)) * CELLS;
        return (Math.Clamp((int)at.X, 0, CELLS - 1), Math.Clamp((int)at.Y, 0, CELLS - 1));
    }

    /// <summary>Counts the triangle in each cell that it reaches, and lists it there when there is a list.</summary>
    void list(int triangle, int[]? listed)
    {
        var bounds = bounds_of(triangle);
        var (first, last) = (cell_of(bounds.Min), cell_of(bounds.Max));
        for (int y = first.Y; y <= last.Y; y++)
        {
            for (int x = first.X; x <= last.X; x++)
            {
                int cell = y * CELLS + x;
                if (listed is not null)
                    listed[m_cell_starts[cell] + m_counts[cell]] = triangle;
                m_counts[cell]++;
            }
        }
    }

    /// <summary>
    /// Cuts a triangle to the part of it over the box and no nearer than the depth, one side at a time; returns its corners.
    /// </summary>
    static int clip(ReadOnlySpan<Vector3> triangle, Box box, float nearest, Span<Vector3> into)
    {
        Span<Vector3> other = stackalloc Vector3[into.Length];
        triangle.CopyTo(into);
        int count = 3;
        for (int side = 0; side < 5 && count > 0; side++)
        {
            into[..count].CopyTo(other);
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                var (from, to) = (other[i], other[(i + 1) % count]);
                var (before, after) = (inside(from, box, nearest, side), inside(to, box, nearest, side));
                if (before >= 0)
                    into[kept++] = from;
                if ((before >= 0) != (after >= 0))
                    into[kept++] = Vector3.Lerp(from, to, before / (before - after));
            }
            count = kept;
        }
        return count;
    }

    /// <summary>How far inside one side of the box, or beyond the depth, a point lies, in the map's coordinates; below 0 outside.</summary>
    static float inside(Vector3 point, Box box, float nearest, int side) => side switch
    {
        0 => point.X - box.Min.X,
        1 => box.Max.X - point.X,
        2 => point.Y - box.Min.Y,
        3 => box.Max.Y - point.Y,
        _ => point.Z - nearest,
    };
}
