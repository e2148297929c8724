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

    // What a copy is put together in, outside the collector's heap: it is of no use once on the card, so it is kept for
    // the next mesh, unless that was a large one, whose room goes back to the system at once. On the collector's heap a
    // large model sent again, after its copy was swept, left megabytes behind in the frame that showed it. Copies are made
    // on the main thread only.
    const int KEPT_VERTICES = 16_384;

    static Scratch<Corner> s_corners;
    static Scratch<ushort> s_indices;
    static Scratch<Vector4> s_tangents;
    static Scratch<(Vector3 u, Vector3 v)> s_sums;

    /// <summary>A vertex's number in the part being filled, where its stamp is that part's.</summary>
    static Scratch<int> s_numbers, s_stamps;

    static int s_stamp;

    /// <summary>
    /// The card's copy of a mesh, sent from the geometry at hand, or else straight from the working arrays that its recipe
    /// builds in: a model that comes back on screen after its copy was swept would otherwise leave a copy of its geometry
    /// behind, some hundred kilobytes for a large one, in the frame that shows it.
    /// </summary>
    static GpuMesh sent(Mesh mesh)
    {
        GpuMesh? copy = null;
        mesh.read_once((vertices, indices) => copy = new GpuMesh(mesh, vertices, indices));
        // The card's copy is what is drawn; whatever reads the geometry later has it built again.
        mesh.let_go_of_geometry();
        return copy!;
    }

    /// <summary>
    /// The bounds of a mesh about to be drawn. One not measured yet is sent to the card as it is measured, from one build of
    /// its geometry: measured first and sent later in the frame, a model was built twice in the frame that first showed it.
    /// While the card is warming, it is sent in its turn.
    /// </summary>
    public static Bounds bounds_of(Mesh mesh)
    {
        if (!mesh.IsMeasured && !GpuTextures.IsWarming)
            Cache.get(mesh);
        return mesh.Bounds;
    }

    /// <summary>A copy of a mesh's geometry, which the caller may be lent only for the call.</summary>
    public GpuMesh(Mesh mesh, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        OneColored = one_colored(vertices, mesh.Bounds.Center);
        var tangents = tangents_of(vertices, indices);
        var numbers = s_numbers.room(vertices.Length);
        var stamps = s_stamps.room(vertices.Length, cleared: true);
        var corners = s_corners.room(Math.Min(vertices.Length, ushort.MaxValue + 1));
        var numbered = s_indices.room(indices.Length);
        int corner_count = 0, index_count = 0;
        start_part();
        foreach (int index in indices)
        {
            if (stamps[index] != s_stamp)
            {
                (stamps[index], numbers[index]) = (s_stamp, corner_count);
                var vertex = vertices[index];
                corners[corner_count++] = new Corner(vertex.Position, vertex.Normal, vertex.UV, vertex.Color.to_vector(), tangents[index]);
            }
            numbered[index_count++] = (ushort)numbers[index];
            if (index_count % 3 == 0 && corner_count > ushort.MaxValue - 3)
            {
                m_parts.Add(upload(corners[..corner_count], numbered[..index_count]));
                (corner_count, index_count) = (0, 0);
                start_part();
            }
        }
        if (index_count > 0)
            m_parts.Add(upload(corners[..corner_count], numbered[..index_count]));
        if (vertices.Length > KEPT_VERTICES)
            let_go_of_scratch();
    }

    public static GpuCache<Mesh, GpuMesh> Cache { get; } = new(sent, copy => copy.Dispose());

    /// <summary>
    /// The colour that the mesh's vertices share, if they do, and the sphere around its bounds' middle that holds them; none
    /// if they differ. Found as the copy is made, which reads them anyway.
    /// </summary>
    public (Vector4 Color, float Radius)? OneColored { get; }

    public static (Vector4 Color, float Radius)? one_colored(ReadOnlySpan<Vertex> vertices, Vector3 middle)
    {
        if (vertices.IsEmpty)
            return null;
        float reach = 0;
        foreach (var vertex in vertices)
        {
            if (vertex.Color != vertices[0].Color)
                return null;
            reach = Math.Max(reach, Vector3.Distance(vertex.Position, middle));
        }
        return (vertices[0].Color.to_vector(), reach);
    }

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

    static Part upload(ReadOnlySpan<Corner> corners, ReadOnlySpan<ushort> indices)
    {
        uint array = Rlgl.LoadVertexArray(), corner_buffer, index_buffer;
        Rlgl.EnableVertexArray(array);
        fixed (Corner* data = corners)
            corner_buffer = Rlgl.LoadVertexBuffer(data, corners.Length * sizeof(Corner), false);
        for (int i = 0, offset = 0; i < s_attribute_sizes.Length; offset += s_attribute_sizes[i++] * sizeof(float))
        {
            Rlgl.SetVertexAttribute((uint)i, s_attribute_sizes[i], Rlgl.FLOAT, false, sizeof(Corner), offset);
            Rlgl.EnableVertexAttribute((uint)i);
        }
        fixed (ushort* data = indices)
            index_buffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return new Part(array, corner_buffer, index_buffer, indices.Length);
    }

    /// <summary>Stamps the next part, so that no vertex counts as numbered in it yet.</summary>
    static void start_part()
    {
        if (++s_stamp == int.MaxValue)
        {
            s_stamps.clear();
            s_stamp = 1;
        }
    }

    static void let_go_of_scratch()
    {
        s_corners.free();
        s_indices.free();
        s_tangents.free();
        s_sums.free();
        s_numbers.free();
        s_stamps.free();
        s_stamp = 0;
    }

    /// <summary>Room for items of one kind in native memory, grown as needed and kept until freed.</summary>
    struct Scratch<T> where T : unmanaged
    {
        T* m_items;
        int m_length;

        /// <summary>At least so many items, those that were there before kept; with <paramref name="cleared"/>, any added are zero.</summary>
        public Span<T> room(int length, bool cleared = false)
        {
            if (m_length < length)
            {
                int grown = Math.Max(length, m_length * 2);
                m_items = (T*)NativeMemory.Realloc(m_items, (nuint)grown * (nuint)sizeof(T));
                if (cleared)
                    new Span<T>(m_items + m_length, grown - m_length).Clear();
                m_length = grown;
            }
            return new Span<T>(m_items, length);
        }

        public readonly void clear() => new Span<T>(m_items, m_length).Clear();

        public void free()
        {
            NativeMemory.Free(m_items);
            m_items = null;
            m_length = 0;
        }
    }

    /// <summary>For each vertex, the direction in which u grows.</summary>
    static ReadOnlySpan<Vector4> tangents_of(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var sums = s_sums.room(vertices.Length);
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

        var tangents = s_tangents.room(vertices.Length);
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
