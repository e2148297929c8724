using CoinShover.Bench;

namespace CoinShover.Tests;

public sealed class BedWatchTests
{
    const float THICKNESS = 0.08f, PUSHER_TOP = 0.22f, FACE_Z = 0.8f;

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
}
