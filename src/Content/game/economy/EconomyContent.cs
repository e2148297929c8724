namespace CoinShover.Content;

/// <summary>The managers of what the player owns and has earned.</summary>
static class EconomyContent
{
    public static IEnumerable<SceneObject> managers() =>
    [
        PlayerResources.manager(),
        node("Progression", new Progression()),
        node("BonusSystem", new BonusSystem()),
    ];
}
