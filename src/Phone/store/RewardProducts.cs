namespace CoinShover.Phone;

/// <summary>What the store sells for the fortune wheel and the puzzle boards.</summary>
static class RewardProducts
{
    public static IEnumerable<(string Id, string Title, decimal Price)> All =>
    [
        ("com.example.coinshover.wheelspins.daily.15", "15 Wheel Spins", 4.99m),
        ("com.example.coinshover.wheelspins.premium.10", "10 Gold Wheel Spins", 9.99m),
        ("com.example.coinshover.wheelspins.festival.15", "15 Festival Wheel Spins", 4.99m),
        ("com.example.coinshover.puzzlepiece.coinwalls", "Puzzle Piece and Rizi Walls", 1.99m),
    ];
}
