using System.Text.Json;
using System.Text.Json.Serialization;

namespace CoinShover.Bench;

/// <summary>
/// What one seed's long play on a machine gave: enough to print its figures, and to pool them with other seeds' of the
/// same machine. A run leaves it in the measurements' folder, where the judging process reads it.
/// </summary>
sealed class SeedTally
{
    static readonly JsonSerializerOptions s_json = new() { Converters = { new JsonStringEnumConverter() } };

    public MachineNames Machine { get; set; }
    public int Seed { get; set; }

    /// <summary>Coins on the board after each drop past the settling ones.</summary>
    public List<int> CoinsOnBoard { get; set; } = [];

    /// <summary>The game's return to player at the end, and the value put in that it is reckoned over, which weighs it in a pool.</summary>
    public double ReturnToPlayer { get; set; }
    public double ValuePutIn { get; set; }

    /// <summary>Value won and value dropped after the settling drops.</summary>
    public double Won { get; set; }
    public double Spent { get; set; }

    /// <summary>Drops before the first coin over the ledge; all of them if none went over.</summary>
    public int FirstCoinDrop { get; set; }

    public int Prizes { get; set; }
    public int Guttered { get; set; }
    public int LongestDrought { get; set; }
    public int DryRuns { get; set; }

    /// <summary>Pulls of the chip machine's slot machine held at the end: the automatic dropper never pulls its lever.</summary>
    public int SlotPullsLeft { get; set; }
    public double ShoverDollars { get; set; }

    /// <summary>The drop at which the player first held enough Shover Dollars for the cheapest boost, if ever.</summary>
    public int? CheapestBoostDrop { get; set; }

    /// <summary>Items that left other than over the ledge or into a gutter, or stayed up in the air.</summary>
    public List<string> Strays { get; set; } = [];

    /// <summary>Items jammed in the pusher's path, and how many lay in it at some look.</summary>
    public List<string> Stuck { get; set; } = [];
    public int InPathSeen { get; set; }

    public BedTally Bed { get; set; } = new();

    /// <summary>
    /// How long each frame after the settling drops took without drawing: on the main thread's processor, which other
    /// runs at once stretch little, and on the clock, which they stretch.
    /// </summary>
    public FrameTimes FrameProcessorTimes { get; set; } = new();
    public FrameTimes FrameClockTimes { get; set; } = new();

    /// <summary>The board after the settling drops, looked at twice a second.</summary>
    public List<BoardLook> Looks { get; set; } = [];

    /// <summary>
    /// What went over the ledge or into a gutter, with the kind of each coin, and what came onto the board that may set off
    /// a slide.
    /// </summary>
    public List<BoardEvent> Events { get; set; } = [];

    public static string file_of(string folder, MachineNames machine, int seed) => Path.Combine(folder, $"balance-{machine}-{seed}.json");

    public void save(string folder) => File.WriteAllText(file_of(folder, Machine, Seed), JsonSerializer.Serialize(this, s_json));

    public static SeedTally load(string folder, MachineNames machine, int seed) =>
        JsonSerializer.Deserialize<SeedTally>(File.ReadAllText(file_of(folder, machine, seed)), s_json)
            ?? throw new InvalidDataException($"No record of {machine}'s seed {seed} in {folder}.");
}

/// <summary>How the bed lay over one seed's play: counts and samples that pool by adding them up.</summary>
sealed class BedTally
{
    /// <summary>Resting coins, and those of them tilted steeply; the same of prizes, on their base, and of mystery boxes, on a face.</summary>
    public int Coins { get; set; }
    public int SteepCoins { get; set; }
    public int Prizes { get; set; }
    public int UprightPrizes { get; set; }
    public int Boxes { get; set; }
    public int BoxesOnAFace { get; set; }

    /// <summary>Resting coins that lean further than a shingled one, propped on a rim or a wall.</summary>
    public int LeaningCoins { get; set; }

    /// <summary>Resting coins in the side lanes, beyond the lane rails, and those of them that lean as far.</summary>
    public int SideCoins { get; set; }
    public int SideLeaningCoins { get; set; }

    /// <summary>Resting coins in the side lanes against their walls, and those of them propped more than a shingle leans.</summary>
    public int WallCoins { get; set; }
    public int WallProppedCoins { get; set; }

    /// <summary>The same of everything on the bed, moving or not; and of giant coins that have landed.</summary>
    public int AllCoins { get; set; }
    public int AllSteepCoins { get; set; }
    public int AllPrizes { get; set; }
    public int AllUprightPrizes { get; set; }
    public int Giants { get; set; }
    public int SteepGiants { get; set; }

    /// <summary>Looks at a resting giant coin of either size or chip stack, and those that found it standing on its rim.</summary>
    public int RestingGiants { get; set; }
    public int GiantsOnRim { get; set; }

    /// <summary>Each of those found on its rim, once: what it was, how it came, where it stood and against what.</summary>
    public List<string> OnRimSeen { get; set; } = [];

    /// <summary>
    /// Looks with a prize on the bed, and those that found a coin, a giant or a prize resting on a prize; and the items so
    /// found, by what each was.
    /// </summary>
    public int PrizeLooks { get; set; }
    public int OnPrizeLooks { get; set; }
    public Dictionary<string, int> OnPrize { get; set; } = [];

    /// <summary>Layers of the resting coins in front of the pusher, of the settled coins over the whole bed, and the deepest at each look.</summary>
    public List<int> Layers { get; set; } = [];
    public List<int> BedLayers { get; set; } = [];

    /// <summary>Layers of the settled coins in the side lanes against their walls.</summary>
    public List<int> WallLayers { get; set; } = [];
    public List<int> Deepest { get; set; } = [];

    /// <summary>The tallest column of coins lying flat at one place, at each look.</summary>
    public List<int> TallestColumns { get; set; } = [];

    /// <summary>The same of the coins on the pusher's top, at each look that finds one lying flat there.</summary>
    public List<int> TallestOnTop { get; set; } = [];

    /// <summary>Seconds from each drop to the coin at rest, still for a tenth of a second.</summary>
    public List<double> RestTimes { get; set; } = [];

    /// <summary>Seconds from each of the same drops to the coin's first still moment, held or not.</summary>
    public List<double> FirstStillTimes { get; set; } = [];

    /// <summary>
    /// Drops that took longer than the goal to rest, and those of them that a later drop came within a coin's width of first.
    /// </summary>
    public int SlowRests { get; set; }
    public int StruckSlowRests { get; set; }

    /// <summary>The longest that a coin lay over a lane rail seen from above, and on one as the rail's nudge finds it, in pusher strokes.</summary>
    public double LongestOverRail { get; set; }
    public double LongestOnRail { get; set; }

    /// <summary>
    /// Looks at settled coins deeper than two layers, by how each came to lie so deep (<see cref="BedWatch"/>'s
    /// <c>HOW_DEEP</c>); and the coins that came to, by the same.
    /// </summary>
    public Dictionary<string, int> DeepLooks { get; set; } = [];
    public Dictionary<string, int> DeepCoins { get; set; } = [];

    /// <summary>
    /// Looks at each cell of the bed in front of the face (<see cref="BedWatch.BARE_ROWS"/> from the ledge by
    /// <see cref="BedWatch.BARE_COLUMNS"/> across, row by row), and those of them at which no item covered its middle.
    /// </summary>
    public List<int> CellLooks { get; set; } = [];

    /// <summary>
    /// Settled coins looked at, and those of them deeper than two layers, by how many coins the board held at the look, in
    /// tens (<see cref="BedWatch.FILL_STEP"/>).
    /// </summary>
    public List<int> SettledByFill { get; set; } = [];
    public List<int> DeepByFill { get; set; } = [];
    public List<int> BareCellLooks { get; set; } = [];
}

/// <summary>
/// The board at one look: its coins, and of them those on the pusher's top and those near the ledge; and whether the coin
/// walls stood over the gutters.
/// </summary>
readonly record struct BoardLook(double Time, int Drop, int Coins, int OnPusherTop, int NearLedge, bool WallsUp);

/// <summary>Something that left the board or came onto it, when and after which drop.</summary>
readonly record struct BoardEvent(double Time, int Drop, BoardEventKind Kind, string What);

enum BoardEventKind
{
    /// <summary>A coin, a giant coin or a prize went over the ledge.</summary>
    CoinOver,
    GiantOver,
    PrizeOver,

    Guttered,

    /// <summary>A prize, a giant coin or a mystery box came onto the board.</summary>
    PrizeCame,
    GiantCame,
    BoxCame,

    /// <summary>The coin walls rose over the gutters.</summary>
    WallUp,

    /// <summary>A coin of a shower came onto the board.</summary>
    ShowerCoinCame,
}
