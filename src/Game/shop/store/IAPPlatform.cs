/*
 * Defines what a phone store offers the game and holds the logic that stores share. make_purchase
 * checks the two state flags, raises the initiated event and leaves the request to
 * make_purchase_internal of the concrete store; results come back through the protected invoke
 * methods, which raise the public events. A store calls invoke_initialized_event when it knows
 * whether it can sell, and a positive answer also starts a routine that repeats query_purchases.
 * The routine's timer is static and goes back to zero at each store result or failure, so a query
 * comes only after a quiet minute.
 */
using System.Collections;

namespace CoinShover;

/// <summary>One phone store, as the purchase manager sees it.</summary>
public interface IIAPPlatform
{
    event Action? on_initialized_event;
    event Action<List<string>>? on_query_purchases_event;
    event Action<IAPTransactionInfo>? on_purchase_initiated_event;
    event Action<IAPTransactionInfo>? on_store_result_received_event;
    event Action<IAPTransactionInfo>? on_purchase_failed_event;
    event Action? on_update_has_ever_made_purchase_event;

    /// <summary>
    /// Separate from IsInitialized: a store can be initialized and still refuse purchases, for
    /// example while old purchases wait for their consume.
    /// </summary>
    bool IsReadyForPurchases { get; }
    bool IsInitialized { get; }

    void init();
    IAPTransactionInfo make_purchase(IAPOffer? offer, string? game_info, Dictionary<string, object?>? event_data);
    void debug_consume_product(IAPOffer? offer);
    void debug_consume_all_purchased_entitlements();
}

/// <summary>The state and the events that every store shares.</summary>
public abstract class IAPPlatformImpl : IIAPPlatform
{
    public const float QUERY_PURCHASES_COOLDOWN = 60;
    const float QUERY_PURCHASES_WAIT_SECONDS = 5;

    static readonly WaitForRealSeconds QUERY_PURCHASES_WAIT = new(QUERY_PURCHASES_WAIT_SECONDS);
    /// <summary>
    /// Seconds counted since the last query or reset, in steps of the routine's wait. It is static,
    /// so it is shared by every instance of every store.
    /// </summary>
    static float s_query_purchases_wait_timer;

    public event Action? on_initialized_event;
    public event Action<List<string>>? on_query_purchases_event;
    public event Action<IAPTransactionInfo>? on_purchase_initiated_event;
    public event Action<IAPTransactionInfo>? on_store_result_received_event;
    public event Action<IAPTransactionInfo>? on_purchase_failed_event;
    public event Action? on_update_has_ever_made_purchase_event;

    public bool IsInitialized { get; protected set; }
    public bool IsReadyForPurchases { get; protected set; }

    /// <summary>For the testers' pages.</summary>
    public static float DebugTimeUntilQuery => QUERY_PURCHASES_COOLDOWN - s_query_purchases_wait_timer;

    public abstract void init();

    /// <summary>
    /// Called by the routine below; a store that does not override it simply does nothing at each
    /// turn.
    /// </summary>
    public virtual void query_purchases() { }

    protected abstract void make_purchase_internal(IAPTransactionInfo transaction);

    /// <summary>
    /// A refused purchase is reported twice, by Error on the returned transaction and by the failed
    /// event. A returned transaction without an error means only that the request went out; the
    /// outcome comes later by event, and a store may report it with a different transaction object,
    /// so match on the offer and not on the reference.
    /// </summary>
    public IAPTransactionInfo make_purchase(IAPOffer? offer, string? game_info, Dictionary<string, object?>? event_data)
    {
        var transaction = new IAPTransactionInfo { Offer = offer, GameInfo = game_info, EventData = event_data };
        if (!IsReadyForPurchases)
            fail(transaction, "Purchasing not available");
        else if (!IsInitialized)
            fail(transaction, "System not initialized");
        else
        {
            // Raised before the request, since the store may fail it at once, and listeners must
            // see the start before the failure.
            invoke_purchase_initiated_event(transaction);
            make_purchase_internal(transaction);
        }
        return transaction;
    }

    protected void fail(IAPTransactionInfo transaction, string error)
    {
        // Set before the event so that listeners can read the reason.
        transaction.Error = error;
        invoke_purchase_failed_event(transaction);
    }

    protected virtual void invoke_initialized_event(bool can_make_purchases)
    {
        // Both flags are set before the event is raised, so a listener that reads them or starts a
        // purchase sees the new state.
        IsInitialized = true;
        IsReadyForPurchases = can_make_purchases;
        if (can_make_purchases)
            RoutineManager.Instance.start_routine(this, nameof(query_purchases_routine), query_purchases_routine());
        on_initialized_event?.Invoke();
    }

    protected virtual void invoke_query_purchases_event(List<string> product_ids) => on_query_purchases_event?.Invoke(product_ids);

    protected virtual void invoke_purchase_initiated_event(IAPTransactionInfo transaction) =>
        on_purchase_initiated_event?.Invoke(transaction);

    protected virtual void invoke_store_result_received_event(IAPTransactionInfo transaction)
    {
        // A result has just come in, so the next query is put off by a full cooldown.
        reset_query_purchases_wait();
        on_store_result_received_event?.Invoke(transaction);
    }

    protected virtual void invoke_purchase_failed_event(IAPTransactionInfo transaction)
    {
        reset_query_purchases_wait();
        on_purchase_failed_event?.Invoke(transaction);
    }

    protected virtual void invoke_update_has_ever_made_purchase_event() => on_update_has_ever_made_purchase_event?.Invoke();

    public virtual void debug_consume_product(IAPOffer? offer) { }

    public virtual void debug_consume_all_purchased_entitlements() { }

    protected static void reset_query_purchases_wait() => s_query_purchases_wait_timer = 0;

    /// <summary>
    /// Runs without end. It wakes every 5 seconds and adds 5 to the timer, so with no reset the
    /// twelfth wake reaches 60 and queries. A reset after 40 seconds starts the count again, and
    /// the query then comes about a minute after the reset.
    /// </summary>
    IEnumerator query_purchases_routine()
    {
        while (true)
        {
            yield return QUERY_PURCHASES_WAIT;
            s_query_purchases_wait_timer += QUERY_PURCHASES_WAIT_SECONDS;
            if (s_query_purchases_wait_timer >= QUERY_PURCHASES_COOLDOWN)
            {
                // Cleared before the query, so the next cooldown is counted from here whatever the
                // query does.
                s_query_purchases_wait_timer = 0;
                query_purchases();
            }
        }
    }
}
