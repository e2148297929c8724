using CoinShover.Content;
using CoinShover.Driver;

namespace CoinShover.Tests;

public sealed class DockTests : EngineTest
{
    /// <summary>Each feature places its tiles by naming the tile before: the dock keeps its one order, and the check finds no clash.</summary>
    [Fact]
    public void the_docks_tiles_and_the_welcome_backs_items_keep_their_order()
    {
        Assert.Equal(
        [
            "Wheel", "CraftingEvent", "Shop", "Prizes", "FreeCoins", "Sweepstakes", "ShakeMeter", "FestivalWheel",
            "SeasonalEvent", "Boosts", "Quests", "Speed", "SlotMachine", "Slots",
        ], Hud.dock_tiles().Tiles.Select(tile => tile.Place.Name));
        Assert.Empty(ContentCheck.order_faults());
    }
}
