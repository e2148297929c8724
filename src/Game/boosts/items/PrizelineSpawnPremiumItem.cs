namespace CoinShover;

/// <summary>Drops the prizes of whichever line the buyer has selected, at that line's price.</summary>
public sealed class PrizelineSpawnPremiumItem : PremiumItem
{
    public const string IDENTIFIER = "PrizelineSpawn";

    public static string? CurrentPrizelineIdentifier { get; set; }

    /// <summary>Set for a video, which earns less than a purchase.</summary>
    public static bool ExcludeRares { get; set; }

    /// <summary>-1 while no known line is selected.</summary>
    public override int PremiumCurrencyBaseCost =>
        CollectionsManager.Instance.live()?.find_collection_by_identifier(CurrentPrizelineIdentifier)
            ?.PrizelineSpawnPremiumCost ?? -1;

    /// <summary>The prizes screen's own videos.</summary>
    protected override IncentVideoPlacement VideoPlacement => IncentVideoPlacement.PrizelineSpawn;

    public override void apply_effects()
    {
        if (!string.IsNullOrEmpty(CurrentPrizelineIdentifier))
        {
            PrizelineSpawnEffect.Instance.add_prizeline_to_spawn_list(CurrentPrizelineIdentifier, ExcludeRares);
            count_activation();
        }

        base.apply_effects();
    }
}
