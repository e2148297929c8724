namespace CoinShover.Tests;

public sealed class ParkedBedTidyTests : PhysicsTest
{
    const float LEDGE_Z = -2.1f, FACE_Z = 1.48f;

    static readonly PhysicsMaterial s_metal = new("Coin") { DynamicFriction = 0.1f, Bounciness = 0.3f };

    public static TheoryData<string, bool, bool, bool, float, bool, bool, bool> Columns => new()
    {
        // name, whether the pusher stands parked, whether the machine holds it, whether the column stood there before it
        // parked; where the column stands along, whether each coin lies aside of the one under it toward the ledge rather
        // than across, whether a prize stands beside it; whether the column is laid down
        { "parked, in the open", true, false, false, 0, false, false, true },
        { "parked, there before it parked", true, false, true, 0, false, false, false },
        { "parked, near the ledge", true, false, false, LEDGE_Z + 0.5f, false, false, true },
        { "parked, near the ledge, overhanging it", true, false, false, LEDGE_Z + 0.5f, true, false, true },
        { "parked, beside a prize", true, false, false, 0, false, true, false },
        { "held behind a dialog", false, true, false, 0, false, false, false },
        { "parked and held behind a dialog", true, true, false, 0, false, false, false },
    };

    /// <summary>
    /// Three coins dropped one on another in front of the parked pusher, each a little aside of the one under it: the top one
    /// slides off, away from any prize, so that the bed lies two deep there at the most; near the ledge, never toward it,
    /// even where it overhangs the column that way. A column that stood there as the pusher parked is left as it lies, and so
    /// is all of the bed behind a dialog.
    /// </summary>
    [Theory]
    [MemberData(nameof(Columns))]
    public void a_column_dropped_in_front_of_the_parked_pusher_is_laid_down_away_from_the_ledge_and_the_prizes(string name,
        bool parked, bool held, bool before, float z, bool toward_ledge, bool prize, bool laid_down)
    {
        Physics.Gravity = new(0, -17, 0);
        floor().SharedMaterial = new PhysicsMaterial("Floor") { DynamicFriction = 0.28f };
        node("Core", new ItemStorage()).place();
        node("Speeds", new PlowSpeedManager()).place();
        var pusher = node("Pusher", new Plow { m_min_z = FACE_Z, Disabled = parked, Paused = held && !parked },
            new RigidBody { IsKinematic = true, UseGravity = false },
            new BoxCollider { Center = new(0, 0.11f, 2), Size = new(2.6f, 0.22f, 4) });
        pusher.with(new BedTidy { m_top = pusher.the<BoxCollider>(), m_coin_radius = RADIUS,
            m_coin_half_thickness = THICKNESS / 2, m_ledge_z = LEDGE_Z });
        var plow = pusher.at(0, 0, FACE_Z).place().the<Plow>();
        RigidBody[] column() => [.. Enumerable.Range(0, 3).Select(layer => lay(toward_ledge ? 0 : layer * 0.03f,
            ((2 * layer) + 1) * THICKNESS / 2, z - (toward_ledge ? layer * 0.03f : 0)))];
        RigidBody[] coins = before ? column() : [];
        // Going back at its back limit, it parks there at the first step.
        plow.CurrentState = Plow.PlowState.Backward;
        steps(1);
        plow.Paused = held;
        Assert.Equal(parked && !held, plow.IsParked && !plow.Paused);
        if (prize)
        {
            var toy = node("Prize", new ItemTypePrize()).at(0.5f, 0.1f, z).place().the<ItemTypePrize>();
            ItemStorage.Instance.CollectablesOnField.Add(toy);
        }
        if (!before)
            coins = column();

        steps(150);

        float top = coins.Max(coin => coin.Position.Y), nearest = coins.Min(coin => coin.Position.Z);
        Assert.True(laid_down == top < 2 * THICKNESS, $"{name}: the highest lies {top} up.");
        Assert.True(nearest > z - 0.1f, $"{name}: one came {z - nearest} nearer the ledge.");
    }

    static RigidBody lay(float x, float y, float z)
    {
        var coin = node("Coin", new Rizi(), new RigidBody { Mass = 0.1f, Drag = 0.1f, AngularDrag = 3, LevelDrag = 20 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS), SharedMaterial = s_metal })
            .at(x, y, z).copy();
        ItemStorage.Instance.CollectablesOnField.Add(coin.the<Rizi>());
        return coin.the<RigidBody>();
    }
}
