namespace CoinShover;

/// <summary>This app among the maker's apps; what its edition changes is the <see cref="Edition"/>'s.</summary>
public static class PXFlavor
{
    /// <summary>This app's entry among the maker's apps: the key of its store links and event content.</summary>
    public static URLType AppType => (URLType)3;
}
