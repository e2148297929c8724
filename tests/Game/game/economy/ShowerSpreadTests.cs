using static CoinShover.Content.MachineGeometry;

namespace CoinShover.Tests;

/// <summary>Where the coins of a shower land, one after another.</summary>
public sealed class ShowerSpreadTests
{
    const float RADIUS = Content.CoinModels.RADIUS;

    /// <summary>A shower's landings on a seed, in machine space across and along (z), the ledge at <see cref="LEDGE_Z"/>.</summary>
    static Vector2[] landings(int seed, int count)
    {
        Rng.seed(seed);
        ShowerSpread spread = new();
        return [.. Enumerable.Range(0, count).Select(_ => spread.next() + new Vector2(0, LEDGE_Z))];
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void a_jackpot_lays_each_layer_once_over_every_cell_and_the_next_across_its_rims(int seed)
    {
        int layer = ShowerSpread.CellsPerLayer;
        Vector2[] all = landings(seed, layer * 2);

        // No two of a layer share a place, so nothing stands in a column; the second layer's coins lie half a row off the
        // first's, across two rims, rather than on one.
        foreach (Vector2[] one in new[] { all[..layer], all[layer..] })
        {
            for (int index = 0; index < one.Length; index++)
                Assert.All(one[(index + 1)..], other => Assert.True(Vector2.Distance(one[index], other) > RADIUS, $"{one[index]} on {other}"));
        }
        Assert.All(all[layer..], upper =>
            Assert.InRange(all[..layer].Min(lower => Vector2.Distance(upper, lower)), RADIUS / 2, ShowerSpread.ROW_PITCH));

        // The coins in the air at once come down well apart, so that none lands on one still rocking.
        for (int index = ShowerSpread.REMEMBERED; index < all.Length; index++)
        {
            Assert.All(all[(index - ShowerSpread.REMEMBERED)..index],
                before => Assert.True(Vector2.Distance(all[index], before) >= 1.5f * RADIUS, $"landing {index} beside {before}"));
        }
    }

    [Fact]
    public void no_coin_lands_on_a_lane_rail_over_a_gutter_or_against_the_back_wall()
    {
        Vector2[] all = landings(7, 200);

        Assert.All(all, at =>
        {
            float across = Math.Abs(at.X);
            bool in_middle = across < LANE_RAIL_X;
            Assert.True(in_middle
                ? across + RADIUS < LANE_RAIL_X - LANE_RAIL_HALF_THICKNESS
                : across - RADIUS > LANE_RAIL_X + LANE_RAIL_HALF_THICKNESS && across + RADIUS < FLOOR_HALF_WIDTH, $"{at} on a rail");
            Assert.True(in_middle || at.Y >= GUTTER_START_Z + (2 * RADIUS), $"{at} down a side lane near its open gutter");
            // The front row stays clear of the ledge, so that the shower pays by being pushed.
            Assert.InRange(at.Y, LEDGE_Z + (3 * RADIUS), BACK_Z - RADIUS);
        });
    }
}
