/*
 * Builds the manager's node with one child node for each balance the player can hold. Both
 * overloads of balance end in the generic one, which takes the node's name and the identifier from
 * the enum value. The three main currencies use their own subclasses of PlayerResource, and the
 * rest use the base class.
 */
using static CoinShover.PlayerResourceType;

namespace CoinShover.Content;

/// <summary>The player's balances. Each is saved under the name of its type.</summary>
static class PlayerResources
{
    public static SceneObject manager() => node("PlayerResourceManager", new PlayerResourceManager(),
        balance<PrimaryCurrencyPlayerResource>(PrimaryCurrency, "Coin", "Coins"),
        balance<FreeCurrencyPlayerResource>(FreePrimaryCurrency, "Coin", "Coins"),
        balance<PremiumCurrencyPlayerResource>(PremiumCurrency, "Shover Dollar", "Shover Dollars"),
        balance(SpinWheelPrizes, "Wheel Prize"),
        // The fortune wheel's first lesson spins the wheel, so a new player holds one spin.
        balance(SpinWheelSpins, "Spin").change<PlayerResource>(spins => spins.m_default_amount = 1),
        balance(PremiumSpinWheelSpins, "Premium Spin"),
        balance(FestivalWheelSpins, "Festival Spin"),
        balance(FestivalWheelEventCurrency, "Festival Point"),
        balance(QuestTokens, "Quest Token"),
        balance(SeasonalPoints, "Seasonal Point"),
        balance(ScratchOffTokens, "Game Token"),
        balance(CraftingItemCommon, "Common Key"),
        balance(CraftingItemUncommon, "Uncommon Key"),
        balance(CraftingItemRare, "Rare Key"),
        balance(CraftingItemSuperRare, "Super Rare Key"),
        balance(CraftingItemSpecialEvent, "Event Key"));

    /// <summary>
    /// The plural is the name with a bare "s", so "Quest Token" gives "Quest Tokens"; an irregular
    /// plural needs the generic overload.
    /// </summary>
    static SceneObject balance(PlayerResourceType type, string name) => balance<PlayerResource>(type, name, name + "s");

    static SceneObject balance<T>(PlayerResourceType type, string singular, string plural)
        where T : PlayerResource, new() =>
        node(type.ToString(),
            new T
            {
                // The identifier is the enum member's own text, so renaming a member would cut
                // players off from the balance saved under it.
                m_identifier = type.ToString(), m_player_resource_type = type, m_name_singular = singular, m_name_plural = plural,
            });
}
