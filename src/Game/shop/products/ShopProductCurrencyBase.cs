/*
 * Sells one currency pack through the store and credits the player once the purchase completes. A
 * button press goes through on_attempt_purchase to ShopManager with the sale offer or the regular
 * one, and nothing is credited at that point. The credit comes when IAPManager announces a
 * completed purchase whose offer name matches one of the four this product knows. Call init first:
 * it subscribes to the store events and creates the named values that refresh_named_values writes
 * to. The two sealed packs only choose the balance to credit.
 */
namespace CoinShover;

/// <summary>
/// A pack of one currency: the remote variables named here say which offer it sells and how much it grants, and its named
/// values show the price and the amount.
/// </summary>
public abstract class ShopProductCurrencyBase : ShopProductBase
{
    /// <summary>
    /// Applied to Value in SaleValue, so a pack worth 500 credits 1000 in the first-purchase sale.
    /// </summary>
    public const int FIRST_OFFER_SALE_MULTIPLIER = 2;

    /// <summary>
    /// The leanplum ids are names of remote variables, not offer names or amounts; the properties
    /// below resolve them through ABVariables on each read.
    /// </summary>
    [EditorField, ConfigKey] internal string m_offer_name_leanplum_id = "";
    [EditorField, ConfigKey] internal string m_value_leanplum_id = "";
    [EditorField, ConfigKey] internal string m_sale_offer_name_leanplum_id = "";
    [EditorField, ConfigKey] internal string m_discount_1_offer_name_leanplum_id = "";
    [EditorField, ConfigKey] internal string m_discount_2_offer_name_leanplum_id = "";
    [EditorField, ConfigKey] internal string m_sale_value_leanplum_id = "";
    [EditorField] internal string m_price_named_value_key = "";
    [EditorField] internal string m_discount_price_named_value_key = "";
    [EditorField] internal string m_value_named_value_key = "";
    [EditorField] internal string m_sale_value_named_value_key = "";

    /// <summary>
    /// Pairs each subscription with its undo, which on_destroy runs. The IAPManager events are
    /// static and would otherwise go on calling a destroyed product.
    /// </summary>
    readonly Subscriptions m_subscriptions = new();
    /// <summary>
    /// Null until register_named_values has run, so refresh_named_values must come after it; the
    /// base init keeps that order.
    /// </summary>
    NamedValueString? m_price, m_discount_price;
    NamedValueInt? m_value, m_sale_value;
    IAPOffer? m_iap_offer, m_sale_iap_offer, m_discount1_iap_offer, m_discount2_iap_offer;

    /// <summary>The balance that the product credits.</summary>
    public abstract PlayerResourceType PlayerResourceType { get; }

    public string? OfferName => ABVariables.get_string(m_offer_name_leanplum_id);
    public string? SaleOfferName => ABVariables.get_string(m_sale_offer_name_leanplum_id);
    public string? Discount1OfferName => ABVariables.get_string(m_discount_1_offer_name_leanplum_id);
    public string? Discount2OfferName => ABVariables.get_string(m_discount_2_offer_name_leanplum_id);
    public int Value => ABVariables.get_int(m_value_leanplum_id);

    /// <summary>
    /// With no live sale manager, SaleValue falls through to the remote sale value,
    /// CurrentSaleOffer to SaleOffer, and a purchase takes the regular offer.
    /// </summary>
    static ShopSaleManager? Sales => ShopSaleManager.Instance.live();

    /// <summary>
    /// What a sale offer credits: twice the value in the first-purchase sale, the value itself in a discount (which sells
    /// the same for less), else the remote sale value.
    /// </summary>
    public int SaleValue => Sales?.CurrentSaleType == ShopSaleManager.ShopSaleType.FirstOffer ? Value * FIRST_OFFER_SALE_MULTIPLIER
        : Sales is { CurrentOnBoardState: not ShopSaleManager.OnBoardingState.NewUser, CurrentSaleType: not ShopSaleManager.ShopSaleType.Seasonal }
            ? Value
        : ABVariables.get_int(m_sale_value_leanplum_id);

    /// <summary>
    /// The first-purchase and seasonal sales have no case of their own and share SaleOffer with the
    /// state of having no sale manager.
    /// </summary>
    public IAPOffer? CurrentSaleOffer => Sales?.CurrentSaleType switch
    {
        ShopSaleManager.ShopSaleType.Discount1 => Discount1Offer,
        ShopSaleManager.ShopSaleType.Discount2 => Discount2Offer,
        _ => SaleOffer,
    };

    /// <summary>
    /// A found offer is kept for the life of the product. A lookup that gives null is not, so reads
    /// made before the offers are loaded do no harm and the next one tries again.
    /// </summary>
    public IAPOffer? Offer => m_iap_offer ??= IAPManager.Instance.get_offer_by_name(OfferName);
    public IAPOffer? SaleOffer => m_sale_iap_offer ??= IAPManager.Instance.get_offer_by_name(SaleOfferName);
    public IAPOffer? Discount1Offer => m_discount1_iap_offer ??= IAPManager.Instance.get_offer_by_name(Discount1OfferName);
    public IAPOffer? Discount2Offer => m_discount2_iap_offer ??= IAPManager.Instance.get_offer_by_name(Discount2OfferName);

    public override void init()
    {
        m_subscriptions.add(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
        // A store that is not ready has no prices yet, so the refresh in the base init may fill in
        // the amounts alone; this event runs it again once the store is up.
        if (!IAPManager.Instance.IsReadyForPurchases)
            m_subscriptions.add(() => IAPManager.on_initialized_event += refresh_named_values,
                () => IAPManager.on_initialized_event -= refresh_named_values);
        base.init();
    }

    public override void register_named_values()
    {
        // The returned handles are kept so that a refresh can write to them directly. The empty
        // texts and zeros stand only until the refresh that init makes next.
        m_price = NamedValueRegistry.Root.set_string(m_price_named_value_key, "");
        m_discount_price = NamedValueRegistry.Root.set_string(m_discount_price_named_value_key, "");
        m_value = NamedValueRegistry.Root.set_int(m_value_named_value_key, 0);
        m_sale_value = NamedValueRegistry.Root.set_int(m_sale_value_named_value_key, 0);
    }

    public override void refresh_named_values()
    {
        // The amounts come from remote variables and do not need the store, so they are set before
        // the check that guards the prices.
        m_value.set_value(Value);
        m_sale_value.set_value(SaleValue);
        if (!IAPManager.Instance.IsInitialized)
            return;
        if (Offer is { } offer)
            m_price.set_value(offer.Price);
        // Both discount offers must be found, or the shown discount price stays as it was. Outside
        // Discount1 the second offer's price is shown.
        if (Discount1Offer is { } first && Discount2Offer is { } second)
            m_discount_price.set_value(Sales?.CurrentSaleType == ShopSaleManager.ShopSaleType.Discount1 ? first.Price : second.Price);
        // Read for its side effect: the getter finds the sale offer and caches it.
        _ = SaleOffer;
    }

    public override void on_attempt_purchase(int index, SceneObject? button)
    {
        if (ShopManager.Instance.IsFreeCurrencyTutorialActive)
            return;
        if (IAPManager.Instance.UnavailableReason is { } reason)
        {
            StatusMessage.show_message(reason, 5);
            return;
        }
        // The first match wins. An index equal to NotEnoughCurrency gives that name even when the
        // shop dialog has a source; otherwise the dialog's source is used, and only without one is
        // the index read as an IAPPurchaseSource.
        string source = index == (int)ClickCallbackSource.NotEnoughCurrency ? nameof(ClickCallbackSource.NotEnoughCurrency)
            : DialogShop.Source != ShopDisplaySource.Invalid ? DialogShop.Source.ToString()
            : ((IAPPurchaseSource)index).ToString();
        var data = new Dictionary<string, object?>
        {
            ["transactionType"] = "PURCHASED",
            ["productsReceived"] = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(virtual_currencies:
                [DeltaDNAMetricsUtilities.construct_virtual_currency(PlayerResourceType.ToString(), "PREMIUM_GRIND", Value)]),
        };
        // The offer chosen here also settles which award runs later, because the completed
        // purchase is recognised by its name.
        ShopManager.Instance.attempt_purchase(Sales?.IsAnySaleActive == true ? CurrentSaleOffer : Offer, source, null, null, null, data);
        // Reports the request, not its outcome; a press stopped by either check above is not
        // reported.
        Metrics.track_event(new MetricEventData("uiInteraction", new Dictionary<string, object?>
        {
            ["uiName"] = "Shop", ["uiAction"] = "IAPRequested", ["uiType"] = "Screen",
            ["uiLocation"] = button.live()?.Name, ["uiSource"] = source,
        }));
    }

    public override void award_product() =>
        PlayerResourceManager.Instance.add_amount(PlayerResourceType, Value, PlayerResourceChangeType.InAppPurchase, OfferName);

    public virtual void award_sale_product(string? sale_offer_name) =>
        PlayerResourceManager.Instance.add_amount(
            PlayerResourceType, SaleValue, PlayerResourceChangeType.InAppPurchase, sale_offer_name);

    // Matched as the offer was found, so that a name differing only in case is granted as it was sold.
    void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        // The regular name is tested first, so a name used for both the regular and a sale offer
        // credits Value. Purchases of other products arrive here too, match no name and are
        // ignored.
        if (same(offer.Name, OfferName))
            award_product();
        else if (new[] { SaleOfferName, Discount1OfferName, Discount2OfferName }.FirstOrDefault(name => same(offer.Name, name))
                 is { } sale_name)
            award_sale_product(sale_name);
    }

    /// <summary>
    /// Two missing names must not match: string.Equals(null, null) is true, and an offer without a
    /// name would then be credited by a product whose remote name is unset.
    /// </summary>
    static bool same(string? name, string? other) =>
        !string.IsNullOrEmpty(name) && string.Equals(name, other, StringComparison.OrdinalIgnoreCase);

    protected override void on_destroy() => m_subscriptions.undo_all();
}

/// <summary>A pack of coins.</summary>
public sealed class ShopProductPrimaryCurrency : ShopProductCurrencyBase
{
    public override PlayerResourceType PlayerResourceType => PlayerResourceType.PrimaryCurrency;
}

/// <summary>A pack of Shover Dollars.</summary>
public sealed class ShopProductPremiumCurrency : ShopProductCurrencyBase
{
    public override PlayerResourceType PlayerResourceType => PlayerResourceType.PremiumCurrency;
}
