/*
 * Decides what to offer a player who lacks currency and publishes the choice through named values.
 * open_not_enough_currency_dialog records the currency, lets set_active_button_by_priority pick
 * the button, and opens the dialog unless one is already up. The button and dismiss callbacks
 * start a rewarded video or close the dialog, and the dialog's destroy event clears what was held
 * for it. Video rewards are credited by listeners that init attaches, whether or not the dialog is
 * still open. init must run first, since it creates the named values that the rest reads and
 * writes.
 */
namespace CoinShover;

/// <summary>
/// The dialog for a player short of currency: out of coins to drop, or unable to pay a price in Shover Dollars. It shows
/// one way to get more now, the best by the remote priorities: spins of a wheel or the slots, the current offer pack, or a
/// quick purchase, which is always there.
/// </summary>
public sealed class NotEnoughCurrencyDialogManager : ComponentSingleton<NotEnoughCurrencyDialogManager>, ICallbackProvider, INamedValueProvider
{
    public enum CurrencyType
    {
        Primary = 0,
        Premium = 1,
    }

    /// <summary>
    /// The numbers double as indexes into m_button_resources and are stored as integers in a named
    /// value, so renumbering a kind also means reordering that array.
    /// </summary>
    public enum ButtonType
    {
        Invalid = 0,
        SpinWheelCurrency = 1,
        SlotCurrency = 2,
        SpinWheelVideo = 3,
        PremiumSpinWheel = 4,
        SpecialOffer = 5,
        QuickIAP = 6,
        FreePrimaryCurrency = 7,
        FreePremiumCurrency = 8,
        FreePrimaryCurrencyVideo = 9,
        FreePremiumCurrencyVideo = 10,
    }

    public const string DIALOG_NAME = "NotEnoughCurrency";
    /// <summary>
    /// The two display counts are saved under these keys, so a renamed key loses the count a player
    /// has already built up.
    /// </summary>
    public const string PRIMARY_VIDEO_OFFER_DISPLAY_COUNT_SAVE_KEY = "NotEnoughCurrency.PrimaryVideoDisplayCount";
    public const string PREMIUM_VIDEO_OFFER_DISPLAY_COUNT_SAVE_KEY = "NotEnoughCurrency.PremiumVideoDisplayCount";
    public const int PRIMARY_CURRENCY_VIDEO_OFFER_REWARD_AMOUNT = 20;
    public const int PREMIUM_CURRENCY_VIDEO_OFFER_REWARD_AMOUNT = 3;
    public const string DISMISS_CALLBACK = "NotEnoughCurrency.on_dialog_dimissed";
    public const string BUTTON_CALLBACK = "NotEnoughCurrency.on_button_clicked";

    [EditorField] internal ResourceID m_not_enough_currency_dialog_id = new();

    /// <summary>A template for each kind of button, by its number; an invalid id where the kind has none.</summary>
    [EditorField] internal ResourceID[] m_button_resources = [];

    /// <summary>The special offer's button for each look of an offer pack.</summary>
    [EditorField] internal ResourceID[] m_special_pack_visual_bundles = [];

    NamedValueString? m_dialog_header;
    NamedValueInt? m_active_button, m_quick_iap_shop_product_type, m_active_currency_type;
    NamedValueObject? m_active_button_object;
    NamedValueBool? m_is_premium_mode;
    SceneObject? m_dialog;
    ResourceBar? m_resource_bar;
    /// <summary>
    /// Set at the end of init; until then a request to open the dialog is ignored.
    /// </summary>
    bool m_has_inited;

    public static event Action<string, CurrencyType, ButtonType, ShopProductType>? on_not_enough_currency_dialog_opened_event;
    /// <summary>
    /// The last argument tells whether the dismissal also closed all other dialogs and went to the
    /// main screen.
    /// </summary>
    public static event Action<string, CurrencyType, ButtonType, ShopProductType, bool>? on_not_enough_currency_dialog_dismissed_event;

    /// <summary>
    /// A limit of 0 turns the onboarding video off for that currency, because the display count
    /// must be below it.
    /// </summary>
    public int OnboardingPrimaryOfferLimit { get; private set; }
    public int OnboardingPremiumOfferLimit { get; private set; }
    public int OnboardingPrimaryOfferDisplays { get; private set; }
    public int OnboardingPremiumOfferDisplays { get; private set; }

    public bool IsDialogOpen => m_dialog.is_live();
    public ButtonType ActiveButton => (ButtonType)m_active_button.get_value();
    /// <summary>
    /// Written only when the quick purchase wins the choice, so beside any other button it still
    /// holds the previous product, or PremiumCurrencyOne at first.
    /// </summary>
    public ShopProductType QuickIAPProduct => (ShopProductType)m_quick_iap_shop_product_type.get_value();
    CurrencyType ActiveCurrency => (CurrencyType)m_active_currency_type.get_value();

    /// <summary>Whether the slots hold a spin: the edition's own slots where it has them, else the chip machine's.</summary>
    public static bool SlotSpinsAvailable => Edition.Current.SlotSpins is { } spins
        ? spins >= 1
        : MachineProxy.CurrentMachineNameEnum == MachineNames.ChipShover
            && MiniGameManager.Instance.live()?.get_mini_game_by_name(ChipShoverMachine.SLOT_GAME_NAME) is { ConsumableCount: >= 1 };

    protected override void on_create() => Instance = this;

    public void init()
    {
        // The named values have to exist before anything can set a button or read the active
        // currency.
        register_named_values();
        register_callbacks(false);
        OnboardingPrimaryOfferLimit = ABVariables.INCENT_VIDEO_ONBOARDING_NOT_ENOUGH_PRIMARY_CURRENCY_OFFER_LIMIT.Value;
        OnboardingPremiumOfferLimit = ABVariables.INCENT_VIDEO_ONBOARDING_NOT_ENOUGH_PREMIUM_CURRENCY_OFFER_LIMIT.Value;
        // The counts come from the save, so the onboarding offers are limited across sessions and
        // not per start.
        OnboardingPrimaryOfferDisplays = SaveSystemHelper.get_int(PRIMARY_VIDEO_OFFER_DISPLAY_COUNT_SAVE_KEY);
        OnboardingPremiumOfferDisplays = SaveSystemHelper.get_int(PREMIUM_VIDEO_OFFER_DISPLAY_COUNT_SAVE_KEY);
        // Each subscription is handed over with its matching removal; the events are static, so a
        // handler left attached would keep this component reachable and go on crediting rewards.
        listen(() => IncentiveRewardNotEnoughCurrencyPrimary.on_video_complete_event += on_add_primary_currency_video_complete_listener,
            () => IncentiveRewardNotEnoughCurrencyPrimary.on_video_complete_event -= on_add_primary_currency_video_complete_listener);
        listen(() => IncentiveRewardNotEnoughCurrencyPremium.on_video_complete_event += on_add_premium_currency_video_complete_listener,
            () => IncentiveRewardNotEnoughCurrencyPremium.on_video_complete_event -= on_add_premium_currency_video_complete_listener);
        m_has_inited = true;
    }

    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_dialog_header = values.set_string("NotEnoughCurrency.Header", "GET MORE COINS");
        m_active_button = values.set_int("NotEnoughCurrency.ActiveButton", (int)ButtonType.FreePrimaryCurrency);
        m_active_button_object = values.set_object("NotEnoughCurrency.DynamicOffer", null);
        m_is_premium_mode = values.set_bool("NotEnoughCurrency.IsPremiumMode", false);
        m_quick_iap_shop_product_type = values.set_int("NotEnoughCurrency.QuickIAP.ShopProductType", (int)ShopProductType.PremiumCurrencyOne);
        m_active_currency_type = values.set_int("NotEnoughCurrency.ActiveCurrencyType", (int)CurrencyType.Primary);
    }

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(DISMISS_CALLBACK, on_dialog_dimissed);
        DefaultCallbackRegistry.Instance.register_callback(BUTTON_CALLBACK, on_button_clicked);
    }

    /// <summary>
    /// True while a coin bank tutorial is switched on and its free offer has not been clicked yet.
    /// The dialog stays away for that time.
    /// </summary>
    static bool IsCoinBankTutorialWaiting =>
        CoinManagerUI.CoinBankBalanceEnabled
        && (ABVariables.COIN_BANK_BALANCE_NEW_USER_CONTEXTUAL_SHOP_TUTORIAL.Value
            || ABVariables.COIN_BANK_BALANCE_UPDATING_USER_REGEN_BALANCE_TUTORIAL.Value)
        && !SaveSystemHelper.load_bool(DialogShop.COIN_BANK_BALANCE_FREE_OFFER_CLICKED_SAVE_KEY);

    public void open_not_enough_currency_dialog(
        CurrencyType currency_type, string? source, int item_cost, bool iap_only, ResourceBar? resource_bar)
    {
        // The offer pack call stands last so that it is made only when this dialog could really
        // open; if it returns true, the pack takes the dialog's place.
        if (!m_has_inited || IsCoinBankTutorialWaiting || OfferPackManager.Instance.live()?.activate_pack_on_out_of_currency() == true)
            return;
        m_active_currency_type.set_value((int)currency_type);
        m_resource_bar = resource_bar;
        // Must precede the choice of button, which reads this flag to tell premium offers from
        // primary ones.
        m_is_premium_mode.set_value(currency_type == CurrencyType.Premium);
        m_dialog_header.set_value(currency_type == CurrencyType.Primary ? "GET MORE COINS"
            : $"GET MORE {Edition.Current.PremiumCurrencyPlural.ToUpperInvariant()}");
        // The product matters only to the quick purchase, so it is worked out after that button
        // has won.
        if (set_active_button_by_priority(iap_only) == ButtonType.QuickIAP)
            set_quick_iap_values(currency_type, item_cost);
        // A request made while the dialog is up refreshes its header, button and product, but
        // opens no second dialog and reports no second display.
        if (IsDialogOpen)
            return;

        m_dialog = DialogManager.Instance.open_from_id(m_not_enough_currency_dialog_id);
        // Without a DialogBase there is no destroy event to clear the field later, so it is
        // cleared here and no opening is reported.
        if (m_dialog.live()?.get_component<DialogBase>() is not { } dialog)
        {
            m_dialog = null;
            return;
        }
        // The currency's name becomes part of the metric, giving NECPrimary or NECPremium.
        MetricsManagerBase.track_ui_interaction($"NEC{currency_type}", "Displayed", "Screen", null, source);
        dialog.on_destroy_event += on_dialog_destroyed_listener;
        on_not_enough_currency_dialog_opened_event?.Invoke(DIALOG_NAME, currency_type, ActiveButton, QuickIAPProduct);
    }

    /// <summary>The best way to more currency now; a quick purchase when nothing else beats it.</summary>
    public ButtonType set_active_button_by_priority(bool iap_only)
    {
        // The lowest number wins and the comparison is strict, so a tie keeps the button
        // considered first. With the quick purchase at 5, a special offer at 5 leaves it in place,
        // while one at 3 replaces it.
        var best = (Priority: int.MaxValue, Button: ButtonType.Invalid);
        void consider(ButtonType button, bool qualifies, int priority)
        {
            if (qualifies && priority < best.Priority)
                best = (priority, button);
        }

        bool premium = m_is_premium_mode?.get_value() == true;
        // Null when the manager is missing or its offer wall is disabled, which rules out both
        // free currency buttons and the onboarding video.
        OfferWallManagerCoinShover? walls = OfferWallManagerCoinShover.Instance.live() is { IsOfferWallEnabled: true } on ? on : null;
        consider(ButtonType.FreePremiumCurrency, premium && walls?.IsFreePremiumAvailable == true,
            ABVariables.NOT_ENOUGH_CURRENCY_PRIORITY_IS_OFFERWALL.Value);
        consider(ButtonType.FreePrimaryCurrency, !premium && walls?.IsFreePrimaryAvailable == true,
            ABVariables.NOT_ENOUGH_CURRENCY_PRIORITY_TJ_OFFERWALL.Value);
        consider(ButtonType.QuickIAP, true, ABVariables.NOT_ENOUGH_CURRENCY_PRIORITY_QUICK_IAP.Value);
        consider(ButtonType.SpecialOffer, ShopManager.Instance.live()?.IsOfferPackAvailable == true,
            ABVariables.NOT_ENOUGH_CURRENCY_PRIORITY_SPECIAL_OFFER.Value);
        // With iap_only set, the wheel, slot and video offers are left out; the offer wall
        // buttons, the quick purchase and the special offer still compete.
        if (!iap_only)
        {
            // These two exclude each other: the wheel offers either a video for spins or, when no
            // video can be watched, the premium spins already held.
            if (OfferPackManager.IsNonIAPGracePeriodActive)
            {
                consider(ButtonType.SpinWheelVideo, SpinWheelManager.Instance.live() is { CanWatchVideoForSpins: true },
                    ABVariables.NOT_ENOUGH_CURRENCY_PRIORITY_SPIN_WHEEL_VIDEO.Value);
                consider(ButtonType.PremiumSpinWheel,
                    SpinWheelManager.Instance.live() is { CanWatchVideoForSpins: false }
                    && PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumSpinWheelSpins) >= 1,
                    ABVariables.NOT_ENOUGH_CURRENCY_PRIORITY_PREMIUM_SPIN_WHEEL.Value);
            }
            consider(ButtonType.SlotCurrency, SlotSpinsAvailable, ABVariables.NOT_ENOUGH_CURRENCY_PRIORITY_SLOT_CURRENCY.Value);
            consider(ButtonType.SpinWheelCurrency,
                SpinWheelManager.Instance.live() is { IsUnlocked: true }
                && PlayerResourceManager.Instance.get_amount(PlayerResourceType.SpinWheelSpins) >= 1,
                ABVariables.NOT_ENOUGH_CURRENCY_PRIORITY_SPIN_WHEEL_CURRENCY.Value);
            if (walls is not null)
                consider_onboarding_video(consider);
        }
        // The quick purchase always qualifies, so Invalid remains only if no qualifying button has
        // a priority below int.MaxValue.
        set_active_button(best.Button);
        return best.Button;
    }

    /// <summary>A new player's first few dialogs offer a rewarded video for the currency, whatever the priorities say.</summary>
    public void consider_onboarding_video(Action<ButtonType, bool, int> consider)
    {
        // Needs onboarding switched on, a video already cached and the placement available;
        // otherwise no display is counted.
        if (IncentiveManager.Instance.live() is not { IsVideoOnboardingEnabled: true } || !IncentiveManager.IsCachedVideoAvailable
            || !IncentivizedInfo.placement_available(IncentVideoPlacement.NotEnoughCurrency))
            return;
        // With a limit of 3, counts 0, 1 and 2 pass and the fourth time falls back to the normal
        // priorities.
        if (!m_is_premium_mode.get_value() && OnboardingPrimaryOfferDisplays < OnboardingPrimaryOfferLimit)
        {
            // int.MinValue lies below any other remote priority, which is how the video overrides
            // them.
            consider(ButtonType.FreePrimaryCurrencyVideo, true, int.MinValue);
            // Counted and saved when the offer is put forward, not when the video is watched, so
            // ignoring it also uses up a display.
            SaveSystemHelper.set_int(PRIMARY_VIDEO_OFFER_DISPLAY_COUNT_SAVE_KEY, ++OnboardingPrimaryOfferDisplays);
        }
        else if (m_is_premium_mode.get_value() && OnboardingPremiumOfferDisplays < OnboardingPremiumOfferLimit)
        {
            consider(ButtonType.FreePremiumCurrencyVideo, true, int.MinValue);
            SaveSystemHelper.set_int(PREMIUM_VIDEO_OFFER_DISPLAY_COUNT_SAVE_KEY, ++OnboardingPremiumOfferDisplays);
        }
    }

    /// <summary>
    /// Coins go through the call that picks the proper balance, whereas premium currency is added
    /// to its resource directly.
    /// </summary>
    void on_add_primary_currency_video_complete_listener() => PlayerResourceManager.Instance.add_collected_coin_to_proper_balance(
        PRIMARY_CURRENCY_VIDEO_OFFER_REWARD_AMOUNT, PlayerResourceChangeType.IncentiveAd);

    void on_add_premium_currency_video_complete_listener() => PlayerResourceManager.Instance.add_amount(
        PlayerResourceType.PremiumCurrency, PREMIUM_CURRENCY_VIDEO_OFFER_REWARD_AMOUNT, PlayerResourceChangeType.IncentiveAd);

    /// <summary>
    /// Publishes both the button's number and the template to show for it. A number beyond the
    /// configured templates keeps the number but clears the template.
    /// </summary>
    public void set_active_button(ButtonType button)
    {
        m_active_button.set_value((int)button);
        int index = (int)button;
        if (index < 0 || index >= m_button_resources.Length)
        {
            m_active_button_object.set_value(null);
            return;
        }
        // Without a current pack the look counts as 0, so the first bundle is used if it is valid.
        int visual = OfferPackManager.Instance.live()?.CurrentPack?.OfferPackIAPElement.VisualIndex ?? 0;
        // A special offer takes the bundle for its pack's look; an index out of range or an
        // invalid bundle falls back to the button's general template.
        ResourceID id = button == ButtonType.SpecialOffer && visual >= 0 && visual < m_special_pack_visual_bundles.Length
            && m_special_pack_visual_bundles[visual].IsValid
            ? m_special_pack_visual_bundles[visual] : m_button_resources[index];
        m_active_button_object.set_value(id.IsValid ? ResourceManager.Instance.load_template(id) : null);
    }

    /// <summary>
    /// The cost plays a part only for premium currency, where the shop picks a product to cover it;
    /// coins always get PrimaryCurrencyOne.
    /// </summary>
    public void set_quick_iap_values(CurrencyType currency_type, int item_cost) =>
        m_quick_iap_shop_product_type.set_value((int)(currency_type == CurrencyType.Primary
            ? ShopProductType.PrimaryCurrencyOne
            : ShopManager.Instance.get_premium_currency_product_to_pay_for(item_cost)));

    /// <summary>
    /// The index is the number of the button: 10 asks for the premium reward and any other index
    /// for the coin reward.
    /// </summary>
    void on_button_clicked(int index, SceneObject? sender)
    {
        if (!StatusMessage.require_connection())
            return;
        IncentiveRewardType reward = index == (int)ButtonType.FreePremiumCurrencyVideo
            ? IncentiveRewardType.NotEnoughCurrencyPremium : IncentiveRewardType.NotEnoughCurrencyPrimary;
        // The dialog, and whatever it was opened over, stays for the player's return from the video.
        IncentiveManager.Instance.live()?.show_incent_video(IncentVideoPlacement.NotEnoughCurrency, reward);
        MetricsManagerBase.track_ui_interaction($"NEC{ActiveCurrency}", "VideoRequested", "Screen", null, reward.ToString());
    }

    /// <summary>
    /// An index above 0 means close everything. The event can still report the currency, button and
    /// product after closing, since those live in named values that closing does not reset.
    /// </summary>
    void on_dialog_dimissed(int index, SceneObject? sender)
    {
        close(index > 0);
        on_not_enough_currency_dialog_dismissed_event?.Invoke(DIALOG_NAME, ActiveCurrency, ActiveButton, QuickIAPProduct, index > 0);
    }

    /// <summary>
    /// Closes this dialog if it is live; with close_all it also closes the others and returns to
    /// the main screen, even if this dialog was already gone.
    /// </summary>
    public void close(bool close_all)
    {
        if (m_dialog.is_live())
            DialogManager.Instance.close(m_dialog);
        if (close_all)
        {
            DialogManager.Instance.close_all_dialogs();
            Menus.set_screen(ScreenType.Main);
        }
    }

    /// <summary>
    /// Runs however the dialog came to be destroyed, so the caller's resource bar is dismissed and
    /// the references dropped here, not in close.
    /// </summary>
    void on_dialog_destroyed_listener(DialogBase dialog)
    {
        dialog.on_destroy_event -= on_dialog_destroyed_listener;
        m_resource_bar.live()?.dismiss();
        m_resource_bar = null;
        m_dialog = null;
    }

    /// <summary>
    /// Steps through the numbers and wraps: there are 11 kinds, so 10 goes to 11 % 11 = 0, which is
    /// Invalid. This relies on the numbers running from 0 without gaps.
    /// </summary>
    public void debug_goto_next_dynamic_content() =>
        set_active_button((ButtonType)(((int)ActiveButton + 1) % (Enum.GetValues<ButtonType>().Length)));

    public void debug_goto_next_quick_iap_product_type()
    {
        ShopProductType[] all = Enum.GetValues<ShopProductType>();
        // Moves by position in the list of values, so gaps between their numbers do no harm. A
        // value not in the list gives -1 and so leads to the first product.
        m_quick_iap_shop_product_type.set_value((int)all[(Array.IndexOf(all, QuickIAPProduct) + 1) % all.Length]);
    }

    public void debug_reset_nec_primary_video_onboarding_values()
    {
        // Both the running count and the saved one go to 0; resetting only the save would leave
        // the old count in force until the next init.
        OnboardingPrimaryOfferDisplays = 0;
        SaveSystemHelper.set_int(PRIMARY_VIDEO_OFFER_DISPLAY_COUNT_SAVE_KEY, 0);
    }

    public void debug_reset_nec_premium_video_onboarding_values()
    {
        OnboardingPremiumOfferDisplays = 0;
        SaveSystemHelper.set_int(PREMIUM_VIDEO_OFFER_DISPLAY_COUNT_SAVE_KEY, 0);
    }

    /// <summary>Raises or lowers how often the video offer shows to a new player, not below 0, until the next start.</summary>
    public void debug_change_onboarding_offer_limit(bool premium, int by)
    {
        if (premium)
            OnboardingPremiumOfferLimit = Math.Max(0, OnboardingPremiumOfferLimit + by);
        else
            OnboardingPrimaryOfferLimit = Math.Max(0, OnboardingPrimaryOfferLimit + by);
    }

    /// <summary>
    /// Takes the limit back to the remote value and leaves the display count as it is, so a player
    /// who has used up the offers still gets none.
    /// </summary>
    public void debug_reset_onboarding_offer_limit(bool premium)
    {
        if (premium)
            OnboardingPremiumOfferLimit = ABVariables.INCENT_VIDEO_ONBOARDING_NOT_ENOUGH_PREMIUM_CURRENCY_OFFER_LIMIT.Value;
        else
            OnboardingPrimaryOfferLimit = ABVariables.INCENT_VIDEO_ONBOARDING_NOT_ENOUGH_PRIMARY_CURRENCY_OFFER_LIMIT.Value;
    }
}
