using CoinShover.Desktop;

namespace CoinShover.Tests;

public sealed class BoxesLeftOutTests
{
    const int WIDTH = 40, HEIGHT = 30;

    static Box box(float left, float bottom, float right, float top) => new(new Vector2(left, bottom), new Vector2(right, top));

    public static TheoryData<string, Box[]> Cases => new()
    {
        { "none", [] },
        { "one in the middle", [box(10, 5, 20, 15)] },
        // Overlapping, one within another, and sharing an edge: every pixel outside them still lies in one box of the rest.
        { "overlapping", [box(5, 5, 20, 20), box(15, 10, 30, 25), box(8, 8, 12, 12)] },
        { "sharing an edge", [box(0, 10, 20, 20), box(20, 10, 40, 20)] },
        // At the screen's sides and beyond them: the rest stays within the screen.
        { "at the sides", [box(0, 0, 10, 30), box(35, -5, 50, 12)] },
        { "the whole screen", [box(-1, -1, 41, 31)] },
        // Rows that the boxes share only in part, where a box of the rest grows up through the bands that leave it alike.
        { "staggered", [box(5, 2, 10, 8), box(20, 4, 25, 12), box(5, 16, 10, 28), box(30, 6, 38, 20)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void the_rest_holds_every_pixel_outside_the_boxes_once_and_none_within_them(string name, Box[] left_out)
    {
        BoxesLeftOut boxes = new();
        foreach (var one in left_out)
            boxes.add(one);
        boxes.divide(WIDTH, HEIGHT);

        for (int y = 0; y < HEIGHT; y++)
        {
            for (int x = 0; x < WIDTH; x++)
            {
                var middle = new Vector2(x + 0.5f, y + 0.5f);
                bool is_out = left_out.Any(one => one.contains(middle));
                Assert.Equal(is_out ? 0 : 1, boxes.Rest.Count(rest => rest.contains(middle)));
            }
        }
        Assert.All(boxes.Rest, rest => Assert.True(rest.Min.X >= 0 && rest.Min.Y >= 0 && rest.Max.X <= WIDTH && rest.Max.Y <= HEIGHT, name));
    }

    [Fact]
    public void a_box_of_the_rest_grows_through_the_bands_that_leave_it_alike()
    {
        BoxesLeftOut boxes = new();
        boxes.add(box(10, 5, 20, 15));
        boxes.add(box(25, 10, 30, 20));
        boxes.divide(WIDTH, HEIGHT);

        // The strips beside each box run through the two bands that its height spans, in one box each.
        Assert.Contains(box(0, 5, 10, 15), boxes.Rest);
        Assert.Contains(box(30, 10, 40, 20), boxes.Rest);
        Assert.Equal(7, boxes.Rest.Count);
        Assert.Equal(100 + 50, boxes.Pixels);
    }
}
