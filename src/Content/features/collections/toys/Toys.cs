using static CoinShover.Content.Meshes;

namespace CoinShover.Content;

/// <summary>The prizes' models, each about one unit tall and made in any colour. These are the parts that they share.</summary>
static partial class Toys
{
    static readonly Color s_ink = Color.hex(0x2A1A2E), s_white = Color.hex(0xFFFFFF), s_cream = Color.hex(0xFFF0D8);
    static readonly Color s_blush = Color.hex(0xFF9FB4), s_orange = Color.hex(0xFF8A1E), s_leaf = Color.hex(0x4FC23A);
    static readonly Color s_gold = Color.hex(0xFFC533), s_silver = Color.hex(0xD4DCEA), s_window = Color.hex(0xC8F0FF);
    static readonly Color s_rubber = Color.hex(0x383044), s_sea = Color.hex(0x5CCBEB);

    static Vector3 at(float x, float y, float z = 0) => new(x, y, z);

    static Ball lump(Color color, Vector3 centre, float x_radius, float y_radius, float z_radius) =>
        new(centre, new Vector3(x_radius, y_radius, z_radius), color);

    /// <summary>The smaller the ball, the fewer its triangles.</summary>
    static Mesh egg(Ball ball)
    {
        var (x, y, z) = (ball.Radii.X, ball.Radii.Y, ball.Radii.Z);
        var segments = Math.Max(x, Math.Max(y, z)) switch { > 0.22f => 20, > 0.11f => 12, > 0.03f => 10, _ => 6 };
        return sphere(1, segments).turned(90, 0, 0).stretched(x, y, z).moved(ball.Centre).painted(ball.Color);
    }

    static Mesh egg(Color color, float x_radius, float y_radius, float z_radius) =>
        egg(lump(color, Vector3.Zero, x_radius, y_radius, z_radius));

    static Mesh ball(Color color, Vector3 centre, float radius) => egg(lump(color, centre, radius, radius, radius));

    static Mesh limb(Color color, float first_radius, float last_radius, params Vector3[] points) =>
        tapered_tube(first_radius, last_radius, points).painted(color);

    static Mesh line(Color color, float radius, params Vector3[] points) => limb(color, radius, radius, points);

    static Mesh block(Color color, Vector3 centre, float width, float height, float depth, float rounding) =>
        rounded_box(width, height, depth, rounding).moved(centre).painted(color);

    /// <summary>A thick disc that faces -z.</summary>
    static Mesh disc(Color color, float radius, float depth, float bevel = 0) =>
        cylinder(radius, depth, bevel, radius > 0.2f ? 24 : 14).turned(90, 0, 0).painted(color);

    /// <summary>A ring that faces -z.</summary>
    static Mesh ring(Color color, float radius, float thickness) =>
        torus(radius, thickness, radius > 0.25f ? 24 : 14).turned(90, 0, 0).painted(color);

    /// <summary>A cut-out that faces -z.</summary>
    static Mesh plate(Color color, string outline, float height, float depth) =>
        extrude(outline, height, depth, depth * 0.4f).painted(color);

    static Mesh star(Color color, float height) => plate(color, Outlines.star(5, 10, 5), height, height * 0.16f);

    /// <summary>Copies at even turns about the z axis.</summary>
    static Mesh repeated(this Mesh mesh, int count) =>
        merge(Enumerable.Range(0, count).Select(i => mesh.turned(0, 0, 360f * i / count)));

    /// <summary>Lays a part that faces -z on the front of a ball; x and y run from -1 to 1 across it.</summary>
    static Mesh on(this Mesh part, Ball ball, float x, float y)
    {
        var direction = new Vector3(x, y, -MathF.Sqrt(Math.Max(1 - x * x - y * y, 0)));
        var facing = Rotations.from_to(-Vector3.UnitZ, direction / ball.Radii);
        return part.transformed(Matrix4x4.CreateFromQuaternion(facing)).moved(ball.Centre + direction * ball.Radii);
    }

    /// <summary>A flat oval of paint on the front of a ball, following its curve. The sizes are in the ball's radii.</summary>
    static Mesh patch(Color color, Ball ball, float x, float y, float width, float height, float tilt = 0) =>
        surface(12, 3, ball.Centre, (around, outward) =>
        {
            var (sin, cos) = MathF.SinCos(around * MathF.Tau);
            var offset = new Vector2(cos * width, sin * height) * Math.Max(outward, 0.01f);
            offset = Vector2.Transform(offset, Matrix3x2.CreateRotation(float.DegreesToRadians(tilt)));
            var facing = Rotations.from_to(-Vector3.UnitZ, at(x, y, -MathF.Sqrt(Math.Max(1 - x * x - y * y, 0))));
            return ball.Centre + Vector3.Transform(new Vector3(offset, -1).normalized(), facing) * ball.Radii * 1.022f;
        }).painted(color);

    /// <summary>A smooth skin through the points that two numbers from 0 to 1 give, facing away from a point inside.</summary>
    static Mesh surface(int columns, int rows, Vector3 inside, Func<float, float, Vector3> point_at) => written(builder =>
        builder.sheet(columns + 1, rows + 1, (column, row) =>
        {
            const float STEP = 0.02f;
            var (u, v) = ((float)column / columns, (float)row / rows);
            var off_pole = Math.Clamp(v, 2 * STEP, 1 - 2 * STEP);
            var normal = Vector3.Normalize(Vector3.Cross(
                point_at(u + STEP, off_pole) - point_at(u - STEP, off_pole),
                point_at(u, off_pole + STEP) - point_at(u, off_pole - STEP)));
            return new Vertex(point_at(u, v), Vector3.Dot(normal, point_at(u, off_pole) - inside) < 0 ? -normal : normal);
        }));

    static Mesh eye(float size) =>
        merge(egg(s_ink, size, size * 1.2f, size * 0.55f), ball(s_white, at(-0.3f, 0.45f, -0.36f) * size, size * 0.36f));

    static Mesh eyes(Ball head, float x, float y, float size = 0.047f) =>
        merge(eye(size).on(head, -x, y), eye(size).on(head, x, y));

    static Mesh wide_eye(float size) =>
        merge(egg(s_white, size, size, size * 0.6f), eye(size * 0.56f).moved(0, 0, -size * 0.42f));

    static Mesh cheeks(Ball head, float x = 0.66f, float y = -0.26f) => patch(s_blush, head, x, y, 0.17f, 0.13f).mirrored();

    static Mesh bow(Color color, float size) => merge(
        limb(color, 0.18f, 0.5f, at(0.1f, 0), at(0.62f, 0.04f)).stretched(1, 1, 0.55f).mirrored(),
        ball(color, at(0, 0, -0.12f), 0.3f)).stretched(size);

    /// <summary>A colour that stands out on a toy of this one.</summary>
    static Tone accent(Tone coat) => coat.Name is "Blue" or "Yellow" ? Palette.Red : Palette.Teal;
}
