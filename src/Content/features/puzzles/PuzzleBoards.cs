namespace CoinShover.Content;

/// <summary>One puzzle board as it is painted and paid.</summary>
/// <param name="Lock">The key of its lock; null for a board that is always open.</param>
/// <param name="Ride">Its pieces are whole fairground rides, and heavy.</param>
/// <param name="After">The board that must be full before this one opens; null for one that opens with the puzzles.</param>
/// <param name="Paid">How it may be bought open early, and the clock that then gives its pieces.</param>
/// <param name="Pays">The coins and experience that a full board pays, for a board whose pay no remote value names.</param>
sealed record PuzzleBoardInfo(
    string Id, string Name, int LegacyId, Tone Tone, string Rewards, GameSaveKeys.Ids? Lock, bool Ride = false,
    string? After = null, PaidBoard? Paid = null, int[]? Pays = null)
{
    /// <summary>Its pieces, in the catalogue's order.</summary>
    public ItemMetaData[] Pieces => s_pieces.TryGetValue(Id, out var pieces) ? pieces : [];

    static readonly Dictionary<string, ItemMetaData[]> s_pieces = Enum.GetValues<ItemMetaDataTypeID>()
        .Select(ItemMetaData.get_item_meta_data)
        .Where(record => record.ItemCollectableID?.SystemID == PuzzleManager.ITEM_SYSTEM_IDENTIFIER)
        .DistinctBy(record => record.Identifier)
        .GroupBy(record => record.ItemCollectableID!.GroupID)
        .ToDictionary(group => group.Key, group => group.ToArray());
}

/// <summary>A board that premium currency opens early, and whose pieces then also come on a clock.</summary>
/// <param name="Cost">The remote integer of its price.</param>
/// <param name="Skip">The remote integer of the price of a piece now, when no piece is for sale.</param>
sealed record PaidBoard(
    string Cost, GameSaveKeys.Ids Timer, string Skip,
    GameSaveKeys.Ids LegacyLock = GameSaveKeys.Ids.Invalid, GameSaveKeys.Ids LegacyTimer = GameSaveKeys.Ids.Invalid);

/// <summary>The boards of each machine, in the order in which the player meets them.</summary>
static class PuzzleBoards
{
    const string ROVIDIDE = "Puzzle.Rovidide.Rewards.", CHIPSHOVER = "Puzzle.ChipShover.Rewards.";

    /// <summary>The first board; its first piece drops when the puzzles open.</summary>
    public const string FIRST_BOARD = "coinshover", FIRST_PIECE = "bear";

    const string PRICE = "PremiumCurrency.Cost.Puzzles.", SKIP = PRICE + "TimerSkip";

    public static readonly PuzzleBoardInfo[] ROVIDIDE_BOARDS =
    [
        new("coinshover", "Coin Shover", 0, Palette.Orange, ROVIDIDE + "Puzzle1", GameSaveKeys.Ids.CoinShoverPuzzleBoardFeatureLock),
        new("druvel", "Druvel", 1, Palette.Teal, ROVIDIDE + "Puzzle2", GameSaveKeys.Ids.DruvelPuzzleBoardFeatureLock,
            After: "coinshover"),
        new("tarnwick", "Tarnwick", 2, Palette.Green, ROVIDIDE + "Puzzle3", GameSaveKeys.Ids.TarnwickPuzzleBoardFeatureLock,
            After: "druvel", Paid: new(PRICE + "Tarnwick", GameSaveKeys.Ids.TarnwickPuzzleBoardTimer, SKIP + "Tarnwick",
                GameSaveKeys.Ids.LegacyTarnwickPuzzleBoardFeatureLock, GameSaveKeys.Ids.LegacyTarnwickPuzzleBoardTimer)),
        new("fennick", "Fennick", 3, Palette.Red, ROVIDIDE + "Puzzle4", GameSaveKeys.Ids.FennickPuzzleBoardFeatureLock,
            After: "tarnwick", Paid: new(PRICE + "Fennick", GameSaveKeys.Ids.FennickPuzzleBoardTimer, SKIP + "Fennick")),
        new("quillon", "Quillon", 4, Palette.Pink, ROVIDIDE + "Puzzle5", GameSaveKeys.Ids.QuillonPuzzleBoardFeatureLock,
            After: "fennick", Paid: new(PRICE + "Quillon", GameSaveKeys.Ids.QuillonPuzzleBoardTimer, SKIP + "Quillon",
                GameSaveKeys.Ids.LegacyQuillonPuzzleBoardFeatureLock, GameSaveKeys.Ids.LegacyQuillonPuzzleBoardTimer)),
        new("glenvar", "Glenvar", 5, Palette.Blue, ROVIDIDE + "Puzzle6", GameSaveKeys.Ids.GlenvarPuzzleBoardFeatureLock,
            After: "quillon", Paid: new(PRICE + "Glenvar", GameSaveKeys.Ids.GlenvarPuzzleBoardTimer, SKIP + "Glenvar",
                GameSaveKeys.Ids.LegacyGlenvarPuzzleBoardFeatureLock, GameSaveKeys.Ids.LegacyGlenvarPuzzleBoardTimer)),
        new("gr2", "Glenvar Two", 6, Palette.Purple, ROVIDIDE + "Puzzle7", GameSaveKeys.Ids.GlenvarTwoPuzzleBoardFeatureLock,
            After: "glenvar", Paid: new(PRICE + "GlenvarTwo", GameSaveKeys.Ids.GlenvarTwoPuzzleBoardTimer, SKIP + "GlenvarTwo")),
        new("marrowby", "Marrowby", 7, Palette.Gold, ROVIDIDE + "Puzzle8", GameSaveKeys.Ids.MarrowbyPuzzleBoardFeatureLock,
            After: "gr2", Paid: new(PRICE + "Marrowby", GameSaveKeys.Ids.MarrowbyPuzzleBoardTimer, SKIP + "Marrowby")),
        new("carnivala", "Carnival Rides", 8, Palette.Red, ROVIDIDE + "Ride1", GameSaveKeys.Ids.CarnivalAPuzzleBoardFeatureLock,
            Ride: true),
        new("carnivalb", "Carnival Thrills", 9, Palette.Blue, ROVIDIDE + "Ride2", GameSaveKeys.Ids.CarnivalBPuzzleBoardFeatureLock,
            Ride: true),
        new("carnivalc", "Carnival Classics", 10, Palette.Green, ROVIDIDE + "Ride3", GameSaveKeys.Ids.CarnivalCPuzzleBoardFeatureLock,
            Ride: true),
    ];

    public static readonly PuzzleBoardInfo[] CHIPSHOVER_BOARDS =
    [
        new("blackjack", "Blackjack", 0, Palette.Green, CHIPSHOVER + "Puzzle1", GameSaveKeys.Ids.BlackjackPuzzleBoardFeatureLock),
        new("slots", "Slots", 1, Palette.Red, CHIPSHOVER + "Puzzle2", GameSaveKeys.Ids.SlotsPuzzleBoardFeatureLock,
            After: "blackjack"),
        new("craps", "Craps", 2, Palette.Blue, CHIPSHOVER + "Puzzle3", GameSaveKeys.Ids.CrapsPuzzleBoardFeatureLock, After: "slots"),
        new("roulette", "Roulette", 3, Palette.Purple, CHIPSHOVER + "Puzzle4", GameSaveKeys.Ids.RoulettePuzzleBoardFeatureLock,
            After: "craps"),
        new("poker", "Poker", 4, Palette.Gold, CHIPSHOVER + "Puzzle5", GameSaveKeys.Ids.PokerPuzzleBoardFeatureLock,
            After: "roulette"),
        new("casinomapa", "Casino Rides", 5, Palette.Pink, CHIPSHOVER + "Ride1", null, Ride: true),
    ];

    /// <summary>The jackpot machine's Las Vegas: a night out from the hotel room to the chapel, and a map of wonders.</summary>
    public static readonly PuzzleBoardInfo[] JACKPOT_BOARDS =
    [
        new("HotelRoom", "Hotel Room", 0, Palette.Red, "", GameSaveKeys.Ids.HotelRoomPuzzleBoardFeatureLock, Pays: [0, 100]),
        new("PoolParty", "Pool Party", 1, Palette.Teal, "", GameSaveKeys.Ids.PoolPartyPuzzleBoardFeatureLock,
            After: "HotelRoom", Pays: [0, 150]),
        new("VegasShow", "Vegas Show", 2, Palette.Purple, "", GameSaveKeys.Ids.VegasShowPuzzleBoardFeatureLock,
            After: "PoolParty", Pays: [0, 200]),
        new("WeddingChapel", "Wedding Chapel", 3, Palette.Pink, "", GameSaveKeys.Ids.WeddingChapelPuzzleBoardFeatureLock,
            After: "VegasShow", Pays: [0, 300]),
        new("JackpotMap00", "World Wonders", 4, Palette.Gold, "", null, Ride: true, Pays: [150, 0]),
    ];

    public static readonly (MachineNames Machine, PuzzleBoardInfo[] Boards)[] MACHINES =
        [(MachineNames.RovIdide, ROVIDIDE_BOARDS), (MachineNames.ChipShover, CHIPSHOVER_BOARDS), (MachineNames.Jackpot, JACKPOT_BOARDS)];

    public static IEnumerable<(MachineNames Machine, PuzzleBoardInfo Board)> All =>
        MACHINES.SelectMany(entry => entry.Boards, (entry, board) => (entry.Machine, board));
}
