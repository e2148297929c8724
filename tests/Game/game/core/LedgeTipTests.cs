namespace CoinShover.Tests;

public sealed class LedgeTipTests : PhysicsTest
{
    const LedgeTip.Pose ACROSS = LedgeTip.Pose.AcrossTheSlot, BASE = LedgeTip.Pose.OnItsBase, FACE = LedgeTip.Pose.OnAFace;

    public static TheoryData<string, LedgeTip.Pose, float, float, float> Poses => new()
    {
        // name, pose, degrees tipped about the x axis, then turned about the vertical; degrees it is turned through
        { "a coin lying flat", ACROSS, 0, 0, 90 },
        { "a coin tipping forward", ACROSS, -30, 0, 60 },
        { "a coin tipped back", ACROSS, 30, 0, 120 },
        { "a coin standing, leaning back", ACROSS, 75, 0, 15 },
        {
            "a coin tipping forward, turned slantwise", ACROSS, -30, 40,
            90 - MathF.Asin(MathF.Cos(40 * MathF.PI / 180) * 0.5f) * 180 / MathF.PI
        },
        { "a coin standing across the slot", ACROSS, -90, 0, 0 },
        { "a coin face down", ACROSS, 180, 0, 90 },
        { "a toy on its base", BASE, 0, 30, 0 },
        { "a toy tipping forward", BASE, -35, 0, 35 },
        { "a toy on its side, turned", BASE, 90, 60, 90 },
        { "a box on its base, turned", FACE, 0, 30, 0 },
        { "a box tipping forward", FACE, -30, 0, 30 },
        { "a box rolled most of the way onto its front", FACE, -60, 20, 30 },
        { "a box on its side", FACE, 90, 0, 0 },
        { "a box upside down", FACE, 180, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void it_turns_to_its_pose_the_nearer_way(string name, LedgeTip.Pose pose, float tipped, float turned, float degrees)
    {
        const float SECONDS = 0.1f;
        Quaternion rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turned * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, tipped * MathF.PI / 180);

        Vector3 spin = LedgeTip.turn(pose, rotation, SECONDS);

        Assert.Equal(degrees * MathF.PI / 180 / SECONDS, spin.Length(), 0.01f);
        if (spin == Vector3.Zero)
            return;
        // Turned a little, it has less far to go.
        Quaternion nearer = Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), spin.Length() * SECONDS * 0.01f) * rotation;
        Assert.True(LedgeTip.turn(pose, nearer, SECONDS).Length() < spin.Length(), name);
    }

    [Fact]
    public void a_giant_coin_shoved_past_the_ledge_drops_into_the_slot_out_of_sight()
    {
        // How high the highest point of its outline is, and how far in front of the ledge its middle has come at the most.
        (float Top, float Forward) fall(bool tipped)
        {
            restart_engine();
            // The floor runs back from its ledge at z = 0, its top at height 0.
            block(new(0, -0.25f, 2), new(4, 0.5f, 4));
            var giant = node("Giant",
                new RigidBody { Mass = 0.48f, AngularDrag = 3, MaxAngularVelocity = 30 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) },
                tipped ? new LedgeTip { m_ledge_z = 0 } : null)
                .at(0, THICKNESS, -0.01f).scaled(2).copy().the<RigidBody>();
            giant.Velocity = new(0, 0, -0.6f);
            float forward = 0;
            for (int frame = 0; frame < 21; frame++)
            {
                play(FRAME);
                forward = Math.Max(forward, -giant.Position.Z);
            }
            Vector3 up = giant.Transform.Up;
            float level = MathF.Sqrt(Math.Max(0, 1 - (up.Y * up.Y)));
            float top = giant.Position.Y + (2 * RADIUS * level) + (THICKNESS * Math.Abs(up.Y));
            return (top, forward);
        }

        // Within about a third of a second it is under the floor, standing in the slot, which is no wider than it is thick;
        // left to tumble, it still turns on the ledge's edge, its upper half in sight.
        var (top, forward) = fall(tipped: true);
        Assert.True(top < 0, $"its top at {top}");
        Assert.True(forward < 2 * THICKNESS, $"{forward} in front of the ledge");
        Assert.True(fall(tipped: false).Top > 0);
    }

    /// <summary>
    /// A giant coin, or one wider than the chute is deep from the ledge to the glass, that a landing flipped face down, its
    /// middle past the ledge and its back rim still on the floor: turned as a coin face up is turned, its back rim pressed
    /// into the floor, and it lay across the chute's mouth for a minute, as large as the controls below it.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.3f)]
    [InlineData(2.6f, 0.43f)]
    public void a_giant_coin_face_down_over_the_ledge_drops_into_the_slot(float scale, float past)
    {
        const float GLASS_Z = -1;
        restart_engine();
        // The floor runs back from its ledge at z = 0, its top at height 0; the glass stands that far in front of it.
        block(new(0, -0.25f, 2), new(4, 0.5f, 4));
        block(new(0, 0, GLASS_Z - 0.1f), new(4, 2, 0.2f));
        var giant = node("Giant",
                new RigidBody { Mass = 0.24f * scale, AngularDrag = 3, MaxAngularVelocity = 30 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) },
                new LedgeTip { m_ledge_z = 0, m_reach = scale * THICKNESS / 2, m_either_face_up = true })
            .at(0, scale * THICKNESS / 2 + 0.01f, -past).scaled(scale).copy().the<RigidBody>();
        giant.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

        // Within half a second it is under the floor.
        play(0.5f);
        Vector3 up = giant.Transform.Up;
        float level = MathF.Sqrt(Math.Max(0, 1 - (up.Y * up.Y)));
        float top = giant.Position.Y + (scale * RADIUS * level) + (scale * THICKNESS / 2 * Math.Abs(up.Y));
        Assert.True(top < 0, $"its top at {top}, {-giant.Position.Z} in front of the ledge, up {up}");
    }

    /// <summary>
    /// A giant coin lying over the ledge on the rims of the coins along it, its middle just past it, as the pusher shoves one
    /// over: it was left to them, and lay there for a quarter of a second and more, its face to the player and its front half
    /// hanging out over the controls below the ledge.
    /// </summary>
    [Fact]
    public void a_giant_coin_over_the_ledge_on_the_coins_along_it_is_tipped_in_at_once()
    {
        // How many frames some of its outline above the floor's level stands well in front of the ledge, over the controls
        // below it; how many it stands tipped toward the player, its middle above the floor's level, its face turned up to
        // the camera; and how high its outline's top is at the end.
        (int Out, int Facing, float Top) fall(bool heavy, float turn_time)
        {
            restart_engine();
            // The floor runs back from its ledge at z = 0, its top at height 0; along the ledge lie coins, held level as the
            // game's are, each overhanging it by nearly half its width, as the front row lies on a full bed.
            block(new(0, -0.25f, 2), new(4, 0.5f, 4));
            for (float x = -0.88f; x < 0.9f; x += 2 * RADIUS + 0.01f)
                node("Coin", new RigidBody { Mass = 0.1f, AngularDrag = 0.8f, LevelDrag = 20, MaxAngularVelocity = 10 },
                    new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) }).at(x, THICKNESS / 2, 0.01f).copy();
            var giant = giant_coin(0, -0.12f, new LedgeTip
            {
                m_ledge_z = 0, m_reach = THICKNESS, m_either_face_up = true, m_heavy = heavy, m_turn_time = turn_time,
                m_turned_at_once = turn_time == GIANT_TURN_TIME,
            });
            giant.Transform.Position = giant.Transform.Position with { Y = 2 * THICKNESS + 0.005f };
            int out_front = 0, facing = 0;
            float top = 0;
            for (int frame = 0; frame < 30; frame++)
            {
                play(FRAME);
                Quaternion rotation = giant.Transform.Rotation;
                Vector3 across = Vector3.Transform(Vector3.UnitX, rotation), along = Vector3.Transform(Vector3.UnitZ, rotation);
                Vector3[] rim = [.. Enumerable.Range(0, 24).Select(i => giant.Position
                    + (2 * RADIUS * ((MathF.Cos(i * MathF.PI / 12) * across) + (MathF.Sin(i * MathF.PI / 12) * along))))];
                if (rim.Any(point => point.Y > 0 && point.Z < -0.3f))
                    out_front++;
                Vector3 up = giant.Transform.Up;
                float tipped = MathF.Atan2(-up.Z, up.Y) * 180 / MathF.PI;
                if (giant.Position.Y > 0 && tipped is > 15 and < 60)
                    facing++;
                top = rim.Max(point => point.Y) + THICKNESS;
            }
            return (out_front, facing, top);
        }

        // Within half a second it is under the floor, having hung out for no more than a few frames, and stood face up to the
        // camera for one at the most; turning only as fast as a light coin, it stood so for a tenth of a second, a disc as
        // large as a hand standing over the controls. Left to the coins, it hung out for a third of a second.
        var heavy = fall(heavy: true, GIANT_TURN_TIME);
        Assert.True(heavy.Top < 0 && heavy.Out <= 3 && heavy.Facing <= 1,
            $"out {heavy.Out} frames, facing {heavy.Facing}, its top at {heavy.Top}");
        var slow = fall(heavy: true, LIGHT_TURN_TIME);
        Assert.True(slow.Facing >= 3, $"turning slowly: facing {slow.Facing} frames");
        var light = fall(heavy: false, LIGHT_TURN_TIME);
        Assert.True(light.Out >= 20, $"left to the coins: out {light.Out} frames, its top at {light.Top}");
    }

    /// <summary>Seconds in which the game's giant coins, and all else, turn most of the way to their pose over the ledge.</summary>
    const float GIANT_TURN_TIME = 0.02f, LIGHT_TURN_TIME = 0.08f;

    /// <summary>
    /// A giant coin thrown in over the pile, flying over the ledge with its front edge a little raised: it tipped back to
    /// stand on its rim, which came down on the floor behind the ledge, and it stood there leaning out over the slot, its face
    /// up to the player over the controls below the ledge.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.45f, 3.4f, 5)]
    [InlineData(0.2f, 0.3f, 2.2f, 12)]
    public void a_giant_coin_thrown_over_the_ledge_drops_into_the_slot(float short_of, float height, float speed, float tipped_back)
    {
        restart_engine();
        // The floor runs back from its ledge at z = 0, its top at height 0.
        block(new(0, -0.25f, 2), new(4, 0.5f, 4));
        var giant = giant_coin(0, short_of, new LedgeTip { m_ledge_z = 0, m_reach = THICKNESS });
        giant.Transform.Position = giant.Transform.Position with { Y = height };
        giant.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tipped_back * MathF.PI / 180);
        giant.Velocity = new(0, 0, -speed);

        // Within half a second it is under the floor.
        play(0.5f);
        Vector3 up = giant.Transform.Up;
        float level = MathF.Sqrt(Math.Max(0, 1 - (up.Y * up.Y)));
        float top = giant.Position.Y + (2 * RADIUS * level) + (THICKNESS * Math.Abs(up.Y));
        Assert.True(top < 0, $"its top at {top}, {-giant.Position.Z} in front of the ledge");
    }

    /// <summary>
    /// A giant coin pushed off the floor's front corner, its middle over the gutter and short of the ledge: it lay tilted
    /// across the gutter, on the floor's corner and the gutter's outer wall, its front out over the slot, for as long as
    /// nothing shoved it, over the controls below the ledge.
    /// </summary>
    [Theory]
    [InlineData(1.15f, 0.1f)]
    [InlineData(1.22f, 0.35f)]
    [InlineData(1.3f, 0.3f)]
    public void a_giant_coin_bridging_the_gutter_at_the_corner_goes_on_into_the_slot(float x, float short_of)
    {
        const float FLOOR_HALF_WIDTH = 1.12f, OUTER_WALL_X = 1.6f;
        // How high the highest point of its outline is at the end, how far in front of the ledge its middle is then, and
        // what the gutter heard.
        (float Top, float Forward, List<string> Heard) fall(bool bridging)
        {
            restart_engine();
            var gutter = floor_beside_a_gutter(FLOOR_HALF_WIDTH, OUTER_WALL_X);
            var giant = giant_coin(x, short_of, new LedgeTip
            {
                m_ledge_z = 0, m_reach = THICKNESS, m_gutters_beyond_x = FLOOR_HALF_WIDTH,
                m_lying_reach = bridging ? 2 * RADIUS : 0, m_gutter_edge_x = bridging ? FLOOR_HALF_WIDTH : float.MaxValue,
            });
            play(1);
            Vector3 up = giant.Transform.Up;
            float level = MathF.Sqrt(Math.Max(0, 1 - (up.Y * up.Y)));
            return (giant.Position.Y + (2 * RADIUS * level) + (THICKNESS * Math.Abs(up.Y)), -giant.Position.Z,
                [.. gutter.Heard.Where(heard => heard.Contains("Giant"))]);
        }

        // Within a second it is under the floor, standing in the slot just in front of the ledge, and never in the gutter;
        // taken for one whose front is short of the slot, it still hangs there.
        var (top, forward, heard) = fall(bridging: true);
        Assert.True(top < 0, $"its top at {top}");
        Assert.InRange(forward, 0, 2 * THICKNESS);
        Assert.True(heard.Count == 0, string.Join(",", heard) + $" {forward}");
        Assert.True(fall(bridging: false).Top > 0);
    }

    /// <summary>
    /// A box, a little wider than the gutter, pushed off the floor's side behind the front corner: it lay bridging the gutter
    /// on the floor's edge and the gutter's outer wall, hanging out over the cabinet's side, for as long as nothing shoved it.
    /// Over the floor and the gutters lies the trigger that hears coins land, as in the machine: a box bridging the gutter
    /// high on the coins along the floor's edge, its middle above that trigger's top, was taken to be held up by it, and
    /// stayed.
    /// </summary>
    [Theory]
    [InlineData(1.31f, 0.5f, 0f)]
    [InlineData(1.2f, 1.1f, 0f)]
    [InlineData(1.2f, 1.1f, 0.12f)]
    public void a_box_bridging_the_gutter_behind_the_corner_slides_on_into_the_slot(float x, float short_of, float raised)
    {
        const float FLOOR_HALF_WIDTH = 1.12f, OUTER_WALL_X = 1.6f, SIDE = 0.5f, LANDING_TOP = 0.28f;
        // How high its highest corner stands at the end, and what the gutter heard.
        (float Top, List<string> Heard) fall(bool sliding)
        {
            restart_engine();
            var gutter = floor_beside_a_gutter(FLOOR_HALF_WIDTH, OUTER_WALL_X);
            block(new(0, LANDING_TOP / 2, 2), new(2 * OUTER_WALL_X, LANDING_TOP, 4)).IsTrigger = true;
            // The coins along the floor's edge that it lies on, when it is raised.
            if (raised > 0)
                block(new(FLOOR_HALF_WIDTH - 0.1f, raised / 2, short_of), new(0.2f, raised, 2 * SIDE));
            RigidBody box = box_or_toy(SIDE, SIDE, tipped: true, new(x, SIDE / 2 + raised, short_of), FLOOR_HALF_WIDTH);
            box.Righting = 60;
            box.get_component<LedgeTip>()!.m_bridge_slide_speed = sliding ? 1 : 0;
            play(3);
            Vector3 up = box.Transform.Up;
            return (box.Position.Y + (SIDE / 2 * (Math.Abs(up.Y) + MathF.Sqrt(Math.Max(0, 1 - up.Y * up.Y)))),
                [.. gutter.Heard.Where(heard => heard.Contains("Body"))]);
        }

        // Within three seconds it is under the floor, in the slot, and never in the gutter; left alone, it still hangs there.
        var (top, heard) = fall(sliding: true);
        Assert.True(top < 0, $"its top at {top}");
        Assert.True(heard.Count == 0, string.Join(",", heard));
        Assert.True(fall(sliding: false).Top > 0);
    }

    /// <summary>Units a second at which the game's giant coins drop into a gutter.</summary>
    const float GIANT_GUTTER_DROP_SPEED = 10;

    /// <summary>
    /// A giant coin shoved off the floor's side well behind the front corner, as the pile's avalanches do: it lay tilted
    /// across the gutter, on the floor's edge and leaning on the gutter's outer wall, for many seconds, half beyond the
    /// window's side. Slid along the gutter to the corner, it stayed there half out of the window for most of a second.
    /// </summary>
    [Theory]
    [InlineData(1.16f, 0.55f, false)]
    [InlineData(1.2f, 1f, false)]
    [InlineData(1.16f, 0.55f, true)]
    public void a_giant_coin_bridging_the_gutter_behind_the_corner_drops_into_it(float x, float short_of, bool face_down)
    {
        // The game's gutter takes what reaches down to this.
        const float FLOOR_HALF_WIDTH = 1.12f, OUTER_WALL_X = 1.6f, GUTTER_Y = -0.2f;
        // How high the highest point of its outline is at the end, the highest it rose on the way, the furthest its middle
        // came in over the floor and toward the player, the furthest its outline reached out from its first step on until the
        // gutter took it, and what the gutter heard.
        (float Top, float Highest, float Inward, float Forward, int Under, float Outward, List<string> Heard) fall(bool tipped,
            float drop_speed = 0, bool giant_turn = false)
        {
            restart_engine();
            var gutter = floor_beside_a_gutter(FLOOR_HALF_WIDTH, OUTER_WALL_X);
            var giant = giant_coin(x, short_of, new LedgeTip
            {
                m_ledge_z = 0, m_reach = THICKNESS, m_gutters_beyond_x = FLOOR_HALF_WIDTH, m_lying_reach = 2 * RADIUS,
                m_gutter_edge_x = tipped ? FLOOR_HALF_WIDTH : float.MaxValue, m_either_face_up = true,
                m_gutter_drop_speed = drop_speed, m_turn_time = giant_turn ? GIANT_TURN_TIME : LIGHT_TURN_TIME,
                m_turned_at_once = giant_turn,
            });
            if (face_down)
                giant.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
            float top = 0, highest = 0, inward = 0, forward = 0, outward = 0;
            int under = int.MaxValue;
            for (int frame = 0; frame < 30; frame++)
            {
                play(FRAME);
                Vector3 up = giant.Transform.Up;
                float level = MathF.Sqrt(Math.Max(0, 1 - (up.Y * up.Y)));
                top = giant.Position.Y + (2 * RADIUS * level) + (THICKNESS * Math.Abs(up.Y));
                highest = Math.Max(highest, top);
                inward = Math.Max(inward, x - giant.Position.X);
                forward = Math.Max(forward, short_of - giant.Position.Z);
                if (top < 0)
                    under = Math.Min(under, frame);
                if (frame > 0 && giant.Position.Y - (2 * RADIUS * level) - (THICKNESS * Math.Abs(up.Y)) > GUTTER_Y)
                    outward = Math.Max(outward, giant.Position.X + (2 * RADIUS * MathF.Sqrt(Math.Max(0, 1 - (up.X * up.X))))
                        + (THICKNESS * Math.Abs(up.X)));
            }
            return (top, highest, inward, forward, under, outward, [.. gutter.Heard.Where(heard => heard.Contains("Giant"))]);
        }

        // Within half a second it is in the gutter, having swung toward the player not at all, and up over the floor no higher
        // than it stands on its rim where it lay; left alone, it still hangs across the gutter.
        var (top, highest, inward, forward, under, outward, heard) = fall(tipped: true, GIANT_GUTTER_DROP_SPEED, giant_turn: true);
        Assert.True(heard.Count > 0, $"its top at {top}");
        Assert.True(highest < THICKNESS + 0.01f + (2 * RADIUS) + 0.01f, $"its top rose to {highest}");
        Assert.True(inward < 0.05f && forward < 0.05f, $"it came {inward} in over the floor, {forward} toward the player");
        // It is under the floor's level, out of the window's side, within a sixth of a second; dropping only as fast as into
        // the slot, it took more than a fifth.
        Assert.True(under <= 10, $"under the floor after {under} frames");
        Assert.True(fall(tipped: true).Under > 10);
        // From its first step on, it reaches out no further than the window shows beside the floor there, 0.37 beyond the
        // floor's edge, standing on its rim beside the floor before it drops; dropped as it turned, at a plain coin's pace,
        // it lay half turned across the gutter's mouth, its outer rim beyond the window's side.
        Assert.True(outward < FLOOR_HALF_WIDTH + 0.35f, $"its outline reached out to {outward}");
        Assert.True(fall(tipped: true, GIANT_GUTTER_DROP_SPEED).Outward > FLOOR_HALF_WIDTH + 0.4f);
        var alone = fall(tipped: false);
        Assert.True(alone.Top > 0 && alone.Heard.Count == 0, $"left alone, its top at {alone.Top}");
    }

    public static TheoryData<string, float, float, float, float> Overhangs => new()
    {
        // name, the body's width across, its height; where its middle lies across the floor, and before the ledge
        { "a box just past the ledge", 0.5f, 0.5f, 0, 0.06f },
        { "a toy just past the ledge", 0.3f, 0.5f, 0, 0.04f },
        { "a flat tile just past the ledge", 0.44f, 0.1f, 0, 0.03f },
        { "a box bridging the gutter at the corner, its middle short of the ledge", 0.5f, 0.5f, 1.29f, -0.03f },
    };

    /// <summary>
    /// A box, a toy as tall and as weighted in its base, or a flat tile, left at rest overhanging the ledge, its front over
    /// the slot: rolled over the ledge's edge, it hung there with its top out toward the player, or stood propped on a
    /// gutter's wall.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overhangs))]
    public void a_box_or_a_toy_over_the_ledge_drops_into_the_slot_on_its_base(string name, float width, float height, float x,
        float past)
    {
        const float FLOOR_HALF_WIDTH = 1.12f, OUTER_WALL_X = 1.6f;
        // How high its highest corner stands at the end, the most it leaned on the way, and how far in front of the ledge its
        // middle went.
        (float Top, float Lean, float Forward) fall(bool tipped)
        {
            restart_engine();
            // The floor runs back from its ledge at z = 0, its top at height 0; beside it a gutter runs to the ledge, and on
            // past it the gutter's outer wall.
            block(new(0, -0.25f, 2), new(2 * FLOOR_HALF_WIDTH, 0.5f, 4));
            block(new(OUTER_WALL_X + 0.2f, 0, 0), new(0.4f, 2, 8));
            RigidBody body = box_or_toy(width, height, tipped, new(x, height / 2, -past), FLOOR_HALF_WIDTH);
            float lean = 0, forward = 0, top = 0;
            for (int frame = 0; frame < 30; frame++)
            {
                play(FRAME);
                Vector3 up = body.Transform.Up;
                lean = Math.Max(lean, MathF.Acos(Math.Clamp(up.Y, -1, 1)) * 180 / MathF.PI);
                forward = Math.Max(forward, -body.Position.Z);
                top = body.Position.Y + (height / 2 * Math.Abs(up.Y)) + (width / 2 * MathF.Sqrt(Math.Max(0, 1 - up.Y * up.Y)));
            }
            return (top, lean, forward);
        }

        // Within half a second it is under the floor, having leaned little, and gone only as far on as it took to clear
        // the ledge's edge; left alone, it is still in sight.
        var (top, lean, forward) = fall(tipped: true);
        Assert.True(top < 0, $"{name}: its top at {top}");
        Assert.True(lean < 25, $"{name}: it leaned {lean} degrees");
        Assert.True(forward < width + 0.1f, $"{name}: {forward} in front of the ledge");
        Assert.True(fall(tipped: false).Top > 0, $"{name}, left alone");
    }

    public static TheoryData<string, float, float, float> HeldUp => new()
    {
        // name, the body's width across, its height, and how far past the ledge its middle is let go
        { "a box", 0.5f, 0.5f, 0.05f },
        { "a toy", 0.3f, 0.5f, 0.05f },
    };

    /// <summary>
    /// A box or a toy let go with its middle just past the ledge, over coins that overhang it: their rims held it up there,
    /// its weight past the ledge, for as long as nothing shoved them.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldUp))]
    public void a_box_or_a_toy_on_coins_over_the_ledge_slides_off_them_into_the_slot(string name, float width, float height,
        float past)
    {
        // How high its highest corner stands at the end, and the most it leaned on the way.
        (float Top, float Lean) fall(bool tipped)
        {
            restart_engine();
            // The floor runs back from its ledge at z = 0, its top at height 0; along the ledge lie coins, each a quarter of
            // its width over it.
            block(new(0, -0.25f, 2), new(4, 0.5f, 4));
            for (float x = -0.45f; x < 0.5f; x += 2 * RADIUS + 0.01f)
                coin(x, THICKNESS / 2, RADIUS / 2);
            RigidBody body = box_or_toy(width, height, tipped, new(0, THICKNESS + height / 2 + 0.01f, -past));
            float lean = 0;
            for (int frame = 0; frame < 60; frame++)
            {
                play(FRAME);
                lean = Math.Max(lean, MathF.Acos(Math.Clamp(body.Transform.Up.Y, -1, 1)) * 180 / MathF.PI);
            }
            Vector3 up = body.Transform.Up;
            return (body.Position.Y + (height / 2 * Math.Abs(up.Y)) + (width / 2 * MathF.Sqrt(Math.Max(0, 1 - up.Y * up.Y))),
                lean);
        }

        // Within a second it is under the floor, having leaned little; left alone, it still sits on the coins.
        var (top, lean) = fall(tipped: true);
        Assert.True(top < 0, $"{name}: its top at {top}");
        Assert.True(lean < 25, $"{name}: it leaned {lean} degrees");
        Assert.True(fall(tipped: false).Top > 0, $"{name}, left alone");
    }

    /// <summary>
    /// A toy let go at rest with its middle just past the floor's side edge, over a gutter in front of the ledge: its righting
    /// held it level, turning it about the edge as it tipped, so that it hung there over the gutter for good.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0f, false)]
    [InlineData(0.1f, 10f, false)]
    [InlineData(0.1f, 0f, true)]
    public void a_toy_hanging_off_the_floor_over_a_gutter_drops_into_it(float past_the_edge, float leaning_out, bool shoulder)
    {
        const float FLOOR_HALF_WIDTH = 1.12f, WIDTH = 0.5f, HEIGHT = 0.3f;
        // How high its highest point stands at the end.
        float fall(bool tipped)
        {
            restart_engine();
            // The floor runs back from its ledge at z = 0, its top at height 0; beside it lies a gutter, open below, or the
            // shoulder that closes the field behind the gutters, a little lower than the floor.
            block(new(0, -0.25f, 2), new(2 * FLOOR_HALF_WIDTH, 0.5f, 4));
            if (shoulder)
                block(new(FLOOR_HALF_WIDTH + 0.25f, -0.254f, 2), new(0.5f, 0.5f, 4));
            RigidBody toy = node("Toy",
                new RigidBody { Mass = 0.13f, AngularDrag = 2, BaseWeight = 1, Righting = 60, RightsOntoBase = true },
                new BoxCollider { Size = new(WIDTH, HEIGHT, WIDTH) },
                tipped
                    ? new LedgeTip
                    {
                        m_ledge_z = 0, m_pose = LedgeTip.Pose.OnItsBase, m_held_within = HEIGHT / 2 + 0.1f,
                        m_reach = WIDTH / 2, m_gutter_edge_x = FLOOR_HALF_WIDTH,
                    }
                    : null)
                .at(FLOOR_HALF_WIDTH + past_the_edge, HEIGHT / 2, 1).copy().the<RigidBody>();
            toy.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -leaning_out * MathF.PI / 180);
            play(1);
            Vector3 up = toy.Transform.Up;
            return toy.Position.Y + (HEIGHT / 2 * Math.Abs(up.Y)) + (WIDTH / 2 * MathF.Sqrt(Math.Max(0, 1 - up.Y * up.Y)));
        }

        // Within a second it is below the floor, on its way into the gutter; left alone, it still hangs off the edge. On a
        // shoulder it stays where it lies.
        Assert.True(fall(tipped: true) < 0 != shoulder, $"{past_the_edge} past the edge: it hangs there, or fell");
        Assert.True(fall(tipped: false) > 0, $"{past_the_edge} past the edge, left alone");
    }

    public static TheoryData<string, float, float, float, float, bool> Throws => new()
    {
        // name; how far short of the ledge its middle lies, how high; its speed up, and toward the player; whether it goes
        { "a coin of an avalanche", 0.02f, THICKNESS / 2, 0, 1.2f, true },
        { "a coin thrown off by a giant coin's landing", 0.1f, 1.5f * THICKNESS, 0.7f, 2f, true },
        { "a coin shoved to rest over the ledge", 0.02f, THICKNESS / 2, 0, 0.4f, false },
    };

    /// <summary>
    /// A coin sliding off the ledge in an avalanche, or thrown off it: it turned its face to the player as it went over and
    /// went on toward the glass, in sight over the controls below the ledge. One that comes to rest with its middle just
    /// past the ledge is left there, to the coins that come onto its back or to its own slow tipping. One that goes is
    /// turned and dropped no faster than it may move without the solver looking ahead along its path: at full speed it
    /// looked ahead in every step until it was won, which a score of them in an avalanche made the costliest part of a full
    /// board's step.
    /// </summary>
    [Theory]
    [MemberData(nameof(Throws))]
    public void a_coin_going_over_the_ledge_drops_into_the_slot(string name, float short_of, float y, float up_speed,
        float forward_speed, bool goes)
    {
        const float SLOT = 0.12f;
        // How far in front of the ledge its middle came while any of it was still above the floor, whether it is still in
        // sight at the end, and the least share of its motion in any frame that it could have taken without looking ahead.
        (float Forward, bool InSight, float Unhurried) fall(LedgeTip? tip)
        {
            restart_engine();
            // The floor runs back from its ledge at z = 0, its top at height 0.
            block(new(0, -0.25f, 2), new(4, 0.5f, 4));
            var coin = node("Coin",
                new RigidBody { Mass = 0.1f, AngularDrag = 0.8f, LevelDrag = 20, MaxAngularVelocity = 10 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) }, tip)
                .at(0, y, short_of).copy().the<RigidBody>();
            coin.Velocity = new(0, up_speed, -forward_speed);
            (float forward, float top, float unhurried) = (0, 0, 1);
            for (int frame = 0; frame < 20; frame++)
            {
                play(FRAME);
                Vector3 up = coin.Transform.Up;
                top = coin.Position.Y + (RADIUS * MathF.Sqrt(Math.Max(0, 1 - (up.Y * up.Y)))) + (THICKNESS / 2 * Math.Abs(up.Y));
                if (top > 0)
                    forward = Math.Max(forward, -coin.Position.Z);
                unhurried = Math.Min(unhurried, coin.unhurried_share(coin.Velocity, coin.AngularVelocity));
            }
            return (forward, top > 0, unhurried);
        }
        LedgeTip tip(bool unhurried) =>
            new() { m_ledge_z = 0, m_reach = THICKNESS / 2, m_left_slower_than = 0.3f, m_unhurried = unhurried };

        // Within a third of a second it is under the floor, having stayed over the slot; left to tumble, it went on past
        // the slot in sight.
        var (forward, in_sight, unhurried) = fall(tip(unhurried: true));
        if (!goes)
        {
            Assert.True(in_sight && forward < SLOT, $"{name}: it went, {forward} in front of the ledge");
            return;
        }
        Assert.False(in_sight, $"{name}: still in sight");
        Assert.True(forward < SLOT, $"{name}: {forward} in front of the ledge");
        Assert.True(fall(null).Forward > 1.5f * SLOT, $"{name}, left to tumble");
        // What gravity adds within a step is all that it moves beyond that.
        float hurried = fall(tip(unhurried: false)).Unhurried;
        Assert.True(unhurried > 0.9f && hurried < 0.85f, $"{name}: {unhurried} of its motion unhurried, {hurried} at full speed");
    }

    /// <summary>
    /// A box (as wide as it is high) or a toy (higher than wide) at that place in the scene, with the ledge's tip at z = 0
    /// fitted to it, or left alone when not tipped; gutters lie beyond that far either side.
    /// </summary>
    static RigidBody box_or_toy(float width, float height, bool tipped, Vector3 at, float gutters_beyond_x = float.MaxValue) =>
        node("Body",
            new RigidBody { Mass = 0.2f, AngularDrag = 4, BaseWeight = 1 },
            new BoxCollider { Size = new(width, height, width) },
            tipped
                ? new LedgeTip
                {
                    m_ledge_z = 0, m_pose = width < height ? LedgeTip.Pose.OnItsBase : LedgeTip.Pose.OnAFace,
                    m_held_within = height / 2 + 0.1f, m_reach = width / 2 * MathF.Sqrt(2),
                    m_gutters_beyond_x = gutters_beyond_x,
                }
                : null)
            .at(at.X, at.Y, at.Z).copy().the<RigidBody>();

    /// <summary>
    /// The floor, running back from its ledge at z = 0 with its top at height 0; beside it a gutter, which hears what falls
    /// into it, running back from the ledge, and on past it the gutter's outer wall.
    /// </summary>
    /// <summary>A giant coin lying just clear of the floor at <paramref name="x"/>, that far short of the ledge.</summary>
    static RigidBody giant_coin(float x, float short_of, LedgeTip tip) =>
        node("Giant",
                new RigidBody { Mass = 0.48f, AngularDrag = 3, MaxAngularVelocity = 60 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) },
                tip)
            .at(x, THICKNESS + 0.01f, short_of).scaled(2).copy().the<RigidBody>();

    static Listener floor_beside_a_gutter(float floor_half_width, float outer_wall_x)
    {
        block(new(0, -0.25f, 2), new(2 * floor_half_width, 0.5f, 4));
        block(new(outer_wall_x + 0.2f, 0, 0), new(0.4f, 2, 8));
        Listener gutter = new();
        float gutter_from_x = floor_half_width + 0.05f;
        block(new((gutter_from_x + outer_wall_x) / 2, -0.4f, 2), new(outer_wall_x - gutter_from_x, 0.4f, 4), gutter)
            .IsTrigger = true;
        return gutter;
    }
}
