using System.Globalization;

namespace CoinShover;

/// <summary>
/// The shop: it starts the purchase manager, holds the products beneath it, and is the one door through which any feature
/// buys an offer.
/// </summary>
public sealed class ShopManager : ComponentSingleton<ShopManager>, INamedValueProvider
{
    /// <summary>The shop's dialog, which <see cref="DialogShop.open_shop"/> opens.</summary>
    [EditorField] internal ResourceID m_shop_dialog_resource_id = new();

    /// <summary>The coin bank's free pack, which the shop shows in place of the offer pack while its lesson runs.</summary>
    [EditorField] internal ResourceID m_free_currency_tutorial_offer_resource_id = new();

    /// <summary>The pictures of the two currencies that the shop's screens show, as the named values below hold them.</summary>
    [EditorField] internal ResourceID m_primary_currency_resource_id = new();
    [EditorField] internal ResourceID m_premium_currency_resource_id = new();

    public const string FREE_CURRENCY_TUTORIAL_HAS_BEEN_COLLECTED_SAVE_KEY = "FreeCurrencyTutorialHasBeenCollected";

    /// <summary>A purchase is posted to the cloud save at once.</summary>
    static readonly Action<IAPOffer, string?> s_cloud_save_after_purchase = (_, _) => CloudSaveHandler.on_purchase_completed_listener();

    public const string ON_ITS_WAY_TEXT = "Your purchase is on its way";
    public const string EARLIER_PURCHASE_FORMAT = "Your purchase from before has arrived: {0}.";
    public const string EARLIER_PURCHASE_TEXT = "Your purchase from before has arrived.";
    const float EARLIER_PURCHASE_SECONDS = 5, EARLIER_PURCHASE_SETTLE_SECONDS = 2;

    /// <summary>A store that answers at once is not kept waiting for; one that takes longer is said to be coming.</summary>
    const float ON_ITS_WAY_AFTER_SECONDS = 0.5f, ON_ITS_WAY_CHECK_SECONDS = 0.25f, ON_ITS_WAY_MESSAGE_SECONDS = 600;

    NamedValueBool? m_is_offer_pack_available, m_sale_enabled, m_shop_open, m_free_currency_tutorial_offer_active;
    NamedValueBool? m_purchases_available, m_purchase_on_its_way;
    NamedValueString? m_purchases_unavailable_text;
    Routine? m_on_its_way;
    NamedValueObject? m_free_currency_tutorial_offer_object, m_primary_currency_object, m_premium_currency_object;

    /// <summary>The pack's price in the offers file is in US dollars, written the American way.</summary>
    CultureInfo m_culture_en_us = CultureInfo.InvariantCulture;

    public static event Action? on_shop_status_updated_event;

    public List<ShopProductBase> Products { get; private set; } = [];

    public ResourceID ShopDialogResourceID => m_shop_dialog_resource_id;

    public bool IsSaleEnabled => m_sale_enabled.get_value();
    public bool IsOfferPackAvailable => m_is_offer_pack_available.get_value();

    /// <summary>While the coin bank's free pack is in the shop.</summary>
    public bool IsFreeCurrencyTutorialActive
    {
        get
        {
            if (m_free_currency_tutorial_offer_object is null)
                register_named_values();
            return m_free_currency_tutorial_offer_object.get_value() is not null;
        }
    }

    protected override void on_create()
    {
        Instance = this;
        Products = [.. get_components_in_children<ShopProductBase>(include_inactive: true)];
    }

    /// <summary>The ad layer's remove-ads purchase of older versions of the game.</summary>
    public static bool RemoveAdsPurchased => AdSystemCoinShover.LegacyRemoveAdsPurchased;

    /// <summary>For testers: the banner comes back at once, whatever holds it away.</summary>
    public static void debug_reset_remove_ads() => AdSystemCoinShover.enable_banner(true);

    public void init()
    {
        m_culture_en_us = CultureInfo.GetCultureInfo("en-US");
        listen(() => IAPManager.on_purchase_attempt_failed_event += on_purchase_attempt_failed_listener,
            () => IAPManager.on_purchase_attempt_failed_event -= on_purchase_attempt_failed_listener);
        listen(() => IAPManager.on_purchase_initiated_event += on_purchase_initiated_listener,
            () => IAPManager.on_purchase_initiated_event -= on_purchase_initiated_listener);
        listen(() => IAPManager.on_earlier_purchase_arrived_event += on_earlier_purchase_arrived_listener,
            () => IAPManager.on_earlier_purchase_arrived_event -= on_earlier_purchase_arrived_listener);
        listen(() => IAPManager.on_initialized_event += refresh_purchases_available,
            () => IAPManager.on_initialized_event -= refresh_purchases_available);
        listen(() => NetworkStateManager.OnConnectedEvent += on_connected_listener,
            () => NetworkStateManager.OnConnectedEvent -= on_connected_listener);
        IAPManager.Instance.initialize();
        foreach (ShopProductBase product in Products)
            product.init();
        register_named_values();
        m_primary_currency_object.set_value(ResourceManager.Instance.load_template(m_primary_currency_resource_id));
        m_premium_currency_object.set_value(ResourceManager.Instance.load_template(m_premium_currency_resource_id));
        listen(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
        listen(() => DialogShop.on_shop_opened_event += on_shop_opened_listener,
            () => DialogShop.on_shop_opened_event -= on_shop_opened_listener);
        listen(() => DialogShop.on_shop_dialog_closed_event += on_shop_closed_listener,
            () => DialogShop.on_shop_dialog_closed_event -= on_shop_closed_listener);
        listen(() => IAPManager.on_purchase_completed_event += s_cloud_save_after_purchase,
            () => IAPManager.on_purchase_completed_event -= s_cloud_save_after_purchase);
        listen(() => OfferPackManager.on_offer_activated_event += refresh_offer_pack_availability,
            () => OfferPackManager.on_offer_activated_event -= refresh_offer_pack_availability);
        listen(() => OfferPackManager.on_offer_deactivated_event += refresh_offer_pack_availability,
            () => OfferPackManager.on_offer_deactivated_event -= refresh_offer_pack_availability);
        listen(() => ShopSaleManager.on_sale_enabled_event += on_sale_enabled_listener,
            () => ShopSaleManager.on_sale_enabled_event -= on_sale_enabled_listener);
        ShopSaleManager.Instance.init();
        set_sale_enabled(ShopSaleManager.Instance.IsAnySaleActive);
        refresh_all_products();
        refresh_purchases_available();
    }

    public void register_named_values()
    {
        m_is_offer_pack_available = NamedValueRegistry.Root.set_bool("Shop.IsOfferPackAvailable", false);
        m_sale_enabled = NamedValueRegistry.Root.set_bool("Shop.SaleEnabled", false);
        m_shop_open = NamedValueRegistry.Root.set_bool("DialogShop.ShopOpen", false);
        NamedValueRegistry.Root.set_int("Shop.FreeCurrencyTutorialAmount", ABVariables.COIN_BANK_TUTORIAL_SPECIAL_PACK_COIN_AMOUNT.Value);
        m_free_currency_tutorial_offer_object = NamedValueRegistry.Root.set_object("Shop.FreeCurrencyTutorialObject", null);
        m_free_currency_tutorial_offer_active = NamedValueRegistry.Root.set_bool("Shop.FreeCurrencyOfferActive", false);
        m_primary_currency_object = NamedValueRegistry.Root.set_object("Shop.PrimaryCurrencyObject", null);
        m_premium_currency_object = NamedValueRegistry.Root.set_object("Shop.PremiumCurrencyObject", null);
        m_purchases_available = NamedValueRegistry.Root.set_bool("Shop.PurchasesAvailable", true);
        m_purchase_on_its_way = NamedValueRegistry.Root.set_bool("Shop.PurchaseOnItsWay", false);
        m_purchases_unavailable_text = NamedValueRegistry.Root.set_string("Shop.PurchasesUnavailableText", "");
    }

    /// <summary>Whether the store sells now, and if not, why, for the shop to say in place of its pack.</summary>
    public void refresh_purchases_available()
    {
        string? reason = IAPManager.Instance.UnavailableReason;
        m_purchases_available.set_value(reason is null);
        m_purchases_unavailable_text.set_value(reason ?? "");
    }

    void on_connected_listener(bool connected) => refresh_purchases_available();

    /// <summary>The coin bank's free pack takes the offer pack's place in the shop, and no pack starts meanwhile.</summary>
    public void initialize_free_currency_tutorial_offer()
    {
        OfferPackManager.BlockOfferActivation = true;
        m_free_currency_tutorial_offer_object.set_value(ResourceManager.Instance.load_template(m_free_currency_tutorial_offer_resource_id));
        m_free_currency_tutorial_offer_active.set_value(true);
    }

    public void dismiss_free_currency_tutorial_offer()
    {
        m_free_currency_tutorial_offer_object.set_value(null);
        m_free_currency_tutorial_offer_active.set_value(false);
        OfferPackManager.BlockOfferActivation = false;
        SaveSystemHelper.save_bool(FREE_CURRENCY_TUTORIAL_HAS_BEEN_COLLECTED_SAVE_KEY, true);
    }

    /// <summary>The purchase of an offer; the tag becomes its game info.</summary>
    public void attempt_purchase(
        IAPOffer? offer, string? source, string? offer_title, string? button_name, string? tag,
        Dictionary<string, object?>? additional_metrics_data)
    {
        if (offer is null)
            return;
        // The store has been asked and owes its answer: a second purchase waits for the first's goods.
        if (IAPManager.Instance.is_purchase_on_its_way(offer))
        {
            StatusMessage.show_message(ON_ITS_WAY_TEXT, ON_ITS_WAY_MESSAGE_SECONDS, animate_ellipsis: true);
            watch_purchase_on_its_way(offer, 0);
            return;
        }
        // Coming back from the store's page is not a new session.
        SessionManager.s_start_new_session_on_next_resume = false;
        Dictionary<string, object?> data = additional_metrics_data ?? [];
        if (!string.IsNullOrEmpty(source))
            data["uiSource"] = source;
        IAPManager.Instance.purchase(offer, data, tag);
    }

    public void attempt_purchase_by_name(
        string? offer_name, string? source, string? offer_title, string? button_name, string? tag,
        Dictionary<string, object?>? additional_metrics_data)
    {
        if (IAPManager.Instance.get_offer_by_name(offer_name) is { } offer)
            attempt_purchase(offer, source, offer_title, button_name, tag, additional_metrics_data);
    }

    public ShopProductCurrencyBase? get_product_currency_by_type(ShopProductType type) =>
        Products.Find(product => product.ShopProductType == type) as ShopProductCurrencyBase;

    /// <summary>The smallest pack of Shover Dollars that covers the cost, or the largest.</summary>
    public ShopProductType get_premium_currency_product_to_pay_for(int cost) =>
        get_product_currency_by_type(ShopProductType.PremiumCurrencyOne)?.Value >= cost ? ShopProductType.PremiumCurrencyOne
        : get_product_currency_by_type(ShopProductType.PremiumCurrencyTwo)?.Value >= cost ? ShopProductType.PremiumCurrencyTwo
        : ShopProductType.PremiumCurrencyThree;

    /// <summary>Whether a currency pack's regular or sale offer, or the running offer pack, sells under that id.</summary>
    public bool is_product_id_managed(string? id) =>
        !string.IsNullOrEmpty(id) && (Products.OfType<ShopProductCurrencyBase>().Any(product =>
            string.Equals(product.OfferName, id, StringComparison.OrdinalIgnoreCase)
            || string.Equals(product.SaleOfferName, id, StringComparison.OrdinalIgnoreCase))
            || OfferPackManager.Instance.live()?.CurrentPack?.OfferPackIAPElement.CurrentOffer?.is_named(id) == true);

    /// <summary>
    /// What the shop offers now: whether a pack runs and, if so, its offer, US price, whether it is on sale and its three
    /// amounts; whether a sale runs, its whole seconds left, and its type.
    /// </summary>
    public List<object?> get_shop_data()
    {
        OfferPackManager? packs = OfferPackManager.Instance.live();
        bool pack_active = packs?.IsOfferActive == true;
        List<object?>? pack = null;
        if (pack_active && packs?.CurrentPack?.OfferPackIAPElement is { } element)
        {
            double usd = double.TryParse(element.USDPrice, NumberStyles.Currency, m_culture_en_us, out double price) ? price : 0;
            pack = [element.OfferName, usd, element.IsEnabled, element.PrimaryCurrency, element.PremiumCurrency, element.SecondaryCurrency];
        }
        ShopSaleManager? sales = ShopSaleManager.Instance.live();
        return
        [
            pack_active, pack, IsSaleEnabled,
            IsSaleEnabled && sales is not null ? (int)sales.SaleTimeRemaining.TotalSeconds : 0,
            (int)(sales?.CurrentSaleType ?? default),
        ];
    }

    public void set_sale_enabled(bool enabled)
    {
        m_sale_enabled.set_value(enabled);
        m_is_offer_pack_available.set_value(OfferPackManager.Instance.live()?.IsOfferActive == true);
        on_shop_status_updated_event?.Invoke();
    }

    public void refresh_all_products()
    {
        foreach (ShopProductBase product in Products)
            product.refresh_named_values();
    }

    void on_sale_enabled_listener(bool is_sale_active)
    {
        set_sale_enabled(is_sale_active);
        refresh_all_products();
    }

    void on_purchase_attempt_failed_listener(IAPTransactionInfo transaction)
    {
        refresh_purchases_available();
        StatusMessage.show_message(IAPManager.Instance.UnavailableReason ?? StatusMessage.PURCHASED_CANCELLED_TEXT, 5);
        SessionManager.s_start_new_session_on_next_resume = true;
    }

    /// <summary>Said once nothing stands in front, for a dialog that opens would take a status message down with it.</summary>
    void on_earlier_purchase_arrived_listener(IAPOffer offer) => start_routine(tell_earlier_purchase(offer.Title.Length > 0
        ? string.Format(CultureInfo.InvariantCulture, EARLIER_PURCHASE_FORMAT, offer.Title) : EARLIER_PURCHASE_TEXT));

    /// <remarks>Such goods come at a start, and the start's own dialogs follow them within moments.</remarks>
    static System.Collections.IEnumerator tell_earlier_purchase(string message)
    {
        yield return new WaitForSeconds(EARLIER_PURCHASE_SETTLE_SECONDS);
        while (DialogManager.Instance.live() is { NumDialogs: > 0 } || PopupManager.Instance.live() is { IsPopupShowing: true })
            yield return null;
        StatusMessage.show_message(message, EARLIER_PURCHASE_SECONDS);
    }

    void on_purchase_initiated_listener(IAPTransactionInfo transaction)
    {
        if (transaction.Offer is { } offer)
            watch_purchase_on_its_way(offer, ON_ITS_WAY_AFTER_SECONDS);
    }

    /// <summary>
    /// Once the player is back from the store's sheet, says that the goods are coming until they land or fail: the shop on
    /// its pack's card, anywhere else a status message.
    /// </summary>
    void watch_purchase_on_its_way(IAPOffer offer, float after)
    {
        stop_routine(m_on_its_way);
        m_on_its_way = start_routine(on_its_way(offer, after));
    }

    System.Collections.IEnumerator on_its_way(IAPOffer offer, float after)
    {
        // Routines stand still while the store's sheet holds the game in the background.
        yield return new WaitForSeconds(after);
        var check = new WaitForSeconds(ON_ITS_WAY_CHECK_SECONDS);
        bool said = false;
        while (IAPManager.Instance.is_purchase_on_its_way(offer))
        {
            m_purchase_on_its_way.set_value(true);
            if (!said && !m_shop_open.get_value())
                StatusMessage.show_message(ON_ITS_WAY_TEXT, ON_ITS_WAY_MESSAGE_SECONDS, animate_ellipsis: true);
            said = true;
            yield return check;
        }
        m_purchase_on_its_way.set_value(false);
        StatusMessage.take_down(ON_ITS_WAY_TEXT);
        m_on_its_way = null;
    }

    void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        SessionManager.s_start_new_session_on_next_resume = true;
        // On the next frame, after the purchase has been recorded: a paying player gets the ad-free profile.
        this.wait_to_call(AdSystemCoinShover.refresh_ad_profile, end_of_frame: true);
        start_routine(next_frame(refresh_offer_pack_availability));
    }

    /// <summary>Once the purchase's other listeners have had their say, whether a pack is still on offer.</summary>
    public void refresh_offer_pack_availability() => set_sale_enabled(IsSaleEnabled);

    static System.Collections.IEnumerator next_frame(Action action)
    {
        yield return null;
        action();
    }

    void on_shop_opened_listener(string dialog_name, ShopDisplaySource source)
    {
        m_shop_open.set_value(true);
        refresh_purchases_available();
        Metrics.track_event(new MetricEventData("uiInteraction", new Dictionary<string, object?>
        {
            ["uiName"] = "Shop", ["uiAction"] = "Displayed", ["uiType"] = "Screen",
            ["uiLocation"] = source.ToString(), ["uiSource"] = dialog_name,
        }));
    }

    void on_shop_closed_listener(ShopDisplaySource source, bool from_tutorial) => m_shop_open.set_value(false);
}
