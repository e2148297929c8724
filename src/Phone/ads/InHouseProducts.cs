namespace CoinShover.Phone;

/// <summary>What the store sells for the game's own full-screen offers: each kind's six rungs.</summary>
static class InHouseProducts
{
    static readonly (string Kind, string Title)[] s_kinds =
    [
        ("bonusmode", "Bonus Mode"), ("chestpackone", "Chest Pack"), ("chestpacktwo", "Treasure Pack"),
        ("offlineregenboost", "Refill Boost"), ("puzzlespawn", "Puzzle Piece"),
    ];

    static readonly decimal[] s_prices = [0.99m, 1.99m, 2.99m, 4.99m, 6.99m, 9.99m];

    public static IEnumerable<(string Id, string Title, decimal Price)> All =>
        s_kinds.SelectMany(kind => s_prices.Select((price, i) => ($"com.example.coinshover.interstitial.{kind.Kind}.{i}", kind.Title, price)));
}
