namespace CoinShover.Tests;

public sealed class RailNudgeTests
{
    const float RADIUS = 0.215f, HALF_THICKNESS = 0.04f, TOP = 0.15f;

    // A rail's top edge along the board, 0.55 to the right of the middle.
    static readonly Vector3 s_from = new(0.55f, TOP, -1.1f), s_to = new(0.55f, TOP, 1.5f);

    public static TheoryData<string, float, float, float, float, bool> Coins => new()
    {
        // name, middle across and up, lean toward the middle lane in degrees, along the board; rests on the rail
        { "lying flat on its top", 0.6f, TOP + HALF_THICKNESS, 0, 0, true },
        { "leaning across it, its far side on the pile", 0.45f, 0.16f, 20, 0, true },
        { "leaning steeply on it, its rim on the lane's floor", 0.45f, 0.12f, 70, 0, false },
        { "lying on the pile above the rail's top", 0.55f, TOP + 3 * HALF_THICKNESS, 0, 0, false },
        { "lying flat in its lane, touching its side", 0.31f, 0.13f, 0, 0, false },
        { "lying on the floor beside it", 0.3f, HALF_THICKNESS, 0, 0, false },
        { "standing on its rim on the top", 0.55f, TOP + RADIUS, 90, 0, true },
        { "standing on edge against its side", 0.55f - 0.02f - HALF_THICKNESS, RADIUS, 90, 0, false },
        { "lying across its front end", 0.55f, TOP + HALF_THICKNESS, 0, -1.25f, true },
        { "lying clear of its front end", 0.55f, HALF_THICKNESS, 0, -1.4f, false },
    };

    [Theory]
    [MemberData(nameof(Coins))]
    public void a_coin_rests_on_a_rail_only_when_the_rails_top_bears_it(
        string name, float across, float up, float lean, float along, bool rests)
    {
        Vector3 axis = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathF.PI / 180));
        Vector3 middle = new(across, up, along);

        Assert.True(rests == RailNudge.rests_on(s_from, s_to, middle, axis, RADIUS, HALF_THICKNESS), name);
    }

    public static TheoryData<string, float, float, float, float, bool> Others => new()
    {
        // name, the other's middle across, up and along from the coin's, its scale; lifted with the coin
        { "lying on it, off its middle", 0.25f, 2 * HALF_THICKNESS, 0.1f, 1, true },
        { "a giant lying over it", 0.5f, 3 * HALF_THICKNESS, 0, 2, true },
        { "beside it, a little higher", 0.45f, HALF_THICKNESS / 2, 0, 1, false },
        { "under it", 0.1f, -2 * HALF_THICKNESS, 0, 1, false },
        { "higher in the pile, on others", 0.1f, 8 * HALF_THICKNESS, 0, 1, false },
    };

    [Theory]
    [MemberData(nameof(Others))]
    public void a_coin_hopped_off_a_rail_lifts_only_what_bears_on_it(
        string name, float across, float up, float along, float scale, bool lifted)
    {
        Vector3 coin = new(0.6f, TOP + HALF_THICKNESS, -0.5f);

        Assert.True(lifted == RailNudge.lies_on(coin, 1, coin + new Vector3(across, up, along), scale, RADIUS, HALF_THICKNESS), name);
    }
}
