namespace CoinShover;

// The way to the puzzle screen.
public sealed partial class Menus
{
    /// <summary>
    /// To the puzzle screen once the puzzles are open; before, the word of when they will be, to a player who asked for
    /// them (the menu's tile), or who is on the prizes. A way there that the game takes of itself shows nothing.
    /// </summary>
    public static void try_to_open_puzzle_screen(bool asked = false)
    {
        if (!PuzzleManager.Instance.IsPuzzleSystemLocked)
        {
            set_screen(ScreenType.Puzzle);
            track_displayed("Puzzles", null, null);
            return;
        }

        if (close_over_prizes() || asked || CurrentScreen is ScreenType.Prize or ScreenType.NewPrizeScreen)
            DialogManager.Instance.open_from_id(PuzzleManagerUI.Instance.PuzzleScreenLockedDialog);
    }
}
