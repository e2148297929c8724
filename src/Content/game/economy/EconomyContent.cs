namespace CoinShover.Content;

/// <summary>The managers of what the player owns, earns and sets off on the board.</summary>
static class EconomyContent
{
    public static void register(Catalog catalog)
    {
        UIAtlas.Common.add(ModelIcons.sprite(PrizeBoxModel.ICON, PrizeBoxModel.closed));
        Tutorials.register(catalog);
    }

    public static IEnumerable<SceneObject> managers() =>
    [
        PlayerResources.manager(),
        node("Progression", new Progression()),
        node("BonusSystem", new BonusSystem()),
        node("RegenManager", new RegenManager()),
        node("LevelBonusManager", new LevelBonusManager()),
        Boosts.manager(),
        BoardEffects.managers(),
        PrizeBoxModel.build(),
    ];

    /// <summary>Adds what the economy needs of a machine: its level-up bonuses, its ice and its first hint.</summary>
    public static SceneObject furnish(SceneObject machine_object)
    {
        var machine = machine_object.the<Machine>();
        var bonuses = LevelBonuses.of(machine.MachineNameEnum);
        machine.m_ordered_level_up_bonuses = [.. bonuses.get_components_in_children<LevelBonus>(true)];
        machine.m_you_have_coins_ftue = Tutorials.YouHaveCoins.prompt();
        (machine as ChipShoverMachine)?.m_chip_shover_tutorial = Tutorials.ChipShover.prompt();
        return machine_object.with(bonuses, Frost.ice(), Frost.animation());
    }
}
