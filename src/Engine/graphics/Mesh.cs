using System.Threading;

namespace CoinShover.Engine;

/// <summary>A corner of a mesh. Texture coordinates start at the picture's top left.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 UV, Color Color)
{
    public Vertex(Vector3 position, Vector3 normal, Vector2 uv = default) : this(position, normal, uv, Color.White)
    {
    }
}

/// <summary>Reads geometry that is only lent for the call.</summary>
public delegate void GeometryReader(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

/// <summary>
/// Triangles that never change. The triangle (a, b, c) faces along (b - a) x (c - a), which is clockwise as seen from
/// the front.
/// </summary>
public sealed class Mesh : Asset
{
    /// <summary>How the geometry is made again once it has been let go of; none for a mesh given its arrays.</summary>
    readonly Func<Mesh>? m_build;

    /// <summary>Builds the geometry in working arrays that it lends a reader and takes back after; none if it cannot.</summary>
    readonly Action<GeometryReader>? m_lend;

    readonly System.Threading.Lock m_building = new();
    Geometry? m_geometry;

    /// <summary>The geometry let go of, until the collector takes it: read again meanwhile, it need not be built.</summary>
    WeakReference<Geometry>? m_let_go;
    Bounds? m_bounds;

    /// <summary>Set by <see cref="shown_when_built"/>.</summary>
    bool m_may_wait;

    /// <summary>One more than the frame in which a drawing asked a worker to build it, while that worker is at it; 0 otherwise.</summary>
    int m_asked_after_frame;

    /// <summary>Frames that a drawing waits for a worker's building before it builds the mesh itself.</summary>
    const int LONGEST_WAIT = 30;

    public Mesh(Vertex[] vertices, int[] indices) => m_geometry = new(vertices, indices);

    /// <summary>A mesh that is built when its geometry is first read, so that unseen models cost nothing.</summary>
    public Mesh(Func<Mesh> build) => m_build = build;

    /// <param name="lend">Builds the same geometry as <paramref name="build"/>, lent for one reading (see <see cref="read_once"/>).</param>
    public Mesh(Func<Mesh> build, Action<GeometryReader> lend) => (m_build, m_lend) = (build, lend);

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
        Ahead.run(() => _ = Held);
        return this;
    }

    /// <summary>
    /// For a model of which there are many and few are shown, a prize of every line and colour: it is measured on another
    /// thread (with a window) and its geometry let go at once rather than held until it is first drawn, and the frame that
    /// first draws it, or draws it again once let go, has a worker build it and shows it from the frame after (see
    /// <see cref="waits_for_building"/>).
    /// </summary>
    public Mesh shown_when_built()
    {
        m_may_wait = true;
        Ahead.run(() => _ = Bounds);
        return this;
    }

    /// <summary>
    /// Whether a drawing that needs the geometry now should leave the mesh out of this frame: it is one that may be shown
    /// late, its geometry is not at hand, and a worker has been asked to build it, for at most <see cref="LONGEST_WAIT"/>
    /// frames. Without a window it never waits.
    /// </summary>
    public bool waits_for_building()
    {
        if (!m_may_wait || !Application.HasWindow || is_at_hand())
            return false;
        int asked = Volatile.Read(ref m_asked_after_frame);
        if (asked != 0)
            return Time.FrameCount + 1 - asked < LONGEST_WAIT;
        if (Interlocked.CompareExchange(ref m_asked_after_frame, Time.FrameCount + 1, 0) == 0)
        {
            Ahead.first(() =>
            {
                _ = Held;
                Volatile.Write(ref m_asked_after_frame, 0);
            });
        }
        return true;
    }

    /// <summary>Without the lock, which a worker holds while it builds.</summary>
    bool is_at_hand() => Volatile.Read(ref m_geometry) is not null || (Volatile.Read(ref m_let_go) is { } let_go && let_go.TryGetTarget(out _));

    public ReadOnlySpan<Vertex> Vertices => Held.Vertices;

    /// <summary>Three vertex numbers for each triangle.</summary>
    public ReadOnlySpan<int> Indices => Held.Indices;

    /// <summary>
    /// How the geometry is made, for whoever builds meshes into one of its own and would rather have the recipe write
    /// there than copy what it builds; null for a mesh given its arrays.
    /// </summary>
    public Func<Mesh>? Recipe => m_build;

    /// <summary>Whether the geometry is held now, rather than to be built when it is next read.</summary>
    public bool HoldsGeometry => m_geometry is not null;

    /// <summary>
    /// Lets go of the geometry once nothing needs it at hand (the graphics card has its copy, or the changed copies are
    /// built), keeping the bounds; it is built again from its recipe if it is read after the collector has taken it, as by
    /// physics or a changed copy. A mesh given its arrays keeps them.
    /// </summary>
    public void let_go_of_geometry()
    {
        if (m_build is null)
            return;
        lock (m_building)
        {
            if (m_geometry is null)
                return;
            m_bounds ??= measure();
            if (m_let_go is null)
                m_let_go = new(m_geometry);
            else
                m_let_go.SetTarget(m_geometry);
            m_geometry = null;
        }
    }

    /// <summary>
    /// Has a reader that needs the geometry once read it, and leaves the mesh holding it or not, as it was. Unless it is at
    /// hand, it is built in working arrays and read from there, which go back for the next build as the reading ends: no
    /// other reader can meet them, as no geometry of the mesh's holds them, and the build leaves nothing behind, where it
    /// would otherwise leave a copy of the mesh's size. A prize's portrait, taken as the prize is won, is framed and sent
    /// to the graphics card so. The lock keeps a worker from building the mesh meanwhile.
    /// </summary>
    public void read_once(GeometryReader read)
    {
        if (m_lend is null || is_at_hand())
        {
            read_held(read);
            return;
        }
        lock (m_building)
        {
            if (is_at_hand())
            {
                read_held(read);
                return;
            }
            bool is_built = false;
            try
            {
                m_lend((vertices, indices) =>
                {
                    is_built = true;
                    m_bounds ??= measure(vertices);
                    read(vertices, indices);
                });
            }
            catch (Exception failure) when (!is_built)
            {
                Log.exception(failure);
                read(Quad.Vertices, Quad.Indices);
            }
        }
    }

    void read_held(GeometryReader read) => leaving_as_found(mesh =>
    {
        var held = mesh.Held;
        read(held.Vertices, held.Indices);
        return 0;
    });

    /// <summary>Read once into a local by each reader, so that letting go on another thread cannot split it.</summary>
    Geometry Held
    {
        get
        {
            if (m_geometry is { } held)
                return held;
            lock (m_building)
                return m_geometry ??= m_let_go is not null && m_let_go.TryGetTarget(out var kept) ? kept : built(m_build!).Held;
        }
    }

    sealed record Geometry(Vertex[] Vertices, int[] Indices);

    /// <summary>A plainer mesh of the same outline that casts this one's shadow.</summary>
    public Mesh? ShadowMesh { get; init; }

    /// <summary>
    /// Measured from working arrays (see <see cref="read_once"/>) unless the geometry is at hand: a model's first drawing
    /// asks for its bounds before the graphics card is sent its copy, and measuring would otherwise leave a copy of the
    /// mesh's size behind.
    /// </summary>
    public Bounds Bounds => m_bounds ??= measured();

    /// <summary>Whether the bounds are known, so that reading them builds nothing.</summary>
    public bool IsMeasured => m_bounds is not null;

    Bounds measured()
    {
        Bounds bounds = default;
        read_once((vertices, _) => bounds = measure(vertices));
        return bounds;
    }

    /// <summary>
    /// Reads the geometry and leaves the mesh holding it or not, as it was. A reader that needs it once (to measure it,
    /// to frame a portrait, to outline a collider) would otherwise keep it built beside the graphics card's copy for as
    /// long as the mesh lives: a prize's, for the whole game.
    /// </summary>
    public T leaving_as_found<T>(Func<Mesh, T> read)
    {
        bool held = HoldsGeometry;
        try
        {
            return read(this);
        }
        finally
        {
            if (!held)
                let_go_of_geometry();
        }
    }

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

    Bounds measure() => measure(Vertices);

    static Bounds measure(ReadOnlySpan<Vertex> vertices)
    {
        Vector3 min = vertices.IsEmpty ? default : vertices[0].Position, max = min;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return Bounds.from_corners(min, max);
    }
}
