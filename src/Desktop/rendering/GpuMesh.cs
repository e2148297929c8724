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

    // What a copy is put together in, outside the collector's heap: it is of no use once on the card, so it is kept for
    // the next mesh, unless that was a large one, whose room goes back to the system at once. On the collector's heap a
    // large model sent again, after its copy was swept, left megabytes behind in the frame that showed it. Copies are made
    // on the main thread only.
    const int KEPT_VERTICES = 16_384;

    static Scratch<Corner> s_corners;
    static Scratch<ushort> s_indices;
    static Scratch<Vector4> s_tangents;
    static Scratch<(Vector3 u, Vector3 v)> s_sums;
    static readonly List<int> s_ends = [];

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
        var numbered = s_indices.room(indices.Length);
        number(vertices.Length, indices, numbered, s_ends);
        var corners = s_corners.room(Math.Min(vertices.Length, ushort.MaxValue + 1));
        int first = 0;
        foreach (int end in s_ends)
        {
            // A vertex is new to its part where it takes the next number.
            int count = 0;
            for (int i = first; i < end; i++)
            {
                if (numbered[i] == count)
                {
                    var vertex = vertices[indices[i]];
                    corners[count++] = new Corner(vertex.Position, vertex.Normal, vertex.UV, vertex.Color.to_vector(), tangents[indices[i]]);
                }
            }
            m_parts.Add(upload(corners[..count], numbered[first..end], first));
            first = end;
        }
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
        var numbered = s_numbers.room(vertices);
        var stamps = s_stamps.room(vertices, cleared: true);
        int count = 0;
        start_part();
        for (int i = 0; i < indices.Length; i++)
        {
            int index = indices[i];
            if (stamps[index] != s_stamp)
                (stamps[index], numbered[index]) = (s_stamp, count++);
            numbers[i] = (ushort)numbered[index];
            if (i % 3 == 2 && count > ushort.MaxValue - 3)
            {
                ends.Add(i + 1);
                count = 0;
                start_part();
            }
        }
        if (indices.Length > (ends.Count == 0 ? 0 : ends[^1]))
            ends.Add(indices.Length);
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
        if (m_indices is null)
        {
            ushort[] numbers = [];
            mesh.read_once((vertices, indices) =>
            {
                numbers = new ushort[indices.Length];
                number(vertices.Length, indices, numbers, s_ends);
                s_ends.Clear();
                if (vertices.Length > KEPT_VERTICES)
                    let_go_of_scratch();
            });
            m_indices = numbers;
        }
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

    static Part upload(ReadOnlySpan<Corner> corners, ReadOnlySpan<ushort> indices, int first)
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
        return new Part(array, corner_buffer, index_buffer, first, indices.Length);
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
