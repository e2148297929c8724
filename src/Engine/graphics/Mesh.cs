namespace CoinShover.Engine;

/// <summary>A corner of a mesh. Texture coordinates start at the picture's top left.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 UV, Color Color)
{
    public Vertex(Vector3 position, Vector3 normal, Vector2 uv = default) : this(position, normal, uv, Color.White)
    {
    }
}

/// <summary>
/// Triangles that never change. The triangle (a, b, c) faces along (b - a) x (c - a), which is clockwise as seen from
/// the front.
/// </summary>
public sealed class Mesh : Asset
{
    readonly Lazy<(Vertex[] vertices, int[] indices)> m_geometry;
    Bounds? m_bounds;

    public Mesh(Vertex[] vertices, int[] indices) => m_geometry = new((vertices, indices));

    /// <summary>A mesh that is built when its geometry is first read, so that unseen models cost nothing.</summary>
    public Mesh(Func<Mesh> build) => m_geometry = new(() => built(build).m_geometry.Value);

    /// <summary>A square of side 1 in the xy plane, facing -z.</summary>
    public static Mesh Quad { get; } = new(
        [
            new(new(-0.5f, 0.5f, 0), -Vector3.UnitZ, new(0, 0)), new(new(0.5f, 0.5f, 0), -Vector3.UnitZ, new(1, 0)),
            new(new(0.5f, -0.5f, 0), -Vector3.UnitZ, new(1, 1)), new(new(-0.5f, -0.5f, 0), -Vector3.UnitZ, new(0, 1)),
        ],
        [0, 1, 2, 0, 2, 3]) { Name = "Quad" };

    /// <summary>
    /// With a window, builds it on another thread (<see cref="Ahead"/>), so that the frame that first shows it does not.
    /// Only for a recipe that touches nothing else.
    /// </summary>
    public Mesh built_ahead()
    {
        Ahead.run(() => _ = m_geometry.Value);
        return this;
    }

    public ReadOnlySpan<Vertex> Vertices => m_geometry.Value.vertices;

    /// <summary>Three vertex numbers for each triangle.</summary>
    public ReadOnlySpan<int> Indices => m_geometry.Value.indices;

    /// <summary>A plainer mesh of the same outline that casts this one's shadow.</summary>
    public Mesh? ShadowMesh { get; init; }

    public Bounds Bounds => m_bounds ??= measure();

    /// <summary>Meshes are built while drawing, where an exception would end the game.</summary>
    static Mesh built(Func<Mesh> build)
    {
        try
        {
            return build();
        }
        catch (Exception failure)
        {
            Log.exception(failure);
            return Quad;
        }
    }

    Bounds measure()
    {
        Vector3 min = Vertices.IsEmpty ? default : Vertices[0].Position, max = min;
        foreach (var vertex in Vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return Bounds.from_corners(min, max);
    }
}
