namespace CoinShover;

/// <summary>How rare an item is. The values are bits, so that a reward can allow several.</summary>
[Flags]
public enum Rarity
{
    Common = 1,
    Uncommon = 2,
    Rare = 4,
    SuperRare = 8,
}
