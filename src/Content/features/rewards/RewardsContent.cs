namespace CoinShover.Content;

/// <summary>The rewards that features hand out: the mystery box, the reward chests and the fortune wheel.</summary>
static class RewardsContent
{
    public static void register(Catalog catalog)
    {
        MysteryBoxContent.register(catalog);
        ChestContent.register(catalog);
        WheelContent.register(catalog);
    }

    public static IEnumerable<SceneObject> managers() => [MysteryBoxContent.manager(), ChestContent.manager(), WheelContent.manager()];
}
