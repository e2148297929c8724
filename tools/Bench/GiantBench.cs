using CoinShover.Content;

namespace CoinShover.Bench;

/// <summary>
/// Giant coins, dropped as the giant coin reward drops them, one after another onto a board that the automatic dropper
/// keeps playing: the share of looks, once each has landed, at which it leans further than a heavy disc on a bed of
/// coins would, whether it rests or is being shoved along.
/// </summary>
static class GiantBench
{
    const int GIANTS = 60;

    /// <summary>Game seconds between two drops.</summary>
    const double DROP_EVERY = 8;

    /// <summary>A giant coin is looked at from this long after it was asked for: its whistle, its fall and its landing.</summary>
    const double LANDED_AFTER = 3;

    public static void run(MachineNames machine, int seed)
    {
        using Player player = new(windowed: false, seed: seed) { IsTapping = false };
        player.go_to(machine);
        player.let_the_board_fill();

        HashSet<Rizi> known = [];
        Dictionary<Rizi, double> giants = [];
        List<float> tilts = [];
        int dropped = 0;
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
                    continue;
                }
                if (now - since < LANDED_AFTER - CoinEffectDropGiant.GIANT_COIN_SPAWN_SFX_DELAY
                    || coin.Transform.Position.Z < MachineGeometry.LEDGE_Z)
                {
                    continue;
                }
                float up = Math.Clamp(Math.Abs(Vector3.Dot(coin.Transform.Up, Vector3.UnitY)), 0, 1);
                tilts.Add(MathF.Acos(up) * 180 / MathF.PI);
            }
        }

        Console.WriteLine($"Giant coins on {machine}, seed {seed}:");
        Figure.at_most("  looks at a landed giant coin that found it tilted over 45 degrees",
            tilts.Count(tilt => tilt > 45) * 100.0 / Math.Max(1, tilts.Count), 3, "%");
        Figure.aside("tilted over 30 degrees", tilts.Count(tilt => tilt > 30) * 100.0 / Math.Max(1, tilts.Count), "%");
        Figure.aside("tilted over 15 degrees", tilts.Count(tilt => tilt > 15) * 100.0 / Math.Max(1, tilts.Count), "%");
        Figure.aside("looks", tilts.Count, "");
    }

    static bool is_giant(Rizi coin) => coin.Transform.WorldScale.X > 1.5f;
}
