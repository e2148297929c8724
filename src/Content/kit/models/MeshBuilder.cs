namespace CoinShover.Content;

/// <summary>Collects vertices and triangles. Each triangle is wound to face the way its normals point.</summary>
/// <remarks>
/// A model is built while the game runs, so that it should leave little behind: the vertices and triangles are gathered
/// in working arrays that go back to <see cref="Scratch"/> for the next model, and the mesh gets arrays of its exact size,
/// unless it is only read once, straight from the working arrays (<see cref="lend"/>).
/// A chain of changes and merges is built in one pass over the meshes that it starts from (<see cref="Meshes.changed"/>),
/// which a recipe writes straight into working arrays rather than into a mesh of its own.
/// </remarks>
sealed class MeshBuilder
{
    Vertex[] m_vertices = [];
    int[] m_indices = [];
    int m_vertex_count, m_index_count;

    public int add(Vertex vertex)
    {
        if (m_vertex_count == m_vertices.Length)
            grow(ref m_vertices, m_vertex_count, Math.Max(64, 2 * m_vertex_count));
        m_vertices[m_vertex_count] = vertex;
        return m_vertex_count++;
    }

    /// <summary>Adds a mesh with each of its vertices changed.</summary>
    public MeshBuilder add(Mesh mesh, Func<Vertex, Vertex> change) => add(mesh.Vertices, mesh.Indices, 0, change);

    /// <summary>Adds what another builder holds, from a vertex on, whose triangles number their vertices from there.</summary>
    public MeshBuilder add(MeshBuilder other, Piece piece, Func<Vertex, Vertex> change) =>
        add(other.m_vertices.AsSpan(piece.FirstVertex, piece.VertexCount),
            other.m_indices.AsSpan(piece.FirstIndex, piece.IndexCount), piece.FirstVertex, change);

    MeshBuilder add(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int numbered_from, Func<Vertex, Vertex> change)
    {
        int first = m_vertex_count - numbered_from;
        reserve(vertices.Length, indices.Length);
        foreach (var vertex in vertices)
            add(change(vertex));
        for (int i = 0; i < indices.Length; i += 3)
            triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        return this;
    }

    /// <summary>A run of the vertices and triangles that a builder holds.</summary>
    public readonly record struct Piece(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

    /// <summary>Has a recipe add its vertices and triangles, and tells where they lie.</summary>
    public Piece add(Action<MeshBuilder> write)
    {
        var (vertices, indices) = (m_vertex_count, m_index_count);
        write(this);
        return new Piece(vertices, m_vertex_count - vertices, indices, m_index_count - indices);
    }

    public int VertexCount => m_vertex_count;

    public int IndexCount => m_index_count;

    /// <summary>One without an area, as at the pole of a sphere, is left out.</summary>
    public void triangle(int a, int b, int c)
    {
        Vertex p = m_vertices[a], q = m_vertices[b], r = m_vertices[c];
        var facing = Vector3.Cross(q.Position - p.Position, r.Position - p.Position);
        if (facing.LengthSquared() <= 1e-18f)
            return;
        if (Vector3.Dot(facing, p.Normal + q.Normal + r.Normal) < 0)
            (b, c) = (c, b);
        if (m_index_count + 3 > m_indices.Length)
            grow(ref m_indices, m_index_count, Math.Max(192, 2 * m_indices.Length));
        (m_indices[m_index_count], m_indices[m_index_count + 1], m_indices[m_index_count + 2]) = (a, b, c);
        m_index_count += 3;
    }

    /// <summary>The corners go round the quad, either way.</summary>
    public void quad(int a, int b, int c, int d)
    {
        triangle(a, b, c);
        triangle(a, c, d);
    }

    /// <summary>Adds a sheet of quads, given the vertex at each column and row.</summary>
    public MeshBuilder sheet(int columns, int rows, Func<int, int, Vertex> vertex_at)
    {
        reserve(columns * rows, 6 * Math.Max(columns - 1, 0) * Math.Max(rows - 1, 0));
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int last = add(vertex_at(column, row));
                if (row > 0 && column > 0)
                    quad(last, last - 1, last - columns - 1, last - columns);
            }
        }
        return this;
    }

    /// <summary>Room for this many more, so that adding them grows nothing.</summary>
    public MeshBuilder reserve(int vertices, int indices)
    {
        if (m_vertices.Length < m_vertex_count + vertices)
            grow(ref m_vertices, m_vertex_count, m_vertex_count + vertices);
        if (m_indices.Length < m_index_count + indices)
            grow(ref m_indices, m_index_count, m_index_count + indices);
        return this;
    }

    /// <summary>Hands over what was built, and starts again empty.</summary>
    public Mesh build()
    {
        var mesh = new Mesh(m_vertices.AsSpan(0, m_vertex_count).ToArray(), m_indices.AsSpan(0, m_index_count).ToArray());
        clear();
        return mesh;
    }

    /// <summary>Has a reader read what was built straight from the working arrays, then gives them back and starts again empty.</summary>
    public void lend(GeometryReader read)
    {
        try
        {
            read(m_vertices.AsSpan(0, m_vertex_count), m_indices.AsSpan(0, m_index_count));
        }
        finally
        {
            clear();
        }
    }

    /// <summary>Throws away what was built, giving its working arrays back.</summary>
    public void clear()
    {
        Scratch<Vertex>.give_back(m_vertices);
        Scratch<int>.give_back(m_indices);
        (m_vertices, m_indices, m_vertex_count, m_index_count) = ([], [], 0, 0);
    }

    /// <summary>Moves the first items into working arrays that hold at least this many.</summary>
    static void grow<T>(ref T[] items, int count, int length)
    {
        T[] larger = Scratch<T>.take(length);
        items.AsSpan(0, count).CopyTo(larger);
        Scratch<T>.give_back(items);
        items = larger;
    }

    /// <summary>
    /// Working arrays, shared by the builders of every thread. A few of each size are kept, up to a limit, so that
    /// building a machine's hundred models at once does not leave them all behind.
    /// </summary>
    static class Scratch<T>
    {
        /// <summary>What the spares may hold together.</summary>
        const long SPARE_BYTES = 1 << 20;

        static readonly List<T[]> s_spare = [];
        static long s_spare_bytes;

        static int SizeOf => System.Runtime.CompilerServices.Unsafe.SizeOf<T>();

        /// <summary>An array of at least this length, whose items are left over from before.</summary>
        public static T[] take(int length)
        {
            lock (s_spare)
            {
                int best = -1;
                for (int i = 0; i < s_spare.Count; i++)
                {
                    if (s_spare[i].Length >= length && (best < 0 || s_spare[i].Length < s_spare[best].Length))
                        best = i;
                }
                if (best >= 0)
                {
                    T[] spare = s_spare[best];
                    s_spare.RemoveAt(best);
                    s_spare_bytes -= (long)spare.Length * SizeOf;
                    return spare;
                }
            }
            return GC.AllocateUninitializedArray<T>((int)Math.Min(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)length), Array.MaxLength));
        }

        /// <summary>Keeps an array for later; beyond the limit the largest spares give way, which most models do not need.</summary>
        public static void give_back(T[] items)
        {
            long bytes = (long)items.Length * SizeOf;
            if (items.Length == 0 || bytes > SPARE_BYTES)
                return;
            lock (s_spare)
            {
                s_spare.Add(items);
                s_spare_bytes += bytes;
                while (s_spare_bytes > SPARE_BYTES)
                {
                    int largest = 0;
                    for (int i = 1; i < s_spare.Count; i++)
                    {
                        if (s_spare[i].Length > s_spare[largest].Length)
                            largest = i;
                    }
                    s_spare_bytes -= (long)s_spare[largest].Length * SizeOf;
                    s_spare.RemoveAt(largest);
                }
            }
        }
    }
}
