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
}
