namespace CoinShover;

/// <summary>A feature that offers more of a currency to a player who cannot pay.</summary>
public interface ICurrencyOffer
{
    /// <summary>The player cannot pay: true when the feature offers more of the currency, in place of the message.</summary>
    bool offers_more_currency(PlayerResourceType currency, string source, int cost, bool purchases_only);
}
