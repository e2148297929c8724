using CoinShover.Content;
using CoinShover.Desktop;

namespace CoinShover.Tests;

/// <summary>A large model's triangles in the shadow map, moved with their model rather than made anew.</summary>
public sealed class MapTrianglesTests
{
    static readonly Vector2 s_size = new(320, 180);

    /// <summary>A view that looks straight down the map, a little turned, so that the screen is not the map itself.</summary>
    static readonly Matrix4x4 s_map_to_clip = Matrix4x4.CreateRotationZ(0.2f) * Matrix4x4.CreateScale(0.8f, 0.9f, 0.5f);

    [Fact]
    public void triangles_moved_to_a_new_place_find_what_triangles_made_there_find()
    {
        var mesh = Meshes.rounded_box(1, 0.4f, 0.6f, 0.1f);
        var first = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(-0.3f, 0.1f, 0);
        var moved = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateScale(0.6f)
            * Matrix4x4.CreateTranslation(0.25f, -0.2f, 0.1f);

        var triangles = new MapTriangles(mesh, first, s_map_to_clip, s_size);
        Assert.True(triangles.refit(mesh, moved, s_map_to_clip, s_size));
        Assert.True(triangles.fits(mesh, moved, s_map_to_clip, s_size));
        var made_there = new MapTriangles(mesh, moved, s_map_to_clip, s_size);

        // Parts of the map that hold all, some or none of the model, where it stood before and where it stands now.
        Box[] parts =
        [
            new(new(-1, -1), new(1, 1)), new(new(0.2f, -0.3f), new(0.3f, -0.1f)), new(new(-0.5f, 0), new(-0.2f, 0.2f)),
            new(new(0.3f, 0.05f), new(0.34f, 0.09f)), new(new(0.8f, 0.8f), new(0.9f, 0.9f)),
        ];
        foreach (var part in parts)
        {
            var (found, expected) = (triangles.on_screen(part), made_there.on_screen(part));
            Assert.Equal(expected.HasValue, found.HasValue);
            if (expected is { } box)
            {
                Assert.Equal(box.Min.X, found!.Value.Min.X, 0.01f);
                Assert.Equal(box.Min.Y, found.Value.Min.Y, 0.01f);
                Assert.Equal(box.Max.X, found.Value.Max.X, 0.01f);
                Assert.Equal(box.Max.Y, found.Value.Max.Y, 0.01f);
            }
        }
    }

    [Fact]
    public void a_box_picks_in_order_every_triangle_facing_the_camera_over_its_pixels_and_leaves_out_the_rest()
    {
        var mesh = Meshes.rounded_box(1, 0.4f, 0.6f, 0.1f);
        var matrix = Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateScale(0.5f);
        var triangles = new MapTriangles(mesh, matrix, s_map_to_clip, s_size);
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        Vector2 pixel(int index)
        {
            var in_map = Vector3.Transform(vertices[indices[index]].Position, matrix);
            var clip = Vector4.Transform(new Vector4(in_map, 1), s_map_to_clip);
            return (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * s_size;
        }

        // Over the model's middle, across its edge, a single pixel, and off it; with how many of the triangles each may pick.
        (Box Box, float Most)[] boxes =
        [
            (new(new(150, 80), new(170, 100)), 0.5f), (new(new(110, 70), new(140, 76)), 0.5f),
            (new(new(160, 90), new(161, 91)), 0.1f), (new(new(10, 10), new(40, 30)), 0),
        ];
        List<int> picked = [];
        foreach (var (box, most) in boxes)
        {
            picked.Clear();
            triangles.pick(box, picked);
            Assert.Equal(picked.Order(), picked);
            Assert.InRange(picked.Count, 0, triangles.Count * most);
            for (int triangle = 0; triangle < triangles.Count; triangle++)
            {
                var (a, b, c) = (pixel(triangle * 3), pixel(triangle * 3 + 1), pixel(triangle * 3 + 2));
                // Our front faces wind clockwise, y up.
                if (cross(b - a, c - a) < 0 && covers_a_pixel_of(box, a, b, c))
                    Assert.Contains(triangle, picked);
            }
        }
    }

    [Fact]
    public void a_triangle_turned_away_by_less_than_rounding_is_picked_as_if_it_faced_the_camera()
    {
        Vertex corner(float x, float y) => new(new Vector3(x, y, 0), Vector3.UnitZ, Vector2.Zero, Color.White);
        // Turned away, turned away by a hair's breadth, and facing the camera.
        var mesh = new Mesh(
            [corner(-0.5f, -0.5f), corner(0, -0.5f), corner(-0.25f, 0), corner(0, 0), corner(0.5f, 0), corner(0.25f, 1e-4f),
                corner(0, 0.2f), corner(0.25f, 0.5f), corner(0.5f, 0.2f)],
            [0, 1, 2, 3, 4, 5, 6, 7, 8]);
        List<int> picked = [];
        new MapTriangles(mesh, Matrix4x4.Identity, s_map_to_clip, s_size).pick(new Box(Vector2.Zero, s_size), picked);
        Assert.Equal([1, 2], picked);
    }

    static float cross(Vector2 one, Vector2 other) => one.X * other.Y - one.Y * other.X;

    /// <summary>Whether the triangle holds the middle of one of the box's pixels.</summary>
    static bool covers_a_pixel_of(Box box, Vector2 a, Vector2 b, Vector2 c)
    {
        for (float y = box.Min.Y + 0.5f; y < box.Max.Y; y++)
        {
            for (float x = box.Min.X + 0.5f; x < box.Max.X; x++)
            {
                var point = new Vector2(x, y);
                var (ab, bc, ca) = (cross(b - a, point - a), cross(c - b, point - b), cross(a - c, point - c));
                if ((ab <= 0 && bc <= 0 && ca <= 0) || (ab >= 0 && bc >= 0 && ca >= 0))
                    return true;
            }
        }
        return false;
    }
}
