namespace CoinShover.Tests;

/// <summary>Coins propped on the pile out in the field, between the running pusher's face and the ledge.</summary>
public sealed class FieldBedTidyTests : StandingPusherTest
{
    const float LEDGE_Z = -2.1f, FACE_Z = 1.2f;

    public static TheoryData<string, Vector3, float, float, bool, bool> Leaners => new()
    {
        // name; the way to its low rim, how many degrees it leans, where it stands along; whether it is tidied; whether it
        // comes down flat
        { "toward the ledge, untidied", Vector3.UnitZ, 24, 0, false, false },
        { "toward the ledge", Vector3.UnitZ, 24, 0, true, true },
        { "across, steeply, untidied", Vector3.UnitX, 35, 0, false, false },
        { "across, steeply", Vector3.UnitX, 35, 0, true, true },
        { "across, steeply, near the ledge", Vector3.UnitX, 35, LEDGE_Z + 0.5f, true, false },
    };

    /// <summary>
    /// A coin with its low rim on the floor and its high rim on the edge of two coins lying one on the other, far from the
    /// face and from the side lanes: one leaning with its high rim toward the ledge, as the face shoves a run of them up
    /// each onto the next, reads from the camera as a column; one leaning across steeply stands like a coin on edge. Tidied,
    /// either is turned flat; near the ledge, where turning it would shove the coins that it comes down on over it, it is left.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leaners))]
    public void a_coin_propped_on_the_pile_in_the_field_comes_down_flat(string name, Vector3 low_rim, float lean, float z,
        bool tidied, bool flat)
    {
        stand_pusher(FACE_Z, tidied, LEDGE_Z);
        var material = new PhysicsMaterial("Coin") { DynamicFriction = 0.5f };
        float tip = lean * MathF.PI / 180;
        Vector3 foot = new(0, 0, z), up_the_lean = -low_rim;
        // The bottom face, from the low rim, passes over the stack's near edge at the stack's height.
        float to_edge = 2 * THICKNESS / MathF.Tan(tip);
        foreach (int layer in new[] { 0, 1 })
            lay(foot + ((to_edge + RADIUS + 0.003f) * up_the_lean) + new Vector3(0, ((2 * layer) + 1) * (THICKNESS / 2 + 0.001f), 0),
                Quaternion.Identity, material);
        var propped = lay(foot + (RADIUS * ((MathF.Sin(tip) * Vector3.UnitY) + (MathF.Cos(tip) * up_the_lean)))
                + (THICKNESS / 2 * ((MathF.Cos(tip) * Vector3.UnitY) + (MathF.Sin(tip) * low_rim))) + new Vector3(0, 0.004f, 0),
            Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, low_rim)), tip), material);
        float tilt() => MathF.Acos(Math.Clamp(Math.Abs(propped.Transform.Up.Y), 0, 1)) * 180 / MathF.PI;

        play(4);

        Assert.True(flat ? tilt() < 15 : tilt() > 20, $"{name}: it rests {tilt()} degrees from flat, at {propped.Position}.");
    }

    static RigidBody lay(Vector3 at, Quaternion rotation, PhysicsMaterial material)
    {
        var coin = node("Coin", new Rizi(), new RigidBody { Mass = 0.1f, Drag = 0.1f, AngularDrag = 3, LevelDrag = 20 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS), SharedMaterial = material })
            .at(at.X, at.Y, at.Z).copy();
        coin.Transform.Rotation = rotation;
        ItemStorage.Instance.CollectablesOnField.Add(coin.the<Rizi>());
        return coin.the<RigidBody>();
    }
}
