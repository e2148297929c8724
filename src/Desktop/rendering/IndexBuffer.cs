using System.Runtime.InteropServices;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Indices of one pass, sent to the graphics card together, for parts of meshes to be drawn from.</summary>
sealed unsafe class IndexBuffer : IDisposable
{
    int m_capacity;

    public List<ushort> Indices { get; } = [];

    public uint Id { get; private set; }

    public void upload()
    {
        if (Indices.Count == 0)
            return;
        // An index buffer is bound to whichever vertex array is bound, which would draw from it.
        Rlgl.DisableVertexArray();
        if (Indices.Count > m_capacity)
        {
            Dispose();
            m_capacity = Indices.Count * 2;
            Id = Rlgl.LoadVertexBufferElement(null, m_capacity * sizeof(ushort), true);
        }
        fixed (ushort* data = CollectionsMarshal.AsSpan(Indices))
            Rlgl.UpdateVertexBufferElements(Id, data, Indices.Count * sizeof(ushort), 0);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(Id);
}
