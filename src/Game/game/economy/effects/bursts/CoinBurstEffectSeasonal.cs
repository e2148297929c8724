/*
 * Supplies the routine that ItemBurst runs to make seasonal coins, whose number is the
 * silver-burst bonus, not a constant here.
 */
namespace CoinShover;

/// <summary>Turns random plain coins into the season's coin.</summary>
public sealed class CoinBurstEffectSeasonal : Singleton<CoinBurstEffectSeasonal>, IItemBurstEffect
{
    /// <summary>
    /// Limits the sound only: with a bonus of 5, three conversions are heard and two are silent.
    /// </summary>
    public const int NUM_OF_SPARKLE_SEASONAL_COINS_FROM_LEVEL_BONUS = 3;
    public const float TIME_BETWEEN_SEASONAL_COIN_SPAWNS_FROM_SEASONAL_BURST = 0.2f;

    public IEnumerator burst_spawn_routine() => ItemBurst.convert_random_coins_routine(
        ItemMetaDataTypeID.SeasonalCoin,
        NUM_OF_SPARKLE_SEASONAL_COINS_FROM_LEVEL_BONUS,
        TIME_BETWEEN_SEASONAL_COIN_SPAWNS_FROM_SEASONAL_BURST);
}
