namespace CoinShover.Phone;

/// <summary>The app store, as far as a link to one of its pages goes.</summary>
public static class StorePage
{
    /// <summary>Any other link is for a browser.</summary>
    public static bool handles(Uri link) =>
        link.Scheme is "market" or "itms-apps" || link.Host is "store.example.com" or "apps.example.com";

    /// <summary>
    /// The link itself is not shown: it is an address for the store, and may carry the phone's advertising id and
    /// where the player came from.
    /// </summary>
    /// <param name="back">Brings the game back.</param>
    public static Sheet sheet_for(Uri link, Action? back = null) =>
        new("Store", "Store page", "On a phone, the store would open now at this app's page, where you could read about it and install it.")
        {
            Buttons = [new("Back to the game", back)],
        };
}
