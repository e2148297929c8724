/*
 * Plugs the offer walls into the game's start-up, menus, badges, back key, statistics and
 * welcome-back dialog by overriding what GameFeature asks of a feature. A press arrives through
 * the callback of menu_buttons, and offer_wall_button_pressed records it, raises the event that
 * clears the badge, and hands the placement to OfferWallManagerCoinShover. The other overrides
 * mostly return conditions that read the manager's flags through Walls when they are evaluated.
 * While there is no live manager, those conditions come out as nothing to offer.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.OfferWallsFeature))]

namespace CoinShover;

/// <summary>Where the offer walls meet the game: their start, counters, the buttons that open them, and their welcome-back items.</summary>
public sealed class OfferWallsFeature : GameFeature
{
    /// <summary>The named callback of every offer-wall button; its index is the <see cref="OfferWallPlacement"/>.</summary>
    public const string OFFER_WALL_BUTTON = "offer_wall_button_pressed_receiver";

    /// <summary>Whether the free-coins or free-premium button was tapped in this run.</summary>
    public static bool FreeCoinsTapped { get; private set; }
    /// <summary>
    /// Static and never lowered in this class, so one tap counts until the process ends.
    /// </summary>
    public static bool FreePremiumTapped { get; private set; }

    /// <summary>A free-coins button was tapped; the coin counter's highlight listens.</summary>
    public static event Action? on_free_coins_button_clicked_event;
    /// <summary>
    /// Raised before the wall is requested, so listeners hear of the tap even if show_offerwall
    /// then turns it down.
    /// </summary>
    public static event Action? on_free_premium_currency_button_clicked_event;

    /// <summary>
    /// Null when no manager is live, so readers compare with true and a missing manager counts as
    /// no.
    /// </summary>
    static OfferWallManagerCoinShover? Walls => OfferWallManagerCoinShover.Instance.live();

    /// <summary>
    /// Nothing here takes these handlers off again, so a second call would count each displayed
    /// wall twice.
    /// </summary>
    public override void count_statistics()
    {
        AdSystem.OnOfferwallDisplayedEvent += (_, _) => OfferWallCounters.OfferWallDisplaysLifetime++;
        PlayerResource.on_player_resource_changed_event += OfferWallCounters.on_player_resource_changed_listener;
    }

    /// <summary>
    /// The manager is looked up when the step runs, not when the list is built.
    /// </summary>
    public override IEnumerable<StartUpStep> start_up_steps() =>
        [new("OfferWallManagerCoinShover", () => OfferWallManagerCoinShover.Instance.init())];

    /// <summary>
    /// The button's index is cast straight to a placement: 5 is ShopFreeCoins and 105 is
    /// ShopFreePremiumCurrency. Renumbering the enum would redirect existing buttons.
    /// </summary>
    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
        [(OFFER_WALL_BUTTON, Menus.paced((index, _) => offer_wall_button_pressed((OfferWallPlacement)index)))];

    static void offer_wall_button_pressed(OfferWallPlacement placement)
    {
        // Comes before everything else, so a press dropped here neither counts as a tap nor clears
        // a badge.
        if (AdSystemCoinShover.IsInterstitialActive || AdSystemCoinShover.IsWaitingForMoreGamesContent)
            return;
        // Set before show_offerwall, which may ask for a video at once instead of opening a wall.
        IncentiveManager.Instance.live()?.set_current_incentive(
            (int)placement < 100 ? IncentiveRewardType.PrimaryCurrency : IncentiveRewardType.PremiumCurrency, null);
        if ((int)placement < 100)
        {
            FreeCoinsTapped = true;
            on_free_coins_button_clicked_event?.Invoke();
        }
        else
        {
            FreePremiumTapped = true;
            on_free_premium_currency_button_clicked_event?.Invoke();
        }
        Walls?.show_offerwall(placement);
    }

    /// <summary>The menu's free-currency badges: while the balance is low and a wall has some, until the button is tapped.</summary>
    public override void watch_menu_badges(MenuNotifications badges)
    {
        const MenuNotifications.Badge COINS = MenuNotifications.Badge.FreeCoins, DOLLARS = MenuNotifications.Badge.FreePremiumCurrency;
        // Held in locals because an event removes a handler only if it is given an equal delegate.
        // A lambda written out again in the removal would leave the first one attached.
        Action<bool> coins_changed = _ => badges.refresh(COINS), dollars_changed = _ => badges.refresh(DOLLARS);
        Action coins_visited = () => badges.visited(COINS), dollars_visited = () => badges.visited(DOLLARS);
        badges.listen_for(() => on_free_coins_button_clicked_event += coins_visited, () => on_free_coins_button_clicked_event -= coins_visited);
        badges.listen_for(() => on_free_premium_currency_button_clicked_event += dollars_visited,
            () => on_free_premium_currency_button_clicked_event -= dollars_visited);
        badges.listen_for(() => CoinManagerUI.on_free_coins_button_highlight_updated_event += coins_changed,
            () => CoinManagerUI.on_free_coins_button_highlight_updated_event -= coins_changed);
        badges.listen_for(() => PremiumCurrencyUI.on_free_premium_currency_button_highlight_updated_event += dollars_changed,
            () => PremiumCurrencyUI.on_free_premium_currency_button_highlight_updated_event -= dollars_changed);
        // Read once when the badges are set up, unlike the thresholds below, which are read each
        // time a condition is evaluated.
        float cooldown = ABVariables.TOAST_NOTIFICATION_BADGE_FREE_COINS_COOLDOWN.Value;
        // A balance equal to the threshold still counts as low: with a threshold of 10, the badge
        // may show at 10 but not at 11. The BonusTestFreeCoins toast draws the same border.
        badges.watch(COINS, () => Walls?.IsFreePrimaryAvailable == true
            && PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency) <= ABVariables.FREE_COINS_HIGHLIGHT_THRESHOLD.Value,
            cooldown);
        badges.watch(DOLLARS, () => Walls?.IsFreePremiumAvailable == true
            && PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency)
                <= ABVariables.FREE_PREMIUM_CURRENCY_HIGHLIGHT_THRESHOLD.Value,
            cooldown);
    }

    /// <summary>The back key waits while a wall opens.</summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
        [(BackKeyOrder.AD_LOADING_SCREENS, () => Walls?.IsLoadingScreenDisplayed == true)];

    /// <summary>
    /// The pattern fails on a null manager, giving false without a separate check. Any other
    /// currency gives false for both values.
    /// </summary>
    public override (bool Offered, bool TappedThisSession) free_currency_offer(PlayerResourceType currency) => currency switch
    {
        PlayerResourceType.PrimaryCurrency => (Walls is { IsOfferWallEnabled: true, IsFreePrimaryAvailable: true }, FreeCoinsTapped),
        PlayerResourceType.PremiumCurrency => (Walls is { IsOfferWallEnabled: true, IsFreePremiumAvailable: true }, FreePremiumTapped),
        _ => default,
    };

    /// <summary>
    /// Availability and the enabled switch are separate conditions, because an unlocked wall stays
    /// available while the walls are switched off. The premium item names the coin item in After,
    /// so renaming one means changing the other.
    /// </summary>
    public override IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() =>
    [
        DialogWelcomeBack.entry(new("PrimaryCurrencyOfferwall", After: "PrimaryCurrencyVideo"), DialogWelcomeBack.ActiveItem.PrimaryCurrencyOfferwall, ABVariables.WELCOME_BACK_PRIORITY_TJ_OFFERWALL,
            ("Primary Offerwall Or Video Available", () => Walls?.IsFreePrimaryAvailable == true),
            ("Offerwall Enabled", () => Walls?.IsOfferWallEnabled == true)),
        DialogWelcomeBack.entry(new("PremiumCurrencyOfferwall", After: "PrimaryCurrencyOfferwall"), DialogWelcomeBack.ActiveItem.PremiumCurrencyOfferwall, ABVariables.WELCOME_BACK_PRIORITY_IS_OFFERWALL,
            ("Premium Offerwall Or Video Available", () => Walls?.IsFreePremiumAvailable == true),
            ("Offerwall Enabled", () => Walls?.IsOfferWallEnabled == true)),
    ];
}
