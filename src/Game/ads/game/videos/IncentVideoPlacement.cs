namespace CoinShover;

/// <summary>Where a rewarded video is offered. A member's name is its alias in the ad system and part of its save keys.</summary>
public enum IncentVideoPlacement
{
    Invalid = -1,
    Debug, WelcomeBack, FTUE, NotEnoughCurrency, CraftingScreen, MysteryBox, BonusDialog, SpinWheel, Toast,
    CraftingScreenEvent, WelcomeBackCraftingEvent, FreePremium, FreePrimary, PrizelineSpawn, SweepstakesDoubleEntry,
    SeasonalMiniGamePlayOn, SeasonalPrize, SpinWheelEvent, WelcomeBackSpinWheelEvent,
}
