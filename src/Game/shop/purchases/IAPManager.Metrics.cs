/*
 * Builds and sends the analytics events of real-money purchases. The store result handler calls
 * track_transaction for a paid offer, and the shared failure path calls track_failure for a
 * refused or failed one. Both merge the event data given with the purchase request with the
 * offer's own figures, take the price from real_currency, and pack whatever has no parameter of
 * its own into additionalData through parse_metric_data.
 */
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace CoinShover;

// What a purchase reports: the revenue of one that completed, and why one failed.
public sealed partial class IAPManager
{
    /// <summary>The metric parameters that travel as their own; every other entry goes into "additionalData".</summary>
    public static readonly string[] BASE_METRIC_PARAMETER_KEYS =
    [
        "transactionID", "transactionName", "transactionStatus", "transactionError", "productID", "productsSpent",
        "revenueValidated", "productsReceived", "transactionReceipt", "paymentCountry", "transactionReceiptSignature",
        "uiLocation", "uiSource", "additionalData",
    ];

    /// <summary>The base entries, and the others written as one JSON object (null when there are none).</summary>
    public static (Parameters Base, string? Extra) parse_metric_data(Parameters? data)
    {
        // Null data counts as empty. Given uiSource and level, uiSource goes to the base entries
        // and level into the JSON.
        Parameters base_entries = [], extra = [];
        foreach ((string key, object? value) in data ?? [])
            (BASE_METRIC_PARAMETER_KEYS.Contains(key) ? base_entries : extra)[key] = value;
        return (base_entries, extra.Count == 0 ? null : Json.encode(extra, compact: true));
    }

    /// <summary>
    /// 4.99 USD is sent as 499, while 500 JPY stays 500.
    /// </summary>
    static Parameters real_currency(IAPOffer offer)
    {
        // The code is both reported and used to pick the factor, so a missing one is settled as
        // USD before either.
        string code = string.IsNullOrEmpty(offer.CurrencyCode) ? "USD" : offer.CurrencyCode;
        return new()
        {
            ["realCurrency"] = new Parameters
            {
                ["realCurrencyAmount"] = minor_units((decimal)offer.PriceInLocalCurrency, code),
                ["realCurrencyType"] = code,
            },
        };
    }

    /// <summary>A price in whole minor units of its currency, as the analytics service counts revenue.</summary>
    static long minor_units(decimal amount, string code) =>
        (long)Math.Round(amount * (code is "JPY" or "KRW" or "CLP" or "VND" or "ISK" ? 1 : 100), MidpointRounding.AwayFromZero);

    void track_failure(IAPTransactionInfo transaction)
    {
        Parameters? data = transaction.EventData;
        Parameters parameters = new()
        {
            ["transactionType"] = "IAP",
            ["transactionName"] = data?.GetValueOrDefault("transactionName") ?? "IAPFailure",
            ["transactionStatus"] = "Failed",
            ["transactionError"] = string.IsNullOrEmpty(transaction.Error) ? "Unknown" : transaction.Error,
            ["productsSpent"] = new Parameters(),
        };
        // A request for an unknown offer fails without one; productID is then left out and
        // productsSpent stays the empty set from above.
        if (transaction.Offer is { } offer)
        {
            parameters["productID"] = offer.OfferID;
            parameters["productsSpent"] = real_currency(offer);
        }
        parameters["productsReceived"] = data?.GetValueOrDefault("productsReceived") ?? new Parameters();
        copy(data, parameters, "uiLocation", "uiSource");
        if (parse_metric_data(data).Extra is { } extra)
            parameters["additionalData"] = extra;
        Metrics.track_event(new MetricEventData("localTransaction", parameters, ["IAP"]));
    }

    static void track_transaction(IAPTransactionInfo transaction, IAPOffer offer)
    {
        // The offer's price and currency go in first and TryAdd never overwrites, so event data
        // with the same keys cannot replace them. Neither key is a base one, so both end up in
        // additionalData, as does a transactionType sent by the caller.
        Parameters data = new() { ["realCurrencyAmount"] = offer.PriceInLocalCurrency, ["realCurrencyType"] = offer.CurrencyCode };
        foreach ((string key, object? value) in transaction.EventData ?? [])
            data.TryAdd(key, value);
        // Only a fallback: a transactionName in the event data wins over the offer's name.
        data.TryAdd("transactionName", offer.Name);

        Parameters parameters = new() { ["transactionType"] = "PURCHASE" };
        copy(data, parameters, "transactionID");
        parameters["transactionName"] = data.GetValueOrDefault("transactionName") ?? "Unknown";
        parameters["transactionStatus"] = "Succeeded";
        copy(data, parameters, "productID");
        parameters["productsSpent"] = real_currency(offer);
        copy(data, parameters, "productsReceived", "uiLocation", "uiSource");
        if (parse_metric_data(data).Extra is { } extra)
            parameters["additionalData"] = extra;
        Metrics.track_event(new MetricEventData("transaction", parameters, ["IAP"]));
    }

    /// <summary>
    /// A key missing from the source is left out of the target rather than written as null, and a
    /// null source copies nothing.
    /// </summary>
    static void copy(Parameters? from, Parameters to, params string[] keys)
    {
        foreach (string key in keys)
        {
            if (from is not null && from.TryGetValue(key, out object? value))
                to[key] = value;
        }
    }
}
