namespace CoinShover;

/// <summary>A feature that names a currency its own way, which content flagged for one name or the other follows.</summary>
public interface IPremiumCurrencyName
{
    /// <summary>The plural name under which the feature shows that currency, or null to leave it to the table.</summary>
    string? currency_name_plural(PlayerResourceType currency);
}
