namespace CoinShover;

// Seasonal points, kept per event, and the seasonal pass, bought once per event.
public sealed partial class SeasonalContentManager
{
    const string POINTS_CONVERSION_KEY = "SeasonalContent.SeasonalPoints.SaveConversion",
        PASS_OLD_KEY = "SeasonalContent.SeasonalPassActivated", PASS_CONVERSION_KEY = "SeasonalContent.SeasonalPassActivated.SaveConversion",
        PASS_OWED_KEY = "SeasonalContent.SeasonalPassOwed", PASS_PROMO_BANNER_REASON = "ShowSeasonalPassPopUpDialog", PASS_PAUSE_CALLER = "SeasonalPassPopUpDialog";

    private SceneObject? m_seasonal_pass_dialog;
    private bool m_pass_dialog_covers;

    public string SEASONAL_PASS_OFFER_TITLE { get; private set; } = "Seasonal Pass";

    /// <summary>
    /// The occurrence's key: its theme and its start, written as the occurrence's identifier, which no culture changes. It
    /// exists whenever the start is known, so that a pass bought stays bought through a restart and in every phase, and
    /// does not wait for the content to be made.
    /// </summary>
    private string? OccurrenceKey => StartDate == DateTime.MinValue || AssetBundle == AssetBundleType.Invalid
        ? null
        : $"{AssetBundle}.{EventIdentifier}";

    public string? SeasonalPointsSaveKey => SaveKeys.Points;

    public string? SeasonalPassSaveKey => SaveKeys.Pass;

    /// <summary>The occurrence's keys as last made, with what they were made of: they are read several times a frame.</summary>
    private (AssetBundleType Bundle, DateTime Start, string? Points, string? Pass)? m_save_keys;

    private (string? Points, string? Pass) SaveKeys
    {
        get
        {
            if (m_save_keys is not { } keys || keys.Bundle != AssetBundle || keys.Start != StartDate)
            {
                string? occurrence = OccurrenceKey;
                keys = (AssetBundle, StartDate, occurrence is null ? null : $"SeasonalContent.SeasonalPoints.{occurrence}",
                    occurrence is null ? null : $"SeasonalContent.SeasonalPassActivated.{occurrence}");
                m_save_keys = keys;
            }
            return (keys.Points, keys.Pass);
        }
    }

    public bool SeasonalPointsSaveConversionMade
    {
        get => SaveSystemHelper.load_bool(POINTS_CONVERSION_KEY);
        set => SaveSystemHelper.save_bool(POINTS_CONVERSION_KEY, value);
    }

    public bool SeasonalPassSaveConversionMade
    {
        get => SaveSystemHelper.load_bool(PASS_CONVERSION_KEY);
        set => SaveSystemHelper.save_bool(PASS_CONVERSION_KEY, value);
    }

    public string CurrentSeasonalPassIAPOffer
    {
        get
        {
            var id = ABVariables.SEASONAL_PASS_IAP_PRODUCT_ID.Value;
            SEASONAL_PASS_OFFER_TITLE = id == "offer.seasonpass.p10" ? "Seasonal Pass Exclusive" : "Seasonal Pass";
            return id;
        }
    }

    public int SeasonalPassOfferCurrency => ABVariables.SEASONAL_PASS_IAP_CURRENCY_REWARD.Value;

    public int SeasonalPoints
    {
        get
        {
            var held = PlayerResourceManager.Instance.get_amount(PlayerResourceType.SeasonalPoints);
            if (SeasonalPointsSaveKey is not { } key || !SaveSystemHelper.has_key(key))
                return held;
            if (SeasonalPointsSaveConversionMade)
                return SaveSystemHelper.get_int(key);

            SaveSystemHelper.set_int(key, held);
            SeasonalPointsSaveConversionMade = true;
            return held;
        }
    }

    public bool SeasonalPassPurchased
    {
        get
        {
            var key = SeasonalPassSaveKey;
            if (key is not null && SaveSystemHelper.has_key(key) && !SeasonalPassSaveConversionMade)
            {
                SaveSystemHelper.save_bool(key, SaveSystemHelper.load_bool(PASS_OLD_KEY));
                SeasonalPassSaveConversionMade = true;
            }
            return key is not null && SaveSystemHelper.has_key(key) && SeasonalPassSaveConversionMade
                ? SaveSystemHelper.load_bool(key)
                : SaveSystemHelper.load_bool(PASS_OLD_KEY);
        }
        set
        {
            // A write under the event's key marks the move to such keys made, or the next read would copy the old flag
            // over it and a bought pass would read unbought.
            var key = SeasonalPassSaveKey;
            SaveSystemHelper.save_bool(key ?? PASS_OLD_KEY, value);
            if (key is not null)
                SeasonalPassSaveConversionMade = true;
            if (m_pass_purchased is null)
                register_named_values();
            m_pass_purchased.set_value(value);
            update_footer_data();
        }
    }

    /// <summary>Shows the stored flag, and keeps it under the event's key once the event has one.</summary>
    private void publish_stored_pass_flag()
    {
        var stored = SeasonalPassPurchased;
        SeasonalPassPurchased = stored;
    }

    /// <summary>
    /// Points belong to their event. An event that ended while the game was closed has not taken its points away, so a
    /// balance above what the event that is now current has kept is another event's, and goes.
    /// </summary>
    private void keep_points_to_their_event()
    {
        if (SeasonalPointsSaveKey is not { } key || !SeasonalPointsSaveConversionMade)
            return;

        var surplus = PlayerResourceManager.Instance.get_amount(PlayerResourceType.SeasonalPoints) - SaveSystemHelper.get_int(key, 0);
        if (surplus > 0)
            PlayerResourceManager.Instance.remove_amount(PlayerResourceType.SeasonalPoints, surplus, PlayerResourceChangeType.SeasonalEventEnded);
    }

    /// <summary>The points follow the balance into the event's key; the ladder's flags follow the points.</summary>
    private void on_seasonal_points_changed()
    {
        if (SeasonalPointsSaveKey is { } key)
            SaveSystemHelper.set_int(key, PlayerResourceManager.Instance.get_amount(PlayerResourceType.SeasonalPoints));
        m_points?.set_value(SeasonalPoints);
        update_has_claimable_reward();
        CurrentSeasonalContent?.update_claimable_state();
    }

    /// <summary>
    /// Grants the pass once an event: its rewards open, and its points are added, booked as bought or, for a pass that a
    /// reward or support gives, as given.
    /// </summary>
    public void purchase_seasonal_pass(PlayerResourceChangeType reason = PlayerResourceChangeType.InAppPurchase)
    {
        if (CurrentSeasonalContent is null || SeasonalPassPurchased)
            return;

        SeasonalPassPurchased = true;
        update_restricted_reward_availability(true);
        if (SeasonalPassOfferCurrency > 0)
            PlayerResourceManager.Instance.add_amount(PlayerResourceType.SeasonalPoints, SeasonalPassOfferCurrency,
                reason, $"{SEASONAL_PASS_PURCHASED_METRICS}:{m_holiday_name.get_value()}");
        on_seasonal_pass_purchased?.Invoke();
    }

    /// <summary>A completed store purchase of the pass: without content it is owed, and granted when a content is next current.</summary>
    public void grant_purchased_pass()
    {
        if (CurrentSeasonalContent is null)
            SaveSystemHelper.save_bool(PASS_OWED_KEY, true);
        else
            purchase_seasonal_pass();
    }

    private void grant_owed_pass()
    {
        if (!SaveSystemHelper.load_bool(PASS_OWED_KEY) || CurrentSeasonalContent is null)
            return;

        SaveSystemHelper.save_bool(PASS_OWED_KEY, false);
        purchase_seasonal_pass();
    }

    public void update_restricted_reward_availability(bool available) =>
        CurrentSeasonalContent?.update_restricted_reward_availability(available);

    private void on_seasonal_pass_purchase_clicked(int index, SceneObject? sender)
    {
        if (SeasonalPassPurchased)
            return;

        MetricsManagerBase.track_ui_interaction("Festival", "IAPRequested", "Screen", "FestivalSeasonPassOfferBtn", "FestivalObjectiveScreen");
        var offer_name = CurrentSeasonalPassIAPOffer;
        List<Dictionary<string, object?>> received =
            [DeltaDNAMetricsUtilities.construct_item(SEASONAL_PASS_OFFER_TITLE, nameof(ItemMetaDataTypeID.SeasonalPass), 1)];
        if (SeasonalPassOfferCurrency > 0)
            received.Add(DeltaDNAMetricsUtilities.construct_item(nameof(PlayerResourceType.SeasonalPoints), "SeasonalPoints", SeasonalPassOfferCurrency));
        Dictionary<string, object?> data = new() { ["transactionType"] = "PURCHASED", ["productsReceived"] = received };
        ShopManager.Instance.live()?.attempt_purchase_by_name(offer_name, "SeasonalEvent", SEASONAL_PASS_OFFER_TITLE, sender.live()?.Name, null, data);
    }

    /// <summary>A completed store purchase of the pass, by the offer's name alone, whether or not its dialog is still open.</summary>
    private void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        if (!string.Equals(offer.Name, CurrentSeasonalPassIAPOffer, StringComparison.OrdinalIgnoreCase))
            return;

        grant_purchased_pass();
        if (m_seasonal_pass_dialog.is_live())
            DialogManager.Instance.close(m_seasonal_pass_dialog);
    }

    /// <summary>The store's price of the pass, in the player's currency; "Buy" while the store has not said.</summary>
    private void update_pass_price() =>
        m_pass_price?.set_value(IAPManager.Instance?.get_offer_by_name(CurrentSeasonalPassIAPOffer) is { Price: { Length: > 0 } price }
            ? price : "Buy");

    /// <summary>Only in the Active and Claim phases.</summary>
    public void grant_seasonal_pass_from_membership()
    {
        if (CurrentPhase is not (EventContentPhase.Active or EventContentPhase.Claim))
            return;
        if (TimeBasedMembershipManager.VIPGold is { IsActive: true } vip && vip.get_membership_reward(ItemMetaDataTypeID.SeasonalPass) is { } reward)
            reward.claim_reward();
    }

    /// <summary>A membership bought or resumed gives its pass at once.</summary>
    private void on_membership_started_listener(string identifier)
    {
        if (identifier == TimeBasedMembershipManager.VIP_GOLD)
            grant_seasonal_pass_from_membership();
    }

    private void on_membership_claim_clicked(int index, SceneObject? sender)
    {
        if (!StatusMessage.require_connection())
            return;
        if (TimeBasedMembershipManager.VIPGold is { IsActive: false } vip)
            vip.show_membership_purchase_dialog(index, sender);
    }

    /// <summary>Sells the pass while none is bought and the footer of the objectives screen offers a prize spawn after.</summary>
    public void update_footer_data()
    {
        if (m_footer is null)
            return;

        var content = CurrentSeasonalContent;
        m_footer.set_value(content is null ? null
            : !SeasonalPassPurchased ? content.SeasonalPassIAPFooter
            : CurrentPhase == EventContentPhase.Active ? content.SpawnPrizeFooter
            : null);
    }

    /// <summary>The pass's offer, in the Active phase, while it is not bought; as an interstitial it covers the machine.</summary>
    public void show_seasonal_pass_popup_dialog(bool is_interstitial)
    {
        if (m_seasonal_pass_popup_dialog is not { IsValid: true } id || SeasonalPassPurchased || CurrentPhase != EventContentPhase.Active)
            return;

        m_seasonal_pass_dialog = DialogManager.Instance.open_from_id(id);
        if (m_seasonal_pass_dialog is null)
        {
            Log.error("SeasonalContentManager: the seasonal pass's dialog did not open");
            return;
        }

        MetricsManagerBase.track_ui_interaction("SeasonalPass", "Displayed", "IAPPromo", CurrentSeasonalPassIAPOffer, "FestivalReward");
        if (!is_interstitial || m_seasonal_pass_dialog.get_component<DialogBase>() is not { } dialog)
            return;

        m_pass_dialog_covers = true;
        cover_the_machine(true, PASS_PAUSE_CALLER);
        dialog.on_destroy_event += on_seasonal_pass_dialog_destroyed;
    }

    private void on_seasonal_pass_dialog_destroyed(DialogBase dialog)
    {
        dialog.on_destroy_event -= on_seasonal_pass_dialog_destroyed;
        if (m_pass_dialog_covers)
            cover_the_machine(false, PASS_PAUSE_CALLER);
        m_pass_dialog_covers = false;
        m_seasonal_pass_dialog = null;
    }

    public void debug_show_seasonal_pass_dialog()
    {
        if (m_seasonal_pass_popup_dialog is { IsValid: true } id)
            DialogManager.Instance.open_from_id(id);
    }

    public void debug_toggle_seasonal_pass_purchased() => SeasonalPassPurchased = !(m_pass_purchased?.get_value() ?? false);
}
