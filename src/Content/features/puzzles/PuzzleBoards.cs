namespace CoinShover.Content;

/// <summary>One puzzle board as it is painted and paid.</summary>
/// <param name="Lock">The key of its lock; null for a board that is always open.</param>
/// <param name="Ride">Its pieces are whole fairground rides, and heavy.</param>
sealed record PuzzleBoardInfo(
    string Id, string Name, int LegacyId, Tone Tone, string Rewards, GameSaveKeys.Ids? Lock, bool Ride = false)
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

/// <summary>The boards of each machine, in the order in which the player meets them.</summary>
static class PuzzleBoards
{
    const string ROVIDIDE = "Puzzle.Rovidide.Rewards.", CHIPSHOVER = "Puzzle.ChipShover.Rewards.";

    /// <summary>The first board; its first piece drops when the puzzles open.</summary>
    public const string FIRST_BOARD = "coinshover", FIRST_PIECE = "bear";

    public static readonly PuzzleBoardInfo[] ROVIDIDE_BOARDS =
    [
        new("coinshover", "Coin Shover", 0, Palette.Orange, ROVIDIDE + "Puzzle1", GameSaveKeys.Ids.CoinShoverPuzzleBoardFeatureLock),
        new("druvel", "Druvel", 1, Palette.Teal, ROVIDIDE + "Puzzle2", GameSaveKeys.Ids.DruvelPuzzleBoardFeatureLock),
        new("tarnwick", "Tarnwick", 2, Palette.Green, ROVIDIDE + "Puzzle3", GameSaveKeys.Ids.TarnwickPuzzleBoardFeatureLock),
        new("fennick", "Fennick", 3, Palette.Red, ROVIDIDE + "Puzzle4", GameSaveKeys.Ids.FennickPuzzleBoardFeatureLock),
        new("quillon", "Quillon", 4, Palette.Pink, ROVIDIDE + "Puzzle5", GameSaveKeys.Ids.QuillonPuzzleBoardFeatureLock),
        new("glenvar", "Glenvar", 5, Palette.Blue, ROVIDIDE + "Puzzle6", GameSaveKeys.Ids.GlenvarPuzzleBoardFeatureLock),
        new("gr2", "Glenvar Two", 6, Palette.Purple, ROVIDIDE + "Puzzle7", GameSaveKeys.Ids.GlenvarTwoPuzzleBoardFeatureLock),
        new("marrowby", "Marrowby", 7, Palette.Gold, ROVIDIDE + "Puzzle8", GameSaveKeys.Ids.MarrowbyPuzzleBoardFeatureLock),
        new("carnivala", "Carnival Rides", 8, Palette.Red, ROVIDIDE + "Ride1", null, Ride: true),
        new("carnivalb", "Carnival Thrills", 9, Palette.Blue, ROVIDIDE + "Ride2", null, Ride: true),
        new("carnivalc", "Carnival Classics", 10, Palette.Green, ROVIDIDE + "Ride3", null, Ride: true),
    ];

    public static readonly PuzzleBoardInfo[] CHIPSHOVER_BOARDS =
    [
        new("blackjack", "Blackjack", 0, Palette.Green, CHIPSHOVER + "Puzzle1", GameSaveKeys.Ids.BlackjackPuzzleBoardFeatureLock),
        new("slots", "Slots", 1, Palette.Red, CHIPSHOVER + "Puzzle2", GameSaveKeys.Ids.SlotsPuzzleBoardFeatureLock),
        new("craps", "Craps", 2, Palette.Blue, CHIPSHOVER + "Puzzle3", GameSaveKeys.Ids.CrapsPuzzleBoardFeatureLock),
        new("roulette", "Roulette", 3, Palette.Purple, CHIPSHOVER + "Puzzle4", GameSaveKeys.Ids.RoulettePuzzleBoardFeatureLock),
        new("poker", "Poker", 4, Palette.Gold, CHIPSHOVER + "Puzzle5", GameSaveKeys.Ids.PokerPuzzleBoardFeatureLock),
        new("casinomapa", "Casino Rides", 5, Palette.Pink, CHIPSHOVER + "Ride1", null, Ride: true),
    ];

    public static readonly (MachineNames Machine, PuzzleBoardInfo[] Boards)[] MACHINES =
        [(MachineNames.RovIdide, ROVIDIDE_BOARDS), (MachineNames.ChipShover, CHIPSHOVER_BOARDS)];

    public static IEnumerable<(MachineNames Machine, PuzzleBoardInfo Board)> All =>
        MACHINES.SelectMany(entry => entry.Boards, (entry, board) => (entry.Machine, board));
}
