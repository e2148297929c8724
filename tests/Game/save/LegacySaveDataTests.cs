/*
 * Writes the old puzzle state with the two LegacySaveData setup methods, then reads it back key by
 * key through SaveSystemHelper. Afterwards it saves and writes the same state again, using
 * IsDataModified to see whether anything differed.
 */
namespace CoinShover.Tests;

/// <summary>The puzzle state of an older version, written for trying out the puzzles' migration.</summary>
public sealed class LegacySaveDataTests : EngineTest
{
    [Fact]
    public void the_old_puzzle_state_stands_under_the_old_keys_and_writing_it_again_changes_nothing()
    {
        LegacySaveData.setup_puzzle_board_data();
        LegacySaveData.setup_puzzle_item_data();

        Assert.Equal((1, 5, 2, 3, 20), (SaveSystemHelper.get_int("Puzzle_3_9"), SaveSystemHelper.get_int("Puzzle_0_2"),
            SaveSystemHelper.get_int("puzzle_spawn_counter"), SaveSystemHelper.get_int("Ride_Puzzle_spawn_counter"),
            SaveSystemHelper.get_int("Ride_Puzzle_spawn_counter_limit")));
        // Board 0 had three pieces and board 6 two: nothing is written beyond them.
        Assert.False(SaveSystem.has_int("Puzzle_0_3") || SaveSystem.has_int("Puzzle_6_2"));
        Assert.Equal(5, SaveSystemHelper.get_int("puzzles_saved"));
        // The entry numbered 4 is the last of the five that puzzles_saved counts, since numbering
        // starts at 0.
        Assert.Equal((1, 0, 1, 4), (SaveSystemHelper.get_int("s_puzzle_board"), SaveSystemHelper.get_int("s_puzzle_piece"),
            SaveSystemHelper.get_float("s_puzzle[4]_pos_y"), SaveSystemHelper.get_int("s_puzzle[4]_piece")));
        Assert.Equal(-1.941414f, SaveSystemHelper.get_float("s_puzzle[4]_pos_z"));

        // Saving clears the modified flag. Setting a key to the value it already has leaves the
        // flag clear, so one differing value in the second round would show.
        SaveSystem.save_game_state();
        Assert.False(SaveSystem.IsDataModified);
        LegacySaveData.setup_puzzle_board_data();
        LegacySaveData.setup_puzzle_item_data();
        Assert.False(SaveSystem.IsDataModified);
    }
}
