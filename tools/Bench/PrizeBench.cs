using CoinShover.Content;
using CoinShover.Driver;

namespace CoinShover.Bench;

/// <summary>
/// Prizes of every line of a machine, dropped one after another onto a board that the automatic dropper keeps playing:
/// the share of looks, once each has landed, at which it stands on its base, whether it rests or is being shoved along,
/// how often and how long one lies over a lane rail's bare top, seen from above; and the lines that fare worst. With <c>heavy</c>, every bonus is unlocked, as a seasoned player's are, which makes a
/// settled prize heavier and slower.
/// </summary>
static class PrizeBench
{
    /// <summary>Each prize of each line is dropped this many times.</summary>
    const int ROUNDS = 2;

    /// <summary>Game seconds between two prizes; at most <see cref="MOST_ON_FIELD"/> lie on the bed at once.</summary>
    const double SPAWN_EVERY = 5;
    const int MOST_ON_FIELD = 3;

    /// <summary>A prize is looked at from this long after it was dropped, once it has had time to land.</summary>
    const double LANDED_AFTER = 2.5;

    public static void run(MachineNames machine, int seed, bool heavy)
    {
        using Player player = new(windowed: false, seed: seed) { IsTapping = false };
        player.go_to(machine);
        if (heavy)
        {
            foreach (string bonus in new[] { "CoinRegenRateOne", "BarrierDuration", "SpecialCoinReward",
                "SpecialDropFrequencyModifier", "SaveFromGutter", "CoinRegenLimitOne", "CoinShower", "PuzzleSpawnRateModifier",
                "PremiumCoinSpawnModifier", "RareKeySpawnChance", "RareKeyChestChance", "RarePrizeChestChance",
                "RareBoostChestChance", "ScratchOffRareChance" })
            {
                BonusSystem.Instance.set_bonus_level(bonus, 1);
            }
        }
        player.let_the_board_fill();

        var prizes = CollectionsManager.Instance.Collections.Where(line => line.MachineName == machine.ToString())
            .SelectMany(line => Enumerable.Range(0, line.ItemTemplates.Count).Select(index => (line.PrizeLineIdentifier, index)))
            .ToList();
        var queue = new Queue<(string Line, int Index)>(Enumerable.Repeat(prizes, ROUNDS).SelectMany(all => all));
        Dictionary<ItemTypePrize, (string Line, double Dropped)> dropped = [];
        Dictionary<string, (int Looks, int Upright, int Resting, int RestingUpright)> by_line = [];
        Plow plow = MachineProxy.CurrentMachine!.Plow!;
        RailsFromAbove rails = RailsFromAbove.of(MachineProxy.CurrentMachine);
        // A prize's time over a rail runs from the first look that finds it there to the first that does not, or its leaving.
        Dictionary<ItemTypePrize, double> over_rail_since = [];
        double longest_over_rail = 0;
        int over_rail = 0;
        double last_spawn = double.MinValue;
        PrizeTopsSeen prize_tops = new();
        for (int frame = 0; queue.Count > 0 || dropped.Count > 0; frame++)
        {
            player.frame_past_dialogs();
            double now = Time.Elapsed;
            foreach (var prize in dropped.Keys.Where(Player.is_off_board).ToList())
            {
                dropped.Remove(prize);
                off_the_rail(prize);
            }
            if (queue.Count > 0 && now - last_spawn > SPAWN_EVERY && dropped.Count < MOST_ON_FIELD)
            {
                var (line, index) = queue.Dequeue();
                if (CollectionsManager.Instance.spawn_specific_prize(line, index, CollectionsManager.PrizeSpawnType.Debug)
                    ?.get_component<ItemTypePrize>() is { } spawned)
                {
                    dropped[spawned] = (line, now);
                }
                last_spawn = now;
            }
            if (frame % Player.LOOK_EVERY != 0)
                continue;
            prize_tops.look();
            Vector3 camera_up = PrizePose.CameraUp;
            HashSet<ItemCollectable> over = rails.look(plow.CurrentZ);
            foreach (var (prize, (line, since)) in dropped)
            {
                if (now - since < LANDED_AFTER || prize.Transform.Position.Z < MachineGeometry.LEDGE_Z)
                    continue;
                if (over.Contains(prize))
                {
                    over_rail++;
                    over_rail_since.TryAdd(prize, now);
                }
                else
                    off_the_rail(prize);
                bool upright = PrizePose.on_its_base(prize.Transform.Rotation, PrizePose.recline_of(prize)!.Value, camera_up);
                bool resting = Player.is_resting(prize.get_component<RigidBody>()!);
                var (looks, up, rest, rest_up) = by_line.GetValueOrDefault(line);
                by_line[line] = (looks + 1, up + (upright ? 1 : 0), rest + (resting ? 1 : 0), rest_up + (resting && upright ? 1 : 0));
            }
            // A prize that lies on for minutes would hold up the next ones; after a while it is taken away.
            foreach (var (prize, (_, since)) in dropped.Where(pair => now - pair.Value.Dropped > 60).ToList())
            {
                ItemStorage.Instance.remove_item_collectable(prize);
                prize.SceneObject.destroy();
                dropped.Remove(prize);
                off_the_rail(prize);
            }
        }

        Console.WriteLine($"Prizes on {machine}, seed {seed}{(heavy ? ", every bonus unlocked" : "")}:");
        int all = by_line.Values.Sum(line => line.Looks), upright_all = by_line.Values.Sum(line => line.Upright);
        int resting_all = by_line.Values.Sum(line => line.Resting), resting_up = by_line.Values.Sum(line => line.RestingUpright);
        Figure.at_least("  looks at a landed prize that found it on its base", upright_all * 100.0 / Math.Max(1, all), 80, "%");
        Figure.aside("looks", all, "");
        Figure.aside("resting ones on their base", resting_up * 100.0 / Math.Max(1, resting_all), "%");
        Figure.aside("looks at which one lay over a lane rail", over_rail * 100.0 / Math.Max(1, all), "%");
        Figure.aside("longest over a lane rail, in strokes", longest_over_rail / plow.CycleTime, "");
        prize_tops.print();
        foreach (var (line, (looks, up, _, _)) in by_line.OrderBy(pair => pair.Value.Upright / (double)pair.Value.Looks))
            Figure.aside($"{line}, on its base", up * 100.0 / Math.Max(1, looks), "%");

        void off_the_rail(ItemTypePrize prize)
        {
            if (over_rail_since.Remove(prize, out double from))
                longest_over_rail = Math.Max(longest_over_rail, Time.Elapsed - from);
        }
    }
}
