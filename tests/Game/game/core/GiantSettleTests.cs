namespace CoinShover.Tests;

public sealed class GiantSettleTests : PhysicsTest
{
    const float SCALE = 2, GIANT_MASS = 0.48f;

    static readonly PhysicsMaterial s_metal = new("Coin") { DynamicFriction = 0.1f, Bounciness = 0.3f };

    /// <summary>A coin that lies on the giant keeps its place there, however the giant tilts.</summary>
    static readonly PhysicsMaterial s_grip = new("Grip") { DynamicFriction = 1 };

    public static TheoryData<string, bool, bool, bool, bool, bool> Beds => new()
    {
        // name, whether it is laid down, whether a coin lies on it, whether a wall stands at its lower rim, whether a key
        // stands for the coin under its higher side and the one on it; whether it comes to lie flat
        { "left to its righting", false, false, false, false, false },
        { "laid down", true, false, false, false, true },
        { "laid down, a coin on it", true, true, false, false, true },
        { "laid down, a wall at its lower rim", true, false, true, false, true },
        { "left to its righting, a wall at its lower rim", false, false, true, false, false },
        { "laid down, a wall at its lower rim, a key under its higher side", true, false, true, true, true },
        { "laid down, a key on it", true, true, false, true, true },
    };

    /// <summary>
    /// A giant coin let go flat over a bed of one layer with one coin of a second under its side comes to rest tilted across
    /// them, where its own righting leaves it: laid down, it lies flat on the bed, whether it slides off that coin or, held
    /// where it lies by what stands at its lower rim, the coin is eased out from under it; a coin lying on it is eased off
    /// it first. A key, as loose as a coin, is eased out from under it or off it as a coin is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Beds))]
    public void a_giant_coin_resting_tilted_across_two_layers_is_laid_flat(string name, bool laid_down, bool covered,
        bool blocked, bool keys, bool flat)
    {
        floor_with_storage(laid_down);
        for (int x = -1; x <= 1; x++)
        {
            for (int z = -1; z <= 1; z++)
                lay(x * 2 * RADIUS, THICKNESS / 2, z * 2 * RADIUS);
        }
        lay(0.5f, 1.5f * THICKNESS, 0, key: keys);
        if (blocked)
            block(new(-(SCALE * RADIUS) - 0.07f, THICKNESS + 0.16f, 0), new(0.1f, 0.3f, 2));
        var giant = lay(0, 0.35f, 0, SCALE, GIANT_MASS, righting: 60);
        if (covered)
            lay(-0.1f, 0.5f, 0, material: s_grip, key: keys);
        float tilt() => MathF.Acos(Math.Clamp(Math.Abs(giant.Transform.Up.Y), 0, 1)) * 180 / MathF.PI;

        play(6);

        Assert.True(flat == tilt() < 2.5f, $"{name}: it rests {tilt()} degrees from flat.");
    }

    /// <summary>
    /// A giant coin resting tilted across two layers with a prize lying on its lower side: laid down, it lies flat on the bed
    /// under the prize, the coin under its higher side eased out from under it rather than the giant slid from under the prize.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void a_giant_coin_resting_tilted_under_a_prize_is_laid_flat(bool laid_down, bool flat)
    {
        floor_with_storage(laid_down);
        for (int x = -1; x <= 1; x++)
        {
            for (int z = -1; z <= 1; z++)
                lay(x * 2 * RADIUS, THICKNESS / 2, z * 2 * RADIUS);
        }
        lay(0.5f, 1.5f * THICKNESS, 0);
        var giant = lay(0, 0.35f, 0, SCALE, GIANT_MASS, righting: 60);
        var prize = node("Prize", new ItemTypePrize(), new RigidBody { Mass = 0.3f, Drag = 0.1f, AngularDrag = 3 },
                new BoxCollider { Size = new(0.3f, 0.16f, 0.3f), SharedMaterial = s_grip })
            .at(-0.15f, 0.5f, 0).copy();
        ItemStorage.Instance.CollectablesOnField.Add(prize.the<ItemCollectable>());
        float tilt() => MathF.Acos(Math.Clamp(Math.Abs(giant.Transform.Up.Y), 0, 1)) * 180 / MathF.PI;

        play(6);

        Assert.True(flat == tilt() < 2.5f, $"It rests {tilt()} degrees from flat.");
        Assert.True(prize.Transform.Up.Y > 0.95f, "The prize was tipped over.");
    }

    /// <summary>
    /// A giant coin lying on the floor with its higher side up on a coin under it, and its lower rim against a wall, so that
    /// its slides carry it nowhere: laid down, once they are spent it is pressed flat where it lies, the coin pressed out from
    /// under it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void a_giant_coin_whose_slides_are_spent_is_pressed_flat(bool laid_down, bool flat)
    {
        floor_with_storage(laid_down);
        lay(0.3f, THICKNESS / 2, 0);
        block(new(-(SCALE * RADIUS) - 0.07f, 0.15f, 0), new(0.1f, 0.3f, 2));
        var giant = lay(0, 0.2f, 0, SCALE, GIANT_MASS, righting: 60);
        float tilt() => MathF.Acos(Math.Clamp(Math.Abs(giant.Transform.Up.Y), 0, 1)) * 180 / MathF.PI;

        play(8);

        Assert.True(flat == tilt() < 2.5f, $"It rests {tilt()} degrees from flat.");
    }

    /// <summary>
    /// A giant coin let go flat on the floor over the rim of a single coin there, whose middle lies outside its outline, comes
    /// to rest leaning on it; laid down, it lies flat on the floor.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void a_giant_coin_propped_at_its_rim_on_a_coin_is_laid_flat(bool laid_down, bool flat)
    {
        floor_with_storage(laid_down);
        lay((SCALE * RADIUS) + (0.6f * RADIUS), THICKNESS / 2, 0);
        var giant = lay(0, 0.15f, 0, SCALE, GIANT_MASS, righting: 60);
        float tilt() => MathF.Acos(Math.Clamp(Math.Abs(giant.Transform.Up.Y), 0, 1)) * 180 / MathF.PI;

        play(6);

        Assert.True(flat == tilt() < 2.5f, $"It rests {tilt()} degrees from flat.");
    }

    /// <summary>
    /// A giant coin lying on the floor in front of the pusher's face with its back half up on a coin against the face, shoved
    /// along by the face, which then stands: laid down, it lies flat once it rests, its slides kept for then rather than spent
    /// while it moved at the face's pace.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void a_giant_coin_shoved_tilted_by_the_face_is_laid_flat_once_the_face_stands(bool laid_down, bool flat)
    {
        const float SPEED = 0.55f;
        floor_with_storage(laid_down: false);
        var face = node("Face", new RigidBody { IsKinematic = true, UseGravity = false },
            new BoxCollider { Center = new(0, -0.04f, 2), Size = new(2.6f, 0.52f, 4) });
        if (laid_down)
            face.with(new GiantSettle { m_coin_radius = RADIUS, m_coin_half_thickness = THICKNESS / 2 });
        var pusher = face.at(0, 0, (SCALE * RADIUS) + 0.01f).place().the<RigidBody>();
        lay(0, THICKNESS / 2, (SCALE - 1) * RADIUS);
        var giant = lay(0, 0.17f, 0, SCALE, GIANT_MASS, righting: 60);
        float tilt() => MathF.Acos(Math.Clamp(Math.Abs(giant.Transform.Up.Y), 0, 1)) * 180 / MathF.PI;

        for (float z = pusher.Transform.Position.Z, end = z - 1.4f; z > end;)
        {
            z = MathF.Max(end, z - (SPEED * STEP));
            pusher.move_position(new(0, 0, z));
            steps(1);
        }
        float shoved = tilt();
        play(4);

        Assert.True(shoved > 4, $"It was shoved {shoved} degrees from flat.");
        Assert.True(flat == tilt() < 2.5f, $"It rests {tilt()} degrees from flat.");
    }

    public static TheoryData<string, bool, bool, bool, bool> Giants => new()
    {
        // name, whether it is laid down, whether a wall stands at the upper giant's lower rim, whether its lower rim reaches over
        // a side lane; whether the upper comes to lie flat
        { "left to its righting", false, false, false, false },
        { "laid down", true, false, false, true },
        { "left to its righting, a wall at its lower rim", false, true, false, false },
        { "laid down, a wall at its lower rim", true, true, false, true },
        { "laid down, its lower rim over a side lane", true, false, true, true },
    };

    /// <summary>
    /// A giant coin let go with its side over another lying flat on the floor comes to rest leaning on the other's rim:
    /// laid down, it lies flat on the floor, whether it slides off the other or, held where it lies by what stands at its lower
    /// rim, the giant under it is eased out from under it; the giant under it stays flat. One leaning toward a side lane is not
    /// slid toward it, but pressed flat where it lies.
    /// </summary>
    [Theory]
    [MemberData(nameof(Giants))]
    public void a_giant_coin_propped_on_another_is_laid_flat(string name, bool laid_down, bool blocked, bool by_lane, bool flat)
    {
        floor_with_storage(laid_down);
        float reach = SCALE * RADIUS, over = (2 * reach) - 0.12f, x = by_lane ? over : 0;
        var under = lay(x - over, THICKNESS * SCALE / 2, 0, SCALE, GIANT_MASS, righting: 60);
        if (blocked)
            block(new(x + reach + 0.07f, 0.15f, 0), new(0.1f, 0.3f, 2));
        var giant = lay(x, 0.3f, 0, SCALE, GIANT_MASS, righting: 60);
        static float tilt(RigidBody body) => MathF.Acos(Math.Clamp(Math.Abs(body.Transform.Up.Y), 0, 1)) * 180 / MathF.PI;

        play(9);

        Assert.True(flat == tilt(giant) < 2.5f, $"{name}: it rests {tilt(giant)} degrees from flat.");
        Assert.True(tilt(under) < 2.5f, $"{name}: the giant under it rests {tilt(under)} degrees from flat.");
        if (by_lane)
            Assert.True(giant.Transform.Position.X < x + 0.1f, $"{name}: it went {giant.Transform.Position.X - x} toward the lane.");
    }

    /// <summary>
    /// A stack of two chips standing on its rim, its top leaning on a wall and its foot against a low stop, as one came to
    /// stand against a side wall with a stack lying at its foot: its righting turns it into the wall, and it stays so. Laid
    /// down, it is tipped over the far way, its top swung up past standing, and falls over the stop; one that slides into the
    /// wall and stops there is tipped as it stops, and no step leaves it at rest on its rim, as one left for its tipping until
    /// it rested stood so for the step before.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    [InlineData(true, 0.15f, true)]
    public void a_stack_of_chips_on_its_rim_against_a_wall_is_tipped_over_away_from_it(bool laid_down, float coming, bool down)
    {
        const float LEAN = 63, HEIGHT = 2 * THICKNESS;
        floor_with_storage(laid_down);
        var (across, along) = (MathF.Sin(LEAN * MathF.PI / 180), MathF.Cos(LEAN * MathF.PI / 180));
        float reach = (RADIUS * along) + (HEIGHT / 2 * across), high = (RADIUS * across) + (HEIGHT / 2 * along);
        block(new(reach + 0.053f, 0.3f, 0), new(0.1f, 0.6f, 2));
        block(new(-reach - 0.053f, 0.03f, 0), new(0.1f, 0.06f, 2));
        var chips = node("Chips", new Rizi { ItemMetaDataType = ItemMetaDataTypeID.ChipStack2 },
                new RigidBody { Mass = 0.2f, Drag = 0.1f, AngularDrag = 0.8f, LevelDrag = 20, Righting = 60 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, HEIGHT), SharedMaterial = s_metal })
            .at(0, high + 0.005f, 0).rotated(0, 0, LEAN).copy();
        ItemStorage.Instance.CollectablesOnField.Add(chips.the<ItemCollectable>());
        var body = chips.the<RigidBody>();
        body.Velocity = new(coming, 0, 0);
        float tilt() => MathF.Acos(Math.Clamp(Math.Abs(chips.Transform.Up.Y), 0, 1)) * 180 / MathF.PI;

        List<int> at_rest_on_its_rim = [];
        for (int step = 0; step < 4 / STEP; step++)
        {
            steps(1);
            if (BedRest.rests(body) && tilt() > 45)
                at_rest_on_its_rim.Add(step);
        }

        Assert.True(down == tilt() < 30, $"It rests {tilt()} degrees from flat.");
        if (down)
        {
            Assert.True(chips.Transform.Position.X < 0, $"It lies {chips.Transform.Position.X} toward the wall.");
            Assert.Empty(at_rest_on_its_rim);
        }
    }

    /// <summary>A floor, the storage that counts what lies on the field and, <paramref name="laid_down"/>, the rule.</summary>
    static void floor_with_storage(bool laid_down)
    {
        Physics.Gravity = new(0, -17, 0);
        floor().SharedMaterial = new PhysicsMaterial("Floor") { DynamicFriction = 0.28f };
        node("Core", new ItemStorage()).place();
        if (laid_down)
        {
            node("Pusher", new RigidBody { IsKinematic = true, UseGravity = false },
                    new GiantSettle { m_coin_radius = RADIUS, m_coin_half_thickness = THICKNESS / 2 })
                .at(0, 0, 5).place();
        }
    }

    /// <summary>
    /// A coin's body, or a key's as thin and wide, of this scale, mass and righting, lying flat here, that the storage counts
    /// on the field.
    /// </summary>
    static RigidBody lay(float x, float y, float z, float scale = 1, float mass = 0.1f, float righting = 0,
        PhysicsMaterial? material = null, bool key = false)
    {
        var coin = node(key ? "Key" : "Coin", key ? new ItemTypeCraftingKey() : new Rizi(),
                new RigidBody { Mass = mass, Drag = 0.1f, AngularDrag = 3, LevelDrag = 20, Righting = righting },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS), SharedMaterial = material ?? s_metal })
            .at(x, y, z).scaled(scale).copy();
        ItemStorage.Instance.CollectablesOnField.Add(coin.the<ItemCollectable>());
        return coin.the<RigidBody>();
    }
}
