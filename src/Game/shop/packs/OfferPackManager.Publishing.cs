/*
 * Publishes a pack's title, prices, amounts and artwork as named values, and registers the
 * callbacks that buy or open the current pack. register_named_values() creates the values that the
 * update methods write to, so init() calls it before them. update_offer_values() is the main way
 * in: it publishes the pack's texts and amounts and, for a pack that has started, also makes it
 * current, fills the shop bundle and raises the activation event. The callbacks then act on
 * whatever CurrentPack that left.
 */
namespace CoinShover;

// What the shop, the toasts and the dialogs show of the current pack, and the buttons that buy or open it.
public sealed partial class OfferPackManager
{
    /// <summary>
    /// Null until register_named_values() has run; IsOfferActive answers false until then.
    /// </summary>
    NamedValueBool? m_offer_is_active, m_no_offer_data, m_offer_miss_out_enabled, m_default_offer_secondary_currency_available,
        m_default_offer_primary_currency_available, m_default_offer_premium_currency_available;
    NamedValueString? m_offer_title, m_next_offer_title, m_offer_value, m_default_offer_strike_through_price, m_default_offer_price,
        m_offer_secondary_currency_sprite_name, m_offer_time_remaining;
    NamedValueInt? m_default_offer_primary_currency, m_default_offer_premium_currency, m_default_offer_secondary_currency,
        m_offer_bundle_visual_index;
    NamedValueObject? m_offer_bundle_shop_object, m_offer_secondary_currency_atlas, m_offer_toast_resource_object;

    /// <summary>
    /// The names are plain strings, so a change to one is not checked by the compiler against those
    /// who look the value up.
    /// </summary>
    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_offer_is_active = values.set_bool("OfferPackManager.IsOfferActive", false);
        m_offer_title = values.set_string("OfferPackManager.OfferTitle", "");
        m_next_offer_title = values.set_string("OfferPackManager.NextOfferTitle", "");
        m_offer_value = values.set_string("OfferPackManager.OfferValue", "");
        m_no_offer_data = values.set_bool("OfferPackManager.NoOfferData", false);
        m_offer_miss_out_enabled = values.set_bool("OfferPackManager.MissOutEnabled", false);
        m_default_offer_strike_through_price = values.set_string("OfferPackManager.StrikeThroughPrice", "");
        m_default_offer_price = values.set_string("OfferPackManager.Price", "");
        m_default_offer_primary_currency = values.set_int("OfferPackManager.PrimaryCurrencyAmount", 0);
        m_default_offer_premium_currency = values.set_int("OfferPackManager.PremiumCurrencyAmount", 0);
        m_default_offer_secondary_currency = values.set_int("OfferPackManager.SecondaryCurrencyAmount", 0);
        m_default_offer_secondary_currency_available = values.set_bool("OfferPackManager.SecondaryCurrencyAvailable", false);
        m_default_offer_primary_currency_available = values.set_bool("OfferPackManager.PrimaryCurrencyAvailable", false);
        m_default_offer_premium_currency_available = values.set_bool("OfferPackManager.PremiumCurrencyAvailable", false);
        m_offer_bundle_shop_object = values.set_object("OfferPackManager.CurrentOfferBundleObject", null);
        m_offer_bundle_visual_index = values.set_int("OfferPackManager.CurrentOfferBundleVisualIndex", 0);
        m_offer_secondary_currency_atlas = values.set_object("OfferPackManager.SecondaryCurrencySpriteAtlas", null);
        m_offer_secondary_currency_sprite_name = values.set_string("OfferPackManager.SecondaryCurrencySpriteName", "");
        m_offer_time_remaining = values.set_string("OfferPackManager.TimeRemaining", "");
        m_offer_toast_resource_object = values.set_object("OfferPackManager.CurrentPack.ToastResource", null);
    }

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry registry = DefaultCallbackRegistry.Instance;
        // The index is taken as the purchase source as it stands, whereas the focus callback
        // treats -1 as a request to work it out.
        registry.register_callback(PURCHASE_CALLBACK, (index, _) => purchase_current_pack((IAPPurchaseSource)index));
        registry.register_callback(PURCHASE_FOCUS_CALLBACK, on_purchase_focus_offer_pack);
        registry.register_callback(OPEN_DIALOG_CALLBACK, on_open_starter_pack_dialog);
    }

    /// <summary>Buys the current pack from where the player is, when the button does not say.</summary>
    void on_purchase_focus_offer_pack(int index, SceneObject? sender)
    {
        var source = (IAPPurchaseSource)index;
        if (index == -1)
        {
            // The first match wins, so either dialog is named ahead of the shop when both show.
            // With no match the source is Invalid, which still goes on to the purchase and is
            // tracked there under the name "Shop".
            source = DialogWelcomeBack.IsDisplayed ? IAPPurchaseSource.WelcomeBackDynamicPlacement
                : NotEnoughCurrencyDialogManager.Instance.live() is { IsDialogOpen: true } ? IAPPurchaseSource.NotEnoughCurrencyDynamicPlacement
                : DialogShop.IsVisible ? IAPPurchaseSource.ShopScreen
                : IAPPurchaseSource.Invalid;
        }
        purchase_current_pack(source);
    }

    /// <summary>The current pack's dialog, or the shop when there is no pack whose dialog may show.</summary>
    void on_open_starter_pack_dialog(int index, SceneObject? sender)
    {
        if (CurrentPack is not { CanShowDialog: true } pack)
        {
            DialogShop.open_shop(ShopDisplaySource.OfferPackToast);
            return;
        }
        open_starter_pack_dialog(pack);
        // A call without a sender is tracked as "Auto", one with a sender as "Toast".
        MetricsManagerBase.track_ui_interaction(pack.Identifier, "Displayed", "IAPPromo",
            pack.OfferPackIAPElement.OfferName, sender is null ? "Auto" : "Toast");
    }

    /// <summary>
    /// With has_offer_activated false only texts, amounts and the toast are refreshed; CurrentPack,
    /// the active flag and the bundle keep their state. That is how the default pack is shown
    /// without counting as a running offer.
    /// </summary>
    public void update_offer_values(OfferPackBase pack, bool has_offer_activated)
    {
        m_offer_title.set_value(pack.Title);
        string value = pack.OfferValueText;
        m_offer_value.set_value(value);
        m_no_offer_data.set_value(string.IsNullOrWhiteSpace(value));
        // The toast's template is published as it is made: the UI is laid out in canvas pixels, at a scale of 1.
        m_offer_toast_resource_object.set_value(pack.get_toast_object_by_visual_index());
        update_default_offer_values(pack.OfferPackIAPElement);
        if (!has_offer_activated)
            return;
        m_offer_is_active.set_value(true);
        // Set before the next two calls: update_offer_bundle() reads CurrentPack, and listeners to
        // the event can then find the new pack there.
        ActivatedOfferThisSession = CurrentPack = pack;
        update_offer_bundle();
        on_offer_activated_event?.Invoke();
    }

    /// <summary>
    /// Without an offer the amounts may be the default -1. They are published as they are, and the
    /// availability flags, false for anything below 1, tell the two cases apart.
    /// </summary>
    public void update_default_offer_values(OfferPackIAPElement element)
    {
        m_default_offer_primary_currency.set_value(element.PrimaryCurrency);
        m_default_offer_premium_currency.set_value(element.PremiumCurrency);
        m_default_offer_secondary_currency.set_value(element.SecondaryCurrency);
        m_default_offer_secondary_currency_available.set_value(element.SecondaryCurrency >= 1 && SecondaryCurrencyType != PlayerResourceType.Invalid);
        m_default_offer_primary_currency_available.set_value(element.PrimaryCurrency > 0);
        m_default_offer_premium_currency_available.set_value(element.PremiumCurrency > 0);
        m_default_offer_strike_through_price.set_value(element.StrikeThroughPriceText);
        // An element without an offer has an empty price text, so the button gets a plain word in
        // place of a blank label.
        m_default_offer_price.set_value(element.PriceText is { Length: > 0 } price ? price : "Buy");
    }

    /// <summary>
    /// Does nothing without a current pack; emptying the bundle is left to
    /// deactivate_current_pack().
    /// </summary>
    public void update_offer_bundle()
    {
        if (CurrentPack is not { } pack)
            return;
        m_offer_bundle_shop_object.set_value(pack.get_widget_object_by_visual_index());
        m_offer_bundle_visual_index.set_value(pack.VisualIndex);
    }
}
