namespace CoinShover;

/// <summary>The named points that every machine has for the effects.</summary>
public static class SpawnPoints
{
    public const string ITEM = "ItemSpawnTransform";
    public const string GIANT_ITEM = "GiantItemSpawnTransform";
    public const string INITIAL_ITEM = "InitialItemSpawnTransform";
}
