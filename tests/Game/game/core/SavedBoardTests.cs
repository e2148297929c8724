/*
 * Each test plays a scripted session that prints the board, then starts a second session on the
 * same `Drive`, which loads the board and prints it again. `assert_same_board` compares the two
 * printouts. The pile must be settled before the first printout, or items would still move between
 * printing and saving.
 */
using System.Globalization;

namespace CoinShover.Tests;

/// <summary>Real restarts of the whole game, compared item by item.</summary>
[Collection("Saved boards")]
public sealed class SavedBoardTests : IDisposable
{
    /// <summary>
    /// The blank last line makes the text end in a newline, so whatever is appended starts as a new
    /// command.
    /// </summary>
    const string PLAY = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        tap 0.4 0.7
        tap 0.6 0.7
        wait 6

        """;

    /// <summary>Stops the pusher and lets the pile come to rest.</summary>
    const string SETTLE = """
        call Machine.pause True False Test
        wait 4

        """;

    const string LOAD = "until MachineProxy.IsMachineLoaded True\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// With `kill` there is no orderly quit to save on, so the wait of 26 leaves time for the
    /// periodic save.
    /// </summary>
    [Theory]
    [InlineData("board\nquit")]
    [InlineData("wait 26\nboard\nkill")]
    public void the_board_comes_back_after_a_quit_or_from_the_periodic_save(string ending)
    {
        string[] before = m_drive.attempt(PLAY + SETTLE + ending).Output;

        assert_same_board(before, m_drive.run(LOAD + "board"));
    }

    [Fact]
    public void each_machine_keeps_its_own_board()
    {
        const string SWITCH = "call MachineProxy.change_machine\n";
        // The board printed is RovIdide's, but the session ends on ChipShover. The second session
        // must therefore open on ChipShover and switch before it prints.
        string[] before = m_drive.run(PLAY + SETTLE + $"""
            {SWITCH}
            expect MachineProxy.CurrentMachineIdentifier RovIdide
            board
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level 59
            # The levels passed bring the first mystery box and puzzle piece, which go again so that the board is as it was.
            call MysteryBoxManager.debug_gutter_mystery_box
            call PuzzleManager.debug_discard_pieces_on_field
            until ChipShoverMachine.IsThemeOnDisk True
            {SWITCH}
            until MachineProxy.CurrentMachineIdentifier ChipShover
            """);

        assert_same_board(before, m_drive.run($"{LOAD}expect MachineProxy.CurrentMachineIdentifier ChipShover\n{SWITCH}board"));
    }

    [Fact]
    public void chip_stacks_of_every_size_come_back_as_they_were()
    {
        // `2 + i % 3` runs 2, 3, 4, 2, 3, 4, so each size drops twice. The waits keep stacks from
        // appearing inside one another at the shared drop point.
        string stacks = string.Concat(Enumerable.Range(0, 6).Select(i => $"coin ChipStack{2 + i % 3} 0 0.6 0\nwait 0.5\n"));
        string[] before = m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level 59
            until ChipShoverMachine.IsThemeOnDisk True
            call MachineProxy.change_machine
            until MachineProxy.CurrentMachineIdentifier ChipShover
            call TutorialManager.dismiss_all_tutorials True
            {stacks}{SETTLE}board
            """);

        assert_same_board(before, m_drive.run(LOAD + "board"));
    }

    static void assert_same_board(string[] before, string[] after)
    {
        // Two empty printouts would match, so a well-filled board is required first.
        Assert.True(before.Length > 30, "The board is nearly empty.");
        // Names must agree in order and number; otherwise `Zip` below would silently drop the
        // longer list's extra lines.
        Assert.Equal(before.Select(line => line.Split(' ')[0]), after.Select(line => line.Split(' ')[0]));
        Assert.All(before.Zip(after),
            item => Assert.InRange(Vector3.Distance(position(item.First), position(item.Second)), 0, 0.03f));

        // A line is a name followed by coordinates, split at spaces.
        static Vector3 position(string line) =>
            new([.. line.Split(' ')[1..].Select(text => float.Parse(text, CultureInfo.InvariantCulture))]);
    }
}
