namespace CoinShover;

/// <summary>A feature that dresses a currency's flight with an icon of its own.</summary>
public interface IFlyingCurrencyIcon
{
    /// <summary>The icon that flies for that currency, or null for the flight's own.</summary>
    (string SpriteName, UIAtlas? Atlas)? currency_icon(PlayerResourceType currency);
}
