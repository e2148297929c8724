/*
 * Covers three things about premium items: the static event that announces a change of the premium
 * balance, the lookup by identifier in the manager, and the name shown for a machine. The event
 * test follows one counter while items are placed and destroyed, so its steps build on one another
 * and cannot be reordered.
 */
namespace CoinShover.Tests;

/// <summary>What the premium items tell their buttons, and how an item is found.</summary>
public sealed class PremiumItemTests : EngineTest
{
    [Fact]
    public void a_change_of_the_premium_balance_is_announced_once_while_any_item_lives()
    {
        int announced = 0;
        Action count = () => announced++;
        PremiumItem.on_premium_currency_updated_event += count;
        // The event is static, so a handler left behind by a failed assertion would go on counting
        // in other tests.
        try
        {
            var premium = new PlayerResource { m_player_resource_type = PlayerResourceType.PremiumCurrency, m_identifier = "Gems" };
            var coins = new PlayerResource { m_player_resource_type = PlayerResourceType.PrimaryCurrency, m_identifier = "Coins" };
            Nodes.node("Balances", premium, coins).place();
            premium.init();
            coins.init();
            // ToList places the three items now; the bare query would place none until it was
            // read.
            var items = Enumerable.Range(0, 3).Select(i => Nodes.node($"Item{i}", new PrizelineSpawnPremiumItem()).place()).ToList();

            premium.change_amount(5, PlayerResourceChangeType.Reward, null, null);
            coins.change_amount(5, PlayerResourceChangeType.Reward, null, null);
            // Three items live, yet the count is 1: the listening is shared, and the change of
            // coins adds nothing.
            Assert.Equal(1, announced);

            // The item that listened for all goes first: the others still hear.
            items[0].destroy_now();
            premium.change_amount(-2, PlayerResourceChangeType.Reward, null, null);
            Assert.Equal(2, announced);

            items[1].destroy_now();
            items[2].destroy_now();
            // No item is left to listen, so the count stays at 2. The item placed next has to
            // start the listening again, which brings it to 3.
            premium.change_amount(1, PlayerResourceChangeType.Reward, null, null);
            Assert.Equal(2, announced);

            Nodes.node("Again", new PrizelineSpawnPremiumItem()).place();
            premium.change_amount(1, PlayerResourceChangeType.Reward, null, null);
            Assert.Equal(3, announced);
        }
        finally
        {
            PremiumItem.on_premium_currency_updated_event -= count;
        }
    }

    [Fact]
    public void an_item_is_found_by_its_identifier_among_those_of_the_current_machine()
    {
        var manager = BonusItemsManagerUnitTests.generate_test_object_for_unit_tests();
        // Added before init, so that the manager can take it in along with its own items.
        var elsewhere = manager.SceneObject.add_component<PrizelineSpawnPremiumItem>();
        (elsewhere.m_identifier, elsewhere.m_valid_machines) = ("Elsewhere", [MachineNames.ChipShover]);
        manager.init();

        Assert.Equal(PrizelineSpawnPremiumItem.IDENTIFIER, manager.get_item(PrizelineSpawnPremiumItem.IDENTIFIER)?.Identifier);
        // No machine is loaded, so one limited to a machine is not on it.
        Assert.Null(manager.get_item("Elsewhere"));
        Assert.Null(manager.get_item("Nothing"));
        Assert.Null(manager.get_item(null));
    }

    /// <summary>An item is named as the boosts list names it, or else by its identifier in words, and the casino says "Chip".</summary>
    [Theory]
    [InlineData("CoinShower", "Rizi Shower", MachineNames.RovIdide, "Rizi Shower")]
    [InlineData("CoinShower", "Rizi Shower", MachineNames.ChipShover, "Chip Shower")]
    [InlineData("GiftCoin", "Gift Rizi", MachineNames.Jackpot, "Gift Rizi")]
    [InlineData("GiantCoin", "Giant Rizi", MachineNames.RovIdide, "Giant Rizi")]
    [InlineData("GiantCoin", "", MachineNames.RovIdide, "Giant Coin")]
    [InlineData("GiantCoin", "", MachineNames.ChipShover, "Giant Chip")]
    public void an_item_is_named_in_the_player_s_words(string identifier, string name, MachineNames machine, string read)
    {
        // On ChipShover both Coin and Rizi turn into Chip: "Rizi Shower" reads "Chip Shower". With
        // an empty display name, GiantCoin is split into "Giant Coin", which becomes "Giant Chip"
        // there. On other machines a given name stays as it is.
        var item = new PrizelineSpawnPremiumItem { m_identifier = identifier, m_display_name = name };
        Assert.Equal(read, item.name_on(machine));
    }
}
