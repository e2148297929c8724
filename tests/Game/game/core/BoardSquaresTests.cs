namespace CoinShover.Tests;

public sealed class BoardSquaresTests : EngineTest
{
    const float SIDE = 0.45f;

    /// <summary>
    /// Whatever a coin reckons over those near it comes out as over the whole board only if none within reach is missed and
    /// they come in the board's order; one whose place is no number is near every point, as it is to a scan of the board.
    /// </summary>
    [Fact]
    public void near_a_point_are_all_the_items_within_a_side_of_it_in_the_boards_order()
    {
        Random random = new(7);
        List<ItemCollectable> items = [.. Enumerable.Range(0, 300).Select(_ => item(random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2))];
        items.Insert(120, item(float.NaN, 0));
        BoardSquares squares = new();
        squares.fill(items, SIDE);

        foreach (var (x, z) in new[] { (0f, 0f), (-2f, -2f), (0.449f, -0.45f), (SIDE, SIDE), (1.99f, 1.99f), (-0.01f, 0.9f), (5f, 5f) })
        {
            var near = squares.near(new Vector3(x, 1, z));
            var within = items.Where(one => !(Vector2.Distance(new(one.Transform.Position.X, one.Transform.Position.Z), new(x, z)) >= SIDE));
            Assert.Empty(within.Except(near));
            Assert.Equal(near.OrderBy(items.IndexOf), near);
            Assert.True(near.Count < items.Count / 2 || x == 5, $"{near.Count} of {items.Count} are near ({x}, {z}).");
        }
    }

    /// <summary>
    /// The coins of one square share a list of those near them, which must not outlive the board it was gathered from: after
    /// the items move and the squares are filled again, each point finds them, and the places it reads of them, where they lie
    /// now.
    /// </summary>
    [Fact]
    public void a_square_gathers_its_near_items_once_for_each_filling()
    {
        List<ItemCollectable> items = [item(0.1f, 0.1f), item(0.3f, 0.2f), item(1.5f, 1.5f)];
        BoardSquares squares = new();
        squares.fill(items, SIDE);
        var first = squares.near(new Vector3(0.05f, 0, 0.05f));
        Assert.Equal(items[..2], first);
        Assert.Same(first, squares.near(new Vector3(0.4f, 0, 0.4f)));
        Assert.Equal([items[2]], squares.near(new Vector3(1.5f, 0, 1.5f)));
        Assert.Equal(items[..2], first);

        items[2].Transform.Position = new Vector3(0.2f, 0.1f, 0.2f);
        items[0].Transform.Position = new Vector3(1.5f, 0.1f, 1.5f);
        squares.fill(items, SIDE);
        Assert.Equal([items[1], items[2]], squares.near(new Vector3(0.05f, 0, 0.05f), out var places));
        Assert.Equal([items[1].Transform.Position, items[2].Transform.Position], places);
        Assert.Equal([items[0]], squares.near(new Vector3(1.5f, 0, 1.5f), out places));
        Assert.Equal([items[0].Transform.Position], places);
    }

    static ItemCollectable item(float x, float z)
    {
        var coin = new SceneObject().attach(new Rizi());
        coin.Transform.Position = new Vector3(x, 0.1f, z);
        return coin;
    }
}
