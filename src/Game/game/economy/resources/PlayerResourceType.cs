/*
 * Names the balance that a reward or resource call works on, so that one method such as add_amount
 * can serve them all.
 */
namespace CoinShover;

/// <summary>The player's balances. The numbers are saved: keep them.</summary>
public enum PlayerResourceType
{
    /// <summary>
    /// Zero, so a field that nobody set reads as this.
    /// </summary>
    Invalid = 0,
    PrimaryCurrency = 1,
    PremiumCurrency = 2,
    SpinWheelPrizes = 3,
    SpinWheelSpins = 4,
    QuestTokens = 5,
    SeasonalPoints = 6,
    CraftingItemCommon = 7,
    CraftingItemUncommon = 8,
    CraftingItemRare = 9,
    CraftingItemSuperRare = 10,
    ScratchOffTokens = 11,
    CraftingItemSpecialEvent = 12,
    PremiumSpinWheelSpins = 13,
    FestivalWheelEventCurrency = 14,
    FestivalWheelSpins = 15,
    FreePrimaryCurrency = 16,
}
