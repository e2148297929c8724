namespace CoinShover;

/// <summary>The full screens, of which one shows at a time. Dialogs stack on top of any.</summary>
public enum ScreenType
{
    Invalid = 0,

    /// <summary>The machine itself.</summary>
    Main = 1,
    Puzzle = 2,
    Prize = 3,
    Welcome = 4,
    NewPrizeScreen = 5,
    Quit = 8,
}
