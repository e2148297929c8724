/*
 * Publishes key prices, pack sizes and offer states as named values for the panel, and handles its
 * buttons for buying with premium currency, buying from the store and watching a video. Creation
 * registers the values and callbacks and subscribes to changes; after that, events and enabling
 * the component only rewrite the values already registered. Prices come from CraftingManager and
 * balances from PlayerResourceManager. Premium packs and finished videos both end in give_keys,
 * while a store purchase is handed to ShopManager and credits nothing here.
 */
namespace CoinShover;

/// <summary>
/// The key panel of the crafting screen: packs of each rarity for premium currency, common keys for a video, and event
/// keys for a video while the crafting event runs. A button
/// passes the key's resource number as its index, and is where the "+N" flies from.
/// </summary>
public sealed class CraftingKeysDisplay : Component, ICallbackProvider, INamedValueProvider
{
    public const string PREFIX = "CraftingManager.Keys.PurchaseIndividual.";

    public const string PURCHASE_KEYS_CALLBACK = "CraftingManager.Keys.purchase_keys_receiver",
        IAP_PURCHASE_KEYS_CALLBACK = "CraftingManager.Keys.iap_purchase_keys_receiver",
        WATCH_VIDEO_CALLBACK = "CraftingManager.Keys.watch_video_receiver";

    [EditorField] internal ResourceID m_flyoff_resource_id = null!;
    [EditorField] internal Vector3 m_flyoff_offset;

    readonly Subscriptions m_subscriptions = new();
    /// <summary>
    /// Holds the registered value objects themselves, so writing to an entry updates the value
    /// published under its name.
    /// </summary>
    readonly Dictionary<PlayerResourceType, NamedValueBool> m_key_is_affordable = [];
    /// <summary>
    /// Null until register_named_values has run; refresh_video_offer writes to both without a
    /// check.
    /// </summary>
    NamedValueBool m_common_key_video_offer_active = null!, m_event_key_video_offer_active = null!;
    /// <summary>
    /// The button of the last video request, kept because the completion callbacks take no
    /// arguments and still need a place for the fly-off to start.
    /// </summary>
    SceneObject? m_video_flyoff_source;

    /// <summary>
    /// For example, "Common" and "Cost" give "CraftingManager.Keys.PurchaseIndividual.Common.Cost".
    /// </summary>
    public static string name_of(string word, string value) => $"{PREFIX}{word}.{value}";

    protected override void on_create()
    {
        // Must come before the subscriptions: their handlers write to the values created here.
        register_named_values();
        register_callbacks(false);
        m_subscriptions.add(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        m_subscriptions.add(() => CraftingManager.on_iap_info_updated_event += refresh_event_keys_price,
            () => CraftingManager.on_iap_info_updated_event -= refresh_event_keys_price);
        foreach (var change in GameFeature.All.SelectMany(feature => feature.rewarded_videos_change(refresh_video_offer)))
            m_subscriptions.add(change);
    }

    protected override void on_enable()
    {
        // Registration leaves affordability and both video offers false; these two calls work out
        // the real answers.
        refresh_affordable();
        refresh_video_offer();
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    public void register_named_values()
    {
        var root = NamedValueRegistry.Root;
        (ABVariableString? Tag, int Index)[] tags =
        [
            (ABVariables.CRAFTING_KEYPURCHASE_COMMON_PROMOTAG, 0), (ABVariables.CRAFTING_KEYPURCHASE_UNCOMMON_PROMOTAG, 1),
            (ABVariables.CRAFTING_KEYPURCHASE_RARE_PROMOTAG, 2), (ABVariables.CRAFTING_KEYPURCHASE_SUPERRARE_PROMOTAG, 3),
        ];
        var crafting = CraftingManager.Instance;
        // Every key on sale needs an entry in the manager's price table, or reading Value on the
        // null result throws.
        foreach (var (index, (key, word)) in CraftingManager.KEYS_FOR_SALE.Index())
        {
            var prices = crafting.prices_of(key)!.Value;
            root.set_int(name_of(word, "Cost"), prices.PremiumCost);
            root.set_int(name_of(word, "RewardAmount"), prices.PremiumReward);
            root.set_int(name_of(word, "VideoRewardAmount"), prices.VideoReward);
            root.set_int(name_of(word, "IAPRewardAmount"), prices.IAPReward);
            m_key_is_affordable[key] = root.set_bool(name_of(word, "IsAffordable"), false);
            // The tags follow the order of KEYS_FOR_SALE. That list has five entries and there are
            // four tags, so event keys, at index 4, get no promo tag.
            if (index < tags.Length)
                root.set_string(name_of(word, "PromoTag"), tags[index].Tag!.Value);
        }

        m_common_key_video_offer_active = root.set_bool(name_of("Common", "VideoOfferActive"), false);
        m_event_key_video_offer_active = root.set_bool(name_of("Event", "VideoOfferActive"), false);
        m_event_keys_price = root.set_string(name_of("Event", "IAPCost"), "");
        root.set_int(name_of("Event", "IAPRewardAmount"), crafting.m_event_keys_iap_offer_amt);
        refresh_event_keys_price();
    }

    /// <summary>
    /// Still null before registration, which is why the refresh uses a null-conditional call.
    /// </summary>
    NamedValueString? m_event_keys_price;

    /// <summary>
    /// Shows "Buy" while the store's price is missing or empty.
    /// </summary>
    void refresh_event_keys_price() => m_event_keys_price?.set_value(CraftingManager.Instance.live()?.IAPCostEvent is { Length: > 0 } price ? price : "Buy");

    /// <summary>The event keys' store pack; its keys come with the completed purchase, however it completes.</summary>
    void on_iap_purchase_keys_receiver(int index, SceneObject? sender)
    {
        if (CraftingManager.Instance.live() is not { } crafting
            || IAPManager.Instance?.get_offer_by_name(crafting.m_event_keys_iap_offer_name) is not { } offer)
            return;

        // Describes the pack for metrics only.
        List<Dictionary<string, object?>> received = [DeltaDNAMetricsUtilities.construct_item(
            nameof(PlayerResourceType.CraftingItemSpecialEvent), "CraftingKeySpawn", crafting.m_event_keys_iap_offer_amt)];
        Dictionary<string, object?> data = new() { ["transactionType"] = "PURCHASED", ["productsReceived"] = received };
        ShopManager.Instance.live()?.attempt_purchase(offer, "CraftingScreen", "EventKeys", sender.live()?.Name, null, data);
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback(PURCHASE_KEYS_CALLBACK, on_purchase_keys_receiver);
        callbacks.register_callback(IAP_PURCHASE_KEYS_CALLBACK, on_iap_purchase_keys_receiver);
        callbacks.register_callback(WATCH_VIDEO_CALLBACK, on_watch_video_receiver);
    }

    public void refresh_affordable()
    {
        // With a balance of 30 and the built-in prices, the packs at 10, 20 and 30 are affordable
        // and the super-rare one at 50 is not.
        var balance = PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency);
        foreach (var (key, affordable) in m_key_is_affordable)
            affordable.set_value(balance >= CraftingManager.Instance.prices_of(key)!.Value.PremiumCost);
    }

    void refresh_video_offer()
    {
        // The manager's switch turns off both offers at once. Beyond it, some feature must have a
        // video for that placement, and the event offer also needs the event running.
        var offered = CraftingManager.Instance.live() is { VideoOffersEnabled: true };
        m_common_key_video_offer_active.set_value(offered
            && GameFeature.All.Any(feature => feature.has_rewarded_video(IncentVideoPlacement.CraftingScreen)));
        m_event_key_video_offer_active.set_value(offered && IsCraftingEventRunning
            && GameFeature.All.Any(feature => feature.has_rewarded_video(IncentVideoPlacement.CraftingScreenEvent)));
    }

    /// <summary>Event keys are worth something only while the event takes them.</summary>
    static bool IsCraftingEventRunning => CraftingEventManager.Instance.live() is { CurrentPhase: EventContentPhase.Active, IsUnlocked: true };

    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type == PlayerResourceType.PremiumCurrency)
            refresh_affordable();
    }

    /// <summary>A pack for premium currency; super-rare keys only once they are unlocked, and nothing that is no key on sale.</summary>
    public void on_purchase_keys_receiver(int index, SceneObject? sender)
    {
        // The index comes from the button and may be any number; prices_of gives null for one that
        // is no key on sale, so it is turned away before anything is spent.
        var key = (PlayerResourceType)index;
        var crafting = CraftingManager.Instance;
        // The lock applies to super-rare keys alone, since && binds tighter than ||. A cost or
        // pack size of 0, which is also what a negative remote value becomes, takes the pack off
        // sale.
        if (key == PlayerResourceType.CraftingItemSuperRare && !crafting.SuperRareUnlocked
            || crafting.prices_of(key) is not { PremiumCost: > 0, PremiumReward: > 0 } prices)
        {
            return;
        }

        // The removal has the last word: keys are given only once the currency has really been
        // taken.
        if (!PremiumPurchase.can_afford(prices.PremiumCost, "PurchaseCraftingKeys", purchases_only: true)
            || !PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, prices.PremiumCost,
                PlayerResourceChangeType.CraftingKeyPurchase, metrics_id: key.ToString()))
        {
            return;
        }

        give_keys(key, prices.PremiumReward, sender);
        // Metrics name the event's bundle while its phase is active, and plain "Crafting"
        // otherwise.
        var source = CraftingEventManager.Instance.live() is { IsPhaseActive: true } events ? events.ActiveAssetBundle.ToString() : "Crafting";
        PremiumPurchase.track("KeysPurchased", prices.PremiumCost, (key.ToString(), "CraftingKeySpawn", prices.PremiumReward),
            $"{key}PurchaseKeysButton", source);
    }

    /// <summary>A video for common keys, or for event keys while the crafting event runs; no other key has one.</summary>
    void on_watch_video_receiver(int index, SceneObject? sender)
    {
        if (!NetworkStateManager.IsConnected)
        {
            StatusMessage.show_message(StatusMessage.NO_INTERNET_MESSAGE, 3f);
            return;
        }

        // A null callback marks a key without a video. Event keys fall through to that case when
        // the event is not running, even if their button was still showing.
        var (placement, reward, completed) = (PlayerResourceType)index switch
        {
            PlayerResourceType.CraftingItemCommon =>
                (IncentVideoPlacement.CraftingScreen, IncentiveRewardType.CommonKeys, (Action)on_common_video_complete),
            PlayerResourceType.CraftingItemSpecialEvent when IsCraftingEventRunning =>
                (IncentVideoPlacement.CraftingScreenEvent, IncentiveRewardType.CraftingScreenEventKey, on_event_video_complete),
            _ => (IncentVideoPlacement.Invalid, IncentiveRewardType.Invalid, (Action?)null),
        };
        if (completed is null)
            return;

        // Stored before the video is requested, so the completion callback finds it set.
        m_video_flyoff_source = sender;
        // The first feature that agrees to show the video ends the search, so one press does not
        // start two.
        foreach (GameFeature feature in GameFeature.All)
        {
            if (feature.shows_rewarded_video(placement, reward, completed, refresh_video_offer))
                break;
        }

        MetricsManagerBase.track_ui_interaction("Crafting", "VideoRequested", "Screen", $"{(PlayerResourceType)index}VideoButton",
            CraftingManager.Source.ToString());
    }

    void on_event_video_complete()
    {
        // read_prices changes the video reward of common keys only, so event keys keep the 5 of
        // the built-in table.
        give_keys(PlayerResourceType.CraftingItemSpecialEvent,
            CraftingManager.Instance.prices_of(PlayerResourceType.CraftingItemSpecialEvent)!.Value.VideoReward, m_video_flyoff_source);
        refresh_video_offer();
    }

    void on_common_video_complete()
    {
        give_keys(PlayerResourceType.CraftingItemCommon,
            CraftingManager.Instance.prices_of(PlayerResourceType.CraftingItemCommon)!.Value.VideoReward, m_video_flyoff_source);
        // Asks again whether a video is on offer, now that one has been used.
        refresh_video_offer();
    }

    /// <summary>Credits the keys with a clink, and flies their number up from the button pressed.</summary>
    public void give_keys(PlayerResourceType key, int amount, SceneObject? flyoff_origin)
    {
        // Credited first and without regard to the origin: if the button is gone by the time a
        // video ends, only the flying number is lost.
        PlayerResourceManager.Instance.add_amount(key, amount, PlayerResourceChangeType.CraftingKeyPurchase);
        Sound.Instance.play_sfx(Sound.SoundFX.Sell, volume: 0.5f);
        if (flyoff_origin.live() is { } origin)
        {
            FlyoffManager.Instance.show_flyoff(m_flyoff_resource_id, new()
            {
                Text = $"+{amount}", ChoreographyOrigin = origin.Transform, ChoreographyOriginOffset = m_flyoff_offset,
            });
        }
    }
}
