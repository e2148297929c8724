namespace CoinShover;

/// <summary>
/// The special offer: every few days, for one boost period, the boost of the day gives way to a pack of rare and
/// super-rare keys, sold for Shover Dollars or, to a player who has few, through the store. Keys bought in the store,
/// the event keys' pack among them, are granted here when the purchase completes.
/// </summary>
public sealed partial class CraftingManager
{
    public const string CRAFTING_SPECIAL_OFFER_ACTIVE = "Crafting.SpecialOffer.Active",
        CRAFTING_SPECIAL_OFFER_IAP_ACTIVE = "Crafting.SpecialOfferIAP.Active",
        CRAFTING_SPECIAL_OFFER_EXPIRE_DATE = "Crafting.SpecialOffer.ExpireDate";

    public const string IS_SHOWING_SPECIAL_OFFER = "CraftingManager.IsShowingSpecialOffer",
        IS_SHOWING_SPECIAL_OFFER_IAP = "CraftingManager.IsShowingSpecialOfferIAP", KEYS_PRICE = "CraftingManager.KeysPrice",
        SPECIAL_OFFER_PREFIX = "CraftingManager.SpecialOffer.";

    public const string SPECIAL_OFFER_PREMIUM_CALLBACK = "CraftingManager.on_special_offer_premium_clicked",
        SPECIAL_OFFER_IAP_CALLBACK = "CraftingManager.on_special_offer_iap_clicked";

    [EditorField] internal string m_keys_iap_offer_name = "offer.rarekey.pack.10";
    [EditorField] internal PlayerResourceType m_special_offer_key02_type = PlayerResourceType.CraftingItemRare;
    [EditorField] internal int m_special_offer_key02_amt = 30;
    [EditorField] internal PlayerResourceType m_special_offer_key03_type = PlayerResourceType.CraftingItemSuperRare;
    [EditorField] internal int m_special_offer_key03_amt = 8;
    [EditorField] internal int m_special_offer_premium_sink_amt = 100;

    /// <summary>The "+N keys" that announce the two parts of the pack.</summary>
    [EditorField] internal ResourceID m_flyoff_crafting_key02 = null!, m_flyoff_crafting_key03 = null!;

    NamedValueBool m_is_showing_special_offer = null!, m_is_showing_special_offer_iap = null!, m_special_offer_affordable = null!;
    NamedValueString m_keys_price = null!;

    /// <summary>When the offer next shows up or goes; the smallest date before the first draw.</summary>
    public DateTime SpecialOfferCooldownExpireDate { get; private set; } = DateTime.MinValue;

    public bool SpecialOffersEnabled { get; private set; } = true;

    public bool IsShowingSpecialOffer => m_is_showing_special_offer.get_value();

    /// <summary>The store price of the event keys' pack, once the store has told it; empty before.</summary>
    public string IAPCostEvent { get; private set; } = "";

    /// <summary>Raised when the store's prices have been read.</summary>
    public static event Action? on_iap_info_updated_event;

    void register_special_offer_named_values()
    {
        var root = NamedValueRegistry.Root;
        m_is_showing_special_offer = root.set_bool(IS_SHOWING_SPECIAL_OFFER, false);
        m_is_showing_special_offer_iap = root.set_bool(IS_SHOWING_SPECIAL_OFFER_IAP, false);
        m_keys_price = root.set_string(KEYS_PRICE, "Buy");
        root.set_int(SPECIAL_OFFER_PREFIX + "Key02.Amt", m_special_offer_key02_amt);
        root.set_int(SPECIAL_OFFER_PREFIX + "Key03.Amt", m_special_offer_key03_amt);
        root.set_int(SPECIAL_OFFER_PREFIX + "PremiumSink.Amt", m_special_offer_premium_sink_amt);
        m_special_offer_affordable = root.set_bool(SPECIAL_OFFER_PREFIX + "IsAffordable", false);
    }

    /// <summary>The saved state of the offer, the store's prices when it is ready, and the two purchase buttons.</summary>
    void init_special_offer()
    {
        SpecialOffersEnabled = ABVariables.CRAFTING_SPECIAL_OFFERS_ENABLED.Value;
        m_is_showing_special_offer.set_value(SaveSystemHelper.load_bool(CRAFTING_SPECIAL_OFFER_ACTIVE));
        m_is_showing_special_offer_iap.set_value(SaveSystemHelper.load_bool(CRAFTING_SPECIAL_OFFER_IAP_ACTIVE));
        SpecialOfferCooldownExpireDate = TimeUtility.get_date_from_key(CRAFTING_SPECIAL_OFFER_EXPIRE_DATE, DateTime.MinValue);
        refresh_special_offer_affordable();
        listen(() => CraftingBoostOfTheDay.on_boost_repopulated_event += on_boost_repopulated_listener,
            () => CraftingBoostOfTheDay.on_boost_repopulated_event -= on_boost_repopulated_listener);
        listen(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
        if (IAPManager.Instance is { IsReadyForPurchases: true })
            update_iap_info();
        else
            StoreReady.on();

        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback(SPECIAL_OFFER_PREMIUM_CALLBACK, on_special_offer_premium_clicked);
        callbacks.register_callback(SPECIAL_OFFER_IAP_CALLBACK, on_special_offer_iap_clicked);
    }

    Subscription StoreReady => field ??= subscription(() => IAPManager.on_initialized_event += on_store_initialized_listener,
        () => IAPManager.on_initialized_event -= on_store_initialized_listener);

    void on_store_initialized_listener()
    {
        StoreReady.off();
        update_iap_info();
    }

    void refresh_special_offer_affordable() => m_special_offer_affordable.set_value(
        PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency) >= m_special_offer_premium_sink_amt);

    /// <summary>
    /// At each new boost of the day: the first draws when the offer comes; from that date on, each one turns the offer
    /// on or off, and draws the next date. A date further ahead than the longest wait (the clock was set back) is drawn
    /// again from now.
    /// </summary>
    void on_boost_repopulated_listener()
    {
        if (!SpecialOffersEnabled || !IsUnlocked)
            return;

        var now = BMDateTime.Now;
        var longest = TimeSpan.FromHours(Math.Clamp(ABVariables.CRAFTING_SPECIAL_OFFERS_MAX_HOURS.Value, 1, MAX_OFFER_HOURS));
        // A date drawn afresh is then taken as any other: an offer showing meanwhile goes until that date comes.
        if (SpecialOfferCooldownExpireDate == DateTime.MinValue || SpecialOfferCooldownExpireDate - now > longest)
            SpecialOfferCooldownExpireDate = next_special_offer_date(now);
        if (now >= SpecialOfferCooldownExpireDate)
        {
            SpecialOfferCooldownExpireDate = next_special_offer_date(now);
            if (IsShowingSpecialOffer)
            {
                m_is_showing_special_offer.set_value(false);
            }
            else
            {
                m_is_showing_special_offer.set_value(true);
                m_is_showing_special_offer_iap.set_value(ABVariables.CRAFTING_SPECIAL_OFFERS_PREMIUM_THRESHOLD.Value
                    >= PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency));
            }
        }
        else if (IsShowingSpecialOffer)
        {
            m_is_showing_special_offer.set_value(false);
        }

        SaveSystemHelper.save_bool(CRAFTING_SPECIAL_OFFER_ACTIVE, IsShowingSpecialOffer);
        SaveSystemHelper.save_bool(CRAFTING_SPECIAL_OFFER_IAP_ACTIVE, m_is_showing_special_offer_iap.get_value());
        TimeUtility.save_date_with_key(CRAFTING_SPECIAL_OFFER_EXPIRE_DATE, SpecialOfferCooldownExpireDate);
    }

    /// <summary>The longest wait the configuration may give, a century, so that the offer's dates stay on the calendar.</summary>
    const int MAX_OFFER_HOURS = 24 * 36525;

    /// <summary>Some whole hours ahead, between the remote bounds; bounds given the wrong way round count as the lower.</summary>
    static DateTime next_special_offer_date(DateTime now)
    {
        int min = Math.Clamp(ABVariables.CRAFTING_SPECIAL_OFFERS_MIN_HOURS.Value, 0, MAX_OFFER_HOURS),
            max = Math.Clamp(ABVariables.CRAFTING_SPECIAL_OFFERS_MAX_HOURS.Value, 0, MAX_OFFER_HOURS);
        return LocalNotificationScheduler.add_clamped(now, TimeSpan.FromHours(min >= max ? min : Rng.range(min, max)));
    }

    /// <summary>For testers: the next new boost of the day turns the offer on or off.</summary>
    public void force_special_offer_cooldown_expiration() => SpecialOfferCooldownExpireDate = BMDateTime.Now;

    public void debug_set_special_offer_cooldown_remaining(float seconds) => SpecialOfferCooldownExpireDate = BMDateTime.Now.AddSeconds(seconds);

    public void debug_toggle_special_offers() => SpecialOffersEnabled = !SpecialOffersEnabled;

    /// <summary>The pack for Shover Dollars; it stays on offer, and may be bought again while it shows.</summary>
    void on_special_offer_premium_clicked(int index, SceneObject? sender)
    {
        if (!PremiumPurchase.can_afford(m_special_offer_premium_sink_amt, "PurchaseCraftingKeys", purchases_only: true)
            || !PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, m_special_offer_premium_sink_amt,
                PlayerResourceChangeType.CraftingRareKeyPack))
        {
            return;
        }

        grant_special_offer(PlayerResourceChangeType.CraftingRareKeyPack, sender);
    }

    void on_special_offer_iap_clicked(int index, SceneObject? sender)
    {
        if (IAPManager.Instance?.get_offer_by_name(m_keys_iap_offer_name) is not { } offer)
            return;

        List<Dictionary<string, object?>> received =
        [
            DeltaDNAMetricsUtilities.construct_item(m_special_offer_key02_type.ToString(), "CraftingKeySpawn", m_special_offer_key02_amt),
            DeltaDNAMetricsUtilities.construct_item(m_special_offer_key03_type.ToString(), "CraftingKeySpawn", m_special_offer_key03_amt),
        ];
        Dictionary<string, object?> data = new() { ["transactionType"] = "PURCHASED", ["productsReceived"] = received };
        ShopManager.Instance.live()?.attempt_purchase(offer, "CraftingScreen", "SpecialOffer", sender.live()?.Name, null, data);
    }

    /// <summary>A completed store purchase grants its keys by the offer's name alone, shown or not.</summary>
    void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        if (offer.is_named(m_keys_iap_offer_name))
            grant_special_offer(PlayerResourceChangeType.InAppPurchase, null);
        else if (offer.is_named(m_event_keys_iap_offer_name))
            PlayerResourceManager.Instance.add_amount(PlayerResourceType.CraftingItemSpecialEvent, m_event_keys_iap_offer_amt,
                PlayerResourceChangeType.InAppPurchase);
    }

    /// <summary>
    /// Credits the pack; its two parts are announced one after the other on the button pressed if there was one, below the
    /// offer's own words.
    /// </summary>
    void grant_special_offer(PlayerResourceChangeType reason, SceneObject? origin)
    {
        var wallet = PlayerResourceManager.Instance;
        wallet.add_amount(m_special_offer_key02_type, m_special_offer_key02_amt, reason);
        wallet.add_amount(m_special_offer_key03_type, m_special_offer_key03_amt, reason);
        show_resource_flyoff_text(m_flyoff_crafting_key02, m_special_offer_key02_type, m_special_offer_key02_amt, 0f, origin);
        show_resource_flyoff_text(m_flyoff_crafting_key03, m_special_offer_key03_type, m_special_offer_key03_amt, 1f, origin);
        Sound.Instance.play_sfx(Sound.SoundFX.Sell, volume: 0.5f);
    }

    public static void show_resource_flyoff_text(
        ResourceID? flyoff, PlayerResourceType type, int amount, float delay, SceneObject? origin = null)
    {
        var wallet = PlayerResourceManager.Instance;
        FlyoffManager.Instance.live()?.show_flyoff(flyoff, new()
        {
            Text = $"+{amount} {(amount < 2 ? wallet.get_name_singular(type) : wallet.get_name_plural(type))}", ShowDelay = delay,
            ChoreographyOrigin = origin.live()?.Transform,
        });
    }

    /// <summary>The store's prices of the two packs, once it can sell; an offer it does not know keeps its text.</summary>
    public void update_iap_info()
    {
        var store = IAPManager.Instance;
        if (m_event_keys_iap_offer_name.Length > 0 && store?.get_offer_by_name(m_event_keys_iap_offer_name) is { } event_keys)
            IAPCostEvent = event_keys.Price;
        if (SpecialOffersEnabled)
            m_keys_price.set_value(store?.get_offer_by_name(m_keys_iap_offer_name)?.Price ?? "$0.00");
        on_iap_info_updated_event?.Invoke();
    }
}
