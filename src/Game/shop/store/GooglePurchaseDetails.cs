/*
 * Turns the decoded JSON objects of the store into purchase and product records. Each record's
 * from_dictionary reads its members through StoreJson, which accepts a member as text or as a
 * number, so a change in how the plugin writes a value does not by itself break the reading.
 * Nothing here throws for a missing member: texts become null, numbers 0 and the list of product
 * ids empty, and callers have to allow for that.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>One purchase as the store reports it.</summary>
public sealed class GooglePurchaseDetails
{
    public string? PackageName { get; set; }

    /// <summary>The store's order id, which the metrics call the transaction id.</summary>
    public string? OrderId { get; set; }

    /// <summary>
    /// One purchase may name several products; callers loop over the ids, so an empty list makes
    /// them do nothing for that purchase.
    /// </summary>
    public List<string> ProductIds { get; set; } = [];
    public string? Type { get; set; }
    public long PurchaseTime { get; set; }
    public string? PurchaseToken { get; set; }
    public string? Signature { get; set; }

    /// <summary>
    /// A product_id member that is not a list gives no ids. Inside a list, a null entry becomes an
    /// empty text, so positions and count match what the store sent.
    /// </summary>
    public static GooglePurchaseDetails from_dictionary(Dictionary<string, object?> json) => new()
    {
        PackageName = StoreJson.text(json, "package_name"),
        OrderId = StoreJson.text(json, "order_id"),
        ProductIds = json.GetValueOrDefault("product_id") is List<object?> ids
            ? [.. ids.Select(id => StoreJson.text_of(id) ?? "")] : [],
        Type = StoreJson.text(json, "type"),
        PurchaseTime = StoreJson.whole(json, "purchase_time"),
        PurchaseToken = StoreJson.text(json, "purchase_token"),
        Signature = StoreJson.text(json, "signature"),
    };
}

/// <summary>The store's details of one product.</summary>
public sealed class GoogleSkuData
{
    /// <summary>
    /// The empty defaults last only for a record built by hand; from_dictionary overwrites them,
    /// with null where the store's object lacks the member.
    /// </summary>
    public string? Title { get; set; } = "";

    /// <summary>Formatted for display, in the player's currency.</summary>
    public string? Price { get; set; } = "";

    public string? Type { get; set; } = "";
    public string? Description { get; set; } = "";
    public string? ProductId { get; set; } = "";
    public string? PriceCurrencyCode { get; set; } = "";

    /// <summary>Millionths of the currency's unit.</summary>
    public long PriceAmountMicros { get; set; }

    public static GoogleSkuData from_dictionary(Dictionary<string, object?> json) => new()
    {
        Title = StoreJson.text(json, "title"),
        Price = StoreJson.text(json, "price"),
        Type = StoreJson.text(json, "type"),
        Description = StoreJson.text(json, "description"),
        ProductId = StoreJson.text(json, "product_id"),
        PriceCurrencyCode = StoreJson.text(json, "currency_code"),
        PriceAmountMicros = StoreJson.whole(json, "price_amount_micros"),
    };

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "<GooglePurchase>\nTitle: {0}\nPrice: {1}\nType: {2}\nDescription: {3}\nProductId: {4}\nPriceCurrencyCode: {5}\nPriceAmountMicros: {6}\n",
        Title, Price, Type, Description, ProductId, PriceCurrencyCode, PriceAmountMicros);
}

/// <summary>How the store's members are read: each by its text form, a number by its digits.</summary>
static class StoreJson
{
    /// <summary>
    /// A missing member and one that is present but null both give null, so callers cannot tell
    /// them apart.
    /// </summary>
    public static string? text(Dictionary<string, object?> json, string member) =>
        json.TryGetValue(member, out object? value) ? text_of(value) : null;

    /// <summary>
    /// The order of the cases matters: text passes unchanged, numbers are written without regard to
    /// the phone's language, and the rest, such as a bool, a list or an object, goes back to JSON
    /// text.
    /// </summary>
    public static string? text_of(object? value) => value switch
    {
        null => null,
        string words => words,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => Json.encode(value, compact: true),
    };

    /// <summary>
    /// Goes through the text form, so the number 1990000 and the text "1990000" both give 1990000.
    /// A missing member, a fraction such as "1.5" and a value too large for a long all give 0, the
    /// same as a real zero.
    /// </summary>
    public static long whole(Dictionary<string, object?> json, string member) =>
        long.TryParse(text(json, member), NumberStyles.Integer, CultureInfo.InvariantCulture, out long number) ? number : 0;
}
