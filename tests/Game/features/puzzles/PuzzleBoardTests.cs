/*
 * Checks how puzzle boards load, count, draw and complete, along with their spawn counters, clock
 * and ride physics. The constructor places the managers that tests reach through Instance, and
 * small_board then builds a board called "test" from up to four pieces. That helper initialises
 * the board without loading it, so a test that needs saved counts writes them first and calls load
 * itself. The reward test uses the RovIdide prefab instead, to run against a real board.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The rules of boards, pieces and counters, on small boards and on the first machine's real ones.</summary>
public sealed class PuzzleBoardTests : EngineTest
{
    public PuzzleBoardTests()
    {
        // The managers are placed before anything else because the next two calls, and several
        // tests, go through their Instance.
        node("Managers", new ResourceManager(), new Progression(), new BonusSystem(), PuzzlesContent.managers()).place();
        BonusSystem.Instance.init();
        PuzzleManager.Instance.register_named_values();
    }

    /// <summary>
    /// The percentage is taken over collections, not finished pieces: in the first row 3 of 5 are
    /// collected, giving 60, although 3 of 4 pieces have a count. In the last row the huge count is
    /// held to its maximum of 1, so 2 of 2 gives 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 2 }, new[] { 1, 1, 0, 1 }, 60)]
    [InlineData(new[] { 1, 1 }, new[] { 1, 1 }, 100)]
    [InlineData(new[] { 1, 1 }, new[] { 0, 0 }, 0)]
    [InlineData(new[] { 1, 1 }, new[] { 1073741825, 1 }, 100)]
    public void the_percentage_counts_every_collection_and_a_count_past_its_maximum_is_held_to_it(int[] maxima, int[] counts, int percent)
    {
        var board = small_board(maxima);
        foreach (var (piece, count) in board.Pieces.Zip(counts))
            SaveSystemHelper.set_int(piece.build_save_key_helper("test"), count);

        board.load();

        Assert.Equal(percent, board.PercentComplete);
        Assert.Equal(percent > 99, board.IsComplete);
    }

    [Fact]
    public void a_saved_count_below_zero_loads_as_zero_and_a_legacy_count_moves_to_the_new_key()
    {
        // The old key is made of the legacy board id and the piece's index, so board 3 and piece 1
        // read "Puzzle_3_1". Saving after the load is what writes the 2 under "Puzzle.test_boy".
        var board = small_board([1, 3], legacy_board_id: 3);
        SaveSystemHelper.set_int(board.Pieces[0].build_save_key_helper("test"), -4);
        SaveSystemHelper.set_int("Puzzle_3_1", 2);

        board.load();
        board.save();

        Assert.Equal((0, 2), (board.Pieces[0].NumCollected, board.Pieces[1].NumCollected));
        Assert.Equal((0, 2), (SaveSystemHelper.get_int("Puzzle.test_bear"), SaveSystemHelper.get_int("Puzzle.test_boy")));
    }

    [Fact]
    public void a_random_board_draws_only_among_the_least_collected_pieces_that_can_still_spawn()
    {
        var board = small_board([2, 2, 2], random: true);
        // With counts 0, 1 and 0 the lowest is 0, which leaves out the boy although he is still
        // below his maximum of 2.
        board.Pieces[1].NumCollected = 1;

        // Forty draws make it practically certain that both candidates turn up. A draw that gave
        // nothing would put a null in the set and fail the comparison.
        var drawn = Enumerable.Range(0, 40).Select(_ => board.try_to_get_item(display_only: true)?.ItemId).ToHashSet();

        Assert.Equal(["bear", "crocodile"], drawn.Order());
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(3, 0, 9)]
    [InlineData(0, 5, 2)]
    public void a_board_counter_gives_on_the_attempt_past_its_threshold(int collected, int bonus_level, int every)
    {
        var board = small_board([10, 10]);
        board.Pieces[0].NumCollected = collected;
        var counter = board.SceneObject.add_component<PuzzleBoardSpawnCounter>();
        BonusSystem.Instance.PuzzleSpawnRateModifier.Level = bonus_level;

        // Running three full rounds shows that the count starts again after each gift: with every
        // at 3, attempts 1 to 9 succeed at 3, 6 and 9.
        var attempts = Enumerable.Range(1, 3 * every).Where(_ => counter.increment_puzzle_counter()).ToArray();

        Assert.Equal([every, 2 * every, 3 * every], attempts);
    }

    [Fact]
    public void every_twentieth_fruitless_attempt_is_a_bonus_one()
    {
        var manager = PuzzleManager.Instance;

        // The manager's counter returns to zero on each bonus attempt, so 40 calls give exactly
        // two and leave nothing over.
        var due = Enumerable.Range(1, 40).Where(_ => manager.should_spawn_bonus_piece()).ToArray();

        Assert.Equal([20, 40], due);
        Assert.Equal(0, manager.SpawnCounter);
    }

    /// <summary>The clock's saved count is kept when it is a true count, and starts afresh when it cannot be one.</summary>
    [Theory]
    [InlineData(600f, 600f)]
    [InlineData(0f, 0f)]
    [InlineData(-900f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void a_board_clock_keeps_a_saved_count_and_starts_afresh_from_one_below_zero(float saved, float loaded)
    {
        SaveSystemHelper.set_float("Puzzle.test.Timer", saved);
        var timer = new PuzzleBoardSpawnTimer { m_save_key = "Puzzle.test.Timer" };
        // The clock sits on the board's own node and its count is saved beforehand, so the frame
        // that follows can pick it up.
        small_board([10, 10], beside: timer);

        frames(1);

        Assert.Equal(loaded, timer.SpawnTimer.TimeCounter, 0.1f);
        // Elapsed and remaining time add up to 1800 seconds, so a saved 600 leaves 1200; the
        // tolerance absorbs the frame that has run.
        Assert.Equal(1800f, timer.SpawnTimer.get_remaining_time() + timer.SpawnTimer.TimeCounter, 0.1f);
    }

    /// <summary>
    /// Mass falls in a straight line from 17 to 6 and carries on past the end position, to 3.45 at
    /// -2.5, until it is held at 0.1. Drag does not blend: it is still 15 at -1 and is 5 from
    /// -2.011883 on.
    /// </summary>
    [Theory]
    [InlineData(0.0898982f, 17f, 15f)]
    [InlineData(-1.0f, 11.30f, 15f)]
    [InlineData(-2.011883f, 6f, 5f)]
    [InlineData(-2.5f, 3.45f, 5f)]
    [InlineData(-10f, 0.1f, 5f)]
    public void a_ride_lightens_and_spins_freer_as_it_nears_the_edge(float z, float mass, float angular_drag)
    {
        var (start, end) = (RidePieceBehavior.MASS_START_POSITION, RidePieceBehavior.MASS_END_POSITION);

        Assert.Equal(mass, RidePieceBehavior.calculate_mass(z, start, end, 17, 6), 0.01f);
        Assert.Equal(angular_drag, RidePieceBehavior.calculate_angular_drag(z, RidePieceBehavior.DRAG_ENDING_POSITION, 15, 5));
        // When start and end coincide there is no span to divide by, and the end mass is the
        // result.
        Assert.Equal(6, RidePieceBehavior.calculate_mass(z, 1, 1, 17, 6));
    }

    [Fact]
    public void the_first_board_reports_its_rewards_once_full_even_where_they_are_not_paid_and_rises_a_level()
    {
        var set = Resources.load<SceneObject>("Puzzles/RovIdide")!.copy().the<PuzzleBoardSet>();
        set.init_puzzle_boards();
        set.load();
        var board = set.get_board("coinshover")!;
        foreach (var reward in RewardBase.get_all_rewards(board.SceneObject))
            reward.m_allowed_machines = [MachineNames.ChipShover];
        List<(int Coins, int Xp, int Tier)> completed = [];
        List<int> counts = [];
        set.on_puzzle_board_completed_event += (_, coins, xp, _, _, tier) => completed.Add((coins, xp, tier));
        // The percentage is read inside the handler, so the list also proves that the board is
        // already up to date when the event is raised.
        set.on_puzzle_piece_collected_event += (_, _, count, _, _) => counts.Add(board.PercentComplete);

        foreach (var piece in board.Pieces)
            Assert.True(set.collect_item(board.create_item(piece.Identifier, display_only: false)));

        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80, 90, 100], counts);
        Assert.Equal([(100, 100, 1)], completed);
        Assert.Equal(1, board.MasteryCount);
        Assert.Null(board.try_to_get_item(display_only: true));
        Assert.Equal(["carnivala", "carnivalb", "carnivalc"], set.BonusSpawnBoards.Select(each => each.Identifier));
    }

    /// <summary>
    /// Piece i takes names[i] and legacy id i, so more than four maxima would run past the names.
    /// Any component given as beside shares the board's node.
    /// </summary>
    static PuzzleBoard small_board(int[] maxima, bool random = false, int legacy_board_id = PuzzleBoard.DEFAULT_LEGACY_ID,
        Component? beside = null)
    {
        string[] names = ["bear", "boy", "crocodile", "dolphin"];
        var pieces = maxima.Select((maximum, index) => node(names[index], new PuzzlePiece
        {
            m_identifier = names[index],
            m_legacy_piece_id = index,
            m_max_collected = maximum,
            m_resource_id = Ids.of(PuzzlePieceModels.item_path("coinshover", names[index])),
        })).ToArray();
        Component[] components = [new PuzzleBoard
        {
            m_identifier = "test", m_puzzle_board_id = legacy_board_id, m_spawns_random_piece = random,
            m_puzzle_pieces = [.. pieces.Select(piece => piece.the<PuzzlePiece>())],
        }, .. beside is null ? [] : (Component[])[beside]];
        var board = node("Board", components).with(pieces).place().the<PuzzleBoard>();
        board.init();
        return board;
    }
}
