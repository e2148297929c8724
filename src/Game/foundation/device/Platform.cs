namespace CoinShover;

/// <summary>The kinds of device that the game tells apart.</summary>
public enum Platform
{
    iPhone = 1,
    WebPlayer = 2,
    iPad = 3,
    iPhoneRetina = 4,
    Standalone = 5,
    Android = 6,
    FlashPlayer = 7,
    NaCl = 8,
    iPadRetina = 9,
}
