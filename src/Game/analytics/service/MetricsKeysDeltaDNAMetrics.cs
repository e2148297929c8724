/*
 * Supplies the keys with which DeltaDNAMetricsUtilities builds its dictionaries.
 */
namespace CoinShover;

/// <summary>The keys of the analytics service's product structures.</summary>
[MetricsKeysClass]
public static class MetricsKeysDeltaDNAMetrics
{
    /// <summary>
    /// The plural keys name lists and the matching singular keys wrap each entry inside them; real
    /// currency has one key because it is a single structure, not a list.
    /// </summary>
    [MetricParam]
    public const string
        PARAM_ITEM = "item", PARAM_ITEMS = "items", PARAM_ITEM_AMOUNT = "itemAmount", PARAM_ITEM_NAME = "itemName",
        PARAM_ITEM_TYPE = "itemType", PARAM_REAL_CURRENCY = "realCurrency", PARAM_REWARD_NAME = "rewardName",
        PARAM_REWARD_PRODUCTS = "rewardProducts", PARAM_VIRTUAL_CURRENCIES = "virtualCurrencies",
        PARAM_VIRTUAL_CURRENCY = "virtualCurrency", PARAM_VIRTUAL_CURRENCY_AMOUNT = "virtualCurrencyAmount",
        PARAM_VIRTUAL_CURRENCY_NAME = "virtualCurrencyName", PARAM_VIRTUAL_CURRENCY_TYPE = "virtualCurrencyType";
}
