using SkiaSharp;

namespace CoinShover.Tests;

public sealed class EaselTests : EngineTest
{
    /// <summary>A round spot with soft edges, stretched to whatever size it is painted at.</summary>
    sealed class Spot(SKColor color) : Picture
    {
        static readonly SKPaint s_paint = new() { IsAntialias = true };

        public override Vector2 Size => new(20, 10);

        public override void paint(SKCanvas canvas)
        {
            s_paint.Color = color;
            canvas.DrawOval(new SKRect(1, 1, 19, 9), s_paint);
        }
    }

    /// <summary>
    /// A small picture after a large one comes out as on a bitmap of its own, rows packed, with nothing of the large one
    /// left in it or its margin; once the easel has painted, painting costs nothing; what does not fit is refused.
    /// </summary>
    [Fact]
    public void a_picture_on_the_easel_is_painted_as_on_its_own_bitmap_without_garbage()
    {
        using Easel easel = new(64, 32);
        Spot large = new(SKColors.Red), small = new(SKColors.Blue);
        easel.paint(large, 62, 30, margin: 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var rows = easel.paint(small, 13, 7, margin: 1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        byte[] painted = rows.ToArray();

        using var alone = small.rasterize(13, 7, margin: 1);
        Assert.Equal(alone.Bytes, painted);
        Assert.Contains(painted, value => value != 0);
        Assert.Equal(0, allocated);
        Assert.Equal((true, false, false), (easel.takes(62, 30, margin: 1), easel.takes(63, 30, margin: 1), easel.takes(62, 31, margin: 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => easel.paint(small, 64, 2, margin: 1));
    }
}
