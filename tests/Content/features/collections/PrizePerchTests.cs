using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>A prize or the mystery box that comes to rest on a giant coin, on a prize or on the box.</summary>
public sealed class PrizePerchTests : PhysicsTest
{
    const float GIANT = 2;

    /// <summary>Where the pusher's face turns back, as on the machines.</summary>
    const float FRONT_LIMIT = 0.43f;

    /// <summary>How near the middle of a prize comes to another's outline, seen from above, when it lies over it.</summary>
    const float OVER = 0.08f;

    /// <summary>Where two giant coins lie across the front of the bed, before the lane rails' ends, one each side.</summary>
    static readonly (float, float)[] s_across_the_front = [(-0.45f, -1.65f), (0.45f, -1.65f)];

    public static TheoryData<string, string, float, string?, (float X, float Z)[], Pusher, bool> Perches => new()
    {
        // name, the prize, where its middle starts along; the prize under it, else a giant coin; where other giant coins
        // lie, across and along; the pusher; whether it comes down on the bed
        { "a bear on a giant coin's middle", "Bear", 0, null, [], Pusher.FarBehind, true },
        { "a watch on a giant coin's back edge", "Watch", 0.3f, null, [], Pusher.FarBehind, true },
        { "a dinosaur on a watch", "Dinosaur", 0, "Watch", [], Pusher.FarBehind, true },
        // With no room beside it, it goes as far along the lane as the room is.
        { "a bear on a giant coin in a row of them", "Bear", 0, null, [(0, -0.9f), (0, 0.9f)], Pusher.FarBehind, true },
        { "a bear on a giant coin's middle, while the pusher stands", "Bear", 0, null, [], Pusher.StandsFarBehind, true },
        // The only room in the lane is behind the giant, which the face's stroke sweeps, until the pusher stands back there;
        // in front of the lane rails, beside the giant in front, there is room, unless giants fill that too.
        { "a bear on a giant coin with another in front, while the pusher runs", "Bear", 0, null, [(0, -0.9f)],
            Pusher.RunsAtItsBackLimit, true },
        { "a bear on a giant coin with others in front and across the front, while the pusher runs", "Bear", 0, null,
            [(0, -0.9f), .. s_across_the_front], Pusher.RunsAtItsBackLimit, false },
        { "a bear on a giant coin with another in front, while the pusher stands back", "Bear", 0, null, [(0, -0.9f)],
            Pusher.StandsAtItsBackLimit, true },
        // Room for it only with its rim over another's, beside the giant behind, from which it rocks off onto the bed.
        { "a bear on a giant coin with others in front, across the front and behind to one side", "Bear", 0, null,
            [(0, -0.9f), (-0.3f, 0.9f), .. s_across_the_front], Pusher.StandsAtItsBackLimit, true },
        // Over the other's edge rather than on its back: its middle lies just off the other's outline, or just inside it.
        { "a watch over another's strap", "Watch", -0.16f, "Watch", [], Pusher.FarBehind, true },
        { "a bear over the tail of a dinosaur behind it", "Bear", -0.12f, "Dinosaur", [], Pusher.StandsFarBehind, true },
        // The mystery box fares as a prize does, on a giant coin or on a prize, and so does a prize on the box.
        { "a mystery box on a giant coin's middle", "Box", 0, null, [], Pusher.FarBehind, true },
        { "a mystery box on a bear, while the pusher stands", "Box", 0, "Bear", [], Pusher.StandsFarBehind, true },
        { "a watch on a mystery box", "Watch", 0, "Box", [], Pusher.FarBehind, true },
    };

    /// <summary>
    /// Where the pusher's face is and whether it stands. Far behind, its front limit is well behind the fixture too; at its
    /// back limit, its front limit is the machines', just behind a giant coin lying at the fixture's middle.
    /// </summary>
    public enum Pusher { FarBehind, StandsFarBehind, RunsAtItsBackLimit, StandsAtItsBackLimit }

    /// <summary>
    /// Left to itself, a prize that comes to rest over a giant coin or another prize rights itself onto its base there and
    /// stays, lost over the other; lifted off, it comes down on the bed beside it, on its base, unless the bed beside it is
    /// taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(Perches))]
    public void a_prize_resting_on_a_giant_coin_or_a_prize_comes_down_on_the_bed_beside_it(string name, string line, float z,
        string? under, (float X, float Z)[] others, Pusher pusher, bool comes_down)
    {
        Assert.Equal((comes_down, true), (!perched(name, line, z, under, others, pusher, lifting: true),
            perched($"{name}, left alone", line, z, under, others, pusher, lifting: false)));
    }

    /// <summary>
    /// Whether the prize still lies over what it was put on, two seconds and a half after: its middle, seen from above, lies
    /// within or near the other's outline.
    /// </summary>
    bool perched(string name, string line, float z, string? under, (float X, float Z)[] others, Pusher pusher, bool lifting)
    {
        restart_engine();
        Physics.Gravity = new(0, -17, 0);
        floor();
        // It does not move, whether it stands or runs as the rules see it.
        bool far = pusher is Pusher.FarBehind or Pusher.StandsFarBehind;
        var plow = node("Pusher", new Plow
            {
                m_max_z = far ? 5 : FRONT_LIMIT, m_min_z = far ? 6 : 1.3f, Enabled = false,
                Paused = pusher is Pusher.StandsFarBehind or Pusher.StandsAtItsBackLimit,
            })
            .at(0, 0, far ? 5 : 1.3f);
        if (lifting)
            plow.with(new PrizePerch());
        plow.place();
        node("Core", new ItemStorage()).place();
        float top;
        ItemCollectable perch;
        if (under is null)
        {
            foreach ((float across, float along) in others)
                giant(across, along);
            perch = giant(0, 0);
            top = GIANT * THICKNESS;
        }
        else
        {
            perch = prize(under, 0, 0);
            steps(20);
            top = perch.get_component<Collider>()!.Bounds.Max.Y;
        }
        ItemCollectable item = prize(line, z, top + 0.02f);
        steps(93);
        (Vector3 low, Vector3 high) = perch.get_component<Collider>()!.Bounds;
        (Vector3 min, Vector3 max) = item.get_component<Collider>()!.Bounds;
        Vector3 middle = (min + max) / 2;
        Vector2 flat = new(middle.X, middle.Z);
        bool over = Vector2.Distance(flat, Vector2.Clamp(flat, new Vector2(low.X, low.Z), new Vector2(high.X, high.Z))) < OVER;
        if (!over)
        {
            Assert.True(min.Y < 0.02f && item.Transform.Up.Y > 0.9f,
                $"{name}: off its perch, its lowest point is at {min.Y} and its up axis {item.Transform.Up}.");
        }
        return over;
    }

    /// <summary>
    /// The place found for a prize next to another prize, in a lane too narrow for the two abreast, leaves room for its own
    /// reach, a toy's half width, in front of or behind the other: one put with its middle just clear of the other's outline,
    /// as beside a giant coin's rim, came down with its face on the other's strap.
    /// </summary>
    [Fact]
    public void a_place_next_to_a_prize_leaves_room_for_the_prize()
    {
        const float REACH = 0.28f;
        restart_engine();
        floor();
        var plow = node("Pusher", new Plow { m_max_z = FRONT_LIMIT, m_min_z = 1.3f, Enabled = false }).at(0, 0, FRONT_LIMIT)
            .place().the<Plow>();
        node("Core", new ItemStorage()).place();
        ItemCollectable lying = prize("Watch", -0.6f, 0);
        ItemCollectable next = prize("Watch", -0.4f, 0);
        steps(1);

        Vector2 place = PrizeLanding.clear_place_near(next, plow) ?? throw new Xunit.Sdk.XunitException("no place near it");

        (Vector3 min, Vector3 max) = lying.get_component<Collider>()!.Bounds;
        Assert.True(place.Y <= min.Z - REACH + 1e-3f || place.Y >= max.Z + REACH - 1e-3f,
            $"put at {place}, next to the other's outline from {min.Z} to {max.Z} along the lane");
    }

    public static TheoryData<string, string, float, float, string, float, float> Crowds => new()
    {
        // name, the prize in front and where it lies, across and along; the prize behind it, and where
        { "a watch with its strap over the strap of the one behind", "Watch", 0.1f, -0.46f, "Watch", -0.1f, 0 },
        { "a dart just behind a bear, under its back", "Bear", 0, -0.6f, "Dart", 0.05f, -0.22f },
    };

    /// <summary>
    /// Two prizes at rest on the bed in the middle lane whose outlines reach well into each other, or one low just behind
    /// a taller one, which hides it: left alone, they stay so, one lost behind or against the other; one of them hops to
    /// where the lane shows both whole, and lands there on its base.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crowds))]
    public void prizes_crowding_each_other_on_the_bed_are_set_apart(string name, string front_line, float front_x,
        float front_z, string back_line, float back_x, float back_z)
    {
        foreach (bool lifting in (bool[])[true, false])
        {
            restart_engine();
            Physics.Gravity = new(0, -17, 0);
            floor();
            var plow = node("Pusher", new Plow { m_max_z = 5, m_min_z = 6, Enabled = false }).at(0, 0, 5);
            if (lifting)
                plow.with(new PrizePerch());
            plow.place();
            node("Core", new ItemStorage()).place();
            ItemCollectable front = prize(front_line, front_z, 0.01f, front_x);
            ItemCollectable back = prize(back_line, back_z, 0.01f, back_x);
            steps(93);

            (Vector3 a_min, Vector3 a_max) = front.get_component<Collider>()!.Bounds;
            (Vector3 b_min, Vector3 b_max) = back.get_component<Collider>()!.Bounds;
            Vector3 overlap = Vector3.Min(a_max, b_max) - Vector3.Max(a_min, b_min);
            // Apart: their outlines no longer reach well into each other both ways, and the top of the one behind, at its
            // middle, rises over the player's line of sight across the other's back.
            Vector2 behind = new((b_min.X + b_max.X) / 2, (b_min.Z + b_max.Z) / 2);
            float sight = a_max.Y - ((behind.Y - a_max.Z) * (s_eye.Y - a_max.Y) / (a_max.Z - s_eye.Z));
            bool hidden = behind.X > a_min.X && behind.X < a_max.X && behind.Y > a_max.Z - 0.01f && b_max.Y < sight;
            bool apart = MathF.Min(overlap.X, overlap.Z) < 0.1f && !hidden;
            Assert.True(apart == lifting,
                $"{name}{(lifting ? "" : ", left alone")}: outlines {a_min}-{a_max} and {b_min}-{b_max}");
            if (lifting)
            {
                Assert.All((ItemCollectable[])[front, back], item => Assert.True(
                    item.get_component<Collider>()!.Bounds.Min.Y < 0.02f && item.Transform.Up.Y > 0.9f,
                    $"{name}: {item.SceneObject.Name} off its base or off the bed"));
            }
        }
    }

    /// <summary>A fresh board at the game's gravity: the floor, and a pusher that stands well back with its perch.</summary>
    void parked_pusher_over_the_floor()
    {
        restart_engine();
        Physics.Gravity = new(0, -17, 0);
        floor();
        node("Pusher", new Plow { m_max_z = 5, m_min_z = 6, Enabled = false }, new PrizePerch()).at(0, 0, 5).place();
        node("Core", new ItemStorage()).place();
    }

    /// <summary>
    /// A prize hopped off a giant coin that is knocked across on its way down, as the heap it came down on knocked one, goes
    /// no further across than the side of the lane: one slid on over the lane rail and lay across it.
    /// </summary>
    [Fact]
    public void a_prize_knocked_across_as_it_comes_down_from_its_hop_keeps_to_the_lane()
    {
        parked_pusher_over_the_floor();
        giant(0, 0);
        ItemCollectable watch = prize("Watch", 0, (GIANT * THICKNESS) + 0.02f);
        var body = watch.get_component<RigidBody>()!;
        int step = 0;
        for (; step < 60 && body.Velocity.Y < 0.5f; step++)
            steps(1);
        Assert.True(step < 60, "the watch did not hop");
        body.Velocity = body.Velocity with { X = 1.5f };
        steps(60);

        Assert.InRange(watch.Transform.Position.X, 0, PrizeLanding.IN_THE_LANE + 0.1f);
    }

    /// <summary>
    /// A watch lying turned on a giant coin by the lane's side, its strap across the lane, reaches further across than a
    /// toy does: lifted off to where a toy of the usual reach clears the lane rails, it came down with its strap on a rail's
    /// top, which shook it back. It comes down with all of its outline between the rails.
    /// </summary>
    [Fact]
    public void a_prize_lying_turned_comes_down_clear_of_the_lane_rails()
    {
        parked_pusher_over_the_floor();
        giant(0.1f, 0);
        ItemCollectable watch = prize("Watch", 0, (GIANT * THICKNESS) + 0.02f, 0.15f, turn: 90);
        steps(1);
        float lying = watch.get_component<Collider>()!.Bounds is var (low, high) ? high.X - low.X : 0;
        steps(92);

        (Vector3 min, Vector3 max) = watch.get_component<Collider>()!.Bounds;
        Assert.True(lying > 2 * 0.3f, $"the watch lay only {lying} across");
        Assert.True(min.Y < 0.02f, $"the watch still lies on the giant coin, at {min.Y}");
        Assert.True(MathF.Max(-min.X, max.X) <= LANE_HALF_WIDTH + BARELY_OVER,
            $"lay {lying} across; now {min} to {max}, at {watch.Transform.Position}");
    }

    /// <summary>
    /// Half the width of the middle lane, between the lane rails' inner faces; and how far an outline may reach over a rail's
    /// top and still slide off by itself, as the rail's hop leaves it.
    /// </summary>
    const float LANE_HALF_WIDTH = 0.53f, BARELY_OVER = 0.005f;

    /// <summary>Where the player's eye is, over the front of the machine.</summary>
    static readonly Vector3 s_eye = new(0, 5.9f, -5.07f);

    static ItemCollectable giant(float x, float z)
    {
        var giant = node("Giant", new Rizi(),
                new RigidBody { Mass = 0.48f, Drag = 0.1f, AngularDrag = 3, LevelDrag = 20, Righting = 60, MaxAngularVelocity = 30 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) })
            .at(x, GIANT * THICKNESS / 2, z).scaled(GIANT).copy().the<Rizi>();
        ItemStorage.Instance.CollectablesOnField.Add(giant);
        return giant;
    }

    /// <summary>A prize of that line, or the mystery box for "Box", with its lowest point at that height.</summary>
    static ItemCollectable prize(string line, float z, float lowest, float x = 0, float turn = 0)
    {
        if (line == "Box")
        {
            var box = MysteryBoxModel.item().at(0, lowest + (MysteryBoxModel.item().the<BoxCollider>().Size.Y / 2), z).copy()
                .the<ItemCollectable>();
            ItemStorage.Instance.CollectablesOnField.Add(box);
            return box;
        }
        var toy = PrizeLines.ALL.Single(prize => prize.Id == line).Toy(Palette.Blue).at_rest();
        var points = toy.collision_points();
        var prize = node(line, [new ItemTypePrize(), .. PrizeTemplates.body(Hull.around(points), toy)])
            .at(x, lowest - points.Min(point => point.Y), z).rotated(0, turn, 0).copy();
        var item = prize.the<ItemTypePrize>();
        ItemStorage.Instance.CollectablesOnField.Add(item);
        return item;
    }
}
