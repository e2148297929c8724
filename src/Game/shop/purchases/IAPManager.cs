/*
 * Carries a purchase from the request to the grant and keeps the player's lifetime purchase
 * figures. initialize reads the offers, wires up the store platform and starts it, at once or when
 * a connection comes. purchase records a pending entry and hands the offer to the platform, whose
 * answer returns through on_store_result_received_listener or on_purchase_failed_listener. Both
 * clear the pending entry, write the history and raise the static events. The goods themselves are
 * granted by the handlers of on_purchase_completed_event, after which the game is saved.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// The game's one door to real-money purchases: the offers, the store, the pending purchases and the lifetime figures.
/// Features look an offer up here, ask for it, and grant their goods when <see cref="on_purchase_completed_event"/> names it.
/// </summary>
public sealed partial class IAPManager : Singleton<IAPManager>
{
    /// <summary>
    /// These keys name data already stored on players' devices; changing one makes the game start
    /// again from an empty value.
    /// </summary>
    public const string SAVE_KEY_LIFETIME_PURCHASE_MADE = "LIFETIME_PURCHASE_MADE";
    public const string SAVE_KEY_LIFETIME_IAP_TOTAL = "LifetimeIAPsCompleted";
    public const string SAVE_KEY_LIFETIME_IAP_USD_SPENT = "LifetimeIAPUSDSpent";
    public const string SAVE_KEY_HIGHEST_PRICE_PAID = "Plinth.IAP.MaxAmountSpentInLocalCurrency";
    public const string IAP_HISTORY_SAVE_KEY = "Statistics::IAPHistory";
    public const int IAP_HISTORY_BUFFER_SIZE = 100;
    public const string OFFERS_RESOURCE_FOLDER = "IAP/Offers";
    public const string PRICE_POINTS_RESOURCE_FOLDER = "IAP/PricePoint";

    /// <summary>
    /// Null means not read yet, which is different from false; the property reads the stored flag
    /// the first time it is asked.
    /// </summary>
    bool? m_has_made_purchase_ever;
    bool m_has_made_purchase_this_session;
    IIAPPlatform? m_iap_platform;
    List<IAPOffer> m_offers = [];
    HistoryBuffer? m_iap_history;
    readonly PendingPurchaseManager m_pending_purchase_manager = new();
    /// <summary>
    /// Set near the end of initialize and never cleared. It stops a second call from building
    /// another platform and subscribing its handlers again.
    /// </summary>
    bool m_is_manager_initialized;

    /// <summary>
    /// The events are static and outlive scenes, so a subscriber that goes away must remove its
    /// handler.
    /// </summary>
    public static event Action? on_initialized_event;
    public static event Action<IAPTransactionInfo>? on_purchase_initiated_event;
    public static event Action<IAPTransactionInfo>? on_store_result_received_event;
    public static event Action<IAPTransactionInfo>? on_purchase_attempt_failed_event;
    /// <summary>
    /// Raised only when the paid transaction carries an offer. Handlers must grant the goods before
    /// they return, because the game is saved right after them.
    /// </summary>
    public static event Action<IAPOffer, string?>? on_purchase_completed_event;

    /// <summary>The store paid for an offer that was not asked for in this run: it was bought before, and its goods come now.</summary>
    public static event Action<IAPOffer>? on_earlier_purchase_arrived_event;

    /// <summary>The product ids of the store's last report of owned purchases, for the testers' pages.</summary>
    public List<string> DebugQueryPurchasesResult { get; private set; } = [];

    /// <summary>
    /// Takes effect only in a development build, and only in the currency code sent to AppsFlyer.
    /// </summary>
    public string DebugCurrencyCodeOverride { get; set; } = "";

    /// <summary>
    /// Both totals are zero until initialize loads them, and grow only in
    /// on_store_result_received_listener.
    /// </summary>
    public int LifetimeIAPsCompleted { get; private set; }
    public float LifetimeIAPUSDSpent { get; private set; }

    public IIAPPlatform? Platform => m_iap_platform;
    /// <summary>
    /// Needs both halves: the platform reports its own start, which may come long after initialize
    /// when the game starts offline.
    /// </summary>
    public bool IsInitialized => m_iap_platform is { IsInitialized: true } && m_is_manager_initialized;
    public bool IsReadyForPurchases => m_iap_platform?.IsReadyForPurchases ?? false;
    public bool MadePurchaseThisSession => m_has_made_purchase_this_session;

    public bool HasMadePurchaseEver
    {
        // Read on first use: the ad profile is chosen before the store starts.
        get => m_has_made_purchase_ever ??= Preferences.get_int(SAVE_KEY_LIFETIME_PURCHASE_MADE) == 1;
        set
        {
            // Setting false changes only the value in memory; the stored flag stays, and
            // debug_reset_has_made_purchase_ever is what deletes it.
            m_has_made_purchase_ever = value;
            if (value)
                Preferences.set_int(SAVE_KEY_LIFETIME_PURCHASE_MADE, 1);
        }
    }

    public float HighestPricePaid
    {
        get => Preferences.get_float(SAVE_KEY_HIGHEST_PRICE_PAID);
        set => Preferences.set_float(SAVE_KEY_HIGHEST_PRICE_PAID, value);
    }

    public IReadOnlyList<IAPOffer> IAPOffers => m_offers;

    /// <summary>Offers asked of the store in this run: any other that the store pays was bought in an earlier one.</summary>
    readonly HashSet<string> m_asked_this_run = [];

    public const string OFFLINE_TEXT = "Purchases need an internet connection. They'll be back once you're online.";
    public const string STORE_UNAVAILABLE_TEXT = "The store can't be reached, so purchases are unavailable for now. They'll be back once it can.";

    /// <summary>Why nothing can be bought now, in the player's words; null while the store sells.</summary>
    public string? UnavailableReason =>
        !NetworkStateManager.IsConnected ? OFFLINE_TEXT : IsReadyForPurchases ? null : STORE_UNAVAILABLE_TEXT;

    /// <summary>Whether the store has been asked for the offer and has not answered yet, in this run or an earlier one.</summary>
    public bool is_purchase_on_its_way(IAPOffer? offer) =>
        offer is { OfferID.Length: > 0 } && get_pending_purchase_info(offer.OfferID) is { IsExpired: false };

    public HistoryBuffer IAPHistory => m_iap_history ??= new HistoryBuffer(IAP_HISTORY_BUFFER_SIZE, IAP_HISTORY_SAVE_KEY);

    public void initialize()
    {
        if (m_is_manager_initialized)
            return;
        // The offers file is picked by the SKU. With no offers read, every lookup by name gives
        // null and a purchase fails with "No Offer Found".
        m_offers = read_offers(Resources.load<TextAsset>($"{OFFERS_RESOURCE_FOLDER}/{AppInfo.Instance.DataSyncSKU}")?.Text);
        List<IAPPricePoint> price_points = IAPSettings.Instance is { PricePointSpreadsheetIdentifier.Length: > 0 }
            ? read_price_points(Resources.load<TextAsset>($"{PRICE_POINTS_RESOURCE_FOLDER}/{AppInfo.Instance.DataSyncSKU}")?.Text)
            : [];
        m_has_made_purchase_ever = Preferences.get_int(SAVE_KEY_LIFETIME_PURCHASE_MADE) == 1;
        LifetimeIAPsCompleted = Preferences.get_int(SAVE_KEY_LIFETIME_IAP_TOTAL);
        LifetimeIAPUSDSpent = Preferences.get_float(SAVE_KEY_LIFETIME_IAP_USD_SPENT);
        // Must be ready before the platform starts, since the handlers for owned purchases,
        // results and failures all work on the pending entries.
        m_pending_purchase_manager.initialize();

        // The handlers are attached before init is called, so nothing the platform raises while
        // starting is missed.
        var platform = new IAPPlatformGoogle();
        platform.on_initialized_event += on_initialized_listener;
        platform.on_query_purchases_event += on_query_purchases_listener;
        platform.on_purchase_initiated_event += on_purchase_initiated_listener;
        platform.on_store_result_received_event += on_store_result_received_listener;
        platform.on_purchase_failed_event += on_purchase_failed_listener;
        platform.on_update_has_ever_made_purchase_event += on_update_has_ever_made_purchase_listener;
        m_iap_platform = platform;

        // Removing a handler that is not there does nothing, so removing before adding leaves
        // exactly one subscription.
        SessionManager.OnApplicationResumeEvent -= on_resume_listener;
        SessionManager.OnApplicationResumeEvent += on_resume_listener;
        StatusReport.subscribe(on_request_status_listener);
        // Offline, the platform is built but not started; on_connected_listener starts it later.
        // Until then UnavailableReason tells the player why nothing can be bought.
        if (NetworkStateManager.IsConnected)
        {
            platform.init();
        }
        else
        {
            NetworkStateManager.OnConnectedEvent -= on_connected_listener;
            NetworkStateManager.OnConnectedEvent += on_connected_listener;
        }
        m_is_manager_initialized = true;
        IAPPricePointManager.Instance.initialize(price_points);
    }

    /// <summary>The offers of a file, up to its first element that does not read.</summary>
    public static List<IAPOffer> read_offers(string? text)
    {
        var offers = new List<IAPOffer>();
        try
        {
            // A null result becomes a FormatException, so a file that is not a list ends the same
            // way as one with a bad element: a warning, and the offers read so far. If the third
            // element is bad, two offers are kept and the warning says 2.
            foreach (object? element in Json.decode_list(text) ?? throw new FormatException("not a list"))
                offers.Add(new IAPOffer(element));
        }
        catch (FormatException error)
        {
            Log.warning($"IAPManager: the offers file stops at {offers.Count}: {error.Message}");
        }
        return offers;
    }

    /// <summary>The ladders of a file, up to its first element that does not read.</summary>
    public static List<IAPPricePoint> read_price_points(string? text)
    {
        var ladders = new List<IAPPricePoint>();
        try
        {
            // Stops as read_offers does: the ladders before the bad element are kept, those after
            // it are not read.
            foreach (object? element in Json.decode_list(text) ?? throw new FormatException("not a list"))
                ladders.Add(new IAPPricePoint(element));
        }
        catch (FormatException error)
        {
            Log.warning($"IAPManager: the ladders file stops at {ladders.Count}: {error.Message}");
        }
        return ladders;
    }

    /// <summary>
    /// Case is ignored and the first match in file order wins. A null name matches only an offer
    /// that has no name.
    /// </summary>
    public IAPOffer? get_offer_by_name(string? name) =>
        m_offers.Find(offer => string.Equals(offer.Name, name, StringComparison.OrdinalIgnoreCase));

    public IAPOffer? get_offer_by_offer_id(string? id) =>
        m_offers.Find(offer => string.Equals(offer.OfferID, id, StringComparison.OrdinalIgnoreCase));

    public List<string?> get_all_offer_ids() => m_offers.ConvertAll(offer => offer.OfferID);

    /// <summary>
    /// The US price is rounded up: 4.99 and 5.00 both match 5, while 5.01 matches 6. Among several
    /// matches the first in file order is returned.
    /// </summary>
    public IAPOffer? get_first_offer_with_matching_ceiling_price(int ceiling_price) =>
        m_offers.Find(offer => (int)MathF.Ceiling(offer.USDPriceAsFloat) == ceiling_price);

    public PendingPurchaseInfo? get_pending_purchase_info(string? offer_id) =>
        m_pending_purchase_manager.get_pending_purchase_info(offer_id);

    /// <summary>
    /// An unknown name is passed on as null, so it is reported and recorded as a failed purchase
    /// instead of being dropped.
    /// </summary>
    public void purchase(string? offer_name, Dictionary<string, object?>? event_data, string? game_info) =>
        purchase(get_offer_by_name(offer_name), event_data, game_info);

    public void purchase(IAPOffer? offer, Dictionary<string, object?>? event_data, string? game_info)
    {
        // The order matters, because the last test also acts: try_add_pending_purchase records the
        // entry when it succeeds. It must run only for an offer with an id, and it refuses a
        // second request while the first is pending.
        string? error = offer is null ? "No Offer Found"
            : string.IsNullOrEmpty(offer.OfferID) ? $"No offer ID found for IAPOffer {offer.Name}"
            : !m_pending_purchase_manager.try_add_pending_purchase(offer.OfferID, BMDateTime.Now, game_info, event_data)
                ? "Purchase Already Pending for Offer"
            : null;
        if (error is not null)
        {
            // Calls the internal method and not on_purchase_failed_listener, which would remove
            // the pending entry. After "Purchase Already Pending for Offer" that entry belongs to
            // the earlier request, which is still waiting for its answer.
            on_purchase_failed_internal(new() { Offer = offer, GameInfo = game_info, Error = error, EventData = event_data });
            return;
        }
        // Noted before the platform is called, so that even an answer arriving during the call is
        // taken as a purchase of this run.
        m_asked_this_run.Add(offer!.OfferID!);
        if (m_iap_platform is null)
            on_purchase_failed_internal(new() { Offer = offer, GameInfo = game_info, Error = "Purchasing not available", EventData = event_data });
        else
            m_iap_platform.make_purchase(offer, game_info, event_data);
    }

    public void debug_remove_pending_purchase_info(string? offer_id) => m_pending_purchase_manager.remove_pending_purchase(offer_id);

    public void debug_reset_has_made_purchase_ever()
    {
        m_has_made_purchase_ever = false;
        Preferences.delete_key(SAVE_KEY_LIFETIME_PURCHASE_MADE);
    }

    public void debug_consume_all_purchases() => m_iap_platform?.debug_consume_all_purchased_entitlements();

    public void debug_consume_offer(IAPOffer? offer)
    {
        if (offer is not null)
            m_iap_platform?.debug_consume_product(offer);
    }

    void on_initialized_listener() => on_initialized_event?.Invoke();

    void on_purchase_initiated_listener(IAPTransactionInfo transaction) => on_purchase_initiated_event?.Invoke(transaction);

    /// <summary>
    /// The store's list of owned products is what the pending entries are checked against, so
    /// entries left from an earlier run can be settled.
    /// </summary>
    void on_query_purchases_listener(List<string> product_ids)
    {
        DebugQueryPurchasesResult = product_ids;
        m_pending_purchase_manager.clean_pending_purchase_info(product_ids);
    }

    /// <summary>
    /// Lets a purchase known to the platform but not to this device's preferences count as well.
    /// The flag is only ever turned on here.
    /// </summary>
    void on_update_has_ever_made_purchase_listener()
    {
        if (!HasMadePurchaseEver)
            HasMadePurchaseEver = true;
    }

    /// <summary>
    /// A return to the game within the same session keeps the flag; only a new session clears it.
    /// </summary>
    void on_resume_listener(bool new_session)
    {
        if (new_session)
            m_has_made_purchase_this_session = false;
    }

    /// <summary>The purchase history, oldest first, for the report a player sends with feedback.</summary>
    void on_request_status_listener(out string system, out string subsystem, out string status, out List<FileInfo>? files)
    {
        (system, subsystem, files) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, nameof(IAPManager), null);
        status = "\tPurchase History:\n"
            + string.Concat(IAPHistory.Where(entry => !string.IsNullOrEmpty(entry)).Select(entry => $"\t\t{entry}\n"));
    }

    void on_connected_listener(bool connected)
    {
        // The event also reports a lost connection, which must not use up this one-time handler.
        // The first real connection starts the platform and unsubscribes.
        if (!connected)
            return;
        m_iap_platform?.init();
        NetworkStateManager.OnConnectedEvent -= on_connected_listener;
    }

    void on_purchase_failed_listener(IAPTransactionInfo transaction)
    {
        // Cleared before the failure is announced, so that handlers already find the offer free to
        // be bought again.
        m_pending_purchase_manager.remove_pending_purchase(transaction.Offer?.OfferID);
        on_purchase_failed_internal(transaction);
    }

    void on_store_result_received_listener(IAPTransactionInfo transaction)
    {
        IAPOffer? offer = transaction.Offer;
        m_pending_purchase_manager.remove_pending_purchase(offer?.OfferID);
        // Recorded before the check for a missing offer, so a payment that cannot be matched still
        // appears in the history, as "Unknown", and still marks the player as a buyer.
        update_iap_history("Purchase", offer?.Name, transaction.GameInfo, true, null);
        on_store_result_received_event?.Invoke(transaction);
        m_has_made_purchase_this_session = true;
        if (!HasMadePurchaseEver)
            HasMadePurchaseEver = true;
        // Without an offer there is no price to count and nothing to grant, so no completed event
        // is raised.
        if (offer is null)
            return;
        // Remove tests and clears in one step. An offer asked for in this run is found and raises
        // nothing; one paid for without a request in this run, such as a purchase finished after a
        // restart, raises the event.
        if (offer.OfferID is { } id && !m_asked_this_run.Remove(id))
            on_earlier_purchase_arrived_event?.Invoke(offer);

        if (HighestPricePaid < (float)offer.PriceInLocalCurrency)
        {
            HighestPricePaid = (float)offer.PriceInLocalCurrency;
            // The history already holds the entry for this purchase, so a count of 1 means it is
            // the first one recorded and the action is "Set". Failed attempts are entries too, so
            // one before it makes the action "Updated".
            Metrics.track_event(new MetricEventData("options", new Dictionary<string, object?>
            {
                ["option"] = "PlayerMetrics",
                ["action"] = IAPHistory.Count(entry => entry.Length > 0) == 1 ? "Set" : "Updated",
                ["optionType"] = "Client",
                ["targetPricePoint"] = offer.USDPriceAsFloat,
            }));
        }
        // Counted and stored before the completed event, so its handlers read totals that include
        // this purchase.
        LifetimeIAPsCompleted++;
        LifetimeIAPUSDSpent += offer.USDPriceAsFloat;
        Preferences.set_int(SAVE_KEY_LIFETIME_IAP_TOTAL, LifetimeIAPsCompleted);
        Preferences.set_float(SAVE_KEY_LIFETIME_IAP_USD_SPENT, LifetimeIAPUSDSpent);

        on_purchase_completed_event?.Invoke(offer, transaction.GameInfo);
        // The store has consumed what was paid: what it bought must not wait for the next save to survive a kill.
        Main.Instance.live()?.save_game(true);
        // Writes out the totals, the highest price and the buyer flag set above, which are kept in
        // Preferences.
        Preferences.flush();

        // The override reaches only the AppsFlyer call; track_transaction below still reports the
        // offer's own currency.
        string currency_code = Application.IsDevelopmentBuild && DebugCurrencyCodeOverride.Length > 0
            ? DebugCurrencyCodeOverride : offer.CurrencyCode;
        AppsFlyer.track_purchase(currency_code, offer.PriceInLocalCurrency, offer.USDPrice ?? "");
        track_transaction(transaction, offer);
    }

    /// <summary>
    /// Shared by requests refused in purchase and failures reported by the platform. It leaves the
    /// pending entries alone, so a caller that must clear one does so first.
    /// </summary>
    void on_purchase_failed_internal(IAPTransactionInfo transaction)
    {
        track_failure(transaction);
        update_iap_history("Purchase", transaction.Offer?.Name, transaction.GameInfo, false, transaction.Error);
        on_purchase_attempt_failed_event?.Invoke(transaction);
    }

    /// <summary>
    /// Both callers pass the offer's name as offer_id. A request for an unknown offer without game
    /// info reads "Purchase Failed - Unknown : Unspecified - No Offer Found Time: ..."; a success
    /// leaves the place of the error empty.
    /// </summary>
    void update_iap_history(string type, string? offer_id, string? game_info, bool success, string? additional_info) =>
        IAPHistory.Add(string.Format(CultureInfo.CurrentCulture, "{0} {1} - {2} : {3} - {4} Time: {5}",
            type, success ? "Succeeded" : "Failed", string.IsNullOrEmpty(offer_id) ? "Unknown" : offer_id,
            string.IsNullOrEmpty(game_info) ? "Unspecified" : game_info,
            success ? additional_info ?? "" : additional_info ?? "Unknown", BMDateTime.Now.ToString("G", CultureInfo.CurrentCulture)));
}
