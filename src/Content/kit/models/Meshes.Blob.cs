/*
 * Builds rounded meshes by sampling a distance field, negative inside the shape. blob joins its
 * balls into one such field and a box round them, then has surface_of write the mesh into a
 * builder. This happens whenever the mesh's geometry is built, not when blob is called.
 */
namespace CoinShover.Content;

/// <summary>One lump of a blob.</summary>
public readonly record struct Ball(Vector3 Centre, Vector3 Radii, Color Color)
{
    public Ball(float x, float y, float z, float radius, Color? color = null)
        : this(new Vector3(x, y, z), new Vector3(radius), color ?? Color.White)
    {
    }

    /// <summary>Roughly how far a point is outside it.</summary>
    internal float distance_to(Vector3 point) =>
        (((point - Centre) / Radii).Length() - 1) * Math.Min(Radii.X, Math.Min(Radii.Y, Radii.Z));
}

// Soft, moulded shapes.
public static partial class Meshes
{
    /// <summary>
    /// Counted along the box's longest side; the work grows with about the cube of it.
    /// </summary>
    const int BLOB_CELLS = 22;

    /// <summary>Balls that melt into one another, colours and all.</summary>
    /// <param name="softness">About how wide the fillet is where two balls meet.</param>
    public static Mesh blob(float softness, params Ball[] balls) => written(builder =>
    {
        // Kept above zero because the blend divides by it.
        float melt = Math.Max(softness, 1e-4f);
        float distance(Vector3 point)
        {
            float nearest = float.MaxValue;
            foreach (var ball in balls)
            {
                // The first ball meets float.MaxValue, so its overlap is 0 and its own distance
                // stands. With melt 0.1, two balls both 0.02 away overlap by 0.1 and give 0.02 -
                // 0.01 / 0.4 = -0.005: the gap between them is filled.
                float own = ball.distance_to(point), overlap = Math.Max(melt - Math.Abs(own - nearest), 0);
                nearest = Math.Min(own, nearest) - overlap * overlap / (4 * melt);
            }
            return nearest;
        }

        // Aggregate throws when there are no balls.
        var box = balls.Select(ball => new Bounds(ball.Centre, ball.Radii * 2 + new Vector3(melt)))
            .Aggregate((a, b) => a.including(b));
        // Each vertex takes the colour of its nearest ball outright, unmixed.
        surface_of(builder, distance, box, point => balls.MinBy(ball => ball.distance_to(point)).Color);
    });

    /// <summary>Lays a grid over the box, and spans a quad across each of its edges that passes through the surface.</summary>
    static void surface_of(MeshBuilder builder, Func<Vector3, float> distance, Bounds box, Func<Vector3, Color> color_at)
    {
        float cell = Math.Max(box.Size.X, Math.Max(box.Size.Y, box.Size.Z)) / BLOB_CELLS;
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        Dictionary<Vector3, int> vertices = [];

        Vector3 slope(Vector3 point)
        {
            float along(int axis) => distance(point + axes[axis] * cell / 4) - distance(point - axes[axis] * cell / 4);
            return new Vector3(along(0), along(1), along(2)).normalized();
        }

        int vertex_in(Vector3 corner)
        {
            if (vertices.TryGetValue(corner, out int known))
                return known;
            // Starts at the cell's middle and steps three times along the slope by the distance
            // left, which draws the vertex onto the surface.
            var point = box.Min + (corner + new Vector3(0.5f)) * cell;
            for (int step = 0; step < 3; step++)
                point -= slope(point) * distance(point);
            return vertices[corner] = builder.add(new Vertex(point, slope(point), default, color_at(point)));
        }

        bool inside(Vector3 corner) => distance(box.Min + corner * cell) < 0;

        var counts = box.Size / cell;
        for (int x = 0; x <= counts.X; x++)
            for (int y = 0; y <= counts.Y; y++)
                for (int z = 0; z <= counts.Z; z++)
                {
                    var corner = new Vector3(x, y, z);
                    bool here = inside(corner);
                    for (int axis = 0; axis < 3; axis++)
                    {
                        Vector3 u = axes[(axis + 1) % 3], v = axes[(axis + 2) % 3];
                        // Four cells share this edge, and their vertices are named in order round
                        // it, as quad needs. Corners may be -1 here, which still makes a valid
                        // key.
                        if (here != inside(corner + axes[axis]))
                            builder.quad(
                                vertex_in(corner), vertex_in(corner - u), vertex_in(corner - u - v), vertex_in(corner - v));
                    }
                }
    }
}
