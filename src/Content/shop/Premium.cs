namespace CoinShover.Content;

/// <summary>
/// The premium currency as this edition's screens name and picture it: "Shover Dollars" and the note in the game's own, the
/// edition's words and coin in another. Read as the screens are built, since the edition is fixed for a run.
/// </summary>
static class Premium
{
    public static string Singular => Edition.Current.PremiumCurrencySingular;

    public static string Plural => Edition.Current.PremiumCurrencyPlural;

    /// <summary>The plural's last word, where a button has room for one: "Dollars", "Gems".</summary>
    public static string Short => Plural[(Plural.LastIndexOf(' ') + 1)..];

    public static string Icon => Edition.Current.PremiumCurrencyIcon ?? Icons.ShoverDollar;
}
