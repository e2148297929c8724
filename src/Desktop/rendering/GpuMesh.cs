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

    /// <summary>
    /// The card's copy of a mesh, sent from the geometry at hand, or else straight from the working arrays that its recipe
    /// builds in: a model that comes back on screen after its copy was swept would otherwise leave a copy of its geometry
    /// behind, some hundred kilobytes for a large one, in the frame that shows it.
    /// </summary>
    static GpuMesh sent(Mesh mesh)
    {
        GpuMesh? copy = null;
        mesh.read_once((vertices, indices) => copy = new GpuMesh(vertices, indices));
        // The card's copy is what is drawn; whatever reads the geometry later has it built again.
        mesh.let_go_of_geometry();
        return copy!;
    }

    /// <summary>A copy of geometry that the caller may be lent only for the call.</summary>
    public GpuMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var tangents = tangents_of(vertices, indices);
        make_room(ref s_numbers, vertices.Length);
        make_room(ref s_stamps, vertices.Length);
        start_part();
        foreach (int index in indices)
        {
            if (s_stamps[index] != s_stamp)
            {
                (s_stamps[index], s_numbers[index]) = (s_stamp, s_corners.Count);
                var vertex = vertices[index];
                s_corners.Add(new Corner(vertex.Position, vertex.Normal, vertex.UV, vertex.Color.to_vector(), tangents[index]));
            }
            s_indices.Add((ushort)s_numbers[index]);
            if (s_indices.Count % 3 == 0 && s_corners.Count > ushort.MaxValue - 3)
            {
                m_parts.Add(upload(s_corners, s_indices));
                start_part();
            }
        }
        if (s_indices.Count > 0)
            m_parts.Add(upload(s_corners, s_indices));
        start_part();
        if (vertices.Length > KEPT_VERTICES)
            let_go_of_scratch();
    }

    public static GpuCache<Mesh, GpuMesh> Cache { get; } = new(sent, copy => copy.Dispose());

    /// <summary>Draws the mesh once for each of a run of instances in the buffer.</summary>
    public void draw(uint instance_buffer, int first, int count)
    {
        foreach (var part in m_parts)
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
            Rlgl.DrawVertexArrayElementsInstanced(0, part.Count, null, count);
        }
        Rlgl.DisableVertexArray();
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

    static void start_part()
    {
        s_corners.Clear();
        s_indices.Clear();
        if (++s_stamp == int.MaxValue)
        {
            Array.Clear(s_stamps);
            s_stamp = 1;
        }
    }

    static void let_go_of_scratch()
    {
        (s_corners.Capacity, s_indices.Capacity) = (0, 0);
        (s_tangents, s_sums, s_numbers, s_stamps, s_stamp) = ([], [], [], [], 0);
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
