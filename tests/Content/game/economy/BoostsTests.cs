using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The boosts' table, with what the features change in it.</summary>
public sealed class BoostsTests : EngineTest
{
    /// <summary>
    /// The crafting event's boosts may be bought longer only because the crafting feature puts them on sale, through the
    /// table's own point: a feature that stops filling it takes them off sale without a word anywhere else.
    /// </summary>
    [Fact]
    public void the_crafting_feature_puts_its_boosts_on_sale()
    {
        SceneObject boosts = Boosts.manager();
        Assert.All(new[]
        {
            BoostType.TimedBoostMultiplierCraftingItemSpawnRate, BoostType.TimedBoostMultiplierCraftingItemRareSpawnWeight,
            BoostType.TimedBoostCraftingEventKeyDoubler,
        }, type => Assert.True(boosts.part(type.ToString()).the<TimedBoostBase>().UserExtendable, $"{type} is off sale"));
    }
}
