/*
 * Checks how BedWatch reads a pile of coins: the layer a coin lies in, the tallest column, how a
 * coin came to lie deep, and whether a giant rests on its rim. Tables of rows feed the theories,
 * each row carrying its expected answer. The first class passes in plain positions and numbers,
 * while the second builds on PhysicsTest because its question needs a body with a rotation and a
 * velocity.
 */
using CoinShover.Bench;

namespace CoinShover.Tests;

public sealed class BedWatchTests
{
    /// <summary>
    /// FACE_Z is handed to BedWatch, but the other two only shape the rows, so the expected layers
    /// hold only while they agree with the measures BedWatch works with.
    /// </summary>
    const float THICKNESS = 0.08f, PUSHER_TOP = 0.22f, FACE_Z = 0.8f;

    /// <summary>
    /// Layers count from the floor in front of the face, at smaller z, and from the pusher's top
    /// behind it. Heights are of middles: the coin level with the top has its bottom at 0.26 - 0.04
    /// = 0.22, or 2.75 thicknesses up, and counts as fourth, while the same height behind the face
    /// is first. A giant is 0.16 thick, so a middle at 0.08 lies on the floor.
    /// </summary>
    public static TheoryData<string, float, float, float, int> Coins => new()
    {
        // name, middle's height, along the board, scale; layer
        { "flat on the floor", THICKNESS / 2, 0f, 1f, 1 },
        { "flat on another, sunk a little", 1.45f * THICKNESS, 0f, 1f, 2 },
        { "fifth in a stack in front of the face", 4.5f * THICKNESS, FACE_Z - 0.1f, 1f, 5 },
        { "on edge on the floor", 0.215f, 0f, 1f, 3 },
        { "flat on the pusher's top", PUSHER_TOP + (THICKNESS / 2), FACE_Z + 0.5f, 1f, 1 },
        { "third in a stack on the pusher's top", PUSHER_TOP + (2.5f * THICKNESS), FACE_Z + 0.5f, 1f, 3 },
        { "fourth up in front of the face, level with its top", PUSHER_TOP + (THICKNESS / 2), FACE_Z - 0.1f, 1f, 4 },
        { "a giant coin flat on the floor", THICKNESS, 0f, 2f, 1 },
        { "a giant coin flat on a plain one", 2 * THICKNESS, 0f, 2f, 2 },
    };

    [Theory]
    [MemberData(nameof(Coins))]
    public void a_coin_is_counted_in_layers_from_what_bears_the_pile_there(string name, float height, float along, float scale, int layer) =>
        Assert.True(layer == BedWatch.layer_of(new Vector3(0.3f, height, along), scale, FACE_Z), name);

    /// <summary>
    /// Turned over, a stack hangs below its place instead of rising from it. Its middle chip is 1.5
    /// thicknesses away, so its lowest is 3 below: 5.5 - 3 = 2.5 thicknesses, the middle of a third
    /// layer.
    /// </summary>
    public static TheoryData<string, float, float, float, int> Stacks => new()
    {
        // name, the height of its place, the middle chip's of its model, and its up axis's rise; layer
        { "a coin flat on the floor", THICKNESS / 2, 0f, 1f, 1 },
        { "four chips upright on the floor", THICKNESS / 2, 1.5f * THICKNESS, 1f, 1 },
        { "four chips upside down on the floor", 3.5f * THICKNESS, 1.5f * THICKNESS, -1f, 1 },
        { "four chips upside down on two coins", 5.5f * THICKNESS, 1.5f * THICKNESS, -1f, 3 },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void a_stack_of_chips_lies_as_deep_as_its_lowest_chip(string name, float height, float rise, float up, int layer) =>
        Assert.True(layer == BedWatch.layer_of(
            BedWatch.lowest_chip(new Vector3(0.3f, height, 0), new Vector3(0, up, 0), rise), 1f, FACE_Z), name);

    const float RADIUS = 0.215f;

    /// <summary>
    /// Distance across is taken in x and z, whatever the height. Coins shingled 0.6 or 0.55 radii
    /// apart fall just outside half a radius and stay separate, while the last bed's third coin,
    /// 0.05 off, still counts.
    /// </summary>
    public static TheoryData<string, Vector3[], int> Beds => new()
    {
        // name, middles of the coins lying flat; the tallest column
        { "none", [], 0 },
        { "one alone", [new(0, THICKNESS / 2, 0)], 1 },
        {
            "three stacked, a little off one another, beside two shingled",
            [
                new(0, THICKNESS / 2, 0), new(0.03f, 1.5f * THICKNESS, 0.02f), new(-0.02f, 2.5f * THICKNESS, 0.03f),
                new(0.5f, THICKNESS / 2, 0), new(0.5f + (0.6f * RADIUS), THICKNESS, 0),
            ],
            3
        },
        {
            // Each overlaps the next by less than half a radius across, so none stands over another.
            "a shingled run along the board",
            [.. Enumerable.Range(0, 6).Select(index => new Vector3(0, (index + 1) * THICKNESS / 2, index * 0.55f * RADIUS))],
            1
        },
        {
            "the same place at any height, on the floor and on the pusher's top",
            [new(0.2f, THICKNESS / 2, 1.2f), new(0.2f, PUSHER_TOP + (THICKNESS / 2), 1.2f), new(0.2f, 0.6f, 1.25f)],
            3
        },
    };

    [Theory]
    [MemberData(nameof(Beds))]
    public void coins_lying_within_half_a_radius_across_stand_in_one_column(string name, Vector3[] flat, int tallest) =>
        Assert.True(tallest == BedWatch.tallest_column(flat), name);

    /// <summary>
    /// Where it last settled splits the cases: null came down, true fell off or rose on the top,
    /// false rose on the floor, where the place names the cause. Distances before the face are told
    /// in radii: 0.3 / 0.215 is 1.4, within 0-2, and 1.2 / 0.215 is 5.6, within 4-8.
    /// </summary>
    public static TheoryData<bool?, bool, Vector3, bool, string> DeepCoins => new()
    {
        // where it lay settled last (null: nowhere yet), whether it lies on the pusher's top now, where, the face coming; how
        { null, false, new(0.3f, 0.2f, FACE_Z - 0.3f), true, "came down on the pile, a drop, 0-2 radii before the face, the middle lane" },
        { null, false, new(0.9f, 0.2f, FACE_Z - 1.2f), true, "came down on the pile, a drop, 4-8 radii before the face, a side lane" },
        { true, false, new(0.3f, 0.2f, FACE_Z - 0.1f), false, "fell off the pusher's top" },
        { true, true, new(0.3f, 0.4f, FACE_Z + 0.3f), false, "rose on the pusher's top" },
        { false, false, new(0.3f, 0.2f, FACE_Z - 0.5f), true, "rose at the face, coming" },
        { false, false, new(0.3f, 0.2f, FACE_Z - 0.5f), false, "rose at the face, going back" },
        { false, false, new(1.1f, 0.2f, FACE_Z - 1.5f), true, "rose at a side wall" },
        { false, false, new(0.6f, 0.2f, FACE_Z - 1.5f), true, "rose by a lane rail" },
        // In front of the rails' front ends, beside a rail's line is out in the field.
        { false, false, new(0.6f, 0.2f, -1.5f), true, "rose in the field" },
        { false, false, new(0f, 0.2f, FACE_Z - 1.5f), true, "rose in the field" },
    };

    [Theory]
    [MemberData(nameof(DeepCoins))]
    public void a_coin_deeper_than_two_layers_is_told_by_how_it_came_there(
        bool? was_on_top, bool on_top, Vector3 at, bool face_coming, string how) =>
        Assert.Equal(how, BedWatch.how_deep(was_on_top, on_top, at, FACE_Z, face_coming, "a drop"));
}

public sealed class BedWatchRimTests : PhysicsTest
{
    static readonly Vector3 s_pusher = new(0, 0, -0.55f);

    /// <summary>
    /// Lean and motion must both fit. At 130 degrees the coin is still 50 from lying face down, so
    /// it is steep. The one rolling away has the pusher's speed but the opposite direction, so
    /// comparing speeds alone would not tell it apart.
    /// </summary>
    public static TheoryData<string, float, Vector3, bool> Poses => new()
    {
        // name, degrees from flat, its velocity; whether it rests on its rim
        { "on its rim, still", 70, Vector3.Zero, true },
        { "on its rim, riding the pusher's top", 70, s_pusher, true },
        { "upside down and steep, riding the pusher's top", 130, s_pusher, true },
        { "flat, riding the pusher's top", 10, s_pusher, false },
        { "on its rim, rolling away from the pusher", 70, -s_pusher, false },
        { "on its rim, falling", 70, new(0, -1, 0), false },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void a_giant_stands_on_its_rim_at_rest_still_or_carried_by_the_pusher(string name, float degrees, Vector3 velocity, bool on_rim)
    {
        // Rotation and velocity are set straight on the body and no physics step follows here, so
        // the pose is judged exactly as the row gives it.
        RigidBody body = coin(0, 1, 0);
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);
        body.Velocity = velocity;
        Assert.True(on_rim == BedWatch.rests_on_its_rim(body, s_pusher), name);
    }
}
