using System.Globalization;

namespace CoinShover;

/// <summary>The Shover Dollars for the screens: their balance, names, icon and popup, and the word when some arrive.</summary>
public sealed class PremiumCurrencyUI : ComponentSingleton<PremiumCurrencyUI>, INamedValueProvider
{
    public const float CURRENCY_ADDED_MESSAGE_DURATION = 5.0f;
    public const string SPIN_PURCHASE_IS_AFFORDABLE = "HUDJackpot.SpinPurchaseIsAffordable";

    [EditorField, SpriteName] internal string m_premium_currency_sprite_name = "";
    [EditorField] internal UIAtlas? m_premium_currency_atlas;
    /// <summary>The popup that greets Shover Dollars, and the one that greets a single one (the first, when unset).</summary>
    [EditorField] internal string m_popup_name = "", m_popup_name_for_one = "";

    /// <summary>
    /// The same for dollars that a coin won, whose own bill rises under the popup and flies to the counter, so that the
    /// popup names the win without a bill of its own beside it (the usual ones, when unset).
    /// </summary>
    [EditorField] internal string m_won_popup_name = "", m_won_popup_name_for_one = "";

    [EditorField] internal string m_popup_style = "";

    NamedValueInt? m_player_premium_currency;
    NamedValueBool? m_is_free_premium_currency_highlight_visible;

    /// <summary>Whether the balance pays for one slot spin from the HUD's purchase dialog.</summary>
    NamedValueBool? m_slot_spin_purchase_is_affordable;

    public static event Action<bool>? on_free_premium_currency_button_highlight_updated_event;

    public static string PremiumCurrencyNamePlural =>
        PlayerResourceManager.Instance.live()?.get_resource(PlayerResourceType.PremiumCurrency)?.NamePlural ?? "";

    public static string PremiumCurrencyNameSingular =>
        PlayerResourceManager.Instance.live()?.get_resource(PlayerResourceType.PremiumCurrency)?.NameSingular ?? "";

    /// <summary>The popup that greets that many dollars; empty for none.</summary>
    public string popup_name(int amount) =>
        amount == 1 && m_popup_name_for_one.Length > 0 ? m_popup_name_for_one : m_popup_name;

    /// <summary>The popup that greets that many dollars paid for that reason.</summary>
    string popup_name(int amount, PlayerResourceChangeType earn_type)
    {
        if (earn_type != PlayerResourceChangeType.SpecialCoin || m_won_popup_name.Length == 0)
            return popup_name(amount);
        return amount == 1 && m_won_popup_name_for_one.Length > 0 ? m_won_popup_name_for_one : m_won_popup_name;
    }

    public string PopupStyle => m_popup_style;
    public string PremiumCurrencySpriteName => m_premium_currency_sprite_name;
    public UIAtlas? PremiumCurrencyAtlas => m_premium_currency_atlas;

    protected override void on_create() => Instance = this;

    public void init()
    {
        register_named_values();
        m_player_premium_currency.set_value(PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency));
        refresh_affordable();
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => OfferWallsFeature.on_free_premium_currency_button_clicked_event += update_free_premium_currency_button_highlight_visibility,
            () => OfferWallsFeature.on_free_premium_currency_button_clicked_event -= update_free_premium_currency_button_highlight_visibility);
        listen(() => IncentiveManager.on_video_complete_event += on_video_complete_listener,
            () => IncentiveManager.on_video_complete_event -= on_video_complete_listener);
    }

    void on_video_complete_listener(IncentVideoPlacement placement, IncentiveRewardType reward) =>
        update_free_premium_currency_button_highlight_visibility();

    public void register_named_values()
    {
        m_player_premium_currency = NamedValueRegistry.Root.set_int("PremiumCurrencyUI.PlayerShoverDollars", 0);
        m_is_free_premium_currency_highlight_visible = NamedValueRegistry.Root.set_bool("IsFreePremiumCurrencyHighlightVisible", false);
        NamedValueRegistry.Root.set_int("HUDJackpot.SpinPremiumCurrencyCost", JackpotSlotMachine.SPIN_COST);
        m_slot_spin_purchase_is_affordable = NamedValueRegistry.Root.set_bool(SPIN_PURCHASE_IS_AFFORDABLE, false);
    }

    public void refresh_affordable() => m_slot_spin_purchase_is_affordable?.set_value(
        PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, JackpotSlotMachine.SPIN_COST));

    /// <summary>The free button stands out only at a low balance, while the offer walls have free dollars.</summary>
    public void update_free_premium_currency_button_highlight_visibility()
    {
        (bool available, bool tapped) = (false, false);
        foreach (GameFeature feature in GameFeature.Each)
        {
            if (feature.free_currency_offer(PlayerResourceType.PremiumCurrency) is { Offered: true } offer)
                (available, tapped) = (true, tapped || offer.TappedThisSession);
        }
        available &= PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency)
            <= ABVariables.FREE_PREMIUM_CURRENCY_HIGHLIGHT_THRESHOLD.Value;
        m_is_free_premium_currency_highlight_visible?.set_value(available && !tapped);
        on_free_premium_currency_button_highlight_updated_event?.Invoke(available);
    }

    /// <summary>
    /// The bar tells of dollars that came from outside the machine; a mystery box's dialog named what it gave, and its
    /// dollars show their amount as they land.
    /// </summary>
    public void show_status_message_and_popups(int delta, PlayerResourceChangeType earn_type)
    {
        string? message = earn_type switch
        {
            PlayerResourceChangeType.Debug => "+{0} {1}!(DEBUG)",
            PlayerResourceChangeType.InAppPurchase or PlayerResourceChangeType.OfferWall or PlayerResourceChangeType.IncentiveAd
                => "+{0} {1}!",
            _ => null,
        };
        if (message is not null)
        {
            StatusMessage.show_message(string.Format(CultureInfo.InvariantCulture, message, delta, PremiumCurrencyNamePlural),
                CURRENCY_ADDED_MESSAGE_DURATION, activate_reward_glow: true);
            Sound.Instance.live()?.play_sfx(Sound.SoundFX.Sell);
        }
        Sound.Instance.live()?.play_sfx(Sound.SoundFX.PrizeReceived);
        if (earn_type is not (PlayerResourceChangeType.SpinWheel or PlayerResourceChangeType.PuzzlePieceReward
                or PlayerResourceChangeType.WheelStandard or PlayerResourceChangeType.WheelPremium)
            && popup_name(delta, earn_type) is { Length: > 0 } popup)
            PopupManager.Instance.live()?.request_popup(false, PopupManager.PopupLocations.Center, popup, m_popup_style);
    }

    void on_player_resource_changed_listener(
        PlayerResourceType type, int amount, int delta, PlayerResourceChangeType reason, string? metrics_source, string? metrics_id)
    {
        if (type != PlayerResourceType.PremiumCurrency)
            return;
        m_player_premium_currency.set_value(amount);
        refresh_affordable();
        update_free_premium_currency_button_highlight_visibility();
        if (delta > 0)
            show_status_message_and_popups(delta, reason);
    }
}
