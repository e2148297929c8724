namespace CoinShover;

/// <summary>Which edition of the game this is. A start option decides it, once for the run.</summary>
public static class PXFlavor
{
    public static bool IsJackpot => Application.setting("flavor") == "jackpot";

    public static bool IsVanilla => !IsJackpot;

    /// <summary>This app's entry among the maker's apps: the key of its store links and event content.</summary>
    public static URLType AppType => (URLType)3;
}
