using CoinShover.Desktop;

namespace CoinShover.Tests;

public sealed class ShelfPackerTests
{
    [Fact]
    public void rasters_of_nearly_the_same_height_share_a_shelf_so_a_growing_one_does_not_fill_the_square()
    {
        ShelfPacker packer = new(side: 2048, step: 16);
        // A glow that grows a pixel at a time, four hundred times over: before, each height of a shelf took a row.
        for (int round = 0; round < 4; round++)
        {
            for (int height = 20; height <= 120; height++)
                Assert.NotNull(packer.reserve(height, height));
        }
    }

    [Fact]
    public void rooms_do_not_overlap_and_a_full_square_says_so()
    {
        ShelfPacker packer = new(side: 64, step: 16);
        List<(int X, int Y, int Width, int Height)> taken = [];
        foreach (var (width, height) in new[] { (30, 16), (30, 14), (30, 20), (34, 30), (64, 16) })
        {
            var place = packer.reserve(width, height);
            Assert.NotNull(place);
            var (x, y) = place.Value;
            Assert.True(x + width <= 64 && y + height <= 64, $"{width}x{height} at {x},{y} leaves the square");
            Assert.DoesNotContain(taken, other => x < other.X + other.Width && other.X < x + width
                && y < other.Y + other.Height && other.Y < y + height);
            taken.Add((x, y, width, height));
        }
        // The 14 and the 30 went beside rasters of nearly their height; shelves of 16, 32 and 16 fill the height.
        Assert.Equal([(0, 0), (30, 0), (0, 16), (30, 16), (0, 48)], taken.Select(room => (room.X, room.Y)));
        Assert.Null(packer.reserve(40, 30));
        packer.clear();
        Assert.Equal((0, 0), packer.reserve(40, 30));
    }
}
