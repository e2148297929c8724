/*
 * Sends init, purchase and consume requests to the phone's plugin and turns its JSON answers into
 * typed records. A request returns nothing: its outcome arrives later through an event, so a
 * caller subscribes first and then calls init. init hands the plugin a BMIAPCallback, whose
 * methods forward to the internal methods of the same name; these move to the main thread, decode
 * a success answer through the unpack helpers and raise the event. A failure answer carries plain
 * text that is passed on undecoded. All state is static, so one plugin connection serves the whole
 * process.
 */
namespace CoinShover;

/// <summary>
/// The bridge to the phone's purchase plugin. Its answers come on the plugin's threads; each is handed to the main thread,
/// decoded there and raised as one of the events below, in the order the plugin sent them.
/// </summary>
public static class BMIAPAndroid
{
    public const string PLUGIN_CLASS = "com.brightmoor.BMIAPPlugin";
    public const string JSON_KEY_SKUS = "skus", JSON_KEY_PURCHASES = "purchases";

    /// <summary>
    /// Used to look the plugin up; requests go through s_plugin, which stays null until init has
    /// found the plugin.
    /// </summary>
    static readonly PluginObject s_class = new(PLUGIN_CLASS);
    static bool s_initialized;
    static PluginObject? s_plugin;

    /// <summary>
    /// Carries the purchases the store reported first, then the product details, both taken from
    /// one answer.
    /// </summary>
    public static event Action<List<GooglePurchaseDetails>, List<GoogleSkuData>>? on_query_inventory_succeeded_event;
    public static event Action<string>? on_query_inventory_failed_event;
    public static event Action<List<GooglePurchaseDetails>>? on_query_purchases_succeeded_event;
    public static event Action<GooglePurchaseDetails>? on_purchase_succeeded_event;
    public static event Action<string>? on_purchase_failed_event;
    public static event Action<GooglePurchaseDetails>? on_consume_purchase_succeeded_event;
    public static event Action<string>? on_consume_purchase_failed_event;

    public static bool IsInitialized => s_initialized;

    /// <summary>Throws when the phone has no purchase plugin; a second call sends nothing.</summary>
    public static void init(string[] product_ids)
    {
        // The flag is set only after the plugin's own init call returns, so an init that throws
        // can be tried again.
        if (s_initialized)
            return;
        // A host without the plugin answers every call with nothing, which must not pass for a started store.
        _ = s_class.call<object>("Instance") ?? throw new InvalidOperationException($"No plugin {PLUGIN_CLASS}");
        // Set before the init call, which goes through it; from here on purchase_product and
        // consume_product reach the plugin.
        s_plugin = s_class;
        s_plugin.call("init", product_ids, new BMIAPCallback());
        s_initialized = true;
    }

    /// <summary>
    /// Before init has found the plugin, s_plugin is null and this request is silently dropped: no
    /// event follows it. The same holds for consume_product.
    /// </summary>
    public static void purchase_product(string sku) => s_plugin?.call("purchase_product", sku);
    public static void consume_product(string sku) => s_plugin?.call("consume_product", sku);

    internal static void query_inventory_succeeded(string json)
    {
        // This check runs on the calling thread, before the hand-over, so an inventory answer that
        // arrives with no subscriber is dropped undecoded and not kept for a later one.
        if (on_query_inventory_succeeded_event is null)
            return;
        MainThreadDispatcher.call_on_main(() =>
        {
            // When decoding gives null, or a member is missing or is not a list, the event is
            // still raised with an empty list in its place; subscribers see "nothing owned" and
            // not a failure.
            Dictionary<string, object?>? inventory = Json.decode_dictionary(json);
            on_query_inventory_succeeded_event?.Invoke(
                unpack_purchase_list(inventory?.GetValueOrDefault(JSON_KEY_PURCHASES) as List<object?>),
                products_from_list(inventory?.GetValueOrDefault(JSON_KEY_SKUS) as List<object?>));
        });
    }

    /// <summary>
    /// The answer here is a bare JSON array of purchases, unlike the inventory answer, which wraps
    /// its two arrays in an object.
    /// </summary>
    internal static void query_purchases_succeeded(string json) => MainThreadDispatcher.call_on_main(() =>
        on_query_purchases_succeeded_event?.Invoke(unpack_purchase_list(Json.decode_list(json))));

    internal static void purchase_succeeded(string json) =>
        MainThreadDispatcher.call_on_main(() => on_purchase_succeeded_event?.Invoke(unpack_single_purchase(json)));

    internal static void consume_purchase_succeeded(string json) =>
        MainThreadDispatcher.call_on_main(() => on_consume_purchase_succeeded_event?.Invoke(unpack_single_purchase(json)));

    internal static void query_inventory_failed(string error) =>
        MainThreadDispatcher.call_on_main(() => on_query_inventory_failed_event?.Invoke(error));

    internal static void purchase_failed(string error) =>
        MainThreadDispatcher.call_on_main(() => on_purchase_failed_event?.Invoke(error));

    internal static void consume_purchase_failed(string error) =>
        MainThreadDispatcher.call_on_main(() => on_consume_purchase_failed_event?.Invoke(error));

    /// <summary>
    /// OfType skips nulls and entries that are not objects, so a list holding one object, a null
    /// and the number 5 gives one record. A null list gives an empty one, which spares callers a
    /// null check.
    /// </summary>
    public static List<GooglePurchaseDetails> unpack_purchase_list(List<object?>? list) =>
        list is null ? [] : [.. list.OfType<Dictionary<string, object?>>().Select(GooglePurchaseDetails.from_dictionary)];

    /// <summary>A text that is not one object gives a record without product ids.</summary>
    public static GooglePurchaseDetails unpack_single_purchase(string? json) =>
        Json.decode_dictionary(json) is { } purchase ? GooglePurchaseDetails.from_dictionary(purchase) : new();

    public static List<GoogleSkuData> products_from_list(List<object?>? list) =>
        list is null ? [] : [.. list.OfType<Dictionary<string, object?>>().Select(GoogleSkuData.from_dictionary)];

    public static List<GoogleSkuData> products_from_json(string? json) => products_from_list(Json.decode_list(json));

    /// <summary>What the plugin calls back, each method with one text.</summary>
    sealed class BMIAPCallback() : PluginProxy("com.brightmoor.BMIAPCallback")
    {
        /// <summary>
        /// The class name in front of each forwarded call is needed: without it the name would bind
        /// to this nested method, which would then call itself without end.
        /// </summary>
        public void query_inventory_succeeded(string json) => BMIAPAndroid.query_inventory_succeeded(json);
        public void query_inventory_failed(string error) => BMIAPAndroid.query_inventory_failed(error);
        public void query_purchases_succeeded(string json) => BMIAPAndroid.query_purchases_succeeded(json);
        public void purchase_succeeded(string json) => BMIAPAndroid.purchase_succeeded(json);
        public void purchase_failed(string error) => BMIAPAndroid.purchase_failed(error);
        public void consume_purchase_succeeded(string json) => BMIAPAndroid.consume_purchase_succeeded(json);
        public void consume_purchase_failed(string error) => BMIAPAndroid.consume_purchase_failed(error);
    }
}
