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

    /// <summary>
    /// A row of small triangles along the map, too many for one part of the card's copy, every other one wound the other
    /// way, and every fourth one nearer the light than the rest.
    /// </summary>
    [Fact]
    public void picking_takes_each_triangle_over_the_part_and_no_nearer_in_the_mesh_order_numbered_as_the_card_has_them()
    {
        const int COUNT = 22_000, SECOND_PART = 21_845;
        const float STEP = 1e-4f, SIDE = 5e-5f;
        var vertices = new Vertex[COUNT * 3];
        for (int t = 0; t < COUNT; t++)
        {
            float x = t * STEP, z = t % 4 == 0 ? 0.1f : 0.5f;
            Vector3[] corners = [new(x, 0, z), new(x + SIDE, 0, z), new(x, SIDE, z)];
            if (t % 2 == 1)
                (corners[1], corners[2]) = (corners[2], corners[1]);
            for (int k = 0; k < 3; k++)
                vertices[t * 3 + k] = new Vertex(corners[k], Vector3.UnitZ);
        }
        var mesh = new Mesh(vertices, [.. Enumerable.Range(0, COUNT * 3)]);
        var triangles = new MapTriangles(mesh, Matrix4x4.Identity, s_map_to_clip, s_size);

        // Each triangle's corners as the card numbers them: from 0 again in the second part.
        ushort[] numbered(IEnumerable<int> picked) =>
            [.. picked.SelectMany(t => Enumerable.Range(0, 3).Select(k => (ushort)((t < SECOND_PART ? t : t - SECOND_PART) * 3 + k)))];

        triangles.begin_picking();
        triangles.on_screen(new Box(new(-1, -1), new(3, 1)), picks: true);
        Assert.Equal(numbered(Enumerable.Range(0, COUNT)), triangles.picked(Box.Everything, out var part_ends).ToArray());
        Assert.Equal([SECOND_PART * 3, COUNT * 3], part_ends.ToArray());

        // Across the parts' seam, from two queries that overlap, nearer the light than every fourth triangle.
        triangles.begin_picking();
        triangles.on_screen(new Box(new(2.18455f, -0.1f), new(2.18495f, 0.1f)), nearest: 0.3f, picks: true);
        triangles.on_screen(new Box(new(2.18405f, -0.1f), new(2.18465f, 0.1f)), nearest: 0.3f, picks: true);
        Assert.Equal(numbered([21_841, 21_842, 21_843, 21_845, 21_846, 21_847, 21_849]), triangles.picked(Box.Everything, out part_ends).ToArray());
        Assert.Equal([9, 21], part_ends.ToArray());
    }
}
