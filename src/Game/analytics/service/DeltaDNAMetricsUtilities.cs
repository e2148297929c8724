/*
 * Builds nested dictionaries keyed by MetricsKeysDeltaDNAMetrics. Callers make single entries with
 * construct_item and construct_virtual_currency, then pass them to
 * convert_products_to_ddna_format, which groups them into one structure.
 */
using static CoinShover.MetricsKeysDeltaDNAMetrics;
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace CoinShover;

/// <summary>Builds the product structures that events carry as rewards, or as what was spent and received.</summary>
public static class DeltaDNAMetricsUtilities
{
    public static Parameters construct_item(string? item_name, string? item_type, int item_amount) =>
        new() { [PARAM_ITEM_NAME] = item_name, [PARAM_ITEM_TYPE] = item_type, [PARAM_ITEM_AMOUNT] = item_amount };

    public static Parameters construct_virtual_currency(string? name, string? type, int amount) => new()
    {
        [PARAM_VIRTUAL_CURRENCY_NAME] = name,
        [PARAM_VIRTUAL_CURRENCY_TYPE] = type,
        [PARAM_VIRTUAL_CURRENCY_AMOUNT] = amount,
    };

    /// <summary>Leaves out what is empty. With a name, the products are wrapped as that reward.</summary>
    public static Parameters convert_products_to_ddna_format(
        string? reward_name = null,
        IEnumerable<Parameters>? items = null,
        Parameters? real_currency = null,
        IEnumerable<Parameters>? virtual_currencies = null)
    {
        // With nothing to add this stays an empty dictionary, not null; a named reward then still
        // carries it under PARAM_REWARD_PRODUCTS.
        Parameters products = [];
        add_list(PARAM_ITEMS, PARAM_ITEM, items);
        if (real_currency is { Count: > 0 })
            products[PARAM_REAL_CURRENCY] = real_currency;
        add_list(PARAM_VIRTUAL_CURRENCIES, PARAM_VIRTUAL_CURRENCY, virtual_currencies);

        return string.IsNullOrEmpty(reward_name)
            ? products
            : new() { [PARAM_REWARD_NAME] = reward_name, [PARAM_REWARD_PRODUCTS] = products };

        // Wraps each entry in a dictionary of its own: items A and B become "items": [{"item": A},
        // {"item": B}]. A null or empty sequence adds no key. ToList runs the sequence just once.
        void add_list(string list_key, string entry_key, IEnumerable<Parameters>? entries)
        {
            if (entries?.Select(entry => new Parameters { [entry_key] = entry }).ToList() is { Count: > 0 } list)
                products[list_key] = list;
        }
    }
}
