namespace CoinShover.Content;

/// <summary>The managers of what the player owns and has earned.</summary>
static class EconomyContent
{
    public static IEnumerable<SceneObject> managers() =>
    [
        PlayerResources.manager(),
        node("Progression", new Progression()),
        node("BonusSystem", new BonusSystem()),
        node("BoostManager", new BoostManager()),
        node("RegenManager", new RegenManager()),
        node("LevelBonusManager", new LevelBonusManager()),
        node("CoinEffects", new CoinEffectWave(), new CoinEffectGiant(), new CoinEffectGift(), new CoinEffectPrizeBox()),
        node("TutorialManager", new TutorialManager()),
    ];
}
