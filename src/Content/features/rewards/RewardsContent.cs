namespace CoinShover.Content;

/// <summary>The rewards that features hand out: the mystery box and the reward chests.</summary>
static class RewardsContent
{
    public static void register(Catalog catalog)
    {
        MysteryBoxContent.register(catalog);
        ChestContent.register(catalog);
    }

    public static IEnumerable<SceneObject> managers() => [MysteryBoxContent.manager(), ChestContent.manager()];
}
