namespace CoinShover;

/// <summary>Where a button is. It passes this as its callback's index, and analytics report the name.</summary>
public enum ClickCallbackSource
{
    Toast = 1,
    HUD,
    MenuScreen,
    WheelScreen,
    Auto,
    Debug,
    Promo,
    Transition,
    WelcomeBack,
    NotEnoughCurrency,
    BoostMenu,
    Notification,
}
