/*
 * Supplies the routine that ItemBurst runs to make silver coins, one for each point of the
 * silver-burst bonus.
 */
namespace CoinShover;

/// <summary>Turns random plain coins silver.</summary>
public sealed class CoinBurstEffectSilver : Singleton<CoinBurstEffectSilver>, IItemBurstEffect
{
    public const int NUM_OF_SPARKLE_SILVER_COINS_FROM_LEVEL_BONUS = 3;
    /// <summary>
    /// The wait follows each conversion, the last included, so 5 coins take about 1 second.
    /// </summary>
    public const float TIME_BETWEEN_SILVER_COIN_SPAWNS_FROM_SILVER_BURST = 0.2f;

    public IEnumerator burst_spawn_routine() => ItemBurst.convert_random_coins_routine(
        ItemMetaDataTypeID.SilverCoin,
        NUM_OF_SPARKLE_SILVER_COINS_FROM_LEVEL_BONUS,
        TIME_BETWEEN_SILVER_COIN_SPAWNS_FROM_SILVER_BURST);
}
