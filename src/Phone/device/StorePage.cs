namespace CoinShover.Phone;

/// <summary>The app store, as far as a link to one of its pages goes.</summary>
public static class StorePage
{
    /// <summary>Any other link is for a browser.</summary>
    public static bool handles(Uri link) =>
        link.Scheme is "market" or "itms-apps" || link.Host is "store.example.com" or "apps.example.com";

    /// <param name="back">Brings the game back.</param>
    public static Sheet sheet_for(Uri link, Action? back = null) =>
        new("Store", "Store page", $"On a phone, this page of the store would open now:\n{link}")
        {
            Buttons = [new("Back to the game", back)],
        };
}
