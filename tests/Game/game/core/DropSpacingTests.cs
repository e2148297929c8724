namespace CoinShover.Tests;

/// <summary>Where a tapped coin is let go, given where the last ones were.</summary>
public sealed class DropSpacingTests
{
    const float RADIUS = 0.215f, FRONT_Z = 0.45f, BACK_Z = 1.05f;

    /// <summary>Taps, one after another, and where each coin was let go.</summary>
    static Vector3[] drop(params Vector3[] taps)
    {
        DropSpacing spacing = new(RADIUS, FRONT_Z, BACK_Z);
        return [.. taps.Select(tap =>
        {
            Vector3 at = spacing.place(tap);
            spacing.dropped(at);
            return at;
        })];
    }

    /// <summary>How far apart two drops lie across, give or take a hair: drops are let go half a radius apart at the closest.</summary>
    static float across(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z)) + 1e-4f;

    [Theory]
    [InlineData(0.75f)]
    [InlineData(FRONT_Z)]
    [InlineData(BACK_Z)]
    public void ten_taps_at_one_spot_shingle_along_the_lane_rather_than_stand_in_a_column(float z)
    {
        Vector3 tap = new(-0.3f, 0.85f, z);
        Vector3[] drops = drop([.. Enumerable.Repeat(tap, 10)]);

        Assert.Equal(tap, drops[0]);
        Assert.All(drops, at =>
        {
            Assert.Equal((tap.X, tap.Y), (at.X, at.Y));
            Assert.InRange(at.Z, FRONT_Z, BACK_Z);
            Assert.InRange(Math.Abs(at.Z - z), 0, (DropSpacing.FURTHEST_RADII * RADIUS) + 1e-5f);
        });
        // Each lands at least half a coin from the last few, so on their rims, and no place takes more than three.
        for (int index = 1; index < drops.Length; index++)
        {
            foreach (Vector3 before in drops[Math.Max(0, index - DropSpacing.REMEMBERED)..index])
                Assert.True(across(drops[index], before) >= RADIUS / 2, $"drop {index} on {before}");
        }
        Assert.All(drops, at => Assert.InRange(drops.Count(other => across(at, other) < RADIUS / 2), 1, 3));
    }

    [Fact]
    public void a_tap_clear_of_the_last_drops_falls_under_the_finger()
    {
        Vector3[] taps =
        [
            new(0, 0.85f, 0.7f), new(0.7f, 0.85f, 0.7f), new(-0.7f, 0.85f, 0.7f),
            // A coin's width along the lane from the first, and one just across from it.
            new(0, 0.85f, 0.7f + RADIUS + 0.01f), new(RADIUS + 0.01f, 0.85f, 0.7f),
        ];

        Assert.Equal(taps, drop(taps));
    }

    [Fact]
    public void a_crowded_tap_goes_to_the_nearest_clear_place_and_the_oldest_drop_is_forgotten()
    {
        Vector3 tap = new(0, 0.85f, 0.75f);
        Vector3 elsewhere = new(0.8f, 0.85f, 0.6f);

        // Beside one drop, it steps a radius away from it along the lane: further, where both sides are as clear, else to
        // the clearer side.
        Assert.Equal(0.75f + RADIUS, drop(tap, tap)[1].Z, 1e-5f);
        Assert.InRange(drop(tap with { Z = 0.8f }, tap)[1].Z, 0.75f - (DropSpacing.FURTHEST_RADII * RADIUS), 0.8f - RADIUS);
        // Four drops elsewhere since, the first no longer holds a tap off its place.
        Assert.Equal(tap, drop(tap, elsewhere, elsewhere, elsewhere, elsewhere, tap)[^1]);
    }
}
