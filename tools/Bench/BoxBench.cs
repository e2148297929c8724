using CoinShover.Content;
using CoinShover.Driver;

namespace CoinShover.Bench;

/// <summary>
/// Mystery boxes, let fall as the game lets them, one after another onto a board that the automatic dropper and a tapping
/// player keep playing: the share of looks, once each has landed, at which it lies on a face rather than leaning on an edge
/// or a corner, whether it rests or is being shoved along; how often it leans a little, as a box riding on coins does; how
/// often and how long it lies over a lane rail's bare top, seen from above; and where the boxes went.
/// </summary>
static class BoxBench
{
    const int BOXES = 80;

    /// <summary>A box is looked at from this long after it fell in, once it has had time to land.</summary>
    const double LANDED_AFTER = 2.5;

    /// <summary>A box still on the bed after this long is taken away, so that the next one can come.</summary>
    const double GIVEN_UP_AFTER = 60;

    /// <summary>Game seconds from one box leaving the board to the next one falling in.</summary>
    const double PAUSE = 3;

    public static void run(MachineNames machine, int seed)
    {
        using Player player = new(windowed: false, seed: seed);
        player.go_to(machine);
        player.let_the_board_fill();
        Plow plow = MachineProxy.CurrentMachine!.Plow!;
        RailsFromAbove rails = RailsFromAbove.of(MachineProxy.CurrentMachine);

        List<float> tilts = [];
        int faces = 0, resting = 0, resting_on_a_face = 0, won = 0, lost = 0, kept = 0, over_rail = 0;
        // A box's time over a rail runs from the first look that finds it there to the first that does not, or its leaving.
        double? over_rail_since = null;
        double longest_over_rail = 0;
        MysteryBoxManager.on_mystery_box_collected_event += (_, _) => won++;
        MysteryBoxManager.on_mystery_box_guttered_event += () => lost++;
        ItemCollectable? box = null;
        double since = 0, gone = double.MinValue;
        for (int frame = 0, fallen = 0; fallen < BOXES || box is not null; frame++)
        {
            player.frame_past_dialogs();
            double now = Time.Elapsed;
            if (box is null && fallen < BOXES && now - gone > PAUSE && !MysteryBoxManager.Instance.IsBoxOnField)
            {
                MysteryBoxManager.Instance.spawn();
                box = ItemStorage.Instance.get_item_by_index(0, MysteryBoxManager.ITEM_SYSTEM_IDENTIFIER);
                (since, fallen) = (now, fallen + 1);
            }
            if (box is null || frame % Player.LOOK_EVERY != 0)
                continue;
            bool leaving = Player.is_off_board(box) || now - since > GIVEN_UP_AFTER;
            bool over = !leaving && now - since >= LANDED_AFTER && rails.look(plow.CurrentZ).Contains(box);
            if (over)
                over_rail_since ??= now;
            else if (over_rail_since is { } from)
                (longest_over_rail, over_rail_since) = (Math.Max(longest_over_rail, now - from), null);
            if (leaving)
            {
                if (!Player.is_off_board(box))
                {
                    ItemStorage.Instance.remove_item_collectable(box);
                    box.SceneObject.destroy();
                    kept++;
                }
                (box, gone) = (null, now);
                continue;
            }
            if (now - since < LANDED_AFTER || box.Transform.Position.Z < MachineGeometry.LEDGE_Z)
                continue;
            bool on_a_face = BedWatch.lies_on_a_face(box.Transform.Rotation);
            tilts.Add(tilt_from_a_face(box.Transform.Rotation));
            faces += on_a_face ? 1 : 0;
            over_rail += over ? 1 : 0;
            if (Player.is_resting(box.get_component<RigidBody>()!))
                (resting, resting_on_a_face) = (resting + 1, resting_on_a_face + (on_a_face ? 1 : 0));
        }

        Console.WriteLine($"Mystery boxes on {machine}, seed {seed}:");
        Figure.at_least("  looks at a landed box that found it on a face", faces * 100.0 / Math.Max(1, tilts.Count), 80, "%");
        Figure.aside("resting ones on a face", resting_on_a_face * 100.0 / Math.Max(1, resting), "%");
        Figure.aside("tilted from its nearest face over 10 degrees",
            tilts.Count(tilt => tilt > 10) * 100.0 / Math.Max(1, tilts.Count), "%");
        Figure.aside("tilted from its nearest face over 5 degrees",
            tilts.Count(tilt => tilt > 5) * 100.0 / Math.Max(1, tilts.Count), "%");
        Figure.aside("looks at which it lay over a lane rail", over_rail * 100.0 / Math.Max(1, tilts.Count), "%");
        Figure.aside("longest over a lane rail, in strokes", longest_over_rail / plow.CycleTime, "");
        Figure.aside("looks", tilts.Count, "");
        Figure.aside("boxes won over the ledge", won, "");
        Figure.aside("boxes lost in the gutters", lost, "");
        Figure.aside($"boxes still on the bed after {GIVEN_UP_AFTER:0} s", kept, "");
    }

    /// <summary>Degrees from the vertical to the nearest of a box's three axes, either way up.</summary>
    static float tilt_from_a_face(Quaternion rotation)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(rotation));
        float nearest = Math.Max(Math.Abs(up.X), Math.Max(Math.Abs(up.Y), Math.Abs(up.Z)));
        return MathF.Acos(Math.Clamp(nearest, 0, 1)) * 180 / MathF.PI;
    }
}
