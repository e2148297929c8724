using static CoinShover.SaveSystemHelper;

namespace CoinShover;

/// <summary>Writes a fixed puzzle state under the keys of an older version, for trying out the puzzles' migration.</summary>
public static class LegacySaveData
{
    /// <summary>For each board: how many of its pieces were found, and how often each.</summary>
    static readonly (int Pieces, int Collected)[] s_boards = [(3, 5), (10, 1), (10, 1), (10, 1), (10, 1), (10, 1), (2, 5)];

    static readonly (float X, float Z)[] s_pieces_on_field =
    [
        (-0.5799734f, -0.5538561f),
        (0.05968738f, -1.201786f),
        (0.6223463f, -0.6504974f),
        (-0.5752217f, -1.981982f),
        (0.6223463f, -1.941414f),
    ];

    public static void setup_puzzle_board_data()
    {
        set_int("No_Puzzle_Requirements", 1);
        set_int("puzzle_spawn_counter", 2);
        set_int("Ride_Puzzle_spawn_counter", 3);
        set_int("Ride_Puzzle_spawn_counter_limit", 20);
        foreach (var (board, (pieces, collected)) in s_boards.Index())
        {
            for (var piece = 0; piece < pieces; piece++)
                set_int($"Puzzle_{board}_{piece}", collected);
        }
    }

    public static void setup_puzzle_item_data()
    {
        foreach (var (piece, (x, z)) in s_pieces_on_field.Index())
        {
            var key = piece == 0 ? "s_puzzle" : $"s_puzzle[{piece}]";
            set_int(key + "_board", 1);
            set_int(key + "_piece", piece);
            set_float(key + "_pos_x", x);
            set_float(key + "_pos_y", 1);
            set_float(key + "_pos_z", z);
            foreach (var axis in "xyz")
                set_float($"{key}_angle_{axis}", 0);
        }
        set_int("puzzles_saved", s_pieces_on_field.Length);
    }
}
