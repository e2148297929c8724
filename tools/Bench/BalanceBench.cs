namespace CoinShover.Bench;

/// <summary>Where on the drop zone the touches fall, across its width.</summary>
enum Aim
{
    /// <summary>Anywhere, as the automatic dropper's random mode does.</summary>
    Anywhere,

    /// <summary>Only in the middle third.</summary>
    Middle,

    /// <summary>Only in the outer thirds.</summary>
    Sides,
}

/// <summary>
/// Long play on one machine with touches like those of the automatic dropper's random mode: how full the board stays, what
/// it pays back, and whether anything leaves it other than over the ledge or into a gutter, or stays up in the air.
/// </summary>
static class BalanceBench
{
    const int DROPS = 2000, SETTLING_DROPS = 200, FIRST_COIN_DROPS = 10;
    const int FEWEST_COINS = 55, MOST_COINS = 90;

    /// <summary>An item at rest this high above the floor is held up by nothing that belongs there.</summary>
    const float HOVER_Y = 0.9f;

    /// <summary>A new player's first drops on the first machine, at the automatic dropper's pace and at one a second.</summary>
    public static void first_coin(int seed, float? seconds_apart) =>
        run(MachineNames.RovIdide, seed, Aim.Anywhere, drops: 2 * FIRST_COIN_DROPS, seconds_apart);

    /// <param name="seconds_apart">Between two drops; by default, as random as the automatic dropper's.</param>
    public static void run(MachineNames machine, int seed, Aim aim, int drops = DROPS, float? seconds_apart = null)
    {
        using Player player = new(windowed: false, seed: seed) { IsTapping = false };
        AutoCoinDropper dropper = SceneObject.find_components<AutoCoinDropper>().First();
        Random aiming = new(seed);
        string name = $"{machine}, seed {seed}{(aim == Aim.Anywhere ? "" : $", {aim.ToString().ToLowerInvariant()} only")}"
            + (seconds_apart is { } apart ? $", a drop every {apart} s" : "");

        if (machine != MachineNames.RovIdide)
        {
            player.open_every_machine();
            player.switch_machine(machine);
        }
        Counts counts = new();
        ItemCollector.Instance.on_item_collected_event += item => counts.collected(item, is_coin: item is Rizi);
        ItemCollector.Instance.on_item_guttered_event += _ => counts.guttered();
        ItemCollector.Instance.on_item_discarded_event += item => counts.Discarded.Add(describe(item));
        DetectorCollection.on_collection_event += item =>
        {
            if (item.Transform.Position.Z > CoinShover.Content.MachineGeometry.LEDGE_Z + 0.1f)
                counts.Elsewhere.Add(describe(item));
        };

        List<int> coins_on_board = [];
        float spent_at_settling = 0, won_at_settling = 0;
        for (int drop = 0; drop < drops; drop++)
        {
            counts.Drops = drop;
            if (drop == SETTLING_DROPS)
                (spent_at_settling, won_at_settling) = (Statistics.ReturnToPlayerCoinsDroppedLifetime, Statistics.ReturnToPlayerItemsCollectedLifetime);
            touch(player, dropper, aiming, aim);
            player.play_for(seconds_apart ?? Rng.range(dropper.m_min_delay, dropper.m_max_delay));
            if (drop >= SETTLING_DROPS)
                coins_on_board.Add(ItemStorage.Instance.NumCoinsOnBoard);
            if (drop % 100 == 0)
                counts.look_for_hoverers();
        }

        float spent = Statistics.ReturnToPlayerCoinsDroppedLifetime - spent_at_settling;
        float won = Statistics.ReturnToPlayerItemsCollectedLifetime - won_at_settling;
        Console.WriteLine($"{name}:");
        if (drops <= SETTLING_DROPS)
        {
            Figure.at_most("  drops before the first coin over the ledge", counts.FirstCoinDrop ?? drops, FIRST_COIN_DROPS, "drops");
            return;
        }
        if (aim == Aim.Anywhere)
        {
            Figure.at_most("  drops before the first coin over the ledge", counts.FirstCoinDrop ?? drops, FIRST_COIN_DROPS, "drops");
            Figure.at_least($"  after {SETTLING_DROPS} drops, share of time with {FEWEST_COINS} to {MOST_COINS} coins",
                coins_on_board.Count(count => count is >= FEWEST_COINS and <= MOST_COINS) * 100.0 / coins_on_board.Count, 50, "%");
            Figure.aside("coins on the board, 10th / 50th / 90th percentile",
                coins_on_board.ConvertAll(count => (double)count).percentile(0.1), "");
            Figure.aside("", coins_on_board.ConvertAll(count => (double)count).percentile(0.5), "");
            Figure.aside("", coins_on_board.ConvertAll(count => (double)count).percentile(0.9), "");
            Figure.between("  return to player at the end", Statistics.CurrentReturnToPlayer, 0.75, 1.0, "");
            Figure.at_least("  prizes won over the ledge", counts.Prizes, 1, "");
            Figure.aside("items lost in the gutters", counts.Guttered, "");
            Figure.at_most("  items that left elsewhere, or stayed up in the air", counts.Elsewhere.Count + counts.Discarded.Count + counts.Hovering.Count, 0, "");
            Figure.aside("longest run of drops that won nothing", counts.LongestDrought, "drops");
            foreach (string stray in counts.Elsewhere.Concat(counts.Discarded).Concat(counts.Hovering).Take(10))
                Console.WriteLine($"    {stray}");
        }
        Figure.aside($"paid back after the first {SETTLING_DROPS} drops, value won over value dropped", won / spent, "");
    }

    /// <summary>One touch where the automatic dropper's random mode would touch, narrowed across to the aim.</summary>
    static void touch(Player player, AutoCoinDropper dropper, Random aiming, Aim aim)
    {
        float across = aiming.NextSingle();
        across = aim switch
        {
            Aim.Middle => (1 + across) / 3,
            Aim.Sides => across < 0.5f ? across * 2 / 3 : 1 - (1 - across) * 2 / 3,
            _ => across,
        };
        Vector2 fraction = new(float.Lerp(dropper.m_x_min, dropper.m_x_max, across),
            float.Lerp(dropper.m_y_min, dropper.m_y_max, aiming.NextSingle()));
        player.touch(fraction);
    }

    static string describe(ItemCollectable item) => $"{item.MetricsId} at {item.Transform.Position:F2}";

    sealed class Counts
    {
        int m_last_win;

        public int Drops { get; set; }
        public int? FirstCoinDrop { get; private set; }
        public int Prizes { get; private set; }
        public int Guttered { get; private set; }
        public int LongestDrought { get; private set; }
        public List<string> Elsewhere { get; } = [];
        public List<string> Discarded { get; } = [];
        public HashSet<string> Hovering { get; } = [];

        public void collected(ItemCollectable item, bool is_coin)
        {
            if (is_coin)
                FirstCoinDrop ??= Drops + 1;
            if (item is ItemTypePrize)
                Prizes++;
            LongestDrought = Math.Max(LongestDrought, Drops - m_last_win);
            m_last_win = Drops;
        }

        public void guttered() => Guttered++;

        /// <summary>Items at rest that are higher than any pile stands.</summary>
        public void look_for_hoverers()
        {
            foreach (ItemCollectable item in ItemStorage.Instance.CollectablesOnField)
            {
                if (item.Transform.Position.Y > HOVER_Y && item.get_component<RigidBody>() is { IsSleeping: true })
                    Hovering.Add(describe(item));
            }
        }
    }
}
