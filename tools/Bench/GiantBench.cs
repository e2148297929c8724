using CoinShover.Content;

namespace CoinShover.Bench;

/// <summary>
/// Giant coins, dropped as the giant coin reward drops them, one after another onto a board that the automatic dropper
/// keeps playing: the share of looks, once each has landed, at which it leans further than a heavy disc on a bed of
/// coins would, whether it rests or is being shoved along; the longest that one rests propped up; and how many are won
/// over the ledge and how many lost to the gutters.
/// </summary>
static class GiantBench
{
    const int GIANTS = 60;

    /// <summary>Game seconds between two drops.</summary>
    const double DROP_EVERY = 8;

    /// <summary>A giant coin is looked at from this long after it was asked for: its whistle, its fall and its landing.</summary>
    const double LANDED_AFTER = 3;

    /// <summary>A resting giant coin that leans further than this is propped up on something, not lying on the bed.</summary>
    const float PROPPED_DEGREES = 25;

    /// <summary>A resting giant coin that leans further than this lies tilted across coins of two layers, not on one.</summary>
    const float ACROSS_DEGREES = 5;

    public static void run(MachineNames machine, int seed)
    {
        using Player player = new(windowed: false, seed: seed) { IsTapping = false };
        player.go_to(machine);
        player.let_the_board_fill();
        RigidBody pusher = MachineProxy.CurrentMachine!.Plow!.get_component<RigidBody>()!;

        HashSet<Rizi> known = [];
        Dictionary<Rizi, double> giants = [];
        List<float> tilts = [], resting_tilts = [];
        Dictionary<string, int> cases = [];
        Dictionary<Rizi, double> propped_since = [];
        double longest_propped = 0;
        int dropped = 0, won = 0, lost = 0, on_rim = 0, on_a_prize = 0;
        PrizeTopsSeen prize_tops = new();
        ItemCollector.Instance.on_item_collected_event += item => won += item is Rizi coin && giants.ContainsKey(coin) ? 1 : 0;
        ItemCollector.Instance.on_item_guttered_event += item => lost += item is Rizi coin && giants.ContainsKey(coin) ? 1 : 0;
        double last_drop = double.MinValue;
        for (int frame = 0; dropped < GIANTS || giants.Count > 0; frame++)
        {
            player.frame_past_dialogs();
            double now = Time.Elapsed;
            if (dropped < GIANTS && now - last_drop > DROP_EVERY)
            {
                CoinEffectDropGiant.Instance.apply_immediately();
                (dropped, last_drop) = (dropped + 1, now);
            }
            if (frame % Player.LOOK_EVERY != 0)
                continue;
            prize_tops.look();
            foreach (Rizi coin in ItemStorage.Instance.CollectablesOnField.OfType<Rizi>().Where(is_giant))
            {
                if (known.Add(coin))
                    giants[coin] = now;
            }
            foreach (var (coin, since) in giants.ToList())
            {
                if (Player.is_off_board(coin) || now - since > 90)
                {
                    // A coin is pooled: the same one may come back as the next giant.
                    giants.Remove(coin);
                    known.Remove(coin);
                    end_propped(coin);
                    continue;
                }
                if (now - since < LANDED_AFTER - CoinEffectDropGiant.GIANT_COIN_SPAWN_SFX_DELAY
                    || coin.Transform.Position.Z < MachineGeometry.LEDGE_Z)
                {
                    continue;
                }
                float up = Math.Clamp(Math.Abs(Vector3.Dot(coin.Transform.Up, Vector3.UnitY)), 0, 1);
                float tilt = MathF.Acos(up) * 180 / MathF.PI;
                tilts.Add(tilt);
                RigidBody body = coin.get_component<RigidBody>()!;
                bool resting = Player.is_resting(body);
                // One riding the pusher's top rests there as plainly as one lying still.
                on_rim += BedWatch.rests_on_its_rim(body, pusher.Velocity) ? 1 : 0;
                if (resting)
                {
                    resting_tilts.Add(tilt);
                    on_a_prize += PrizeTops.lies_on_a_prize(coin) ? 1 : 0;
                    if (tilt > ACROSS_DEGREES)
                    {
                        string why = case_of(coin);
                        cases[why] = cases.GetValueOrDefault(why) + 1;
                    }
                }
                if (tilt > PROPPED_DEGREES && resting)
                    propped_since.TryAdd(coin, now);
                else
                    end_propped(coin);
            }
        }
        foreach (Rizi coin in propped_since.Keys.ToList())
            end_propped(coin);

        Console.WriteLine($"Giant coins on {machine}, seed {seed}:");
        Figure.at_most("  looks at a landed giant coin that found it tilted over 45 degrees",
            tilts.Count(tilt => tilt > 45) * 100.0 / Math.Max(1, tilts.Count), 3, "%");
        Figure.aside("tilted over 30 degrees", tilts.Count(tilt => tilt > 30) * 100.0 / Math.Max(1, tilts.Count), "%");
        Figure.aside("tilted over 15 degrees", tilts.Count(tilt => tilt > 15) * 100.0 / Math.Max(1, tilts.Count), "%");
        Figure.aside("looks", tilts.Count, "");
        Figure.aside($"looks at a resting one that found it tilted over {ACROSS_DEGREES} degrees",
            resting_tilts.Count(tilt => tilt > ACROSS_DEGREES) * 100.0 / Math.Max(1, resting_tilts.Count), "%");
        Figure.aside("resting looks", resting_tilts.Count, "");
        Figure.at_most("  looks at a giant coin at rest, or riding the pusher, that found it on its rim, tilted over 45 degrees", on_rim, 0, "");
        Figure.aside("resting looks at a giant coin that found it on a prize",
            on_a_prize * 100.0 / Math.Max(1, resting_tilts.Count), "%");
        prize_tops.print();
        foreach (var (what, count) in cases.OrderByDescending(pair => pair.Value))
            Figure.aside($"  of those tilted, {what}", count * 100.0 / Math.Max(1, resting_tilts.Count), "%");
        Figure.aside($"longest a giant coin rested tilted over {PROPPED_DEGREES} degrees", longest_propped, "s");
        Figure.aside("giant coins won over the ledge", won, "");
        Figure.aside("giant coins lost to the gutters", lost, "");

        void end_propped(Rizi coin)
        {
            if (propped_since.Remove(coin, out double since))
                longest_propped = Math.Max(longest_propped, Time.Elapsed - since);
        }
    }

    static bool is_giant(Rizi coin) => coin.Transform.WorldScale.X > 1.5f;

    /// <summary>
    /// Why a giant coin rests tilted: something lies on it, it lies on another giant, on the pusher's top, against a prize or
    /// on no coin; else it lies free on the coins, where its settling has yet to lay it flat.
    /// </summary>
    static string case_of(Rizi giant)
    {
        Vector3 middle = giant.Transform.Position;
        float scale = giant.Transform.WorldScale.X, radius = CoinModels.RADIUS * scale;
        bool covered = false, on_giant = false, on_coins = false, on_prize = false;
        foreach (ItemCollectable other in ItemStorage.Instance.CollectablesOnField)
        {
            if (other == giant || !other.SceneObject.ActiveSelf)
                continue;
            Vector3 at = other.Transform.Position;
            float other_scale = other is Rizi ? other.Transform.WorldScale.X : 1;
            if (RailNudge.lies_on(middle, scale, at, other_scale, CoinModels.RADIUS, CoinModels.THICKNESS / 2))
                covered = true;
            float across = new Vector2(at.X - middle.X, at.Z - middle.Z).Length();
            if (at.Y >= middle.Y)
                continue;
            if (other is Rizi coin && is_giant(coin) && across < radius + (CoinModels.RADIUS * other_scale))
                on_giant = true;
            else if (other is Rizi && across < radius)
                on_coins = true;
            else if (other is ItemTypePrize && across < radius + 0.3f)
                on_prize = true;
        }
        Plow plow = MachineProxy.CurrentMachine!.Plow!;
        return (covered, on_giant, middle.Z > plow.CurrentZ, on_prize, on_coins) switch
        {
            (true, _, _, _, _) => "something on it",
            (_, true, _, _, _) => "on another giant",
            (_, _, true, _, _) => "on the pusher",
            (_, _, _, true, _) => "by a prize",
            (_, _, _, _, false) => "on no coin",
            _ => "free on coins",
        };
    }
}
