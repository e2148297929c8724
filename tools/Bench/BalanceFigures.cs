namespace CoinShover.Bench;

/// <summary>
/// Judges a machine's long play, one seed's or several seeds' pooled: a seed's figures swing with any change to the board,
/// mostly through a few avalanches a run, while a pool's hold still enough to tell a change's effect from chance. A pool's
/// shares and ratios are those of all its play together, as if it were one long run; its worst cases are its worst seed's.
/// </summary>
static class BalanceFigures
{
    const int FEWEST_COINS = 55, MOST_COINS = 90;

    /// <summary>The share of drops, in per cent, after which the board must hold between those many coins.</summary>
    const double FULL_SHARE = 80;

    /// <summary>A machine that pays back less than this feels mean; more than all that was dropped, and the house loses.</summary>
    const double LEAST_RETURN = 0.9;

    /// <summary>Drops within which a new player's first coin goes over the ledge.</summary>
    const int FIRST_COIN_DROPS = 10;

    /// <summary>A coin or prize whose up axis leans further than this from the vertical is on edge, or off its base.</summary>
    const int STEEP_DEGREES = 45;

    /// <summary>
    /// A shingled bed is two or three coins deep, a little more where one leans on a wall or stands on edge; a coin deeper
    /// than this lies on a heap.
    /// </summary>
    const int DEEPEST_LAYERS = 4;

    /// <summary>
    /// The share of settled coins, in per cent, that may lie deeper than two layers: more, and the board reads as a mound
    /// rather than a shingled bed.
    /// </summary>
    const double MOST_DEEP = 5;

    /// <summary>The share of looks with a prize on the bed, in per cent, that may find anything resting on a prize.</summary>
    public const double MOST_ON_PRIZES = 2;

    /// <summary>Of the looks with a prize on the bed, the share that found anything resting on one, and what rested there.</summary>
    public static void print_on_prizes(int looks, int found, IReadOnlyDictionary<string, int> what)
    {
        Figure.at_most("  looks with a prize on the bed that found a coin, a giant or a prize resting on a prize",
            found * 100.0 / Math.Max(1, looks), MOST_ON_PRIZES, "%");
        Figure.aside("looks with a prize on the bed", looks, "");
        foreach (var (kind, count) in what.OrderByDescending(pair => pair.Value))
            Figure.aside($"{kind} on a prize, at a look", count, "times");
    }

    /// <summary>Prints the figures of one seed, or of the seeds pooled after a line for each.</summary>
    public static void print(IReadOnlyList<SeedTally> seeds)
    {
        MachineNames machine = seeds[0].Machine;
        List<Avalanche>[] avalanches = [.. seeds.Select(Avalanche.find_all)];
        if (seeds.Count == 1)
            Console.WriteLine($"{machine}, seed {seeds[0].Seed}:");
        else
        {
            Console.WriteLine($"{machine}, {seeds.Count} seeds pooled ({string.Join(", ", seeds.Select(seed => seed.Seed))}):");
            Console.WriteLine("  seed  55-90 coins  coins p10/p50/p90  return  tilted  on base  rest p90  rail  avalanches"
                + "  leaning  column p90  frame p99");
            for (int i = 0; i < seeds.Count; i++)
                print_row(seeds[i], avalanches[i].Count);
        }

        // Only the first machine meets a new player, and on its starting bed.
        double first_coin = seeds.Max(seed => seed.FirstCoinDrop);
        string worst = seeds.Count > 1 ? ", the slowest seed" : "";
        if (machine == MachineNames.RovIdide)
            Figure.at_most($"  drops before the first coin over the ledge{worst}", first_coin, FIRST_COIN_DROPS, "drops");
        else
            Figure.aside($"drops before the first coin over the ledge{worst}", first_coin, "drops");
        List<double> coins = [.. seeds.SelectMany(seed => seed.CoinsOnBoard).Select(count => (double)count)];
        Figure.at_least($"  after the settling drops, share of drops with {FEWEST_COINS} to {MOST_COINS} coins",
            share_full(seeds), FULL_SHARE, "%");
        standard_error(seeds, seed => share_full([seed]), "%");
        Figure.aside("coins on the board, 10th / 50th / 90th percentile", coins.percentile(0.1), "");
        Figure.aside("", coins.percentile(0.5), "");
        Figure.aside("", coins.percentile(0.9), "");
        Figure.between("  return to player at the end", return_to_player(seeds), LEAST_RETURN, 1.0, "");
        standard_error(seeds, seed => seed.ReturnToPlayer, "");
        Figure.at_least($"  prizes won over the ledge{(seeds.Count > 1 ? ", the seed that won fewest" : "")}",
            seeds.Min(seed => seed.Prizes), 1, "");
        string each = seeds.Count > 1 ? ", a seed's on average" : "";
        Figure.aside($"items lost in the gutters{each}", seeds.Average(seed => seed.Guttered), "");
        Figure.aside("share of the looks at the board with the coin walls up",
            seeds.Sum(seed => seed.Looks.Count(look => look.WallsUp)) * 100.0 / Math.Max(1, seeds.Sum(seed => seed.Looks.Count)), "%");
        Figure.aside($"coins that fell in showers{each}",
            seeds.Average(seed => seed.Events.Count(happened => happened.Kind == BoardEventKind.ShowerCoinCame)), "");
        if (machine == MachineNames.ChipShover)
            Figure.aside($"slot machine pulls won that the dropper left unplayed{each}", seeds.Average(seed => seed.SlotPullsLeft), "");
        List<string> strays = [.. seeds.SelectMany(seed => seed.Strays.Select(stray => $"seed {seed.Seed}: {stray}"))];
        Figure.at_most("  items that left elsewhere, or stayed up in the air", strays.Count, 0, "");
        foreach (string stray in strays.Take(10))
            Console.WriteLine($"    {stray}");
        Figure.aside("longest run of drops that won nothing", seeds.Max(seed => seed.LongestDrought), "drops");
        Figure.aside($"Shover Dollars won{each}", seeds.Average(seed => seed.ShoverDollars), "");
        Figure.aside($"drops until the Shover Dollars of the cheapest boost{(seeds.Count > 1 ? ", the median seed" : "")}",
            seeds.Select(seed => (double)(seed.CheapestBoostDrop ?? int.MaxValue)).ToList().percentile(0.5) is var drop
                && drop < int.MaxValue ? drop : double.NaN, "drops");
        List<string> stuck = [.. seeds.SelectMany(seed => seed.Stuck.Select(item => $"seed {seed.Seed}: {item}"))];
        Figure.at_most($"  jammed: items still in the pusher's path, runs of dry drops",
            stuck.Count + seeds.Sum(seed => seed.DryRuns), 0, "");
        Figure.aside($"items that lay in the pusher's path at a look{each}", seeds.Average(seed => seed.InPathSeen), "");
        foreach (string item in stuck.Take(10))
            Console.WriteLine($"    {item}");
        print_frames(seeds);
        print_bed([.. seeds.Select(seed => seed.Bed)]);
        Figure.aside("paid back after the settling drops, value won over value dropped",
            seeds.Sum(seed => seed.Won) / seeds.Sum(seed => seed.Spent), "");
        Avalanche.print([.. seeds.Zip(avalanches, (seed, found) => (seed, found))]);
    }

    /// <summary>
    /// The game's step in long play, against the budget of a frame on a board of its size. It is judged by the processor
    /// time of the main thread, which the other runs beside it stretch little; its time on the clock, which they do
    /// stretch, explains it.
    /// </summary>
    static void print_frames(IReadOnlyList<SeedTally> seeds)
    {
        double step = FrameTimes.percentile(seeds.Select(seed => seed.FrameProcessorTimes), 0.99);
        Figure.at_most("  a frame of play without drawing, 99th percentile, over its budget",
            step / BoardBench.PLAY_FRAME_GOAL, 1, "times");
        Figure.aside("on the main thread's processor; the budget", step, "ms");
        Figure.aside("", BoardBench.PLAY_FRAME_GOAL, "ms");
        Figure.aside("on the clock, which runs beside it stretch",
            FrameTimes.percentile(seeds.Select(seed => seed.FrameClockTimes), 0.99), "ms");
        Figure.aside("frames timed", FrameTimes.count(seeds.Select(seed => seed.FrameProcessorTimes)), "");
    }

    /// <summary>The share of drops after the settling ones, in per cent, at which the board held enough coins and not too many.</summary>
    public static double share_full(IReadOnlyList<SeedTally> seeds) =>
        seeds.Sum(seed => seed.CoinsOnBoard.Count(count => count is >= FEWEST_COINS and <= MOST_COINS)) * 100.0
            / seeds.Sum(seed => seed.CoinsOnBoard.Count);

    /// <summary>The game's return to player over all the seeds' play: what they won over what they put in.</summary>
    public static double return_to_player(IReadOnlyList<SeedTally> seeds) =>
        seeds.Sum(seed => seed.ReturnToPlayer * seed.ValuePutIn) / seeds.Sum(seed => seed.ValuePutIn);

    /// <summary>How far a pool's figure would move with another draw of as many seeds: their spread over the root of their number.</summary>
    static void standard_error(IReadOnlyList<SeedTally> seeds, Func<SeedTally, double> figure, string unit)
    {
        if (seeds.Count < 2)
            return;
        List<double> values = [.. seeds.Select(figure)];
        double mean = values.Average();
        double spread = Math.Sqrt(values.Sum(value => (value - mean) * (value - mean)) / (values.Count - 1));
        Figure.aside("its standard error, from the spread between the seeds", spread / Math.Sqrt(values.Count), unit);
    }

    static void print_row(SeedTally seed, int avalanches)
    {
        List<double> coins = [.. seed.CoinsOnBoard.Select(count => (double)count)];
        List<double> columns = samples([seed.Bed], bed => bed.TallestColumns);
        Console.WriteLine(
            $"  {seed.Seed,4}  {share_full([seed]),9:F1} %  {coins.percentile(0.1),7:F0}/{coins.percentile(0.5):F0}/{coins.percentile(0.9):F0}"
            + $"  {seed.ReturnToPlayer,11:F2}  {tilted(seed.Bed),4:F1} %  {on_base(seed.Bed),5:F0} %"
            + $"  {or_nothing(seed.Bed.RestTimes).percentile(0.9),6:F2} s  {seed.Bed.LongestOverRail,4:F2}  {avalanches,10}"
            + $"  {leaning(seed.Bed),5:F1} %  {or_nothing(columns).percentile(0.9),10:F0}"
            + $"  {FrameTimes.percentile([seed.FrameProcessorTimes], 0.99),6:F1} ms");
    }

    static double tilted(BedTally bed) => bed.SteepCoins * 100.0 / Math.Max(1, bed.Coins);

    static double leaning(BedTally bed) => bed.LeaningCoins * 100.0 / Math.Max(1, bed.Coins);

    static double on_base(BedTally bed) => bed.UprightPrizes * 100.0 / Math.Max(1, bed.Prizes);

    /// <summary>How the bed lay, over one seed's play or several pooled.</summary>
    public static void print_bed(IReadOnlyList<BedTally> beds)
    {
        BedTally all = new()
        {
            Coins = beds.Sum(bed => bed.Coins), SteepCoins = beds.Sum(bed => bed.SteepCoins),
            LeaningCoins = beds.Sum(bed => bed.LeaningCoins),
            SideCoins = beds.Sum(bed => bed.SideCoins), SideLeaningCoins = beds.Sum(bed => bed.SideLeaningCoins),
            WallCoins = beds.Sum(bed => bed.WallCoins), WallProppedCoins = beds.Sum(bed => bed.WallProppedCoins),
            Prizes = beds.Sum(bed => bed.Prizes), UprightPrizes = beds.Sum(bed => bed.UprightPrizes),
        };
        List<double> layers = samples(beds, bed => bed.Layers), bed_layers = samples(beds, bed => bed.BedLayers);
        List<double> deepest = samples(beds, bed => bed.Deepest), columns = samples(beds, bed => bed.TallestColumns);
        List<double> on_top = samples(beds, bed => bed.TallestOnTop), wall_layers = samples(beds, bed => bed.WallLayers);
        List<double> rest_times = [.. beds.SelectMany(bed => bed.RestTimes)];
        Figure.at_most($"  resting coins tilted more than {STEEP_DEGREES} degrees", tilted(all), 3, "%");
        Figure.aside("resting coins looked at", all.Coins, "");
        Figure.aside($"resting coins tilted more than {BedWatch.LEANING_DEGREES} degrees", leaning(all), "%");
        Figure.aside("tallest column of coins lying flat at a look, 50th / 90th percentile, most",
            or_nothing(columns).percentile(0.5), "coins");
        Figure.aside("", or_nothing(columns).percentile(0.9), "coins");
        Figure.aside("", or_nothing(columns).percentile(1), "coins");
        Figure.aside("looks with a column over 2 coins anywhere, over 3", share(columns, 2), "%");
        Figure.aside("", share(columns, 3), "%");
        Figure.aside("tallest column on the pusher's top at a look, 90th percentile, most", or_nothing(on_top).percentile(0.9), "coins");
        Figure.aside("", or_nothing(on_top).percentile(1), "coins");
        Figure.aside("looks at the pusher's top with a column over 2 coins there", share(on_top, 2), "%");
        Figure.aside($"resting coins in the side lanes tilted more than {BedWatch.LEANING_DEGREES} degrees",
            all.SideLeaningCoins * 100.0 / Math.Max(1, all.SideCoins), "%");
        Figure.aside($"resting coins against the side walls tilted more than {BedWatch.PROPPED_DEGREES} degrees",
            all.WallProppedCoins * 100.0 / Math.Max(1, all.WallCoins), "%");
        Figure.aside("resting coins against the side walls looked at", all.WallCoins, "");
        Figure.aside("layer of the settled coins against the side walls, 90th / 99th percentile",
            or_nothing(wall_layers).percentile(0.9), "layers");
        Figure.aside("", or_nothing(wall_layers).percentile(0.99), "layers");
        Figure.aside("settled coins against the side walls deeper than 2 layers", share(wall_layers, 2), "%");
        Figure.aside("layer of the resting coins in front of the pusher, 50th / 90th / 99th percentile",
            or_nothing(layers).percentile(0.5), "layers");
        Figure.aside("", or_nothing(layers).percentile(0.9), "layers");
        Figure.aside("", or_nothing(layers).percentile(0.99), "layers");
        Figure.aside("layer of the settled coins over the whole bed, 50th / 90th / 99th percentile",
            or_nothing(bed_layers).percentile(0.5), "layers");
        Figure.aside("", or_nothing(bed_layers).percentile(0.9), "layers");
        Figure.aside("", or_nothing(bed_layers).percentile(0.99), "layers");
        Figure.at_most("  settled coins over the whole bed deeper than 2 layers", share(bed_layers, 2), MOST_DEEP, "%");
        print_how_deep(beds, bed_layers.Count);
        Figure.aside("deepest coin of the bed at a look, 50th / 90th percentile", or_nothing(deepest).percentile(0.5), "layers");
        Figure.aside("", or_nothing(deepest).percentile(0.9), "layers");
        Figure.aside($"settled coins deeper than {DEEPEST_LAYERS} layers", share(bed_layers, DEEPEST_LAYERS), "%");
        Figure.aside($"looks with a coin deeper than {DEEPEST_LAYERS} layers", share(deepest, DEEPEST_LAYERS), "%");
        Figure.aside($"coins on the bed tilted more than {STEEP_DEGREES} degrees, moving ones too",
            beds.Sum(bed => bed.AllSteepCoins) * 100.0 / Math.Max(1, beds.Sum(bed => bed.AllCoins)), "%");
        Figure.aside($"giant coins, super giants and chip stacks on the bed tilted more than {STEEP_DEGREES} degrees",
            beds.Sum(bed => bed.SteepGiants) * 100.0 / Math.Max(1, beds.Sum(bed => bed.Giants)), "%");
        Figure.aside("giant coins, super giants and chip stacks looked at", beds.Sum(bed => bed.Giants), "");
        Figure.at_most($"  looks at a giant coin, super giant or chip stack at rest, or riding the pusher, that found it on its rim, tilted over {STEEP_DEGREES} degrees",
            beds.Sum(bed => bed.GiantsOnRim), 0, "");
        foreach (string seen in beds.SelectMany(bed => bed.OnRimSeen))
            Console.WriteLine($"    {seen}");
        Figure.aside("resting ones looked at", beds.Sum(bed => bed.RestingGiants), "");
        print_on_prizes(beds.Sum(bed => bed.PrizeLooks), beds.Sum(bed => bed.OnPrizeLooks),
            beds.SelectMany(bed => bed.OnPrize).GroupBy(pair => pair.Key).ToDictionary(group => group.Key, group => group.Sum(pair => pair.Value)));
        Figure.at_least("  resting prizes on their base", on_base(all), 80, "%");
        Figure.aside("resting prizes looked at", all.Prizes, "");
        Figure.aside("prizes on the bed on their base, moving ones too",
            beds.Sum(bed => bed.AllUprightPrizes) * 100.0 / Math.Max(1, beds.Sum(bed => bed.AllPrizes)), "%");
        Figure.aside("resting mystery boxes on a face",
            beds.Sum(bed => bed.BoxesOnAFace) * 100.0 / Math.Max(1, beds.Sum(bed => bed.Boxes)), "%");
        Figure.aside("resting mystery boxes looked at", beds.Sum(bed => bed.Boxes), "");
        Figure.at_most($"  seconds from a drop to the coin at rest, still for {DropRest.STILL_FOR} s, 90th percentile",
            or_nothing(rest_times).percentile(0.9), BedWatch.SLOW_REST, "s");
        Figure.aside("median", or_nothing(rest_times).percentile(0.5), "s");
        Figure.aside("to its first still moment, held or not (a hop's top counts), 90th percentile",
            or_nothing([.. beds.SelectMany(bed => bed.FirstStillTimes)]).percentile(0.9), "s");
        Figure.aside($"drops at rest after {BedWatch.SLOW_REST} s that a later drop came within a coin's width of first",
            beds.Sum(bed => bed.StruckSlowRests) * 100.0 / Math.Max(1, beds.Sum(bed => bed.SlowRests)), "%");
        // The longest of many seeds' play only grows with their number: a pool is held to its median seed's.
        List<double> over_rail = [.. beds.Select(bed => bed.LongestOverRail)];
        string median = beds.Count > 1 ? ", the median seed" : "";
        Figure.at_most($"  longest a coin lay over a lane rail, seen from above, in strokes of the pusher{median}",
            over_rail.percentile(0.5), 2, "");
        if (beds.Count > 1)
            Figure.aside("the worst seed", over_rail.Max(), "");
        Figure.aside("longest a coin lay on a lane rail, as the rail's nudge finds it", beds.Max(bed => bed.LongestOnRail), "strokes");
    }

    /// <summary>
    /// How the settled coins deeper than two layers came to lie there, as shares of all the settled coins looked at, with the
    /// coins that came to; where those that came down on the pile from the air came down; and how often each cell of the bed
    /// in front of the face lay bare, from the ledge back.
    /// </summary>
    static void print_how_deep(IReadOnlyList<BedTally> beds, int settled)
    {
        Dictionary<string, (int Looks, int Coins)> how = [], where = [];
        foreach (BedTally bed in beds)
        {
            foreach (var (label, looks) in bed.DeepLooks)
            {
                int coins = bed.DeepCoins.GetValueOrDefault(label);
                string[] parts = label.Split(", ", 3);
                add(how, parts.Length == 3 ? $"{parts[0]}, {parts[1]}" : label, looks, coins);
                if (parts.Length == 3)
                    add(where, parts[2], looks, coins);
            }
        }
        Console.WriteLine("  settled coins deeper than 2 layers, by how they came there, and those coins:");
        print_shares(how, settled);
        Console.WriteLine("  of them, those that came down on the pile from the air, by where:");
        print_shares(where, settled);

        Console.WriteLine("  settled coins deeper than 2 layers by the coins on the board at the look, and the settled coins looked at:");
        for (int step = 0; step < BedWatch.FILL_STEPS; step++)
        {
            int looked = beds.Sum(bed => bed.SettledByFill.ElementAtOrDefault(step));
            if (looked > 0)
            {
                string coins = $"{step * BedWatch.FILL_STEP}-{((step + 1) * BedWatch.FILL_STEP) - 1}"
                    + (step == BedWatch.FILL_STEPS - 1 ? " or more" : "");
                Console.WriteLine($"    {coins + " coins",-62}"
                    + $"{beds.Sum(bed => bed.DeepByFill.ElementAtOrDefault(step)) * 100.0 / looked,6:F2} %  {looked,6}");
            }
        }

        int columns = BedWatch.BARE_COLUMNS.Length;
        // How full the board reads, whatever the coins' size: the cells of the bed in front of the face that a coin covers.
        Figure.aside("share of the cells of the bed in front of the face that lay covered, over all the looks",
            100 - (beds.Sum(bed => bed.BareCellLooks.Sum()) * 100.0 / Math.Max(1, beds.Sum(bed => bed.CellLooks.Sum()))), "%");
        Console.WriteLine("  share of the looks at which a cell of the bed in front of the face lay bare, from the ledge back, "
            + $"a coin's width apart; across at {string.Join(", ", BedWatch.BARE_COLUMNS)}");
        for (int row = 0; row < BedWatch.BARE_ROWS; row++)
        {
            int[] cells = [.. Enumerable.Range(row * columns, columns)];
            int seen = beds.Sum(bed => bed.CellLooks.Count > 0 ? bed.CellLooks[cells[0]] : 0);
            if (seen == 0)
                break;
            string shares = string.Join(" ", cells.Select(cell =>
                $"{beds.Sum(bed => bed.BareCellLooks.Count > 0 ? bed.BareCellLooks[cell] : 0) * 100.0 / seen,5:F1}"));
            Console.WriteLine($"    row {row}  {shares} %   of {seen} looks in front of the face");
        }

        static void add(Dictionary<string, (int Looks, int Coins)> to, string key, int looks, int coins)
        {
            var (had_looks, had_coins) = to.GetValueOrDefault(key);
            to[key] = (had_looks + looks, had_coins + coins);
        }

        static void print_shares(Dictionary<string, (int Looks, int Coins)> shares, int settled)
        {
            foreach (var (key, (looks, coins)) in shares.OrderByDescending(pair => pair.Value.Looks))
                Console.WriteLine($"    {key,-62}{looks * 100.0 / Math.Max(1, settled),6:F2} %  {coins,6}");
        }
    }

    static List<double> samples(IReadOnlyList<BedTally> beds, Func<BedTally, List<int>> of) =>
        [.. beds.SelectMany(of).Select(layer => (double)layer)];

    /// <summary>The share of the samples above <paramref name="limit"/>, in per cent.</summary>
    static double share(List<double> samples, double limit) =>
        samples.Count == 0 ? double.NaN : samples.Count(sample => sample > limit) * 100.0 / samples.Count;

    /// <summary>No samples make the figures NaN.</summary>
    static IReadOnlyCollection<double> or_nothing(List<double> samples) => samples.Count > 0 ? samples : [double.NaN];
}
