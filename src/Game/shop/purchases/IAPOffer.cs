using System.Globalization;

namespace CoinShover;

/// <summary>Something the store sells, as the offers file names it and the store prices it.</summary>
public sealed class IAPOffer
{
    public IAPOffer() { }

    /// <summary>An element of the offers file; one that is not an object leaves the offer empty.</summary>
    public IAPOffer(object? json)
    {
        if (json is not Dictionary<string, object?> { Count: > 0 } entry)
            return;
        foreach ((string member, object? value) in entry)
        {
            string? text = value as string;
            switch (member)
            {
                case "Name": Name = text; break;
                case "OfferID": OfferID = text; break;
                case "USDPrice": USDPrice = text; break;
                case "DecoyData": DecoyData = text; break;
            }
        }
        USDPriceAsFloat = parse_price(USDPrice);
    }

    /// <summary>What the game's features compare against.</summary>
    public string? Name { get; private set; } = "";

    /// <summary>
    /// Whether this is the offer of that name, compared as <see cref="IAPManager.get_offer_by_name"/> finds it, so that an
    /// offer bought under a name that differs in case is granted too.
    /// </summary>
    public bool is_named(string? name) => !string.IsNullOrEmpty(name) && string.Equals(Name, name, StringComparison.OrdinalIgnoreCase);

    /// <summary>The store's product id.</summary>
    public string? OfferID { get; private set; } = "";

    /// <summary>The store's price for display; empty until the store answers.</summary>
    public string Price { get; private set; } = "";

    public string? USDPrice { get; private set; } = "";
    public float USDPriceAsFloat { get; private set; }
    public string? DecoyData { get; private set; } = "";
    public double PriceInLocalCurrency { get; private set; }
    public string CurrencyCode { get; private set; } = "";

    /// <summary>The store's name for what it sells; empty until the store answers.</summary>
    public string Title { get; set; } = "";

    public void set_retrieved_store_info(string? display_price, double local_price, string? local_currency_code) =>
        (Price, PriceInLocalCurrency, CurrencyCode) = (display_price ?? "", local_price, local_currency_code ?? "");

    public static float parse_price(string? text) =>
        float.TryParse(text, NumberStyles.Currency, CultureInfo.InvariantCulture, out float price) ? price : 0;
}

/// <summary>A row of the offers file, as the data tools write it.</summary>
public sealed record IAPOfferData(string Name, string OfferID, string USDPrice, string DecoyData);

/// <summary>One purchase attempt on its way through the store and back.</summary>
public sealed class IAPTransactionInfo
{
    public IAPOffer? Offer { get; set; }

    /// <summary>The caller's tag of where the purchase began.</summary>
    public string? GameInfo { get; set; }

    /// <summary>Empty while the attempt is sound.</summary>
    public string? Error { get; set; }

    public Dictionary<string, object?>? EventData { get; set; } = [];
}
