using System.Globalization;
using CoinShover.Content;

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

    /// <summary>
    /// As a player taps: ten drops at one point, then ten at another, each point anywhere on the drop zone. Drops in one
    /// place land on one another, where the rest land apart.
    /// </summary>
    Spot,
}

/// <summary>
/// Long play on one machine by the game's automatic dropper, in its random mode: how full the board stays, what it pays
/// back, and whether anything leaves it other than over the ledge or into a gutter, stays up in the air or is jammed.
/// </summary>
static class BalanceBench
{
    public const int DROPS = 2000;
    const int SETTLING_DROPS = 200, FIRST_COIN_DROPS = 10;

    /// <summary>Drops that a player aiming at a spot taps there before moving on.</summary>
    const int SPOT_DROPS = 10;

    /// <summary>Seeds that a machine's long play may be run with.</summary>
    public const int SEEDS = 12;

    /// <summary>The seeds, from the first, whose play pooled judges a machine's balance.</summary>
    public const int POOLED_SEEDS = 12;
    /// <summary>Frames between two looks for items that hover or are jammed.</summary>
    const int CHECK_FRAMES = 30;

    /// <summary>A run of drops this long that wins nothing counts as a jammed board.</summary>
    const int DRY_DROPS = 100;

    /// <summary>Game seconds without a drop after which the dropper counts as stopped.</summary>
    const double GIVE_UP_SECONDS = 60;

    /// <summary>An item at rest this high above the floor is held up by nothing that belongs there.</summary>
    const float HOVER_Y = 0.9f;

    /// <summary>Pusher strokes that a player who has dropped ten coins in a hurry watches before giving up.</summary>
    const int WATCHED_STROKES = 2;

    /// <summary>A new player's first drops on the first machine, at the automatic dropper's pace and at one a second.</summary>
    public static void first_coin(int seed, float? seconds_apart) =>
        run(MachineNames.RovIdide, seed, Aim.Anywhere, "", drops: 2 * FIRST_COIN_DROPS, seconds_apart);

    /// <summary>
    /// A new player who drops ten coins at the automatic dropper's pace, then stops and watches the pusher for two strokes:
    /// whether one of those ten was enough to tip a coin over the ledge.
    /// </summary>
    public static void first_coin_of_ten(int seed) =>
        run(MachineNames.RovIdide, seed, Aim.Anywhere, "", drops: FIRST_COIN_DROPS, watched_strokes: WATCHED_STROKES);

    /// <param name="folder">A run with an aim leaves what it paid back here, for <see cref="compare_aims"/>.</param>
    /// <param name="seconds_apart">Between two drops; by default, as random as the automatic dropper's.</param>
    /// <param name="watched_strokes">Pusher strokes to play on after the last drop, watching for the first coin.</param>
    public static void run(
        MachineNames machine, int seed, Aim aim, string folder, int drops = DROPS, float? seconds_apart = null, int watched_strokes = 0)
    {
        using Player player = new(windowed: false, seed: seed) { IsTapping = false };
        Random aiming = new(seed);
        string name = $"{machine}, seed {seed}" + aim switch
            {
                Aim.Anywhere => "",
                Aim.Spot => $", {SPOT_DROPS} drops at a time in one place",
                _ => $", {aim.ToString().ToLowerInvariant()} only",
            }
            + (seconds_apart is { } apart ? $", a drop every {apart} s" : "")
            + (watched_strokes > 0 ? $", {drops} drops and {watched_strokes} strokes watched" : "");

        player.go_to(machine);
        Counts counts = new();
        SeedTally tally = new() { Machine = machine, Seed = seed };
        void happened(BoardEventKind kind, string what = "") => tally.Events.Add(new(Time.Elapsed, counts.Drops, kind, what));
        ItemCollector.Instance.on_item_collected_event += item =>
        {
            counts.collected(item, is_coin: item is Rizi);
            if (item is Rizi)
                happened(is_giant(item) ? BoardEventKind.GiantOver : BoardEventKind.CoinOver, item.MetricsId);
            else if (item is ItemTypePrize)
                happened(BoardEventKind.PrizeOver, item.MetricsId);
        };
        ItemCollector.Instance.on_item_guttered_event += item =>
        {
            counts.guttered();
            happened(BoardEventKind.Guttered, item.MetricsId);
        };
        ItemCollectable.on_spawned_event += (item, source) =>
        {
            if (item is ItemTypePrize)
                happened(BoardEventKind.PrizeCame, item.MetricsId);
            else if (item.ItemMetaDataType == ItemMetaDataTypeID.GiantCoin)
                happened(BoardEventKind.GiantCame);
            else if (item.ItemMetaDataType == ItemMetaDataTypeID.MysteryBox)
                happened(BoardEventKind.BoxCame);
            else if (source == nameof(CoinSpawnType.ShowerEffect))
                happened(BoardEventKind.ShowerCoinCame);
        };
        CoinWall.coin_wall_activated_event += () => happened(BoardEventKind.WallUp);
        ItemCollector.Instance.on_item_discarded_event += item => counts.Discarded.Add(describe(item));
        DetectorCollection.on_collection_event += item =>
        {
            if (item.Transform.Position.Z > MachineGeometry.LEDGE_Z + 0.1f)
                counts.Elsewhere.Add(describe(item));
        };

        // The game's own automatic dropper plays, in its random mode; it runs only in a development build.
        Application.IsDevelopmentBuild = true;
        Machine current = MachineProxy.CurrentMachine!;
        AutoCoinDropper dropper = current.SceneObject.get_components_in_children<AutoCoinDropper>().First();
        TapZone zone = new((dropper.m_x_min, dropper.m_x_max), (dropper.m_y_min, dropper.m_y_max));
        if (seconds_apart is { } every)
            (dropper.m_min_delay, dropper.m_max_delay) = (every, every);
        CoinDropButton drop_zone = current.SceneObject.get_components_in_children<CoinDropButton>().First();
        aim_at(dropper, drop_zone, aim, zone, aiming, drops: 0);
        BedWatch bed = new(current.Plow!, current.SceneObject.get_components_in_children<RailNudge>());
        ItemCollectable.on_spawned_event += (item, source) =>
            bed.came(item, source == nameof(CoinSpawnType.ShowerEffect) ? "a shower's coin" : $"a {source} coin");
        CoinDropSystem.coin_drop_event += coin =>
        {
            counts.Drops++;
            if (counts.Drops > SETTLING_DROPS)
                bed.dropped(coin);
            aim_at(dropper, drop_zone, aim, zone, aiming, counts.Drops);
        };
        current.AutodropMode = AutoCoinDropper.DropMode.Random;

        int cheapest_boost = BonusItemsManager.Instance.get_items(machine)
            .Where(item => item.PremiumCurrencyCost > 0).Min(item => item.PremiumCurrencyCost);
        int? cheapest_boost_drop = null;
        List<int> coins_on_board = [];
        float spent_at_settling = 0, won_at_settling = 0;
        JamWatch jams = new(current.Plow!);
        double last_drop_time = Time.Elapsed;
        double? first_drop_time = null;
        for (int frame = 0, seen = 0; counts.Drops < drops; frame++)
        {
            double took = player.frame();
            if (counts.Drops > SETTLING_DROPS)
            {
                tally.FrameProcessorTimes.add(player.LastFrameProcessorTime);
                tally.FrameClockTimes.add(took);
            }
            bed.follow();
            if (frame % CHECK_FRAMES == 0)
            {
                counts.look_for_hoverers();
                jams.look();
                if (counts.Drops > SETTLING_DROPS)
                {
                    bed.look();
                    tally.Looks.Add(look_at_board(current, counts.Drops));
                }
            }
            if (DialogManager.IsAnyDialogOpen)
                player.Commands.key(Key.Escape);
            if (counts.Drops == seen)
            {
                if (Time.Elapsed - last_drop_time > GIVE_UP_SECONDS)
                    throw new InvalidOperationException($"The automatic dropper dropped nothing for {GIVE_UP_SECONDS} s after {seen} drops.");
                continue;
            }
            (seen, last_drop_time) = (counts.Drops, Time.Elapsed);
            first_drop_time ??= Time.Elapsed;
            if (seen == SETTLING_DROPS)
                (spent_at_settling, won_at_settling) = (Statistics.ReturnToPlayerCoinsDroppedLifetime, Statistics.ReturnToPlayerItemsCollectedLifetime);
            if (seen > SETTLING_DROPS)
                coins_on_board.Add(ItemStorage.Instance.NumCoinsOnBoard);
            if (PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency) >= cheapest_boost)
                cheapest_boost_drop ??= seen;
        }
        current.AutodropMode = AutoCoinDropper.DropMode.Off;
        player.play_for(watched_strokes > 0 ? watched_strokes * current.Plow!.CycleTime : dropper.m_max_delay);
        counts.end();

        float spent = Statistics.ReturnToPlayerCoinsDroppedLifetime - spent_at_settling;
        float won = Statistics.ReturnToPlayerItemsCollectedLifetime - won_at_settling;
        // A long play anywhere is judged by the process that asked for it, alone or pooled with other seeds.
        if (aim == Aim.Anywhere && watched_strokes == 0 && drops > SETTLING_DROPS)
        {
            tally.CoinsOnBoard = coins_on_board;
            (tally.ReturnToPlayer, tally.ValuePutIn) = (Statistics.CurrentReturnToPlayer, value_put_in());
            (tally.Won, tally.Spent) = (won, spent);
            tally.FirstCoinDrop = counts.FirstCoinDrop ?? drops;
            (tally.Prizes, tally.Guttered) = (counts.Prizes, counts.Guttered);
            (tally.LongestDrought, tally.DryRuns) = (counts.LongestDrought, counts.DryRuns);
            (tally.ShoverDollars, tally.CheapestBoostDrop) = (Statistics.ShoverDollarsEarnedLifetime, cheapest_boost_drop);
            tally.Strays = [.. counts.Elsewhere, .. counts.Discarded, .. counts.Hovering];
            (tally.Stuck, tally.InPathSeen) = (jams.Stuck, jams.Seen);
            tally.Bed = bed.tally();
            tally.SlotPullsLeft = MiniGameManager.Instance.live()?.SlotsGame?.ConsumableCount ?? 0;
            tally.save(folder);
            return;
        }
        Console.WriteLine($"{name}:");
        if (watched_strokes > 0)
        {
            Figure.at_least("  a coin went over the ledge", counts.FirstCoinTime is null ? 0 : 1, 1, "");
            Figure.aside("seconds from the first drop to the first coin over the ledge",
                counts.FirstCoinTime - first_drop_time ?? double.NaN, "s");
            return;
        }
        if (drops <= SETTLING_DROPS)
        {
            Figure.at_most("  drops before the first coin over the ledge", counts.FirstCoinDrop ?? drops, FIRST_COIN_DROPS, "drops");
            return;
        }
        if (aim == Aim.Spot)
            BalanceFigures.print_bed([bed.tally()]);
        Figure.aside($"paid back after the first {SETTLING_DROPS} drops, value won over value dropped", won / spent, "");
        if (aim == Aim.Spot)
            return;
        Figure.aside("coins won over the ledge", counts.Coins, "");
        Figure.aside("items lost in the gutters", counts.Guttered, "");
        File.WriteAllText(paid_back_file(folder, machine, seed, aim), (won / spent).ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>For each machine and seed that was played at both aims in this run, whether the middle paid better.</summary>
    public static void compare_aims(string folder)
    {
        foreach (MachineNames machine in Enum.GetValues<MachineNames>())
        {
            for (int seed = 1; seed <= 3; seed++)
            {
                var (middle, sides) = (paid_back_file(folder, machine, seed, Aim.Middle), paid_back_file(folder, machine, seed, Aim.Sides));
                if (!File.Exists(middle) || !File.Exists(sides))
                    continue;
                double in_middle = double.Parse(File.ReadAllText(middle), CultureInfo.InvariantCulture);
                double at_sides = double.Parse(File.ReadAllText(sides), CultureInfo.InvariantCulture);
                Console.WriteLine($"{machine}, seed {seed}, middle {in_middle:F2} against sides {at_sides:F2}:");
                Figure.at_least("  drops in the middle pay better: paid back, middle over sides", in_middle / at_sides, 1, "times");
            }
        }
    }

    static string paid_back_file(string folder, MachineNames machine, int seed, Aim aim) =>
        Path.Combine(folder, $"paid-back-{machine}-{seed}-{aim}");

    /// <summary>
    /// Narrows the automatic dropper's touches to the aim, within the zone it taps: across, to a third or to one side or the
    /// other at each drop; for a spot, to a new point of the drop zone after each ten drops.
    /// </summary>
    static void aim_at(AutoCoinDropper dropper, CoinDropButton drop_zone, Aim aim, TapZone zone, Random aiming, int drops)
    {
        if (aim == Aim.Spot)
        {
            if (drops % SPOT_DROPS != 0)
                return;
            float x, y;
            do
            {
                x = zone.X.Min + (aiming.NextSingle() * (zone.X.Max - zone.X.Min));
                y = zone.Y.Min + (aiming.NextSingle() * (zone.Y.Max - zone.Y.Min));
            }
            while (!on_drop_zone(drop_zone, new Vector2(x, y)));
            (dropper.m_x_min, dropper.m_x_max, dropper.m_y_min, dropper.m_y_max) = (x, x, y, y);
            return;
        }
        float third = (zone.X.Max - zone.X.Min) / 3;
        (dropper.m_x_min, dropper.m_x_max) = aim switch
        {
            Aim.Middle => (zone.X.Min + third, zone.X.Max - third),
            Aim.Sides => aiming.Next(2) == 0 ? (zone.X.Min, zone.X.Min + third) : (zone.X.Max - third, zone.X.Max),
            _ => zone.X,
        };
    }

    /// <summary>
    /// Whether a touch at the point, in fractions of the screen, lands on the drop zone. The dropper's rectangle reaches past
    /// the zone's far corners, where a tap drops nothing: a spot there would stop the play.
    /// </summary>
    static bool on_drop_zone(CoinDropButton drop_zone, Vector2 fraction)
    {
        Camera eye = Camera.Main!;
        return GameHelper.get_object_from_screen_position(fraction * new Vector2(Screen.Width, Screen.Height),
            eye.CullingMask & ~InputManager.Instance.IgnoredLayerMask, eye) == drop_zone.SceneObject;
    }

    /// <summary>Where the automatic dropper taps, in fractions of the screen.</summary>
    readonly record struct TapZone((float Min, float Max) X, (float Min, float Max) Y);

    /// <summary>The value put into the machine that the game's return to player is reckoned over: what a pool weighs it by.</summary>
    static double value_put_in() => Statistics.ReturnToPlayerShoverDollarsInvestedCoinValueLifetime
        + (MachineProxy.CurrentMachine?.InitialReturnToPlayerValue ?? 0) + Statistics.ReturnToPlayerCoinsDroppedLifetime;

    /// <summary>How far the pile reaches from the ledge, in units, for a coin to count as near it.</summary>
    const float NEAR_LEDGE = 0.5f;

    static BoardLook look_at_board(Machine machine, int drop)
    {
        Plow plow = machine.Plow!;
        int on_top = 0, near_ledge = 0;
        foreach (ItemCollectable item in ItemStorage.Instance.CollectablesOnField)
        {
            Vector3 at = item.Transform.Position;
            if (item is Rizi)
            {
                on_top += at.Z > plow.CurrentZ && at.Y > MachineGeometry.PUSHER_HEIGHT ? 1 : 0;
                near_ledge += at.Y >= 0 && at.Z < MachineGeometry.LEDGE_Z + NEAR_LEDGE ? 1 : 0;
            }
        }
        return new BoardLook(Time.Elapsed, drop, ItemStorage.Instance.NumCoinsOnBoard, on_top, near_ledge,
            WallsUp: machine.get_coin_wall_remaining_time() > 0);
    }

    static bool is_giant(ItemCollectable item) => item.ItemMetaDataType == ItemMetaDataTypeID.GiantCoin;

    static string describe(ItemCollectable item) => $"{item.MetricsId} at {item.Transform.Position:F2}";

    sealed class Counts
    {
        int m_last_win;

        public int Drops { get; set; }
        public int? FirstCoinDrop { get; private set; }
        public double? FirstCoinTime { get; private set; }
        public int Prizes { get; private set; }
        public int Coins { get; private set; }
        public int Guttered { get; private set; }
        public int LongestDrought { get; private set; }
        public int DryRuns { get; private set; }
        public List<string> Elsewhere { get; } = [];
        public List<string> Discarded { get; } = [];
        public HashSet<string> Hovering { get; } = [];

        public void collected(ItemCollectable item, bool is_coin)
        {
            if (is_coin)
            {
                FirstCoinDrop ??= Drops;
                FirstCoinTime ??= Time.Elapsed;
            }
            if (item is ItemTypePrize)
                Prizes++;
            Coins += is_coin ? 1 : 0;
            LongestDrought = Math.Max(LongestDrought, Drops - m_last_win);
            DryRuns += Drops - m_last_win > DRY_DROPS ? 1 : 0;
            m_last_win = Drops;
        }

        /// <summary>Counts a dry run that lasts to the end.</summary>
        public void end() => DryRuns += Drops - m_last_win > DRY_DROPS ? 1 : 0;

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

/// <summary>
/// Items that lie in the pusher's path, below its top, and have not moved for several of its strokes, though each stroke
/// must have passed them; and items inside the pusher. Both are jams.
/// </summary>
sealed class JamWatch(Plow plow)
{
    public const int STUCK_STROKES = 3;

    /// <summary>Less movement than this, in units, is none.</summary>
    const float STILL = 0.02f;

    readonly Dictionary<ItemCollectable, (Vector3 Position, double Since)> m_still = [];
    readonly HashSet<ItemCollectable> m_reported = [], m_seen = [];

    public List<string> Stuck { get; } = [];

    /// <summary>Items that lay in the path at some look, which shows that it looks where it should.</summary>
    public int Seen => m_seen.Count;

    public void look()
    {
        if (plow.Paused || plow.Disabled)
        {
            m_still.Clear();
            return;
        }
        double now = Time.Elapsed;
        foreach (ItemCollectable item in ItemStorage.Instance.CollectablesOnField)
        {
            Vector3 at = item.Transform.Position;
            if (at.Y >= MachineGeometry.PUSHER_HEIGHT || Math.Abs(at.X) > MachineGeometry.FLOOR_HALF_WIDTH
                || at.Z < MachineGeometry.PUSHER_REACH_Z + STILL || at.Z > MachineGeometry.BACK_Z)
            {
                m_still.Remove(item);
                continue;
            }
            m_seen.Add(item);
            if (at.Z > plow.CurrentZ + 2 * STILL && at.Y < MachineGeometry.PUSHER_HEIGHT - 2 * STILL)
            {
                report(item, "inside the pusher");
                continue;
            }
            if (!m_still.TryGetValue(item, out var still) || Vector3.Distance(still.Position, at) > STILL)
                m_still[item] = (at, now);
            else if (now - still.Since > STUCK_STROKES * plow.CycleTime)
                report(item, $"not moved for {now - still.Since:F0} s");
        }
    }

    void report(ItemCollectable item, string how)
    {
        if (m_reported.Add(item))
            Stuck.Add($"{item.MetricsId} at {item.Transform.Position:F2}, {how}");
    }
}
