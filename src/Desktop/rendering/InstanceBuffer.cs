using System.Runtime.InteropServices;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>One copy of a mesh: the three columns of its matrix, and its colour.</summary>
readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Tint)
{
    public Instance(in Matrix4x4 m, Vector4 tint)
        : this(new(m.M11, m.M21, m.M31, m.M41), new(m.M12, m.M22, m.M32, m.M42), new(m.M13, m.M23, m.M33, m.M43), tint)
    {
    }
}

/// <summary>The instances of one pass, sent to the graphics card together.</summary>
/// <param name="room">How many instances the list holds before it grows.</param>
sealed unsafe class InstanceBuffer(int room = 0) : IDisposable
{
    readonly List<Instance> m_instances = new(room);
    int m_capacity;

    public uint Id { get; private set; }
    public int Count => m_instances.Count;

    public void add(in Instance instance) => m_instances.Add(instance);

    public void clear() => m_instances.Clear();

    public void upload()
    {
        if (Count == 0)
            return;
        if (Count > m_capacity)
        {
            Dispose();
            m_capacity = Count * 2;
            Id = Rlgl.LoadVertexBuffer(null, m_capacity * sizeof(Instance), true);
        }
        fixed (Instance* data = CollectionsMarshal.AsSpan(m_instances))
            Rlgl.UpdateVertexBuffer(Id, data, Count * sizeof(Instance), 0);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(Id);
}
