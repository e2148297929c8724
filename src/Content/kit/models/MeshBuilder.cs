namespace CoinShover.Content;

/// <summary>Collects vertices and triangles. Each triangle is wound to face the way its normals point.</summary>
/// <remarks>
/// A model is built while the game runs, so that it should leave little behind: the arrays are grown here rather than in
/// lists, sized ahead where the size is known, and handed to the mesh as they are when they are full. A chain of changes
/// and merges is built in one pass over the meshes that it starts from (<see cref="Meshes.changed"/>).
/// </remarks>
sealed class MeshBuilder
{
    Vertex[] m_vertices = [];
    int[] m_indices = [];
    int m_vertex_count, m_index_count;

    public int add(Vertex vertex)
    {
        if (m_vertex_count == m_vertices.Length)
            Array.Resize(ref m_vertices, Math.Max(64, 2 * m_vertex_count));
        m_vertices[m_vertex_count] = vertex;
        return m_vertex_count++;
    }

    /// <summary>Adds a mesh with each of its vertices changed.</summary>
    public MeshBuilder add(Mesh mesh, Func<Vertex, Vertex> change)
    {
        int first = m_vertex_count;
        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        ReadOnlySpan<int> indices = mesh.Indices;
        reserve(vertices.Length, indices.Length);
        foreach (var vertex in vertices)
            add(change(vertex));
        for (int i = 0; i < indices.Length; i += 3)
            triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        return this;
    }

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
            Array.Resize(ref m_indices, Math.Max(192, 2 * m_indices.Length));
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
        reserve(ref m_vertices, m_vertex_count + vertices);
        reserve(ref m_indices, m_index_count + indices);
        return this;
    }

    /// <summary>Hands over what was built, and starts again empty.</summary>
    public Mesh build()
    {
        var mesh = new Mesh(trimmed(m_vertices, m_vertex_count), trimmed(m_indices, m_index_count));
        (m_vertices, m_indices, m_vertex_count, m_index_count) = ([], [], 0, 0);
        return mesh;
    }

    static void reserve<T>(ref T[] items, int length)
    {
        if (items.Length < length)
            Array.Resize(ref items, length);
    }

    static T[] trimmed<T>(T[] items, int length)
    {
        if (items.Length == length)
            return items;
        Array.Resize(ref items, length);
        return items;
    }
}
