namespace CoinShover;

/// <summary>
/// Where free currency is asked for. Below 100 coins, from 100 premium currency, and from 200 the premium wall's second
/// network. A member's name is the placement alias that the ad profiles know, so the names must not change.
/// </summary>
public enum OfferWallPlacement
{
    Invalid = -1,
    FreeCoinsIndex = 0, DebugFreeCoins, MenuFreeCoins, OutOfCurrencyFreeCoins, WelcomeBackFreeCoins, ShopFreeCoins, HudFreeCoins,
    ToastFreeCoins, TreasureFreeCoins,
    FreePremiumCurrencyIndex = 100, DebugFreePremiumCurrency, MenuFreePremiumCurrency, OutOfCurrencyFreePremiumCurrency,
    WelcomeBackFreePremiumCurrency, ShopFreePremiumCurrency, ToastFreePremiumCurrency,
    FreePremiumCurrencyIndexFyber = 200, DebugFreePremiumCurrencyFyber, MenuFreePremiumCurrencyFyber,
    OutOfCurrencyFreePremiumCurrencyFyber, WelcomeBackFreePremiumCurrencyFyber, ShopFreePremiumCurrencyFyber,
    ToastFreePremiumCurrencyFyber,
}

public enum PrimaryOfferWallProvider { IronSource, FyberOfferwall, Tapjoy }

public enum PremiumOfferWallProvider { Ironsource, Fyber }
