namespace CoinShover;

/// <summary>A feature whose screen may show over the prizes and puzzles.</summary>
public interface IScreenOverPrizes
{
    /// <summary>
    /// Closes the feature's screen if it shows over the prizes and puzzles, as the player leaves them or goes on to one
    /// of them; true when it was showing.
    /// </summary>
    bool closes_over_prizes();
}
