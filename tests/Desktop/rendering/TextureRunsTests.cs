using CoinShover.Desktop;

namespace CoinShover.Tests;

public sealed class TextureRunsTests
{
    /// <summary>Squares of ten pixels along a row, each named by its texture and the place of its left side.</summary>
    static Box at(int left) => new(new Vector2(left, 0), new Vector2(left + 10, 10));

    public static TheoryData<string, (uint Texture, int Left)[], int[]> Cases => new()
    {
        // Apart from one another, the strokes of a texture are drawn together, in their order.
        { "apart", [(1, 0), (2, 20), (1, 40), (2, 60)], [0, 2, 1, 3] },
        // A stroke over one of another texture before it stays after it, and so does every later stroke of its texture.
        { "over the other", [(1, 0), (2, 20), (1, 25), (1, 60)], [0, 1, 2, 3] },
        // A stroke goes back past runs that it does not reach, up to the run of its texture: the run over it is kept after.
        { "past one run", [(1, 0), (2, 20), (3, 40), (1, 45), (2, 80)], [0, 1, 4, 2, 3] },
        // Within a pixel counts as over: an edge's pixel may be drawn by both.
        { "touching", [(1, 0), (2, 10), (1, 20)], [0, 1, 2] },
        { "a pixel apart", [(1, 0), (2, 12), (1, 24)], [0, 2, 1] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void strokes_are_drawn_by_texture_but_never_before_one_that_they_may_overlap(string name,
        (uint Texture, int Left)[] strokes, int[] drawn)
    {
        TextureRuns runs = new();
        foreach (var (texture, left) in strokes)
            runs.add(texture, at(left));
        List<int> order = [];
        foreach (var (texture, first, last) in runs.Runs)
        {
            for (int stroke = first; stroke >= 0; stroke = runs.next_of(stroke))
            {
                Assert.Equal(texture, strokes[stroke].Texture);
                order.Add(stroke);
            }
            Assert.Equal(last, order[^1]);
        }
        Assert.True(drawn.SequenceEqual(order), $"{name}: drawn {string.Join(' ', order)}");
        runs.clear();
        Assert.Empty(runs.Runs);
    }

    [Fact]
    public void a_stroke_without_quads_reaches_nothing()
    {
        TextureRuns runs = new();
        runs.add(1, at(0));
        runs.add(2, TextureRuns.reach_of([]));
        runs.add(1, at(0));
        Assert.Equal([(1u, 0, 2), (2u, 1, 1)], runs.Runs);
    }
}
