namespace CoinShover.Tests;

/// <summary>The puzzles, in the whole game.</summary>
[Collection("Puzzles")]
public sealed class PuzzleJourneyTests : IDisposable
{
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void the_puzzles_open_at_level_five_with_the_first_piece_which_once_collected_opens_its_board()
    {
        string[] seen = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level 3
            wait 1
            expect PuzzleManager.IsPuzzleSystemLocked True
            call Progression.debug_increase_level 1
            expect PuzzleManager.IsPuzzleSystemLocked False
            expect PuzzleManager.ArePiecesOnField True
            board
            tap_until 0.5 0.74 coinshover.PercentComplete 10 120
            until Menus.CurrentScreen 2 3
            until DialogManager.VisibleDialog Puzzle.coinshover 3
            expect PuzzleManagerUI.HasEverOpenedPuzzleScreen True
            expect PuzzleManager.ArePiecesOnField False
            call Progression.debug_increase_level 1
            expect PuzzleManager.ArePiecesOnField False
            """);

        Assert.Contains(seen, line => line.StartsWith("Puzzle.coinshover.bear ", StringComparison.Ordinal));
    }
}
