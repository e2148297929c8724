namespace CoinShover;

/// <summary>
/// The shop's dialog, opened from anywhere; it remembers where from, for the metrics and the shop's listeners.
/// </summary>
public sealed class DialogShop : Component, IDialogCallbacks, ICallbackProvider
{
    public const string COIN_BANK_BALANCE_FREE_OFFER_CLICKED_SAVE_KEY = "CoinBankBalance.FreeOfferClicked";

    static DialogShop? s_current_shop_dialog;
    static SceneObject? s_dialog_obj;
    bool m_was_closed_from_free_currency_tutorial;

    /// <summary>The shop's first scroll view, if its layout has one, and every grid and table in it.</summary>
    UIScrollView? m_scroll_view;
    UILayout[] m_layouts = [];

    /// <summary>
    /// Raised twice for each close, as the dialog stack tells of it twice: first with the opening's source while
    /// <see cref="IsVisible"/> still holds, then with <see cref="ShopDisplaySource.Invalid"/>.
    /// </summary>
    public static event Action<ShopDisplaySource, bool>? on_shop_dialog_closed_event;

    public static event Action<string, ShopDisplaySource>? on_shop_opened_event;

    public static ShopDisplaySource Source { get; private set; }

    /// <summary>Open, or still closing.</summary>
    public static bool IsVisible => s_current_shop_dialog is not null;

    public static void open_shop(ShopDisplaySource source)
    {
        Source = source;
        if (s_current_shop_dialog is null && ShopManager.Instance.live() is { } shop)
        {
            s_dialog_obj = DialogManager.Instance.open_from_id(shop.ShopDialogResourceID);
            s_current_shop_dialog = s_dialog_obj.live()?.get_component<DialogShop>();
        }
        on_shop_opened_event?.Invoke(s_dialog_obj.live()?.get_component<DialogBase>()?.Name ?? "", source);
        PopupManager.Instance.live()?.disable_popups();
        // The coin bank's lesson points at its free pack, so the list holds still until the pack is taken.
        if (source == ShopDisplaySource.CoinBankFTUE)
        {
            s_current_shop_dialog.live()?.set_scrolling(false);
            if (ShopManager.Instance.live() is { IsFreeCurrencyTutorialActive: false } manager && !CoinManagerUI.CoinBankBalanceFreeOfferClaimed)
                manager.initialize_free_currency_tutorial_offer();
        }
    }

    public static void close_shop(int index, SceneObject? button)
    {
        if (ShopManager.Instance.live()?.IsFreeCurrencyTutorialActive == true && CoinManagerUI.CoinBankBalanceEnabled)
            return;
        if (s_dialog_obj.is_live())
            DialogManager.Instance.close(s_dialog_obj);
    }

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback("DialogShop.Close", close_shop);
        DefaultCallbackRegistry.Instance.register_callback("DialogShop.OnFreeCurrencyOfferClick", on_free_currency_tutorial_click);
    }

    /// <summary>The player takes the coin bank's free coins, which closes the shop and invites them to drop coins.</summary>
    void on_free_currency_tutorial_click(int index, SceneObject? button)
    {
        ShopManager.Instance.dismiss_free_currency_tutorial_offer();
        m_was_closed_from_free_currency_tutorial = true;
        set_scrolling(true);
        close_shop(index, button);
        int amount = ABVariables.COIN_BANK_TUTORIAL_SPECIAL_PACK_COIN_AMOUNT.Value;
        PlayerResourceManager.Instance.add_amount(PlayerResourceType.PrimaryCurrency, amount, PlayerResourceChangeType.GeneralFTUE);
        FlyoffManager.Instance.live()?.show_main_screen_iap_primary_flyoff(amount);
        HUDManager.Instance.show_partial_hud();
        HUDManager.Instance.TapHereHidden = false;
        HUDManager.Instance.show_tap_here_as_tutorial();
        CoinManagerUI.Instance.CoinBankBalanceFreeCoinOfferClicked = true;
        SaveSystemHelper.save_bool(COIN_BANK_BALANCE_FREE_OFFER_CLICKED_SAVE_KEY, true);
    }

    void set_scrolling(bool enabled)
    {
        if (m_scroll_view.live() is { } view)
            view.ScrollEnabled = enabled;
    }

    void IDialogCallbacks.on_create()
    {
        register_callbacks(false);
        m_scroll_view = get_component_in_children<UIScrollView>(include_inactive: true);
        m_layouts = [.. get_components_in_children<UILayout>(include_inactive: true).Where(layout => layout is UIGrid or UITable)];
    }

    /// <summary>The banner goes while the shop is up, and its lists are laid out afresh for what is on sale now.</summary>
    void IDialogCallbacks.on_enable()
    {
        AdSystemCoinShover.disable_banner("ShowShopDialog");
        foreach (UILayout layout in m_layouts)
            layout.RepositionNow = true;
        m_scroll_view.live()?.reset_position();
    }

    void IDialogCallbacks.on_disable()
    {
        AdSystemCoinShover.enable_banner(false);
        on_shop_dialog_closed_event?.Invoke(Source, m_was_closed_from_free_currency_tutorial);
        s_current_shop_dialog = null;
        s_dialog_obj = null;
        Source = ShopDisplaySource.Invalid;
        m_was_closed_from_free_currency_tutorial = false;
    }
}
