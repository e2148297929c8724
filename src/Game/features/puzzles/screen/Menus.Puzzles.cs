namespace CoinShover;

// The way to the puzzle screen.
public sealed partial class Menus
{
    /// <summary>To the puzzle screen once the puzzles are open; before, from the prizes, the word of when they will be.</summary>
    public static void try_to_open_puzzle_screen()
    {
        if (!PuzzleManager.Instance.IsPuzzleSystemLocked)
        {
            set_screen(ScreenType.Puzzle);
            track_displayed("Puzzles", null, null);
            return;
        }

        if (close_over_prizes() || CurrentScreen is ScreenType.Prize or ScreenType.NewPrizeScreen)
            DialogManager.Instance.open_from_id(PuzzleManagerUI.Instance.PuzzleScreenLockedDialog);
    }
}
