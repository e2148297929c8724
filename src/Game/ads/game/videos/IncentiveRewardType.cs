namespace CoinShover;

/// <summary>What a rewarded video pays. The numbers are saved: add new ones at the end.</summary>
public enum IncentiveRewardType
{
    Invalid, PrimaryCurrency, PremiumCurrency, ImpulseSave, ImpulseSpawn, CommonKeys, MysteryBox, AnyPuzzlePrize, SpinWheel,
    SeasonalPrize, AddCoins, FakeOfferwallPrimary, FakeOfferwallPremium, GiantCoinEffect, NotEnoughCurrencyPrimary,
    NotEnoughCurrencyPremium, CoinShowerEffect, CoinWallEffect, PrizeBoxEffect, CraftingScreenEventKey,
    WelcomeDialogCraftingEventKey, OfferwallReplacementPrimaryCurrency, OfferwallReplacementPremiumCurrency, PrizelineSpawn,
    SweepstakesDoubleEntry, SeasonalMiniGamePlayOn, GiftCoinEffect, CraftingEventKeyDoubler, SpinWheelEvent,
    WelcomeBackSpinWheelEvent, SeasonalBurst,
}
