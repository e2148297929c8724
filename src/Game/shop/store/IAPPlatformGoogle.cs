/*
 * Runs the phone store's purchases from request to delivered goods. init subscribes to
 * BMIAPAndroid's events and starts the plugin; the inventory answer then fills in prices and
 * queues purchases that are still owned. A new purchase goes through buy, consume and the store
 * result event, and the result is raised only once the consume has succeeded. Queued purchases are
 * consumed one at a time from the head, each answer leading to the next, and purchasing opens when
 * the queue is empty. The event handlers and the routines share the queue, the failure count and
 * the id of a forced consume.
 */
using System.Collections;

namespace CoinShover;

/// <summary>
/// The phone's store, through its plugin. Every offer is consumable: a bought product is consumed at once, and one found
/// still owned at start-up is consumed before the store counts as ready.
/// </summary>
public sealed class IAPPlatformGoogle : IAPPlatformImpl
{
    const double MICROS_CONVERSION_FACTOR = 1000000.0;

    /// <summary>A start-up purchase whose consume keeps failing is left for the next start after this many tries.</summary>
    const int CONSUME_TRIES = 3;
    const float CONSUME_RETRY_SECONDS = 2;

    List<GoogleSkuData> m_skus = [];
    /// <summary>
    /// The head is the purchase now being consumed. It stays in the queue until its result or
    /// failure is raised or its tries run out.
    /// </summary>
    readonly Queue<IAPTransactionInfo> m_unconsumed_pending_transactions = new();
    readonly List<IAPOffer> m_purchased_entitlement_offers = [];
    /// <summary>
    /// Lets process_unconsumed_purchases open purchasing; it stays false while no inventory answer
    /// has been handled.
    /// </summary>
    bool m_has_query_inventory_succeeded;
    /// <summary>
    /// Empty when no forced consume is running. Any consume answer, success or failure, clears it.
    /// </summary>
    string m_active_forced_consume_product = "";
    /// <summary>
    /// Failed consumes of the present head, not of the whole queue.
    /// </summary>
    int m_consume_failures;

    /// <summary>Purchases found at start-up that wait for their consume.</summary>
    public int UnconsumedCount => m_unconsumed_pending_transactions.Count;

    public override void init()
    {
        if (IsInitialized)
            return;
        // Subscribed before the plugin starts, because an inventory answer that finds no
        // subscriber is dropped and the store would then not become ready.
        BMIAPAndroid.on_query_inventory_succeeded_event += query_inventory_succeeded_event;
        BMIAPAndroid.on_query_inventory_failed_event += query_inventory_failed_event;
        BMIAPAndroid.on_query_purchases_succeeded_event += query_purchases_succeeded_event;
        BMIAPAndroid.on_purchase_succeeded_event += purchase_succeeded_event;
        BMIAPAndroid.on_purchase_failed_event += purchase_failed_event;
        BMIAPAndroid.on_consume_purchase_succeeded_event += consume_succeeded_event;
        BMIAPAndroid.on_consume_purchase_failed_event += consume_failed_event;
        try
        {
            BMIAPAndroid.init([.. IAPManager.Instance.get_all_offer_ids().Select(id => id ?? "")]);
            // The plugin has started, but IsReadyForPurchases is still false, so make_purchase
            // answers "Purchasing not available" until the inventory has come in.
            IsInitialized = true;
        }
        catch (InvalidOperationException error)
        {
            Log.warning($"IAPPlatformGoogle: init: {error.Message}");
        }
    }

    protected override void make_purchase_internal(IAPTransactionInfo transaction)
    {
        // The initiated event has already been raised by now, so listeners that saw the purchase
        // start also get its failure. Refusing here keeps the purchase's consume answer from being
        // mixed up with that of the forced consume.
        if (m_active_forced_consume_product.Length > 0)
            fail(transaction, "A Debug force consume transaction was already active");
        else
            BMIAPAndroid.purchase_product(transaction.Offer?.OfferID ?? "");
    }

    /// <summary>A transaction for a product that the store reported, with the game info of its pending record.</summary>
    public static IAPTransactionInfo get_transaction_info(string? product_id)
    {
        // An unknown or empty id gives a transaction with only Error set and no offer, so callers
        // test Error before they use the rest. The pending record may be absent, which leaves
        // GameInfo and EventData null.
        if (!string.IsNullOrEmpty(product_id) && IAPManager.Instance.get_offer_by_offer_id(product_id) is { } offer)
        {
            PendingPurchaseInfo? record = IAPManager.Instance.get_pending_purchase_info(product_id);
            return new() { Offer = offer, GameInfo = record?.GameInfo, EventData = record?.EventData };
        }
        return new() { Error = $"Could not find IAPOffer: {product_id}" };
    }

    void query_inventory_succeeded_event(List<GooglePurchaseDetails> purchases, List<GoogleSkuData> skus)
    {
        m_skus = skus;
        foreach (GoogleSkuData sku in skus)
        {
            if (IAPManager.Instance.get_offer_by_offer_id(sku.ProductId) is not { } offer)
                continue;
            // The store counts in millionths: 1990000 becomes 1.99. The factor is a double, so the
            // division keeps the fraction.
            offer.set_retrieved_store_info(sku.Price, sku.PriceAmountMicros / MICROS_CONVERSION_FACTOR, sku.PriceCurrencyCode);
            offer.Title = sku.Title ?? "";
        }

        foreach (string product_id in purchases.SelectMany(purchase => purchase.ProductIds))
        {
            // A purchase is queued only when the game knows its offer and the store sent details
            // for that product. Others are reported to the metrics and left out, so they do not
            // hold the store back.
            if (IAPManager.Instance.get_offer_by_offer_id(product_id) is not { } offer)
                debug_metric("query_inventory_succeeded_event", "NoMatchingIAPOffer");
            else if (!skus.Exists(sku => sku.ProductId == offer.OfferID))
                debug_metric("query_inventory_succeeded_event", "NoMatchingGoogleSkuInfo");
            else
                m_unconsumed_pending_transactions.Enqueue(new() { Offer = offer, GameInfo = null, EventData = null });
        }
        query_purchases();

        if (m_unconsumed_pending_transactions.Count == 0)
        {
            // Nothing is waiting, so the store opens at once and the repeating query starts.
            invoke_initialized_event(true);
        }
        else
        {
            debug_metric("query_inventory_succeeded_event", "HasUnconsumedPurchases",
                ("count", m_unconsumed_pending_transactions.Count));
            // The store counts as initialized but not ready: purchases are refused until the queue
            // has been worked off.
            invoke_initialized_event(false);
            // The goods of a purchase found now go to whoever listens, and some listeners start only with the game.
            RoutineManager.Instance.start_routine(this, nameof(process_once_started), process_once_started());
        }
        m_has_query_inventory_succeeded = true;
    }

    /// <summary>
    /// Waits frame by frame until the game has finished starting, then asks the manager for its
    /// current platform; if that is not this kind of store, nothing is consumed.
    /// </summary>
    static IEnumerator process_once_started()
    {
        while (Main.Instance is not { IsDoneInitializing: true })
            yield return null;
        (IAPManager.Instance.Platform as IAPPlatformGoogle)?.process_unconsumed_purchases();
    }

    /// <summary>
    /// Listeners still learn that initialization has ended, so they are not left waiting, but
    /// purchasing stays closed.
    /// </summary>
    void query_inventory_failed_event(string reason)
    {
        Log.warning($"IAPPlatformGoogle: the store's inventory failed: {reason}");
        invoke_initialized_event(false);
    }

    void query_purchases_succeeded_event(List<GooglePurchaseDetails> purchases) =>
        invoke_query_purchases_event([.. purchases.SelectMany(purchase => purchase.ProductIds)]);

    /// <summary>
    /// Sends one consume and returns; the answer handlers call it again, which is what moves the
    /// queue along. With A and B queued, A is consumed, its result drops it, B follows, and the
    /// call after B finds the queue empty and opens the store.
    /// </summary>
    void process_unconsumed_purchases()
    {
        if (m_unconsumed_pending_transactions.TryPeek(out IAPTransactionInfo? head))
        {
            BMIAPAndroid.consume_product(head.Offer?.OfferID ?? "");
            debug_metric("process_unconsumed_purchases", "ConsumeProductCalled");
        }
        else
        {
            IsReadyForPurchases = m_has_query_inventory_succeeded;
        }
    }

    /// <summary>
    /// No goods are given here. The product is only sent to be consumed, and
    /// consume_succeeded_event raises the result, so a purchase cut off in between is still owned
    /// and is found at the next start.
    /// </summary>
    void purchase_succeeded_event(GooglePurchaseDetails purchase)
    {
        reset_query_purchases_wait();
        foreach (string product_id in purchase.ProductIds)
        {
            IAPTransactionInfo transaction = get_transaction_info(product_id);
            if (string.IsNullOrEmpty(transaction.Error))
                BMIAPAndroid.consume_product(product_id);
            else
                invoke_purchase_failed_event(transaction);
        }
        debug_metric("purchase_succeeded_event", "ConsumeProductCalled");
    }

    /// <summary>
    /// The plugin gives only a text, so the transaction has no offer. Its id counts as empty and
    /// does not match a queued head that has one.
    /// </summary>
    void purchase_failed_event(string error) => invoke_purchase_failed_event(new() { Error = error });

    void consume_succeeded_event(GooglePurchaseDetails purchase)
    {
        // Cleared first, so a forced consume no longer blocks purchases by the time listeners hear
        // of the result.
        m_active_forced_consume_product = "";
        debug_metric("consume_succeeded_event", "ConsumeSucceeded");
        foreach (string product_id in purchase.ProductIds)
        {
            IAPTransactionInfo transaction = get_transaction_info(product_id);
            if (!string.IsNullOrEmpty(transaction.Error))
            {
                invoke_purchase_failed_event(transaction);
                return;
            }
            // The pending record may have had no event data, and the entries below need a
            // dictionary to go into.
            transaction.EventData ??= [];
            // The whole purchase's ids as one JSON text, the same for each product in the loop: a
            // single id coins gives ["coins"].
            transaction.EventData["productID"] = Json.encode(purchase.ProductIds.ConvertAll(id => (object?)id), compact: true);
            transaction.EventData["gameInfo"] = transaction.GameInfo;
            transaction.EventData["transactionID"] = purchase.OrderId;
            // This also takes the product off the queue if it is the head, so the call after the
            // loop goes on to the next one.
            invoke_store_result_received_event(transaction);
        }
        process_unconsumed_purchases();
    }

    void consume_failed_event(string error)
    {
        m_active_forced_consume_product = "";
        reset_query_purchases_wait();
        debug_metric("consume_failed_event", "ConsumeFailed", ("errorMessage", error));
        // With an empty queue the failed consume belonged to a new purchase or a forced consume.
        // Those are not retried here; the call only brings the ready flag up to date.
        if (m_unconsumed_pending_transactions.Count == 0)
        {
            process_unconsumed_purchases();
            return;
        }
        // The store says why it cannot consume, and asking again at once would get the same answer.
        if (++m_consume_failures >= CONSUME_TRIES)
            dequeue_head();
        // Started after the last try too, since the head is then gone and the routine moves on to
        // the next purchase or opens the store. For one head: failures one and two lead to another
        // try, the third removes it.
        RoutineManager.Instance.start_routine(this, nameof(retry_consume), retry_consume());
    }

    IEnumerator retry_consume()
    {
        yield return new WaitForRealSeconds(CONSUME_RETRY_SECONDS);
        process_unconsumed_purchases();
    }

    /// <summary>
    /// The head is dropped before listeners are called, so UnconsumedCount no longer includes this
    /// purchase when they read it.
    /// </summary>
    protected override void invoke_store_result_received_event(IAPTransactionInfo transaction)
    {
        drop_head_of(transaction);
        base.invoke_store_result_received_event(transaction);
    }

    protected override void invoke_purchase_failed_event(IAPTransactionInfo transaction)
    {
        drop_head_of(transaction);
        base.invoke_purchase_failed_event(transaction);
    }

    /// <summary>
    /// Compares offer ids, as the queued transaction and the reported one are different objects.
    /// Only the head is checked: a result for a product further back leaves the queue as it is.
    /// </summary>
    void drop_head_of(IAPTransactionInfo transaction)
    {
        if (m_unconsumed_pending_transactions.TryPeek(out IAPTransactionInfo? head)
            && (head.Offer?.OfferID ?? "") == (transaction.Offer?.OfferID ?? ""))
            dequeue_head();
    }

    // Each purchase found at start-up has its own tries: the count goes with the head it was counting.
    void dequeue_head()
    {
        m_consume_failures = 0;
        m_unconsumed_pending_transactions.Dequeue();
    }

    /// <summary>
    /// One forced consume at a time; a second request, or an offer without an id, is ignored. The
    /// id is set before the call, so an answer cannot come in ahead of it and leave it set.
    /// </summary>
    public override void debug_consume_product(IAPOffer? offer)
    {
        if (m_active_forced_consume_product.Length > 0 || offer?.OfferID is not { } id)
            return;
        m_active_forced_consume_product = id;
        BMIAPAndroid.consume_product(id);
    }

    public override void debug_consume_all_purchased_entitlements()
    {
        if (m_active_forced_consume_product.Length == 0 && m_purchased_entitlement_offers.Count > 0)
            RoutineManager.Instance.start_routine(this, nameof(consume_all_entitlements_routine), consume_all_entitlements_routine());
    }

    IEnumerator consume_all_entitlements_routine()
    {
        // Loops over a copy, because the routine pauses between offers and a change to the list
        // meanwhile would break the loop.
        foreach (IAPOffer offer in m_purchased_entitlement_offers.ToList())
        {
            debug_consume_product(offer);
            // Looks once a second until the consume answer clears the id; without this wait
            // debug_consume_product would ignore the next offer.
            while (m_active_forced_consume_product.Length > 0)
                yield return new WaitForSeconds(1);
        }
    }

    /// <summary>
    /// The details are packed as JSON text inside the event's additionalData. Extra pairs are
    /// written last, so one named function, error or platform would replace the standard value.
    /// </summary>
    static void debug_metric(string step, string code, params (string Key, object? Value)[] extra)
    {
        var data = new Dictionary<string, object?> { ["function"] = step, ["error"] = code, ["platform"] = "Google" };
        foreach ((string key, object? value) in extra)
            data[key] = value;
        Metrics.track_event(new MetricEventData(MetricsKeysCore.EVENT_DEBUG, new Dictionary<string, object?>
        {
            ["systemName"] = "IAP", ["debugAction"] = "Debug", ["additionalData"] = Json.encode(data, compact: true),
        }, ["IAP"]));
    }
}
