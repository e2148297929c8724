using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = CoinShover.Engine.Mesh;

namespace CoinShover.Desktop;

/// <summary>A mesh on the graphics card, cut into parts that 16-bit indices can reach.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Matches the attributes of surface.vert. The tangent's w is the sign of its bitangent.</summary>
    readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 UV, Vector4 Color, Vector4 Tangent);

    /// <param name="First">Where its indices start among the whole mesh's.</param>
    readonly record struct Part(uint Array, uint Corners, uint Indices, int First, int Count);

    static readonly int[] s_attribute_sizes = [3, 3, 2, 4, 4];

    readonly List<Part> m_parts = [];

    /// <summary>The indices of its parts one after another, as on the card, once it has been asked to pick triangles.</summary>
    ushort[]? m_indices;

    // What a copy is put together in; it is garbage once on the card, so it is kept for the next mesh, unless that was
    // a large one. Copies are made on the main thread only.
    const int KEPT_VERTICES = 16_384;

    static readonly List<Corner> s_corners = [];
    static ushort[] s_indices = [];
    static readonly List<int> s_ends = [];
    static Vector4[] s_tangents = [];
    static (Vector3 u, Vector3 v)[] s_sums = [];

    /// <summary>A vertex's number in the part being filled, where its stamp is that part's.</summary>
    static int[] s_numbers = [], s_stamps = [];

    static int s_stamp;

    GpuMesh(Mesh mesh) : this(mesh.Vertices, mesh.Indices) =>
        // The card's copy is what is drawn; whatever reads the geometry later has it built again.
        mesh.let_go_of_geometry();

    /// <summary>A copy of geometry that the caller may be lent only for the call.</summary>
    public GpuMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var tangents = tangents_of(vertices, indices);
        make_room(ref s_indices, indices.Length);
        number(vertices.Length, indices, s_indices, s_ends);
        int first = 0;
        foreach (int end in s_ends)
        {
            // A vertex is new to its part where it takes the next number.
            s_corners.Clear();
            for (int i = first; i < end; i++)
            {
                if (s_indices[i] == s_corners.Count)
                {
                    int index = indices[i];
                    var vertex = vertices[index];
                    s_corners.Add(new Corner(vertex.Position, vertex.Normal, vertex.UV, vertex.Color.to_vector(), tangents[index]));
                }
            }
            m_parts.Add(upload(s_corners, s_indices.AsSpan(first, end - first), first));
            first = end;
        }
        s_corners.Clear();
        s_ends.Clear();
        if (vertices.Length > KEPT_VERTICES)
            let_go_of_scratch();
    }

    /// <summary>
    /// Numbers each index's vertex within its part, in the order in which the part first meets it, as the card holds them,
    /// and lists where each part's indices end: a part ends after a triangle that leaves too few numbers for another.
    /// </summary>
    static void number(int vertices, ReadOnlySpan<int> indices, Span<ushort> numbers, List<int> ends)
    {
        make_room(ref s_numbers, vertices);
        make_room(ref s_stamps, vertices);
        int count = 0;
        next_stamp();
        for (int i = 0; i < indices.Length; i++)
        {
            int index = indices[i];
            if (s_stamps[index] != s_stamp)
                (s_stamps[index], s_numbers[index]) = (s_stamp, count++);
            numbers[i] = (ushort)s_numbers[index];
            if (i % 3 == 2 && count > ushort.MaxValue - 3)
            {
                ends.Add(i + 1);
                count = 0;
                next_stamp();
            }
        }
        if (indices.Length > (ends.Count == 0 ? 0 : ends[^1]))
            ends.Add(indices.Length);
    }

    public static GpuCache<Mesh, GpuMesh> Cache { get; } = new(mesh => new GpuMesh(mesh), copy => copy.Dispose());

    /// <summary>Draws the mesh once for each of a run of instances in the buffer.</summary>
    public void draw(uint instance_buffer, int first, int count)
    {
        foreach (var part in m_parts)
        {
            use(part, instance_buffer, first);
            Rlgl.DrawVertexArrayElementsInstanced(0, part.Count, null, count);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Lists the indices of these triangles of the mesh, numbered in its order, part by part in the same order, and where
    /// each part's start among them, with the last one's end. The first time, it reads the mesh's geometry again.
    /// </summary>
    public void pick(Mesh mesh, ReadOnlySpan<int> triangles, List<ushort> indices, List<int> starts)
    {
        m_indices ??= mesh.leaving_as_found(static mesh =>
        {
            var numbers = new ushort[mesh.Indices.Length];
            number(mesh.Vertices.Length, mesh.Indices, numbers, s_ends);
            s_ends.Clear();
            return numbers;
        });
        int next = 0;
        starts.Add(indices.Count);
        foreach (var part in m_parts)
        {
            for (int end = part.First + part.Count; next < triangles.Length && triangles[next] * 3 < end; next++)
            {
                int start = triangles[next] * 3;
                indices.Add(m_indices[start]);
                indices.Add(m_indices[start + 1]);
                indices.Add(m_indices[start + 2]);
            }
            starts.Add(indices.Count);
        }
    }

    /// <summary>
    /// Draws, once for each of a run of instances, the triangles whose indices are in the buffer, part by part from where
    /// <see cref="pick"/> listed each part to start.
    /// </summary>
    public void draw(uint instance_buffer, int first, int count, uint index_buffer, ReadOnlySpan<int> starts)
    {
        for (int i = 0; i < m_parts.Count; i++)
        {
            if (starts[i + 1] == starts[i])
                continue;
            use(m_parts[i], instance_buffer, first);
            // The part's array keeps the buffer that it draws from, and takes its own back after.
            Rlgl.EnableVertexBufferElement(index_buffer);
            Rlgl.DrawVertexArrayElementsInstanced(starts[i], starts[i + 1] - starts[i], null, count);
            Rlgl.EnableVertexBufferElement(m_parts[i].Indices);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>Binds a part with the instances from this one on.</summary>
    static void use(Part part, uint instance_buffer, int first)
    {
        Rlgl.EnableVertexArray(part.Array);
        Rlgl.EnableVertexBuffer(instance_buffer);
        for (int i = 0; i < sizeof(Instance) / sizeof(Vector4); i++)
        {
            uint attribute = (uint)(s_attribute_sizes.Length + i);
            Rlgl.SetVertexAttribute(attribute, 4, Rlgl.FLOAT, false, sizeof(Instance), first * sizeof(Instance) + i * 16);
            Rlgl.SetVertexAttributeDivisor(attribute, 1);
            Rlgl.EnableVertexAttribute(attribute);
        }
    }

    public void Dispose()
    {
        foreach (var part in m_parts)
        {
            Rlgl.UnloadVertexArray(part.Array);
            Rlgl.UnloadVertexBuffer(part.Corners);
            Rlgl.UnloadVertexBuffer(part.Indices);
        }
    }

    static Part upload(List<Corner> corners, ReadOnlySpan<ushort> indices, int first)
    {
        uint array = Rlgl.LoadVertexArray(), corner_buffer, index_buffer;
        Rlgl.EnableVertexArray(array);
        fixed (Corner* data = CollectionsMarshal.AsSpan(corners))
            corner_buffer = Rlgl.LoadVertexBuffer(data, corners.Count * sizeof(Corner), false);
        for (int i = 0, offset = 0; i < s_attribute_sizes.Length; offset += s_attribute_sizes[i++] * sizeof(float))
        {
            Rlgl.SetVertexAttribute((uint)i, s_attribute_sizes[i], Rlgl.FLOAT, false, sizeof(Corner), offset);
            Rlgl.EnableVertexAttribute((uint)i);
        }
        fixed (ushort* data = indices)
            index_buffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return new Part(array, corner_buffer, index_buffer, first, indices.Length);
    }

    static void next_stamp()
    {
        if (++s_stamp == int.MaxValue)
        {
            Array.Clear(s_stamps);
            s_stamp = 1;
        }
    }

    static void let_go_of_scratch()
    {
        s_corners.Capacity = 0;
        (s_indices, s_tangents, s_sums, s_numbers, s_stamps, s_stamp) = ([], [], [], [], [], 0);
    }

    static void make_room<T>(ref T[] scratch, int length)
    {
        if (scratch.Length < length)
            Array.Resize(ref scratch, Math.Max(length, scratch.Length * 2));
    }

    /// <summary>For each vertex, the direction in which u grows.</summary>
    static ReadOnlySpan<Vector4> tangents_of(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        make_room(ref s_sums, vertices.Length);
        var sums = s_sums.AsSpan(0, vertices.Length);
        sums.Clear();
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vertex a = vertices[indices[i]], b = vertices[indices[i + 1]], c = vertices[indices[i + 2]];
            Vector3 ab = b.Position - a.Position, ac = c.Position - a.Position;
            Vector2 s = b.UV - a.UV, t = c.UV - a.UV;
            float side = s.X * t.Y < t.X * s.Y ? -1 : 1;
            foreach (int index in indices.Slice(i, 3))
            {
                sums[index].u += (ab * t.Y - ac * s.Y) * side;
                sums[index].v += (ac * s.X - ab * t.X) * side;
            }
        }

        make_room(ref s_tangents, vertices.Length);
        var tangents = s_tangents.AsSpan(0, vertices.Length);
        for (int i = 0; i < tangents.Length; i++)
        {
            var normal = vertices[i].Normal;
            var along = sums[i].u - normal * Vector3.Dot(sums[i].u, normal);
            along = along.LengthSquared() > 1e-24f ? Vector3.Normalize(along) : Vector3.UnitX;
            tangents[i] = new Vector4(along, Vector3.Dot(Vector3.Cross(normal, along), sums[i].v) < 0 ? -1 : 1);
        }
        return tangents;
    }
}
