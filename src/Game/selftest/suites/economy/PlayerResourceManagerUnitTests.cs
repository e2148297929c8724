/*
 * Runs against one wallet that class_setup fills with four resources, so balances carry over
 * between tests. For that reason the tests for adding and removing use different currencies, and
 * the one for names changes nothing. Each change raises a static event, whose arguments
 * on_changed_listener stores in m_last_change for the tests to compare.
 */
using static CoinShover.PlayerResourceChangeType;
using static CoinShover.PlayerResourceType;

namespace CoinShover;

/// <summary>Checks the balances: their starting amounts, credits, debits, the change event and their names.</summary>
public sealed class PlayerResourceManagerUnitTests : TestCase
{
    private const string SOURCE = "test_metrics_source", ID = "test_metrics_id";

    private static PlayerResourceManager s_player_resource_manager = null!;

    /// <summary>
    /// Holds the arguments of the latest event. A refused change leaves the earlier ones here,
    /// which lets a test see that no new event came.
    /// </summary>
    private (PlayerResourceType, int Amount, int Delta, PlayerResourceChangeType, string? Source, string? Id) m_last_change;

    private static PlayerResourceManager Wallet => s_player_resource_manager;

    public override void class_setup()
    {
        s_player_resource_manager = PlayerResourceManager.create_unit_test_instance();
        add<PrimaryCurrencyPlayerResource>(PrimaryCurrency, "Rizi", "Coins", 40);
        add<PremiumCurrencyPlayerResource>(PremiumCurrency, "Gem", "Gems", 5);
        add<PlayerResource>(SpinWheelPrizes, "Prize", "Prizes", 0);
        add<PlayerResource>(SpinWheelSpins, "Spin", "Spins", 1);
        // The resources are attached before the wallet is activated and initialised, so that init
        // can find them.
        Wallet.SceneObject.set_active(true);
        Wallet.init();
    }

    public override void class_shutdown() => Wallet.SceneObject.destroy();

    /// <summary>
    /// The event is static, so shutdown has to remove the listener again, or it would be called
    /// once more for each test that ran before.
    /// </summary>
    public override void setup() => PlayerResource.on_player_resource_changed_event += on_changed_listener;

    public override void shutdown() => PlayerResource.on_player_resource_changed_event -= on_changed_listener;

    [UnitTestMethod]
    public void test_adding_resources()
    {
        Assert.is_equal(40, Wallet.get_amount(PrimaryCurrency));
        // The bound is inclusive: a balance of 40 covers 40 but not 41.
        Assert.is_true(Wallet.has_amount(PrimaryCurrency, 40));
        Assert.is_false(Wallet.has_amount(PrimaryCurrency, 41));

        // Only the 5 counts: 40 + 5 = 45. After 0 and -5 the balance is still 45 and the last
        // event still has a delta of 5, so both were ignored.
        foreach (var amount in (int[])[5, 0, -5])
        {
            Wallet.add_amount(PrimaryCurrency, amount, CoinDrop, SOURCE, ID);
            Assert.is_equal(45, Wallet.get_amount(PrimaryCurrency));
            Assert.is_equal((PrimaryCurrency, 45, 5, CoinDrop, SOURCE, ID), m_last_change);
        }
    }

    [UnitTestMethod]
    public void test_removing_resources()
    {
        // Zero and negative amounts are refused, and so is 6, one more than the balance. Nothing
        // is taken in part.
        foreach (var refused in (int[])[0, -1, 6])
        {
            Assert.is_false(Wallet.remove_amount(PremiumCurrency, refused, BoostPurchase));
            Assert.is_equal(5, Wallet.get_amount(PremiumCurrency));
        }

        Assert.is_true(Wallet.remove_amount(PremiumCurrency, 1, BoostPurchase, SOURCE, ID));
        Assert.is_equal(4, Wallet.get_amount(PremiumCurrency));
        // The event carries the balance after the change and a signed delta: 5 - 1 gives 4 and -1.
        Assert.is_equal((PremiumCurrency, 4, -1, BoostPurchase, SOURCE, ID), m_last_change);
    }

    [UnitTestMethod]
    public void test_resource_names()
    {
        // get_name puts the amount in front and takes the singular for 1 and the plural for 2.
        Assert.is_sequence(["Rizi", "Coins", "1 Rizi", "2 Coins"], names_of(PrimaryCurrency));
        Assert.is_sequence(["Prize", "Prizes", "1 Prize", "2 Prizes"], names_of(SpinWheelPrizes));

        static string[] names_of(PlayerResourceType type) =>
            [Wallet.get_name_singular(type), Wallet.get_name_plural(type), Wallet.get_name(type, 1), Wallet.get_name(type, 2)];
    }

    private static void add<T>(
        PlayerResourceType type, string singular, string plural, int amount) where T : PlayerResource, new()
    {
        var resource = EngineObjectCreator.create_object<T>();
        (resource.m_identifier, resource.m_player_resource_type) = (type.ToString(), type);
        (resource.m_name_singular, resource.m_name_plural, resource.m_default_amount) = (singular, plural, amount);
        // Parenting ties the resource to the wallet; it is done, like the fields above, before
        // activation.
        resource.Transform.Parent = Wallet.Transform;
        resource.SceneObject.set_active(true);
    }

    private void on_changed_listener(
        PlayerResourceType type, int amount, int delta, PlayerResourceChangeType reason, string? source, string? id) =>
        m_last_change = (type, amount, delta, reason, source, id);
}
