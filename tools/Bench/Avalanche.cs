namespace CoinShover.Bench;

/// <summary>
/// A slide of the pile over the ledge: the board losing many coins within seconds, which leaves it thin for many drops
/// after. Found in a seed's looks at the board, with what happened on the board in the seconds before it began.
/// </summary>
/// <param name="Peak">The look at which the board held most, in the seconds before it lost them.</param>
/// <param name="Bottom">The look at which the board held fewest, once it stopped losing them.</param>
/// <param name="ThinDrops">Drops from the bottom until the board held enough coins again, if it fell under that.</param>
/// <param name="Before">What may have set it off, in the seconds before its peak.</param>
readonly record struct Avalanche(BoardLook Peak, BoardLook Bottom, int Over, int Guttered, int ThinDrops, List<BoardEvent> Before)
{
    /// <summary>Coins that the board loses within <see cref="WITHIN_SECONDS"/> to count as an avalanche.</summary>
    const int LOSS = 25;
    const double WITHIN_SECONDS = 10;

    /// <summary>What came onto the board or left it this long before the peak may have set it off.</summary>
    const double CAUSE_SECONDS = 10;

    /// <summary>Fewer coins than this, and the board is thin.</summary>
    const int THIN = 55;

    /// <summary>The avalanches of one seed's play, in order.</summary>
    public static List<Avalanche> find_all(SeedTally seed)
    {
        List<BoardLook> looks = seed.Looks;
        List<Avalanche> found = [];
        for (int now = 0, from = 0; now < looks.Count; now++)
        {
            while (looks[from].Time < looks[now].Time - WITHIN_SECONDS)
                from++;
            int peak = highest(looks, from, now);
            if (looks[peak].Coins - looks[now].Coins < LOSS)
                continue;
            // It runs on for as long as the board keeps losing coins, a look or two of new drops aside.
            int bottom = now;
            for (int next = now + 1; next < looks.Count && looks[next].Coins <= looks[bottom].Coins + 2; next++)
            {
                if (looks[next].Coins < looks[bottom].Coins)
                    bottom = next;
            }
            found.Add(of(seed, looks[peak], looks[bottom]));
            (now, from) = (bottom, bottom);
        }
        return found;
    }

    static int highest(List<BoardLook> looks, int from, int to)
    {
        int highest = from;
        for (int look = from + 1; look <= to; look++)
        {
            if (looks[look].Coins > looks[highest].Coins)
                highest = look;
        }
        return highest;
    }

    static Avalanche of(SeedTally seed, BoardLook peak, BoardLook bottom)
    {
        List<BoardEvent> during = [.. seed.Events.Where(happened => happened.Time >= peak.Time && happened.Time <= bottom.Time)];
        int recovered = seed.Looks.FindIndex(look => look.Time > bottom.Time && look.Coins >= THIN);
        int thin_until = recovered < 0 ? seed.Looks[^1].Drop : seed.Looks[recovered].Drop;
        return new Avalanche(peak, bottom,
            during.Count(happened => happened.Kind is BoardEventKind.CoinOver or BoardEventKind.GiantOver),
            during.Count(happened => happened.Kind == BoardEventKind.Guttered),
            bottom.Coins < THIN ? thin_until - bottom.Drop : 0,
            [.. seed.Events.Where(happened => happened.Time >= peak.Time - CAUSE_SECONDS && happened.Time < peak.Time
                && s_causes.Any(cause => cause.Is(happened)))]);
    }

    /// <summary>What may set one off, as the events that show it.</summary>
    static readonly (string Name, Func<BoardEvent, bool> Is)[] s_causes =
    [
        ("a prize came onto the board", happened => happened.Kind == BoardEventKind.PrizeCame),
        ("a giant coin came onto the board", happened => happened.Kind == BoardEventKind.GiantCame),
        ("a mystery box came onto the board", happened => happened.Kind == BoardEventKind.BoxCame),
        ("a prize went over the ledge", happened => happened.Kind == BoardEventKind.PrizeOver),
        ("a coin wall rose", happened => happened.Kind == BoardEventKind.WallUp),
        ("a shower's coins came onto the board", happened => happened.Kind == BoardEventKind.ShowerCoinCame),
    ];

    /// <summary>
    /// Each seed's avalanches, one a line, when there is one seed; and for any number, how often they come, how full the
    /// board was when they began, how much of its thin play they account for, and how often each possible cause came
    /// before one against how often it comes before any look at the board.
    /// </summary>
    public static void print(IReadOnlyList<(SeedTally Seed, List<Avalanche> Found)> seeds)
    {
        List<Avalanche> all = [.. seeds.SelectMany(seed => seed.Found)];
        List<BoardLook> looks = [.. seeds.SelectMany(seed => seed.Seed.Looks)];
        string each = seeds.Count > 1 ? ", a seed's on average" : "";
        Figure.aside($"avalanches, the board losing {LOSS} coins or more within {WITHIN_SECONDS} s{each}",
            all.Count / (double)seeds.Count, "");
        if (seeds.Count == 1)
        {
            foreach (Avalanche found in all)
                Console.WriteLine($"    {found}");
        }
        if (all.Count == 0)
            return;
        Figure.aside("coins on the board as one began, median; and at any look", median(all.Select(found => found.Peak.Coins)), "");
        Figure.aside("", median(looks.Select(look => look.Coins)), "");
        Figure.aside("coins near the ledge as one began, median; and at any look",
            median(all.Select(found => found.Peak.NearLedge)), "");
        Figure.aside("", median(looks.Select(look => look.NearLedge)), "");
        int thin = seeds.Sum(seed => seed.Seed.CoinsOnBoard.Count(count => count < THIN));
        Figure.aside($"drops with fewer than {THIN} coins that came after an avalanche, before the board filled again",
            all.Sum(found => found.ThinDrops) * 100.0 / Math.Max(1, thin), "%");
        foreach (var (name, is_cause) in s_causes)
        {
            Figure.aside($"{name} in the {CAUSE_SECONDS} s before one; before any look",
                all.Count(found => found.Before.Any(is_cause)) * 100.0 / all.Count, "%");
            Figure.aside("", seeds.Sum(seed => seed.Seed.Looks.Count(look => came_before(seed.Seed.Events, look.Time, is_cause)))
                * 100.0 / Math.Max(1, looks.Count), "%");
        }
    }

    public override string ToString()
    {
        double began = Peak.Time;
        // A shower's coins come one by one: the last of them tells when it fell.
        List<string> before =
            [.. Before.GroupBy(said).Select(each => $"{each.Key} {began - each.Max(happened => happened.Time):F0} s before")];
        return $"at drop {Peak.Drop}: {Peak.Coins} to {Bottom.Coins} coins in {Bottom.Time - began:F0} s, {Over} over the ledge and"
            + $" {Guttered} in the gutters, {Peak.NearLedge} near the ledge, {Peak.OnPusherTop} on the pusher's top"
            + (ThinDrops > 0 ? $", thin for {ThinDrops} drops" : "") + (before.Count > 0 ? $"; {string.Join(", ", before)}" : "");
    }

    static string said(BoardEvent happened) => happened.Kind switch
    {
        BoardEventKind.PrizeCame => $"{happened.What} came",
        BoardEventKind.GiantCame => "a giant coin came",
        BoardEventKind.BoxCame => "a mystery box came",
        BoardEventKind.PrizeOver => $"{happened.What} went over",
        BoardEventKind.ShowerCoinCame => "a shower fell",
        _ => "the coin walls rose",
    };

    static bool came_before(List<BoardEvent> events, double time, Func<BoardEvent, bool> is_cause) =>
        events.Any(happened => happened.Time >= time - CAUSE_SECONDS && happened.Time < time && is_cause(happened));

    static double median(IEnumerable<int> values) => values.Select(value => (double)value).ToList().percentile(0.5);
}
