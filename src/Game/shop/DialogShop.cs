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
        // TODO(shop): from CoinBankFTUE, scrolling off in the shop's first scroll view, for the coin bank's free offer
    }

    public static void close_shop(int index, SceneObject? button)
    {
        // TODO(shop): nothing while ShopManager.IsFreeCurrencyTutorialActive and CoinManagerUI.CoinBankBalanceEnabled
        if (s_dialog_obj.is_live())
            DialogManager.Instance.close(s_dialog_obj);
    }

    public void register_callbacks(bool for_validation) =>
        DefaultCallbackRegistry.Instance.register_callback("DialogShop.Close", close_shop);

    // TODO(shop): "DialogShop.OnFreeCurrencyOfferClick", the coin bank's free coins in the shop

    void IDialogCallbacks.on_create() => register_callbacks(false);

    void IDialogCallbacks.on_enable() => AdSystemCoinShover.disable_banner("ShowShopDialog");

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
