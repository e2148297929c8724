namespace CoinShover;

/// <summary>
/// The kinds of prize line. The values are bits above those of <see cref="Rarity"/>: a pool's key has one of each.
/// </summary>
[Flags]
public enum PrizeLineType
{
    Prize = 1024,
    Treasure = 2048,
}
