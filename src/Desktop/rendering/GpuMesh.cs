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

    GpuMesh(Mesh mesh)
    {
        var tangents = tangents_of(mesh);
        List<Corner> corners = [];
        List<ushort> indices = [];
        Dictionary<int, ushort> numbers = [];
        foreach (int index in mesh.Indices)
        {
            if (numbers.TryAdd(index, (ushort)corners.Count))
            {
                var vertex = mesh.Vertices[index];
                corners.Add(new Corner(vertex.Position, vertex.Normal, vertex.UV, vertex.Color.to_vector(), tangents[index]));
            }
            indices.Add(numbers[index]);
            if (indices.Count % 3 == 0 && corners.Count > ushort.MaxValue - 3)
            {
                m_parts.Add(upload(corners, indices));
                (corners, indices, numbers) = ([], [], []);
            }
        }
        if (indices.Count > 0)
            m_parts.Add(upload(corners, indices));
    }

    public static GpuCache<Mesh, GpuMesh> Cache { get; } = new(mesh => new GpuMesh(mesh), copy => copy.Dispose());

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

    /// <summary>For each vertex, the direction in which u grows.</summary>
    static Vector4[] tangents_of(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var sums = new (Vector3 u, Vector3 v)[vertices.Length];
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

        var tangents = new Vector4[vertices.Length];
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
