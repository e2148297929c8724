namespace CoinShover.Phone;

/// <summary>The pages of the game's own web site that the game links to, as the phone's browser would show them.</summary>
public static class WebSite
{
    const string HOST = "brightmoor.example.com";

    static readonly Dictionary<string, (string Title, string Text)> s_pages = new()
    {
        ["/privacy/"] = ("Privacy Policy",
            "Coin Shover keeps your game on this phone. It sends our servers what they need to sign you in, to keep a cloud "
            + "save when you ask for one and to rank you on the leaderboards, along with statistics of play that carry no "
            + "name and help us balance the machines.\n\nA message that you write in Send Feedback reaches our support team "
            + "with your email address and a report of your game, so that we can answer it. We sell nothing about you. You "
            + "can turn notifications off in Settings whenever you like."),
        ["/terms/"] = ("Terms of Service",
            "Coin Shover is free to play. Coins, Shover Dollars, boosts and prizes exist only in the game: they have no "
            + "value outside it and cannot be exchanged for money or goods.\n\nPlay fair. A save that has been tampered "
            + "with may be reset. We take care to keep your progress safe, and a cloud save keeps a copy of it, but the "
            + "game is offered as it is."),
    };

    public static bool handles(Uri link) => link.Host == HOST && s_pages.ContainsKey(link.AbsolutePath);

    /// <param name="back">Brings the game back.</param>
    public static Sheet sheet_for(Uri link, Action? back = null)
    {
        (string title, string text) = s_pages[link.AbsolutePath];
        // An edition of the game that names its premium currency otherwise has its own pages.
        return new("Browser", title, text.Replace(Handset.SHOVER_DOLLARS, Handset.PremiumCurrency, StringComparison.Ordinal)) { Buttons = [new("Back to the game", back)] };
    }
}
