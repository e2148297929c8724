namespace CoinShover.Content;

/// <summary>Collects vertices and triangles. Each triangle is wound to face the way its normals point.</summary>
sealed class MeshBuilder
{
    readonly List<Vertex> m_vertices = [];
    readonly List<int> m_indices = [];

    public int add(Vertex vertex)
    {
        m_vertices.Add(vertex);
        return m_vertices.Count - 1;
    }

    /// <summary>Adds a mesh with each of its vertices changed.</summary>
    public MeshBuilder add(Mesh mesh, Func<Vertex, Vertex> change)
    {
        int first = m_vertices.Count;
        foreach (var vertex in mesh.Vertices)
            add(change(vertex));
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
            triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        return this;
    }

    /// <summary>One without an area, as at the pole of a sphere, is left out.</summary>
    public void triangle(int a, int b, int c)
    {
        Vertex p = m_vertices[a], q = m_vertices[b], r = m_vertices[c];
        var facing = Vector3.Cross(q.Position - p.Position, r.Position - p.Position);
        if (facing.LengthSquared() > 1e-18f)
            m_indices.AddRange(Vector3.Dot(facing, p.Normal + q.Normal + r.Normal) >= 0 ? [a, b, c] : [a, c, b]);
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

    public Mesh build() => new([.. m_vertices], [.. m_indices]);
}
