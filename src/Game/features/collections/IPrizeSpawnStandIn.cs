namespace CoinShover;

/// <summary>A feature that may spawn something of its own in place of a prize that the machine would spawn.</summary>
public interface IPrizeSpawnStandIn
{
    /// <summary>Whether the feature spawns something of its own in place of the prize about to spawn.</summary>
    bool spawns_instead_of_prize(CollectionsManager.PrizeSpawnType spawn_type);
}
