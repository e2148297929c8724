using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = CoinShover.Engine.Mesh;

namespace CoinShover.Desktop;

/// <summary>A mesh on the graphics card, cut into parts that 16-bit indices can reach.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Matches the attributes of surface.vert. The tangent's w is the sign of its bitangent.</summary>
    readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 UV, Vector4 Color, Vector4 Tangent);

    readonly record struct Part(uint Array, uint Corners, uint Indices, int Count);

    static readonly int[] s_attribute_sizes = [3, 3, 2, 4, 4];

    readonly List<Part> m_parts = [];

    // What a copy is put together in; it is garbage once on the card, so it is kept for the next mesh, unless that was
    // a large one. Copies are made on the main thread only.
    const int KEPT_VERTICES = 16_384;

    static readonly List<Corner> s_corners = [];
    static readonly List<ushort> s_indices = [];
    static Vector4[] s_tangents = [];
    static (Vector3 u, Vector3 v)[] s_sums = [];

    /// <summary>A vertex's number in the part being filled, where its stamp is that part's.</summary>
    static int[] s_numbers = [], s_stamps = [];

    static int s_stamp;

    /// <summary>Each index's vertex by its number in its part, and the first triangle of each part.</summary>
    static ushort[] s_part_numbers = [];
    static readonly List<int> s_part_starts = [];

    GpuMesh(Mesh mesh) : this(mesh.Vertices, mesh.Indices) =>
        // The card's copy is what is drawn; whatever reads the geometry later has it built again.
        mesh.let_go_of_geometry();

    /// <summary>A copy of geometry that the caller may be lent only for the call.</summary>
    public GpuMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var tangents = tangents_of(vertices, indices);
        make_room(ref s_part_numbers, indices.Length);
        var numbers = s_part_numbers.AsSpan(0, indices.Length);
        number(indices, vertices.Length, numbers, s_part_starts);
        for (int part = 0; part < s_part_starts.Count; part++)
        {
            int end = part + 1 < s_part_starts.Count ? s_part_starts[part + 1] * 3 : indices.Length;
            for (int i = s_part_starts[part] * 3; i < end; i++)
            {
                // A vertex is numbered as it is first met in its part.
                if (numbers[i] == s_corners.Count)
                {
                    var vertex = vertices[indices[i]];
                    s_corners.Add(new Corner(vertex.Position, vertex.Normal, vertex.UV, vertex.Color.to_vector(), tangents[indices[i]]));
                }
                s_indices.Add(numbers[i]);
            }
            if (s_indices.Count > 0)
                m_parts.Add(upload(s_corners, s_indices));
            s_corners.Clear();
            s_indices.Clear();
        }
        if (vertices.Length > KEPT_VERTICES)
            let_go_of_scratch();
    }

    public static GpuCache<Mesh, GpuMesh> Cache { get; } = new(mesh => new GpuMesh(mesh), copy => copy.Dispose());

    /// <summary>Draws the mesh once for each of a run of instances in the buffer.</summary>
    public void draw(uint instance_buffer, int first, int count)
    {
        foreach (var part in m_parts)
            draw(part.Array, part.Count, instance_buffer, first, count);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws only some of the mesh's triangles, in their order, once for each of a run of instances in the buffer: a large
    /// model drawn again where a small part of it changed would otherwise shade again every pixel of it in the box, and all
    /// of its vertices.
    /// </summary>
    /// <param name="corners">The triangles' corners by their numbers in their parts, part after part.</param>
    /// <param name="part_ends">Where each part's corners end among them.</param>
    public void draw(uint instance_buffer, int first, int count, ReadOnlySpan<ushort> corners, ReadOnlySpan<int> part_ends)
    {
        m_picked ??= new (uint, uint)[m_parts.Count];
        for (int part = 0, start = 0; part < m_parts.Count; start = part_ends[part++])
        {
            int length = part_ends[part] - start;
            if (length == 0)
                continue;
            ref var picked = ref m_picked[part];
            if (picked.Array == 0)
                picked = picked_array(m_parts[part]);
            Rlgl.EnableVertexArray(picked.Array);
            fixed (ushort* data = corners.Slice(start, length))
                Rlgl.UpdateVertexBufferElements(picked.Indices, data, length * sizeof(ushort), 0);
            draw(picked.Array, length, instance_buffer, first, count);
        }
        Rlgl.DisableVertexArray();
    }

    static void draw(uint array, int indices, uint instance_buffer, int first, int count)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(instance_buffer);
        for (int i = 0; i < sizeof(Instance) / sizeof(Vector4); i++)
        {
            uint attribute = (uint)(s_attribute_sizes.Length + i);
            Rlgl.SetVertexAttribute(attribute, 4, Rlgl.FLOAT, false, sizeof(Instance), first * sizeof(Instance) + i * 16);
            Rlgl.SetVertexAttributeDivisor(attribute, 1);
            Rlgl.EnableVertexAttribute(attribute);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, indices, null, count);
    }

    /// <summary>For each part once some of it is drawn alone, its corners with room for all of its indices, sent as drawn.</summary>
    (uint Array, uint Indices)[]? m_picked;

    static (uint Array, uint Indices) picked_array(Part part)
    {
        uint array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(part.Corners);
        for (int i = 0, offset = 0; i < s_attribute_sizes.Length; offset += s_attribute_sizes[i++] * sizeof(float))
        {
            Rlgl.SetVertexAttribute((uint)i, s_attribute_sizes[i], Rlgl.FLOAT, false, sizeof(Corner), offset);
            Rlgl.EnableVertexAttribute((uint)i);
        }
        uint indices = Rlgl.LoadVertexBufferElement(null, part.Count * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
        return (array, indices);
    }

    public void Dispose()
    {
        foreach (var part in m_parts)
        {
            Rlgl.UnloadVertexArray(part.Array);
            Rlgl.UnloadVertexBuffer(part.Corners);
            Rlgl.UnloadVertexBuffer(part.Indices);
        }
        foreach (var (array, indices) in m_picked ?? [])
        {
            if (array == 0)
                continue;
            Rlgl.UnloadVertexArray(array);
            Rlgl.UnloadVertexBuffer(indices);
        }
    }

    static Part upload(List<Corner> corners, List<ushort> indices)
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
        fixed (ushort* data = CollectionsMarshal.AsSpan(indices))
            index_buffer = Rlgl.LoadVertexBufferElement(data, indices.Count * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return new Part(array, corner_buffer, index_buffer, indices.Count);
    }

    /// <summary>
    /// Numbers each index's vertex as the card's copy does, among the vertices of its part in the order in which they are
    /// first met; and lists the first triangle of each part.
    /// </summary>
    public static void number(ReadOnlySpan<int> indices, int vertex_count, Span<ushort> numbers, List<int> part_starts)
    {
        make_room(ref s_numbers, vertex_count);
        make_room(ref s_stamps, vertex_count);
        part_starts.Clear();
        part_starts.Add(0);
        next_stamp();
        int corners = 0;
        for (int i = 0; i < indices.Length; i++)
        {
            int index = indices[i];
            if (s_stamps[index] != s_stamp)
                (s_stamps[index], s_numbers[index]) = (s_stamp, corners++);
            numbers[i] = (ushort)s_numbers[index];
            if (i % 3 == 2 && corners > ushort.MaxValue - 3 && i + 1 < indices.Length)
            {
                part_starts.Add((i + 1) / 3);
                next_stamp();
                corners = 0;
            }
        }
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
        (s_corners.Capacity, s_indices.Capacity) = (0, 0);
        (s_tangents, s_sums, s_numbers, s_stamps, s_stamp, s_part_numbers) = ([], [], [], [], 0, []);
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
