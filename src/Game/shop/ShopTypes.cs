namespace CoinShover;

/// <summary>The shop's products, by the button that sells each.</summary>
public enum ShopProductType
{
    Invalid = 0,
    PrimaryCurrencyOne = 1,
    PrimaryCurrencyTwo = 2,
    PrimaryCurrencyThree = 3,
    PrimaryCurrencyFour = 4,
    PremiumCurrencyOne = 5,
    PremiumCurrencyTwo = 6,
    PremiumCurrencyThree = 7,
}

/// <summary>Where the shop was opened from.</summary>
public enum ShopDisplaySource
{
    Invalid = -1,
    HUDCoinShopButton = 0,
    MenuShopButton = 1,
    CoinCounterButton = 2,
    PremiumCounterButton = 3,
    SlotMachine = 4,
    AutoOpen = 5,
    OfferPackToast = 6,
    BonusDialog = 7,
    BonusConfirmation = 8,
    SpinPurchase = 9,
    NotEnoughCurrency = 10,
    DailyQuestPremiumCounter = 11,
    CoinBankFTUE = 12,
}

/// <summary>Where a purchase began, given as a button's index when the shop has no source.</summary>
public enum IAPPurchaseSource
{
    Invalid = -1,
    NotEnoughCurrencyDynamicPlacement = 0,
    SpinWheel = 1,
    WelcomeBackDynamicPlacement = 2,
    StarterPackDialog = 3,
    ShopScreen = 4,
    CraftingScreen = 5,
    SeasonalEvent = 6,
    PuzzleScreen = 7,
    PrizeScreen = 8,
}
